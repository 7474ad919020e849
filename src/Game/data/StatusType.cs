namespace Dolvane.Game.Data;

/// <summary>The four abilities, as a team's values, an item's bonus or a player's total.</summary>
public readonly record struct StatusType(int offense, int defense, int speed, int stamina)
{
    public static StatusType operator +(StatusType a, StatusType b) =>
        new(a.offense + b.offense, a.defense + b.defense, a.speed + b.speed, a.stamina + b.stamina);

    /// <summary>The values in the order of <see cref="GameDataParams.TeamStatusType"/>.</summary>
    public int[] ToArray() => [offense, defense, speed, stamina];
}
