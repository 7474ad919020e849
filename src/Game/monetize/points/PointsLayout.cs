/*
 * Assembles the points dialog and the points animation under one parent and connects the dialog's
 * buttons to its PointGetManager. Build creates both, each on its own depth, and the two managers
 * then find each other as singletons. GetPointsButton stands apart: it only makes a button, and
 * opening the dialog is up to the handler that the caller passes.
 */
namespace Dolvane.Game.Monetize;

/// <summary>The get-points dialog, the points animation above it, and the button with which a screen opens the dialog.</summary>
public static class PointsLayout
{
    /// <summary>
    /// PointGetProduction takes this as its resting place and mirrors it: the amount comes in from
    /// 900, holds at 0 and leaves to -900.
    /// </summary>
    const float OffScreenX = 900;

    public static void Build(SceneObject parent)
    {
        AddDialog(parent);
        AddProduction(parent);
    }

    public static GlintButtonController GetPointsButton(
        SceneObject parent, Point at, Action? onClick = null, Point? size = null) =>
        Kit.Button(parent, at, Tone.Green, "ゲット", onClick, size ?? (190, 80), Icons.Plus, name: "GetPoints");

    static void AddDialog(SceneObject parent)
    {
        var popUp = PopUp.Build(parent, nameof(PointGetManager), (660, 780), heading: "ポイントをゲット", depth: Depth.Points);
        var panel = popUp.Panel;
        Kit.Label(panel, (-280, 270), TextStyle.Body, "いまのポイント", Anchors.Left);
        // The two offers are 184 high and centred at 110 and -116, so a gap from 18 down to -24 is
        // left between them. The wait note at -4 sits in it; moving an offer means moving the
        // note.
        var video = Offer(panel, 110, Tone.Orange, Icons.Video, "動画を見る", $"1回で {AdManager.POINT_VIDEO_AD}P", "WatchVideo");
        var offers = Offer(panel, -116, Tone.Teal, Icons.Gift, "おためしする", "クリアでポイント", "Offerwall");

        // The manager sits on the root while it switches only the panel and the back plate, so
        // hiding the dialog does not stop its polling.
        var dialog = popUp.Root.Add(new PointGetManager
        {
            mDialogAnchor = panel,
            mTouchBlock = popUp.BackPlate.Owner,
            mHavePointText = HavePointDisplay.Build(panel, (134, 270), width: 300),
            videoAdButton = video,
            VideoWaitNote = Kit.Label(panel, (0, -4), TextStyle.Caption, "次の動画まで、少しお待ちください").Owner,
        });
        video.AddClickEvent(dialog.ClickMovieAdButton);
        offers.AddClickEvent(dialog.ClickRewardButton);
        popUp.AddCloseButton(dialog.DialogContract);
    }

    static GlintButtonController Offer(SceneObject panel, float y, Tone tone, Picture icon, string text, string gain, string name)
    {
        // The caption is empty because icon, text and gain are placed on the button as separate
        // children.
        var button = Kit.Button(panel, (0, y), tone, "", size: (580, 184), name: name);
        Kit.Sprite(button.Owner, (-196, 8), icon, height: 124);
        Kit.Label(button.Owner, (66, 42), TextStyle.OnColor.Sized(48), text);
        Kit.Tag(button.Owner, (66, -30), (320, 52), Palette.Paper, gain);
        return button;
    }

    static void AddProduction(SceneObject parent)
    {
        var root = Kit.Overlay(parent, nameof(PointGetProduction), Depth.Toast);
        // Only this anchor is hidden between plays. The component goes on the root, and it reads
        // the anchor's position when it is created, so the position must be set by then.
        var anchor = root.Child("Points", (OffScreenX, 0)).SetActive(false);
        // Neither effect starts by itself when the anchor becomes active; Play starts them after
        // ResetProduction has cleared the last run.
        var effect = Fx.Add(anchor, Fx.Rays with { PlaysOnEnable = false });
        Fx.Add(effect.Owner, Fx.Sparkles with { PlaysOnEnable = false, Rate = 40, Emitter = Emitter.Box(750, 460) });
        Kit.Plate(anchor, (0, 2), (680, 260), Plates.Card(Palette.Yellow, 40));
        Kit.Plate(anchor, default, (620, 200), Plates.Board);
        Kit.Sprite(anchor, (-204, 0), Icons.Coin, height: 132);
        Kit.Tag(anchor, (0, 100), (300, 56), Palette.Pink, "ポイントゲット！");
        var amount = Kit.Label(anchor, (66, -2), TextStyle.Banner.Sized(108), maxWidth: 390);
        root.Add(new PointGetProduction { pointAnchor = anchor, getPoint = amount, getEffect = effect });
    }
}
