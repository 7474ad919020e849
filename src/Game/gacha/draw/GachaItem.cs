namespace Dolvane.Game.Gacha;

/// <summary>The kinds of prize.</summary>
public enum GetItemType { ITEM, UNIFORM, FORMATION, MAX }

/// <summary>One prize: its kind, its row in that kind's catalogue, and whether it came with the rare flag.</summary>
public sealed record GachaItem(GetItemType itemType, int itemNo, bool isRare = false)
{
    /// <summary>An item's own rarity; uniforms and formations count as normal.</summary>
    public GameDataParams.Rarity Rarity =>
        itemType == GetItemType.ITEM ? ItemListManager.GetRarity(itemNo) : GameDataParams.Rarity.NORMAL;
}
