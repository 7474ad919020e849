using static Dolvane.Game.App.AudioManager;

namespace Dolvane.Game.League;

/// <summary>The league's two tunes and the click of its buttons.</summary>
public static class LeagueSound
{
    public static void Click() => Menus.MenuScreen.PlayClick();

    public static void PlayLeagueTune() => Play(BGM_INDEX.ONLINE_BATTLE);

    public static void PlaySearchTune() => Play(BGM_INDEX.ONLINE_FIND_RIVAL);

    /// <summary>Plays a rewarded video in silence, and brings the league's tune back after it.</summary>
    public static void PlayVideo(Action<bool> onEnd, bool limitless)
    {
        AudioManager.Instance.BgmStop();
        AdManager.Instance.PlayVideoAds(success =>
        {
            onEnd(success);
            Play(BGM_INDEX.ONLINE_BATTLE);
        }, limitless);
    }

    static void Play(BGM_INDEX tune)
    {
        AudioManager.Instance.BgmStop();
        AudioManager.Instance.BgmPlay(tune, loop: true, volume: GameDataParams.BGM_VOLUME);
    }
}
