using System.Globalization;

namespace Dolvane.Game.Minigame;

/// <summary>
/// The rest between two mini games, by the player's own clock, and the kick that it was started for: the wait and what the
/// kick owes are saved together, so that a game that ends before the result still pays the kick once at the next start.
/// </summary>
public static class MiniGameClock
{
    public const string PREF_MINIGAME_SAVE_TIME = "PREF_MINIGAME_SAVE_TIME";
    public const double PREF_MINIGAME_TIME_SPAN = 5 * 60 * 60;

    /// <summary>
    /// The points of a kick whose result has not been paid yet; 0 once it has, as a save keeps every key that it held.
    /// </summary>
    public const string UnpaidKey = "PREF_MINIGAME_UNPAID";

    static readonly DateTime NeverPlayed = new(2000, 1, 1, 16, 32, 0, DateTimeKind.Local);

    public static TimeSpan TimeLeft => TimeSpan.FromSeconds(PREF_MINIGAME_TIME_SPAN) - (DeviceClock.Now - LastPlayed);

    public static bool IsReady => TimeLeft <= TimeSpan.Zero;

    static DateTime LastPlayed => Prefs.GetDateTime(PREF_MINIGAME_SAVE_TIME, NeverPlayed);

    /// <summary>
    /// Starts the wait, and owes the kick what a miss pays, in one save: closing the game before the result earns no
    /// other kick, and loses this one's pay neither.
    /// </summary>
    public static void Restart()
    {
        Prefs.SetDateTime(PREF_MINIGAME_SAVE_TIME, DeviceClock.Now, save: false);
        Prefs.SetInt(UnpaidKey, MiniGameManager.MissPoint, save: true);
    }

    /// <summary>The ball went through a ring: a kick that owes anything owes that ring's points from now on.</summary>
    public static void Owe(int points)
    {
        if (Prefs.GetInt(UnpaidKey) > 0)
            Prefs.SetInt(UnpaidKey, points, save: true);
    }

    /// <summary>Pays the kick's points and marks it paid in one save. A kick that started no wait owed nothing.</summary>
    public static void Pay(int points)
    {
        Prefs.SetInt(UnpaidKey, 0, save: false);
        GameSaveData.AddHavePoint(points);
    }

    /// <summary>
    /// Pays, at the start, a kick whose game ended before its result, with what it owed by then, and tells the title.
    /// </summary>
    public static void PayUnfinishedKick()
    {
        if (Prefs.GetInt(UnpaidKey) is not (> 0 and var points))
            return;

        Log.Warning($"The last mini game ended before its result; its {points} points are paid now");
        Pay(points);
        LossNotice.Add(string.Create(CultureInfo.InvariantCulture, $"{KickPaid}{points}pt 獲得しました"));
    }

    /// <summary>What the title says of a kick paid at the start, before its points.</summary>
    public const string KickPaid = "ミニゲームの結果の前に\nゲームが終わっていたため\n";
}
