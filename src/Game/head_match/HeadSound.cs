namespace Dolvane.Game.HeadMatch;

/// <summary>The sounds that the lobby and the match share.</summary>
static class HeadSound
{
    public static void PlayButton() => AudioManager.Instance.SePlay(AudioManager.SE_INDEX.BUTTON_COMMON);

    /// <summary>Fades over to a tune, unless it is playing already.</summary>
    public static void PlayTune(AudioManager.BGM_INDEX tune)
    {
        if (AudioManager.Instance.IsBgmPlaying(tune))
            return;

        AudioManager.Instance.BgmStop(AudioManager.BGM_INDEX.MAX_NUM);
        AudioManager.Instance.BgmPlay(tune, loop: true, volume: GameDataParams.BGM_VOLUME);
    }
}
