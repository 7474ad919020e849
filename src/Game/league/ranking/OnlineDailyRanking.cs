/*
 * Shows a ranking in two steps: AwaitAnswer sets the headings and empties the list while the data
 * is fetched, then Show fills in the answer. The kind chosen in the first step decides how the
 * second one formats scores, so AwaitAnswer must run first with the kind that the answer belongs
 * to. List rows are filled on demand from userList through Fill, and pressing one opens that
 * team's details.
 */
using static System.FormattableString;
using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Game.League;

/// <summary>Shows one weekly ranking: its period, its teams in a scrolling list, and the player's own place.</summary>
public sealed class OnlineDailyRanking : Component
{
    /// <summary>
    /// Indexed by the number of the RANKING_KIND, as the tabs are, so all three must keep the same
    /// order.
    /// </summary>
    static readonly string[] Explanations = ["1週間に勝った試合の数を競います", "1試合あたりの得点を競います（1日あたり3戦以上）"];

    RANKING_KIND kind;
    UserData[] userList = [];

    public required RecycledList<OnlineRankBase> list { get; init; }
    public required OnlineRankingUser user { get; init; }
    public required Label titleText { get; init; }
    public required Label dayText { get; init; }
    public required Label explanation { get; init; }
    public required Label numText { get; init; }

    /// <summary>Stands in for the list while it is fetched, or when it is empty.</summary>
    public required Label listNote { get; init; }
    public required GlintButtonController weekButton { get; init; }
    public required GlintButtonController[] tabs { get; init; }

    /// <summary>
    /// A negative rank carries the number of matches still missing: -3 reads as 3 more to play.
    /// Unranked and anything above it counts as outside the ranking.
    /// </summary>
    public static string MyPlaceText(RANKING_KIND kind, int myRank, double myScore) => myRank switch
    {
        >= Unranked => "あなたの順位：ランク外",
        < 0 => $"ランクインにはあと{-myRank}戦必要です",
        _ => $"あなたの順位：{myRank}位\u3000{ScoreText(kind, myScore)}",
    };

    /// <summary>Shows the new choice at once, with an empty list.</summary>
    public void AwaitAnswer(RANKING_KIND chosen, bool isThisWeek)
    {
        kind = chosen;
        titleText.Text = isThisWeek ? "今週のランキング" : "先週のランキング";
        weekButton.Text!.Text = isThisWeek ? "先週を見る" : "今週を見る";
        explanation.Text = Explanations[(int)kind];
        foreach (var (no, tab) in tabs.Index())
            tab.SetTone(no == (int)kind ? Tone.Orange : Tone.Grey);
        (dayText.Text, numText.Text, listNote.Text) = ("", "", "読み込み中…");
        // With zero rows nothing reads userList, which still holds the previous answer until Show
        // replaces it.
        list.Show(0, focus: 0, Fill, ShowUser);
    }

    public void Show(ReturnData.DailyRanking ranking)
    {
        userList = ranking.rankArray;
        dayText.Text = Invariant($"期間：{ranking.startDate:yyyy年M月d日}〜{ranking.endDate:M月d日}");
        numText.Text = MyPlaceText(kind, ranking.myRank, ranking.myScore);
        listNote.Text = userList.Length == 0 ? "ランクインしたチームはまだありません" : "";
        // Ranks start at 1 and rows at 0, so rank 12 focuses row 11. Without a real rank the list
        // starts at the top.
        list.Show(userList.Length, focus: ranking.myRank is > 0 and < Unranked ? ranking.myRank - 1 : 0, Fill, ShowUser);
    }

    static string ScoreText(RANKING_KIND kind, double score) =>
        kind == RANKING_KIND.WIN ? Invariant($"{(int)score}勝") : Invariant($"{score:f1}点");

    void Fill(int index, OnlineRankBase row)
    {
        var (team, week) = userList[index];
        // A negative score is shown as 0.
        var score = ScoreText(kind, Math.Max(0, ScoreOf(week, kind)));
        row.SetData(index, team.schoolName.OneLine(), score, team.schoolId == BraskNetwork.Instance.schoolId);
    }

    void ShowUser(int index)
    {
        AudioManager.PlayClick();
        user.Show(userList[index], index);
    }
}
