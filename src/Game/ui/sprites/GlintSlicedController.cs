/*
 * Gives access to a sprite's size and border widths, whole or one part at a time, by replacing one
 * part of the current value.
 */
namespace Dolvane.Game.Ui;

/// <summary>A nine-sliced sprite: a plate of any size whose edges keep their shape.</summary>
public sealed class GlintSlicedController(Picture picture) : GlintSpriteController(picture)
{
    public Vector2 Dimensions { get => Size; set => Size = value; }
    public float DimensionsX { get => Size.X; set => Size = Size with { X = value }; }
    public float DimensionsY { get => Size.Y; set => Size = Size with { Y = value }; }

    public float BorderLeft { get => Edges.Left; set => Border = Edges with { Left = value }; }
    public float BorderRight { get => Edges.Right; set => Border = Edges with { Right = value }; }
    public float BorderTop { get => Edges.Top; set => Border = Edges with { Top = value }; }
    public float BorderBottom { get => Edges.Bottom; set => Border = Edges with { Bottom = value }; }

    /// <summary>
    /// Falls back to the picture's border while none is set, so the first write to one edge also
    /// fixes the other three at the picture's widths.
    /// </summary>
    Border Edges => Border ?? Picture.Border;
}
