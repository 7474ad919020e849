/*
 * Splits a mesh into chunks that 16-bit indexes can address and uploads each as a vertex array
 * with its own vertex and index buffers. A chunk's index buffer holds the triangles first and the
 * hull's triangles after them, so Draw leaves the outline out just by drawing fewer indexes. The
 * constructor does all of the uploading; MeshPainter keeps the result in a cache that calls Free.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>A mesh on the graphics card, followed by the inside-out hull that draws its outline.</summary>
sealed unsafe class GpuMesh
{
    /// <summary>Indexes have 16 bits, and a triangle can bring three new points for itself and three for its hull.</summary>
    const int IndicesPerChunk = 3 * (ushort.MaxValue / 6);

    readonly List<Chunk> chunks;

    public GpuMesh(Mesh mesh)
    {
        // 65535 / 6 gives 10922 triangles, or 32766 indexes, to a chunk: a multiple of three, so
        // none is split, and at most 65532 points, so their numbers fit a ushort.
        chunks = [.. mesh.Indices.Chunk(IndicesPerChunk).Select(indices => Upload(mesh, indices))];
        IsSolid = mesh.Vertices.All(vertex => vertex.Color.A >= 1);
    }

    /// <summary>
    /// Summed over the chunks as they upload; MeshPainter charges it to its cache's budget.
    /// </summary>
    public long Bytes { get; private set; }

    /// <summary>Whether every point has a colour that hides what lies behind it.</summary>
    public bool IsSolid { get; }

    public void Draw(bool withOutline)
    {
        foreach (var chunk in chunks)
        {
            Driver.EnableVertexArray(chunk.VertexArray);
            Driver.DrawVertexArrayElements(0, withOutline ? chunk.CountWithHull : chunk.Count, null);
        }
    }

    public void Free()
    {
        foreach (var chunk in chunks)
        {
            Driver.UnloadVertexArray(chunk.VertexArray);
            Driver.UnloadVertexBuffer(chunk.Vertices);
            Driver.UnloadVertexBuffer(chunk.Indices);
        }
    }

    Chunk Upload(Mesh mesh, int[] triangles)
    {
        var vertices = new List<PackedVertex>();
        var numbers = new Dictionary<PackedVertex, ushort>();
        // Reversing a triangle's corners turns its winding, so the culling that hides its back
        // hides the hull's front. Triangles without any swell get no hull.
        var hull = triangles.Chunk(3)
            .Where(triangle => triangle.Any(index => mesh.Vertices[index].Swell != Vector3.Zero))
            .SelectMany(Enumerable.Reverse);
        // NumberOf fills the vertices as this runs, so it must come before their size is taken.
        ushort[] indices = [.. triangles.Select(index => NumberOf(index, isHull: false)),
            .. hull.Select(index => NumberOf(index, isHull: true))];

        var (vertexBytes, indexBytes) = (vertices.Count * sizeof(PackedVertex), indices.Length * sizeof(ushort));
        Bytes += vertexBytes + indexBytes;
        // The vertex array is bound first because it records the layout and index buffer set after
        // it.
        var vertexArray = Driver.LoadVertexArray();
        Driver.EnableVertexArray(vertexArray);
        fixed (PackedVertex* vertexData = CollectionsMarshal.AsSpan(vertices))
        fixed (ushort* indexData = indices)
        {
            var vertexBuffer = Driver.LoadVertexBuffer(vertexData, vertexBytes, false);
            VertexLayout.Describe(sizeof(PackedVertex), 3, 2, VertexLayout.PackedColor, 3, 1);
            return new Chunk(vertexArray, vertexBuffer, Driver.LoadVertexBufferElement(indexData, indexBytes, false),
                triangles.Length, indices.Length);
        }

        ushort NumberOf(int index, bool isHull)
        {
            var vertex = mesh.Vertices[index];
            // A hull point carries its swell where others carry their normal.
            var packed = isHull
                ? new PackedVertex(vertex.Position, default, 0, vertex.Swell, IsHull: 1)
                : new PackedVertex(
                    vertex.Position, vertex.Uv, VertexLayout.Pack(vertex.Color.Channels), vertex.Normal, IsHull: 0);
            if (numbers.TryAdd(packed, (ushort)vertices.Count))
                vertices.Add(packed);
            return numbers[packed];
        }
    }

    readonly record struct PackedVertex(Vector3 Position, Vector2 Uv, uint Color, Vector3 Normal, float IsHull);

    readonly record struct Chunk(uint VertexArray, uint Vertices, uint Indices, int Count, int CountWithHull);
}
