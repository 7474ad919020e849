using Dolvane.Game.Gacha;

namespace Dolvane.Tests.Game.Gacha;

public sealed class PlateRowTests
{
    [Theory]
    // Apart already: each stays over its own kicker.
    [InlineData(new[] { 100f, 220, 360, 490, 620 }, new[] { 50f, 50, 50, 50, 50 }, new[] { 100f, 220, 360, 490, 620 })]
    // Two long names side by side: the later plate makes way, as far as its own neighbour leaves it room.
    [InlineData(new[] { 100f, 215, 360, 490, 620 }, new[] { 63f, 63, 50, 50, 50 }, new[] { 100f, 232, 360, 490, 620 })]
    // Against the edges: the outer plates stay within the margins, and their neighbours make room.
    [InlineData(new[] { 20f, 90, 720 }, new[] { 50f, 50, 50 }, new[] { 74f, 180, 676 })]
    public void PlatesKeepApartAndInsideTheMarginsAndNearTheirKickers(float[] wanted, float[] halves, float[] expected)
    {
        var xs = PlateRow.Spread(wanted, halves, left: 24, right: 726, gap: 6);

        Assert.Equal(expected, xs.Select(x => MathF.Round(x)));
    }
}
