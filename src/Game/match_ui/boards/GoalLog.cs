using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>Who scored when, a column for each side, in a window of four lines that scrolls when there are more.</summary>
public sealed class GoalLog
{
    const int LinesShown = 4;
    const float LinePitch = 40;
    const float ColumnWidth = 300;

    static readonly TextStyle Chalk = TextStyle.Heading.Sized(26);
    static readonly Color OwnGoalColor = Palette.Pink;

    public GoalLog(SceneObject parent, Point at)
    {
        const float height = LinesShown * LinePitch;
        var frame = Kit.Plate(parent, at, (636, height + 24), Plates.Patch(Palette.Board.Darker(0.35f), 18)).Owner;
        Kit.Fill(frame, default, (3, height - 8), Color.White.WithAlpha(0.25f));
        Scroll = ScrollList.Vertical(frame, default, (2 * ColumnWidth - 12, height), "GoalLog").WithBar();
        Scroll.SetIsUnscaledDeltaTime(true);
    }

    public ScrollManager Scroll { get; }

    public void SettingGoalData()
    {
        foreach (var old in Scroll.scrollObj.Children.ToArray())
            old.SetActive(false).Destroy();
        var lines = Math.Max(WriteColumn(0), WriteColumn(1));
        Scroll.SetContentLength(LinesShown * LinePitch + ScrollEnd(lines));
    }

    /// <summary>How far the log scrolls: its height less the window's share of it, and ten units short of the last line.</summary>
    static float ScrollEnd(int lines)
    {
        var height = lines * LinePitch;
        return lines > LinesShown ? height - (LinesShown / (float)lines * height + 10) : 0;
    }

    int WriteColumn(int teamNo)
    {
        // A goal is written down at the whistle, but counted on the boards only once its banner has gone.
        var goals = MGM.GetGoalDataListTeam(teamNo);
        goals = goals[..Math.Min(goals.Length, GUM.GetTotalScore(teamNo, real: true))];
        var column = Scroll.scrollObj.Child($"Goals{teamNo}", (MatchArt.Side(teamNo) * ColumnWidth / 2, -LinePitch / 2));
        if (goals.Length == 0)
            Kit.Label(column, (0, -1.5f * LinePitch), Chalk.Colored(Color.White.WithAlpha(0.8f)), "得点なし");

        foreach (var (line, goal) in goals.Index())
        {
            var y = -line * LinePitch;
            var minute = $"{(goal.isFirstHalf ? "前半" : "後半")}{(int)goal.time}分";
            Kit.Label(column, (-134, y), Chalk.Colored(goal.isOwn ? OwnGoalColor : Palette.Yellow), minute, Anchors.Left);
            var scorer = Kit.NameLabel(column, (-4, y), goal.isOwn ? Chalk.Colored(OwnGoalColor) : Chalk, 136, Anchors.Left);
            scorer.Text = goal.isOwn ? "O.G" : goal.chara.name;
        }

        return goals.Length;
    }
}
