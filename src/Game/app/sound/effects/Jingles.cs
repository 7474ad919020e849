/*
 * Composes the result fanfares and the bangs and whistles that go with them. ClipOf maps an effect
 * to a recipe, or to null so that SoundEffects can ask the next class. Most tunes go through
 * Fanfare, which sets one melody, one bass and one harmony for a fixed band; the others are
 * phrases or noises of their own. In the note strings a bar line ends a bar and the marks in a bar
 * share its time equally.
 */
using static Dolvane.Engine.Audio.Curve;
using static Dolvane.Engine.Audio.Mastering;
using static Dolvane.Engine.Audio.Notation;
using static Dolvane.Engine.Audio.Signal;
using static Dolvane.Game.App.AudioManager.SE_INDEX;
using static Dolvane.Game.App.Foley;
using static Dolvane.Game.App.Instruments;

namespace Dolvane.Game.App;

/// <summary>The fanfares of results and ceremonies, and their fireworks.</summary>
static class Jingles
{
    /// <summary>
    /// In each fanfare the three strings must have the same number of bars, since they are laid
    /// over each other from time 0. GET_SCORE uses the same trick on a small scale: three rests
    /// place the glockenspiel on the marimba's fourth note, about 0.2 s in.
    /// </summary>
    public static AudioClip? ClipOf(AudioManager.SE_INDEX effect) => effect switch
    {
        WIN => Fanfare(1.1, "G4 C5 E5 G5 - E5 | A5 - - B5 - - | C6", "C3 | F3 G3 | C3", "E4+G4 | F4+C5 G4+D5 | G4+C5+E5"),
        MULTI_RESULT => Fanfare(1, "F5 F5 . D5 F5 - G5 A5 | Bb5", "Bb2 F3 | Bb2", "F4+Bb4 F4+C5 | F4+Bb4+D5"),
        ONLINE_WIN => Fanfare(0.9, "A4 D5 F#5 E5 G5 B5 | A5", "D3 A2 | D3", "F#4+A4 G4+B4 | F#4+A4+D5"),
        GACHA_RESULT => Fanfare(0.7, "E5 F5 G5 . G5 B5 | C6", "C3 G2 | C3", "G4+C5 G4+D5 | G4+C5+E5"),
        TOURNAMENT_OPEN => Fanfare(
            1, "F4 - F4 F4 Bb4 - | D5 - Bb4 D5 Eb5 C5 | F5", "Bb2 | Bb2 F2 | Bb2", "D4+F4 | F4+Bb4 F4+A4 | F4+Bb4+D5"),
        TOURNAMENT_VICTORY => Fanfare(
            1,
            "Bb4 - D5 F5 - Bb5 | G5 - Eb5 G5 - Bb5 | C6 - Bb5 A5 G5 A5 | Bb5",
            "Bb2 | Eb3 | F3 F2 | Bb2",
            "F4+Bb4 | G4+Bb4 | F4+C5 Eb4+C5 | F4+Bb4+D5"),
        LOSE => Once(3.4, -17, Lament, reverb: 0.6),
        DRAW => Once(2.6, -17, Shrug, reverb: 0.6),
        GET_SCORE => Once(1, -17, () =>
            Phrase(Marimba, 0.27, "D5 F#5 A5 D6").Plus(Phrase(Glockenspiel, 0.27, ". . . A6+D6")), 0.5),
        MINIGAME_THROUGH_RING => Once(1, -18, () =>
            Whoosh(0.25, 900, 5000).Plus(Phrase(Glockenspiel, 0.2, "E6 A6 E7"), 1.3), 0.6),

        EXPLOSION => Once(1.7, -13, () => Boom(1.5).Plus(Crackle(0.7, 16), 0.1, at: 0.1), reverb: 0.4),
        FIREWORKS_SHOOT_UP => Once(1.2, -19, Rocket, reverb: 0.5),
        FIREWORKS_EXPLO => Once(1.8, -17, () => Boom(0.9).Plus(Crackle(1, 55).Shape(Glide(1, 0.2, 1)), 0.25, at: 0.35), 0.9),
        CRACKER => Once(0.42, -17, () =>
            Slap(0.07, 1700).Plus(Thump(0.07, 500, 170), 0.7).Plus(Whoosh(0.35, 7000, 3500, 0.15), 0.2)),
        _ => null,
    };

    /// <summary>The whole band, with a drum roll that leads to a cymbal on the last bar.</summary>
    static AudioClip Fanfare(double barSeconds, string melody, string bass, string harmony)
    {
        // RingOut equals the 1.8 s that Drums.Cymbal lasts, so the clip ends with the cymbal.
        const double RingOut = 1.8, RollSeconds = 0.4, Stroke = 0.05;
        // The melody alone sets the length: WIN has three bars of 1.1 s, so its last bar starts at
        // 2.2 s and the clip lasts 4 s. The roll starts 0.4 s before that bar, so the bars ahead
        // of it must last at least that long.
        var lastBar = (CountBars(melody) - 1) * barSeconds;
        return Once(lastBar + RingOut, -15, Play, reverb: 0.7);

        Signal Play()
        {
            var band = Phrase(Brass, barSeconds, melody)
                .Plus(Phrase(Glockenspiel, barSeconds, melody), 0.3)
                .Plus(Phrase(Horn, barSeconds, harmony), 0.6)
                .Plus(Phrase(Tuba, barSeconds, bass), 0.7)
                .Plus(Drums.Kick().Levelled(), 0.6, lastBar)
                .Plus(Drums.Cymbal().Levelled(), 0.3, lastBar);
            // Eight strokes, from 0.4 s to 0.05 s before the bar, grow from about 0.09 to 0.20.
            // Stopping at half a stroke keeps rounding errors from adding a ninth on the bar
            // itself.
            for (var before = RollSeconds; before > Stroke / 2; before -= Stroke)
                band.Plus(Drums.Snare().Levelled(), 0.22 - before / 3, lastBar - before);
            return band;
        }
    }

    /// <summary>
    /// The second bar has six marks in the melody but three in the horn and tuba, so all change
    /// note together a third of the way through.
    /// </summary>
    static Signal Lament() =>
        Phrase(Melodica, 1.3, "Eb5 D5 C5 Ab4 | G4 - C4 - - -")
            .Plus(Phrase(Horn, 1.3, "Ab3+C4 F3+C4 | G3+B3 G3+Eb3 -"), 0.5)
            .Plus(Phrase(Tuba, 1.3, "F2 | G2 C2 -"), 0.6)
            .Fade(0.01, 0.6);

    /// <summary>
    /// It starts in C but stops on a G chord under D5, so the tune is left hanging.
    /// </summary>
    static Signal Shrug() =>
        Phrase(Recorder, 0.9, "E5 C5 F5 C5 | D5").Plus(Phrase(Marimba, 0.9, "C4+G4 . A3+F4 . | G3+D4+B4"), 0.9);

    /// <summary>
    /// The flutter is about 1.5 percent of the pitch, some 30 Hz at 2000 Hz, and so widens as the
    /// rocket climbs.
    /// </summary>
    static Signal Rocket() =>
        Sine(1, Glide(1100, 2700, 1).Wobble(17, 0.015)).Fade(0.1, 0.6).Levelled().Plus(Whoosh(0.6, 900, 3500, peak: 0.1), 0.8);
}
