namespace Dolvane.Game.Data;

/// <summary>One slot of a formation.</summary>
/// <param name="x">Across the court, with 0.5 in the middle.</param>
/// <param name="y">From the own goal line at 0 to the halfway line at 1.</param>
public readonly record struct PlayerData(GameDataParams.PositionType posType, float x, float y)
{
    public Vector2 pos => new(x, y);
}
