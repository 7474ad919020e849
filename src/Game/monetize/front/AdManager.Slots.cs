namespace Dolvane.Game.Monetize;

// The three native slots: 0 is the panel before a match, 1 goes with the wait dialog, 2 lies along the bottom.
public sealed partial class AdManager
{
    int rectangleViewId;

    public required LoadingPanel MatchPanel { get; init; }
    public required NativeAdManager WaitPanel { get; init; }
    public required NativeAdManager BottomPanel { get; init; }

    public bool IsShowNativeAd(int no) => Slot(no)?.IsShow() == true;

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
            ShowNetworkRectangle(panel == BottomPanel ? BANNER_POS.BOTTOM : BANNER_POS.TOP);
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

    NativeAdManager? Slot(int no) => no switch
    {
        0 => MatchPanel,
        1 => WaitPanel,
        2 => BottomPanel,
        _ => null,
    };

    bool FillWithHouseAd(NativeAdManager panel)
    {
        if (HouseAdManager.Instance.DrawNativeHouseAd() is not { } ad)
            return false;

        panel.Fill(panel == BottomPanel ? ad with { appName = "", appDesc = $"【{ad.appName}】{ad.appDesc}" } : ad);
        return true;
    }

    void ShowNetworkRectangle(BANNER_POS valign)
    {
        if (!IsAdActive())
            return;

        ShowBanner(BANNER_POS.BOTTOM, false);
        rectangleViewId = Spots.ShowRectangle(atTop: valign == BANNER_POS.TOP);
    }

    void HideNetworkRectangle()
    {
        ShowBanner(BANNER_POS.BOTTOM, true);
        Spots.HideView(rectangleViewId);
    }
}
