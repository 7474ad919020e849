/*
 * Builds the hidden panel shown before a match and hands its movable parts to a LoadingPanel.
 * Build lays the picture and the ad card on the same spot, then adds the notebook page with gauge
 * and roulette, two sets of texts and the start button, and last connects click and key to the
 * panel. Roulette makes the window and both pairs of entries, but leaves choosing, placing and
 * moving them to TurnOrderRouletteManager. The builder keeps no state, so each call yields a
 * separate panel.
 */
namespace Dolvane.Game.Monetize;

/// <summary>The panel before a match. Its upper part is a picture that an ad may cover; all that matters lies below.</summary>
public static class LoadingPanelLayout
{
    public const string StartButton = "キックオフ";
    public const string LoadingLine = "準備しています…";

    /// <summary>Said while a key that was pressed too early waits for the gauge.</summary>
    public const string KeptLine = "準備ができしだい始まります！";

    /// <summary>
    /// Exactly one ITEM_SPACE high, so a strip at rest shows a single entry and the next one, a
    /// full step higher, is clipped away.
    /// </summary>
    static readonly Vector2 Window = new(440, TurnOrderRouletteManager.ITEM_SPACE);

    public static LoadingPanel Build(SceneObject parent)
    {
        var root = Kit.Overlay(parent, nameof(LoadingPanel), Depth.Advert).SetActive(false);
        root.Add(new ModalLayer());
        Kit.Cover(root, Color.Clear);
        Kit.Backdrop(root, Picture.Load("kit/desk"));
        AddCentreCircle(root.Child("Picture", (0, NetworkAdLayout.RectangleY)));
        var ad = NativeAdLayout.AddCardContent(root, (0, NetworkAdLayout.RectangleY));

        var page = Kit.Notebook(root, (0, -160), (Kit.ContentWidth, 470)).Owner;
        Kit.Plate(root, (0, 76), (520, 104), Plates.Board);
        Kit.Label(page, (0, 132), TextStyle.Body, "先にボールをけるのは…");
        var gauge = Kit.Gauge(page, (0, -112), (580, 40), Palette.Green);

        // Texts returns only the lower label, so its parent is taken as the switchable part: it
        // holds headline and line together. Both sets use the same positions and would overlap if
        // they were active at once.
        var loading = Texts(root, "もうすぐ試合開始", LoadingLine);
        var panel = root.Add(new LoadingPanel(ad)
        {
            gaugeTex = gauge,
            GaugeBall = Kit.Sprite(gauge.Owner, default, Icons.Ball, height: 64).Owner,
            loadingTextNow = loading.Owner.Parent!,
            loadingLabel = loading,
            loadingTextEnd = Texts(root, "準備オーケー！", "ボタンを押してスタート！").Owner.Parent!,
            rouletteManager = Roulette(page.Child("Roulette", (0, 28))),
            startButton = Kit.Button(root, (0, -492), Tone.Grey, StartButton, size: (520, 140), icon: Icons.Whistle),
        });
        // The handlers are methods of the panel, so they can only be attached once it exists, and
        // the button is built without one.
        panel.startButton.AddClickEvent(panel.ClickStart);
        root.Add(new EnterKey(panel.PressStartKey) { WithSpace = true });
        return panel;
    }

    static void AddCentreCircle(SceneObject picture)
    {
        Kit.Sprite(picture, default, Picture.Load("monetize/centre_circle"));
        Kit.Sprite(picture, (-150, -48), Picture.Load("title/toy_blue_stand"), height: 270).Owner
            .Add(new IdleMotion(period: 0.9f) { Drift = (0, 5), Rock = 2 });
        Kit.Sprite(picture, (150, -48), Picture.Load("title/toy_pink_stand"), height: 270).Owner
            .Add(new IdleMotion(period: 0.9f) { Drift = (0, 5), Rock = 2, Phase = 0.5f });
        Kit.Sprite(picture, (0, -136), Icons.Ball, height: 84);
    }

    /// <summary>A headline and the line under the gauge, as one. Returns the line.</summary>
    static Label Texts(SceneObject root, string headline, string label)
    {
        var texts = root.Child("Texts");
        Kit.Label(texts, (0, 78), TextStyle.Heading, headline);
        return Kit.Label(texts, (0, -336), TextStyle.Body.Sized(28).Colored(Palette.Pencil), label);
    }

    static TurnOrderRouletteManager Roulette(SceneObject root)
    {
        // Window is 440 x 78, so this plate is 616 x 132 and the ink patch on it 452 x 90, which
        // leaves a rim of 6 around the window.
        Kit.Plate(root, (0, -1), Window + new Vector2(176, 54), Plates.Card(Palette.Yellow, 40));
        Kit.Plate(root, default, Window + new Vector2(12), Plates.Patch(Palette.Ink, 8));
        var window = root.Child("Window");
        // Only children of the window are clipped. The two arrows hang on the root instead, since
        // at 260 from the centre they lie beyond the window's half width of 220.
        window.ClipArea = Rect.Centred(Window);
        Kit.Sprite(root, (-260, 0), Icons.Play, height: 60);
        Kit.Sprite(root, (260, 0), Icons.Play, height: 60).Owner.Roll = 180;
        // The position in each array is the team number that the roulette reports, so the side
        // that a text names must keep its index.
        return root.Add(new TurnOrderRouletteManager
        {
            singleAttackAnchor = [Entry(window, 0, "あなたから", Icons.Player), Entry(window, 1, "あいてから", Icons.Computer)],
            battleAttackAnchor = [Entry(window, 0, "1Pから", Icons.Player), Entry(window, 1, "2Pから", Icons.Player)],
        });
    }

    static SceneObject Entry(SceneObject window, int side, string text, Picture icon)
    {
        // Starts hidden and on the same spot as its siblings; StartRoulette activates the pair for
        // the mode and PlaceStrip spreads it out.
        var entry = Kit.Fill(window, default, Window, Palette.OfSide(side)).Owner.SetActive(false);
        Kit.Sprite(entry, (-152, 0), icon, height: 62);
        Kit.Label(entry, (32, 1), TextStyle.OnColor.Sized(46), text);
        return entry;
    }
}
