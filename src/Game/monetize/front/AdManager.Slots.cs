namespace Dolvane.Game.Monetize;

// The three native slots: 0 is the panel before a match, 1 goes with the wait dialog, 2 lies along the bottom.
public sealed partial class AdManager
{
    int rectangleViewId;

    public required LoadingPanel MatchPanel { get; init; }
    public required NativeAdManager WaitPanel { get; init; }
    public required NativeAdManager BottomPanel { get; init; }

    public NATIVE_AD_PARAM nativeAdParam_0 => field ??= new(MatchPanel);
    public NATIVE_AD_PARAM nativeAdParam_1 => field ??= new(WaitPanel);
    public NATIVE_AD_PARAM nativeAdParam_2 => field ??= new(BottomPanel);

    public bool IsShowNativeAd(int no) => Slot(no)?.IsShow() == true;

    /// <summary>An ad stands above the wait dialog: the network's rectangle, or the panel that a house ad fills.</summary>
    public bool IsAdOverWait => Spots.IsRectangleShown || WaitPanel.IsShow();

    /// <summary>Whether a slot carries the network's own native ad, which the built-in network never sends.</summary>
    public bool IsLoadNativeAd(int no) => Param(no)?.isAdInit == true;

    /// <summary>Runs the gauge of the panel before a match; its start button then calls back.</summary>
    public void NativeLoadStart(Action callBack) => MatchPanel.LoadStart(callBack);

    public void ShowNativeAd(int no, bool show = true)
    {
        if (Slot(no) is not { } panel)
            return;

        var isMatchPanel = panel == MatchPanel;
        if (isMatchPanel)
            panel.Show(show, openLayer: true);

        // The match panel carries a house ad only while the wait dialog's panel does.
        if ((isMatchPanel ? WaitPanel : panel).IsShow())
        {
            var hasAd = show && FillWithHouseAd(panel);
            panel.Show(show, openLayer: isMatchPanel);
            panel.SetNativeObjActive(hasAd);
        }
        else if (show)
        {
            ShowNetworkRectangle(panel == BottomPanel ? BANNER_POS.BOTTOM : BANNER_POS.TOP, isBesideWait: panel == WaitPanel);
            panel.SetNativeObjActive(false);
        }
        else
        {
            HideNetworkRectangle();
        }
    }

    /// <summary>What a screen switch does, which leaves the banner showing until the new screen decides.</summary>
    public void HideNativeAds()
    {
        for (var no = 0; Slot(no) is not null; no++)
            ShowNativeAd(no, false);
    }

    NativeAdManager? Slot(int no) => Param(no)?.adObj;

    NATIVE_AD_PARAM? Param(int no) => no switch
    {
        0 => nativeAdParam_0,
        1 => nativeAdParam_1,
        2 => nativeAdParam_2,
        _ => null,
    };

    void StartSpots()
    {
        Spots.SpotFailed += OnSpotFailed;
        Spots.Register(Ids.NATIVE_NET_PUBLISHER_ID, Ids.NATIVE_NET_MEDIA_ID, Ids.NATIVE_NET_TEXTPOPUP_ID,
            Ids.NATIVE_NET_RECTANGLE_ID);
    }

    /// <summary>A native spot that failed asks again for its slot's ads; the other spots are only logged.</summary>
    void OnSpotFailed(string text)
    {
        Log.Debug($"広告スポット失敗 : {text}");
        for (var no = 0; Param(no) is { } slot; no++)
        {
            if (!slot.isAdInit && text.Contains(Ids.NativeId(no), StringComparison.Ordinal))
            {
                Spots.RequestNativeAds(Ids.NativeId(no), slot.adCallBack);
                return;
            }
        }
    }

    bool FillWithHouseAd(NativeAdManager panel)
    {
        if (HouseAdManager.Instance.DrawNativeHouseAd() is not { } ad)
            return false;

        panel.Fill(panel == BottomPanel ? ad with { appName = "", appDesc = $"【{ad.appName}】{ad.appDesc}" } : ad);
        return true;
    }

    void ShowNetworkRectangle(BANNER_POS valign, bool isBesideWait)
    {
        if (!IsAdActive())
            return;

        ShowBanner(BANNER_POS.BOTTOM, false);
        var (y, scale) = isBesideWait
            ? (NetworkAdLayout.BesideWaitY, NetworkAdLayout.BesideWaitScale)
            : (valign == BANNER_POS.TOP ? NetworkAdLayout.RectangleY : -NetworkAdLayout.RectangleY, 1);
        rectangleViewId = Spots.ShowRectangle(Ids.NATIVE_NET_RECTANGLE_ID, y, scale);
    }

    void HideNetworkRectangle()
    {
        ShowBanner(BANNER_POS.BOTTOM, true);
        Spots.HideView(rectangleViewId);
    }

    /// <summary>One native slot: its panel and, had the network native ads, what fills it.</summary>
    public sealed class NATIVE_AD_PARAM(NativeAdManager adObj)
    {
        public NativeAdManager adObj { get; } = adObj;
        public bool isAdInit { get; set; }
        public Poster? adData { get; set; }
        public Action<IReadOnlyList<Poster>>? adCallBack { get; set; }
    }
}
