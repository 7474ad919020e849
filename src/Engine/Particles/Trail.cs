namespace Dolvane.Engine.Particles;

/// <summary>
/// A ribbon that faces the viewer along the path its object has just taken, narrowing and fading to nothing at its end.
/// Switching it off wipes it.
/// </summary>
public sealed class Trail : MovingVisual
{
    List<(Vector3 Position, float Time)> points = [];

    /// <summary>World units at the head.</summary>
    public required float Width { get; set; }

    /// <summary>How long a piece of the ribbon lasts, in scaled time.</summary>
    public float Seconds { get; set; } = 0.3f;

    /// <summary>Stretched over the whole ribbon, its top at the head.</summary>
    public Picture Picture { get; set; } = Picture.White;

    /// <summary>The colour at the far end; the head's when left out.</summary>
    public Color? TailColor { get; set; }

    /// <summary>Forgets the path, as after the object was put somewhere else.</summary>
    public void Clear() => points.Clear();

    public override void Paint(ICanvas canvas, float opacity)
    {
        if (points.Count < 2)
            return;

        var image = canvas.ImageOf(Picture, 1);
        var view = Vector3.UnitZ.Rotated(canvas.ViewRotation);
        var previous = EdgesAt(0, view, opacity);
        for (var i = 1; i < points.Count; i++)
        {
            var next = EdgesAt(i, view, opacity);
            canvas.Quad(image, Blend.Alpha, previous.Left, previous.Right, next.Right, next.Left);
            previous = next;
        }
    }

    protected override void OnDisable() => Clear();

    protected override void OnCopied() => points = [];

    internal override void Advance()
    {
        while (points.Count > 0 && Time.Elapsed - points[0].Time > Seconds)
            points.RemoveAt(0);
        if (points.Count == 0 || points[^1].Position != Owner.Position)
            points.Add((Owner.Position, Time.Elapsed));
    }

    (Corner Left, Corner Right) EdgesAt(int index, Vector3 view, float opacity)
    {
        var (position, time) = points[index];
        var life = (Time.Elapsed - time) / Seconds;
        var heading = points[Math.Min(index + 1, points.Count - 1)].Position - points[Math.Max(index - 1, 0)].Position;
        var side = Vector3.Cross(heading, view).Normalized * (Width * KeyCurve.Fall.At(life) / 2);
        var color = Color.Lerp(Color, TailColor ?? Color, life).Faded(KeyCurve.Fall.At(life) * opacity);
        return (new(position - side, new(0, 1 - life), color), new(position + side, new(1, 1 - life), color));
    }
}
