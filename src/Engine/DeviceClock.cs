namespace Dolvane.Engine;

/// <summary>The player's own clock, read through the time source that the host gave the engine.</summary>
public static class DeviceClock
{
    public static DateTime Now => DateTime.SpecifyKind(Runtime.Current.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Runtime.Current.Clock.GetUtcNow().UtcDateTime;

    /// <summary>Time since the machine started, which changing the clock does not affect.</summary>
    public static TimeSpan Uptime => Runtime.Current.Clock.GetElapsedTime(0);
}
