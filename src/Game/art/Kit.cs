namespace Dolvane.Game.Art;

/// <summary>
/// The pieces from which every layout is composed. Positions count from the parent; a screen's root is its centre.
/// </summary>
public static partial class Kit
{
    public const float Margin = 24;
    public const float Right = Display.Width / 2 - Margin;
    public const float Left = -Right;

    /// <summary>The width between the margins.</summary>
    public const float ContentWidth = Right - Left;

    /// <summary>The middle of the row that holds a screen's heading and its way back.</summary>
    public const float HeadingY = 598;

    /// <summary>Nothing that is needed may lie below this: a banner can cover it.</summary>
    public const float Bottom = -Display.Height / 2 + 100;

    /// <summary>A detached screen on the wooden desk, with a heading when one is given.</summary>
    public static SceneObject Screen(string name, string? heading = null)
    {
        var root = new SceneObject(name);
        Backdrop(root, Picture.Load("kit/desk"));
        if (heading is not null)
            Heading(root, heading);
        return root;
    }

    /// <summary>A picture that fills the display behind everything else, whatever its z.</summary>
    public static GlintSpriteController Backdrop(SceneObject parent, Picture picture)
    {
        var backdrop = Sprite(parent, default, picture);
        backdrop.Size = Display.Size;
        backdrop.Owner.SortOrder = -Depth.Popup;
        return backdrop;
    }

    /// <summary>The blackboard at the upper left, which leaves room for <see cref="BackButton"/>.</summary>
    public static Label Heading(SceneObject parent, string text)
    {
        var board = Plate(parent, (-124, HeadingY), (580, 104), Plates.Board);
        return Label(board.Owner, (-222, 2), TextStyle.Heading, text, Anchors.Left, maxWidth: 474);
    }

    /// <summary>A holder that keeps its content together at one of the <see cref="Depth"/>s.</summary>
    public static SceneObject Overlay(SceneObject parent, string name, int depth = Depth.Popup) =>
        parent.Attach(new SceneObject(name) { Sorting = Sorting.Group, SortOrder = depth });

    /// <summary>A sheet of colour over the whole display that swallows touches, also while it is clear.</summary>
    public static GlintSpriteController Cover(SceneObject parent, Color color)
    {
        var cover = Fill(parent, default, (1000, Display.Height), color);
        cover.Owner.Name = "Cover";
        cover.Owner.Add(new HitBox(cover.Size));
        return cover;
    }

    /// <summary>A plain rectangle of colour, for rules, bands and flashes.</summary>
    public static GlintSpriteController Fill(SceneObject parent, Point at, Point size, Color color) =>
        parent.Child("Fill", at).Add(new GlintSpriteController(Picture.White) { Size = size, Color = color });

    /// <summary>A picture at its own size, or scaled to a height.</summary>
    public static GlintSpriteController Sprite(SceneObject parent, Point at, Picture picture, float? height = null)
    {
        var sprite = new GlintSpriteController(picture);
        if (height is { } wanted)
            sprite.Size = picture.Size * wanted / picture.Size.Y;
        return parent.Child(picture.Name, at).Add(sprite);
    }

    /// <summary>One of the <see cref="Plates"/>, paper unless told otherwise.</summary>
    public static GlintSlicedController Plate(SceneObject parent, Point at, Point size, Picture? plate = null) =>
        parent.Child("Plate", at).Add(new GlintSlicedController(plate ?? Plates.Paper) { Size = size });

    /// <summary>A ruled page taped to the desk: the main panel of a screen.</summary>
    public static GlintSlicedController Notebook(SceneObject parent, Point at, Point size)
    {
        const float rulePitch = 56;
        var page = Plate(parent, at, size);
        var rules = page.Owner.Child("Rules");
        for (var y = size.Y / 2 - 72; y > 32 - size.Y / 2; y -= rulePitch)
            Fill(rules, (0, y), (size.X - 48, 2), Palette.Blue.WithAlpha(0.1f));
        Sprite(page.Owner, (0, size.Y / 2 - 6), Picture.Load("kit/tape")).Owner.Roll = 2;
        return page;
    }

    /// <summary>
    /// A text, centred unless anchored otherwise, that shrinks rather than grow wider than <paramref name="maxWidth"/>.
    /// </summary>
    public static Label Label(
        SceneObject parent, Point at, TextStyle style, string text = "", Vector2? anchor = null,
            float maxWidth = float.PositiveInfinity) =>
        parent.Child("Label", at).Add(new Label(text, style) { Anchor = anchor ?? Anchors.Centre, MaxWidth = maxWidth });

    /// <summary>A label for a name that somebody typed: markup in it is shown, not obeyed.</summary>
    public static Label NameLabel(SceneObject parent, Point at, TextStyle style, float maxWidth, Vector2? anchor = null)
    {
        var label = Label(parent, at, style, "", anchor, maxWidth);
        label.IsLiteral = true;
        return label;
    }

    /// <summary>A short text on a coloured pill. The pill is the label's <c>Backing</c>.</summary>
    public static Label Tag(SceneObject parent, Point at, Point size, Color color, string text)
    {
        var pill = Plate(parent, at, size, Plates.Chip(color, MathF.Min(size.Y / 2 - 2, 40)));
        var style = color.R + color.G + color.B > 2.4f ? TextStyle.Body : TextStyle.OnColor;
        return Label(pill.Owner, default, style.Sized(MathF.Max(22, size.Y * 0.56f)), text, maxWidth: size.X - 24);
    }

    /// <summary>
    /// A heading in chalk on a small blackboard. The board is the label's <c>Backing</c>; a name that somebody typed
    /// is shown as it stands.
    /// </summary>
    public static Label BoardLabel(
        SceneObject parent, Point at, Point size, string text = "", float? textSize = null, bool isLiteral = false)
    {
        var board = Plate(parent, at, size, Plates.Board);
        var style = textSize is { } points ? TextStyle.Heading.Sized(points) : TextStyle.Heading;
        // The chalk keeps clear of the frame, which takes less of a narrow board.
        var label = Label(board.Owner, (0, 2), style, text, maxWidth: size.X - 2 * MathF.Min(35, size.X / 10));
        label.IsLiteral = isLiteral;
        return label;
    }

    extension(Label label)
    {
        /// <summary>The pill or plate on which the label stands; show, move or hide that to take both along.</summary>
        public SceneObject Backing => label.Owner.Parent!;
    }

    /// <summary>The name of a key, drawn as a key cap that is as wide as it needs to be.</summary>
    public static SceneObject KeyCap(SceneObject parent, Point at, string caption)
    {
        var cap = Plate(parent, at, (48, 46), Picture.Load("kit/key_cap"));
        cap.DimensionsX = MathF.Max(48, Label(cap.Owner, (0, 3), TextStyle.Body.Sized(24), caption).Size.X + 28);
        return cap.Owner;
    }

    /// <summary>The game's one "VS", on a burst, 400 × 340: wherever two sides meet.</summary>
    public static Picture VersusMark => Picture.Load("kit/versus");

    public static GlintSpriteController Versus(SceneObject parent, Point at, float? height = null) =>
        Sprite(parent, at, VersusMark, height);

    /// <summary>A centred row of stars.</summary>
    public static SceneObject Stars(SceneObject parent, Point at, int count, float size = 44)
    {
        var row = parent.Child("Stars", at);
        for (var i = 0; i < count; i++)
            Sprite(row, ((i - (count - 1) / 2f) * size * 0.9f, 0), Icons.Star, size);
        return row;
    }

    /// <summary>
    /// A bar in an ink trough. Returns the bar, which is anchored at its left end: set its region or its x scale.
    /// </summary>
    public static GlintClippedController Gauge(SceneObject parent, Point at, Point size, Color color)
    {
        const float rim = 5;
        var trough = Plate(parent, at, size, Plates.Patch(Palette.Ink, size.Y / 2));
        return trough.Owner.Child("Bar", (rim - size.X / 2, 0))
            .Add(new GlintClippedController(Plates.Patch(Color.White, size.Y / 2 - rim))
            {
                Size = new Vector2(size.X - 2 * rim, size.Y - 2 * rim),
                Anchor = Anchors.Left,
                Color = color,
            });
    }
}
