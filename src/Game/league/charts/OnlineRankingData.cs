/*
 * Lays out a legend row once in Build and refills it through SetData whenever a chart is shown.
 * The chart type is fixed at building and decides which list of names the item number is looked up
 * in.
 */
using static Dolvane.Game.League.OnlineChart;

namespace Dolvane.Game.League;

/// <summary>One row of a chart's legend: a group's place, its colour and name, and which way it has moved.</summary>
public sealed class OnlineRankingData : Component
{
    public enum RANK_TYPE { UP, DOWN, EQUAL }

    /// <summary>
    /// The same item number means a prefecture, a club or a subject depending on this.
    /// </summary>
    public required CHART_TYPE ChartType { get; init; }
    public required Label rankText { get; init; }
    public required Label itemText { get; init; }
    public required Sprite rankImage { get; init; }
    public required Sprite backImage { get; init; }

    public static OnlineRankingData Build(SceneObject parent, Point at, CHART_TYPE type)
    {
        var row = Kit.Plate(parent, at, (600, 84), Plates.Chip(Color.White)).Owner;
        return row.Add(new OnlineRankingData
        {
            ChartType = type,
            backImage = Kit.Plate(row, (-220, 0), (130, 60), Plates.Chip(Color.White)),
            rankText = Kit.Label(row, (-220, 0), TextStyle.OnColor),
            itemText = Kit.Label(row, (-120, 0), TextStyle.Body.Sized(36), anchor: Anchors.Left, maxWidth: 320),
            rankImage = Kit.Sprite(row, (250, 0), Icons.Minus, 56),
        });
    }

    /// <summary>
    /// The rank counts from zero, so 0 is shown as 1位. The colour is the caller's and should be
    /// that of the matching pie slice.
    /// </summary>
    public void SetData(int rank, int item, Color color, RANK_TYPE type)
    {
        var names = ChartType switch
        {
            CHART_TYPE.ADDRESS => OnlineUserData.AddressList,
            CHART_TYPE.CLUB => OnlineUserData.ClubList,
            _ => OnlineUserData.SubjectList,
        };
        rankText.Text = $"{rank + 1}位";
        // The item comes from the ranking data, so it goes through IndexOrFirst with the list's
        // length before it is used as an index.
        itemText.Text = names[LeagueRecord.IndexOrFirst(item, names.Length)];
        backImage.Color = color;
        // Anything but UP or DOWN shows the minus sign, the picture the row is also built with.
        rankImage.Picture = type switch
        {
            RANK_TYPE.UP => Icons.Up,
            RANK_TYPE.DOWN => Icons.Down,
            _ => Icons.Minus,
        };
    }
}
