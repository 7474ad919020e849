using static Dolvane.Game.App.AudioManager;

namespace Dolvane.Game.Tournament;

/// <summary>The tournament's tune, which steps back while the guide speaks.</summary>
static class TournamentMusic
{
    public const float Usual = 0.75f;
    public const float Quiet = 0.375f;

    public static void Play(float volume) => AudioManager.Instance.BgmPlay(BGM_INDEX.TOURNAMENT, loop: true, volume: volume);

    public static void SetVolume(float volume) => AudioManager.Instance.BgmVolumeChange(volume);

    public static void Restart(float volume)
    {
        AudioManager.Instance.BgmStop();
        Play(volume);
    }

    /// <summary>Has it playing at its usual volume, without starting it over.</summary>
    public static void Continue()
    {
        if (AudioManager.Instance.IsBgmPlaying(BGM_INDEX.TOURNAMENT))
            SetVolume(Usual);
        else
            Play(Usual);
    }
}
