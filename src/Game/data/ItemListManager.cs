/*
 * Serves item rows and their single fields from a catalogue that reads its file on the first
 * lookup, and places item cards in the scene. An unknown number is logged and treated as row 0,
 * for the cards too.
 */
namespace Dolvane.Game.Data;

/// <summary>The catalogue of boost items; row 0 is carrying nothing.</summary>
public static class ItemListManager
{
    static readonly Catalogue<ItemData> Items = new("items", "アイテム番号");

    public static int GetNum() => Items.Count;

    public static ItemData GetData(int itemNo) => Items[itemNo];

    public static string GetName(int itemNo) => Items[itemNo].name;

    public static string GetInfo(int itemNo) => Items[itemNo].info;

    public static GameDataParams.Rarity GetRarity(int itemNo) => Items[itemNo].rarity;

    public static StatusType GetStatus(int itemNo) => Items[itemNo].status;

    public static int[] GetSelectItemOrder() => DisplayOrder.Natural(GetNum());

    /// <summary>Puts a new <see cref="ItemCard"/> into the scene.</summary>
    public static SceneObject InstantiateObj(int no, Vector3 pos, Quaternion rot)
    {
        // Each call builds a separate card, and its place and rotation are set before it joins the
        // scene, relative to the root.
        var card = ItemCard.Build(no);
        (card.LocalPosition, card.LocalRotation) = (pos, rot);
        return Scene.Root.Attach(card);
    }
}
