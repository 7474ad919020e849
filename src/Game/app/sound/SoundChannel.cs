namespace Dolvane.Game.App;

/// <summary>The sources of one kind of sound, one per index and each made on its first play, with their fades.</summary>
sealed class SoundChannel(int count, Func<int, AudioClip?> findClip)
{
    const float FadeInSeconds = 0.25f, FadeOutSeconds = 0.5f;

    readonly Mixer mixer = Runtime.Current.Mixer;
    readonly AudioClip?[] clips = new AudioClip?[count];
    readonly AudioSource?[] sources = new AudioSource?[count];
    readonly Fade?[] fades = new Fade?[count];

    /// <summary>The index on which all running fades act, or <see cref="All"/>.</summary>
    int fadeTarget;

    /// <summary>The index that stands for every source.</summary>
    public int All => count;

    public int LastStarted { get; private set; }
    public bool IsSilent => !Array.Exists(sources, source => source is { IsPlaying: true });

    /// <summary>The index's source, if it has ever played.</summary>
    public AudioSource? this[int index] => sources.ElementAtOrDefault(index);

    /// <summary>Whether the index is one of the channel's; logs when it is not.</summary>
    public bool Accepts(int index)
    {
        if (index >= 0 && index < count)
            return true;

        Log.Debug("Over Index");
        return false;
    }

    public bool IsPlaying(int index) => Accepts(index) && sources[index] is { IsPlaying: true };

    public void SetPitch(int index, float pitch)
    {
        if (Accepts(index))
            sources[index]?.Pitch = pitch;
    }

    public AudioSource Open(int index) => sources[index] ??= mixer.CreateSource(ClipOf(index));

    /// <summary>Has the clips synthesised in the background, if there is a device to hear them.</summary>
    public void Prepare(params IEnumerable<int> indexes) => mixer.Prepare(indexes.Select(ClipOf));

    public void Play(int index, bool loop, float offset, float volume, bool fade)
    {
        var source = Open(index);
        fades[index] = fade ? new Fade(from: 0, to: volume, FadeInSeconds, stops: false) : null;
        source.Volume = fade ? 0 : volume;
        source.Loop = loop;
        source.Play(offset);
        LastStarted = fadeTarget = index;
    }

    /// <summary>Stops one index or <see cref="All"/>.</summary>
    public void Stop(int index, bool fade)
    {
        if (index != All && (!Accepts(index) || sources[index] is null))
            return;

        if (fade)
            fadeTarget = index;
        foreach (var each in Spread(index))
        {
            if (sources[each] is not { } source)
                continue;

            if (!fade)
                Silence(each);
            else if (source.IsPlaying)
                fades[each] = new Fade(from: index == All ? 1 : source.Volume, to: 0, FadeOutSeconds, stops: true);
        }
    }

    public void AdvanceFades(float seconds)
    {
        for (var index = 0; index < count; index++)
        {
            if (fades[index] is not { } fade)
                continue;

            var volume = fade.Advance(seconds);

            // A fade of everything only ever lowers, so a quiet source keeps its volume until the ramp reaches it.
            foreach (var each in Spread(fadeTarget))
            {
                if (sources[each] is { } source)
                    source.Volume = fadeTarget == All ? Math.Min(source.Volume, volume) : volume;
            }

            if (!fade.IsOver)
                continue;

            fades[index] = null;
            if (fade.Stops)
                Stop(fadeTarget, fade: false);
        }
    }

    /// <summary>The index itself, or every index for <see cref="All"/>.</summary>
    public IEnumerable<int> Spread(int index) => index == All ? Enumerable.Range(0, count) : [index];

    AudioClip? ClipOf(int index) => clips[index] ??= findClip(index);

    /// <summary>The fade goes too: left running, it would turn down and stop whatever plays next.</summary>
    void Silence(int index)
    {
        sources[index]?.Stop();
        fades[index] = null;
    }

    sealed class Fade(float from, float to, float seconds, bool stops)
    {
        double elapsed;

        public bool Stops => stops;
        public bool IsOver => elapsed >= seconds;

        public float Advance(float step)
        {
            elapsed += step;
            return IsOver ? to : float.Lerp(from, to, (float)elapsed / seconds);
        }
    }
}
