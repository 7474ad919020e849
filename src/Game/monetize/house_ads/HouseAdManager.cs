namespace Dolvane.Game.Monetize;

/// <summary>Chooses which of the publisher's other apps to show, as far as the server's show lists allow.</summary>
public sealed partial class HouseAdManager : SingletonCustom<HouseAdManager>
{
    /// <summary>As a recommendation number: draw one. After a draw: nothing qualified.</summary>
    public const int Undecided = -1;

    const string PREF_NATIVCE_AD_DATA = "PREF_NATIVCE_AD_DATA";
    const HouseAdType myType = HouseAdType.DOLVANE;

    static readonly int[] AllEntries = [.. Enumerable.Range(0, (int)HouseAdType.MAX)];

    /// <summary>The recommendation panel.</summary>
    public required NativeAdManager adObj { get; init; }

    public int[] nativeAdList { get; init; } = [0, 1, 8, 9, 14, 15];

    /// <summary>The app on the title's button. Below <see cref="Undecided"/> it is the app of the panel.</summary>
    public int showRecommendAppNo { get; set; } = Undecided;

    public int showRecommendTextNo { get; set; }
    public int showRecommendNativeNo { get; set; } = Undecided;

    /// <summary>The entries that may show as an icon, as in ",0,8,14,". A list that allows none is replaced.</summary>
    public string ShowAppData { get; set => field = OrDefaultList(value); } = OrDefaultList("");

    /// <summary>The same for posters.</summary>
    public string ShowNativeData { get; set => field = OrDefaultList(value); } = OrDefaultList("");

    /// <summary>A show list of posters kept on the device.</summary>
    public static string StoredNativeData
    {
        get => Prefs.GetString(PREF_NATIVCE_AD_DATA, ",0,20,27,5,6,7,23,");
        set => Prefs.SetString(PREF_NATIVCE_AD_DATA, value);
    }

    public static HouseAdManager Build(SceneObject parent)
    {
        var root = parent.Child(nameof(HouseAdManager));
        return root.Add(new HouseAdManager { adObj = NativeAdLayout.Recommendation(root) });
    }

    public bool CheckShowAppAd(int adNo, string? showData = null) => Allows(showData ?? ShowAppData, adNo);

    public bool CheckShowNativeAd(int adNo, string? showData = null) => Allows(showData ?? ShowNativeData, adNo);

    public bool CheckMyAd(int adNo) => adNo == (int)myType;

    /// <summary>Whether the title's app and the panel's are both settled, by the server or by a draw.</summary>
    public bool IsLoaded() => showRecommendAppNo != Undecided && showRecommendNativeNo != Undecided;

    public bool CheckNativeAd(int adNo) => nativeAdList.Contains(adNo);

    /// <summary>The poster drawn last for a native slot or the quit dialog; <see cref="Undecided"/> when none qualified.</summary>
    public int nativeHouseAdNo { get; private set; }

    public void RandomSelectNativeHouseAdNo() => nativeHouseAdNo = Draw(nativeAdList, no => CheckShowNativeAd(no));

    /// <summary>An entry, or with -1 the poster drawn last; null when that draw found none.</summary>
    public AppData? GetNativeHouseAdData(int no = Undecided)
    {
        var entry = no == Undecided ? nativeHouseAdNo : no;
        return entry is >= 0 and < (int)HouseAdType.MAX ? appDataList[entry] : null;
    }

    /// <summary>A poster for a native slot or the quit dialog, or null when the show list leaves none.</summary>
    public AppData? DrawNativeHouseAd()
    {
        RandomSelectNativeHouseAdNo();
        return GetNativeHouseAdData();
    }

    /// <summary>Fills the recommendation panel and the title's button. What was drawn stays while it qualifies.</summary>
    public void UpdateRecommendApp(Sprite text, Sprite appBtn)
    {
        var followsPanel = showRecommendAppNo < Undecided;
        if (!CheckNativeAd(showRecommendNativeNo))
            showRecommendNativeNo = Draw(nativeAdList, no => CheckShowNativeAd(no) && (!followsPanel || IsIcon(no)));
        if (showRecommendNativeNo != Undecided)
            adObj.Fill(appDataList[showRecommendNativeNo]);

        if (showRecommendTextNo < 0)
            showRecommendTextNo = Rand.Range(0, RecommendCaptions.Count);
        text.Picture = RecommendCaptions.Of(showRecommendTextNo < RecommendCaptions.Count ? showRecommendTextNo : 0);

        if (followsPanel && IsIcon(showRecommendNativeNo))
            showRecommendAppNo = showRecommendNativeNo;
        else if (!MayRecommend(showRecommendAppNo))
            showRecommendAppNo = Draw(AllEntries, MayRecommend);

        var hasApp = showRecommendAppNo != Undecided;
        text.Owner.SetActive(hasApp);
        appBtn.Owner.SetActive(hasApp);
        if (hasApp)
            appBtn.Picture = appDataList[showRecommendAppNo].iconTex;
    }

    public void ShowRecommendNative(bool show) => adObj.Show(show && showRecommendNativeNo >= 0, openLayer: false);

    public bool IsShowNative() => adObj.IsShow();

    public string GetAppUrl(HouseAdType appType) => GetAppData(appType).GetUrl();

    /// <summary>Opens an app's page; MAX is the recommended one.</summary>
    public void OpenRecommendAppStore(HouseAdType appType)
    {
        var no = appType == HouseAdType.MAX ? showRecommendAppNo : (int)appType;
        if (no >= 0)
            Links.Open(appDataList[no].GetUrl());
    }

    static bool Allows(string showList, int adNo) =>
        adNo is >= 0 and < (int)HouseAdType.MAX and not (int)myType && showList.Contains($",{adNo},", StringComparison.Ordinal);

    static string OrDefaultList(string showList) => AllEntries.Any(no => Allows(showList, no))
        ? showList
        : $",{string.Join(',', AllEntries.Where(no => no != (int)myType && appDataList[no].isReleased))},";

    static bool IsIcon(int adNo) => adNo >= 0 && appDataList[adNo].adType == AdType.APP_ICON;

    static int Draw(int[] entries, Predicate<int> qualifies) =>
        Array.FindAll(entries, qualifies) is { Length: > 0 } candidates ? Rand.Pick(candidates) : Undecided;

    bool MayRecommend(int adNo) => CheckShowAppAd(adNo) && IsIcon(adNo);
}
