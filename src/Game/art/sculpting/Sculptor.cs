namespace Dolvane.Game.Art;

/// <summary>
/// A place and a manner in which to add shapes to a mesh. Moving it gives a new one, so a prop is a method that models
/// around its own origin with whatever sculptor it is handed.
/// </summary>
/// <param name="Shadows">Collects the flat shadows, which need a see-through material of their own.</param>
public sealed partial record Sculptor(MeshBuilder Mesh, MeshBuilder? Shadows = null)
{
    /// <summary>Left and right, for things that come in pairs.</summary>
    public static readonly IReadOnlyList<int> Sides = [-1, 1];

    const float ShadowHeight = 0.03f;

    /// <summary>Multiplies the number of sides of round shapes.</summary>
    public float Detail { get; init; } = 1;

    /// <summary>Without an ink outline.</summary>
    public Sculptor Plain => this with { HasOutline = false };

    public Sculptor Finer => this with { Detail = Detail * 2 };

    Matrix4x4 Pose { get; init; } = Matrix4x4.Identity;
    bool HasOutline { get; init; } = true;
    Color? Stripe { get; init; }
    Func<Vector3, Vector2>? Mapping { get; init; }

    /// <summary>Moved along the ground, turned and scaled.</summary>
    public Sculptor At(float x, float z, float yaw = 0, float scale = 1) => Posed((x, 0, z), (0, yaw, 0), scale);

    public Sculptor Posed(Point position, Point euler = default, float scale = 1) =>
        this with { Pose = MeshBuilder.Pose(position, euler, (scale, scale, scale)) * Pose };

    public Sculptor Stretched(Point scale) => this with { Pose = Matrix4x4.CreateScale(scale) * Pose };

    /// <summary>Paints every other side of a round shape in a second colour, like a parasol.</summary>
    public Sculptor Striped(Color stripe) => this with { Stripe = stripe };

    /// <summary>Takes each point's place in the texture from its position in the shape.</summary>
    public Sculptor Mapped(Func<Vector3, Vector2> mapping) => this with { Mapping = mapping };

    /// <summary>Takes the colour of one point of the texture.</summary>
    public Sculptor Mapped(Vector2 uv) => Mapped(_ => uv);

    /// <summary>An oval shadow on the ground below.</summary>
    public void Shadow(float radiusX, float radiusZ) =>
        CastShadow(radiusX, radiusZ, shadows => shadows.Disc(default, 1, segments: 12));

    public void ShadowBox(float width, float depth) => CastShadow(width, depth, shadows => shadows.Floor(default, 1, 1));

    void CastShadow(float width, float depth, Action<MeshBuilder> add)
    {
        if (Shadows is null)
            return;

        using (Shadows.At(Matrix4x4.CreateScale(width, 1, depth) * (Pose with { M42 = ShadowHeight })))
            add(Shadows);
    }

    int Segments(int sides) => (int)MathF.Round(sides * Detail);

    void Add(Color color, Point at, Func<MeshBuilder, MeshBuilder> model, int segments = 0)
    {
        var shape = model(new MeshBuilder().Paint(color)).Build();
        if (Mapping is { } map)
            shape = shape.With(vertex => vertex with { Uv = map(vertex.Position) });
        if (Stripe is { } stripe)
            shape = WithStripes(shape, stripe, segments);

        using (Mesh.At(Matrix4x4.CreateTranslation(at) * Pose))
            Mesh.Outline(HasOutline ? 1 : 0).Add(shape);
    }

    static Mesh WithStripes(Mesh shape, Color stripe, int segments)
    {
        var corners = shape.Indices.Select(index => shape.Vertices[index]).Chunk(3).SelectMany(triangle =>
        {
            var middle = triangle[0].Position + triangle[1].Position + triangle[2].Position;
            var side = (int)(Angles.Wrap(Angles.Toward(middle).Y + 180) / 360 * segments);
            return side % 2 == 0 ? triangle : triangle.Select(corner => corner with { Color = stripe });
        });
        return new Mesh([.. corners], [.. Enumerable.Range(0, shape.Indices.Count)]);
    }
}
