namespace Dolvane.Engine.Graphics;

// Round shapes stand on the y axis. The texture wraps once around them, its middle on the +z side and its seam at -z.
public sealed partial class MeshBuilder
{
    const float SharpestSmoothBend = 0.6f;

    /// <summary>
    /// Turns a profile of (radius, height) points, listed bottom to top, about the y axis. Sharp bends stay sharp.
    /// </summary>
    public MeshBuilder Lathe(Point centre, IReadOnlyList<Vector2> profile, int segments = 12)
    {
        var rings = new List<(Vector2 Point, Vector2 Normal)>();
        for (var i = 0; i < profile.Count; i++)
        {
            var before = SideNormal(Math.Max(i - 1, 0));
            var after = SideNormal(Math.Min(i, profile.Count - 2));
            if (Vector2.Dot(before, after) > SharpestSmoothBend)
                rings.Add((profile[i], before + after));
            else
                rings.AddRange((profile[i], before), (profile[i], after));
        }

        var (bottom, top) = (profile.Min(point => point.Y), profile.Max(point => point.Y));
        var shape = new Shape();
        shape.Grid(segments, rings.Count - 1, (column, row) =>
        {
            var (point, normal) = rings[row];
            var u = (float)column / segments;
            return ((Vector3)centre + (Around(u) * point.X).WithY(point.Y), (Around(u) * normal.X).WithY(normal.Y),
                new Vector2(u, top > bottom ? (point.Y - bottom) / (top - bottom) : 0));
        });
        return Add(shape);

        Vector2 SideNormal(int side) =>
            new Vector2(profile[side + 1].Y - profile[side].Y, profile[side].X - profile[side + 1].X).Normalized;
    }

    public MeshBuilder Sphere(Point centre, float radius, int segments = 12) => Ellipsoid(centre, new Vector3(radius), segments);

    public MeshBuilder Ellipsoid(Point centre, Point radii, int segments = 12) =>
        Surface(segments, Math.Max(2, segments * 2 / 3), (u, v) =>
        {
            var (sin, cos) = float.SinCosPi(v);
            var direction = (Around(u) * sin).WithY(-cos);
            return ((Vector3)centre + direction * (Vector3)radii, direction / (Vector3)radii);
        });

    /// <summary>A closed cylinder standing on a point; another top radius tapers it, and 0 makes a cone.</summary>
    public MeshBuilder Cylinder(Point foot, float radius, float height, float? topRadius = null, int segments = 12) =>
        Lathe(foot, [.. new Vector2[] { new(0, 0), new(radius, 0), new(topRadius ?? radius, height), new(0, height) }.Distinct()],
            segments);

    /// <summary>A cylinder from one point to another.</summary>
    public MeshBuilder Rod(Point from, Point to, float radius, float? endRadius = null, int segments = 8)
    {
        using (Along(from, to))
            return Cylinder(default, radius, Vector3.Distance(from, to), endRadius, segments);
    }

    /// <summary>A rod with round ends, whose centres are the two points.</summary>
    public MeshBuilder Capsule(Point from, Point to, float radius, int segments = 8)
    {
        const int capSteps = 3;
        var length = Vector3.Distance(from, to);
        var cap = Enumerable.Range(0, capSteps + 1).Select(step => float.SinCosPi(0.5f * step / capSteps))
            .Select(angle => new Vector2(angle.SinPi, angle.CosPi) * radius).ToList();
        var profile = cap.Select(point => point with { Y = -point.Y })
            .Concat(Enumerable.Reverse(cap).Select(point => point with { Y = length + point.Y }));
        using (Along(from, to))
            return Lathe(default, [.. profile.Distinct()], segments);
    }

    /// <summary>A ring lying flat.</summary>
    public MeshBuilder Torus(Point centre, float radius, float tubeRadius, int segments = 20, int tubeSegments = 6) =>
        Surface(segments, tubeSegments, (u, v) =>
        {
            var (sin, cos) = float.SinCosPi(2 * v);
            var normal = (Around(u) * -cos).WithY(-sin);
            return ((Vector3)centre + Around(u) * radius + normal * tubeRadius, normal);
        });

    static Vector3 Around(float share)
    {
        var (sin, cos) = float.SinCosPi(2 * share);
        return new Vector3(sin, 0, -cos);
    }

    Placement Along(Vector3 from, Vector3 to) => At(from, Angles.Toward(to - from) + new Vector3(90, 0, 0));
}
