namespace Dolvane.Engine;

/// <summary>Game time. Every frame is the same length, whatever the display does.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;
    public const float UnscaledDelta = FrameSeconds;

    /// <summary>Slack for countdowns, so that a wait of a whole number of frames is not made one longer by rounding.</summary>
    internal const float Tolerance = 1e-4f;

    static double elapsed;

    /// <summary>The speed of scaled time from the next frame on; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Scaled seconds in this frame.</summary>
    public static float Delta { get; private set; }

    public static long Frame { get; private set; }
    public static float Elapsed => (float)elapsed;
    public static float UnscaledElapsed => (float)((double)Frame / FramesPerSecond);

    internal static void Advance()
    {
        Frame++;
        Delta = FrameSeconds * Scale;
        elapsed += Delta;
    }

    internal static void Reset() => (Scale, Delta, Frame, elapsed) = (1, FrameSeconds, 0, 0);
}
