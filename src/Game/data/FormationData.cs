namespace Dolvane.Game.Data;

/// <summary>A formation: the five players' positions and places, the keeper's first.</summary>
public sealed record FormationData(string name, string info, GameDataParams.Rarity rarity, PlayerData[] playerData);
