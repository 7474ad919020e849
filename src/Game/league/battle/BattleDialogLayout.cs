using Dolvane.Game.Menus;

namespace Dolvane.Game.League;

/// <summary>The two forms of the battle dialog: the player's own result, with room for the guide, and the away results.</summary>
public static class BattleDialogLayout
{
    const float ButtonsX = 134;

    /// <summary>
    /// The panel reaches down over the hub's card, which says nothing that the panel does not, to the notice strip: so the
    /// guide stands on the panel's own paper, in its lower left corner, and in front of no figure or card of the hub.
    /// </summary>
    const float PanelTop = 634;
    const float PanelBottom = -346;
    const float Middle = (PanelTop + PanelBottom) / 2;

    /// <summary>How far above the panel's middle the texts stand, to keep their places as the panel grows downwards.</summary>
    const float Shift = 264 - Middle;

    /// <summary>The guide's shoes stand just inside the panel's foot; her head stays under the reward board.</summary>
    static readonly Point Guide = (-220, GuideLayout.FaceAbove(PanelBottom + 16, OnlineBattleDialog.GuideScale));

    public static OnlineBattleDialog Build(SceneObject parent)
    {
        var holder = parent.Child(nameof(OnlineBattleDialog));
        var own = LeagueForm.Build(holder, "BattleForm", (Kit.ContentWidth, PanelTop - PanelBottom), at: (0, Middle));
        var winEffect = own.Panel.Child("WinEffect", (0, 265 + Shift));
        Fx.Add(winEffect, Fx.Sparkles with { Emitter = Emitter.Box(520, 130) });
        // The buttons keep to the right of the panel's foot, where the guide, standing at the left, leaves them free.
        var doubler = Kit.Button(
            own.Panel, (ButtonsX, -112 - Middle), Tone.Pink, "動画を見てポイント2倍", size: (376, 104), icon: Icons.Video);
        doubler.Owner.Add(new ObjectStress { mSprite = [doubler.Owner], STRESS_SCALE = 0.5f, STRESS_SPEED = 4 });

        var away = LeagueForm.Build(holder, "AwayForm", (660, 780), "留守の間に");
        away.TakeEnter();
        var dialog = holder.Add(new OnlineBattleDialog
        {
            battleForm = own,
            winEffect = winEffect,
            verdict = Kit.Label(own.Panel, (0, 268 + Shift), TextStyle.Banner.Sized(112)),
            battleResult = own.AddText(146 + Shift, size: 58),
            battleReward = Reward(own, y: -4 + Shift),
            doublePointButton = doubler.Owner,
            charaAnchor = holder.Child("CharaAnchor", Guide),
            leftForm = away,
            battleLeftNum = Kit.Label(away.Panel, (0, 312), TextStyle.OnColor.Sized(46), anchor: Anchors.Top),
            battleLeftResult = Kit.Label(away.Panel, (0, 104), TextStyle.Banner.Sized(100), maxWidth: 580),
            battleLeftReward = Reward(away, y: -134),
            mRewardManager = OnlineRewardManager.Build(holder),
        });
        doubler.AddClickEvent(own.Press(dialog.ClickDoublePoint));
        own.AddButton(ButtonsX, Tone.Blue, "閉じる", dialog.ClickHide);
        away.AddButton(0, Tone.Blue, "閉じる", dialog.ClickHide);
        return dialog;
    }

    static Label Reward(LeagueForm form, float y)
    {
        var board = Kit.Plate(form.Panel, (0, y), (580, 190), Plates.Board).Owner;
        Kit.Sprite(board, (-205, 0), Icons.Coin, 104);
        Kit.Label(board, (50, -42), TextStyle.Heading.Sized(34), "獲得しました！");
        return Kit.Label(board, (50, 24), TextStyle.Heading.Sized(64), maxWidth: 390);
    }
}
