/*
 * Drives a mixer by hand along its two clocks: Advance moves the game's time, which decides
 * IsPlaying, and Mix renders the samples that a device would ask for. Source makes a one-second
 * clip of a constant level, so that the value of a sample tells the gain at that moment. Hear goes
 * on from where the previous call stopped, so the order of calls is the order of the sound.
 */
using Dolvane.Engine.Audio;

namespace Dolvane.Tests.Engine.Audio;

public class MixerTests
{
    readonly Mixer mixer = new() { HasDevice = true };

    /// <summary>
    /// What is left of the one-second clip is divided by the pitch: from 0.5 at pitch 2 that is 0.5
    /// / 2 = 0.25 seconds. An offset of 3 lies past the end and plays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0.25, 1, 0.75)]
    [InlineData(0.5, 2, 0.25)]
    [InlineData(0, 0.5, 2)]
    [InlineData(3, 1, 0)]
    public void TheGameAndTheDeviceAgreeOnHowLongAClipLasts(float offset, float pitch, double seconds)
    {
        var source = Source(0.5f);
        source.Pitch = pitch;
        source.Play(offset);

        var frames = 0;
        for (; source.IsPlaying; frames++)
            mixer.Advance(Time.FrameSeconds);

        Assert.Equal(seconds, frames * Time.FrameSeconds, tolerance: 0.02);
        // The game's clock has already ended the source here, yet the device must still hear the
        // full length. The output holds two samples a frame, hence the division by 2.
        Assert.Equal(seconds, Hear(3).Count(sample => sample > 0) / 2.0 / AudioClip.SampleRate, tolerance: 0.001);
    }

    [Fact]
    public void WithoutADeviceASourceKeepsTimeAndNothingIsSynthesised()
    {
        var silent = new Mixer();
        // The clip and the sequence below both throw when they are evaluated, so any attempt to
        // synthesise fails the test.
        var source = silent.CreateSource(new AudioClip(1, 1, () => throw new InvalidOperationException()));
        silent.Prepare(new[] { 0 }.Select<int, AudioClip>(_ => throw new InvalidOperationException()));
        source.Loop = true;
        source.Play();
        // The loop stands at 0.5 after 2.5 seconds. Without looping, 0.4 more leads to 0.9, still
        // playing, and another 0.2 passes the end.
        silent.Advance(2.5f);
        source.Loop = false;

        silent.Advance(0.4f);
        Assert.True(source.IsPlaying);
        silent.Advance(0.2f);
        Assert.False(source.IsPlaying);
        silent.Mix(new float[2]);
    }

    [Fact]
    public void ALoopHasNoGapAndNeitherANewVolumeNorAStopClicks()
    {
        var source = Source(0.5f);
        source.Loop = true;
        source.Play();
        var looped = Hear(2.5);
        source.Volume = 0.5f;
        var lowered = Hear(0.1);
        source.Stop();
        float[] all = [.. looped, .. lowered, .. Hear(0.1)];

        // The minimum covers the first sample and both wraps, so a fade-in or a gap would pull it
        // under 0.5.
        Assert.Equal(0.5, looped.Min(), tolerance: 0.001);
        Assert.Equal(0.25, lowered[^1], tolerance: 0.001);
        Assert.Equal(0, all[^1]);
        // A click is a jump between neighbouring samples; volume change and stop must therefore
        // ramp in steps of at most 0.005.
        Assert.InRange(all.Zip(all.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.005);
    }

    [Fact]
    public void AReplayReplacesASoundAndOneShotsPileOnWithoutClipping()
    {
        var source = Source(0.4f);
        source.Play();
        source.Play();
        Assert.Equal(0.4, Hear(0.1)[^1], tolerance: 0.001);

        source.PlayOneShot(0.5f);
        // The one-shot adds to the running sound: 0.4 + 0.5 * 0.4 = 0.6.
        Assert.Equal(0.6, Hear(0.1)[^1], tolerance: 0.001);

        for (var i = 0; i < 5; i++)
            source.PlayOneShot(1);
        // The plain sum would be 0.6 + 5 * 0.4 = 2.6, so the mixer has to press it below full
        // scale.
        Assert.InRange(Hear(0.1).Max(), 0.9, 0.99);
    }

    /// <summary>A source of one second at a steady level.</summary>
    AudioSource Source(float level)
    {
        var clip = new AudioClip(1, 1, () => [.. Enumerable.Repeat((short)(level * short.MaxValue), AudioClip.SampleRate)]);
        clip.Render();
        return mixer.CreateSource(clip);
    }

    float[] Hear(double seconds)
    {
        var output = new float[AudioClip.FramesIn(seconds) * 2];
        mixer.Mix(output);
        return output;
    }
}
