/*
 * Renders the game's tunes, effects and voice lines and measures them as numbers, without an
 * engine or a sound device. Unclipped turns a clip into samples between -1 and 1 and checks its
 * peaks on the way. The tests then measure loudness in decibels below full scale and check the
 * ends: a looping sound must join up with its own start, and any other must fade to near silence.
 */
using Dolvane.Engine.Audio;
using static Dolvane.Game.App.AudioManager;

namespace Dolvane.Tests.Game.App;

/// <summary>Synthesises every sound of the game and measures it.</summary>
public class SoundContentTests
{
    /// <summary>
    /// An effect that is not listed here must die away, so a new looping effect has to be added.
    /// </summary>
    static readonly SE_INDEX[] Loops = [SE_INDEX.GAUGE_FLAME, SE_INDEX.SEA_WAVE, SE_INDEX.RAIN];

    public static TheoryData<BGM_INDEX> PlayedTunes =>
        [.. Enum.GetValues<BGM_INDEX>().Except([BGM_INDEX.BOSS, BGM_INDEX.SCHOOL_CHIME, BGM_INDEX.MAX_NUM])];

    [Theory]
    [MemberData(nameof(PlayedTunes))]
    public void ATuneIsLongEvenlyLoudAndLoopsWithoutASeam(BGM_INDEX tune)
    {
        var score = Tunes.ScoreOf(tune)!;
        var samples = Unclipped(score.ToClip());

        Assert.True(score.Bars >= 16);
        Assert.InRange(Decibels(samples), -20, -16);
        // The added 1 keeps rounding from leaving a tiny ninth stretch: 1003 samples make eight
        // chunks of at most 126, where chunks of 125 would leave 3 over.
        Assert.All(samples.Chunk(samples.Length / 8 + 1), stretch => Assert.InRange(Decibels(stretch), -22, -15));
        AssertSeamless(samples);
    }

    [Fact]
    public void EffectsAreHeardAndEitherLoopOrDieAway() => Assert.All(Enum.GetValues<SE_INDEX>(), effect =>
    {
        // An effect without a clip is passed over, not failed.
        if (SoundEffects.ClipOf(effect) is not { } clip)
            return;

        var samples = Unclipped(clip);
        Assert.InRange(20 * Math.Log10(Mastering.Level(samples)), -29, -12);
        if (Loops.Contains(effect))
            AssertSeamless(samples);
        else
            AssertDiesAway(samples);
    });

    [Fact]
    public void VoiceLinesAreEquallyLoudAndDieAway()
    {
        var lines = Enum.GetValues<VOICE_GIRL_INDEX>().Select(VoiceLines.ClipOf)
            .Concat(Enum.GetValues<VOICE_BOY_INDEX>().Select(VoiceLines.ClipOf));

        Assert.All(lines.OfType<AudioClip>().Select(Unclipped), samples =>
        {
            Assert.InRange(Decibels(samples), -23, -15);
            AssertDiesAway(samples);
        });
    }

    [Fact]
    public void SoundsFitTheMomentsTheyAreTimedTo()
    {
        // This walks the enum by number, so every value between these two must have a clip,
        // including any inserted later.
        for (var call = VOICE_GIRL_INDEX.TITLE_CALL; call <= VOICE_GIRL_INDEX.GOAL_CLEARANCE; call++)
            Assert.InRange(VoiceLines.ClipOf(call)!.Seconds, 0.5, 1.5);

        var rouletteTick = Unclipped(SoundEffects.ClipOf(SE_INDEX.BUTTON_COMMON)!)[AudioClip.FramesIn(0.073)..];
        Assert.InRange(Decibels(rouletteTick), -26, -12);

        // Full time restarts the whistle 0.5 s in every second, and the blasts must stay apart.
        Assert.InRange(SoundEffects.ClipOf(SE_INDEX.WHISTLE_LONG)!.Seconds, 1, 1.35);
    }

    /// <summary>
    /// A small ゅ or ょ replaces the vowel before it, so しゅ reads su and りょ reads ro. The small ッ and
    /// the … each give a dot, while long marks and the ' add no syllable.
    /// </summary>
    [Theory]
    [InlineData("キックオ'フ！", "ki . ku o hu")]
    [InlineData("しゅーりょー。", "su ro")]
    [InlineData("そんなぁ…ファ'イト！", "so n na . ha i to")]
    public void KanaAreReadAsSyllables(string line, string syllables) =>
        Assert.Equal(syllables, string.Join(' ', Reading.Of(line).Select(mora => $"{mora.Consonant}{mora.Vowel}".Trim())));

    /// <summary>The clip's first channel, once it is known to be as long as promised and to stay clear of full scale.</summary>
    static float[] Unclipped(AudioClip clip)
    {
        var all = clip.Render();
        Assert.Equal(clip.Frames * clip.Channels, all.Length);
        Assert.InRange(Math.Max(all.Max(), -all.Min()) / (double)short.MaxValue, 0.05, 0.91);
        // Loud samples may be one in 400 at most, so 48000 samples allow 120. Single peaks pass,
        // but a sound pressed flat against the limit does not.
        Assert.InRange(all.Count(sample => Math.Abs(sample) > 0.8 * short.MaxValue), 0, all.Length / 400);
        // Channels lie interleaved, so in a stereo clip frame 3 of the first channel is at index
        // 6.
        return [.. Enumerable.Range(0, clip.Frames).Select(frame => all[frame * clip.Channels] / (float)short.MaxValue)];
    }

    /// <summary>
    /// The small addend keeps the logarithm finite: complete silence gives -120.
    /// </summary>
    static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample) + 1e-12);

    /// <summary>
    /// The step over the seam is no bigger than those that lead up to it, and the level does not drop out there.
    /// </summary>
    static void AssertSeamless(float[] samples)
    {
        var end = samples[^AudioClip.FramesIn(0.05)..];
        // The largest step in the last 0.05 s sets the limit, so a bright sound may jump further
        // at the seam than a dull one.
        var usualStep = end.Zip(end.Skip(1), (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, usualStep);
        Assert.True(Decibels(samples[..end.Length]) > Decibels(end) - 4, "The start is much quieter than the end.");
    }

    static void AssertDiesAway(float[] samples)
    {
        Assert.InRange(Math.Abs(samples[0]), 0, 0.002);
        // The lower bound lies just under the -120 that Decibels gives for silence, so a clip may
        // end in pure zeros.
        Assert.InRange(Decibels(samples[^AudioClip.FramesIn(0.01)..]), -121, -45);
    }
}
