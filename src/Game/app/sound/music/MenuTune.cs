/*
 * Writes the menu music as three sections of eight bars over one shared rhythm. Each section adds
 * its own lead and a little more accompaniment: recorder, then recorder doubled by glockenspiel,
 * then melodica over strings. Melody strings must match the chord strings bar for bar.
 */
using static Dolvane.Engine.Audio.Line;
using static Dolvane.Game.App.Drums;
using static Dolvane.Game.App.Instruments;

namespace Dolvane.Game.App;

/// <summary>The walk home after school: recorder and ukulele in an easy swing, in F major.</summary>
public static class MenuTune
{
    /// <summary>
    /// Five bars, ending on a bar line so that the three added by Question or Answer complete the
    /// eight.
    /// </summary>
    const string Opening = """
        A4 - C5 F5 - - E5 F5 | G5 - E5 C5 - - . C5 | D5 - F5 A5 - - G5 F5 | E5 - - C5 - - . . | D5 - F5 Bb5 - A5 G5 F5 |
        """;

    /// <summary>
    /// Ends on C5 over C7, which asks to go on; Answer ends on F5 over F, which settles.
    /// </summary>
    const string Question = Opening + "A5 - F5 C5 - - A4 C5 | D5 - Bb4 D5 - F5 E5 D5 | C5 - - - . . . .";
    const string Answer = Opening + "C6 - A5 F5 - - D5 F5 | G5 - F5 D5 E5 - G5 E5 | F5 - - - . . . .";

    /// <summary>
    /// In bar seven the chord changes halfway from Dm7 to G7, and the melody steps to B4, the third
    /// of G7, at that moment.
    /// </summary>
    const string Middle = """
        . F5 F5 G5 A5 - F5 - | G5 - - E5 - - C5 - | . E5 E5 F5 G5 - E5 - | F5 - - D5 - - A4 - |
        Bb4 D5 F5 Bb5 - - A5 G5 | A5 - E5 C#5 - E5 G5 - | F5 - A5 - B4 - D5 F5 | G5 - - - - - . .
        """;

    public static Score Write()
    {
        // The bass and kick patterns are two bars long and so play four times in a section.
        Line[] rhythm =
        [
            Figure(Ukulele, "A3", "x - x o - o x o", 0.5, pan: -0.45),
            Figure(Bass, "C2", "1 - - . 5 - . 5 | 1 - - . 5 - 3 .", 0.8),
            Drum(Kick, "x . . . x . . . | x . . . x . . o", 0.55),
            Drum(Shaker, "x o x o x o x o", 0.11, pan: 0.5),
        ];
        // Held apart from the rhythm because the claps join only from the second section.
        var claps = Drum(Clap, ". x . x", 0.22, pan: 0.15);
        // The first section's marimba plays just in bars four and eight, filling the ends of the
        // recorder's phrases. With Swing at 0.61 the second half of a 0.49 s beat comes at about
        // 0.30 s instead of 0.25 s.
        return new Score(
            Tempo: 122,
            new("F | C | Dm | Am | Bb | F | Gm7 | C7",
            [
                .. rhythm,
                Melody(Recorder, Question, 0.8),
                Melody(Marimba, ". | . | . | . . . . . E5 C5 A4 | . | . | . | . . . . E4 G4 Bb4 C5", 0.6, pan: 0.4),
                Drum(WoodBlock, ". x . x", 0.13, pan: 0.25),
            ]),
            new("F | C | Dm | Am | Bb | F Dm | Gm7 C7 | F",
            [
                .. rhythm,
                claps,
                Melody(Recorder, Answer, 0.75),
                Melody(Glockenspiel, Answer, 0.22, pan: 0.3, octave: 1),
                Figure(Marimba, "F3", "1 . 5 8 . 5 3 5", 0.33, pan: 0.45),
            ]),
            new("Bbmaj7 | C | Am7 | Dm7 | Gm7 | A7 | Dm7 G7 | Csus4 C7",
            [
                .. rhythm,
                claps,
                Melody(Melodica, Middle, 0.7),
                Figure(Strings, "F3", "x x", 0.24, pan: 0.4),
                Melody(Glockenspiel, ". | . . . G6 | . | . . . A6 | . | . | . | . . . . C7 Bb6 G6 E6", 0.22, pan: 0.3),
            ]))
        { Swing = 0.61 };
    }
}
