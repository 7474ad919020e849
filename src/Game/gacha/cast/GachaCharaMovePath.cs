namespace Dolvane.Game.Gacha;

/// <summary>
/// A run's way points as objects of the pitch, for whoever lays out the staging: with <see cref="pathVisible"/> on, it
/// draws the route through them and a wire ball round each. The runners keep routes of their own and never read it.
/// </summary>
public sealed class GachaCharaMovePath : Component
{
    const float PointRadius = 0.2f;
    const float LineRadius = 0.025f;
    const float WireRadius = 0.012f;

    static readonly Material Wire = new() { IsLit = false };

    MeshVisual? drawing;

    public required SceneObject[] path { get; init; }

    public Color Color { get; init; } = Palette.Yellow;

    public bool pathVisible
    {
        get;
        set
        {
            field = value;
            if (value)
                Draw();
            else if (drawing is not null)
                drawing.Enabled = false;
        }
    }

    /// <summary>Lays a way point under the holder for each mark, in the holder's space.</summary>
    public static GachaCharaMovePath Build(SceneObject parent, string name, IEnumerable<Mark> route, Color color)
    {
        var holder = parent.Child(name);
        SceneObject[] points = [.. route.Select((mark, no) =>
        {
            var point = holder.Child($"Point{no}");
            mark.Place(point);
            return point;
        })];
        return holder.Add(new GachaCharaMovePath { path = points, Color = color });
    }

    public SceneObject[] GetPath() => path;

    /// <summary>Draws the route as the points stand now, in the holder's space.</summary>
    void Draw()
    {
        if (path.Length == 0)
            return;

        var mesh = new MeshBuilder().Paint(Color);
        var points = path.Select(point => Owner.ToLocal(point.Position)).ToList();
        foreach (var (from, to) in points.Zip(points.Skip(1)))
            mesh.Rod(from, to, LineRadius);
        foreach (var point in points)
        {
            foreach (var euler in new Point[] { default, (90, 0, 0), (0, 0, 90) })
            {
                using var placement = mesh.At(point, euler);
                mesh.Torus(default, PointRadius, WireRadius, segments: 24, tubeSegments: 4);
            }
        }

        var built = mesh.Build();
        drawing ??= Owner.Add(new MeshVisual(built, Wire));
        (drawing.Mesh, drawing.Enabled) = (built, true);
    }
}
