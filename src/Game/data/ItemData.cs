namespace Dolvane.Game.Data;

/// <summary>A boost item, whose bonus is added to the team's values for the one player who carries it.</summary>
/// <param name="picture">Its drawing in the "items" collection.</param>
/// <param name="panel">The colour of the plate behind it, as #RRGGBB.</param>
public sealed record ItemData(
    string name, string info, GameDataParams.Rarity rarity, StatusType status, string picture, string panel)
{
    public Color panelColor => Color.Parse(panel);
}
