namespace Dolvane.Game.Minigame;

/// <summary>The rest between two mini games, by the player's own clock.</summary>
public static class MiniGameClock
{
    public const string PREF_MINIGAME_SAVE_TIME = "PREF_MINIGAME_SAVE_TIME";
    public const double PREF_MINIGAME_TIME_SPAN = 5 * 60 * 60;

    static readonly DateTime NeverPlayed = new(2000, 1, 1, 16, 32, 0, DateTimeKind.Local);

    public static TimeSpan TimeLeft => TimeSpan.FromSeconds(PREF_MINIGAME_TIME_SPAN) - (DeviceClock.Now - LastPlayed);

    public static bool IsReady => TimeLeft <= TimeSpan.Zero;

    static DateTime LastPlayed => Prefs.GetDateTime(PREF_MINIGAME_SAVE_TIME, NeverPlayed);

    /// <summary>Saves at once, so that closing the game before the result does not earn another kick.</summary>
    public static void Restart() => Prefs.SetDateTime(PREF_MINIGAME_SAVE_TIME, DeviceClock.Now, save: true);
}
