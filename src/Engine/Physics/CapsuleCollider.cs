using Jitter2.Collision.Shapes;

namespace Dolvane.Engine.Physics;

/// <summary>A round-ended rod along its object's y axis; the height includes both ends.</summary>
public sealed class CapsuleCollider(float radius, float height) : Collider
{
    public override Vector3 HalfSize =>
        new Vector3(Scaled(radius, Owner.WorldScale.X)).WithY(Scaled(height / 2, Owner.WorldScale.Y));

    private protected override RigidBodyShape CreateShape() => new CapsuleShape(HalfSize.X, Scaled(HalfSize.Y - HalfSize.X, 2));
}
