namespace Dolvane.Engine.Graphics;

/// <summary>A point of a mesh.</summary>
/// <param name="Uv">Its place in the texture, 0..1 with y up.</param>
/// <param name="Swell">The way that the ink outline grows from here; its length scales the width, and zero has none.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, Vector3 Swell);

/// <summary>
/// Triangles that never change, clockwise as seen from outside. Build one with <see cref="MeshBuilder"/> and share it.
/// </summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    public IReadOnlyList<Vertex> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    /// <summary>How far the mesh reaches from its origin, which is how its size on the screen is judged.</summary>
    public float Radius { get; } = vertices.Select(vertex => vertex.Position.Length()).DefaultIfEmpty().Max();

    readonly (Vector3 Centre, float Reach) ball = BallRound(vertices);

    /// <summary>The middle of the box round the mesh. A mesh modelled on its foot lies mostly above its origin.</summary>
    public Vector3 Centre => ball.Centre;

    /// <summary>How far the mesh reaches from its <see cref="Centre"/>: the ball that says whether any of it is in view.</summary>
    public float Reach => ball.Reach;

    static (Vector3 Centre, float Reach) BallRound(Vertex[] vertices)
    {
        if (vertices.Length == 0)
            return default;

        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        var centre = (min + max) / 2;
        return (centre, vertices.Max(vertex => Vector3.Distance(vertex.Position, centre)));
    }

    /// <summary>A copy with the same triangles and each vertex changed.</summary>
    public Mesh With(Func<Vertex, Vertex> change) => new([.. vertices.Select(change)], indices);
}
