namespace Dolvane.Game.App;

/// <summary>Counts frames over windows of real time, since game time runs at sixty frames a second by definition.</summary>
sealed class FrameRate(float windowSeconds)
{
    TimeSpan windowStart = DeviceClock.Uptime;
    int frames;

    /// <summary>Counts one frame; when that ends a window, answers the window's frames per second.</summary>
    public float? Count()
    {
        frames++;
        var now = DeviceClock.Uptime;
        var elapsed = (float)(now - windowStart).TotalSeconds;
        if (elapsed < windowSeconds)
            return null;

        var rate = frames / elapsed;
        (windowStart, frames) = (now, 0);
        return rate;
    }
}
