namespace Dolvane.Engine.Audio;

public sealed partial class Signal
{
    public static Signal Sine(double seconds, Curve hz) => Oscillate(seconds, hz, (phase, _) => Math.Sin(Math.Tau * phase));

    public static Signal Triangle(double seconds, Curve hz) =>
        Oscillate(seconds, hz, (phase, _) => 4 * Math.Abs((phase + 0.75) % 1 - 0.5) - 1);

    public static Signal Saw(double seconds, Curve hz) => Oscillate(seconds, hz, SmoothSaw);

    /// <summary>A square wave at a <paramref name="width"/> of 0.5, and the more nasal the narrower.</summary>
    public static Signal Pulse(double seconds, Curve hz, double width = 0.5) =>
        Oscillate(seconds, hz, (phase, step) => SmoothSaw(phase, step) - SmoothSaw((phase + width) % 1, step));

    /// <summary>White noise, the same on every run.</summary>
    public static Signal Noise(double seconds, int seed = 0)
    {
        var signal = new Signal(seconds);
        var random = new Random(seed + signal.length);
        foreach (ref var sample in signal.Samples)
            sample = random.NextSingle() * 2 - 1;
        return signal;
    }

    /// <summary>A sine bent by another at <paramref name="ratio"/> times its pitch: tines and bells.</summary>
    public static Signal Modulated(double seconds, double hz, double ratio, Curve depth)
    {
        var signal = Sine(seconds, hz * ratio).Shape(depth);
        for (var i = 0; i < signal.length; i++)
            signal.buffer[i] = (float)Math.Sin(Math.Tau * hz * i * SampleSeconds + signal.buffer[i]);
        return signal;
    }

    /// <summary>A struck body, as the sum of its modes: each a multiple of the pitch with a level and a time to die.</summary>
    public static Signal Modes(double hz, params (double Ratio, double Level, double Seconds)[] modes)
    {
        const double HighestHz = 16000;
        var signal = new Signal();
        foreach (var mode in modes.Where(mode => hz * mode.Ratio < HighestHz))
            signal.Plus(Sine(mode.Seconds, hz * mode.Ratio).Struck(), mode.Level);
        return signal;
    }

    static Signal Oscillate(double seconds, Curve hz, Func<double, double, double> wave)
    {
        var signal = new Signal(seconds);
        var (phase, step) = (0.0, 0.0);
        for (var i = 0; i < signal.length; i++)
        {
            if (i % ControlStep == 0)
                step = hz.At(i * SampleSeconds) * SampleSeconds;
            signal.buffer[i] = (float)wave(phase, step);
            phase += step;
            if (phase >= 1)
                phase -= 1;
        }

        return signal;
    }

    /// <summary>A ramp with its jump rounded over two samples; a sharp one would alias into off-key whistles.</summary>
    static double SmoothSaw(double phase, double step)
    {
        var ramp = 2 * phase - 1;
        var (after, before) = (1 - phase / step, 1 - (1 - phase) / step);
        if (after > 0)
            return ramp + after * after;
        return before > 0 ? ramp - before * before : ramp;
    }
}
