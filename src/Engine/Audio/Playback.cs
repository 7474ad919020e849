namespace Dolvane.Engine.Audio;

/// <summary>One pass of a clip on its way to the device, paced by the device and not by the game's frames.</summary>
sealed class Playback(AudioSource source, AudioClip clip, double offset, float gain, bool isOneShot)
{
    /// <summary>The most the level may change per sample. A jump would click, so it is spread over 5 ms.</summary>
    const float LevelStep = 200f / AudioClip.SampleRate;

    double position = offset * AudioClip.SampleRate;

    // A clip's own start is clean, and a ramp there would blunt its attack; a start in the middle is not.
    float level = offset > 0 ? 0 : gain * source.Volume;

    public AudioSource Source => source;
    public bool IsStopping { get; set; }

    /// <summary>Adds the next stretch of the clip to the stereo <paramref name="output"/>; false once it is over.</summary>
    public bool MixInto(Span<float> output)
    {
        if (!clip.IsRendered)
            return !IsStopping;

        var samples = clip.Render();
        var loops = source.Loop && !isOneShot;
        var target = IsStopping ? 0 : gain * source.Volume;
        var speed = source.Pitch;
        for (var i = 0; i < output.Length; i += 2)
        {
            if (position >= clip.Frames)
            {
                if (!loops)
                    return false;
                position %= clip.Frames;
            }

            level += Math.Clamp(target - level, -LevelStep, LevelStep);
            output[i] += level * Read(samples, 0);
            output[i + 1] += level * Read(samples, clip.Channels - 1);
            position += speed;
        }

        return !IsStopping || level > 0;
    }

    float Read(short[] samples, int channel)
    {
        var frame = (int)position;
        var next = frame + 1 < clip.Frames ? frame + 1 : 0;
        var (from, to) = (samples[frame * clip.Channels + channel], samples[next * clip.Channels + channel]);
        return float.Lerp(from, to, (float)(position - frame)) / short.MaxValue;
    }
}
