namespace Dolvane.Engine.Routines;

/// <summary>What a routine yields to say when it wants to go on. Every wait lasts until the next frame at least.</summary>
public struct Wait
{
    float seconds;
    bool isUnscaled;
    Func<bool>? condition;

    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new() { seconds = seconds };

    public static Wait UnscaledSeconds(float seconds) => new() { seconds = seconds, isUnscaled = true };

    public static Wait Until(Func<bool> condition) => new() { condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Counts one frame off, and tells whether the wait is over.</summary>
    internal bool Advance()
    {
        seconds -= isUnscaled ? Time.UnscaledDelta : Time.Delta;
        return seconds <= Time.Tolerance && (condition?.Invoke() ?? true);
    }
}
