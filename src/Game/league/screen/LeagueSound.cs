using static Dolvane.Game.App.AudioManager;

namespace Dolvane.Game.League;

/// <summary>The league's two tunes and the silence that a video needs.</summary>
public static class LeagueSound
{
    public static void PlayLeagueTune() => Play(BGM_INDEX.ONLINE_BATTLE);

    public static void PlaySearchTune() => Play(BGM_INDEX.ONLINE_FIND_RIVAL);

    /// <summary>Plays a rewarded video in silence and then the league's tune again, or says that there is none.</summary>
    public static void PlayVideo(Action<bool> onEnd, bool limitless)
    {
        if (!AdManager.Instance.IsCanPlayVideoAds(limitless))
        {
            DM.Instance.Tell("現在動画が視聴\nできません\nしばらくしてから\nお試しください");
            return;
        }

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
        AudioManager.Instance.LoopBgm(tune);
    }
}
