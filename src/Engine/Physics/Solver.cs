using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Dolvane.Engine.Physics;

/// <summary>
/// The Jitter2 world behind the solid colliders. The scene holds the truth; this is loaded from it before every frame.
/// </summary>
sealed class Solver : IBroadPhaseFilter, IDisposable
{
    /// <summary>Placing a body costs it its cached contacts, so what is only rounding is left alone.</summary>
    const float Unmoved = 2e-4f;

    /// <summary>How far a body may stay sunk into something fixed.</summary>
    const float DeepestSink = 0.02f;

    readonly World world;
    readonly List<(Collider Body, Collider Fixed)> sinking = [];
    readonly Dictionary<ulong, Collider> byShape = [];
    readonly float stepSeconds;

    public Solver(float stepSeconds)
    {
        this.stepSeconds = stepSeconds;
        world = new World
        {
            Gravity = -Vector3.UnitY * PhysicsWorld.Gravity,
            AllowDeactivation = false,
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = this,
        };
    }

    /// <summary>Writes a body's new pose and speed back to the scene.</summary>
    public static void Store(Collider collider)
    {
        if (collider is not { Simulated: { } simulated, Body: { IsKinematic: false } body })
            return;

        var owner = collider.Owner;
        (body.Velocity, body.AngularVelocity) = (simulated.Velocity, simulated.AngularVelocity);
        if (!body.LocksRotation)
            owner.Rotation = simulated.Orientation;
        owner.Position += (Vector3)simulated.Position - collider.WorldCentre;
        collider.SimulatedPoseVersion = owner.PoseVersion;
    }

    /// <summary>Takes over whatever code has done to a collider since the last frame.</summary>
    public void Load(Collider collider)
    {
        if (collider.IsTrigger)
        {
            Remove(collider);
            return;
        }

        var simulated = collider.Simulated ??= Create(collider);
        if (collider.SimulatedPoseVersion != collider.Owner.PoseVersion)
            Place(collider, simulated);
        if (collider.Body is not { } body)
            return;

        var motion = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (simulated.MotionType != motion)
            simulated.MotionType = motion;
        (simulated.Velocity, simulated.AngularVelocity) = (body.Velocity, body.AngularVelocity);
    }

    public void Remove(Collider collider)
    {
        if (collider.Simulated is not { } simulated)
            return;

        world.Remove(simulated);
        byShape.Remove(collider.Shape.ShapeId);
        collider.Simulated = null;
    }

    public void Step(float seconds, TouchTracker touches)
    {
        world.Step(seconds, multiThread: false);

        // The collision events of the library fire before the touch; the contacts that were really solved are the truth.
        foreach (ref var contact in world.RawData.ActiveContacts)
        {
            var solved = contact.UsageMask >> 4;
            if (solved == 0)
                continue;

            var (a, b) = (byShape[contact.Key.Key1], byShape[contact.Key.Key2]);
            var point = BitOperations.TrailingZeroCount(solved) switch
            {
                0 => contact.Contact0,
                1 => contact.Contact1,
                2 => contact.Contact2,
                _ => contact.Contact3,
            };
            touches.Note(a, b, contact.Body1.Data.Position + point.RelativePosition1);
            if (point.PenaltyBias > ContactData.Contact.BiasFactor * ContactData.Contact.AllowedPenetration / seconds
                && (a.Body is null || b.Body is null))
            {
                sinking.Add(a.Body is null ? (b, a) : (a, b));
            }
        }

        // Left to the solver, a body hundreds of times heavier would press a light one right through a wall. A body sunk
        // into two slanted things ends where the later push leaves it, and the library lists its contacts in the order of
        // a hash that is seeded afresh in every process; our own ids give every run the same order.
        sinking.Sort(static (x, y) => (x.Body.Id, x.Fixed.Id).CompareTo((y.Body.Id, y.Fixed.Id)));
        foreach (var (body, wall) in sinking)
        {
            if (Geometry.WayOut(body, wall) is var (direction, depth) && depth > DeepestSink)
                body.Simulated!.Position += (JVector)(direction * (depth - DeepestSink));
        }

        sinking.Clear();
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => ColliderOf(proxyA).Meets(ColliderOf(proxyB));

    public void Dispose() => world.Dispose();

    static Collider ColliderOf(IDynamicTreeProxy proxy) => (Collider)((RigidBodyShape)proxy).RigidBody!.Tag!;

    static void Place(Collider collider, RigidBody simulated)
    {
        var (centre, rotation) = (collider.WorldCentre, collider.Owner.Rotation);
        if (Vector3.Distance(centre, simulated.Position) > Unmoved)
            simulated.Position = centre;
        if ((rotation - simulated.Orientation).Length() > Unmoved)
            simulated.Orientation = rotation;
        collider.SimulatedPoseVersion = collider.Owner.PoseVersion;
    }

    RigidBody Create(Collider collider)
    {
        var simulated = world.CreateRigidBody();
        (simulated.Tag, simulated.Friction, simulated.Restitution) = (collider, collider.Friction, collider.Bounce);
        Place(collider, simulated);
        simulated.AddShape(collider.Shape, collider.Body is null ? MassInertiaUpdateMode.Preserve : MassInertiaUpdateMode.Update);
        byShape[collider.Shape.ShapeId] = collider;
        if (collider.Body is not { } body)
        {
            simulated.MotionType = MotionType.Static;
            return simulated;
        }

        simulated.SetMassInertia(body.Mass);
        simulated.Damping = (LossPerStep(body.Drag), LossPerStep(body.AngularDrag));
        simulated.AllowedMotion = body.LocksRotation ? MotionAxes.Linear : MotionAxes.All;
        return simulated;
    }

    float LossPerStep(float drag) => 1 - 1 / (1 + drag * stepSeconds);
}
