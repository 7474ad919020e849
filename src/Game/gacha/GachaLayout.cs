/*
 * Builds the object tree of the gacha screen and wires its buttons. Build makes the pitch first,
 * since the cast, the capsules and the camera hang on it, then the director with the parts it
 * drives, and then the screen, which needs the finished director. The click handlers come last
 * because they call into those two. Capsules and their buttons share one index, just as kickers
 * and name plates share another, so these lists must keep their order.
 */
namespace Dolvane.Game.Gacha;

/// <summary>The gacha screen: the shop front over the pitch, the choice of a capsule, and the layers of the staging.</summary>
public static class GachaLayout
{
    /// <summary>From the display's middle: the row of name plates, just over the heads of the kickers at the back.</summary>
    const float PlatesY = -10;

    /// <summary>The widest plate, that of a name of five characters at full size; a longer name shrinks.</summary>
    static readonly Vector2 PlateSize = new(126, 40);

    /// <summary>
    /// Counts both sides together: a label may be 126 - 16 = 110 wide, so that with the padding it
    /// just fills the widest plate.
    /// </summary>
    const float PlatePadding = 16;

    /// <summary>
    /// One colour for each letter of the logo, looked up by the letter's place, so a longer word
    /// needs more entries here.
    /// </summary>
    static readonly Color[] LogoColors = [Palette.Yellow, Palette.Orange.Lighter(0.25f), Palette.Yellow];

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(Scene_Gacha));
        var pitch = GachaPitch.Build(root);
        var cast = GachaCast.Build(pitch);
        var opening = Kit.Overlay(root, "Opening", GachaDepth.Capsule);
        var field = GachaPitch.Field(pitch);
        GachaCapsule[] capsules =
            [.. Enumerable.Range(0, Scene_Gacha.FIVE).Select(no => CapsuleLayout.Build(pitch, no, field))];

        // One plate for each kicker, in the same order, because the Zip below pairs them by place.
        Label[] names = [.. cast.Kickers.Select(_ => NamePlate(root))];
        root.Add(new PlateRow(
            [.. cast.Kickers.Zip(names, (kicker, name) => (kicker.charaUniform.Figure.Head, name.Backing.Get<GlintSlicedController>()!))],
            Display.Centre.Y + PlatesY,
            gap: 6));
        GlintButtonController[] choices = [.. capsules.Select((capsule, no) => CapsuleButton(root, capsule, no))];
        var topBar = root.Child("TopBar", (0, Kit.HeadingY));
        var shop = root.Child("Shop", (0, -470));

        var director = root.Child("Director").Add(new GachaManager
        {
            gachaTitleLogo = new GachaTitleLogo(Logo(root)),
            gachaCamera = GachaPitch.AddCamera(pitch),
            ballCase = BallCase.Build(pitch, GachaCast.Gathering + new Vector3(0, 0, 2.4f)),
            gachaResult = GachaResultLayout.Build(root),
            gachaCapsules = capsules,
            Cast = cast,
            OpeningLayer = opening,
            TopBar = topBar,
            uiButtonAnchor = shop,
            targetCharaNameText = names,
            casuleSelectBtn = [.. choices.Select(choice => choice.Owner)],
            imgPleaseSelectCapsule = Prompt(root),
            rareCutin = RareCutIn.Build(root),
            startFade = Kit.Fill(Kit.Overlay(root, "SkipFade", GachaDepth.Fade), default, Display.Size, Color.Black.WithAlpha(0)),
        });

        // Its layer lies over the capsules at 20 and under the fade at 40, so the button stays in
        // reach during the staging and the blackout still covers it.
        var skip = Kit.Button(Kit.Overlay(root, "Skip", GachaDepth.Skip), (Kit.Right - 112, Kit.HeadingY), Tone.Blue, "スキップ",
            size: (232, 88), icon: Icons.Right);
        var screen = root.Add(new Scene_Gacha
        {
            gachaManager = director,
            havePointDisplay = HavePointDisplay.Build(topBar, (Kit.Left + 120, 0)),
            skipButton = skip.Owner,
        });

        skip.AddClickEvent(screen.ClickSkipBtn);
        PointsLayout.GetPointsButton(topBar, (-6, 0), screen.ClickGetPointBtn);
        // The bar already stands at Kit.HeadingY, so the button has to sit at 0 within it.
        Kit.BackButton(topBar, screen.ClickReturnBtn).Owner.LocalY = 0;
        // Centres 356 apart and buttons 344 wide leave a gap of 12 between the two.
        DrawButton(shop, (-178, 0), 1, height: 176).AddClickEvent(screen.ClickGacha1Btn);
        DrawButton(shop, (178, 0), Scene_Gacha.FIVE, height: 176).AddClickEvent(screen.ClickGacha5Btn);
        Kit.Tag(shop, (0, 128), (680, 54), Palette.Board, "アイテム・ユニフォーム・フォーメーションが当たる！");
        // The index is a fresh variable on each pass, so every handler keeps the number of its own
        // capsule.
        foreach (var (no, choice) in choices.Index())
            choice.AddClickEvent(() => director.ClickGachaCapsule(no));
        return root;
    }

    /// <summary>A button that sells some pulls, with its price on it.</summary>
    public static GlintButtonController DrawButton(SceneObject parent, Point at, int pulls, float height)
    {
        // Any count but 1 gets the pink look with the count in its caption. The price comes from
        // PriceOf, which Buy also charges by, so the label and the charge agree.
        var (tone, text) = pulls == 1 ? (Tone.Orange, "1回ガチャ") : (Tone.Pink, $"{pulls}連ガチャ");
        var button = Kit.Button(parent, at, tone, "", size: (344, height), name: text);
        // Sizes and offsets are shares of the height, so that the button scales as a whole: at 176
        // the caption is 52.8 high and the price plate 56.32.
        Kit.Label(button.Owner, (0, height * 0.22f), TextStyle.OnColor.Sized(height * 0.3f), text);
        var price = Kit.Plate(button.Owner, (0, height * -0.16f), (220, height * 0.32f), Plates.Chip(Palette.Paper, 20)).Owner;
        Kit.Label(price, (20, 0), TextStyle.Body.Sized(height * 0.22f), $"{Scene_Gacha.PriceOf(pulls)}P");
        Kit.Sprite(price, (-88, 0), Icons.Coin, height * 0.35f);
        return button;
    }

    static SceneObject Logo(SceneObject root)
    {
        var logo = Kit.Sprite(root, (0, 432), Picture.Load("gacha/logo")).Owner;
        foreach (var (index, letter) in "ガチャ".Index())
        {
            var style = TextStyle.Banner.Sized(136).Colored(LogoColors[index]);
            // The letters stand at -120, 8 and 136, the middle one 10 higher, with rolls of 7, 0
            // and -7, so that the word forms a shallow arch.
            Kit.Label(logo, (index * 128 - 120, index == 1 ? 16 : 6), style, $"{letter}").Owner.Roll = 7 - 7 * index;
        }
        Fx.Add(logo, Fx.Sparkles with { Rate = 6, Emitter = Emitter.Box(600, 190) });
        return logo;
    }

    /// <summary>A kicker's name, which the row stands over his head however he leans and sways.</summary>
    static Label NamePlate(SceneObject root)
    {
        var plate = Kit.Plate(root, default, PlateSize, Plates.Chip(Palette.Paper, 19)).Owner.SetActive(false);
        return Kit.NameLabel(plate, default, TextStyle.Body.Sized(22), maxWidth: PlateSize.X - PlatePadding);
    }

    /// <summary>Makes a name's plate as wide as the name, so that short names leave their neighbours more room.</summary>
    public static void FitNamePlate(Label name) => name.Backing.Get<GlintSlicedController>()!.Size =
        PlateSize with { X = MathF.Min(PlateSize.X, name.Size.X + PlatePadding) };

    /// <summary>A pointer under a capsule. Its touch area reaches up over the player behind.</summary>
    static GlintButtonController CapsuleButton(SceneObject root, GachaCapsule capsule, int no)
    {
        // The area is far taller than the pointer, which is drawn 212 below its origin.
        var area = Kit.Fill(root, default, (140, 620), Color.Clear);
        var button = Kit.MakeButton(area);
        (area.Owner.Name, area.Owner.Opacity) = ($"Capsule{no}", 0);
        // Opacity 0 only hides the button, so its hit box is switched off as well.
        area.Owner.Get<HitBox>()!.Enabled = false;
        // The spot is worked out once, half a unit above the capsule's resting place on the pitch,
        // so the pointer stays there when the capsule flies off or moves to a display layer.
        area.Owner.Add(new WorldPin(capsule.Owner.Parent!, capsule.Owner.LocalPosition + Vector3.UnitY * 0.5f));
        // The phase shifts by -0.12 from one pointer to the next, so that they bob in a wave
        // rather than together.
        Kit.Sprite(area.Owner, (0, -212), Picture.Load("gacha/pointer")).Owner
            .Add(new IdleMotion(0.9f) { Drift = (0, 10), Phase = no * -0.12f });
        return button;
    }

    static SceneObject Prompt(SceneObject root)
    {
        var prompt = GachaResultLayout.Ribbon(root, (0, 470), "カプセルをえらんでね！");
        // Opacity, not activity, hides the prompt at first, so whatever shows it has to raise the
        // opacity.
        prompt.Opacity = 0;
        prompt.Add(new IdleMotion(1.8f) { Swell = 0.02f });
        return prompt;
    }
}
