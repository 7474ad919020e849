namespace Dolvane.Engine.Lockstep;

/// <summary>Trades input records with the rival, so that both sides run every tick on the same pair of records.</summary>
public sealed class InputExchange
{
    /// <summary>Ticks between a press and its effect online, during which the record travels.</summary>
    public const int OnlineDelay = 6;

    const float SilenceLimit = 5;

    /// <summary>An honest rival cannot run further ahead than this, as it needs our records to do so.</summary>
    const int MostRecordsAhead = 2 * OnlineDelay;

    /// <summary>Tells a rival who went silent that the match has gone on without them.</summary>
    static readonly byte[] Dismissal = [0];

    readonly ILockstepLink? link;
    readonly Predicate<InputRecord> isInRange;
    readonly Queue<InputRecord> own = new();
    readonly Queue<InputRecord> rivals = new();
    float silence;

    /// <summary>Without a link the local participant plays alone and without delay.</summary>
    /// <param name="isInRange">Whether a rival's record holds only what an honest side can send; any other ends the
    /// line as a garbled one does. All are taken when it is null.</param>
    public InputExchange(ILockstepLink? link, Predicate<InputRecord>? isInRange = null)
    {
        this.link = link;
        this.isInRange = isInRange ?? (_ => true);
        IsAlone = link is null;

        // These blank first records also tell the rival that this side has finished loading.
        while (link is not null && own.Count < OnlineDelay)
            Submit(default);
    }

    /// <summary>The number of ticks run so far.</summary>
    public int Tick { get; private set; }

    /// <summary>No more records are expected from a rival; blank ones take their place.</summary>
    public bool IsAlone { get; private set; }

    /// <summary>The rival's records that have arrived and wait for their ticks; any number when alone.</summary>
    public int RecordsAtHand => IsAlone ? int.MaxValue : rivals.Count;

    /// <summary>Takes in what has arrived and tells whether the next tick can run. Call it once a frame.</summary>
    public bool Poll(float frameTime)
    {
        if (!IsAlone)
            Receive(link!, frameTime);
        return IsAlone || (link!.IsConnected && rivals.Count > 0);
    }

    /// <summary>Sends the input just sampled and returns the records of the tick that is to run now.</summary>
    public (InputRecord Own, InputRecord Rivals) Advance(InputRecord sampled)
    {
        Submit(sampled);
        Tick++;
        rivals.TryDequeue(out var rival);
        return (own.Dequeue(), rival);
    }

    void Submit(InputRecord record)
    {
        if (!IsAlone)
            link!.Send(record.Encode(Tick + own.Count));
        own.Enqueue(record);
    }

    void Receive(ILockstepLink line, float frameTime)
    {
        silence += frameTime;
        while (line.TryReceive(out var message))
        {
            silence = 0;
            if (message.AsSpan().SequenceEqual(Dismissal))
            {
                line.Disconnect();
                return;
            }
            if (rivals.Count >= MostRecordsAhead
                || !InputRecord.TryDecode(message, Tick + rivals.Count, out var record)
                || !isInRange(record))
            {
                Dismiss(line);
                return;
            }
            rivals.Enqueue(record);
        }

        if (line.IsConnected && (!line.HasRival || silence >= SilenceLimit))
            Dismiss(line);
    }

    void Dismiss(ILockstepLink line)
    {
        IsAlone = true;
        line.Send(Dismissal);
    }
}
