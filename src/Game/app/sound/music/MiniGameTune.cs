/*
 * Writes the target practice music as three sections of eight bars over one calypso rhythm. The
 * steel drum leads the first two, then turns to accompaniment while the melodica takes the tune.
 * Every melody string has to fill the same eight bars as its chords.
 */
using static Dolvane.Engine.Audio.Line;
using static Dolvane.Game.App.Drums;
using static Dolvane.Game.App.Instruments;

namespace Dolvane.Game.App;

/// <summary>Target practice in the sun: a calypso for steel drum and congas, in A major.</summary>
public static class MiniGameTune
{
    /// <summary>
    /// Six bars; the closing bar line lets Question and Answer add the last two.
    /// </summary>
    const string Opening = """
        E5 C#5 . E5 . A5 . E5 | F#5 D5 . F#5 . A5 . . | G#5 E5 . B4 . D5 . E5 | C#5 . A4 C#5 E5 . . . |
        E5 C#5 . E5 . A5 . C#6 | B5 A5 . F#5 . D5 . F#5 |
        """;

    /// <summary>
    /// Rests on E5 over E7, left open, where Answer closes on A over the home chord.
    /// </summary>
    const string Question = Opening + "E5 . G#5 B5 . A5 G#5 F#5 | E5 . E5 E5 . . . .";
    const string Answer = Opening + "E5 . G#5 B5 . G#5 E5 B4 | A4 . A5 A5 . . . .";

    /// <summary>
    /// D5 over Bm7 rises to D#5 over B7, so these notes and chords must change together.
    /// </summary>
    const string TakingAim = """
        F#5 . F#5 . A5 - F#5 . | G#5 . G#5 . B5 - G#5 . | G#5 E5 C#5 E5 G#5 - B5 . | A5 - F#5 - C#5 - . . |
        D5 . F#5 . B5 - A5 . | D#5 . F#5 . B5 - A5 . | G#5 . . G#5 . . A5 . | B5 . . . D5 C#5 B4 D5
        """;

    public static Score Write()
    {
        // Marks share the bar, so the shaker's sixteen run twice as fast as the bass's eight.
        Line[] calypso =
        [
            Figure(Bass, "D2", "1 - . 3 - . 5 .", 0.85),
            Figure(Ukulele, "A3", ". x . x . x o x", 0.45, pan: -0.5),
            Drum(Kick, "x x x x", 0.55),
            Drum(Snare, ". . . x . . x .", 0.22),
            Drum(Conga, ". o x . . o x x | . o x . o . x .", 0.26, pan: 0.5),
            Drum(Shaker, "x . o o x . o o x . o o x . o o", 0.1, pan: -0.25),
        ];
        return new Score(
            Tempo: 140,
            new("A | D | E7 | A | A | D | E7 | E7", [.. calypso, Melody(SteelDrum, Question)]),
            new("A | D | E7 | A | A | D | E7 | A",
                [.. calypso, Melody(SteelDrum, Answer), Melody(Marimba, Answer, 0.45, pan: 0.4, octave: -1)]),
            new("D | E | C#m7 | F#m | Bm7 | B7 | E | E7",
                [.. calypso, Melody(Melodica, TakingAim, 0.7), Figure(SteelDrum, "A3", "1 . 5 8 . 5 . 3", 0.35, pan: 0.4)]))
        { Reverb = 0.4 };
    }
}
