namespace Dolvane.Game.Monetize;

/// <summary>Asks before the game quits, under a house ad. It is no layer and watches the back key itself.</summary>
public sealed class AppQuitDialog : Behaviour
{
    /// <summary>Keeps one press of the back key from both opening and closing the dialog.</summary>
    const float ToggleSeconds = 0.1f;

    Picture? adTex;
    string? adUrl;
    string? showAdUrl;
    float pushInterval = ToggleSeconds;

    public required SceneObject dialogAnchor { get; init; }
    public required Sprite adImage { get; init; }

    public bool isShow => dialogAnchor.ActiveSelf;

    /// <summary>Sets the ad of the next opening; there may be none.</summary>
    public void SetHouseAdData(Picture? tex, string? url) => (adTex, adUrl) = (tex, url);

    public void Show(bool show)
    {
        if (pushInterval > 0 || show == isShow)
            return;

        dialogAnchor.SetActive(show);
        adImage.Picture = adTex ?? Picture.Blank;
        adImage.Owner.SetActive(adTex is not null);
        (pushInterval, showAdUrl) = (ToggleSeconds, adUrl);
    }

    public void ClickAdBtn() => HouseAdManager.Instance.OpenAdLink(showAdUrl);

    public void Hide() => Show(false);

    public void ClickCancelBtn() => Hide();

    public static void ClickAppQuitBtn() => Runtime.Current.Quit();

    protected override void OnUpdate()
    {
        pushInterval -= Time.Delta;
        if (Input.BackPressed)
            Hide();
    }

    protected override void OnDisable() => Hide();
}
