namespace Dolvane.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider of the given layers that a moving ball would run into; with radius 0, a ray.</summary>
    /// <remarks>What the ball already overlaps at its start is not hit, and a cast without a direction hits nothing.</remarks>
    public Hit? Cast(Vector3 origin, float radius, Vector3 direction, float distance, int layerMask, Collider? except = null)
    {
        direction = direction.Normalized;
        if (direction == Vector3.Zero)
            return null;

        Hit? nearest = null;
        foreach (var collider in colliders)
        {
            if ((collider.Layer.Mask & layerMask) == 0 || collider == except)
                continue;
            if (Geometry.Sweep(collider, origin, radius, direction, distance) is var (travel, point))
                (nearest, distance) = (new Hit(collider, point), travel);
        }

        return nearest;
    }
}
