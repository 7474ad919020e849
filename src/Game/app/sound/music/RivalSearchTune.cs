/*
 * Builds the score for ONLINE_FIND_RIVAL: one accompaniment under two eight-bar sections that
 * differ in chords, lead instrument and one light drum. Both sections end on A7, which pulls back
 * to the Dm7 they open with.
 */
using static Dolvane.Engine.Audio.Line;
using static Dolvane.Game.App.Drums;
using static Dolvane.Game.App.Instruments;

namespace Dolvane.Game.App;

/// <summary>Sweeping the map for a rival: soundings over a ticking pulse in D minor that never comes to rest.</summary>
public static class RivalSearchTune
{
    /// <summary>
    /// Written with rests where Closer has dashes, so each sounding stands alone. The last bar
    /// spells out A7: C#5, E5, G5.
    /// </summary>
    const string Sweep = """
        A5 . . . . . D5 F5 | E5 . . . . . . . | A5 . . . . . D5 F5 | C6 . . A5 . . . . |
        Bb5 . . . . . G5 D5 | F5 . . . . . G5 . | E5 . . . D5 . . . | C#5 . . E5 . . G5 .
        """;

    const string Closer = """
        D5 - F5 A5 - - G5 F5 | G5 - - E5 - - C5 - | D5 - F5 Bb5 - - A5 F5 | A5 - - - - - . . |
        G5 - Bb5 D6 - - C6 Bb5 | Bb5 - - G5 - - Eb5 - | E5 - - A5 - - D5 - | C#5 - - - - - . .
        """;

    public static Score Write()
    {
        // Both sections spread these lines, so an edit here changes the whole tune. The strings
        // give one chord a bar against the sixteen steps of the bass, blips, kick and hi-hat.
        Line[] pulse =
        [
            Figure(SynthBass, "A1", "1 . . 1 . . 1 . . . 1 . 8 . 1 .", 0.8),
            Figure(Strings, "F3", "x", 0.35, pan: -0.4),
            Figure(Blip, "F3", "1 . 5 8 . 5 7 . 1 . 5 8 . 7 5 3", 0.27, pan: 0.5),
            Drum(Kick, "x . . o . . . . x . . o . . . .", 0.7),
            Drum(HiHat, "x o o o x o o o x o o o x o x o", 0.09, pan: -0.3),
        ];
        return new Score(
            Tempo: 104,
            new("Dm7 | Dm7 | Bbmaj7 | Bbmaj7 | Gm7 | Gm7 | Asus4 | A7",
                [.. pulse, Melody(Sonar, Sweep, 0.75), Drum(WoodBlock, ". x . o", 0.14, pan: 0.3)]),
            new("Dm7 | C | Bbmaj7 | Fmaj7 | Gm7 | Ebmaj7 | Asus4 | A7",
                [.. pulse, Melody(ElectricPiano, Closer, 0.8), Drum(Clap, ". x . x", 0.25, pan: 0.15)]))
        { Reverb = 0.85 };
    }
}
