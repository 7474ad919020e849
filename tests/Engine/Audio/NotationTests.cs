/*
 * Checks how note text becomes timed steps, and how a chord and a degree become a pitch, which is
 * caught by an instrument that records what it is asked to play.
 */
using Dolvane.Engine.Audio;

namespace Dolvane.Tests.Engine.Audio;

public class NotationTests
{
    [Fact]
    public void HoldsCrossBarLinesAndAPatternRepeatsToFillItsSection()
    {
        // Times are in bars. C5 begins at 0.5 and holds for 0.25 + 0.25 in the first bar and 0.5
        // in the second, whose two slots are longer. The two-bar pattern then repeats from 2.
        Notation.Step[] expected = [new("A4", 0, 0.25), new("C5", 0.5, 1), new("A4", 2, 0.25), new("C5", 2.5, 1)];

        Assert.Equal(expected, Notation.Read("A4 . C5 - | - .", bars: 4));
        // Three bars cannot fill four by whole repeats.
        Assert.Throws<FormatException>(() => Notation.Read("A4 | B4 | C5", bars: 4));
    }

    /// <summary>
    /// The root is the first at or above the lowest note: Bb4 for the first row, whose major
    /// seventh is A5, 880 Hz.
    /// </summary>
    [Theory]
    [InlineData("Bbmaj7", "C4", "7", 880)]
    [InlineData("F#m", "C4", "3", 440)]
    [InlineData("D", "E3", "5", 440)]
    [InlineData("A", "A3", "8", 440)]
    public void AFigureTakesItsNotesFromTheChord(string chord, string lowest, string degree, double hz)
    {
        var played = 0.0;
        Signal Listen(double pitch, double seconds) => Signal.Sine(seconds, played = pitch);

        new Score(Tempo: 960, new Section(chord, Line.Figure(Listen, lowest, degree, level: 1))).ToClip().Render();

        Assert.Equal(hz, played, tolerance: 0.01);
    }
}
