using System.Globalization;

namespace Dolvane.Game.App;

/// <summary>Starts the game, the same way for the window and for scripts.</summary>
public static class Launcher
{
    /// <summary>
    /// What a save cut short should keep above all: the link to the player's league team, which nothing on this machine
    /// may hold when the league is served, whether the player has been here before, and the points.
    /// </summary>
    static readonly string[] WrittenFirst =
    [
        BraskNetwork.DEFINE_SIGN_UP, BraskNetwork.DEFINE_SCHOOL_ID, BraskNetwork.DEFINE_TAKEOVER_ID,
        BraskNetwork.DEFINE_SCHOOL_NAME, BraskNetwork.DEFINE_SCHOOL_ADDRESS, Menus.Scene_Title.PREF_FIRST_START_UP,
        GameSaveData.PointKey,
    ];

    /// <summary>A runtime whose first frame opens the splash.</summary>
    public static Runtime Launch(GameSettings settings, int seed, TimeProvider clock, CultureInfo language)
    {
        GameSettings.Current = settings;
        Log.IsDebugOn = settings.Developer;
        var prefs = new FilePrefsStore(
            settings.DataFolder, StoredKinds.Of, firstKeys: WrittenFirst, isWritable: StoredKinds.IsWritable);
        var runtime = new Runtime(seed, clock) { Language = language, Prefs = prefs };
        LossNotice.Read(prefs);
        Scene.Load(SplashScene.Build);
        return runtime;
    }
}
