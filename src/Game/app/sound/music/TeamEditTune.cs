/*
 * Builds the score for TEAM_EDIT: a shared bossa accompaniment under three eight-bar sections. The
 * first two begin with the same four bars of melody and part ways after them; the third has a tune
 * of its own.
 */
using static Dolvane.Engine.Audio.Line;
using static Dolvane.Game.App.Drums;
using static Dolvane.Game.App.Instruments;

namespace Dolvane.Game.App;

/// <summary>The club room on a slow afternoon: a bossa nova for vibraphone and electric piano, in G major.</summary>
public static class TeamEditTune
{
    /// <summary>
    /// The closing | has to stay, because Question and Answer are joined straight on to it and
    /// their fifth bar would otherwise run into the fourth.
    /// </summary>
    const string Opening = """
        . B4 D5 F#5 - - E5 D5 | E5 - - B4 - - . . | . C5 E5 G5 - - F#5 E5 | F#5 - - A4 - - . . |
        """;

    const string Question = Opening + ". D5 F#5 A5 - - F#5 D5 | G#5 - - E5 - D5 - B4 | C5 - E5 - - G5 - E5 | D5 - - .";
    /// <summary>
    /// Bar six follows two chords in one bar: E5 and G5 lie over Cmaj7, then Eb5 and C5 over Cm6 in
    /// the second half. The end on G4 closes what Question leaves open on D5.
    /// </summary>
    const string Answer = Opening + ". F5 G5 B5 - - A5 G5 | E5 - - G5 - Eb5 - C5 | B4 - D5 - C5 - A4 F#4 | G4 - - .";

    /// <summary>
    /// The C#5 in bar four is the Db of Bbdim under another name.
    /// </summary>
    const string Daydream = """
        E5 - - G5 - - B5 - | A5 - - - G5 - Eb5 - | D5 - - F#5 - - A5 - | G5 - - - E5 - C#5 - |
        C5 - - E5 - - G5 - | Bb5 - - G5 - - Eb5 - | G5 - - - A5 - - - | F#5 - - - - - . .
        """;

    public static Score Write()
    {
        Line[] bossa =
        [
            Figure(ElectricPiano, "G3", "x - . x - . o . | . x - . x - . o", 0.5, pan: -0.4),
            Figure(Bass, "C2", "1 - - 1 5 - - 5", 0.75),
            Drum(Kick, "x . . o x . . o", 0.4),
            Drum(WoodBlock, "x . . x . . x . | . . x . . x . .", 0.12, pan: 0.35),
            Drum(Shaker, "x o o x x o o x", 0.09, pan: 0.55),
        ];
        return new Score(
            Tempo: 126,
            new("Gmaj7 | Em7 | Am7 | D7 | Bm7 | E7 | Am7 | D7", [.. bossa, Melody(Vibraphone, Question, 0.85, pan: 0.15)]),
            new("Gmaj7 | Em7 | Am7 | D7 | G7 | Cmaj7 Cm6 | Bm7 D7 | G6",
            [
                .. bossa,
                Melody(Vibraphone, Answer, 0.85, pan: 0.15),
                Figure(Ukulele, "G3", ". 5 . 8 . . 3 .", 0.25, pan: 0.6),
            ]),
            new("Cmaj7 | Cm6 | Bm7 | Bbdim | Am7 | Ebmaj7 | Dsus4 | D7",
                [.. bossa, Melody(Recorder, Daydream, 0.55), Figure(Strings, "B3", "x", 0.18, pan: 0.45)]))
        { Reverb = 0.6 };
    }
}
