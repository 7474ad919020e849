namespace Dolvane.Server;

/// <summary>Hands out places, while there are fewer than a limit in all and another limit for the one address.</summary>
sealed class Places(int inAll, int perAddress)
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
    /// <returns>The place, to be disposed of when it is given back; null when there is none.</returns>
    public IDisposable? TryTake(string? address)
    {
        lock (gate)
        {
            var count = address is null ? 0 : held.GetValueOrDefault(address);
            if (total >= inAll || count >= perAddress)
                return null;

            if (address is not null)
                held[address] = count + 1;
            total++;
            return new Place(this, address);
        }
    }

    void GiveBack(string? address)
    {
        lock (gate)
        {
            total--;
            if (address is not null && --held[address] == 0)
                held.Remove(address);
        }
    }

    sealed class Place(Places places, string? address) : IDisposable
    {
        bool isGiven;

        public void Dispose()
        {
            if (!isGiven)
                places.GiveBack(address);
            isGiven = true;
        }
    }
}
