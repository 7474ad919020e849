namespace Dolvane.Game.Data;

/// <summary>
/// The balls that a team can name as its own. A match takes its ball from the court, whatever the teams have chosen.
/// </summary>
public static class BallListManager
{
    const int Count = 29;

    public static int GetNum() => Count;

    public static int[] GetSelectBallOrder() => DisplayOrder.Build(Count, after: 17, 26, 27, 28);
}
