/*
 * Checks that a patterned surface made with more detail still has every point of its zigzag edge.
 * Edge builds the same strip at a given Detail and returns the distinct points where Z is 0. The
 * plain edge must then be contained in each finer one.
 */
namespace Dolvane.Tests.Game.Art;

public class SculptorTests : EngineTest
{
    const int Teeth = 8;

    [Theory]
    [InlineData(1.5f)]
    [InlineData(2)]
    [InlineData(2.5f)]
    public void APatternedSurfaceKeepsTheTipsOfItsPatternAtAnyDetail(float detail)
    {
        var plain = Edge(1);
        // Sixteen columns have 17 edge points, from valley to tip and back. Simply multiplying the
        // columns by 1.5 would give 24, and no multiple of 1/24 falls on the first tip at 1/16.
        Assert.Equal(2 * Teeth + 1, plain.Count);
        Assert.Superset(plain, Edge(detail));
    }

    /// <summary>The points along the zigzag edge of a patterned strip, rounded so that like points compare equal.</summary>
    static HashSet<Vector3> Edge(float detail)
    {
        var sculptor = new Sculptor(new MeshBuilder()) { Detail = detail };
        sculptor.Surface(Color.White, default, 2 * Teeth, 2, (u, v) =>
            (new Vector3(u, (1 - MathF.Abs(u * 2 * Teeth % 2 - 1)) * (1 - v), v), Vector3.UnitZ), isPatterned: true);
        return [.. sculptor.Mesh.Build().Vertices.Select(vertex => vertex.Position).Where(point => point.Z == 0)
            .Select(point => new Vector3(MathF.Round(point.X, 4), MathF.Round(point.Y, 4), 0))];
    }
}
