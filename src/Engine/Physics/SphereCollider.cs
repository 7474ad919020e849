using Jitter2.Collision.Shapes;

namespace Dolvane.Engine.Physics;

/// <summary>A ball, scaled as its object is along x.</summary>
public sealed class SphereCollider(float radius) : Collider
{
    public float Radius { get; } = radius;

    public override Vector3 HalfSize => new(Scaled(Radius, Owner.WorldScale.X));

    private protected override RigidBodyShape CreateShape() => new SphereShape(HalfSize.X);
}
