using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Tests.Game.Players;

public sealed class ComputerTests : EngineTest
{
    [Fact]
    public void TacticsShiftACopyOfTheRowAndAreNotClamped()
    {
        var offensive = StrengthParams.For(AiStrength.NOOB, AiTacticsType.OFFENSIVE);
        var prudent = StrengthParams.For(AiStrength.VERY_STRONG, AiTacticsType.PRUDENCE);

        Assert.Equal(-5, offensive.unconditionalPassPer);
        Assert.Equal(1.95f, offensive.stolenPerMag, 1e-5f);
        Assert.Equal((-0.2f, 0, 0, 35), (prudent.ballSearchInterval.minValue, prudent.shootPerFrontKeeper, prudent.overShootPer,
            prudent.passPerWhenNoStamina));
        Assert.Equal(0, StrengthParams.For(AiStrength.NOOB, AiTacticsType.BALANCE).unconditionalPassPer);
    }

    [Fact]
    public void TheSpaceSearchSlidesItsWindowOntoTheCourtAndDrawsAmongTheEmptiestCells()
    {
        var grid = new CharaDistribution();
        var nearLeftCorner = new Vector3(-0.5f, 0, 0);
        grid.Add(nearLeftCorner);

        var cells = Enumerable.Range(0, 100)
            .Select(_ => grid.FindSpace(nearLeftCorner, -1, 1, -1, 1))
            .Select(per => ((int)((per.X + 0.5f) * 25), (int)(per.Z * 41)));

        Assert.Equal([(0, 2), (1, 2), (2, 0), (2, 1), (2, 2)], cells.Distinct().Order());
    }
}
