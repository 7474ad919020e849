/*
 * Builds the mini game's screen: the course, the pad with its action button, the start panel, the
 * kicking advice and the result. Build creates Scene_MiniGame first, because the start panel binds
 * its click methods, and ends with MiniGameManager, which receives all the pieces that the steps
 * show, hide or move. The advice and the result start hidden, and the manager's steps bring them
 * up.
 */
namespace Dolvane.Game.Minigame;

/// <summary>The start panel, the action button and the result, over the ring course.</summary>
public static class MiniGameLayout
{
    /// <summary>The panels stand in front of the boy, who looks over them.</summary>
    const int PanelDepth = Depth.Guide + 1;

    /// <summary>
    /// One anchor serves both the start panel and the result, so the boy stands at the same spot in
    /// both.
    /// </summary>
    static readonly Point GuideAt = (182, 130);
    /// <summary>
    /// Place and size are shared by the start and result pages, so their main buttons, both at (0,
    /// -142), fall on the same spot of the screen.
    /// </summary>
    static readonly Point PanelAt = (0, -330);
    static readonly Point PanelSize = (Kit.ContentWidth, 470);

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(Scene_MiniGame));
        var screen = root.Add(new Scene_MiniGame());
        var course = CourseLayout.Build(root);

        // The kicker never walks.
        PadLayout.Build(root, actionOnly: true).stickObj[0].stick.Parent!.SetActive(false);

        var start = Kit.Overlay(root, "Start", PanelDepth);
        var page = StartPage(start, screen);
        // Centred on the start button and larger than it (620 x 140 over 480 x 120), so it hides
        // the button whole.
        var wait = Kit.Plate(page, (0, -142), (620, 140), Plates.Board).Owner;
        // Gives the board a touch area of its own over that of the start button.
        wait.Add(new HitBox(new Vector2(620, 140)));
        Kit.Sprite(wait, (-236, 2), Icons.Clock, 68);

        var guide = root.Child("Guide", GuideAt);
        // The manager has its own object instead of living on the start panel, so hiding that
        // panel does not stop its updates.
        root.Child(nameof(MiniGameManager)).Add(new MiniGameManager
        {
            cameraRig = course.CameraRig,
            cameraMoveAnchor = course.CameraPoses,
            kicker = course.Kicker,
            targetObj = course.Rings,
            startDialog = start,
            startCharaAnchor = guide,
            timeCheckDialog = wait,
            timeText = Kit.Label(wait, (-188, 2), TextStyle.Heading.Sized(38), "", Anchors.Left, maxWidth: 464),
            kickAdvice = KickAdvice(root),
            miniGameResult = Result(root, guide),
        });
        return root;
    }

    /// <summary>
    /// Returns the page, not the overlay, so that Build can lay the waiting board over the start
    /// button. The third rule names the five hours in plain text: change it together with
    /// MiniGameClock.PREF_MINIGAME_TIME_SPAN.
    /// </summary>
    static SceneObject StartPage(SceneObject start, Scene_MiniGame screen)
    {
        (Picture Icon, string Text)[] rules =
        [
            (Icons.Ball, "リングをねらって 1回だけキック！"),
            (Icons.Coin, "通したリングのポイントがもらえる"),
            (Icons.Clock, "5時間に1回 チャレンジできる"),
        ];
        Kit.Heading(start, "ポイントストライカー");
        Kit.BackButton(start, screen.ClickReturnBtn);
        var page = Kit.Plate(start, PanelAt, PanelSize).Owner;
        foreach (var (row, (icon, text)) in rules.Index())
        {
            // Rows stand at 160, 80 and 0, which keeps the last one clear of the start button,
            // whose top edge is at -82.
            Kit.Sprite(page, (-274, 160 - 80 * row), icon, 62);
            Kit.Label(page, (-226, 160 - 80 * row), TextStyle.Body, text, Anchors.Left, maxWidth: 540);
        }

        Kit.Button(page, (0, -142), Tone.Orange, "スタート", screen.ClickStartButton, (480, 120), Icons.Play);
        if (DebugManager.IsOn)
            Kit.Button(start, (-250, 490), Tone.Grey, "Free kick", screen.ClickDebugButton, (200, 64));
        return page;
    }

    /// <summary>
    /// Built hidden; MiniGameManager shows it only from the start of aiming until the ball is
    /// kicked. The key cap takes its caption from the key bindings, so it names the key that is
    /// really bound.
    /// </summary>
    static SceneObject KickAdvice(SceneObject root)
    {
        var board = Kit.Plate(root, (0, 572), (Kit.ContentWidth, 150), Plates.Board).Owner.SetActive(false);
        var chalk = TextStyle.Heading.Sized(30);
        Kit.KeyCap(board, (-240, 24), KeyBindings.Caption(KeyBindings.First.Action));
        Kit.Label(board, (-180, 24), chalk, "を押して ねらいを止めよう", Anchors.Left);
        Kit.Label(board, (0, -24), chalk, "長く押すほど高く飛ぶ。はなしてキック！");
        return board;
    }

    static MiniGameResult Result(SceneObject root, SceneObject guide)
    {
        var result = root.Child("Result").SetActive(false);
        Kit.Cover(result, Palette.Shade.WithAlpha(0.4f));
        var panel = Kit.Overlay(result, "Panel", PanelDepth);
        Kit.Heading(panel, "けっか");
        var page = Kit.Plate(panel, PanelAt, PanelSize).Owner;
        var balance = Kit.Plate(page, (0, -6), (540, 80), Plates.Chip(Palette.Cream, 36)).Owner;
        Kit.Sprite(balance, (-226, 0), Icons.Coin, 56);
        Kit.Label(balance, (-188, 0), TextStyle.Body.Sized(28), "所持ポイント", Anchors.Left);
        // The handler is static, so the button and the Enter key can use it before the
        // MiniGameResult below exists.
        var title = Kit.Button(page, (0, -142), Tone.Blue, "タイトルへ", MiniGameResult.ClickTitleButton, (480, 120), Icons.Home);
        page.Add(new EnterKey(MiniGameResult.ClickTitleButton, EnterKey.WhileUncovered(title.Owner)));
        if (DebugManager.IsOn)
            Kit.Button(panel, (-250, 490), Tone.Grey, "Retry", Scene_MiniGame.ClickDebugRetryButton, (200, 64));

        // The component sits beside the hidden "Result" object, not on it, so it is active before
        // the result is shown. The confetti must not play on enable: the panel opens for every
        // score, but only 600 points or more earn the effect.
        return root.Child(nameof(MiniGameResult)).Add(new MiniGameResult
        {
            resultObj = result,
            scoreText = Kit.Label(page, (0, 130), TextStyle.Banner, maxWidth: 620),
            pointText = Kit.Label(balance, (240, 0), TextStyle.Body.Sized(40), "", Anchors.Right, maxWidth: 240),
            charaAnchor = guide,
            confettiEffect = Fx.Add(panel, Fx.ConfettiRain with { PlaysOnEnable = false }, (0, Display.Height / 2)),
            crackerEffect = Fx.Add(result, Fx.Confetti, (-120, -100)),
        });
    }
}
