using System.Text.RegularExpressions;

namespace Dolvane.Game.Monetize;

/// <summary>The built-in first network: the bottom banner, interstitials, and rewarded videos that cannot be skipped.</summary>
public sealed partial class MediationNetwork(AdHost host, bool fillsUnasked)
{
    readonly Sprite banner = NetworkAdLayout.Inline(host.Owner, "Banner", Depth.Advert);

    bool hasBanner;

    public AdUnit Interstitial { get; } = new(host, NetworkAdLayout.Interstitial, rewards: false) { HasFill = fillsUnasked };

    public AdUnit Rewarded { get; } = new(host, () => NetworkAdLayout.Video(canSkip: false), rewards: true);

    public bool IsBannerShown => banner.IsLive;

    /// <summary>Starts the network with its key; a key of the wrong form leaves every unit unable to load.</summary>
    public bool Initialize(string sdkKey)
    {
        var isValid = SdkKeyForm().IsMatch(sdkKey);
        if (!isValid)
            Log.Warning("The mediation network's key is not 86 letters, digits, \"_\" or \"-\": it shows no ads.");
        Interstitial.IsNetworkStarted = Rewarded.IsNetworkStarted = isValid;
        return isValid;
    }

    /// <summary>Puts the banner of a unit at the bottom centre, hidden.</summary>
    public void CreateBanner(string unitId) => hasBanner = Interstitial.IsNetworkStarted && unitId != "";

    public void ShowBanner(bool show)
    {
        if (!fillsUnasked || !hasBanner || show == IsBannerShown)
            return;

        if (show)
        {
            banner.Picture = Products.Next().Banner;
            banner.Owner.LocalY = (banner.Size.Y - Display.Height) / 2;
        }
        banner.Owner.SetActive(show);
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex SdkKeyForm();
}
