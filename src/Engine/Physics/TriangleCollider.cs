/*
 * Keeps three corners relative to their centroid, which becomes Centre, and derives both the
 * bounds and the physics shape from the same six scaled points.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dolvane.Engine.Physics;

/// <summary>A thin triangular plate. Several of them make a surface of any outline.</summary>
public sealed class TriangleCollider : Collider
{
    const float HalfThickness = 0.005f;

    readonly Vector3[] corners;

    public TriangleCollider(Vector3 a, Vector3 b, Vector3 c)
    {
        Centre = (a + b + c) / 3;
        corners = [a - Centre, b - Centre, c - Centre];
    }

    public override Vector3 HalfSize => Points().Select(Vector3.Abs).Aggregate(Vector3.Max);

    private protected override RigidBodyShape CreateShape() =>
        new PointCloudShape(Points().Select(point => (JVector)point).ToList());

    IEnumerable<Vector3> Points()
    {
        var scaled = corners.Select(corner => corner * Owner.WorldScale).ToArray();
        // Two centroid-relative corners span the plate's plane, so their cross product is its
        // normal; added after scaling, it leaves the thickness of 0.01 unscaled.
        var lift = Vector3.Cross(scaled[0], scaled[1]).Normalized * HalfThickness;
        return scaled.SelectMany(corner => new[] { corner + lift, corner - lift });
    }
}
