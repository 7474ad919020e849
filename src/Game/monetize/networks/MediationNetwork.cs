namespace Dolvane.Game.Monetize;

/// <summary>The built-in first network: the bottom banner, interstitials, and rewarded videos that cannot be skipped.</summary>
public sealed class MediationNetwork(AdHost host, bool fillsUnasked)
{
    readonly Sprite banner = NetworkAdLayout.Inline(host.Owner, "Banner", Depth.Advert);

    public AdUnit Interstitial { get; } = new(host, NetworkAdLayout.Interstitial, rewards: false) { HasFill = fillsUnasked };

    public AdUnit Rewarded { get; } = new(host, () => NetworkAdLayout.Video(canSkip: false), rewards: true);

    public bool IsBannerShown => banner.IsLive;

    public void ShowBanner(bool show)
    {
        if (!fillsUnasked || show == IsBannerShown)
            return;

        if (show)
        {
            banner.Picture = Products.Next().Banner;
            banner.Owner.LocalY = (banner.Size.Y - Display.Height) / 2;
        }
        banner.Owner.SetActive(show);
    }
}
