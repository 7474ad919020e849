namespace Dolvane.Game.Backend;

/// <summary>
/// The wait dialog: a window on the school ground, laid out low enough to leave an ad or the league's map in view.
/// </summary>
public static class OnlineAccessLayout
{
    public const float PanelY = -170;
    const float WindowY = PanelY + 45;
    const float CaptionY = PanelY - 120;
    const float RunnerScale = 0.56f;

    static readonly Rect Window = Rect.Centred(new Point(569, 219), default);
    static readonly Color[] DotColors = [Palette.Orange, Palette.Pink, Palette.Teal];

    /// <summary>
    /// The plain form matches the width of an ad shown with it; the search is as wide as the league's team card, which it
    /// covers while it runs. Both dim the screen behind them alike.
    /// </summary>
    public static Point PanelSize(bool find) => find ? (700, 384) : (630, 370);

    public static OnlineAccessDialog Build(SceneObject parent)
    {
        var root = parent.Child(nameof(OnlineAccessDialog));
        root.Add(new ModalLayer());
        var frame = root.Child("Frame").SetActive(false);
        var plain = root.Child("PlainForm").SetActive(false);
        var search = root.Child("SearchForm").SetActive(false);

        // The covers lie just under the ads, so that one shown with the dialog stays bright and can be clicked.
        Kit.Cover(Kit.Overlay(frame, "BackPlate", Depth.Advert - 1), Palette.Shade.WithAlpha(0));
        Kit.Cover(Kit.Overlay(plain, "Shade", Depth.Advert - 1), Palette.Shade);
        Kit.Cover(Kit.Overlay(search, "Shade", Depth.Advert - 1), Palette.Shade);

        var panel = Kit.Overlay(frame, "Panel", Depth.Wait);
        var plate = Kit.Plate(panel, (0, PanelY), PanelSize(find: false));
        Kit.Sprite(panel, (0, WindowY), Picture.Load("wait_dialog/field"));

        var plainText = Kit.Overlay(plain, "Caption", Depth.Wait + 1);
        var runner = Kit.Overlay(frame, "Runner", Depth.Wait + 2);
        Kit.Label(plainText, (-44, CaptionY), TextStyle.Body.Sized(40), "通信中");

        var searchText = Kit.Overlay(search, "Caption", Depth.Wait + 1);
        var line = Kit.Label(searchText, (-215, CaptionY), TextStyle.Body.Sized(38), OnlineAccessDialog.SearchLine, Anchors.Left);
        AddRivals(ClippedWindow(searchText));

        return root.Add(new OnlineAccessDialog
        {
            frame = frame,
            plate = plate,
            dialog = plain,
            findDialog = search,
            loadingDot = [.. DotColors.Select((color, number) => AddDot(plainText, 44 + 30 * number, color))],
            text2 = line,
            accessAnimation = AddRunner(ClippedWindow(runner)),
            content = [panel, runner, plainText, searchText],
        });
    }

    static SceneObject ClippedWindow(SceneObject parent)
    {
        var window = parent.Child("Window", (0, WindowY));
        window.ClipArea = Window;
        return window;
    }

    static Sprite AddDot(SceneObject parent, float x, Color color)
    {
        var dot = Kit.Plate(parent, (x, CaptionY - 6), (22, 22), Plates.Patch(color, radius: 10));
        dot.Enabled = false;
        return dot;
    }

    static AccessAnimation AddRunner(SceneObject window)
    {
        var track = window.Child("Track", (0, -24));
        track.LocalScale = new Vector3(RunnerScale, RunnerScale, 1);
        var chara = Kit.Sprite(track, default, AccessAnimation.Stride(0));
        var ball = Kit.Sprite(chara.Owner.Child("BallHolder"), (44, -92), Picture.Load("wait_dialog/ball"));
        return track.Add(new AccessAnimation { chara = chara, ball = ball.Owner });
    }

    static void AddRivals(SceneObject window)
    {
        var first = AddRival(window, "pink", OnlineAccessEraser.STATE_TYPE.CENTER);
        var second = AddRival(window, "teal", OnlineAccessEraser.STATE_TYPE.RIGHT);
        (first.oppornent, second.oppornent) = (second, first);
    }

    static OnlineAccessEraser AddRival(SceneObject window, string colour, OnlineAccessEraser.STATE_TYPE state) =>
        Kit.Sprite(window, (0, 24), Picture.Load($"wait_dialog/rival_{colour}")).Owner
            .Add(new OnlineAccessEraser { StateType = state });
}
