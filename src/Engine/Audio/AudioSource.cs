namespace Dolvane.Engine.Audio;

/// <summary>Plays one clip, and keeps its time by the game's frames so that it ends alike with and without a device.</summary>
public sealed class AudioSource
{
    readonly Mixer mixer;
    readonly AudioClip? clip;
    double secondsLeft;
    double oneShotSecondsLeft;

    internal AudioSource(Mixer mixer, AudioClip? clip)
    {
        this.mixer = mixer;
        this.clip = clip;
    }

    public float Volume { get; set; } = 1;

    /// <summary>The playing speed: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; set => field = Math.Max(0, value); } = 1;

    public bool Loop { get; set; }
    public bool IsPlaying => secondsLeft > 0 || oneShotSecondsLeft > 0;

    /// <summary>Starts the clip <paramref name="offset"/> seconds in, in place of whatever the source was playing.</summary>
    public void Play(float offset = 0)
    {
        Stop();
        if (clip is null)
            return;

        var start = Loop ? Math.Max(0, offset) % clip.Seconds : Math.Max(0, offset);
        secondsLeft = clip.Seconds - start;
        mixer.Start(this, clip, start, gain: 1, isOneShot: false);
    }

    /// <summary>Plays the clip once more, on top of what the source is playing.</summary>
    public void PlayOneShot(float gain, float offset = 0)
    {
        if (clip is null)
            return;

        var start = Math.Max(0, offset);
        oneShotSecondsLeft = Math.Max(oneShotSecondsLeft, clip.Seconds - start);
        mixer.Start(this, clip, start, gain, isOneShot: true);
    }

    public void Stop()
    {
        secondsLeft = 0;
        oneShotSecondsLeft = 0;
        mixer.Stop(this);
    }

    internal void Advance(float seconds)
    {
        if (clip is null || !IsPlaying)
            return;

        var played = seconds * Pitch;
        oneShotSecondsLeft -= played;
        if (Loop && secondsLeft > 0 && secondsLeft <= played)
            secondsLeft = clip.Seconds - (played - secondsLeft) % clip.Seconds;
        else
            secondsLeft -= played;
    }
}
