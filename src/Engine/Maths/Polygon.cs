/*
 * Puts outlines into anticlockwise order and cuts them into triangles. Triangulate runs lazily on
 * a list of indexes, so its triples refer to the caller's points even when those run clockwise.
 */
namespace Dolvane.Engine.Maths;

/// <summary>Simple polygons: any outline that does not cross itself.</summary>
public static class Polygon
{
    public static IReadOnlyList<Vector2> Anticlockwise(IReadOnlyList<Vector2> points) =>
        IsAnticlockwise(points) ? points : [.. points.Reverse()];

    /// <summary>Cuts a polygon into anticlockwise triangles of indexes, by clipping one ear after another.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> points)
    {
        var left = Enumerable.Range(0, points.Count).ToList();
        if (!IsAnticlockwise(points))
            left.Reverse();

        // Misses counts the corners tried since the last cut. A full round without an ear ends the
        // loop, so a degenerate outline yields fewer triangles instead of looping forever.
        for (int i = 0, misses = 0; left.Count >= 3 && misses < left.Count; i = (i + 1) % left.Count)
        {
            var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
            misses++;
            if (Turn(a, b, c) <= 0 || left.Any(p => p != a && p != b && p != c && IsInside(p, a, b, c)))
                continue;

            yield return (a, b, c);
            left.RemoveAt(i);
            misses = 0;
        }

        float Turn(int a, int b, int c) => Vector2.Cross(points[b] - points[a], points[c] - points[a]);

        bool IsInside(int p, int a, int b, int c) => Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0;
    }

    /// <summary>
    /// The sum is twice the signed area, positive when anticlockwise; the modulo joins the last
    /// point to the first.
    /// </summary>
    static bool IsAnticlockwise(IReadOnlyList<Vector2> points) =>
        points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Count])).Sum() >= 0;
}
