/*
 * Makes the sounds of buttons, panels, the gacha and online matching. SoundEffects asks this
 * ClipOf first, and a null here sends it on to the jingles. Short clicks are layered directly in
 * the table, while the longer signals have methods of their own. Tuned effects use the instruments
 * of the music through Phrase, which spreads the notes of a bar over the seconds given.
 */
using static Dolvane.Engine.Audio.Curve;
using static Dolvane.Engine.Audio.Mastering;
using static Dolvane.Engine.Audio.Notation;
using static Dolvane.Engine.Audio.Signal;
using static Dolvane.Game.App.AudioManager.SE_INDEX;
using static Dolvane.Game.App.Foley;
using static Dolvane.Game.App.Instruments;

namespace Dolvane.Game.App;

/// <summary>Buttons, panels, the gacha and the search for a rival.</summary>
static class MenuSounds
{
    /// <summary>
    /// Offsets decide how these are heard. SWITCH puts its wood block at 0.025 s, after a slap of
    /// 0.02 s, to give two clicks. GACHA_CUTIN brings in the blade at 0.22 s, close to the whoosh's
    /// peak at 0.85 of 0.28 s. ONLINE_TARGET1 packs more notes into each bar of 0.5 s, so its beeps
    /// close up from 0.25 s apart to about 0.06 s.
    /// </summary>
    public static AudioClip? ClipOf(AudioManager.SE_INDEX effect) => effect switch
    {
        // The roulette starts this 0.073 s in, and so ticks with the second note alone.
        BUTTON_COMMON => Once(0.24, -19, () => Pop(420).Plus(Phrase(Marimba, 0.16, "G5 C6"), 1.6)),
        SWITCH => Once(0.12, -22, () => Slap(0.02, 3200).Plus(Drums.WoodBlock().Levelled(), 1.6, at: 0.025)),
        SE_TURN_OVER => Once(0.1, -25, () => Whoosh(0.05, 1800, 4200).Plus(Slap(0.03, 1900), at: 0.04)),
        SLIDE_IN => Once(0.6, -19, () => Whoosh(0.45, 450, 4500, peak: 0.7), reverb: 0.4),
        SHUTTER => Once(0.24, -20, () =>
            Slap(0.03, 4200).Plus(Whoosh(0.08, 2500, 1500), 0.4).Plus(Slap(0.07, 2300), 1.2, at: 0.1)),
        SE_OBJ_CONTACT_HEAVY => Once(0.4, -16, () => Thump(0.25, 190, 70).Plus(Slap(0.08, 700), 0.5), reverb: 0.3),
        POINT_GET => Once(0.9, -18, () => Phrase(Glockenspiel, 0.18, "A5 D6 A6").Plus(Phrase(Blip, 0.18, "A5 D6 A6"), 0.4)),

        GACHA_CAPSULE_OPEN => Once(0.45, -17, () =>
            Pop(260).Plus(Slap(0.03, 2200), 0.4).Plus(Whoosh(0.3, 2000, 7000, 0.2), 0.2), 0.4),
        GACHA_GET_0 => Once(1.5, -17, () => Phrase(Glockenspiel, 0.36, "C5 E5 G5 C6 E6 G6+C7"), reverb: 0.7),
        GACHA_GET_1 => Once(1.6, -19, () => Glitter(1.1).Plus(Whoosh(0.9, 5000, 9000, peak: 0.1), 0.4), reverb: 0.8),
        GACHA_RARE_AURA => Once(2.2, -17, Aura, reverb: 0.9),
        GACHA_CUTIN => Once(1.4, -15, () => Whoosh(0.28, 600, 6000, peak: 0.85).Plus(Blade(), at: 0.22), reverb: 0.6),

        ONLINE_TARGET1 => Once(1.6, -21, () => Phrase(Blip, 0.5, "A5 . A5 . | A5 . A5 A5 | D6 D6 D6 D6 D6 D6 . ."), reverb: 0.5),
        ONLINE_TARGET2 => Once(1, -18, Zoom, reverb: 0.5),
        ONLINE_EFFECT1 => Once(0.9, -18, () => Phrase(Blip, 0.3, "D6 A6 D6 A6 | D7+A6"), reverb: 0.7),
        ONLINE_EFFECT2 => Once(1.4, -17, () =>
            Whoosh(1.1, 250, 6000, peak: 0.75).Plus(Whoosh(1.1, 120, 700, peak: 0.7), 0.7), 0.5),
        ONLINE_VS => Once(2, -14, () => Boom(1.6).Plus(Blade(), 0.6).Plus(Phrase(Guitar, 1.2, "D3 D3+D4 - - - - - -"), 0.5), 0.6),
        _ => null,
    };

    /// <summary>A sword leaving its sheath, over a drum.</summary>
    static Signal Blade() =>
        Modes(1760, (1, 1, 0.9), (1.51, 0.8, 0.8), (2.27, 0.6, 0.6), (3.4, 0.4, 0.4))
            .Levelled()
            .Plus(Thump(0.3, 200, 55), 1.4)
            .Levelled();

    /// <summary>
    /// The swell and shimmer touch the strings only, as the bells and glitter join afterwards. The
    /// bells run through C, D, E, G and A, about 0.07 s a note, and the chord uses the same notes,
    /// so whatever is still ringing blends.
    /// </summary>
    static Signal Aura() =>
        Phrase(Strings, 1.3, "C5+G5+D6+E6")
            .Shape(Through((0, 0.3), (0.9, 1)).Wobble(11, 0.3))
            .Plus(Phrase(Glockenspiel, 0.8, "C5 D5 E5 G5 A5 C6 D6 E6 G6 A6 C7 D7"), 0.7)
            .Plus(Glitter(0.9), 0.4, at: 0.7);

    /// <summary>
    /// The pitch arrives at 0.7 s, just before the tone ends at 0.75 s, so the rise is not cut
    /// short.
    /// </summary>
    static Signal Zoom() =>
        Triangle(0.75, Glide(260, 1900, 0.7).Wobble(24, 0.06))
            .Fade(0.05, 0.2)
            .Levelled()
            .Plus(Whoosh(0.8, 500, 5000, peak: 0.7), 0.7);
}
