/*
 * Builds the result layer's object tree and hands back the GachaResult that runs it. Build makes
 * the parts under one inactive root, passes them to GachaResult and PrizeDetail through their
 * required properties, and wires the buttons last, since the handlers are methods of the finished
 * component. What is to grow in later starts folded to no size, and the grid, the drag area and
 * the opening effects start inactive. Array order matters: effects go by rarity, headlines by kind
 * of prize, and slots by the prize's number in the draw.
 */
namespace Dolvane.Game.Gacha;

/// <summary>The result: a headline over the prize or the grid of five, with the plates and the buttons under it.</summary>
static class GachaResultLayout
{
    const float HeadlineY = 498;

    static readonly string[] KindNames = ["アイテム", "ユニフォーム", "フォーメーション"];
    /// <summary>
    /// The index is the slot's number and so the index into Draw.Prizes: 0 and 1 stand in the upper
    /// row, 2 to 4 in the lower one.
    /// </summary>
    static readonly Point[] SlotPlaces = [(-120, 330), (120, 330), (-240, 70), (0, 70), (240, 70)];

    public static GachaResult Build(SceneObject screen)
    {
        var holder = Kit.Overlay(screen, nameof(GachaResult), GachaDepth.Result);
        // GachaResult goes on the holder and not on this root, so Hide can switch the root off
        // without switching off the object that carries the component.
        var root = holder.Child("Result").SetActive(false);
        var shade = Kit.Backdrop(root, Picture.Load("gacha/shade"));
        shade.Alpha = 0;

        ParticleSystem[] effects = [.. Enumerable.Range(0, 3).Select(rarity => OpenEffect(root, (GameDataParams.Rarity)rarity))];
        var prizeAnchor = root.Child("PrizeAnchor", (0, GachaResult.PrizeY));
        var grid = root.Child("Grid").SetActive(false);
        GlintButtonController[] slots = [.. SlotPlaces.Select((place, no) => Slot(grid, place, no))];
        Kit.Label(grid, (0, -110), TextStyle.OnColor.Sized(28), "クリックでくわしく見られるよ");

        // The page covers the whole grid: it reaches 365 to each side and from -200 to 450 in
        // height, while the outermost slots end at 349 and 439.
        var page = Kit.Plate(root, (0, 125), (730, 650), Plates.Card(Palette.Cream)).Owner;
        (page.Sorting, page.LocalScale) = (Sorting.Group, new Vector3(1, 0, 1));
        var close = Kit.IconButton(page, (296, 256), Tone.Blue, Icons.Close, name: "CloseDetail");
        // One set of plates serves both the result and the detail page, so whoever shows a prize
        // moves the same objects.
        var plates = new PrizePlates(root, (42, -112));
        var detail = page.Add(new PrizeDetail
        {
            detailCloseBtn = Folded(close.Owner),
            hitCheckArea = DragArea(page),
            Plates = plates,
        });

        var description = Kit.Plate(root, (0, -272), (620, 112), Plates.Board).Owner;
        var one = GachaLayout.DrawButton(root, (-178, -400), 1, height: 136);
        var five = GachaLayout.DrawButton(root, (178, -400), Scene_Gacha.FIVE, height: 136);
        var title = Kit.Button(root, (-178, -518), Tone.Blue, "タイトルへ", size: (344, 92), icon: Icons.Home);
        var retry = Kit.Button(root, (178, -518), Tone.Teal, "もう一度", size: (344, 92), icon: Icons.Retry);
        var balance = HavePointDisplay.Build(root, (Kit.Left + 120, 612));
        var pointsHolder = root.Child("GetPointsHolder", (0, 612));
        var points = PointsLayout.GetPointsButton(pointsHolder, default);
        // The points button is listed by its holder: folding sets the holder's scale, while
        // ObjectStress is given the button itself.
        SceneObject[] controls = [description, one.Owner, five.Owner, title.Owner, retry.Owner, balance.Owner, pointsHolder];

        var result = holder.Add(new GachaResult
        {
            resultAnchor = root,
            backFade = shade,
            PrizeAnchor = prizeAnchor,
            openEffect = effects,
            Headlines = [.. KindNames.Select(kind => Headline(root, $"{kind}ゲット！"))],
            titleFiveGet = Headline(root, "5連ゲット！"),
            fiveAnchor = grid,
            Slots = [.. slots.Select(slot => slot.Owner)],
            Detail = detail,
            Plates = plates,
            itemDescText = Kit.Label(description, (0, 2), TextStyle.Heading.Sized(30)),
            Controls = [.. controls.Select(Folded)],
            pointGetBt = points.Owner.Add(new ObjectStress { mSprite = [points.Owner], STRESS_SCALE = 0.6f, Enabled = false }),
            havePointDisplay = balance,
        });

        one.AddClickEvent(result.ClickGacha1Btn);
        five.AddClickEvent(result.ClickGacha5Btn);
        title.AddClickEvent(result.ClickTitleBtn);
        retry.AddClickEvent(result.ClickRetryBtn);
        points.AddClickEvent(result.ClickGetPointBtn);
        // -1 becomes a null prize, which can close the page but never open it.
        close.AddClickEvent(() => result.ClickItem5Detail(-1));
        // Each turn of the loop has its own no, so the handler of slot 3 keeps asking for
        // Draw.Prizes[3].
        foreach (var (no, slot) in slots.Index())
            slot.AddClickEvent(() => result.ClickItem5Detail(no));
        return result;
    }

    public static SceneObject Ribbon(SceneObject parent, Point at, string text)
    {
        var ribbon = Kit.Sprite(parent, at, Picture.Load("gacha/ribbon")).Owner;
        Kit.Label(ribbon, (0, 10), TextStyle.Banner.Sized(56), text, maxWidth: 500);
        return ribbon;
    }

    static SceneObject Headline(SceneObject root, string text) => Folded(Ribbon(root, (0, HeadlineY), text));

    /// <summary>At no size a thing neither shows nor takes a touch.</summary>
    static SceneObject Folded(SceneObject part)
    {
        // UnitZ is (0, 0, 1): width and height vanish and depth stays 1, so ScaleTo(1, 1) is
        // enough to unfold the part.
        part.LocalScale = Vector3.UnitZ;
        return part;
    }

    static GlintButtonController Slot(SceneObject grid, Point at, int no)
    {
        var panel = Kit.Plate(grid, at, (218, 218), Plates.Card(Palette.Paper, 28));
        Folded(panel.Owner).Name = $"Slot{no}";
        return Kit.MakeButton(panel);
    }

    static SceneObject DragArea(SceneObject page)
    {
        // Inactive until PrizeDetail opens on a uniform. The hit box reaches 240 to each side,
        // short of the close button's centre at 296.
        var area = page.Child("DragArea").SetActive(false);
        area.Add(new HitBox((480, 600)));
        Kit.Label(area, (0, -272), TextStyle.Caption.Sized(26), "ドラッグでまわせるよ");
        foreach (var side in Sculptor.Sides)
            Kit.Sprite(area, (side * 220, 0), side < 0 ? Icons.Left : Icons.Right, 64);
        return area;
    }

    /// <summary>A burst, then beams that wheel on. The rarer the prize, the more colour and confetti.</summary>
    static ParticleSystem OpenEffect(SceneObject root, GameDataParams.Rarity rarity)
    {
        var beams = Fx.Rays with { Rate = 16, Size = (110, 170), StartColor = Color.White.WithAlpha(0.8f) };
        var confetti = Fx.Confetti with { Emitter = Emitter.Circle(40), Size = (18, 30) };
        // With the sparkles added below, SUPER_RARE gets five layers, RARE three and anything else
        // two.
        ParticleSettings[] dressing = rarity switch
        {
            GameDataParams.Rarity.SUPER_RARE =>
            [
                beams with { Rate = 26, Size = (150, 230), Colors = [.. Enumerable.Range(0, 6).Select(ToyColors.Rainbow)] },
                beams with { Colors = [Palette.Yellow, Color.White] },
                confetti with { Burst = 70, Duration = 2.2f, Loop = true },
                Fx.Shockwave with { Size = 1700, Lifetime = 0.8f, StartColor = Palette.Yellow },
            ],
            GameDataParams.Rarity.RARE =>
            [
                beams with { Rate = 22, Size = (130, 200), Colors = [ToyColors.Sky, Color.White] },
                confetti with { Burst = 60 },
            ],
            _ => [beams with { Colors = [Palette.Cream] }],
        };

        var effect = Fx.AddGroup(root, (0, GachaResult.PrizeY), 1,
            [.. dressing, Fx.Sparkles with { Rate = 14, Emitter = Emitter.Box(620, 560) }]);
        Kit.Sprite(effect.Owner, default, Fx.Pictures["glow"], height: 760).Color = Palette.Paper.WithAlpha(0.85f);
        Fx.AddBurst(effect.Owner, scale: 2.2f);
        effect.Owner.SetActive(false);
        return effect;
    }
}
