/*
 * Fills a pie and its legend from one ranking. Build creates five rows parked off to the side at
 * ParkedX; Show gives the pie the group counts, then fills a row per group and slides it in. The
 * position of a group picks its colour in both, which ties row to slice.
 */
namespace Dolvane.Game.League;

/// <summary>How the league's players divide into groups: a pie of the five largest and the rest, above its legend.</summary>
public sealed class OnlineChart : Component
{
    const int Groups = 5;
    const float ParkedX = 700;

    public enum CHART_TYPE { ADDRESS, CLUB, SUBJECT }

    public required OnlineRankingData[] rankList { get; init; }
    public required OnlinePieChart pieChart { get; init; }

    public static OnlineChart Build(SceneObject parent, CHART_TYPE type)
    {
        var sheet = Kit.Notebook(parent, default, (702, 1040)).Owner;
        return sheet.Add(new OnlineChart
        {
            pieChart = OnlinePieChart.Build(sheet, (0, 250)),
            rankList =
                [.. Enumerable.Range(0, Groups).Select(row => OnlineRankingData.Build(sheet, (ParkedX, -50 - 96 * row), type))],
        });
    }

    public void Show(BraskNetwork.ReturnData.ProfileRanking ranking)
    {
        // The first five are taken in the order received, with no sorting here. With fewer groups,
        // the remaining rows stay parked.
        var groups = ranking.addressRankArray.Take(Groups).ToList();
        pieChart.Init([.. groups.Select(group => (float)group.count)], ranking.addressRankAll);
        Park();
        foreach (var (rank, group) in groups.Index())
        {
            rankList[rank].SetData(rank, group.index, OnlineRanking.RankingColor[rank], OnlineRankingData.RANK_TYPE.EQUAL);
            // The rows arrive one after another: the first starts after 0.5 seconds, the fifth
            // after 1.1.
            rankList[rank].Owner.MoveTo(x: 0).Over(0.3f, Ease.OutQuad).After(0.5f + 0.15f * rank);
        }
    }

    public void Delete()
    {
        pieChart.Delete();
        Park();
    }

    void Park()
    {
        foreach (var row in rankList)
        {
            // A slide still waiting or running would otherwise carry the row back into view after
            // it was parked.
            row.Owner.StopTweens();
            row.Owner.LocalX = ParkedX;
        }
    }
}
