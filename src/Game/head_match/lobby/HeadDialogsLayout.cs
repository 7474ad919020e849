/*
 * Builds three panels of the lobby and ties each to the component that runs it. RewardPanel has to
 * be built before BattleDialog, which takes its manager in order to open it when the outcome is
 * closed. RewardList stands apart and needs the lobby itself. Each method makes the visible parts
 * first, hands them to the component, and then adds the buttons, whose clicks call that component.
 */
using Dolvane.Game.Menus;

namespace Dolvane.Game.HeadMatch;

/// <summary>The lobby's panels: the outcome of the last match, a milestone reward, and the list of rewards.</summary>
public static class HeadDialogsLayout
{
    const float PanelWidth = 420;
    /// <summary>
    /// Puts the panel's right edge on the content's right edge.
    /// </summary>
    const float PanelX = Kit.ContentWidth / 2 - PanelWidth / 2;

    public static BattleDialog_Head BattleDialog(SceneObject screen, RewardManager_Head rewards)
    {
        var root = screen.Child("BattleDialog");
        // Shade and panel are siblings and both start inactive, because the panel follows the
        // shade with a delay and has a depth of its own.
        var frame = Kit.Cover(root, Palette.Shade).Owner.SetActive(false);
        frame.SortOrder = Depth.Popup;

        // The panel stands at the right, under the lobby's record, and the guide whole at its left, between the shade and
        // the panel: so she covers neither the versus card nor the record, and nothing of hers touches the points' row.
        var dialog = Kit.Notebook(root, (PanelX, -370), (PanelWidth, 440)).Owner.SetActive(false);
        dialog.SortOrder = Depth.Guide + 1;
        var board = Kit.Plate(dialog, (0, 12), (PanelWidth - 48, 170), Plates.Board).Owner;
        const float textWidth = PanelWidth - 84;

        // Both texts lie on the same board, and Show turns on one of the two: this one when points
        // were won, the other when none were.
        var won = board.Child("winText");
        Kit.Label(won, (0, -38), TextStyle.Heading.Sized(39), "獲得しました！", maxWidth: textWidth);
        var lost = board.Child("loseText");
        Kit.Label(lost, (0, 32), TextStyle.Heading.Sized(39), "ざんねん…", maxWidth: textWidth);
        Kit.Label(lost, (0, -30), TextStyle.Heading.Sized(39), "次はきっと勝てるよ！", maxWidth: textWidth);

        var battleDialog = root.Add(new BattleDialog_Head
        {
            dialog = dialog,
            Frame = frame,
            title = Kit.Label(dialog, (0, 150), TextStyle.Banner, maxWidth: textWidth),
            battleReward = Kit.Label(won, (0, 30), TextStyle.Heading.Sized(58), maxWidth: textWidth),
            winText = won,
            loseText = lost,
            charaAnchor = root.Child("charaAnchor", (-226, GuideLayout.FaceAbove(Kit.Bottom, BattleDialog_Head.GuideScale))),
            mRewardManager = rewards,
        });
        var ok = Kit.Button(dialog, (0, -140), Tone.Orange, "OK", battleDialog.ClickHide, size: (280, 96));
        // The Enter key presses OK only while the dialog is open and nothing covers the button, so
        // one press can't also act on a dialog beneath another.
        var isOkUncovered = EnterKey.WhileUncovered(ok.Owner);
        dialog.Add(new EnterKey(battleDialog.ClickHide, () => battleDialog.IsShowDialog() && isOkUncovered()));
        return battleDialog;
    }

    public static RewardManager_Head RewardPanel(SceneObject screen)
    {
        const float height = 820;
        var popUp = PopUp.Build(screen, "RewardDialog", (620, height), heading: "報酬獲得", at: (0, 20));
        var title = Kit.Label(popUp.Panel, (0, 302), TextStyle.Banner.Sized(54), maxWidth: 540);
        var stage = Kit.Plate(popUp.Panel, (0, 64), (540, 400), Plates.Chip(Palette.Orange)).Owner;
        var rays = stage.Child("Rays", (0, 10));
        HeadArt.Add(rays, default, "rays", height: 440);
        // One turn takes 24 seconds at an even pace, so the loop has no visible seam.
        rays.RotateBy(z: 360).Over(24, Ease.Linear).Loop();
        var chara = FigureStand.Add(stage, (0, -170), height: 300);
        Fx.Add(stage, Fx.Sparkles with { Emitter = Emitter.Box(440, 340) });
        var rewards = popUp.Root.Add(new RewardManager_Head
        {
            mRewardDialog = popUp.Panel,
            mBackBlock = popUp.BackPlate.Owner,
            rewardEffect = rays,
            rewardTitle = title,
            rewardName = Kit.Label(popUp.Panel, (0, -180), TextStyle.Body.Sized(44), maxWidth: 540),
            rewardChara = chara,
        });
        Kit.Label(popUp.Panel, (0, -234), TextStyle.Body, "ユニフォームを獲得しました！");
        // Counted from the panel's lower edge: 84 above -410 gives -326, so the button keeps its
        // place if the height changes.
        var take = Kit.Button(popUp.Panel, (0, 84 - height / 2), Tone.Orange, "受け取る", rewards.CloseDialog, size: (280, 96));
        var isTakeUncovered = EnterKey.WhileUncovered(take.Owner);
        // The back plate tells whether the panel is open, as Frame does for the outcome.
        popUp.Panel.Add(new EnterKey(rewards.CloseDialog, () => popUp.BackPlate.Owner.ActiveSelf && isTakeUncovered()));
        return rewards;
    }

    public static RewardListManager_Head RewardList(SceneObject screen, Scene_RandomMatch lobby)
    {
        var popUp = PopUp.Build(screen, "RewardList", (680, 900), heading: "報酬一覧", at: (0, 20));
        // Nothing is built on this line. The cells come into being when the list below spreads the
        // stamps, and going through them a second time would build a second set.
        var stamps = GameDataParams.UNIFORM_UNLOCK_NEED_NUM.Select((reward, no) => RewardCell(popUp.Panel, no, reward));
        var list = popUp.Root.Add(new RewardListManager_Head
        {
            mRandomMatch = lobby,
            mRewardDialog = popUp.Panel,
            mBackBlock = popUp.BackPlate.Owner,
            mSettledMark = [.. stamps],
        });
        popUp.AddCloseButton(list.CloseDialog);
        return list;
    }

    /// <summary>A uniform and the wins that earn it. Returns its stamp.</summary>
    static SceneObject RewardCell(SceneObject panel, int no, KeyValuePair<int, int> reward)
    {
        // The key is the uniform and the value the wins it takes.
        var (uniformNo, wins) = reward;
        var fill = (no < 3 ? Palette.Blue : Palette.Yellow).Pale();
        // Three to a row, counted from the top left. Number 4 is in column 1 of row 1, at x 0 and
        // y 212 - 336 = -124. A third row would have its middle at -460, under the panel's lower
        // edge at -450.
        var cell = Kit.Plate(panel, ((no % 3 - 1) * 208, 212 - no / 3 * 336), (196, 320), Plates.Chip(fill)).Owner;
        FigureStand.Add(cell, (0, -56), height: 170, uniformNo);
        Kit.Label(cell, (0, -90), TextStyle.Caption, "全国遠征で");
        Kit.Label(cell, (0, -126), TextStyle.Body.Sized(36), $"{wins}勝");
        // The stamp's place in mSettledMark is the reward's place in the table, so the order must
        // stay the same.
        return HeadArt.Add(cell, (56, 116), "stamp", height: 76).Owner;
    }
}
