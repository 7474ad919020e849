namespace Dolvane.Game.Monetize;

/// <summary>The built-in native-ad network: a text pop-up, and a rectangle that takes no input. It has no native ads.</summary>
public sealed class SpotNetwork(AdHost host, bool hasFill)
{
    readonly Sprite rectangle = NetworkAdLayout.Inline(host.Owner, "Rectangle", Depth.AdvertRectangle);
    readonly HashSet<string> spots = [];

    int lastViewId;

    /// <summary>Tells a text that holds the spot's id, as the network's failure reports do.</summary>
    public event Action<string>? SpotFailed;

    public bool IsRectangleShown => rectangle.IsLive;

    /// <summary>Sets up the spots of one publisher and media; only these can show, and each is loaded at once.</summary>
    public void Register(string publisherId, string mediaId, params string[] spotIds)
    {
        if (publisherId == "" || mediaId == "")
            return;

        foreach (var spot in spotIds)
        {
            if (spot != "" && spots.Add(spot))
                Load(spot);
        }
    }

    public void ShowTextPopUp(string spotId)
    {
        if (spots.Contains(spotId) && hasFill)
            host.TryShow(NetworkAdLayout.TextPopUp);
        else
            Fail(spotId);
    }

    /// <summary>Shows the rectangle in place of any earlier one, and answers its view id.</summary>
    /// <param name="y">Where its middle stands, from the middle of the display.</param>
    public int ShowRectangle(string spotId, float y, float scale = 1)
    {
        if (spots.Contains(spotId) && hasFill)
        {
            rectangle.Picture = Products.Next().Rectangle;
            rectangle.Owner.SetActive(true).LocalY = y;
            rectangle.Owner.LocalScale = new Vector3(scale, scale, 1);
        }
        else
        {
            Fail(spotId);
        }
        return ++lastViewId;
    }

    public void HideView(int viewId)
    {
        if (viewId == lastViewId)
            rectangle.Owner.SetActive(false);
    }

    /// <summary>Asks for a spot's native ads. This network has none, so a receiver gets an empty list.</summary>
    public void RequestNativeAds(string spotId, Action<IReadOnlyList<Poster>>? receiver) =>
        host.Later(() => receiver?.Invoke([]));

    void Load(string spotId)
    {
        if (!hasFill)
            Fail(spotId);
    }

    void Fail(string spotId) => host.Later(() => SpotFailed?.Invoke($"spot {spotId} has no ad"));
}
