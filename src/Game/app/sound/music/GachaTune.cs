/*
 * Writes the gacha waltz as a Score of three sections, 8, 8 and 16 bars long. Each section pairs a
 * chord string with lines that play over it: melodies have fixed notes, while figures take theirs
 * from the current chord. A melody therefore needs as many bars as its section has chords.
 */
using static Dolvane.Engine.Audio.Line;
using static Dolvane.Game.App.Drums;
using static Dolvane.Game.App.Instruments;

namespace Dolvane.Game.App;

/// <summary>A fairground waltz for music box and barrel organ, in C major, that holds its breath in the middle.</summary>
public static class GachaTune
{
    /// <summary>
    /// Six marks make a bar, so each is half a beat. The last bar climbs to G5, where Unwind
    /// begins.
    /// </summary>
    const string Wind = """
        G5 - E5 G5 C6 - | B5 C6 E6 - C6 - | D6 - B5 G5 F5 - | . . F5 E5 F5 G5 |
        B5 - G5 B5 D6 - | C#6 D6 F6 - D6 - | E6 - C6 G5 E5 - | . . E5 F5 F#5 G5
        """;

    const string Unwind = """
        G5 - E5 G5 C6 - | E6 - D6 C6 Bb5 - | A5 - C6 - F6 - | F6 - C6 - Ab5 - |
        G5 - C6 - E6 - | D6 - A5 - F#5 A5 | G5 B5 D6 F6 E6 D6 | C6 - - - . .
        """;

    /// <summary>
    /// With three marks to a bar, each lasts a whole beat, so this section moves at half the pace
    /// of the others.
    /// </summary>
    const string Wonder = """
        E5 - A5 | G#5 - E5 | C5 E5 A5 | G5 - C#5 | D5 - F5 | A5 - F5 | B4 D5 E5 | G#5 - . |
        A5 - F5 | C6 - A5 | G5 - E5 | C#5 E5 A5 | F#5 - D5 | Eb5 Ab5 C6 | D6 - - | B5 G5 F5
        """;

    public static Score Write()
    {
        // The tuba takes beat one and the organ beats two and three. All three sections share
        // these lines, so a change here is heard throughout.
        Line[] waltz =
        [
            Figure(Tuba, "C2", "1 . . | 5 . .", 0.8),
            Figure(Organ, "G3", ". . x . x .", 0.45, pan: -0.4),
            Drum(Kick, "x . .", 0.45),
            Drum(Tambourine, ". x o | . . x o x .", 0.12, pan: 0.45),
        ];

        Section MusicBox(string chords, string melody) =>
            new(chords, [.. waltz, Melody(Glockenspiel, melody, 0.55, pan: 0.15), Melody(Marimba, melody, 0.45, octave: -1)]);

        // At 172 beats a minute a bar of three lasts about 1.05 s.
        return new Score(
            Tempo: 172,
            MusicBox("C | C | G7 | G7 | G7 | G7 | C | C", Wind),
            MusicBox("C | C7 | F | Fm | C | D7 | G7 | C", Unwind),
            new("Am | E7 | Am | A7 | Dm | Dm | E7 | E7 | F | F | C | A7 | D7 | Ab | G | G7",
            [
                .. waltz,
                Melody(Organ, Wonder, 0.6),
                Figure(Glockenspiel, "G5", ". | . 1 3 5 8 5", 0.17, pan: 0.5),
                Drum(WoodBlock, ". x x", 0.1, pan: -0.2),
            ]))
        { BeatsPerBar = 3, Reverb = 0.7 };
    }
}
