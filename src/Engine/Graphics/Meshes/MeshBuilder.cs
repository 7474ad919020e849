namespace Dolvane.Engine.Graphics;

/// <summary>Merges simple shapes into one mesh. Each shape takes the colour, outline and placement that are current.</summary>
/// <example><code>
/// var mesh = new MeshBuilder();
/// using (mesh.At((2, 0, 0), euler: (0, 30, 0)))
///     mesh.Paint(red).Box(centre: (0, 0.5f, 0), size: (1, 1, 2));
/// </code></example>
public sealed partial class MeshBuilder
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    Matrix4x4 placement = Matrix4x4.Identity;
    Color color = Color.White;
    float outline = 1;
    Rect uvArea = Rect.Unit;

    public MeshBuilder Paint(Color color)
    {
        this.color = color;
        return this;
    }

    /// <summary>Scales the outline of the shapes that follow; 0 spares them one, and its cost.</summary>
    public MeshBuilder Outline(float share)
    {
        outline = share;
        return this;
    }

    /// <summary>Maps the shapes that follow onto a part of the texture (0..1, y up).</summary>
    public MeshBuilder Map(Rect area)
    {
        uvArea = area;
        return this;
    }

    /// <summary>Moves, turns and scales the shapes that are added until the result is disposed. Placements nest.</summary>
    public Placement At(Point position, Point euler = default, Point? scale = null) => At(Pose(position, euler, scale));

    public Placement At(Matrix4x4 pose)
    {
        var outer = new Placement(this, placement);
        placement = pose * placement;
        return outer;
    }

    public static Matrix4x4 Pose(Point position, Point euler = default, Point? scale = null) =>
        Matrix4x4.CreateScale(scale ?? new Point(1, 1, 1)) * Matrix4x4.CreateFromQuaternion(Angles.FromEuler(euler))
        * Matrix4x4.CreateTranslation(position);

    /// <summary>Adds a finished mesh, tinted by the current colour.</summary>
    public MeshBuilder Add(Mesh mesh) => Add(mesh.Vertices, mesh.Indices);

    /// <summary>
    /// Adds any surface, given as a grid over u and v in 0..1, with u running right and v up as seen from outside.
    /// </summary>
    public MeshBuilder Surface(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> pointAt)
    {
        var shape = new Shape();
        shape.Grid(columns, rows, (column, row) =>
        {
            var uv = new Vector2((float)column / columns, (float)row / rows);
            var (position, normal) = pointAt(uv.X, uv.Y);
            return (position, normal, uv);
        });
        return Add(shape);
    }

    public Mesh Build() => new([.. vertices], [.. indices]);

    MeshBuilder Add(Shape shape) => Add(shape.Finish(), shape.Indices);

    MeshBuilder Add(IReadOnlyList<Vertex> added, IReadOnlyList<int> triangles)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var first = vertices.Count;
        vertices.AddRange(added.Select(vertex => new Vertex(
            Vector3.Transform(vertex.Position, placement),
            Vector3.TransformNormal(vertex.Normal, forNormals).Normalized,
            uvArea.Min + vertex.Uv * uvArea.Size,
            vertex.Color * color,
            Vector3.TransformNormal(vertex.Swell, forNormals).Normalized * vertex.Swell.Length() * outline)));

        // A mirror turns triangles inside out.
        indices.AddRange((placement.GetDeterminant() < 0 ? triangles.Reverse() : triangles).Select(index => first + index));
        return this;
    }

    public readonly struct Placement(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.placement = outer;
    }
}
