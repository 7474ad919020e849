namespace Dolvane.Engine.Graphics;

/// <summary>One primitive under construction, in its own space.</summary>
sealed class Shape
{
    readonly List<Vertex> vertices = [];

    public List<int> Indices { get; } = [];

    public int Point(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(new Vertex(position, normal.Normalized, uv, Color.White, Vector3.Zero));
        return vertices.Count - 1;
    }

    /// <summary>Joins three points, wound so as to face the way their normals do. Slivers are dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(vertices[b].Position - vertices[a].Position, vertices[c].Position - vertices[a].Position);
        if (facing.LengthSquared() < 1e-14f)
            return;

        var isOutward = Vector3.Dot(facing, vertices[a].Normal + vertices[b].Normal + vertices[c].Normal) >= 0;
        Indices.AddRange(isOutward ? [a, b, c] : [a, c, b]);
    }

    public void Grid(int columns, int rows, Func<int, int, (Vector3 Position, Vector3 Normal, Vector2 Uv)> pointAt)
    {
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var (position, normal, uv) = pointAt(column, row);
                var index = Point(position, normal, uv);
                if (row == 0 || column == 0)
                    continue;

                var below = index - columns - 1;
                Triangle(below - 1, index - 1, index);
                Triangle(below - 1, index, below);
            }
        }
    }

    /// <summary>
    /// Gives points that share a place one outline direction, so that the outline does not split at sharp edges.
    /// </summary>
    public List<Vertex> Finish()
    {
        var swell = vertices.GroupBy(PlaceOf).ToDictionary(
            place => place.Key,
            place => place.Select(vertex => vertex.Normal).Distinct().Aggregate(Vector3.Add).Normalized);
        return [.. vertices.Select(vertex => vertex with { Swell = swell[PlaceOf(vertex)] })];

        static Vector3 PlaceOf(Vertex vertex) => Vector3.Round(vertex.Position * 1e4f) + Vector3.Zero;
    }
}
