/*
 * Builds the score that Tunes.ScoreOf returns for ONLINE_BATTLE, from melodies and rhythms written
 * as text with | between bars. Write makes the shared lines first, then sets them under one melody
 * per section. Chords and melodies both run to eight bars in each section, so a bar added to one
 * must be added to the other.
 */
using static Dolvane.Engine.Audio.Line;
using static Dolvane.Game.App.Drums;
using static Dolvane.Game.App.Instruments;

namespace Dolvane.Game.App;

/// <summary>A duel with a stranger: fast synthesisers over a four-on-the-floor beat, in E minor.</summary>
public static class OnlineBattleTune
{
    const string Theme = """
        E5 - - B4 - - E5 F#5 | G5 - F#5 E5 - B4 D5 - | E5 - - C5 - - E5 G5 | F#5 - - D5 - - A4 - |
        E5 - - B4 - - E5 F#5 | G5 - A5 B5 - G5 E5 - | C6 - B5 A5 - G5 E5 G5 | F#5 - - - D#5 - B4 -
        """;

    /// <summary>
    /// Bar six opens with dashes, so the A5 before it is held across the change from Am to F, two
    /// chords that share that note.
    /// </summary>
    const string Climb = """
        A5 - - - E5 - A5 B5 | C6 - B5 A5 - - F#5 - | B5 - - - D5 - G5 A5 | B5 - A5 G5 - - E5 - |
        C5 E5 A5 - C6 - B5 A5 | - - F5 - A5 - C6 - | B5 - - - - - F#5 E5 | D#5 - F#5 - A5 - B5 -
        """;

    /// <summary>
    /// A single mark fills its whole bar: the lone dashes carry B5 through bar two and D5 through
    /// bar four.
    /// </summary>
    const string StandOff = """
        G5 - - E5 - - B5 - | - | A5 - - F#5 - - D5 - | - | G5 - - E5 - - C6 - | - - - - B5 - A5 - | B5 | D#6
        """;

    public static Score Write()
    {
        // The cymbal is written out for eight bars so that it strikes once a section; the shorter
        // patterns come round again.
        Line[] drive =
        [
            Figure(SynthBass, "C2", "1 8 1 8 1 8 1 8", 0.75),
            Drum(Kick, "x x x x", 0.8),
            Drum(Snare, ". x . x | . x . x | . x . x | . . . . x . . . . . . . x o x x", 0.4),
            Drum(OpenHiHat, ". x . x . x . x", 0.1, pan: 0.35),
            Drum(Cymbal, "x | . | . | . | . | . | . | .", 0.22, pan: -0.3),
        ];
        var sparks = Figure(Blip, "A3", "1 5 8 5 3 5 8 5 1 5 8 5 3 8 5 3", 0.22, pan: 0.55);
        // Kept in a variable because the second section copies it and adds two lines, which leaves
        // this one unchanged.
        var theme = new Section("Em | Em | C | D | Em | Em | C | B7",
            [.. drive, Melody(SynthLead, Theme, 0.75), Figure(Guitar, "C3", "1 . . 1 . . 1 .", 0.35, pan: -0.55)]);
        // The last section does without drive and has its own sparser bass and drums, so a change
        // to drive is not heard there.
        return new Score(
            Tempo: 166,
            theme,
            theme with { Lines = [.. theme.Lines, sparks, Melody(Glockenspiel, Theme, 0.15, pan: -0.2, octave: 1)] },
            new("Am | D7 | G | Cmaj7 | Am | F | Bsus4 | B7",
                [.. drive, sparks, Melody(SynthLead, Climb, 0.75), Figure(Strings, "G3", "x", 0.4, pan: -0.45)]),
            new("Em | Em | D | D | C | C | Bsus4 | B7",
                sparks,
                Melody(Sonar, StandOff, 0.7, pan: -0.2),
                Figure(Strings, "G3", "x", 0.45, pan: -0.45),
                Figure(SynthBass, "C2", "1 - - 1 - - 1 1", 0.75),
                Drum(Kick, "x . . x . . . .", 0.75),
                Drum(HiHat, "x o x o x o x o", 0.12, pan: 0.35),
                Drum(Snare, ". | . . x . | . | . . x . | o o o o | o o o o | x o x o x o x o | x o o x o o x o x x x x", 0.4)))
        { Reverb = 0.45 };
    }
}
