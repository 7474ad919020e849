namespace Dolvane.Engine.Audio;

/// <summary>A stretch of mono sound on the workbench. Its methods change it in place and return it, so recipes chain.</summary>
public sealed partial class Signal
{
    const double SampleSeconds = 1.0 / AudioClip.SampleRate;

    /// <summary>Curves are read once in this many samples, which is far finer than the ear follows.</summary>
    const int ControlStep = 16;

    float[] buffer;
    int length;

    /// <summary>Silence.</summary>
    public Signal(double seconds = 0)
    {
        length = AudioClip.FramesIn(seconds);
        buffer = new float[length];
    }

    public Span<float> Samples => buffer.AsSpan(0, length);
    public double Seconds => length * SampleSeconds;

    /// <summary>Mixes <paramref name="other"/> in from <paramref name="at"/> seconds, growing to hold it.</summary>
    public Signal Plus(Signal other, double gain = 1, double at = 0)
    {
        var start = AudioClip.FramesIn(at);
        Resize(Math.Max(length, start + other.length));
        var factor = (float)gain;
        for (var i = 0; i < other.length; i++)
            buffer[start + i] += other.buffer[i] * factor;
        return this;
    }

    /// <summary>Mixes in <paramref name="count"/> sounds at seeded random times and levels: rain, sparks, applause.</summary>
    public Signal Scatter(int count, double from, double to, double gain, Func<Random, Signal> make)
    {
        var random = new Random(count);
        for (var i = 0; i < count; i++)
            Plus(make(random), gain * double.Lerp(0.3, 1, random.NextDouble()), double.Lerp(from, to, random.NextDouble()));
        return this;
    }

    /// <summary>Multiplies by a level.</summary>
    public Signal Shape(Curve level)
    {
        var from = level.At(0);
        for (var start = 0; start < length; start += ControlStep)
        {
            var to = level.At((start + ControlStep) * SampleSeconds);
            var end = Math.Min(length, start + ControlStep);
            for (var i = start; i < end; i++)
                buffer[i] *= (float)(from + (to - from) * (i - start) / ControlStep);
            from = to;
        }

        return this;
    }

    /// <summary>The envelope of something struck: up at once, then dying away to nothing at the end.</summary>
    public Signal Struck(double attack = 0.002)
    {
        const double Steepness = 4.5;
        var seconds = Seconds;
        return Shape(new Curve(time => Math.Exp(-Steepness * time / seconds))).Fade(attack, seconds / 4);
    }

    /// <summary>The envelope of something blown or bowed: in, steady, out.</summary>
    public Signal Fade(double attack, double release) =>
        Shape(Curve.Through((0, 0), (attack, 1), (Math.Max(attack, Seconds - release), 1), (Seconds, 0)));

    /// <summary>Cuts or pads to a length, fading out whatever still rings at the end.</summary>
    public Signal Fit(double seconds)
    {
        Resize(AudioClip.FramesIn(seconds));
        return Fade(0.0005, Math.Min(0.12, seconds / 3));
    }

    /// <summary>
    /// Makes a loop of a length by adding what rings on beyond it to the start, where the next pass would hear it.
    /// </summary>
    public Signal Wrap(double seconds)
    {
        var frames = AudioClip.FramesIn(seconds);
        for (var i = frames; i < length; i++)
            buffer[i % frames] += buffer[i];
        Resize(frames);
        return this;
    }

    /// <summary>
    /// Makes a loop of a steady noise by cross-fading, at even power, what lies beyond a length into the start.
    /// </summary>
    public Signal CrossFadeLoop(double seconds)
    {
        var (total, overlap) = (Seconds, Seconds - seconds);
        return Shape(new Curve(time => Math.Sqrt(Math.Clamp(Math.Min(time, total - time) / overlap, 0, 1)))).Wrap(seconds);
    }

    void Resize(int frames)
    {
        if (frames > buffer.Length)
            Array.Resize(ref buffer, Math.Max(frames, buffer.Length * 3 / 2));
        if (frames > length)
            Array.Clear(buffer, length, frames - length);
        length = frames;
    }
}
