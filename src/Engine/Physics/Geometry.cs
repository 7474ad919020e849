using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Dolvane.Engine.Physics;

/// <summary>Exact questions about pairs of shapes, each behind a cheap test that settles most of them.</summary>
static class Geometry
{
    /// <summary>Whether a body, where the solver has it now, reaches into a trigger.</summary>
    public static bool Overlap(Collider trigger, Collider visitor)
    {
        var (centre, rotation) = (trigger.WorldCentre, trigger.Owner.Rotation);
        ref var body = ref visitor.Simulated!.Data;
        var offset = ((Vector3)body.Position - centre).Rotated(Quaternion.Conjugate(rotation));
        return Vector3.LessThanAll(Vector3.Abs(offset), trigger.HalfSize + new Vector3(visitor.Reach))
            && NarrowPhase.Overlap(trigger.Shape, visitor.Shape, rotation, body.Orientation, centre, body.Position);
    }

    /// <summary>The gap between two solid shapes where the solver has them now; 0 when they overlap.</summary>
    public static float Gap(Collider first, Collider second)
    {
        ref var a = ref first.Simulated!.Data;
        ref var b = ref second.Simulated!.Data;
        var isApart = NarrowPhase.Distance(
            first.Shape, second.Shape, a.Orientation, b.Orientation, a.Position, b.Position, out _, out _, out _, out var gap);
        return isApart ? gap : 0;
    }

    /// <summary>The shortest way for one solid shape out of another, where the solver has them now.</summary>
    public static (Vector3 Direction, float Depth)? WayOut(Collider sunk, Collider surface)
    {
        ref var a = ref surface.Simulated!.Data;
        ref var b = ref sunk.Simulated!.Data;
        var overlaps = NarrowPhase.MprEpa(
            surface.Shape, sunk.Shape, a.Orientation, b.Orientation, a.Position, b.Position,
            out _, out _, out var normal, out var depth);
        return overlaps ? (normal, depth) : null;
    }

    /// <summary>How far a ball travels along a unit direction before it meets a shape, and where it does.</summary>
    public static (float Travel, Vector3 Point)? Sweep(
        Collider target, Vector3 origin, float radius, Vector3 direction, float distance)
    {
        var centre = target.WorldCentre;
        var closest = origin + direction * Math.Clamp(Vector3.Dot(centre - origin, direction), 0, distance);
        if (Vector3.Distance(closest, centre) > target.Reach + radius)
            return null;

        var isHit = NarrowPhase.Sweep(
            new Ball(radius), target.Shape, JQuaternion.Identity, target.Owner.Rotation, origin, centre, direction, JVector.Zero,
            out _, out var point, out _, out var travel);
        return isHit && travel > 0 && travel <= distance ? (travel, point) : null;
    }

    readonly struct Ball(float radius) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) => result = ((Vector3)direction).Normalized * radius;

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
