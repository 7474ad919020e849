/*
 * Sizes a solver box by its object's world scale, doubling the half sizes because BoxShape takes
 * full side lengths.
 */
using Jitter2.Collision.Shapes;

namespace Dolvane.Engine.Physics;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider(Point size) : Collider
{
    public Vector3 Size { get; } = size;

    public override Vector3 HalfSize => 0.5f * new Vector3(
        Scaled(Size.X, Owner.WorldScale.X), Scaled(Size.Y, Owner.WorldScale.Y), Scaled(Size.Z, Owner.WorldScale.Z));

    private protected override RigidBodyShape CreateShape() => new BoxShape(HalfSize * 2);
}
