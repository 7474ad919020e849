namespace Dolvane.Game.Tutorial;

/// <summary>The match field with the lesson's banner, the page overlay, the hints and the skip button over it.</summary>
public static class TutorialLayout
{
    public const string PageButton = "NextPage";

    static readonly Point SuperGaugeAt = (-222, 512);

    /// <summary>Under the gauge, over the far end of the court, which no practice needs while it is being tried again.</summary>
    static readonly Point MissNoteAt = (0, 404, -210);

    /// <summary>High enough that her feet stay clear of the key captions and the ACTION button below her.</summary>
    static readonly Point GuideAt = (178, 312);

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
        var keyCard = new KeyCard(front, (14, -462));
        VolleyCue.Build(front, keyCard);
        var tutorial = root.Child(nameof(TutorialManager)).Add(new TutorialManager
        {
            keyCard = keyCard,
            tutorialAni = HintLayout.Build(front, SuperGaugeAt),
            charaAnchor = root.Child("Guide", GuideAt),
            tutorialTouchBlock = touchBlock,
            tutorialFade = overlay.Owner,
            fadeInOut = Kit.Fill(pages, (0, 0, -200), Display.Size, Palette.Ink.WithAlpha(0)),
            retryWord = RetryWord(pages),
            missNote = MissNote.Build(pages, MissNoteAt),
            shotLanes = ShotLanes.Build(root.GetAll<FieldManager>().Single().objAnchor),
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
        LearntCard(desk.Owner);
        Fx.Add(desk.Owner, Fx.ConfettiRain with { Rate = 10 }, (0, 690));
        desk.Owner.SetActive(false).Opacity = 0;
        return desk;
    }

    /// <summary>A page of what the player has just learnt, each with its tick, under the guide's last words.</summary>
    static void LearntCard(SceneObject desk)
    {
        string[] learnt = ["移動", "ダッシュ", "パス", "シュート", "クリア", "スーパーシュート", "ループパス", "ダイレクトシュート", "カット"];
        var card = Kit.Notebook(desk, (0, -372, -1), (680, 372)).Owner;
        Kit.BoardLabel(card, (0, 130), (420, 76), "できるようになったこと", textSize: 32);
        foreach (var (index, name) in learnt.Index())
        {
            var at = new Vector2(index % 2 == 0 ? -160 : 160, 52 - 52 * (index / 2));
            Kit.Sprite(card, (at.X - 126, at.Y), Icons.Check, height: 36);
            Kit.Label(card, (at.X - 98, at.Y), TextStyle.Body.Sized(27), name, Anchors.Left, maxWidth: 250);
        }
        var medal = Kit.Tag(card, (172, -156), (240, 48), Palette.Yellow, "ぜんぶマスター！").Backing;
        Kit.Sprite(medal, (-128, 2), Icons.Star, height: 50);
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
        // On a paper pill of its own, so that it reads as part of the guide's words and not as a stray caption.
        var note = Kit.Plate(cover.Owner, prompt, (262, 50), Plates.Chip(Palette.Paper, 23)).Owner;
        note.Name = "Prompt";
        Kit.Label(note, (-18, 0), TextStyle.Body.Sized(24), "クリック / Enter");
        Kit.Sprite(note, (102, 0), Icons.Right, 30).Owner.Add(new IdleMotion(period: 1) { Drift = (5, 0) });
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
        var overlay = TapCover(pages, Palette.Shade.WithAlpha(0.45f), prompt: (GuideAt.X - 316, GuideAt.Y - 102));
        overlay.Owner.SetActive(false).LocalZ = -50;
        return overlay;
    }
}
