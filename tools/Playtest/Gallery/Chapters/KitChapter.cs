/*
 * Photographs the splash after 40 steps and then draws three sheets that need no game screen:
 * panels and buttons, icons with digits, and the mesh builder's solid shapes. Each sheet method
 * only fills the page that the album hands it, so the sheets share no state and their order is
 * free. Positions are worked out from a running index, with the middle column at zero.
 */
namespace Dolvane.Playtest.Gallery;

/// <summary>The splash, and everything in the art kit.</summary>
sealed class KitChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        game.Step(40);
        album.Snap("splash");
        album.Sheet("panels", Panels);
        album.Sheet("icons", IconsAndDigits);
        album.Sheet("shapes", Shapes);
    }

    static void Panels(SceneObject page)
    {
        Kit.Heading(page, "ユニフォームをえらぼう");
        Kit.BackButton(page);
        var paper = Kit.Notebook(page, (0, 290), (Kit.ContentWidth, 480)).Owner;
        Kit.Label(paper, (0, 170), TextStyle.Body, $"このユニフォームに<color={Palette.Pink}>しますか？</color>");
        Kit.Label(paper, (0, 120), TextStyle.Caption, "あとから変えることもできます");
        // The index sets both place and rating: the cards stand at x = -215, 0 and 215 and carry
        // one, two and three stars.
        foreach (var (index, color) in new[] { Palette.Blue, Palette.Pink, Palette.Yellow }.Index())
        {
            var card = Kit.Plate(paper, (215 * (index - 1), 0), (196, 170), Plates.Chip(color.Pale(), 18)).Owner;
            Kit.Tag(card, (0, 36), (150, 52), color, "青葉台");
            Kit.Stars(card, (0, -36), index + 1);
        }
        // Frames the first card, at the same x of -215. Being 218 by 192 around a card of 196 by
        // 170, it stands out by 11 on each side, so the two sizes have to change together.
        Kit.Plate(paper, (-215, 0), (218, 192), Plates.Ring).Color = Palette.Pink;
        Kit.Gauge(paper, (-130, -150), (360, 32), Palette.Orange).RegionW = 0.7f;
        Kit.KeyCap(paper, (140, -150), "Space");
        Kit.KeyCap(paper, (240, -150), "F");

        Kit.Label(page, (0, -20), TextStyle.Banner, "GOAL！");
        Kit.Button(page, (0, -160), Tone.Orange, "ひとりで遊ぶ", size: (660, 140), icon: Icons.Ball);
        Kit.Button(page, (-168, -300), Tone.Blue, "ふたりで", size: (324, 116), icon: Icons.Players);
        Kit.Button(page, (168, -300), Tone.Pink, "イベント", size: (324, 116), icon: Icons.Trophy);
        Kit.Button(page, (-168, -420), Tone.Green, "チーム", size: (324, 116), icon: Icons.Shirt);
        Kit.Button(page, (168, -420), Tone.Teal, "ガチャ", size: (324, 116), icon: Icons.Capsule);
        // The fifth tone lands on x = 0, so the row is centred for nine tones, running from -304
        // to 304.
        foreach (var (index, tone) in Enum.GetValues<Tone>().Index())
            Kit.IconButton(page, (76 * (index - 4), -524), tone, Icons.Help, size: 74);
    }

    static void IconsAndDigits(SceneObject page)
    {
        var paper = Kit.Notebook(page, (0, 240), (Kit.ContentWidth, 780)).Owner;
        // The folder is the list, so a new icon appears without a change here, but its bare file
        // name must be a key of Icons.Collection. GetFiles promises no order, hence the sorting.
        // With seven to a row, index 9 lies at x = 92 * (2 - 3) = -92 and y = 310 - 88 = 222.
        foreach (var (index, file) in Directory.GetFiles(Assets.PathOf("pictures/icons")).Order().Index())
            Kit.Sprite(paper, (92 * (index % 7 - 3), 310 - 88 * (index / 7)),
                Icons.Collection[Path.GetFileNameWithoutExtension(file)], 78);
        // Digits 0 to 4 fill the upper row in the plain style and 5 to 9 the lower one in gold, so
        // no digit is shown in both.
        foreach (var digit in Enumerable.Range(0, 10))
            Kit.Sprite(page, (136 * (digit % 5 - 2), -270 - 180 * (digit / 5)), Digits.Of(digit, isGold: digit >= 5), 170);
    }

    static void Shapes(SceneObject page)
    {
        // Kept as functions so that each shape starts from a fresh MeshBuilder in the loop and
        // takes over no geometry or paint from the one before.
        Func<MeshBuilder, MeshBuilder>[] shapes =
        [
            mesh => mesh.Paint(Palette.Orange).Box(default, (1.2f, 1, 1)),
            mesh => mesh.Paint(Palette.Blue).RoundedBox(default, (1.2f, 1, 1), 0.2f),
            mesh => mesh.Paint(Palette.Pink).Sphere(default, 0.7f, 24),
            mesh => mesh.Paint(Palette.Teal).Cylinder((0, -0.6f, 0), 0.6f, 1.2f, 0.2f, 20),
            mesh => mesh.Paint(Palette.Green).Capsule((-0.4f, -0.4f, 0), (0.4f, 0.4f, 0), 0.3f, 16),
            mesh => mesh.Paint(Palette.Yellow).Torus(default, 0.55f, 0.2f, 24, 10),
        ];
        foreach (var (index, shape) in shapes.Index())
        {
            // Two to a row: index 3 gives x = 340 * 0.5 = 170 and y = 420 - 360 = 60.
            var card = Kit.Plate(page, (340 * (index % 2 - 0.5f), 420 - 360 * (index / 2)), (320, 340)).Owner;
            var model = card.Child("Model");
            (model.Sorting, model.LocalScale, model.LocalEuler) = (Sorting.Solid, new Vector3(150), new Vector3(-25, 30, 0));
            model.Add(new MeshVisual(shape(new MeshBuilder()).Build(), Material.Plain with { Outline = 0.03f }));
        }
    }
}
