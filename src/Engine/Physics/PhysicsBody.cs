namespace Dolvane.Engine.Physics;

/// <summary>
/// Lets gravity and contacts move an object that has one <see cref="Collider"/>. Code may still place it at any time.
/// </summary>
public sealed class PhysicsBody : Component
{
    public float Mass { get; init; } = 1;

    /// <summary>Each step of t seconds divides the velocity by 1 + drag x t.</summary>
    public float Drag { get; init; }

    public float AngularDrag { get; init; }

    /// <summary>Keeps contacts from turning the body.</summary>
    public bool LocksRotation { get; init; }

    /// <summary>
    /// A kinematic body is moved only by code and by its parent. It pushes others, and has no velocity of its own.
    /// </summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Stop();
        }
    }

    public Vector3 Velocity { get; set => field = IsKinematic ? Vector3.Zero : value; }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set => field = IsKinematic || LocksRotation ? Vector3.Zero : value; }

    /// <summary>Changes the velocity at once.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>Pushes for the length of one frame.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Time.Delta);

    public void Stop() => (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);

    protected override void OnDisable() => Stop();
}
