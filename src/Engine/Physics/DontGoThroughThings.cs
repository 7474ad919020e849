namespace Dolvane.Engine.Physics;

/// <summary>Pulls a fast body back in front of anything thin that it jumped over during the last physics step.</summary>
/// <remarks>It takes every long move for flight, so it does not suit a body that code also places.</remarks>
public sealed class DontGoThroughThings : Behaviour
{
    Collider myCollider = null!;
    float minimumExtent;
    Vector3 previousPosition;

    public int layerMask { get; init; } = CollisionLayer.AllMask;

    /// <summary>The share of the body's smallest half-size by which it is left sunk into the surface.</summary>
    public float skinWidth { get; init; } = 0.1f;

    /// <summary>Follows the body in the x-y plane only.</summary>
    public bool m2DFlg { get; init; }

    protected internal override bool UpdatesFirst => true;

    Vector3 BodyPosition => m2DFlg ? Owner.Position.WithZ(0) : Owner.Position;

    protected override void OnEnable()
    {
        myCollider = Owner.Get<Collider>() ?? throw new InvalidOperationException($"{Owner} has no collider to guard.");
        var half = myCollider.HalfSize;
        minimumExtent = MathF.Min(half.X, MathF.Min(half.Y, half.Z));
        previousPosition = BodyPosition;
    }

    protected override void OnUpdate()
    {
        var movement = BodyPosition - previousPosition;
        if (movement.Length() > minimumExtent
            && PhysicsWorld.Current.Cast(previousPosition, 0, movement, movement.Length(), layerMask, myCollider) is { } hit)
        {
            if (hit.Collider.IsTrigger)
                hit.Collider.RaiseTriggerEntered(myCollider);
            else
                MoveBodyTo(hit.Point - movement.Normalized * minimumExtent * (1 - skinWidth));
        }

        previousPosition = BodyPosition;
    }

    void MoveBodyTo(Vector3 position) => Owner.Position = m2DFlg ? position.WithZ(Owner.Position.Z) : position;
}
