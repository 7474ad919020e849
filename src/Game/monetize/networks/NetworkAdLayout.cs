namespace Dolvane.Game.Monetize;

/// <summary>What the built-in networks show: inline posters, the interstitial, the text pop-up and the video.</summary>
public static class NetworkAdLayout
{
    /// <summary>The middle of the rectangle at the top of the display.</summary>
    public const float RectangleY = 405;

    /// <summary>
    /// Where a rectangle shown with the wait dialog stands, and its size there: lower and smaller, so that it keeps clear
    /// of the display's top edge and of the points counter, and stands as one with the dialog just below it.
    /// </summary>
    public const float BesideWaitY = 300;

    public const float BesideWaitScale = 0.8f;

    const float VideoSeconds = 3;
    const float RayDegreesPerSecond = 14;
    const float HopsPerSecond = 1.4f;

    /// <summary>A hidden place for a picture that takes no input.</summary>
    public static Sprite Inline(SceneObject parent, string name, int depth) =>
        Kit.Overlay(parent, name, depth).SetActive(false).Add(new Sprite(Picture.Blank));

    /// <summary>A detached ad with nothing on it but a cover.</summary>
    public static FullScreenAd Blank(string name, Color cover, float? videoSeconds = null)
    {
        var root = new SceneObject(name) { Sorting = Sorting.Group, SortOrder = Depth.FullScreenAdvert };
        root.Add(new ModalLayer());
        Kit.Cover(root, cover);
        return root.Add(new FullScreenAd { VideoSeconds = videoSeconds });
    }

    public static FullScreenAd Interstitial()
    {
        var ad = Commercial("Interstitial");
        ClosesOnAnyClick(ad, (Kit.Right - 46, Kit.HeadingY));
        return ad;
    }

    public static FullScreenAd Video(bool canSkip)
    {
        var ad = Commercial("Video", VideoSeconds);
        var bar = Kit.Gauge(ad.Owner, (0, -560), (620, 36), Palette.Yellow);
        var countdown = Kit.Tag(ad.Owner, (Kit.Right - 95, Kit.HeadingY), (190, 56), Palette.Paper, "");
        ad.Played += seconds =>
        {
            bar.RegionW = MathF.Min(1, seconds / VideoSeconds);
            countdown.Text = $"あと{Math.Max(1, (int)MathF.Ceiling(VideoSeconds - seconds))}秒";
        };
        if (canSkip)
            Kit.Button(ad.Owner, (Kit.Right - 95, 510), Tone.Blue, "スキップ", ad.Close, size: (200, 80));
        return ad;
    }

    public static FullScreenAd TextPopUp()
    {
        var product = Products.Next();
        var ad = Blank("TextPopUp", Palette.Shade);
        var page = Kit.Notebook(ad.Owner, default, (640, 460)).Owner;
        Kit.Tag(page, (-236, 174), (100, 44), Palette.Grey, "広告");
        Kit.Sprite(page, (0, 84), product.Icon, height: 168);
        Kit.Label(page, (0, -58), TextStyle.Body.Sized(50), product.Name, maxWidth: 560);
        Kit.Label(page, (0, -134), TextStyle.Body.Colored(Palette.Pencil), product.Line, maxWidth: 560);
        ClosesOnAnyClick(ad, (290, 206));
        return ad;
    }

    /// <summary>The next product, hopping in front of turning rays.</summary>
    static FullScreenAd Commercial(string name, float? videoSeconds = null)
    {
        var product = Products.Next();
        var ad = Blank(name, Palette.Of(product.Tone), videoSeconds);
        var root = ad.Owner;
        var rays = Kit.Sprite(root, (0, 110), PosterArt.Rays, height: 1800).Owner;
        Kit.Sprite(root, (0, 110), PosterArt.Halo, height: 640);
        var goods = Kit.Sprite(root, default, Picture.Load(product.Motif), height: 560).Owner;
        Kit.Label(root, (0, -290), TextStyle.Banner, product.Name, maxWidth: 680);
        Kit.Label(Kit.Plate(root, (0, -420), (660, 104)).Owner, default, TextStyle.Body.Sized(40), product.Line, maxWidth: 590);
        Kit.Tag(root, (Kit.Left + 115, Kit.HeadingY), (230, 56), Palette.Paper, "サンプル広告");
        ad.Played += seconds =>
        {
            var beat = MathF.Sin(MathF.PI * HopsPerSecond * seconds);
            rays.Roll = -RayDegreesPerSecond * seconds;
            goods.LocalY = 90 + 44 * MathF.Abs(beat);
            goods.Roll = 6 * beat;
        };
        return ad;
    }

    static void ClosesOnAnyClick(FullScreenAd ad, Point crossAt)
    {
        var anywhere = Kit.Cover(ad.Owner, Color.Clear).Owner;
        Kit.MakeClickable(anywhere, ad.Close);
        Kit.IconButton(ad.Owner, crossAt, Tone.Blue, Icons.Close, ad.Close, name: "CloseAd");
    }
}
