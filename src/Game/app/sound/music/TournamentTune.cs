/*
 * Builds the score for TOURNAMENT: a shared march under three eight-bar sections. The first two
 * open with the same fanfare, and the third moves to E flat and drops the cymbals and brass. Its
 * final F7 leads back to the B flat of the beginning.
 */
using static Dolvane.Engine.Audio.Line;
using static Dolvane.Game.App.Drums;
using static Dolvane.Game.App.Instruments;

namespace Dolvane.Game.App;

/// <summary>The opening parade: a march in B flat with a fanfare, and a quieter trio for the pipes.</summary>
public static class TournamentTune
{
    /// <summary>
    /// Bar two has twelve steps where the others have eight, so that its last three F5s make a
    /// triplet on the fourth beat. The closing | divides this from the bars joined on below.
    /// </summary>
    const string Opening = """
        F4 - - Bb4 D5 - F5 - | Bb5 - - - - - F5 - - F5 F5 F5 | G5 - - F5 Eb5 - G5 - | F5 - - - D5 - . . |
        """;

    const string Question = Opening + "Eb5 - - D5 C5 - Eb5 - | D5 - - C5 Bb4 - D5 - | C5 - - D5 E5 - G5 - | F5 - - .";
    /// <summary>
    /// Bar seven is split between two chords: C5, Eb5 and G5 for Cm7, then F5, A4 and C5 for F7. It
    /// comes home to Bb4, where Question stops on F5.
    /// </summary>
    const string Answer = Opening + "G5 - - A5 Bb5 - G5 - | F5 - - D5 Bb4 - D5 - | C5 - Eb5 G5 F5 - A4 C5 | Bb4 - - .";

    const string Trio = """
        G5 - - - Bb5 - G5 Eb5 | C6 - - - Ab5 - . . | Bb5 - - - F5 - Ab5 - | G5 - - - Eb5 - . . |
        Eb5 - G5 - C6 - - Bb5 | Bb5 - G5 - D5 - G5 - | G5 - E5 G5 C6 - Bb5 - | A5 - F5 - Eb5 - C5 -
        """;

    public static Score Write()
    {
        Line[] march =
        [
            Figure(Tuba, "A1", "1 . 5 . | 1 . 5 . | 1 . 5 . | 1 5 3 5", 0.8),
            Figure(Horn, "F3", ". x . x . x . x", 0.42, pan: -0.45),
            Drum(Kick, "x . x .", 0.6),
            Drum(Snare, "x . o o x . o . x . o o x . o . | x . o o x . o . o o o o x . x .", 0.27, pan: 0.3),
        ];
        // Kept apart from march so that the trio can do without it.
        var cymbals = Drum(Cymbal, "x | . | o | .", 0.2, pan: -0.25);
        return new Score(
            Tempo: 118,
            new("Bb | Bb | Eb | Bb | Cm | Gm | C7 | F", [.. march, cymbals, Melody(Brass, Question, 0.85)]),
            new("Bb | Bb | Eb | Bb | Eb | Bb | Cm7 F7 | Bb",
            [
                .. march,
                cymbals,
                Melody(Brass, Answer, 0.8),
                Melody(Glockenspiel, Answer, 0.2, pan: 0.35, octave: 1),
                Melody(Horn, "D4 F4 | Bb4 F4 | Bb4 G4 | F4 Bb4 | Bb4 Eb4 | D4 F4 | G4 Eb4 | D4 - - .", 0.38, pan: 0.45),
            ]),
            new("Eb | Ab | Bb7 | Eb | Cm | Gm | C7 | F7",
                [.. march, Melody(Recorder, Trio, 0.7), Figure(Strings, "G3", "x", 0.3, pan: 0.45)]))
        { Reverb = 0.65 };
    }
}
