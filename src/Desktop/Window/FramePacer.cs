namespace Dolvane.Desktop.Window;

/// <summary>Says how many frames of 1/60 s are due, so that the game runs at one speed on any monitor.</summary>
public sealed class FramePacer(TimeProvider clock)
{
    const int MostFramesToCatchUp = 5;

    /// <summary>
    /// A frame may run this much early, or a 60 Hz monitor's jitter would make frames come in twos and noughts.
    /// </summary>
    const double Slack = 0.2;

    long last = clock.GetTimestamp();
    double framesOwed;

    public TimeSpan UntilNextFrame => TimeSpan.FromSeconds(Math.Max(0, 1 - framesOwed) / Time.FramesPerSecond);

    public int TakeDueFrames()
    {
        var now = clock.GetTimestamp();
        framesOwed =
            Math.Min(framesOwed + clock.GetElapsedTime(last, now).TotalSeconds * Time.FramesPerSecond, MostFramesToCatchUp);
        last = now;

        var due = (int)(framesOwed + Slack);
        framesOwed -= due;
        return due;
    }
}
