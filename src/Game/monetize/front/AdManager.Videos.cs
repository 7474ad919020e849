namespace Dolvane.Game.Monetize;

// Rewarded videos. The caller grants the reward; the front only says whether it was earned.
public sealed partial class AdManager
{
    /// <summary>The points of a watched video, which the callers grant.</summary>
    public const int POINT_VIDEO_AD = GameDataParams.VIDEO_AD_POINT;
    public const string VIDEO_AD_FLG = "MOVIE_AD_FLG";
    public const string VIDEO_AD_SAVE_TIME = "MOVIE_AD_SAVE_TIME";

    static readonly TimeSpan VIDEO_TIME_SPAN = TimeSpan.FromSeconds(60);

    CompleteVideoAdCallBack? completeVideoAdCallBack;
    bool isSkip;

    public delegate void CompleteVideoAdCallBack(bool success);

    /// <summary>Whether the cool-down after the last reward is over. A stored time that cannot be read is long ago.</summary>
    public bool IsCanPlayElapsedTime()
    {
        if (!IsAdActive())
            return false;
        if (!Prefs.GetFlag(VIDEO_AD_FLG))
            return true;
        if (DeviceClock.Now - Prefs.GetDateTime(VIDEO_AD_SAVE_TIME) < VIDEO_TIME_SPAN)
            return false;

        Prefs.SetFlag(VIDEO_AD_FLG, false, save: true);
        return true;
    }

    public bool IsCanPlayVideoAds(bool limitless = false) =>
        IsAdActive() && (IsCanPlayElapsedTime() || limitless) && (Mediation.Rewarded.IsReady || Dunnet.CanShow(Ids.DUNNET_ZONE_ID));

    /// <summary>Plays a video if one can play; otherwise the callback is never called.</summary>
    public void PlayVideoAds(CompleteVideoAdCallBack callBack, bool limitless = false)
    {
        if (!IsCanPlayVideoAds(limitless))
        {
            Log.Debug("視聴できる動画がない");
            return;
        }

        completeVideoAdCallBack = callBack;
        if (Mediation.Rewarded.IsReady)
            ShowMediationRewarded();
        else
            PlayDunnetVideoAd();
    }

    void ShowMediationRewarded()
    {
        if (Mediation.Rewarded.IsReady)
            Mediation.Rewarded.Show();
    }

    /// <summary>The second network's videos have sound of their own, so the music makes way.</summary>
    void PlayDunnetVideoAd()
    {
        if (!Dunnet.CanShow(Ids.DUNNET_ZONE_ID))
            return;

        Dunnet.Show(Ids.DUNNET_ZONE_ID);
        AudioManager.Instance.BgmVolumeChange(0);
    }

    /// <summary>Gives the end of the running video to another receiver.</summary>
    public void SetCompleteVideoAdCallBack(CompleteVideoAdCallBack? callBack) => completeVideoAdCallBack = callBack;

    void StartDunnet()
    {
        Dunnet.Initialized += OnDunnetInitialized;
        Dunnet.Started += OnDunnetStartAd;
        Dunnet.Finished += OnDunnetFinishedAd;
        Dunnet.Closed += OnDunnetClosedAd;
        Dunnet.Failed += OnDunnetFailedAd;
        Dunnet.Start(Ids.DUNNET_ID, Ids.DUNNET_ZONE_ID);
    }

    void OnDunnetInitialized() => Log.Debug($"Dunnet initialized : {Ids.DUNNET_ID}");

    void OnDunnetStartAd() => isSkip = false;

    void OnDunnetFinishedAd(bool skipped) => isSkip = skipped;

    void OnDunnetClosedAd() => CompleteVideoAd(!isSkip);

    void OnDunnetFailedAd(string reason)
    {
        Log.Debug($"Dunnet failed : {reason}");
        CompleteVideoAd(false);
    }

    void CompleteVideoAd(bool success)
    {
        Log.Debug($"動画視聴 : {success}");
        if (success)
        {
            Prefs.SetFlag(VIDEO_AD_FLG, true);
            Prefs.SetDateTime(VIDEO_AD_SAVE_TIME, DeviceClock.Now, save: true);
        }

        // Forgotten first, so that the callback may ask for another video.
        if (completeVideoAdCallBack is { } callBack)
        {
            completeVideoAdCallBack = null;
            Log.Debug("CallBack___________1");
            callBack(success);
            Log.Debug("CallBack___________2");
        }
        AudioManager.Instance.BgmVolumeChange(GameDataParams.BGM_VOLUME);
    }
}
