namespace Dolvane.Engine.Physics;

/// <summary>3D physics: moves the live bodies once a frame, reports what began to touch, and answers casts.</summary>
public sealed partial class PhysicsWorld
{
    public const float Gravity = 9.81f;

    /// <summary>With a single step a frame, a hard shot can jump through a net.</summary>
    const int StepsPerFrame = 4;

    readonly List<Collider> colliders = [];
    readonly List<Collider> moving = [];
    readonly List<Collider> triggers = [];
    readonly TouchTracker touches = new();

    /// <summary>Exists only while there is something to simulate, so that other screens pay nothing.</summary>
    Solver? solver;
    int nextId;

    public static PhysicsWorld Current => Runtime.Current.Physics;

    /// <summary>
    /// Whether two solid colliders touch after the last step. A touch is reported only when it begins, so this is how to
    /// tell that a body which starts to push against another has been against it all along.
    /// </summary>
    public bool AreTouching(Collider first, Collider second) => touches.AreTouching(first, second);

    internal void Add(Collider collider)
    {
        collider.Id = nextId++;
        colliders.Add(collider);
        if (collider.Body is not null)
            moving.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        moving.Remove(collider);
        touches.Forget(collider);
        solver?.Remove(collider);
        if (colliders.Count > 0)
            return;

        triggers.Clear();
        solver?.Dispose();
        solver = null;
    }

    internal void Step()
    {
        if (moving.Count == 0 || Time.Delta <= 0)
            return;

        solver ??= new Solver(Time.FrameSeconds / StepsPerFrame);
        triggers.Clear();
        foreach (var collider in colliders)
        {
            solver.Load(collider);
            if (collider.IsTrigger)
                triggers.Add(collider);
        }

        for (var step = 0; step < StepsPerFrame; step++)
        {
            solver.Step(Time.Delta / StepsPerFrame, touches);
            NoteOverlaps();
            touches.EndStep();
        }

        foreach (var collider in moving)
            Solver.Store(collider);

        // Only now, because handlers move, stop and re-parent bodies.
        touches.Announce();
    }

    void NoteOverlaps()
    {
        foreach (var trigger in triggers)
        {
            foreach (var visitor in moving)
            {
                if (!visitor.IsTrigger && trigger.Meets(visitor) && Geometry.Overlap(trigger, visitor))
                    touches.Note(trigger, visitor, point: default);
            }
        }
    }
}
