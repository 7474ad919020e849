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

    /// <summary>How far the mesh reaches from its origin.</summary>
    public float Radius { get; } = vertices.Select(vertex => vertex.Position.Length()).DefaultIfEmpty().Max();

    /// <summary>A copy with the same triangles and each vertex changed.</summary>
    public Mesh With(Func<Vertex, Vertex> change) => new([.. vertices.Select(change)], indices);
}
