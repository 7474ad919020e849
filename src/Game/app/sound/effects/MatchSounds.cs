/*
 * Makes the sounds of play: steps, kicks, saves, the whistle, the gauge and the super shot. ClipOf
 * answers with a clip for its own effects and null for others, which lets SoundEffects pass on to
 * the next class. Most recipes layer a thump for weight, a slap for contact and a whoosh for air,
 * and add one of the private methods where an object needs its own ring or buzz. Layers start
 * together unless Plus is told otherwise, and the number after a layer is its strength against the
 * first.
 */
using static Dolvane.Engine.Audio.Curve;
using static Dolvane.Engine.Audio.Mastering;
using static Dolvane.Engine.Audio.Notation;
using static Dolvane.Engine.Audio.Signal;
using static Dolvane.Game.App.AudioManager.SE_INDEX;
using static Dolvane.Game.App.Foley;
using static Dolvane.Game.App.Instruments;

namespace Dolvane.Game.App;

/// <summary>Boots, ball, referee and the super shot.</summary>
static class MatchSounds
{
    /// <summary>
    /// Loudness ranks the effects, from -24 dB for steps and the flame to -13 dB for the super
    /// shot. In SLIDING and GOAL_NET the wobble is applied before the last Plus, so only the whoosh
    /// is chopped up and the knock stays whole.
    /// </summary>
    public static AudioClip? ClipOf(AudioManager.SE_INDEX effect) => effect switch
    {
        // Full time starts this 0.5 s in, once a second: the length leaves a breath between the blasts.
        WHISTLE_LONG => Once(1.25, -21, () => Whistle(1.1), reverb: 0.4),
        WHISTLE_SHORT => Once(0.45, -21, () => Whistle(0.24), reverb: 0.4),

        RUN => Once(0.1, -24, () => Thump(0.06, 230, 120).Plus(Slap(0.07, 1500), 0.6)),
        KICK => Once(0.22, -16, () => Thump(0.15, 290, 85).Plus(Slap(0.04, 1500), 0.4).Plus(BallRing(), 0.25)),
        SE_BALL_SHOT_NORMAL => Once(0.3, -15, () =>
            Thump(0.18, 340, 80).Plus(Slap(0.05, 1900), 0.5).Plus(Whoosh(0.25, 2400, 900), 0.12)),
        SE_BALL_BOUND => Once(0.22, -20, () => Thump(0.13, 210, 125).Plus(BallRing(), 0.45)),
        HEADING => Once(0.22, -17, () => Thump(0.13, 420, 190).Plus(Slap(0.03, 1100), 0.3).Plus(BallRing(), 0.35)),
        KEEPER_CHATCH => Once(0.22, -17, () => Slap(0.11, 950).Plus(Thump(0.14, 200, 90), 1.1)),
        THROW => Once(0.3, -21, () => Whoosh(0.28, 500, 2000, peak: 0.4)),
        SLIDING => Once(0.5, -20, () =>
            Whoosh(0.48, 3000, 700, peak: 0.15).Shape(Steady(1).Wobble(47, 0.4)).Plus(Slap(0.3, 450), 0.5)),
        GOAL_NET => Once(0.6, -17, () =>
            Whoosh(0.55, 4200, 1500, peak: 0.08).Shape(Steady(1).Wobble(19, 0.5)).Plus(Thump(0.2, 150, 70))),
        GOALPOST => Once(1, -16, () => Post().Plus(Thump(0.1, 300, 120), 0.5), reverb: 0.4),
        CHARA_BREAK => Once(0.75, -16, ToyBricks, reverb: 0.3),

        GAUGE_MAX_0 => Once(1.1, -17, () =>
            Phrase(Glockenspiel, 0.24, "D6 A6 D7").Plus(Phrase(Blip, 0.24, "D5 F#5 A5 D6"), 0.8), 0.6),
        GAUGE_MAX_1 => Once(1, -17, () => Whoosh(0.9, 250, 2200, peak: 0.25).Plus(Surge(0.5, 110, 440), 0.5), reverb: 0.4),
        GAUGE_FLAME => Looping(3, -24, () => Flame(3.4)),
        BALL_SUPER_SHOT => Once(1.4, -13, () =>
            Boom(1).Plus(Surge(0.7, 1500, 160), 0.35).Plus(Whoosh(1.2, 4500, 500, 0.15), 0.6), 0.5),
        HIT_SUPER_SHO0T => Once(0.9, -14, () => Boom(0.7).Plus(Slap(0.12, 2200), 0.6).Plus(Post(), 0.2), reverb: 0.5),
        CATCH_SUPER => Once(1, -14, () =>
            Thump(0.4, 260, 55).Plus(Slap(0.2, 1000), 0.7).Plus(Surge(0.8, 620, 90), 0.4), reverb: 0.4),
        _ => null,
    };

    /// <summary>The pea rattling round in the chamber is what makes the trill.</summary>
    static Signal Whistle(double seconds)
    {
        // One rate drives both pitch and volume, so the two trills keep step; the short blast of
        // 0.24 s holds between eight and nine of them.
        const double PeaRate = 36;
        // The pitch jumps up in 0.035 s and drops over the last 0.06 s, so a blast must last
        // longer than 0.095 s for these points to stay in order. The wobble is 3.5 percent, or
        // about 96 Hz at 2750 Hz.
        var pitch = Through((0, 2350), (0.035, 2750), (seconds - 0.06, 2780), (seconds, 2450)).Wobble(PeaRate, 0.035);
        // Breath noise is mixed in before the volume wobble, so that it pulses with the tone
        // instead of hissing steadily behind it.
        return Triangle(seconds, pitch)
            .Plus(Noise(seconds).BandPass(2900, 4), 0.6)
            .Shape(Steady(1).Wobble(PeaRate, 0.45))
            .Fade(0.015, 0.05);
    }

    /// <summary>The air inside the ball.</summary>
    static Signal BallRing() => Modes(610, (1, 1, 0.16), (1.6, 0.6, 0.12), (2.17, 0.4, 0.08)).Levelled();

    /// <summary>
    /// The first two modes lie 2 percent apart, at 520 and about 530 Hz, and beat some ten times a
    /// second while they ring. Higher modes die sooner, so the clang dulls into a hum.
    /// </summary>
    static Signal Post() =>
        Modes(520, (1, 1, 0.9), (1.02, 0.5, 0.9), (2.76, 0.9, 0.6), (5.4, 0.5, 0.3), (8.9, 0.3, 0.1)).Levelled();

    /// <summary>A figure knocked to pieces, which clatter down on the desk.</summary>
    static Signal ToyBricks() =>
        new Signal()
            .Scatter(15, 0.04, 0.55, 1, random => Modes(random.Next(900, 2400), (1, 1, 0.06), (2.3, 0.5, 0.03)))
            .Shape(Glide(1, 0.35, 0.6))
            .Levelled()
            .Plus(Thump(0.16, 320, 90), 1.2)
            .Plus(Slap(0.07, 2000), 0.8);

    /// <summary>A buzz of energy, winding up or down.</summary>
    static Signal Surge(double seconds, double fromHz, double toHz) =>
        Saw(seconds, Glide(fromHz, toHz, seconds).Wobble(28, 0.05)).LowPass(2800, 1.5).Fade(0.02, seconds * 0.6).Levelled();

    /// <summary>
    /// Two wobbles at unrelated rates move the band between roughly 200 and 500 Hz, so the flicker
    /// does not repeat in an obvious way. The crackle is added after levelling, which keeps its
    /// share at 0.25 however loud the filtered noise came out.
    /// </summary>
    static Signal Flame(double seconds) =>
        Noise(seconds)
            .BandPass(Steady(330).Wobble(7, 0.25).Wobble(2.3, 0.2), 0.8)
            .LowPass(1500)
            .Shape(Steady(1).Wobble(11, 0.2))
            .Levelled()
            .Plus(Crackle(seconds - 0.02, 40), 0.25);
}
