namespace Dolvane.Server;

/// <summary>
/// Hands out places, while there are fewer than a limit in all, another limit for the one address and a third for the
/// network that it belongs to, where it is counted with its neighbours.
/// </summary>
/// <remarks>
/// A place given with a way to close what holds it may be taken back for a newcomer while every place is taken: the one
/// that has idled longest of the network that holds the most, where that network holds more than the newcomer's would. So
/// a few networks that keep their connections alive with requests the server answers cannot keep everyone else out, while
/// a network that holds no more than the newcomer's keeps what it has.
/// </remarks>
sealed class Places(int inAll, int perAddress, int perNetwork = int.MaxValue)
{
    readonly Lock gate = new();
    readonly Dictionary<string, int> held = [];

    /// <summary>The idle places that may be taken back, by the network (or the address) that holds them, oldest first.</summary>
    readonly Dictionary<string, LinkedList<Place>> idle = [];
    int total;

    public int Count
    {
        get
        {
            lock (gate)
                return total;
        }
    }

    /// <param name="address">Null for a place that counts only in all, such as a proxy's, which passes on many clients.</param>
    /// <param name="network">Null where the address is counted alone. It is not one that an address is written as.</param>
    /// <param name="close">Closes what holds the place, when it is taken back; without it, it never is.</param>
    /// <returns>The place, to be disposed of when it is given back; null when there is none.</returns>
    public Place? TryTake(string? address, string? network = null, Action? close = null)
    {
        Place? taken;
        lock (gate)
        {
            if (IsFull(address, perAddress) || IsFull(network, perNetwork))
                return null;
            if (total >= inAll && (address is null || TakeBackFor(network ?? address) is null))
                return null;

            Add(address, 1);
            Add(network, 1);
            total++;
            taken = new Place(this, address, network, close);
        }
        return taken;

        // Closed outside the lock: closing a connection may run its own callbacks.
        Place? TakeBackFor(string group)
        {
            var mine = held.GetValueOrDefault(group);
            string? most = null;
            foreach (var (other, places) in idle)
            {
                if (places.Count > 0 && held.GetValueOrDefault(other) > mine + 1
                    && (most is null || held.GetValueOrDefault(other) > held.GetValueOrDefault(most)))
                    most = other;
            }
            if (most is null)
                return null;

            var victim = idle[most].First!.Value;
            GiveBackLocked(victim);
            ThreadPool.UnsafeQueueUserWorkItem(place => place.close!(), victim, preferLocal: false);
            return victim;
        }
    }

    bool IsFull(string? key, int limit) => key is not null && held.GetValueOrDefault(key) >= limit;

    void Add(string? key, int change)
    {
        if (key is null)
            return;
        var count = held.GetValueOrDefault(key) + change;
        if (count == 0)
            held.Remove(key);
        else
            held[key] = count;
    }

    void GiveBackLocked(Place place)
    {
        if (place.IsGiven)
            return;
        place.IsGiven = true;
        MarkBusy(place);
        total--;
        Add(place.Address, -1);
        Add(place.Network, -1);
    }

    void MarkBusy(Place place)
    {
        if (place.IdleNode is not { } node)
            return;
        var list = node.List!;
        list.Remove(node);
        place.IdleNode = null;
        if (list.Count == 0)
            idle.Remove(place.Group!);
    }

    /// <summary>A place held, which may be marked idle between the requests of its connection.</summary>
    public sealed class Place(Places places, string? address, string? network, Action? close) : IDisposable
    {
        internal string? Address => address;
        internal string? Network => network;
        internal string? Group => network ?? address;
        internal Action? close = close;
        internal bool IsGiven { get; set; }
        internal LinkedListNode<Place>? IdleNode { get; set; }

        /// <summary>Nothing is asked of it now: it may be taken back for a newcomer.</summary>
        public void Idle()
        {
            if (close is null || Group is not { } group)
                return;
            lock (places.gate)
            {
                if (IsGiven || IdleNode is not null)
                    return;
                if (!places.idle.TryGetValue(group, out var list))
                    places.idle[group] = list = [];
                IdleNode = list.AddLast(this);
            }
        }

        /// <summary>It is asked something, and keeps its place until it is idle again.</summary>
        public void Busy()
        {
            lock (places.gate)
                places.MarkBusy(this);
        }

        public void Dispose()
        {
            lock (places.gate)
                places.GiveBackLocked(this);
        }
    }
}
