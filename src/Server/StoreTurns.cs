namespace Dolvane.Server;

/// <summary>
/// Turns at the store: a request waits for one, for a while, while as many as there are in all are being answered, or as
/// many as one address may have, or the addresses of its network together. So one address, or one host with many addresses
/// of a network, that asks a great deal at once leaves the other turns to everyone else.
/// Requests that write may hold no more than half of the turns: SQLite takes one writer at a time, and while another program
/// holds the file, writers wait on it with their turns, so the other half is left to requests that only read, which the
/// file's journal answers meanwhile. A sign-up that names its team also takes the team's own turn, so that its copies go
/// one after another.
/// </summary>
/// <remarks>
/// Everything that a request needs is taken together, or it waits holding nothing: a request that waited with one place
/// while it waited for another would keep that place from others who could have been served. A semaphore for each would
/// hold the first while it waits for the next, so this is written here. A waiting request is served as soon as all that it
/// needs is free, whether or not others have waited longer for what is still taken, so that reads never wait behind writes.
/// </remarks>
public sealed class StoreTurns
{
    readonly int inAll;
    readonly int perAddress;
    readonly int perNetwork;
    readonly int writesPerNetwork;
    readonly int writers;
    readonly Lock gate = new();
    readonly Dictionary<string, int> held = [];
    readonly LinkedList<Waiter> waiting = [];
    int total;
    int writing;

    /// <param name="writesPerNetwork">
    /// Turns that write, of one network (or of an address that has none) together: SQLite writes one at a time, so more of
    /// them at once only queue at its writer, where everyone else's writes wait behind them.
    /// </param>
    public StoreTurns(int inAll, int perAddress, int perNetwork = int.MaxValue, int writesPerNetwork = int.MaxValue)
    {
        this.inAll = inAll;
        this.perAddress = perAddress;
        this.perNetwork = perNetwork;
        this.writesPerNetwork = writesPerNetwork;
        writers = Math.Max(1, inAll / 2);
    }

    /// <summary>What one request asks for.</summary>
    /// <param name="Team">The team whose turn it takes besides, or null.</param>
    /// <param name="Network">The network of the address (its /24, its /48), or null where it is counted alone.</param>
    public sealed record Needs(string Address, bool Writes = false, string? Team = null, string? Network = null);

    /// <summary>How many turns are held.</summary>
    public int Held
    {
        get
        {
            lock (gate)
                return total;
        }
    }

    /// <returns>The turn, to be disposed of when the answer is given; null when none came within the patience.</returns>
    public async Task<IDisposable?> TakeAsync(Needs needs, TimeSpan patience, CancellationToken cancellation)
    {
        Waiter waiter;
        lock (gate)
        {
            if (Fits(needs))
                return Take(needs);
            waiter = new Waiter(needs);
            waiter.Place = waiting.AddLast(waiter);
        }

        using var giveUp = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        giveUp.CancelAfter(patience);
        await using (giveUp.Token.Register(() => Expire(waiter)))
            return await waiter.Turn.Task.ConfigureAwait(false);
    }

    static string AddressKey(string address) => "address " + address;

    static string TeamKey(string team) => "team " + team;

    static string NetworkKey(string network) => "network " + network;

    static string WritesKey(Needs needs) => "writes " + (needs.Network ?? needs.Address);

    bool Fits(Needs needs) =>
        total < inAll && held.GetValueOrDefault(AddressKey(needs.Address)) < perAddress
        && (needs.Network is null || held.GetValueOrDefault(NetworkKey(needs.Network)) < perNetwork)
        && (!needs.Writes || (writing < writers && held.GetValueOrDefault(WritesKey(needs)) < writesPerNetwork))
        && (needs.Team is null || !held.ContainsKey(TeamKey(needs.Team)));

    Turn Take(Needs needs)
    {
        total++;
        if (needs.Writes)
        {
            writing++;
            Count(WritesKey(needs), 1);
        }
        Count(AddressKey(needs.Address), 1);
        if (needs.Network is { } network)
            Count(NetworkKey(network), 1);
        if (needs.Team is { } team)
            Count(TeamKey(team), 1);
        return new Turn(this, needs);
    }

    void Count(string key, int change)
    {
        var count = held.GetValueOrDefault(key) + change;
        if (count == 0)
            held.Remove(key);
        else
            held[key] = count;
    }

    void Expire(Waiter waiter)
    {
        lock (gate)
        {
            if (waiter.Place is null)
                return;
            waiting.Remove(waiter.Place);
            waiter.Place = null;
        }
        waiter.Turn.TrySetResult(null);
    }

    void GiveBack(Needs needs)
    {
        List<(Waiter, Turn)> served = [];
        lock (gate)
        {
            total--;
            if (needs.Writes)
            {
                writing--;
                Count(WritesKey(needs), -1);
            }
            Count(AddressKey(needs.Address), -1);
            if (needs.Network is { } network)
                Count(NetworkKey(network), -1);
            if (needs.Team is { } team)
                Count(TeamKey(team), -1);

            for (var next = waiting.First; next is not null && total < inAll;)
            {
                var (place, waiter) = (next, next.Value);
                next = next.Next;
                if (!Fits(waiter.Needs))
                    continue;
                waiting.Remove(place);
                waiter.Place = null;
                served.Add((waiter, Take(waiter.Needs)));
            }
        }

        // One that was served as it gave up takes its turn all the same, and gives it back when it ends.
        foreach (var (waiter, turn) in served)
            waiter.Turn.TrySetResult(turn);
    }

    sealed class Waiter(Needs needs)
    {
        public Needs Needs { get; } = needs;

        public TaskCompletionSource<IDisposable?> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>Its place among those that wait; null once it is served or has given up.</summary>
        public LinkedListNode<Waiter>? Place { get; set; }
    }

    sealed class Turn(StoreTurns turns, Needs needs) : IDisposable
    {
        bool isGiven;

        public void Dispose()
        {
            if (isGiven)
                return;
            isGiven = true;
            turns.GiveBack(needs);
        }
    }
}
