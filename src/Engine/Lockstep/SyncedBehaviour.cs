namespace Dolvane.Engine.Lockstep;

/// <summary>A behaviour that also takes part in every tick of the <see cref="LockstepRunner"/> above it.</summary>
/// <remarks>Whatever moves a body in these steps may depend only on records, bodies and constants.</remarks>
public abstract class SyncedBehaviour : Behaviour
{
    /// <summary>The participant, 1 or 2, whose records it gets; 0 for nobody's.</summary>
    public int OwnerId { get; init; }

    /// <summary>The body on the same object.</summary>
    public Body2D Body => field ??= Owner.Get<SyncedBody>()!.Body;

    /// <summary>Once, before the first tick, when both sides have loaded.</summary>
    protected internal virtual void OnSyncedStart()
    {
    }

    /// <summary>Before every tick, on the local participant's behaviours only.</summary>
    protected internal virtual void OnSyncedInput(ref InputRecord input)
    {
    }

    /// <summary>Before any update of a tick, on the state that the inputs sampled for this tick were judged on.</summary>
    protected internal virtual void OnSyncedTickStart()
    {
    }

    protected internal virtual void OnSyncedUpdate(in InputRecord input)
    {
    }

    protected internal virtual void OnSyncedTriggerEnter(Body2D other)
    {
    }

    protected internal virtual void OnSyncedCollisionEnter(Body2D other)
    {
    }
}
