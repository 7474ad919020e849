namespace Dolvane.Engine.Graphics;

/// <summary>
/// A text in its object's x-y plane. <see cref="Visual.Color"/> fills the letters; its alpha fades the outline too.
/// </summary>
public sealed class Label : Visual
{
    TextLayout? layout;

    public Label(string text, TextStyle style) => (Text, Style) = (text, style);

    public string Text { get; set => Change(ref field, value); }

    /// <summary>Setting a style also sets its colour.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            Change(ref field, value);
            Color = value.Color;
        }
    }

    public float FontSize { get => Style.Size; set => (Style, Color) = (Style.Sized(value), Color); }

    /// <summary>Shows tags as they are written instead of obeying them, as names from other players need.</summary>
    public bool IsLiteral { get; set => Change(ref field, value); }

    /// <summary>Breaks lines that would be wider than this.</summary>
    public float WrapWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>Shrinks the whole text when it would be wider than this.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public Vector2 Anchor { get; set; } = Anchors.Centre;

    /// <summary>The size as drawn, in local units.</summary>
    public Vector2 Size => Layout.Size * Shrink;

    /// <summary>The size of its smallest printed letter in local units, as written, before any shrinking to fit.</summary>
    public float SmallestLetter => Layout.Letters
        .Where(letter => !System.Text.Rune.IsWhiteSpace(new System.Text.Rune(letter.Character.CodePoint)))
        .Select(letter => letter.Character.Size)
        .DefaultIfEmpty(0)
        .Min();

    /// <summary>The local rectangle that its letters take, as drawn.</summary>
    public Rect Area => new(-Anchor.X * Size.X, -Anchor.Y * Size.Y, Size.X, Size.Y);

    TextLayout Layout => layout ??= new TextLayout(Markup.Read(Text, Style.Size, IsLiteral), Style, WrapWidth);

    float Shrink => Layout.Size.X > MaxWidth ? MaxWidth / Layout.Size.X : 1;

    public override void Paint(ICanvas canvas, float opacity)
    {
        opacity *= Alpha;
        var transform = Matrix4x4.CreateScale(Shrink) * Owner.WorldMatrix;
        var reach = (Layout.Size.Length() + Style.Size) * MathF.Max(transform.X.Length(), transform.Y.Length());
        if (opacity <= 0 || reach == 0 || !canvas.CanSee(Owner.Position, reach))
            return;

        // All outlines go first, or each would cut into the letter before it.
        if (Style.Drop > 0)
            PaintLetters(canvas, transform, opacity, isOutline: true, Style.Drop);
        if (Style.Outline > 0)
            PaintLetters(canvas, transform, opacity, isOutline: true, drop: 0);
        PaintLetters(canvas, transform, opacity, isOutline: false, drop: 0);
    }

    void PaintLetters(ICanvas canvas, in Matrix4x4 transform, float opacity, bool isOutline, float drop)
    {
        var block = Layout.Size;
        var corner = new Vector2(-Anchor.X, 1 - Anchor.Y) * block;
        foreach (var (character, pen, lineWidth) in Layout.Letters)
        {
            var at = corner + pen + new Vector2((block.X - lineWidth) * Anchor.X, -drop * character.Size);
            var fill = character.Color ?? Color.WithAlpha(1);
            canvas.Glyph(
                new Glyph(character.CodePoint, Style.Weight, character.Size, isOutline ? Style.Outline : 0),
                transform with { Translation = Vector3.Transform(at.WithZ(0), transform) },
                (isOutline ? Style.OutlineColor.Faded(fill.A) : fill).Faded(opacity));
        }
    }

    void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            layout = null;
        setting = value;
    }
}
