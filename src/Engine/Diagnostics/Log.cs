namespace Dolvane.Engine.Diagnostics;

public enum LogLevel
{
    Debug,
    Warning,
    Error,

    /// <summary>A bug: an exception that got away, or content that was asked for and is missing. Fails any test.</summary>
    Fault,
}

/// <summary>Where the game says what went wrong. The host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static bool IsDebugOn { get; set; }

    public static void Debug(string message)
    {
        if (IsDebugOn)
            Written?.Invoke(LogLevel.Debug, message);
    }

    /// <summary>Writes an interpolated line, which is not even formatted while debug lines are off.</summary>
    public static void Debug(ref DebugLine message)
    {
        if (IsDebugOn)
            Debug(message.ToStringAndClear());
    }

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Fault(Exception exception) => Written?.Invoke(LogLevel.Fault, exception.ToString());

    public static void Missing(string kind, string name) => Written?.Invoke(LogLevel.Fault, $"Missing {kind}: {name}");
}
