/*
 * Checks three rules behind a tournament without playing one: the regional draw, simulated scores
 * and rival strength. The first two are random, so they are repeated 200 times and judged over all
 * the outcomes.
 */
using Dolvane.Game.Tournament;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Tests.Game.Tournament;

public sealed class BracketRuleTests : EngineTest
{
    /// <summary>
    /// The first two sets can be split into halves of four different prefectures; seven schools
    /// from prefecture 5 cannot.
    /// </summary>
    [Theory]
    [InlineData(new[] { 35, 35, 36, 37, 38, 36, 37, 38 }, true)]
    [InlineData(new[] { 30, 31, 32, 33, 34, 31, 33, 34 }, true)]
    [InlineData(new[] { 5, 5, 5, 5, 5, 5, 5, 6 }, false)]
    public void TheRegionalDrawPlacesEveryoneAndKeepsNeighboursApartWhereItCan(int[] prefectures, bool canBeKeptApart)
    {
        HashSet<int> playersSlots = [];
        for (var i = 0; i < 200; i++)
        {
            var order = new BracketDraw(prefectures).Order(keepsNeighboursApart: true);

            Assert.Equal(Enumerable.Range(0, 8), order.Order());
            Assert.Equal(canBeKeptApart, order.Chunk(4).Any(half => half.DistinctBy(school => prefectures[school]).Count() == 4));
            // School 0 must reach all eight slots over the draws, so keeping neighbours apart may
            // not pin it down.
            playersSlots.Add(Array.IndexOf(order, 0));
        }
        Assert.Equal(8, playersSlots.Count);
    }

    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(1, 0, 7, 0)]
    [InlineData(0.1f, 0.1f, 2, 2)]
    public void ASimulatedMatchIsNeverDrawnAndFollowsForm(float first, float second, int firstMost, int secondMost)
    {
        var scores = Enumerable.Range(0, 200).Select(_ => SimulatedScore.Draw(first, second)).ToList();

        Assert.DoesNotContain(scores, score => score.First == score.Second);
        // The highest scores must be reached exactly: equal zero form gives at most 1:0 or 0:1,
        // full form against none up to 7:0.
        Assert.Equal((firstMost, secondMost), (scores.Max(score => score.First), scores.Max(score => score.Second)));
    }

    [Theory]
    [InlineData(TournamentType.PREFECTURAL_COMPE, 0.5f, 0.8f, "WEAK NOOB NOOB COMMON")]
    [InlineData(TournamentType.REGIONAL_COMPE, 0.3f, 0.7f, "WEAK COMMON COMMON STRONG")]
    [InlineData(TournamentType.NATIONAL_COMPE, 0.3f, 0.7f, "COMMON STRONG STRONG VERY_STRONG")]
    public void ARecordOnTheEdgeOfABandPlaysAtTheUpperOne(TournamentType type, float low, float high, string expected)
    {
        // Samples just below and on both edges: prefectural 0.49 is WEAK, 0.5 and 0.79 are NOOB,
        // 0.8 is COMMON.
        float[] rates = [low - 0.01f, low, high - 0.01f, high];

        Assert.Equal(expected, string.Join(' ', rates.Select(rate => Scene_Tournament.StrengthOf(type, rate))));
    }
}
