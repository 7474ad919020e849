namespace Dolvane.Game.Monetize;

/// <summary>The one front to the ad networks: banner, interstitials, the text pop-up and the quit dialog.</summary>
public sealed partial class AdManager : SingletonCustom<AdManager>
{
    public const string DEFINE_SKIP_AD = "DEFINE_SKIP_AD";

    const int SkipsPerInterstitial = 5;
    const float ReloadSeconds = 3;

    bool isAdInit;

    public enum BANNER_POS
    {
        BOTTOM,
        MIDDLE,
        TOP,
    }

    public required MediationNetwork Mediation { get; init; }
    public required DunnetNetwork Dunnet { get; init; }
    public required WexleyNetwork Wexley { get; init; }
    public required SpotNetwork Spots { get; init; }
    public required AppQuitDialog appQuitDialog { get; init; }

    /// <summary>Decided once. The built-in networks need no connection.</summary>
    public bool IsCanNetwork { get; init; } = true;

    /// <summary>Nobody gets an interstitial before their first match of a run.</summary>
    public bool IsPlayedAnyMode
    {
        get;
        set
        {
            field = value;
            if (value)
                Log.Debug("いずれかのモードプレイ");
        }
    }

    public static bool IsAndroid() => OperatingSystem.IsAndroid();

    public static bool IsIOS() => OperatingSystem.IsIOS();

    public bool IsAdActive() => isAdInit && IsCanNetwork;

    /// <summary>Only the bottom has a banner.</summary>
    public void ShowBanner(BANNER_POS pos, bool show)
    {
        if (!IsAdActive() || pos != BANNER_POS.BOTTOM)
            return;

        Mediation.ShowBanner(show);
        Log.Debug(show ? "バナー表示 ==============" : "============== バナー非表示");
    }

    /// <summary>Asks for an interstitial. Every sixth request gets one, or the first after that for which one is ready.</summary>
    public void ShowFullScreen(int no = 0)
    {
        if (!IsAdActive() || !IsPlayedAnyMode)
            return;

        ShowMediationInterstitial();
    }

    public void ShowInterstitial(int no = 0) => ShowFullScreen(no);

    public void ShowTextPopUp()
    {
        if (IsAdActive())
            Spots.ShowTextPopUp(Ids.NATIVE_NET_TEXTPOPUP_ID);
    }

    public bool ShowAppQuitDialog()
    {
        var ad = HouseAdManager.Instance.DrawNativeHouseAd();
        appQuitDialog.SetHouseAdData(ad?.nativeAdTex, ad?.GetUrl());
        appQuitDialog.Show(true);
        return true;
    }

    /// <summary>Chooses the platform's ids. The built-in networks are on the device, so the network is always reachable.</summary>
    protected override void OnCreate()
    {
        SetID();
        Log.Debug(IsCanNetwork ? "Wifiまたはケーブル経由で到達可能" : "ネットワークには到達不可");
    }

    /// <summary>Brings up the networks once. Without a network at launch, no ad shows in this run.</summary>
    protected override void OnStart()
    {
        if (!IsCanNetwork)
            return;

        StartSpots();
        StartDunnet();
        StartWexley();
        if (Mediation.Initialize(Ids.MEDIATION_SDK_KEY))
            Log.Debug("MediationSdk Initialized");
        InitializeMediationInterstitialAds();
        InitializeMediationRewardedAds();
        InitializeMediationBannerAds();
        isAdInit = true;
    }

    void InitializeMediationInterstitialAds()
    {
        Mediation.Interstitial.UnitId = Ids.MEDIATION_INTERSTITIAL_UNIT_ID;
        KeepLoaded(Mediation.Interstitial, LoadMediationInterstitial);
    }

    void InitializeMediationRewardedAds()
    {
        Mediation.Rewarded.UnitId = Ids.MEDIATION_REWARDED_UNIT_ID;
        Mediation.Rewarded.RewardReceived += () =>
        {
            CompleteVideoAd(true);
            Log.Debug($"Rewarded ad received reward : {Ids.MEDIATION_REWARDED_UNIT_ID}, {POINT_VIDEO_AD}");
        };
        KeepLoaded(Mediation.Rewarded, LoadMediationRewardedAd);
    }

    void InitializeMediationBannerAds() => Mediation.CreateBanner(Ids.MEDIATION_BANNER_UNIT_ID);

    void ShowMediationInterstitial()
    {
        var skipped = Prefs.GetInt(DEFINE_SKIP_AD);
        if (skipped < SkipsPerInterstitial)
        {
            Prefs.SetInt(DEFINE_SKIP_AD, skipped + 1);
        }
        else if (Mediation.Interstitial.IsReady)
        {
            Mediation.Interstitial.Show();
            Prefs.SetInt(DEFINE_SKIP_AD, 0);
        }
    }

    public void LoadMediationInterstitial() => Mediation.Interstitial.Load();

    public void LoadMediationRewardedAd() => Mediation.Rewarded.Load();

    /// <summary>A unit that failed to load tries again a little later; one that was shown or failed to show, at once.</summary>
    void KeepLoaded(AdUnit unit, Action load)
    {
        unit.Loaded += () => Log.Debug($"Ad loaded : {unit.UnitId}");
        unit.LoadFailed += error =>
        {
            CallAfter(ReloadSeconds, load);
            Log.Debug($"Ad failed to load : {unit.UnitId}, error code {error}");
        };
        unit.DisplayFailed += load;
        unit.Hidden += load;
        load();
    }
}
