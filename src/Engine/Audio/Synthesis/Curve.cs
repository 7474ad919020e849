namespace Dolvane.Engine.Audio;

/// <summary>A pitch, cut-off or level that changes over the seconds of a sound; a plain number stands for a steady one.</summary>
public sealed class Curve(Func<double, double> valueAt)
{
    public double At(double seconds) => valueAt(seconds);

    public static implicit operator Curve(double value) => Steady(value);

    public static Curve Steady(double value) => new(_ => value);

    /// <summary>Slides evenly in pitch from one frequency to another, and stays there.</summary>
    public static Curve Glide(double from, double to, double seconds) =>
        new(time => from * Math.Pow(to / from, Math.Min(1, time / seconds)));

    /// <summary>Straight lines through the points, which are in order of time, and level before and after them.</summary>
    public static Curve Through(params (double Time, double Value)[] points) => new(time =>
    {
        var next = 0;
        while (next < points.Length && points[next].Time <= time)
            next++;
        if (next == 0 || next == points.Length)
            return points[next == 0 ? 0 : ^1].Value;

        var (from, to) = (points[next - 1], points[next]);
        return double.Lerp(from.Value, to.Value, (time - from.Time) / (to.Time - from.Time));
    });

    /// <summary>Vibrato on a pitch, tremolo on a level: swings by the fraction <paramref name="depth"/> either way.</summary>
    public Curve Wobble(double rate, Curve depth) =>
        new(time => At(time) * (1 + depth.At(time) * Math.Sin(Math.Tau * rate * time)));
}
