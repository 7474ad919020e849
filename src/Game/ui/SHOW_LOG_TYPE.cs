namespace Dolvane.Game.Ui;

/// <summary>Which lines a component logs: all, only warnings, only errors, or none.</summary>
public enum SHOW_LOG_TYPE
{
    VERVOSE,
    WARNING,
    ERROR,
    NONE,
}

/// <summary>Logging under a component's own level.</summary>
public static class ShowLog
{
    public static bool Shows(this SHOW_LOG_TYPE setting, SHOW_LOG_TYPE level) =>
        setting == SHOW_LOG_TYPE.VERVOSE || setting == level;

    public static void Debug(this SHOW_LOG_TYPE setting, string line)
    {
        if (setting.Shows(SHOW_LOG_TYPE.VERVOSE))
            Log.Debug(line);
    }

    public static void Warning(this SHOW_LOG_TYPE setting, string line)
    {
        if (setting.Shows(SHOW_LOG_TYPE.WARNING))
            Log.Warning(line);
    }

    public static void Error(this SHOW_LOG_TYPE setting, string line)
    {
        if (setting.Shows(SHOW_LOG_TYPE.ERROR))
            Log.Error(line);
    }
}
