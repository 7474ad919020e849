namespace Dolvane.Game.Monetize;

/// <summary>The built-in native-ad network: a text pop-up, and a rectangle that takes no input.</summary>
public sealed class SpotNetwork(AdHost host, bool hasFill)
{
    readonly Sprite rectangle = NetworkAdLayout.Inline(host.Owner, "Rectangle", Depth.AdvertRectangle);

    int lastViewId;

    public bool IsRectangleShown => rectangle.IsLive;

    public void ShowTextPopUp()
    {
        if (hasFill)
            host.TryShow(NetworkAdLayout.TextPopUp);
    }

    /// <summary>Shows the rectangle in place of any earlier one, and answers its view id.</summary>
    public int ShowRectangle(bool atTop)
    {
        if (hasFill)
        {
            rectangle.Picture = Products.Next().Rectangle;
            rectangle.Owner.SetActive(true).LocalY = atTop ? NetworkAdLayout.RectangleY : -NetworkAdLayout.RectangleY;
        }
        return ++lastViewId;
    }

    public void HideView(int viewId)
    {
        if (viewId == lastViewId)
            rectangle.Owner.SetActive(false);
    }
}
