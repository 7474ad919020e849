namespace Dolvane.Game.App;

public sealed partial class AudioManager
{
    readonly SoundChannel music = new((int)BGM_INDEX.MAX_NUM, index => Tunes.ScoreOf((BGM_INDEX)index)?.ToClip());

    /// <summary>Only the newest request waits, or one made under a looping tune would jump in on some later screen.</summary>
    Routine? musicRequest;

    /// <summary>Fades a tune in as soon as no other is playing. Its pitch is set by <see cref="ChangeBgmPitch"/> alone.</summary>
    public void BgmPlay(
        BGM_INDEX bgmIndex, bool loop = false, float setTime = 0, float volume = 1, float pitch = 1, float delay = 0)
    {
        if (!music.Accepts((int)bgmIndex))
            return;

        if (isBgmOn)
            music.Prepare((int)bgmIndex);
        musicRequest?.Stop();
        musicRequest = StartRoutine(Request());

        IEnumerable<Wait> Request()
        {
            if (delay > 0)
                yield return Wait.Seconds(delay);
            while (!music.IsSilent)
                yield return Wait.Frame;
            if (isBgmOn)
                music.Play((int)bgmIndex, loop, setTime, volume, fade: true);
        }
    }

    /// <summary>Stops one tune, or all of them together with a request that is still waiting.</summary>
    public void BgmStop(BGM_INDEX bgmIndex = BGM_INDEX.MAX_NUM, bool fade = true)
    {
        if (bgmIndex == BGM_INDEX.MAX_NUM)
            musicRequest?.Stop();
        music.Stop((int)bgmIndex, fade);
    }

    /// <summary>Sets the volume of the tune that was started last.</summary>
    public void BgmVolumeChange(float volume = 1) => music[music.LastStarted]?.Volume = volume;

    public void RestartPlay() => BgmPlay((BGM_INDEX)music.LastStarted, loop: true);

    /// <summary>Loops a tune at the volume that the screens share.</summary>
    public void LoopBgm(BGM_INDEX bgmIndex) => BgmPlay(bgmIndex, loop: true, volume: GameDataParams.BGM_VOLUME);

    /// <summary>Fades out whatever else plays and loops a screen's tune; one that is playing already goes on.</summary>
    public void SwitchBgm(BGM_INDEX bgmIndex)
    {
        if (IsBgmPlaying(bgmIndex))
            return;

        BgmStop();
        LoopBgm(bgmIndex);
    }

    public bool IsBgmPlaying(BGM_INDEX bgmIndex) => music.IsPlaying((int)bgmIndex);

    /// <summary>The tune's volume at this moment; 0 while it is not playing.</summary>
    public float GetBgmVolume(BGM_INDEX bgmIndex) => music[(int)bgmIndex] is { IsPlaying: true } source ? source.Volume : 0;

    public void ChangeBgmPitch(BGM_INDEX bgmIndex, float pitch) => music.SetPitch((int)bgmIndex, pitch);
}
