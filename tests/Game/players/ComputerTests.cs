/*
 * Checks the figures that steer computer players: strength rows with their tactics offsets, random
 * ranges, clamping, and the grid search for empty court. The tests share no state of their own and
 * call the code directly, without playing a match. Where a result is random, a test draws many
 * times and compares the distinct results with the full expected set.
 */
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
        // Read after the OFFENSIVE row of the same strength, so 0 here shows that the shift to -5
        // did not stay in the table.
        Assert.Equal(0, StrengthParams.For(AiStrength.NOOB, AiTacticsType.BALANCE).unconditionalPassPer);
    }

    [Fact]
    public void APersonsTeamMatesKeepEveryKeeperFailureAtZero()
    {
        var human = StrengthParams.ForHumanSide;
        var common = StrengthParams.For(AiStrength.COMMON, AiTacticsType.BALANCE);

        Assert.Equal((0, 0, 0, 0), (human.divingDelayPer, human.divingDelayPerWhenFastBall, human.freezePerWhenFastBall,
            human.divingMissPer));
        Assert.Equal(StrengthParams.For(AiStrength.VERY_STRONG, AiTacticsType.BALANCE) with
        {
            divingDelayPer = 0,
            divingDelayPerWhenFastBall = 0,
        }, human);
        Assert.Equal((30, 30, 5), (common.freezePerWhenFastBall, common.divingMissPer, common.loopPerWhenFrontChara));
    }

    [Fact]
    public void RangesAreMirroredScaledAndDrawnAsTheirTypeAllows()
    {
        // With mirror, the arguments are centre and half-width: 1 - 0.25 and 1 + 0.25.
        Assert.Equal(new RandomSeed<float>(0.75f, 1.25f), new RandomSeed<float>(1, 0.25f, mirror: true));
        Assert.Equal(new RandomSeed<int>(2, 5), new RandomSeed<int>(2, 5, mirror: false));
        // Scaling gives -1.5 and 2.5, and both are cut towards zero.
        Assert.Equal(new RandomSeed<int>(-1, 2), CpuArtificialIntelligence.RandomValue(new RandomSeed<int>(-3, 5), 0.5f));

        var draws = Enumerable.Range(0, 200).Select(_ => CpuArtificialIntelligence.RandomValue(new RandomSeed<int>(3, 5)));
        // The upper bound of an int range is exclusive, so 5 never comes up.
        Assert.Equal([3, 4], draws.Distinct().Order());
        Assert.Equal((0, 10, 2.5f), (CpuArtificialIntelligence.LimitValue(-5, 0, 10), CpuArtificialIntelligence.LimitValue(12, 0, 10),
            CpuArtificialIntelligence.LimitValue(2.5f, 0, 10)));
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

        // The point lies in cell (0, 0), so the window of -1 to 1 slides to columns and rows 0 to
        // 2. The four cells within one step of the point are too crowded, which leaves these five.
        Assert.Equal([(0, 2), (1, 2), (2, 0), (2, 1), (2, 2)], cells.Distinct().Order());
    }
}
