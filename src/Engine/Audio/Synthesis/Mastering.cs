namespace Dolvane.Engine.Audio;

/// <summary>Brings finished sounds to a chosen loudness and turns them into clips.</summary>
public static class Mastering
{
    /// <summary>About the time over which the ear sums a sound up.</summary>
    const double WindowSeconds = 0.15;

    /// <summary>Peaks are left alone up to the knee and bent from there so as never to reach the ceiling.</summary>
    const float Knee = 0.6f, Ceiling = 0.9f;

    /// <summary>A mono clip that plays once, at a <paramref name="loudness"/> in decibels below full scale.</summary>
    public static AudioClip Once(double seconds, double loudness, Func<Signal> recipe, double reverb = 0) =>
        new(seconds, channels: 1, () => Encode(loudness, recipe().Plus(new Signal(seconds)).Reverb(reverb).Fit(seconds)));

    /// <summary>A seamless mono loop. The recipe runs on past <paramref name="seconds"/>, to be faded into the start.</summary>
    public static AudioClip Looping(double seconds, double loudness, Func<Signal> recipe) =>
        new(seconds, channels: 1, () => Encode(loudness, recipe().CrossFadeLoop(seconds)));

    /// <summary>The root mean square of the loudest moment.</summary>
    public static double Level(ReadOnlySpan<float> samples)
    {
        var window = AudioClip.FramesIn(WindowSeconds);
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i];
            if (i >= window)
                energy -= samples[i - window] * samples[i - window];
            if (energy > most)
                most = energy;
        }

        return Math.Sqrt(most / window);
    }

    /// <summary>Scales the sound to a level of 1, so that the gains in a recipe say how loud its layers are heard.</summary>
    public static Signal Levelled(this Signal signal) => signal.Shape(1 / Level(signal.Samples));

    internal static short[] Encode(double loudness, params Signal[] channels)
    {
        var gain = (float)(Math.Pow(10, loudness / 20) / channels.Max(channel => Level(channel.Samples)));
        var encoded = new short[channels[0].Samples.Length * channels.Length];
        for (var channel = 0; channel < channels.Length; channel++)
        {
            var samples = channels[channel].Samples;
            for (var i = 0; i < samples.Length; i++)
                encoded[i * channels.Length + channel] = (short)(Soften(samples[i] * gain) * short.MaxValue);
        }

        return encoded;
    }

    static float Soften(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
    }
}
