/*
 * Serves formation rows and their single fields from a catalogue that reads its file on the first
 * lookup. Lookups by position go through GetSlot, so the formation number and the position number
 * are both checked, and an unknown one is logged and answered with row 0.
 */
namespace Dolvane.Game.Data;

/// <summary>The catalogue of formations.</summary>
public static class FormationListManager
{
    static readonly Catalogue<FormationData> Formations = new("formations", "フォーメーション番号");

    public static int GetNum() => Formations.Count;

    public static FormationData GetData(int formationNo) => Formations[formationNo];

    public static string GetName(int formationNo) => Formations[formationNo].name;

    public static string GetInfo(int formationNo) => Formations[formationNo].info;

    public static GameDataParams.Rarity GetRarity(int formationNo) => Formations[formationNo].rarity;

    /// <summary>
    /// The array is the catalogue's own, so writing to it would change the formation for later
    /// callers.
    /// </summary>
    public static PlayerData[] GetPlayerData(int formationNo) => Formations[formationNo].playerData;

    public static GameDataParams.PositionType GetPosType(int formationNo, int posNo) => GetSlot(formationNo, posNo).posType;

    public static Vector2 GetPosition(int formationNo, int posNo) => GetSlot(formationNo, posNo).pos;

    public static int[] GetSelectFormationOrder() => DisplayOrder.Natural(GetNum());

    /// <summary>
    /// An unknown posNo yields slot 0, the keeper's.
    /// </summary>
    static PlayerData GetSlot(int formationNo, int posNo)
    {
        var slots = GetPlayerData(formationNo);
        return slots[Catalogue.RowOf(posNo, slots.Length, "ポジション番号")];
    }
}
