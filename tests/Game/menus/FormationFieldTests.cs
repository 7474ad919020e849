/*
 * Checks how FormationFieldView.Spread moves player plates apart, first on the places of every
 * listed formation and then on hand-made spots.
 */
using Dolvane.Game.Menus;

namespace Dolvane.Tests.Game.Menus;

public sealed class FormationFieldTests : EngineTest
{
    [Fact]
    public void NoTwoPlatesOfAnyFormationOverlapAndPlatesWithRoomStayPut()
    {
        var size = FormationFieldView.PlateSize;
        for (var no = 0; no < FormationListManager.GetNum(); no++)
        {
            var spots = FormationFieldView.Spread(
                [.. FormationListManager.GetPlayerData(no).Select(place => new Vector2(480, 454) * place.pos)]);
            // Two plates clash when they are too close both across and down, and 0.1 of height is
            // forgiven for rounding.
            foreach (var (a, b) in spots.SelectMany((a, i) => spots.Skip(i + 1).Select(b => (a, b))))
                Assert.False(Math.Abs(a.X - b.X) < size.X && Math.Abs(a.Y - b.Y) < size.Y - 0.1f, $"formation {no}: {a} {b}");
        }

        Vector2[] apart = [new(0, 0), new(0, size.Y + 5), new(size.X, 10)];
        Assert.Equal(apart.ToArray(), FormationFieldView.Spread([.. apart]));
        // The two heights average 10, so the plates go half a plate above and below that while x
        // stays 0 and 50.
        Assert.Equal([new(0, -size.Y / 2 + 10), new(50, size.Y / 2 + 10)], FormationFieldView.Spread([new(0, 0), new(50, 20)]));
    }
}
