namespace Dolvane.Game.App;

public sealed partial class AudioManager
{
    readonly SoundChannel effects = new((int)SE_INDEX.MAX_NUM, index => SoundEffects.ClipOf((SE_INDEX)index));

    /// <summary>Plays an effect, which starts again if it was sounding unless <paramref name="overlap"/> is set.</summary>
    public void SePlay(
        SE_INDEX seIndex, bool loop = false, float setTime = 0, float volume = 1, float pitch = 1, float delay = 0,
        bool overlap = false) =>
        StartRoutine(_SePlay(seIndex, loop, setTime, volume, pitch, delay, overlap));

    /// <summary>The sound of a button that acted.</summary>
    public static void PlayClick() => Instance.SePlay(SE_INDEX.BUTTON_COMMON);

    /// <summary><see cref="SePlay"/> as a routine, for a caller that wants a delayed effect to end with its own object.</summary>
    public IEnumerable<Wait> _SePlay(
        SE_INDEX seIndex, bool loop = false, float setTime = 0, float volume = 1, float pitch = 1, float delay = 0,
        bool overlap = false)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (!isSeOn || !effects.Accepts((int)seIndex))
            yield break;

        var source = effects.Open((int)seIndex);
        source.Pitch = pitch;
        source.Loop = loop;
        source.Volume = overlap ? 1 : volume;
        if (overlap)
            source.PlayOneShot(volume, setTime);
        else
            source.Play(setTime);
    }

    /// <summary>Stops one effect or all. One whose delay is still running sounds all the same.</summary>
    public void SeStop(SE_INDEX seIndex = SE_INDEX.MAX_NUM) => effects.Stop((int)seIndex, fade: false);

    public bool IsSePlaying(SE_INDEX seIndex) => effects.IsPlaying((int)seIndex);

    public void ChangeSePitch(SE_INDEX seIndex, float pitch) => effects.SetPitch((int)seIndex, pitch);

    public void SeVolumeChange(SE_INDEX seIndex, float volume = 1) => effects[(int)seIndex]?.Volume = volume;
}
