/*
 * Tests the gacha's drawing rules by their statistics, without a screen. Roll makes a large sample
 * of draws, lookups group the prizes by kind or rarity, and AssertShare compares the measured
 * share with the expected one. The sets of numbers won show which prizes can come up at all. Pick
 * is also called directly, for the case where its rule against repeats cannot be met.
 */
using Dolvane.Game.Gacha;
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Gacha.GetItemType;

namespace Dolvane.Tests.Game.Gacha;

public class GachaDrawTests : EngineTest
{
    [Fact]
    public void KindsAndRaritiesComeAtTheirOddsAndEveryPrizeButTheExcludedCanBeWon()
    {
        var draws = Roll(60_000, pulls: 1);
        var prizes = draws.Select(draw => draw.Prizes.Single()).ToList();
        var kinds = prizes.ToLookup(prize => prize.itemType);

        AssertShare(0.61, prizes, prize => prize.itemType == ITEM);
        AssertShare(0.33, prizes, prize => prize.itemType == UNIFORM);
        // Super rare items come in two ways, flagged isRare or not, and together make up about
        // 0.199 of the items. Rare ones add 0.178, so some 0.62 are left as normal.
        AssertShare(0.11, kinds[ITEM], prize => prize is { isRare: true, Rarity: Rarity.SUPER_RARE });
        AssertShare(0.089, kinds[ITEM], prize => prize is { isRare: false, Rarity: Rarity.SUPER_RARE });
        AssertShare(0.178, kinds[ITEM], prize => prize.Rarity == Rarity.RARE);
        AssertShare(0.31, kinds[UNIFORM], prize => prize.isRare);
        Assert.DoesNotContain(kinds[FORMATION], prize => prize.isRare);
        // With a single pull the draw's decision simply follows its one prize; with five it does
        // not, as the next test shows.
        Assert.All(draws, draw => Assert.Equal(draw.Prizes[0].isRare, draw.isRareDecision));

        Assert.Equal(Enumerable.Range(1, 16), Won(ITEM));
        // Rows 0 to 3 are what a new team can start with, and the eight listed numbers are reward
        // uniforms, so neither group is drawn.
        Assert.Equal(Enumerable.Range(4, UniformListManager.GetNum() - 4).Except([50, 51, 52, 53, 66, 67, 68, 69]), Won(UNIFORM));
        Assert.Equal(Enumerable.Range(4, FormationListManager.GetNum() - 4), Won(FORMATION));

        IEnumerable<int> Won(GetItemType kind) => kinds[kind].Select(prize => prize.itemNo).Distinct().Order();
    }

    [Fact]
    public void FivePullsRepeatAPrizeAtMostOnceAndOnlySometimesGiveAwayARareOne()
    {
        var draws = Roll(30_000, pulls: 5);
        var byRareness = draws.ToLookup(draw => draw.Prizes.Any(prize => prize.isRare));

        // The maximum must be exactly 2: repeats do occur in the sample, but no prize comes three
        // times in one draw.
        Assert.Equal(2, draws.Max(draw => draw.Prizes.CountBy(prize => (prize.itemType, prize.itemNo)).Max(pair => pair.Value)));
        AssertShare(0.26, byRareness[true], draw => draw.isRareDecision);
        Assert.DoesNotContain(byRareness[false], draw => draw.isRareDecision);
    }

    [Fact]
    public void APickStillEndsWhenEveryCandidateHasComeTwice() =>
        Assert.Equal(7, GachaDraw.Pick(ITEM, [7], [new(ITEM, 7), new(ITEM, 7)]).itemNo);

    static List<GachaDraw> Roll(int count, int pulls) => [.. Enumerable.Range(0, count).Select(_ => GachaDraw.Roll(pulls))];

    /// <summary>
    /// Averaging ones and zeros gives the share directly. The tolerance is absolute, so an expected
    /// 0.61 passes from 0.602 to 0.618.
    /// </summary>
    static void AssertShare<T>(double expected, IEnumerable<T> samples, Func<T, bool> counts) =>
        Assert.Equal(expected, samples.Average(sample => counts(sample) ? 1.0 : 0), tolerance: 0.008);
}
