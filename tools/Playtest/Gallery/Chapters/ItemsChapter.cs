/*
 * Cuts the selectable items into pages of twelve, in the order in which the game offers them, and
 * lays each page out as a grid of cards with name and bonus below. A last page with fewer items
 * fills from the top left.
 */
using Dolvane.Game.Data;

namespace Dolvane.Playtest.Gallery;

/// <summary>Every boost item with its name and bonus.</summary>
sealed class ItemsChapter : GalleryChapter
{
    const int Columns = 3;
    const int Rows = 4;
    const float CardSize = 210;

    public override void Draw(GameDriver game, Album album)
    {
        foreach (var (index, items) in ItemListManager.GetSelectItemOrder().Chunk(Columns * Rows).Index())
            album.Sheet($"items-{index + 1}", page => LayOut(page, items));
    }

    static void LayOut(SceneObject page, int[] items)
    {
        Kit.Plate(page, (0, 0), (730, 1300));
        foreach (var (place, no) in items.Index())
        {
            // Place 7 falls in column 1 of row 2, which gives x = 234 * 0 = 0 and y = 510 - 312 *
            // 2 = -114.
            var cell = page.Child("Cell", (234 * (place % Columns - 1), 510 - 312 * (place / Columns)));
            // Scales the card from its own size to 210 units, which leaves 24 between columns 234
            // apart.
            cell.Attach(ItemCard.Build(no)).LocalScale = new Vector3(CardSize / ItemCard.Size);
            Kit.Label(cell, (0, -132), TextStyle.Body, ItemListManager.GetName(no));
            Kit.Label(cell, (0, -168), TextStyle.Caption, ItemListManager.GetInfo(no));
        }
    }
}
