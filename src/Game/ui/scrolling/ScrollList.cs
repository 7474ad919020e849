using static Dolvane.Game.Ui.ScrollManager;

namespace Dolvane.Game.Ui;

/// <summary>
/// Builds clipped windows that scroll. Put the rows on the scroller's <see cref="ScrollManager.scrollObj"/>, then call
/// <see cref="ScrollManager.SetContentLength"/>. Keep the objects above them unscaled.
/// </summary>
public static class ScrollList
{
    const float OverScroll = 40;
    const float BarWidth = 12;
    const float KnobLength = 64;

    /// <summary>Content hangs down from the middle of the window's top edge.</summary>
    public static ScrollManager Vertical(SceneObject parent, Point at, Point size, string name = "List")
    {
        var (root, content) = Window(parent, at, size, name, origin: (0, size.Y / 2));
        return root.Add(new ScrollManager
        {
            scrollObj = content,
            scrollTourchArea = AreaOf(size),
            scrollTypeVertical = SCROLL_TYPE.UP,
            scrollTypeHorizon = SCROLL_TYPE.NONE,
            effectiveNeedLength = new Vector2(0, 10),
            scrollOverLength = new Vector3(0, OverScroll, 0),
        });
    }

    /// <summary>Content runs to the right from the middle of the window's left edge.</summary>
    public static ScrollManager Horizontal(SceneObject parent, Point at, Point size, string name = "List") =>
        Sideways(parent, at, size, name, origin: (-size.X / 2, 0));

    /// <summary>Snaps to pages; page n is centred n window widths to the right of the content's origin.</summary>
    public static ScrollManager Pages(SceneObject parent, Point at, Point size, int count, string name = "Pages")
    {
        var list = Sideways(parent, at, size, name, origin: default);
        list.SetAutoScrollAnchor([.. Enumerable.Range(0, count).Select(page => new Vector3(-page * size.X, 0, 0))]);
        list.SetContentLength(count * size.X);
        return list;
    }

    /// <summary>Adds a slim bar in the 24 units to the right of a vertical list, or below a horizontal one.</summary>
    public static ScrollManager WithBar(this ScrollManager list)
    {
        var window = list.scrollTourchArea.Bounds;
        var isVertical = list.scrollTypeVertical != SCROLL_TYPE.NONE;
        var (way, across) = isVertical ? (-Vector2.UnitY, Vector2.UnitX) : (Vector2.UnitX, -Vector2.UnitY);
        var length = (window.Size * way).Length() - 16;
        var bar = list.Owner.Child("ScrollBar", across * (window.Size / 2 + new Vector2(BarWidth)));
        var travel = way * (length - KnobLength) / 2;

        list.scrollBarManager = bar.Add(new ScrollBarManager
        {
            scrollStartAnchor = bar.Child("Start", -travel),
            scrollEndAnchor = bar.Child("End", travel),
            background = Pill("Track", length, Palette.Ink.WithAlpha(0.16f)),
            knob = Pill("Knob", KnobLength, Palette.Orange),
        });
        return list;

        SceneObject Pill(string name, float pillLength, Color color)
        {
            var size = Vector2.Abs(way * pillLength + across * BarWidth);
            var pill = Kit.Plate(bar, default, size, Plates.Patch(Color.White, BarWidth / 2));
            (pill.Color, pill.Owner.Name) = (color, name);
            pill.Owner.Add(new HitBox(size + Vector2.Abs(across) * BarWidth));
            return pill.Owner;
        }
    }

    static ScrollManager Sideways(SceneObject parent, Point at, Point size, string name, Point origin)
    {
        var (root, content) = Window(parent, at, size, name, origin);
        return root.Add(new ScrollManager
        {
            scrollObj = content,
            scrollTourchArea = AreaOf(size),
            scrollOverLength = new Vector3(OverScroll, 0, 0),
        });
    }

    static (SceneObject Root, SceneObject Content) Window(SceneObject parent, Point at, Point size, string name, Point origin)
    {
        var root = parent.Child(name, at);
        var window = root.Child("Window", origin);
        window.ClipArea = Rect.Centred(size, (-origin.X, -origin.Y));
        return (root, window.Child("Content"));
    }

    static ScrollTourchArea AreaOf(Point size) => new(size.Y / 2, -size.Y / 2, -size.X / 2, size.X / 2);
}
