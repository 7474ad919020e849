namespace Dolvane.Engine.Audio;

/// <summary>A sound that knows its length at once and is synthesised only when something is going to hear it.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    readonly Lazy<short[]> samples;

    /// <param name="render">Makes the samples, left and right in turn for two channels. May run on any thread.</param>
    public AudioClip(double seconds, int channels, Func<short[]> render)
    {
        Frames = FramesIn(seconds);
        Channels = channels;
        samples = new Lazy<short[]>(render);
    }

    public int Frames { get; }
    public int Channels { get; }
    public double Seconds => (double)Frames / SampleRate;
    public bool IsRendered => samples.IsValueCreated;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>The samples. The first call synthesises them, which can take a good part of a second.</summary>
    public short[] Render() => samples.Value;
}
