namespace Dolvane.Game.Menus;

// The recommended app, and the ads that may follow the login bonus.
public sealed partial class Scene_Title
{
    const int StartAdDraws = 2;
    const int NoStartAdPercent = 40;
    const float RecommendFadeSeconds = 0.5f;

    /// <summary>Holds the icon and its caption; off until the login bonus has brought the server's choice.</summary>
    public required SceneObject recommendApp { get; init; }

    public required Sprite recommendAppIcon { get; init; }
    public required Sprite recommendAppText { get; init; }

    public static void ClickRecommendAppButton()
    {
        if (SceneManager.Instance.GetFadeFlg())
            return;

        HouseAdManager.Instance.OpenRecommendAppStore(HouseAdManager.HouseAdType.MAX);
        AudioManager.PlayClick();
    }

    static void ShowStartAds()
    {
        for (var draw = 0; draw < StartAdDraws; draw++)
        {
            if (Rand.Range(0, 100) < NoStartAdPercent)
                continue;

            if (Rand.Range(0, 2) == 0)
                HouseAdManager.Instance.ShowRecommendNative(true);
            else
                AdManager.Instance.ShowTextPopUp();
        }
    }

    void ShowRecommendedApp()
    {
        HouseAdManager.Instance.UpdateRecommendApp(recommendAppText, recommendAppIcon);
        recommendApp.SetActive(true).Opacity = 0;
        recommendApp.FadeTo(1).Over(RecommendFadeSeconds);
    }
}
