namespace Dolvane.Game.Backend;

/// <summary>Covers the screen while the client waits for the store: a plain form, or one for the search for a rival.</summary>
public sealed class OnlineAccessDialog : Behaviour
{
    public const string SearchLine = "対戦相手を探しています";

    const float DotSeconds = 0.3f;

    int textAnimeNum;
    float textAnimeInterval;

    /// <summary>What both forms share: the plate that swallows clicks, the panel and the runner.</summary>
    public required SceneObject frame { get; init; }

    public required GlintSlicedController plate { get; init; }

    public required SceneObject dialog { get; init; }
    public required SceneObject findDialog { get; init; }
    public required Sprite[] loadingDot { get; init; }
    public required Label text2 { get; init; }
    public required AccessAnimation accessAnimation { get; init; }

    /// <summary>The panel, the runner and the captions: what stands low to leave room for an ad above it.</summary>
    public required SceneObject[] content { get; init; }

    /// <summary>Where the content stands above its place in the layout, which is the low one.</summary>
    public float Lift => content[0].LocalY;

    public bool IsShow() => dialog.ActiveSelf;

    public void Show(bool find)
    {
        dialog.SetActive(!find);
        findDialog.SetActive(find);
        plate.Size = OnlineAccessLayout.PanelSize(find);
        frame.SetActive(true);
        accessAnimation.Init();
        accessAnimation.StartAnimation();
        AdManager.Existing?.ShowNativeAd(1, !find);

        // The plain form keeps low only for an ad, which comes over it; without one it stands in the middle of the
        // screen, as other dialogs do. The search stays over the league's team card.
        var isLow = find || AdManager.Existing?.IsAdOverWait == true;
        foreach (var part in content)
            part.LocalY = isLow ? 0 : -OnlineAccessLayout.PanelY;
    }

    public void Hide()
    {
        AdManager.Existing?.ShowNativeAd(1, false);
        dialog.SetActive(false);
        findDialog.SetActive(false);
        frame.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!frame.ActiveSelf)
            return;
        if (textAnimeInterval < DotSeconds)
        {
            textAnimeInterval += Time.Delta;
            return;
        }

        textAnimeInterval = 0;
        textAnimeNum = (textAnimeNum + 1) % (loadingDot.Length + 1);
        for (var dot = 0; dot < loadingDot.Length; dot++)
            loadingDot[dot].Enabled = dot < textAnimeNum;
        text2.Text = SearchLine + new string('.', textAnimeNum);
    }
}
