/*
 * Writes the match music as four sections of eight bars each. The first three share a rock rhythm
 * and change the tune above it; the fourth drops that rhythm for a chant with lines of its own.
 * Each melody string has eight bars to match its chords, and a chord entry such as Em7 A splits
 * its bar between two chords.
 */
using static Dolvane.Engine.Audio.Line;
using static Dolvane.Game.App.Drums;
using static Dolvane.Game.App.Instruments;

namespace Dolvane.Game.App;

/// <summary>The brass band in the stand over a rock beat, in D major, with a stretch of chanting and clapping.</summary>
public static class MatchTune
{
    /// <summary>
    /// Six bars, closed by a bar line so that the two bars joined on below start a new one.
    /// </summary>
    const string Opening = """
        D5 - - A4 - D5 E5 F#5 | A5 - F#5 - . D5 E5 F#5 | G5 - - F#5 - E5 D5 - | E5 - - - . A4 B4 C#5 |
        D5 - - B4 - D5 F#5 - | B5 - A5 G5 - - D5 - |
        """;

    /// <summary>
    /// Question stops on E5 over an A chord and sounds unfinished; Answer uses the same opening but
    /// comes home to D5.
    /// </summary>
    const string Question = Opening + "E5 - F#5 G5 - F#5 E5 D5 | E5 - - - - - . .";
    const string Answer = Opening + "E5 - G5 B5 A5 - C#5 E5 | D5 - - - . . . .";

    /// <summary>
    /// The sixth bar opens with hold marks, which carry the A5 before it across the bar line.
    /// </summary>
    const string Chorus = """
        B5 - - - A5 - G5 - | A5 - - E5 - - . E5 | A5 - - - G5 - F#5 - | F#5 - - D5 - - . B4 |
        D5 - G5 - B5 - - A5 | - - E5 - C#5 - E5 - | F5 - - D5 - F5 Bb5 - | G5 - - E5 - G5 C6 -
        """;

    /// <summary>
    /// Silent in bars two, four and six, where Reply answers. The two must keep this alternation,
    /// or the call and response will collide.
    /// </summary>
    const string Chant = """
        B4 - B4 - . A4 B4 D5 | . | B4 - B4 - . A4 B4 D5 | . | F#5 - F#5 - . E5 D5 B4 | . | G4 - B4 - D5 - G5 - | A5 - - - - - . .
        """;

    const string Reply = """
        . | . F#5 B5 F#5 A5 F#5 E5 D5 | . | . E5 A5 E5 C#6 B5 A5 E5 | . | . F#5 B5 F#5 D6 C#6 B5 F#5 | . | . . . . G5 E5 C#5 A4
        """;

    public static Score Write()
    {
        // Patterns may be shorter than the section: the snare's fourth bar is a fill in
        // sixteenths, so it comes round twice, while the cymbal's eight bars give one crash at the
        // start.
        Line[] rock =
        [
            Figure(Bass, "E2", "1 1 1 1 1 1 5 8", 0.8),
            Figure(Guitar, "E3", "1 - . 1 - . 1 .", 0.3, pan: -0.55),
            Drum(Kick, "x . . o x . . . | x . . o x o . .", 0.7),
            Drum(Snare, ". x . x | . x . x | . x . x | . . . . x . . . . . o o x . x o", 0.42),
            Drum(HiHat, "x o x o x o x o", 0.11, pan: 0.4),
            Drum(Cymbal, "x | . | . | . | . | . | . | .", 0.22, pan: -0.3),
        ];
        // Kept out of the rock lines because the third section leaves it out.
        var offBeats = Figure(Organ, "A3", ". x . x . x . x", 0.3, pan: 0.5);
        // At 152 beats a minute a bar lasts about 1.6 s. In the chant the snare waits until bar
        // seven, then doubles its pace in bar eight to build tension.
        return new Score(
            Tempo: 152,
            new("D | D | G | A | Bm | G | Em7 | A", [.. rock, offBeats, Melody(Brass, Question, 0.8)]),
            new("D | D | G | A | Bm | G | Em7 A | D",
            [
                .. rock,
                offBeats,
                Melody(Brass, Answer, 0.75),
                Melody(Horn, Answer, 0.35, pan: -0.25, octave: -1),
                Melody(Glockenspiel, Answer, 0.16, pan: 0.3, octave: 1),
            ]),
            new("G | A | F#m | Bm | G | A | Bb | C",
            [
                .. rock,
                Melody(Brass, Chorus, 0.75),
                Figure(Strings, "A3", "x", 0.35, pan: -0.2),
                Figure(Marimba, "C4", "1 5 8 5 3 5 8 5", 0.3, pan: 0.55),
                Drum(Tambourine, ". x . x . x . x", 0.1, pan: -0.4),
            ]),
            new("Bm | Bm | G | A | Bm | Bm | G | A7",
                Melody(Brass, Chant, 0.75, pan: -0.2),
                Melody(Marimba, Reply, 0.7, pan: 0.3),
                Figure(Organ, "A3", "x", 0.22, pan: 0.5),
                Figure(Bass, "E2", "1 - 1 - . 1 5 8", 0.8),
                Drum(Kick, "x x x x", 0.65),
                Drum(Tom, "x . x . . o x x | .", 0.45, pan: -0.3),
                Drum(Clap, ". | x . x . x x x .", 0.4, pan: 0.2),
                Drum(Snare, ". | . | . | . | . | . | o o o o o o o o | o o o o o o o o x o x o x x x x", 0.36)))
        { Reverb = 0.4 };
    }
}
