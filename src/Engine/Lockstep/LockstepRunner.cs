namespace Dolvane.Engine.Lockstep;

/// <summary>Runs one tick a frame for the synced behaviours and bodies below it, whenever both records are at hand.</summary>
/// <remarks>Updates, and the two reports of a contact, go in the order of the object tree.</remarks>
/// <param name="link">The line to the rival, or null to play alone.</param>
public sealed class LockstepRunner(FixVector gravity, int localId, ILockstepLink? link) : Behaviour
{
    public static readonly Fix DeltaTime = Fix.One / Time.FramesPerSecond;

    readonly World2D world = new(gravity);
    readonly Dictionary<Body2D, SyncedBehaviour[]> listeners = [];
    SyncedBehaviour[] behaviours = [];
    SyncedBody[] bodies = [];
    InputExchange? exchange;

    /// <summary>The number of ticks run so far.</summary>
    public int Tick => exchange?.Tick ?? 0;

    public long Checksum() => world.Checksum();

    protected override void OnUpdate()
    {
        // Opened here, as every ordinary start has run by the first update.
        exchange ??= new InputExchange(link);
        if (!exchange.Poll(Time.UnscaledDelta))
            return;

        if (Tick == 0)
            Begin();
        var (own, rivals) = exchange.Advance(SampleInput());
        RunTick(own, rivals);
    }

    void Begin()
    {
        behaviours = [.. Owner.GetAll<SyncedBehaviour>().Where(behaviour => behaviour.IsLive)];
        bodies = [.. Owner.GetAll<SyncedBody>().Where(body => body.IsLive)];
        foreach (var body in bodies)
        {
            world.Add(body.Body);
            listeners[body.Body] = [.. behaviours.Where(behaviour => behaviour.Owner == body.Owner)];
        }
        foreach (var behaviour in behaviours)
            behaviour.OnSyncedStart();
    }

    InputRecord SampleInput()
    {
        var input = new InputRecord();
        foreach (var behaviour in behaviours)
        {
            if (behaviour.OwnerId == localId)
                behaviour.OnSyncedInput(ref input);
        }
        return input;
    }

    void RunTick(InputRecord own, InputRecord rivals)
    {
        foreach (var behaviour in behaviours)
            behaviour.OnSyncedUpdate(behaviour.OwnerId == 0 ? default : behaviour.OwnerId == localId ? own : rivals);

        foreach (var (first, second, isTrigger) in world.Step(DeltaTime))
        {
            Report(first, second, isTrigger);
            Report(second, first, isTrigger);
        }

        foreach (var body in bodies)
            body.CopyToOwner();
    }

    void Report(Body2D body, Body2D other, bool isTrigger)
    {
        foreach (var behaviour in listeners[body])
        {
            if (isTrigger)
                behaviour.OnSyncedTriggerEnter(other);
            else
                behaviour.OnSyncedCollisionEnter(other);
        }
    }
}
