namespace Dolvane.Game.Art;

// Things that stand are placed by the middle of their foot; balls, rings and flat marks by their centre.
public sealed partial record Sculptor
{
    const int BallSides = 8;
    const int RingSides = 12;
    const int WireSides = 4;

    public void Box(Color color, Point foot, Point size) => Add(color, foot, mesh => mesh.Box((0, size.Y / 2, 0), size));

    /// <summary>A gabled roof whose ridge runs along x.</summary>
    public void Roof(Color color, Point foot, Point size) =>
        Posed(foot, (0, 90, 0)).Plate(color, default, size.X, (-size.Z / 2, 0), (size.Z / 2, 0), (0, size.Y));

    public void Ball(Color color, Point centre, float radius) => Egg(color, centre, (radius, radius, radius));

    public void Egg(Color color, Point centre, Point radii) =>
        Add(color, centre, mesh => mesh.Ellipsoid(default, radii, Segments(BallSides)), Segments(BallSides));

    public void Dome(Color color, Point foot, Point radii) =>
        Posed(foot).Stretched(radii).Lathe(color, default, 10, (1, 0), (0.87f, 0.5f), (0.5f, 0.87f), (0, 1));

    /// <summary>A closed cylinder, tapering when it is given another radius at the top.</summary>
    public void Tube(Color color, Point foot, float radius, float height, float? top = null, int sides = 10) =>
        Add(color, foot, mesh => mesh.Cylinder(default, radius, height, top, Segments(sides)), Segments(sides));

    public void Cone(Color color, Point foot, float radius, float height, int sides = 8) =>
        Tube(color, foot, radius, height, top: 0, sides);

    public void Rod(Color color, Point from, Point to, float radius, float? endRadius = null) =>
        Add(color, default, mesh => mesh.Rod(from, to, radius, endRadius, Segments(radius < 0.075f ? WireSides : 6)));

    /// <summary>Turns a profile of (radius, height) points, listed from the bottom up, about the vertical.</summary>
    public void Lathe(Color color, Point foot, int sides, params Point[] profile) =>
        Add(color, foot, mesh => mesh.Lathe(default, [.. profile.Select(point => (Vector2)point)], Segments(sides)),
            Segments(sides));

    /// <summary>A ring lying flat.</summary>
    public void Ring(Color color, Point centre, float radius, float thickness) =>
        Add(color, centre, mesh => mesh.Torus(default, radius, thickness, Segments(RingSides), Segments(5)), Segments(RingSides));

    /// <summary>Half a ring standing on both its ends.</summary>
    public void Arch(Color color, Point foot, float radius, float thickness) =>
        Surface(color, foot, 7, 5, (u, v) =>
        {
            var outward = new Vector3(float.CosPi(u), float.SinPi(u), 0);
            var normal = outward * float.CosPi(2 * v) + Vector3.UnitZ * float.SinPi(2 * v);
            return (outward * radius + normal * thickness, normal);
        });

    /// <param name="isPatterned">
    /// Whether a pattern repeats across its columns, which then grow only by whole multiples, so that every repeat keeps
    /// its points at any detail.
    /// </param>
    public void Surface(
        Color color, Point at, int columns, int rows, Func<float, float, (Vector3, Vector3)> pointAt, bool isPatterned = false) =>
        Add(color, at, mesh => mesh.Surface(
            isPatterned ? columns * (int)MathF.Ceiling(Detail) : Segments(columns), Segments(rows), pointAt));

    /// <summary>An upright slab with the given outline.</summary>
    public void Plate(Color color, Point at, float thickness, params Point[] outline) =>
        Add(color, at, mesh => mesh.Prism([.. outline.Select(point => (Vector2)point)], thickness));

    public void Star(Color color, Point centre, float radius, float thickness)
    {
        var corners = Enumerable.Range(0, 10)
            .Select(i => new Vector2(float.SinPi(i / 5f), float.CosPi(i / 5f)) * radius * (i % 2 == 0 ? 1 : 0.48f));
        Plate(color, centre, thickness, [.. corners]);
    }

    /// <summary>A painted rectangle that faces up.</summary>
    public void Patch(Color color, Point centre, float width, float depth) =>
        Plain.Add(color, centre, mesh => mesh.Floor(default, width, depth));

    /// <summary>A painted disc that faces up.</summary>
    public void Spot(Color color, Point centre, float radius) =>
        Plain.Add(color, centre, mesh => mesh.Disc(default, radius, segments: radius < 0.2f ? 8 : 14));

    /// <summary>A painted rectangle that faces -z.</summary>
    public void Panel(Color color, Point centre, float width, float height) =>
        Posed(centre, (-90, 0, 0)).Patch(color, default, width, height);

    /// <summary>A painted disc that faces -z.</summary>
    public void Dot(Color color, Point centre, float radius) => Posed(centre, (-90, 0, 0)).Spot(color, default, radius);
}
