namespace Dolvane.Engine.Graphics;

/// <summary>How a text looks. Derive variants with <c>with</c>, or with <see cref="Sized"/> and <see cref="Colored"/>.</summary>
/// <param name="Size">One em, which is the width of a full-width character.</param>
public sealed record TextStyle(float Size, Color Color)
{
    public Weight Weight { get; init; } = Weight.Bold;

    /// <summary>How far the outline reaches beyond the letters, in ems.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far a copy of the outline is dropped below the letters, in ems.</summary>
    public float Drop { get; init; }

    /// <summary>From one line to the next, in ems.</summary>
    public float LinePitch { get; init; } = 1.2f;

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Colored(Color color) => this with { Color = color };
}
