namespace Dolvane.Server;

/// <summary>
/// Turns at the store: a request waits for one, for a while, while as many as there are in all are being answered, or as
/// many as one address may have. So one address that asks a great deal at once leaves the other turns to everyone else.
/// </summary>
public sealed class StoreTurns(int inAll, int perAddress)
{
    readonly SemaphoreSlim all = new(inAll);
    readonly Lock gate = new();
    readonly Dictionary<string, Share> shares = [];

    /// <returns>The turn, to be disposed of when the answer is given; null when none came within the patience.</returns>
    public async Task<IDisposable?> TakeAsync(string address, TimeSpan patience, CancellationToken cancellation)
    {
        var start = TimeProvider.System.GetTimestamp();
        var share = Enter(address);
        var hasShare = false;
        Turn? turn = null;
        try
        {
            hasShare = await share.Turns.WaitAsync(patience, cancellation);
            var left = patience - TimeProvider.System.GetElapsedTime(start);
            if (hasShare && await all.WaitAsync(left > TimeSpan.Zero ? left : TimeSpan.Zero, cancellation))
                turn = new Turn(this, share);
            return turn;
        }
        finally
        {
            if (turn is null)
            {
                if (hasShare)
                    share.Turns.Release();
                Leave(share);
            }
        }
    }

    Share Enter(string address)
    {
        lock (gate)
        {
            if (!shares.TryGetValue(address, out var share))
                shares[address] = share = new Share(address, new SemaphoreSlim(perAddress));
            share.Users++;
            return share;
        }
    }

    void Leave(Share share)
    {
        lock (gate)
        {
            if (--share.Users == 0)
            {
                shares.Remove(share.Address);
                share.Turns.Dispose();
            }
        }
    }

    /// <summary>What one address holds and waits for; it is forgotten when nobody from there holds or waits.</summary>
    sealed class Share(string address, SemaphoreSlim turns)
    {
        public string Address { get; } = address;
        public SemaphoreSlim Turns { get; } = turns;
        public int Users { get; set; }
    }

    sealed class Turn(StoreTurns turns, Share share) : IDisposable
    {
        bool isGiven;

        public void Dispose()
        {
            if (isGiven)
                return;
            isGiven = true;
            turns.all.Release();
            share.Turns.Release();
            turns.Leave(share);
        }
    }
}
