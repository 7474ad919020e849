namespace Dolvane.Game.League;

/// <summary>Counts the battles begun on the server's current date.</summary>
public static class DayBattles
{
    public const int DailyBattleNum = 5;

    public static int Left => DailyBattleNum - Used(Today);

    static string Today => "DEFINE_BATTLE_NUM_" + BraskNetwork.DateToString(BraskNetwork.GetClock(), today: true);

    static int Used(string day) => Math.Clamp(Prefs.GetInt(day), 0, DailyBattleNum);

    public static void Use() => Use(Today);

    /// <summary>Uses a battle of the given day, which <see cref="TakeOneBack"/> answered.</summary>
    public static void Use(string day) => Prefs.SetInt(day, Used(day) + 1, save: true);

    /// <summary>Gives back one of today's battles, and answers the day, so that it can be used again on that day.</summary>
    public static string TakeOneBack()
    {
        var day = Today;
        Prefs.SetInt(day, Used(day) - 1, save: true);
        return day;
    }
}
