using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Dolvane.Engine.Physics;

/// <summary>A shape that blocks, or as a trigger only notices, what runs into it.</summary>
/// <remarks>
/// It stands still unless its own object has a <see cref="PhysicsBody"/>. Its scale is read when it is enabled.
/// </remarks>
public abstract class Collider : Component
{
    Collider? passedThrough;
    float passThroughUntil;

    /// <summary>Raised once when a solid contact begins, after the frame's step, on both colliders.</summary>
    public event Action<Hit>? ContactBegan;

    /// <summary>Raised on the trigger and on the body that entered it, each with the other.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>Raised likewise in every frame that the body ends inside the trigger.</summary>
    public event Action<Collider>? TriggerStayed;

    public string Tag { get; init; } = "";

    /// <summary>The middle of the shape in its object's space. A body turns about this point.</summary>
    public Vector3 Centre { get; init; }

    /// <summary>A touching pair takes the larger of its two frictions, and the larger bounce.</summary>
    public float Friction { get; init; }

    public float Bounce { get; init; }

    public bool IsTrigger { get; set; }

    public CollisionLayer Layer
    {
        get;
        set
        {
            if (field != value)
                Simulated?.ClearContactCache();
            field = value;
        }
    } = CollisionLayer.Default;

    public Vector3 WorldCentre => Owner.ToWorld(Centre);

    /// <summary>Half the size of the shape along its own axes, in world units.</summary>
    public abstract Vector3 HalfSize { get; }

    internal int Id { get; set; }
    internal RigidBodyShape Shape { get; private set; } = null!;
    internal PhysicsBody? Body { get; private set; }

    /// <summary>Its stand-in in the solver; a trigger has none.</summary>
    internal RigidBody? Simulated { get; set; }

    internal int SimulatedPoseVersion { get; set; }

    /// <summary>The radius of a ball around the whole shape.</summary>
    internal float Reach { get; private set; }

    /// <summary>Lets the two colliders overlap freely for a while.</summary>
    public void PassThrough(Collider other, float seconds)
    {
        (passedThrough, passThroughUntil) = (other, Time.Elapsed + seconds);
        Simulated?.ClearContactCache();
    }

    internal bool Meets(Collider other) => Layer.Meets(other.Layer) && !PassesThrough(other) && !other.PassesThrough(this);

    internal void RaiseContact(Hit hit) => Raise(ContactBegan, hit);

    internal void RaiseTriggerEntered(Collider other) => Raise(TriggerEntered, other);

    internal void RaiseTriggerStayed(Collider other) => Raise(TriggerStayed, other);

    private protected abstract RigidBodyShape CreateShape();

    private protected override void OnLiveChanged(bool isLive)
    {
        if (!isLive)
        {
            PhysicsWorld.Current.Remove(this);
            return;
        }

        (Shape, Reach, Body) = (CreateShape(), HalfSize.Length(), Owner.Get<PhysicsBody>());
        PhysicsWorld.Current.Add(this);
    }

    /// <summary>A length in world units; never quite zero, which the solver cannot take.</summary>
    private protected static float Scaled(float length, float scale) => MathF.Max(length * MathF.Abs(scale), 1e-4f);

    static void Raise<T>(Action<T>? handler, T argument) =>
        Guard.Run((handler, argument), static call => call.handler?.Invoke(call.argument));

    bool PassesThrough(Collider other) => passedThrough == other && Time.Elapsed < passThroughUntil;
}
