/*
 * Builds the panel's scene: the plate, then the NetworkTest with its labels, then the buttons. The
 * panel has to exist before the table of buttons, whose entries are bound to its methods.
 */
namespace Dolvane.Game.Backend;

/// <summary>The client's records in three columns, over a grid of its operations.</summary>
public static class NetworkTestLayout
{
    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(NetworkTest), heading: "通信テスト");
        Kit.Plate(root, (0, 220), (Kit.ContentWidth, 620));
        // Positions and widths go together: -330 plus 240 leaves 10 before -80, and -80 plus 240
        // leaves 10 before 170.
        var panel = root.Add(new NetworkTest
        {
            myDataText = Column(root, x: -330, width: 240),
            rivalDataText = Column(root, x: -80, width: 240),
            rivalDataListText = Column(root, x: 170, width: 170),
            clockText = Kit.Label(root, (Kit.Right, Kit.HeadingY), TextStyle.OnColor, anchor: Anchors.Right),
        });

        (string Text, Action Click)[] buttons =
        [
            ("時刻", panel.ClickTime), ("登録", panel.ClickSignUp), ("ログイン", panel.ClickLogin),
            ("引き継ぎ", panel.ClickTakeOver), ("更新", panel.ClickUpdate), ("週の登録", panel.CallNewUserData),
            ("対戦相手", panel.ClickFindRival), ("大会の相手", panel.ClickFindRivalCompetition), ("対戦結果", panel.ClickBattleResult),
            ("県別の人数", panel.ClickGetProfileRanking), ("先週の順位", panel.ClickGetDailyRanking), ("報酬", panel.ClickRewardCheck),
        ];
        // Rows of three fill from left to right: index 4 has remainder 1 and quotient 1, so it
        // lands at x 0, y -272. The twelve entries take four rows, and a thirteenth would start a
        // fifth at y -608.
        foreach (var (index, (text, click)) in buttons.Index())
            Kit.Button(root, (238 * (index % 3 - 1), -160 - 112 * (index / 3)), Tone.Teal, text, click, size: (226, 96));
        return root;
    }

    static Label Column(SceneObject parent, float x, float width)
    {
        var column = Kit.NameLabel(parent, (x, 505), TextStyle.Body.Sized(22), width, Anchors.TopLeft);
        column.WrapWidth = width;
        return column;
    }
}
