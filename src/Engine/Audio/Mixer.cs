namespace Dolvane.Engine.Audio;

/// <summary>Keeps the time of every source and, once a device is connected, sums them into one stereo stream.</summary>
/// <remarks><see cref="Mix"/> belongs to the device's thread, everything else to the game's.</remarks>
public sealed class Mixer
{
    const float Ceiling = 0.95f;

    /// <summary>Per sample, how much of its way back to full level the limiter goes: about 150 ms in all.</summary>
    const float LimiterRecovery = 1 / (0.15f * AudioClip.SampleRate);

    readonly List<AudioSource> sources = [];
    readonly List<Playback> playbacks = [];
    readonly Lock playbackLock = new();
    float limiterGain = 1;

    /// <summary>Set when something is going to call <see cref="Mix"/>. Without it nothing is ever synthesised.</summary>
    public bool HasDevice { get; set; }

    /// <summary>A source of the clip; without a clip its plays are silent and over at once.</summary>
    public AudioSource CreateSource(AudioClip? clip)
    {
        var source = new AudioSource(this, clip);
        sources.Add(source);
        return source;
    }

    /// <summary>Synthesises the clips in the background, in order, so that they are ready when they are played.</summary>
    public void Prepare(params IEnumerable<AudioClip?> clips)
    {
        if (!HasDevice)
            return;

        var wanted = clips.OfType<AudioClip>().Where(clip => !clip.IsRendered).ToList();
        if (wanted.Count > 0)
            Task.Run(() => wanted.ForEach(clip => Guard.Run(() => clip.Render())));
    }

    /// <summary>Moves every source on by one frame of unscaled time.</summary>
    public void Advance(float seconds)
    {
        foreach (var source in sources)
            source.Advance(seconds);
    }

    /// <summary>Fills <paramref name="output"/> with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (playbackLock)
        {
            for (var i = playbacks.Count - 1; i >= 0; i--)
            {
                if (!playbacks[i].MixInto(output))
                    playbacks.RemoveAt(i);
            }
        }

        Limit(output);
    }

    internal void Start(AudioSource source, AudioClip clip, double offset, float gain, bool isOneShot)
    {
        if (!HasDevice)
            return;

        Prepare(clip);
        lock (playbackLock)
            playbacks.Add(new Playback(source, clip, offset, gain, isOneShot));
    }

    internal void Stop(AudioSource source)
    {
        lock (playbackLock)
        {
            foreach (var playback in playbacks)
                playback.IsStopping |= playback.Source == source;
        }
    }

    /// <summary>Turns the sum down while it would clip, as when a goal brings whistle, crowd and voice at once.</summary>
    void Limit(Span<float> output)
    {
        for (var i = 0; i < output.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            limiterGain += (1 - limiterGain) * LimiterRecovery;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            output[i] *= limiterGain;
            output[i + 1] *= limiterGain;
        }
    }
}
