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

    public bool IsAndroid() => false;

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

    public void ShowInterstitial(int no = 0) => ShowFullScreen(no);

    public void ShowTextPopUp()
    {
        if (IsAdActive())
            Spots.ShowTextPopUp();
    }

    public bool ShowAppQuitDialog()
    {
        var ad = HouseAdManager.Instance.DrawNativeHouseAd();
        appQuitDialog.SetHouseAdData(ad?.nativeAdTex, ad?.GetUrl());
        appQuitDialog.Show(true);
        return true;
    }

    protected override void OnStart()
    {
        if (!IsCanNetwork)
        {
            Log.Debug("ネットワークには到達不可");
            return;
        }

        StartDunnet();
        StartWexley();
        KeepLoaded(Mediation.Interstitial);
        KeepLoaded(Mediation.Rewarded);
        Mediation.Rewarded.RewardReceived += () => CompleteVideoAd(true);
        isAdInit = true;
    }

    void KeepLoaded(AdUnit unit)
    {
        unit.LoadFailed += () => CallAfter(ReloadSeconds, unit.Load);
        unit.DisplayFailed += unit.Load;
        unit.Hidden += unit.Load;
        unit.Load();
    }
}
