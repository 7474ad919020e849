namespace Dolvane.Game.Monetize;

/// <summary>A panel that can carry a house ad: its picture and its button lead to the ad's link.</summary>
public class NativeAdManager : BehaviourExtension
{
    const float LinkDelay = 0.4f;

    string? link;
    bool isLayer;

    public Label? adTitle { get; init; }
    public Label? adDescription { get; init; }
    public GlintButtonController? adTex { get; init; }
    public GlintButtonController? adButton { get; init; }

    /// <summary>The part of the panel that holds the ad.</summary>
    public SceneObject? nativeObj { get; init; }

    public NativeAdManager()
    {
    }

    /// <summary>A panel whose ad is a card, which it shows and hides as its <see cref="nativeObj"/>.</summary>
    public NativeAdManager(NativeAdLayout.CardContent card)
    {
        nativeObj = card.Root;
        adTex = card.Picture;
        adTitle = card.Title;
        adDescription = card.Description;
        adButton = card.Button;
    }

    /// <summary>The banner gives way to the panel. The layer stays on the stack until the next screen switch.</summary>
    public virtual void Show(bool flg, bool openLayer)
    {
        Owner.SetActive(flg);
        isLayer = openLayer;
        if (openLayer)
            SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
        SetNativeObjActive(true);
        AdManager.Instance.ShowBanner(AdManager.BANNER_POS.BOTTOM, !flg);
    }

    public bool IsShow() => Owner.ActiveSelf;

    public bool IsActive() => SceneManager.Instance.IsTopLayer(LayerEnd);

    public void SetNativeObjActive(bool isActive) => nativeObj?.SetActive(isActive);

    public void Fill(HouseAdManager.AppData data)
    {
        adTex?.Sprite.Picture = data.nativeAdTex;
        adTitle?.Text = data.appName;
        adDescription?.Text = data.appDesc;
        link = data.GetUrl();
    }

    public void ClickClose()
    {
        Show(false, openLayer: false);
        AudioManager.PlayClick();
    }

    /// <summary>The back key does nothing here.</summary>
    public void LayerEnd(SceneManager.LayerCloseType closeType)
    {
    }

    protected override void OnCreate()
    {
        adTex?.AddClickEvent(() => HouseAdManager.Instance.OpenAdLink(link));
        adButton?.AddClickEvent(() => ClickCheck(link));
    }

    void ClickCheck(string? url)
    {
        if (isLayer && !IsActive())
            return;

        AudioManager.PlayClick();
        WaitAfterExec(LinkDelay, () => HouseAdManager.Instance.OpenAdLink(url));
    }
}
