/*
 * Assembles the item screen around PickerLayout. The stage's turning model carries a solid body,
 * to which ItemSelectManager later adds the two card faces. The captions are built empty here and
 * get their text and width from the manager when an item is presented.
 */
namespace Dolvane.Game.Menus;

/// <summary>The item picker: a small card on every cell and a thick one on the stage.</summary>
public static class ItemSelectLayout
{
    const float CellScale = 0.38f;
    const float StageScale = 0.72f;

    public static SceneObject Build()
    {
        var layout = new PickerLayout(nameof(Scene_ItemSelect), "アイテムをえらぼう", ItemListManager.GetSelectItemOrder(), DrawEntry);
        var turntable = layout.Stage(y: 30, height: 380);
        // The scale sits on the turning model, so it covers the body and the cards added to it
        // later alike.
        turntable.Model.LocalScale = new Vector3(StageScale);
        var preview = layout.Page.Add(new ItemSelectManager
        {
            Turntable = turntable,
            itemPlate = Slab(turntable.Model),
            rarity = RarityStars.Build(layout.Page, (PickerLayout.SideX, 160), dropDelay: 0.1f),
            itemNameText = Caption(layout.Page, Palette.Board, TextStyle.Heading),
            itemInfoText = Caption(layout.Page, Color.White, TextStyle.Body),
            Counts = layout.Counts(y: 24),
        });
        var screen = new Scene_ItemSelect { Grid = layout.Grid, Preview = preview, Turns = layout.Turns() };
        EditorKit.HelpButton(layout.Root, screen.ClickHelpBtn);
        return layout.Finish(screen);
    }

    static string DrawEntry(SceneObject cell, int no)
    {
        cell.Attach(ItemCard.Build(no)).LocalScale = new Vector3(CellScale);
        return ItemListManager.GetName(no);
    }

    static Label Caption(SceneObject page, Color color, TextStyle style)
    {
        // The plate starts with no size; ItemSelectManager.Fit widens it to the text, and the left
        // anchor makes it grow to the right.
        var plate = Kit.Plate(page, (-324, -200), default, Plates.Chip(color));
        plate.Anchor = Anchors.Left;
        return Kit.Label(plate.Owner, default, style.Sized(28));
    }

    /// <summary>The body between the card's two faces, with the same rounded corners.</summary>
    static MeshVisual Slab(SceneObject parent)
    {
        const float radius = 54;
        // The distance of each corner's centre from the middle along both axes, which puts the
        // straight sides 4 inside the card's edge.
        const float reach = ItemCard.Size / 2 - 4 - radius;
        const int stepsPerCorner = 6;
        // Each corner is an arc of seven points, 28 in all. Corner 0 has its centre at (reach,
        // reach) and sweeps from 0 to 90 degrees; the gaps between one arc's end and the next
        // one's start form the straight sides.
        var outline =
            from corner in Enumerable.Range(0, 4)
            from step in Enumerable.Range(0, stepsPerCorner + 1)
            let centre = Direction(corner + 0.5f) * reach * MathF.Sqrt(2)
            select (Point)(centre + Direction(corner + (float)step / stepsPerCorner) * radius);

        var sculptor = new Sculptor(new MeshBuilder());
        // 2 * 15 - 1 gives 29, one less than the 30 between the two cards.
        sculptor.Plate(Color.White, default, 2 * ItemSelectManager.OFFSET_ITEM_POS - 1, [.. outline]);
        var slab = parent.Child("Slab");
        slab.Sorting = Sorting.Solid;
        return slab.Add(new MeshVisual(sculptor.Mesh.Build(), new Material { Outline = 4 }));

        // Counts in quarter turns: 0 gives (1, 0) and 1 gives (0, 1).
        static Vector2 Direction(float quarters) => new(float.CosPi(quarters / 2), float.SinPi(quarters / 2));
    }
}
