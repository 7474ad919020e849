/*
 * Assembles the lobby's screen and connects it to its logic. Build lays out the page, the message
 * board and the buttons, then creates Scene_RandomMatch with the parts it has to change while
 * running. Clicks are connected after that, since their handlers belong to the finished screen.
 * The stakes are worked out from the same fee that BattleDialog_Head pays by, so the table and the
 * payment agree.
 */
namespace Dolvane.Game.HeadMatch;

/// <summary>The lobby: the player facing an unknown rival, the record, the stakes, and the way to a match.</summary>
public static class RandomMatchLayout
{
    const int Fee = Scene_RandomMatch.PLAY_POINT_1ON1;

    public static SceneObject Build()
    {
        var root = Kit.Screen("Scene_RandomMatch", heading: "ランダムマッチ");
        var page = Kit.Notebook(root, (0, 130), (Kit.ContentWidth, 600)).Owner;
        var stage = HeadArt.Add(page, (0, 92), "lobby_stage").Owner;
        HeadArt.Add(stage, (170, -12), "unknown_rival");
        Kit.Versus(stage, (0, 20), height: 150);
        Kit.Tag(page, (-200, -116), (220, 48), Palette.Teal, "対戦成績");
        AddStakes(page);

        var board = Kit.Plate(root, (0, -250), (Kit.ContentWidth, 124), Plates.Board).Owner;
        var start = Kit.Button(root, (0, -400), Tone.Orange, "開始", size: (520, 140), icon: Icons.Ball);
        // Shares its spot with the start button, so the screen, which gets both owners, has to
        // show one at a time.
        var cancel = Kit.Button(root, (0, -400), Tone.Blue, "キャンセル", size: (440, 116));
        var screen = root.Add(new Scene_RandomMatch
        {
            ownFigure = FigureStand.Add(stage, (-170, -128), height: 250, yaw: FigureStand.FacingViewer - 25),
            recordText = Kit.Label(page, (-200, -204), TextStyle.Body.Sized(42), maxWidth: 250),
            message = Kit.Label(board, (0, 2), TextStyle.Heading.Sized(38), maxWidth: 620),
            messageCpu = Kit.Label(board, (-166, 2), TextStyle.Heading.Sized(38), anchor: Anchors.Left),
            havePointDisplay = HavePointDisplay.Build(root, (Kit.Left + 156, 488), width: 300),
            matchBtn = start.Owner,
            cancelBtn = cancel.Owner,
            battleDialog = HeadDialogsLayout.BattleDialog(root, HeadDialogsLayout.RewardPanel(root)),
        });
        // The start and cancel buttons had to exist before the screen did, so their handlers are
        // added now.
        start.Button.Clicked += screen.ClickMatchingBtn;
        cancel.Button.Clicked += screen.ClickMatchingCancelBtn;
        Kit.BackButton(root, screen.ClickReturnBtn);
        PointsLayout.GetPointsButton(root, (66, 486), screen.ClickGetPointBtn);
        var rewardBtn = Kit.Button(root, (Kit.Right - 88, 486), Tone.Pink, "報酬", screen.ClickRewardBtn, size: (176, 80), icon: Icons.Gift);
        // A second handler on the same button. The list needs the screen, so it can't be built any
        // earlier.
        rewardBtn.Button.Clicked += HeadDialogsLayout.RewardList(root, screen).ClickRewardList;
        AddKeyHints(root.Child("Keys", (0, -524)));
        return root;
    }

    static void AddStakes(SceneObject page)
    {
        (string Name, string Points)[] rows = [("参加", $"-{Fee}"), ("勝ち", $"+{2 * Fee}"), ("引き分け", $"+{Fee}")];
        // The rows show what moves at each moment, not the balance: a win pays two fees after one
        // was taken, which leaves one gained, and a draw leaves none.
        foreach (var (index, (name, points)) in rows.Index())
        {
            var fill = index == 0 ? Palette.Cream : Palette.Yellow.Pale();
            // Rows are 54 high and 60 apart, which leaves 6 between them.
            var row = Kit.Plate(page, (130, -120 - 60 * index), (360, 54), Plates.Patch(fill));
            Kit.Label(row.Owner, (-160, 0), TextStyle.Body.Sized(28), name, Anchors.Left);
            Kit.Label(row.Owner, (116, 0), TextStyle.Body, points, Anchors.Right);
            Kit.Sprite(row.Owner, (146, 0), Icons.Coin, height: 42);
        }
    }

    static void AddKeyHints(SceneObject row)
    {
        // Captions are read from the first key set, so the hints follow its bindings.
        var keys = KeyBindings.First;
        var style = TextStyle.OnColor.Sized(26);
        Kit.KeyCap(row, (-290, 0), KeyBindings.Caption(keys.Left));
        Kit.KeyCap(row, (-236, 0), KeyBindings.Caption(keys.Right));
        Kit.Label(row, (-202, 0), style, "移動", Anchors.Left);
        Kit.KeyCap(row, (-84, 0), KeyBindings.Caption(keys.Up));
        Kit.Label(row, (-48, 0), style, "ジャンプ", Anchors.Left);
        Kit.KeyCap(row, (156, 0), KeyBindings.Caption(keys.Action));
        Kit.Label(row, (220, 0), style, "キック", Anchors.Left);
    }
}
