namespace Dolvane.Engine.Graphics;

/// <summary>A flat, two-sided picture in its object's x-y plane: plain, nine-sliced, clipped or swept like a pie.</summary>
public class Sprite(Picture picture) : Visual
{
    const int SweepSlices = 48;

    Vector2? size;

    public Picture Picture { get; set; } = picture;

    /// <summary>The size before scaling: the picture's own until one is set.</summary>
    public Vector2 Size { get => size ?? Picture.Size; set => size = value; }

    /// <summary>A scale of the sprite alone, which its object's children do not inherit.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    public Vector2 Anchor { get; set; } = Anchors.Centre;

    /// <summary>Slices the picture otherwise than it says itself.</summary>
    public Border? Border { get; set; }

    /// <summary>The part that shows, in shares of the size from the lower left.</summary>
    public Rect Clip { get; set; } = Rect.Unit;

    /// <summary>When set, only this many degrees of the picture's inscribed circle show, clockwise from the top.</summary>
    public float? Sweep { get; set; }

    public Blend Blend { get; set; }

    /// <summary>Turns the sprite to the camera, whatever its object's rotation.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>The local rectangle before <see cref="Scale"/>.</summary>
    public Rect Bounds => Rect.Between(-Anchor * Size, (Vector2.One - Anchor) * Size);

    public override void Paint(ICanvas canvas, float opacity)
    {
        var transform = Matrix4x4.CreateScale(Scale.X, Scale.Y, 1) * (FacesCamera ? FacingTransform(canvas) : Owner.WorldMatrix);
        var stretch = new Vector2(transform.X.Length(), transform.Y.Length());
        var centre = Vector3.Transform(Bounds.Centre.WithZ(0), transform);
        if (Alpha * opacity <= 0 || stretch.X * stretch.Y == 0 || !canvas.CanSee(centre, (Size * stretch).Length() / 2))
            return;

        var border = Border ?? Picture.Border;
        var scale = border == default ? stretch * Vector2.Abs(Size) / Picture.Size : stretch;
        var brush =
            new Brush(canvas, canvas.ImageOf(Picture, MathF.Max(scale.X, scale.Y)), transform, Color.Faded(opacity), this);
        if (Sweep is { } degrees)
            PaintPie(brush, degrees);
        else if (border == default)
            PaintPatch(brush, Rect.Unit, Rect.Unit);
        else
            PaintSlices(brush, border);
    }

    /// <summary>Where the inner slice begins and ends along one axis; the edges shrink when they do not both fit.</summary>
    static (float Low, float High) Cuts(float low, float high, float length)
    {
        var whole = MathF.Max(length, low + high);
        return (low / whole, 1 - high / whole);
    }

    Matrix4x4 FacingTransform(ICanvas canvas) => Matrix4x4.CreateScale(Owner.WorldScale)
        * Matrix4x4.CreateFromQuaternion(canvas.ViewRotation) * Matrix4x4.CreateTranslation(Owner.Position);

    void PaintSlices(in Brush brush, Border border)
    {
        var (x, y) = (Cuts(border.Left, border.Right, Size.X), Cuts(border.Bottom, border.Top, Size.Y));
        var (u, v) = (Cuts(border.Left, border.Right, Picture.Size.X), Cuts(border.Bottom, border.Top, Picture.Size.Y));
        ReadOnlySpan<float> xs = [0, x.Low, x.High, 1], ys = [0, y.Low, y.High, 1];
        ReadOnlySpan<float> us = [0, u.Low, u.High, 1], vs = [0, v.Low, v.High, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                PaintPatch(brush,
                    Rect.Between(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1])),
                    Rect.Between(new(us[column], vs[row]), new(us[column + 1], vs[row + 1])));
            }
        }
    }

    void PaintPatch(in Brush brush, Rect area, Rect uv)
    {
        var shown = area.Intersect(Clip);
        if (shown is not { Width: > 0, Height: > 0 })
            return;

        var (min, max) = (shown.Min, shown.Max);
        var uvMin = uv.Min + (min - area.Min) / area.Size * uv.Size;
        var uvMax = uv.Min + (max - area.Min) / area.Size * uv.Size;
        brush.Quad(
            brush.At(min, uvMin), brush.At(new(max.X, min.Y), new(uvMax.X, uvMin.Y)),
            brush.At(max, uvMax), brush.At(new(min.X, max.Y), new(uvMin.X, uvMax.Y)));
    }

    static void PaintPie(in Brush brush, float degrees)
    {
        var slices = (int)MathF.Ceiling(MathF.Abs(degrees) / 360 * SweepSlices);
        var hub = brush.At(Anchors.Centre, Anchors.Centre);
        for (var i = 0; i < slices; i++)
        {
            var (from, to) = (Rim(degrees * i / slices), Rim(degrees * (i + 1) / slices));
            brush.Quad(hub, brush.At(from, from), brush.At(to, to), hub);
        }

        static Vector2 Rim(float angle) =>
            Anchors.Centre + new Vector2(MathF.Sin(angle * Angles.ToRadians), MathF.Cos(angle * Angles.ToRadians)) / 2;
    }

    readonly record struct Brush(ICanvas Canvas, Image Image, Matrix4x4 Transform, Color Color, Sprite Sprite)
    {
        public Corner At(Vector2 share, Vector2 uv) =>
            new(Vector3.Transform(((share - Sprite.Anchor) * Sprite.Size).WithZ(0), Transform), uv, Color);

        public void Quad(in Corner a, in Corner b, in Corner c, in Corner d) => Canvas.Quad(Image, Sprite.Blend, a, b, c, d);
    }
}
