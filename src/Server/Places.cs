namespace Dolvane.Server;

/// <summary>
/// Hands out places, while there are fewer than a limit in all, another limit for the one address and a third for the
/// network that it belongs to, where it is counted with its neighbours.
/// </summary>
sealed class Places(int inAll, int perAddress, int perNetwork = int.MaxValue)
{
    readonly Lock gate = new();
    readonly Dictionary<string, int> held = [];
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
    /// <returns>The place, to be disposed of when it is given back; null when there is none.</returns>
    public IDisposable? TryTake(string? address, string? network = null)
    {
        lock (gate)
        {
            if (total >= inAll || IsFull(address, perAddress) || IsFull(network, perNetwork))
                return null;

            Add(address, 1);
            Add(network, 1);
            total++;
            return new Place(this, address, network);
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

    void GiveBack(string? address, string? network)
    {
        lock (gate)
        {
            total--;
            Add(address, -1);
            Add(network, -1);
        }
    }

    sealed class Place(Places places, string? address, string? network) : IDisposable
    {
        bool isGiven;

        public void Dispose()
        {
            if (!isGiven)
                places.GiveBack(address, network);
            isGiven = true;
        }
    }
}
