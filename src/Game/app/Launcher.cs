using System.Globalization;

namespace Dolvane.Game.App;

/// <summary>Starts the game, the same way for the window and for scripts.</summary>
public static class Launcher
{
    /// <summary>A runtime whose first frame opens the splash.</summary>
    public static Runtime Launch(GameSettings settings, int seed, TimeProvider clock, CultureInfo language)
    {
        GameSettings.Current = settings;
        Log.IsDebugOn = settings.Developer;
        var prefs = new FilePrefsStore(settings.DataFolder, StoredKinds.Of);
        var runtime = new Runtime(seed, clock) { Language = language, Prefs = prefs };
        LossNotice.Read(prefs);
        Scene.Load(SplashScene.Build);
        return runtime;
    }
}
