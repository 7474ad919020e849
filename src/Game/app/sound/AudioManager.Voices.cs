/*
 * Plays the spoken lines of two voices, each with its own SoundChannel and its own waiting
 * requests. Both VoicePlay overloads go through Speak, which starts a routine that sits out the
 * delay, waits for its turn if the voice takes turns, and only then plays. Stopping therefore has
 * two sides: cancelling requests that still wait, and silencing sources that already sound.
 */
namespace Dolvane.Game.App;

public sealed partial class AudioManager
{
    readonly Voice girl =
        new((int)VOICE_GIRL_INDEX.MAX_NUM, line => VoiceLines.ClipOf((VOICE_GIRL_INDEX)line), takesTurns: false);
    readonly Voice boy =
        new((int)VOICE_BOY_INDEX.MAX_NUM, line => VoiceLines.ClipOf((VOICE_BOY_INDEX)line), takesTurns: true);

    /// <summary>Speaks a line, over any other of hers. Its pitch is set by <c>ChangeVoicePitch</c> alone.</summary>
    public void VoicePlay(
        VOICE_GIRL_INDEX voiceIndex, bool loop = false, float setTime = 0, float volume = 1, float pitch = 1, float delay = 0,
        bool fade = false) =>
        Speak(girl, (int)voiceIndex, loop, setTime, volume, delay, fade);

    /// <summary>Speaks a line once he has finished his last. Its pitch is set by <c>ChangeVoicePitch</c> alone.</summary>
    public void VoicePlay(
        VOICE_BOY_INDEX voiceIndex, bool loop = false, float setTime = 0, float volume = 1, float pitch = 1, float delay = 0,
        bool fade = false) =>
        Speak(boy, (int)voiceIndex, loop, setTime, volume, delay, fade);

    /// <summary>
    /// The default MAX_NUM equals the channel's All, as the channel is built with that count, so a
    /// call without a line stops every line.
    /// </summary>
    public void VoiceStop(VOICE_GIRL_INDEX voiceIndex = VOICE_GIRL_INDEX.MAX_NUM, bool fade = false) =>
        girl.Stop((int)voiceIndex, fade);

    public void VoiceStop(VOICE_BOY_INDEX voiceIndex = VOICE_BOY_INDEX.MAX_NUM, bool fade = false) =>
        boy.Stop((int)voiceIndex, fade);

    public bool IsVoicePlaying(VOICE_GIRL_INDEX voiceIndex) => girl.Channel.IsPlaying((int)voiceIndex);

    public bool IsVoicePlaying(VOICE_BOY_INDEX voiceIndex) => boy.Channel.IsPlaying((int)voiceIndex);

    /// <summary>
    /// Has no effect on a line that has never played, because its source is made on the first play.
    /// </summary>
    public void ChangeVoicePitch(VOICE_GIRL_INDEX voiceIndex, float pitch) => girl.Channel.SetPitch((int)voiceIndex, pitch);

    public void ChangeVoicePitch(VOICE_BOY_INDEX voiceIndex, float pitch) => boy.Channel.SetPitch((int)voiceIndex, pitch);

    /// <summary>Sets the volume of the line that the girl or the boy started last.</summary>
    public void VoiceVolumeChange(AUDIO_TYPE type, float volume = 1)
    {
        // Other audio types have no voice here and are ignored. While the line fades in, the next
        // fade step overwrites this volume.
        if (VoiceOf(type)?.Channel is { } channel)
            channel[channel.LastStarted]?.Volume = volume;
    }

    public void RestartPlayVoice(AUDIO_TYPE type)
    {
        if (VoiceOf(type) is { } voice)
            Speak(voice, voice.Channel.LastStarted, loop: true, setTime: 0, volume: 1, delay: 0, fade: false);
    }

    Voice? VoiceOf(AUDIO_TYPE type) => type switch
    {
        AUDIO_TYPE.VOICE_GIRL => girl,
        AUDIO_TYPE.VOICE_BOY => boy,
        _ => null,
    };

    void Speak(Voice voice, int line, bool loop, float setTime, float volume, float delay, bool fade)
    {
        // The check also protects the array, which has no slot for MAX_NUM or a negative line.
        if (voice.Channel.Accepts(line))
            voice.Requests[line] = StartRoutine(Request());

        IEnumerable<Wait> Request()
        {
            if (delay > 0)
                yield return Wait.Seconds(delay);
            // Checked again in every frame, so of several lines waiting for the boy, one starts
            // and the rest wait on.
            while (voice.MustWait)
                yield return Wait.Frame;
            // Read after the waits, so a switch turned off meanwhile drops the line for good.
            if (isVoiceOn)
                voice.Channel.Play(line, loop, setTime, volume, fade);
        }
    }

    sealed class Voice(int lines, Func<int, AudioClip?> findClip, bool takesTurns)
    {
        public SoundChannel Channel { get; } = new(lines, findClip);

        /// <summary>The newest request for each line, which is the only one that a stop cancels.</summary>
        public Routine?[] Requests { get; } = new Routine?[lines];

        public bool MustWait => takesTurns && !Channel.IsSilent;

        public void Stop(int line, bool fade)
        {
            // A faded stop of all lines leaves waiting requests alone, so a line queued behind the
            // fading one is still spoken. Any other stop cancels them.
            if (line != Channel.All || !fade)
            {
                // An index out of range comes back from Spread unchanged and finds no request;
                // Channel.Stop then rejects it.
                foreach (var each in Channel.Spread(line))
                    Requests.ElementAtOrDefault(each)?.Stop();
            }

            Channel.Stop(line, fade);
        }
    }
}
