namespace Dolvane.Game.Tutorial;

/// <summary>The match field with the lesson's banner, the page overlay, the hints and the skip button over it.</summary>
public static class TutorialLayout
{
    public const string PageButton = "NextPage";

    static readonly Point SuperGaugeAt = (-222, 506);

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(Scene_Tutorial));
        var screen = root.Add(new Scene_Tutorial());
        MatchLayout.AddEngine(root, onPause: null);

        // The gauge shares a group with the overlay, so that its z can bring it in front.
        var pages = Kit.Overlay(root, "Pages");
        var gauge = root.GetAll<MainCharacterManager>().Single().superGauge[0].Owner;
        pages.Child("GaugeAnchor", SuperGaugeAt).Attach(gauge, default).Sorting = Sorting.Group;
        Kit.Plate(gauge, (0, 0, 10), (252, 56), Plates.Chip(Palette.Paper, 26));
        var touchBlock = Kit.Cover(pages, Color.Black.WithAlpha(0)).Owner;
        var overlay = PageOverlay(pages);

        var front = Kit.Overlay(root, "Hints", Depth.Guide + 1);
        var tutorial = root.Child(nameof(TutorialManager)).Add(new TutorialManager
        {
            keyCard = new KeyCard(front, (14, -462)),
            tutorialAni = HintLayout.Build(front, SuperGaugeAt),
            charaAnchor = root.Child("Guide", (178, 290)),
            tutorialTouchBlock = touchBlock,
            tutorialFade = overlay.Owner,
            fadeInOut = Kit.Fill(pages, (0, 0, -200), Display.Size, Palette.Ink.WithAlpha(0)),
            retryWord = RetryWord(pages),
            endingDesk = EndingDesk(pages),
            themeDesc = ThemeBanner.Build(front, (Kit.Left - 6, Kit.HeadingY)),
        });
        TurnPagesWith(overlay, tutorial.ClickTutorial);
        Kit.Button(front, (Kit.Right - 76, Kit.HeadingY), Tone.Blue, "スキップ", screen.ClickTutorialSkip, (164, 84));
        return root;
    }

    /// <summary>The desk of the menus, over the field and under the page overlay, for the pages that end the tutorial.</summary>
    static Sprite EndingDesk(SceneObject pages)
    {
        var desk = Kit.Sprite(pages, (0, 0, -40), Picture.Load("kit/desk"));
        desk.Size = Display.Size;
        desk.Owner.SetActive(false).Opacity = 0;
        return desk;
    }

    static Label RetryWord(SceneObject pages)
    {
        var word = Kit.Label(pages, (0, 60, -210), TextStyle.Banner.Sized(72), "もう一度！");
        word.Owner.Opacity = 0;
        return word;
    }

    /// <summary>A cover that takes a click anywhere and stays still under it.</summary>
    internal static GlintButtonController TapCover(SceneObject parent, Color color, Point prompt)
    {
        var cover = Kit.Cover(parent, color);
        cover.Owner.Name = PageButton;
        var note = cover.Owner.Child("Prompt", prompt);
        Kit.Label(note, default, TextStyle.OnColor.Sized(24), "クリック / Enter");
        Kit.Sprite(note, (116, 0), Icons.Right, 34).Owner.Add(new IdleMotion(period: 1) { Drift = (5, 0) });
        var press = cover.Owner.Add(new PressButton { PressedScale = 1 });
        return cover.Owner.Add(new GlintButtonController { Sprite = cover, Button = press });
    }

    internal static void TurnPagesWith(GlintButtonController cover, Action turnPage)
    {
        cover.AddClickEvent(turnPage);
        cover.Owner.Add(new EnterKey(turnPage));
    }

    static GlintButtonController PageOverlay(SceneObject pages)
    {
        var overlay = TapCover(pages, Palette.Shade.WithAlpha(0.45f), prompt: (-186, 186));
        overlay.Owner.SetActive(false).LocalZ = -50;
        return overlay;
    }
}
