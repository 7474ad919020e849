namespace Dolvane.Engine.Lockstep;

/// <summary>Runs the ticks of the synced behaviours and bodies below it, each one once both its records are at hand.</summary>
/// <remarks>
/// It keeps to one tick a frame, but a side that a late record has held back runs a few a frame until it is level with
/// its clock again, so that waits for the rival are made up rather than lost. Updates, and the two reports of a contact,
/// go in the order of the object tree.
/// </remarks>
/// <param name="link">The line to the rival, or null to play alone.</param>
/// <param name="isInRange">Whether a rival's record holds only values that an honest side sends; null takes any.</param>
public sealed class LockstepRunner(FixVector gravity, int localId, ILockstepLink? link, Predicate<InputRecord>? isInRange = null)
    : Behaviour
{
    public static readonly Fix DeltaTime = Fix.One / Time.FramesPerSecond;

    /// <summary>The most ticks that one frame runs while catching up.</summary>
    /// <remarks>On an unsteady line ticks come in clumps, and a larger number makes the match faster but jerkier.</remarks>
    public const int MostTicksAFrame = 2;

    /// <summary>The most that a side keeps owing its clock, so that a long wait does not end in a long race.</summary>
    public const int MostTicksBehind = 30;

    readonly World2D world = new(gravity);
    readonly Dictionary<Body2D, SyncedBehaviour[]> listeners = [];
    SyncedBehaviour[] behaviours = [];
    SyncedBody[] bodies = [];
    InputExchange? exchange;

    /// <summary>The ticks that should have run by now: one for each frame since the first.</summary>
    int dueTicks;

    /// <summary>The number of ticks run so far.</summary>
    public int Tick => exchange?.Tick ?? 0;

    /// <summary>Ticks from the sampling of a record to the tick that applies it.</summary>
    public int InputDelay => link is null ? 0 : InputExchange.OnlineDelay;

    /// <summary>After every tick, once its bodies are back on their objects.</summary>
    public event Action? TickRan;

    public long Checksum() => world.Checksum();

    protected override void OnUpdate()
    {
        // Opened here, as every ordinary start has run by the first update.
        exchange ??= new InputExchange(link, isInRange);
        dueTicks = Tick == 0 ? 1 : Math.Min(dueTicks + 1, Tick + MostTicksBehind);

        // The first try always comes, as the exchange counts the frames of silence. A further tick leaves a record for the
        // next frame, so that records that trickle in run one a frame rather than in clumps between still frames.
        var frameTime = Time.UnscaledDelta;
        for (var ran = 0; ran < MostTicksAFrame && Tick < dueTicks; ran++)
        {
            if (!exchange.Poll(frameTime) || (ran > 0 && exchange.RecordsAtHand < 2))
                return;

            frameTime = 0;
            if (Tick == 0)
                Begin();
            var (own, rivals) = exchange.Advance(SampleInput());
            RunTick(own, rivals);
        }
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
            behaviour.OnSyncedTickStart();
        foreach (var behaviour in behaviours)
            behaviour.OnSyncedUpdate(behaviour.OwnerId == 0 ? default : behaviour.OwnerId == localId ? own : rivals);

        foreach (var (first, second, isTrigger) in world.Step(DeltaTime))
        {
            Report(first, second, isTrigger);
            Report(second, first, isTrigger);
        }

        foreach (var body in bodies)
            body.CopyToOwner();
        TickRan?.Invoke();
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
