using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

/// <summary>
/// The developer's shortcuts through a match. It can score goals, so it is built only with the developer switch on.
/// </summary>
public static class MatchDebugPanel
{
    static readonly (string Text, Action Act)[] Shortcuts =
    [
        ("前半終了", () => MGM.EndFirstHalf()),
        ("試合終了", () => MGM.EndGame()),
        ("1Pゴール", () => ScoreFor(0)),
        ("2Pゴール", () => ScoreFor(1)),
    ];

    public static void Build(SceneObject root)
    {
        var panel = Kit.Overlay(root, "DebugPanel");
        var debugList = panel.Child("DebugList").SetActive(false);
        var (at, roll) = MatchMode.IsMulti ? (new Point(334, 150), 90) : (new Point(Kit.Right - 60, 440), 0);
        Kit.Button(panel, at, Tone.Grey, "DEBUG", () => debugList.SetActive(!debugList.ActiveSelf),
            size: (120, 64)).Owner.Roll = roll;
        foreach (var (row, (text, act)) in Shortcuts.Index())
        {
            Kit.Button(debugList, (0, 150 - 100 * row), Tone.Grey, text, size: (300, 88), onClick: () =>
            {
                debugList.SetActive(false);
                act();
            });
        }
    }

    /// <summary>Drops the ball into the goal that a team attacks.</summary>
    public static void ScoreFor(int teamNo)
    {
        if (MCM.GetHaveBallChara() is { } holder)
            MCM.KickBall(0, holder);
        var goal = FM.GetOpponentGoal(teamNo);
        Ball.Owner.Position = (goal.Position - goal.Forward * BM.GetBallSize()).WithY(BallScript.size / 2);
    }
}
