using System.Globalization;
using Dolvane.Online.Store;

namespace Dolvane.Game.App;

/// <summary>Starts the game, the same way for the window and for scripts.</summary>
public static class Launcher
{
    /// <summary>
    /// What a save cut short should keep above all: the link to the player's league team, which nothing on this machine
    /// may hold when the league is served, whether the player has been here before, and the points. What decides the
    /// points that the title pays by itself comes before them, so that a cut that kept the points kept that too.
    /// </summary>
    static readonly string[] WrittenFirst =
    [
        BraskNetwork.DEFINE_SIGN_UP, BraskNetwork.DEFINE_SCHOOL_ID, BraskNetwork.DEFINE_TAKEOVER_ID,
        BraskNetwork.DEFINE_SCHOOL_NAME, BraskNetwork.DEFINE_SCHOOL_ADDRESS, Menus.Scene_Title.PREF_FIRST_START_UP,
        .. PaidOnce, LoginCalendar.DEFINE_ROGIN_BONUS_YEAR, LoginCalendar.DEFINE_ROGIN_BONUS_MONTH,
        LoginCalendar.DEFINE_ROGIN_BONUS_DAY, LoginCalendar.DEFINE_ROGIN_COUNT, Minigame.MiniGameClock.UnpaidKey,
        GameSaveData.PointKey,
    ];

    /// <summary>The flags of what the title gives once, unasked.</summary>
    static string[] PaidOnce => Menus.DatedNotice.Current is { } notice
        ? [Menus.Scene_Title.PREF_YOYAKU_POINT_PRESENT, notice.FlagKey]
        : [Menus.Scene_Title.PREF_YOYAKU_POINT_PRESENT];

    /// <summary>A runtime whose first frame opens the splash.</summary>
    public static Runtime Launch(GameSettings settings, int seed, TimeProvider clock, CultureInfo language)
    {
        GameSettings.Current = settings;
        Log.IsDebugOn = settings.Developer;
        var prefs = new FilePrefsStore(
            settings.DataFolder, StoredKinds.Of, firstKeys: WrittenFirst, lacking: WholeSave.Lacking,
            isWritable: StoredKinds.IsWritable, stranger: WholeSave.OtherTeam, holds: StoredKinds.Holds);
        var runtime = new Runtime(seed, clock) { Language = language, Prefs = prefs };
        LossNotice.Read(prefs);
        if (prefs.LostPastCut)
            MarkPaidWhatACutHid();
        // What the last run paid for, or won, and ended before it could show.
        Minigame.MiniGameClock.PayUnfinishedKick();
        Gacha.GachaDraw.TellUnshown();
        Scene.Load(SplashScene.Build);
        return runtime;
    }

    /// <summary>
    /// A save cut short, or lacking what every save holds, that nothing could complete, may have lost the marks of what the
    /// title has paid already; the balance that it kept holds those payments. So whatever of them the save no longer shows
    /// counts as paid, and the login bonus as paid today, rather than pay any of it twice.
    /// </summary>
    static void MarkPaidWhatACutHid()
    {
        foreach (var flag in PaidOnce.Where(flag => !Prefs.HasKey(flag)))
        {
            Log.Warning($"The damaged save may have lost \"{flag}\"; what it marks counts as given");
            Prefs.SetFlag(flag, true);
        }
        string[] calendar =
            [LoginCalendar.DEFINE_ROGIN_BONUS_YEAR, LoginCalendar.DEFINE_ROGIN_BONUS_MONTH, LoginCalendar.DEFINE_ROGIN_BONUS_DAY];
        if (!calendar.All(Prefs.HasKey))
        {
            Log.Warning("The damaged save may have lost the day of the last login bonus; today counts as paid");
            LoginCalendar.SetDate(LeagueCalendar.FromUtc(DeviceClock.UtcNow));
            LoginCalendar.SetRoginCount(LoginCalendar.GetRoginCount());
        }
    }
}
