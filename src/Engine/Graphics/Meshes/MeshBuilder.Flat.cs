/*
 * Adds flat-sided solids and faces to the mesh under construction. Each method fills a new Shape,
 * mostly by having Grid call back for the position, normal and texture place of each grid point,
 * and hands it to Add, whose result lets calls chain. Corners go round clockwise as seen from the
 * front, and AddFace takes the normal from that order.
 */
namespace Dolvane.Engine.Graphics;

public sealed partial class MeshBuilder
{
    /// <summary>A flat face from its corners as seen from the front.</summary>
    public MeshBuilder Quad(Point bottomLeft, Point topLeft, Point topRight, Point bottomRight)
    {
        var shape = new Shape();
        AddFace(shape, bottomLeft, topLeft, topRight, bottomRight);
        return Add(shape);
    }

    /// <summary>A rectangle that faces up, with the texture's top toward +z.</summary>
    public MeshBuilder Floor(Point centre, float width, float depth)
    {
        var (x, z) = (width / 2, depth / 2);
        // The corners are laid out round zero, so the quad must be added while At is in force.
        using (At(centre))
            return Quad((-x, 0, -z), (-x, 0, z), (x, 0, z), (x, 0, -z));
    }

    /// <summary>A disc that faces up, or with an inner radius a ring; the texture lies flat on it.</summary>
    public MeshBuilder Disc(Point centre, float radius, float innerRadius = 0, int segments = 24)
    {
        var shape = new Shape();
        shape.Grid(segments, 1, (column, row) =>
        {
            // Row 0 is the rim and row 1 the inner edge, which shrinks to the centre point when
            // innerRadius is 0.
            var offset = Around((float)column / segments) * (row == 0 ? radius : innerRadius);
            return ((Vector3)centre + offset, Vector3.UnitY, new Vector2(offset.X, offset.Z) / (2 * radius) + Anchors.Centre);
        });
        return Add(shape);
    }

    /// <summary>A box with the whole texture on each side.</summary>
    public MeshBuilder Box(Point centre, Point size)
    {
        var shape = new Shape();
        foreach (var (right, up, outward) in BoxSides())
        {
            // Multiplies axis by axis: with size (2, 4, 6), the lower left of the -z side is (-1,
            // -1, -1) * (1, 2, 3) from the centre.
            Vector3 Corner(float x, float y) => (Vector3)centre + (outward + right * x + up * y) * (Vector3)size / 2;
            AddFace(shape, Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1));
        }
        return Add(shape);
    }

    /// <summary>A box with soft edges, 108 triangles.</summary>
    public MeshBuilder RoundedBox(Point centre, Point size, float radius)
    {
        var shape = new Shape();
        var half = (Vector3)size / 2;
        // The box that is left inside the rounding; the floor of zero keeps a large radius from
        // turning it inside out.
        var core = Vector3.Max(half - new Vector3(radius), Vector3.Zero);
        foreach (var (right, up, outward) in BoxSides())
        {
            shape.Grid(3, 3, (column, row) =>
            {
                // Columns 0 and 1 share a core corner and differ only in normal, as do 2 and 3, so
                // the middle cell is the flat side and the outer cells are the bevel. Neighbouring
                // sides lean to the same diagonal and meet without a gap.
                var corner = outward + right * (column < 2 ? -1 : 1) + up * (row < 2 ? -1 : 1);
                var normal = (outward + right * Lean(column) + up * Lean(row)).Normalized;
                var offset = corner * core + normal * radius;
                var uv = new Vector2(Vector3.Dot(offset / half, right), Vector3.Dot(offset / half, up)) / 2 + Anchors.Centre;
                return ((Vector3)centre + offset, normal, uv);
            });
        }
        return Add(shape);

        static float Lean(int step) => step switch { 0 => -1, 3 => 1, _ => 0 };
    }

    /// <summary>A slab with any simple outline in the x-y plane, its thickness along z.</summary>
    public MeshBuilder Prism(IReadOnlyList<Vector2> outline, float thickness)
    {
        var shape = new Shape();
        // The walls below need this order to face outward: the edge from (0, 0) to (1, 0) gets the
        // normal -y.
        var points = Polygon.Anticlockwise(outline);
        var bounds = Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var half = thickness / 2;
        foreach (var side in (int[])[-1, 1])
        {
            var face = points.Select(
                point => shape.Point(point.WithZ(side * half), side * Vector3.UnitZ, (point - bounds.Min) / bounds.Size))
                .ToArray();
            foreach (var (a, b, c) in Polygon.Triangulate(points))
                shape.Triangle(face[a], face[b], face[c]);
        }
        for (var i = 0; i < points.Count; i++)
        {
            var (from, to) = (points[i], points[(i + 1) % points.Count]);
            AddFace(shape, from.WithZ(half), from.WithZ(-half), to.WithZ(-half), to.WithZ(half));
        }
        return Add(shape);
    }

    /// <summary>
    /// In each row Cross(right, up) is the opposite of outward; a row that breaks this gives Box a
    /// normal that points inward.
    /// </summary>
    static (Vector3 Right, Vector3 Up, Vector3 Outward)[] BoxSides()
    {
        var (x, y, z) = (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        return [(x, y, -z), (-x, y, z), (z, y, x), (-z, y, -x), (x, z, y), (x, -z, -y)];
    }

    static void AddFace(Shape shape, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
    {
        // Crossing the diagonals uses all four corners and still gives a direction when two
        // neighbouring corners coincide.
        var normal = Vector3.Cross((topRight - bottomLeft).Normalized, (bottomRight - topLeft).Normalized);
        shape.Grid(1, 1, (column, row) =>
            (row == 0 ? column == 0 ? bottomLeft : bottomRight : column == 0 ? topLeft : topRight, normal, new(column, row)));
    }
}
