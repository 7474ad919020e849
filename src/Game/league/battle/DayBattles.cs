namespace Dolvane.Game.League;

/// <summary>Counts the battles begun on the server's current date.</summary>
public static class DayBattles
{
    public const int DailyBattleNum = 5;

    public static int Left => DailyBattleNum - Used;

    static string Key => "DEFINE_BATTLE_NUM_" + BraskNetwork.DateToString(BraskNetwork.GetClock(), today: true);
    static int Used => Math.Clamp(Prefs.GetInt(Key), 0, DailyBattleNum);

    public static void Use() => Prefs.SetInt(Key, Used + 1, save: true);

    public static void TakeOneBack() => Prefs.SetInt(Key, Used - 1, save: true);
}
