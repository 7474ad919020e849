namespace Dolvane.Game.Monetize;

/// <summary>The panels that carry a house ad. Each starts hidden.</summary>
public static class NativeAdLayout
{
    const string LinkCaption = "見てみる";

    /// <summary>The pop-up on the title, which also invites to the messaging channel.</summary>
    public static NativeAdManager Recommendation(SceneObject parent)
    {
        var root = Kit.Overlay(parent, "Recommendation", Depth.Advert).SetActive(false);
        root.Add(new ModalLayer());
        Kit.Cover(root, Palette.Shade);
        var page = Kit.Plate(root, default, (680, 770)).Owner;
        Kit.BoardLabel(page, (0, 381), (420, 96), "おすすめ", textSize: 38);

        var panel = root.Add(new NativeAdManager
        {
            adTex = PosterButton(page, (0, 144)),
            adTitle = Kit.Label(page, (0, -82), TextStyle.Body.Sized(42), maxWidth: 600),
            adDescription = Kit.Label(page, (0, -152), TextStyle.Body.Sized(30).Colored(Palette.Pencil), maxWidth: 600),
            adButton = Kit.Button(page, (156, -282), Tone.Orange, LinkCaption, size: (288, 104)),
        });
        Kit.Button(page, (-156, -282), Tone.Blue, "閉じる", panel.ClickClose, size: (288, 104), name: "CloseRecommendation");
        return panel;
    }

    /// <summary>A card just above the wait dialog, as wide as the rectangle that may stand there instead.</summary>
    public static NativeAdManager Card(SceneObject parent)
    {
        var root = Kit.Overlay(parent, "NativeAdCard", Depth.AdvertRectangle).SetActive(false);
        var card = Kit.Plate(root, (0, NetworkAdLayout.BesideWaitY), (600, 440)).Owner;
        var poster = PosterButton(card, (0, 64));
        poster.Owner.LocalScale = new Vector3(0.78f, 0.78f, 1);
        return root.Add(new NativeAdManager(new CardContent(
            card,
            poster,
            Kit.Label(card, (-270, -112), TextStyle.Body, anchor: Anchors.Left, maxWidth: 340),
            Kit.Label(card, (-270, -172), TextStyle.Caption, anchor: Anchors.Left, maxWidth: 540),
            Kit.Button(card, (186, -112), Tone.Orange, LinkCaption, size: (172, 68)))));
    }

    /// <summary>One running line along the bottom of the display.</summary>
    public static NativeAdManager Strip(SceneObject parent)
    {
        const float boxWidth = 480;
        var root = Kit.Overlay(parent, "NativeAdStrip", Depth.Advert).SetActive(false);
        var strip = Kit.Plate(root, (0, Kit.Bottom - 50), (Display.Width, 100)).Owner;
        var box = strip.Child("Box", (Kit.Left + 8, 0));
        box.ClipArea = new Rect(0, -40, boxWidth, 80);
        var line = Kit.Label(box, default, TextStyle.Body.Sized(30), anchor: Anchors.Left);
        box.Add(new NativeAdTextScroll { mText = line, BoxWidth = boxWidth });
        // A line that is longer than the box runs on into a fade, and so reads as running rather than as cut off.
        var fade = Kit.Sprite(strip, (Kit.Left + 8 + boxWidth - 36, 0, -1), Picture.Load("kit/fade"));
        fade.Color = Palette.Paper;
        return root.Add(new NativeAdManager
        {
            nativeObj = strip,
            adDescription = line,
            adButton = Kit.Button(strip, (Kit.Right - 92, 0), Tone.Orange, LinkCaption, size: (184, 72)),
        });
    }

    /// <summary>A place for a poster, as a button.</summary>
    public static GlintButtonController PosterButton(SceneObject parent, Point at) =>
        Kit.MakeButton(parent.Child("Poster", at).Add(new GlintSpriteController(Picture.Blank) { Size = PosterArt.WideSize }));

    public static CardContent AddCardContent(SceneObject parent, Point at)
    {
        var card = Kit.Plate(parent, at, (660, 520)).Owner;
        return new CardContent(
            card,
            PosterButton(card, (0, 62)),
            Kit.Label(card, (-296, -148), TextStyle.Body, anchor: Anchors.Left, maxWidth: 400),
            Kit.Label(card, (-296, -212), TextStyle.Caption, anchor: Anchors.Left, maxWidth: 590),
            Kit.Button(card, (212, -154), Tone.Orange, LinkCaption, size: (184, 72)));
    }

    public sealed record CardContent(
        SceneObject Root, GlintButtonController Picture, Label Title, Label Description, GlintButtonController Button);
}
