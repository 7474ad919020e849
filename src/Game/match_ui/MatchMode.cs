using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.MatchUi;

/// <summary>The kind of match that is being shown.</summary>
static class MatchMode
{
    public static bool IsSingle => CheckSelectMainGameMode(MainGameMode.SINGLE);

    /// <summary>Two people face each other across the display.</summary>
    public static bool IsMulti => CheckSelectMainGameMode(MainGameMode.MULTI);

    public static bool IsTournament => CheckSelectMainGameMode(MainGameMode.TOURNAMENT);

    public static bool IsLeague => CheckSelectMainGameMode(MainGameMode.NETWORK);
}
