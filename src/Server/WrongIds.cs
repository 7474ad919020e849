using System.Collections.Concurrent;
using System.Reflection;
using System.Threading.RateLimiting;
using Dolvane.Online.Store;

namespace Dolvane.Server;

/// <summary>
/// Bounds the wrong take-over ids that one address may try, as a login form bounds wrong passwords: take-overs that find no
/// team, and requests for a team with an id that is not its own. Past the limit, the address is refused anything that would
/// tell it whether an id is right, until its share has grown again, by one at a time; its right ids count nothing, and no
/// team is ever locked.
/// </summary>
/// <remarks>
/// The framework's rate limiting counts every request as it comes, but only a wrong id may cost the address anything, and
/// that is known once the store has answered: so the bucket is looked into before a request and drawn from after it. A
/// request that is under way holds one of the address's tries meanwhile, so that however many connections an address opens
/// at once, it never has more ids tested than its bucket holds. The tries are taken once the request has its store turn,
/// so the few requests that one address has answered at once always fit into a full bucket.
/// </remarks>
sealed class WrongIds(ServerLimits limits) : IDisposable
{
    static readonly ConcurrentDictionary<Type, bool> Proving = new();

    readonly PartitionedRateLimiter<string> buckets = PartitionedRateLimiter.Create<string, string>(address =>
        RateLimitPartition.GetTokenBucketLimiter(address, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = limits.WrongIdsPerAddress,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = limits.WrongIdRefill,
            QueueLimit = 0,
            AutoReplenishment = true,
        }));

    readonly Lock gate = new();

    // The requests of each address that are being answered, each holding a try.
    readonly Dictionary<string, int> underWay = [];

    /// <summary>Whether a request of the type proves a team's owner by its take-over id, or looks a team up by one.</summary>
    public static bool Proves(Type request) => Proving.GetOrAdd(request, type =>
        type == typeof(TakeOver)
        || type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Any(property => property.PropertyType == typeof(TeamKey)));

    /// <summary>A try for a request from the address, or null while the address has none left.</summary>
    public Trial? TryStart(string address)
    {
        lock (gate)
        {
            var left = buckets.GetStatistics(address)?.CurrentAvailablePermits ?? limits.WrongIdsPerAddress;
            var held = underWay.GetValueOrDefault(address);
            if (held >= left)
                return null;
            underWay[address] = held + 1;
            return new Trial(this, address);
        }
    }

    /// <summary>One request's try: counted against its address if its id was wrong, and given back when it ends.</summary>
    public sealed class Trial(WrongIds ids, string address) : IDisposable
    {
        bool isEnded;

        public void CountWrong() => ids.buckets.AttemptAcquire(address, 1).Dispose();

        public void Dispose()
        {
            if (isEnded)
                return;
            isEnded = true;
            lock (ids.gate)
            {
                if (--ids.underWay[address] == 0)
                    ids.underWay.Remove(address);
            }
        }
    }

    /// <summary>Whether the store's answer, or its refusal, says that the id was wrong.</summary>
    public static bool IsWrong(StoreRequest request, object? answer) => request is TakeOver && answer is null;

    public static bool IsWrong(StoreException refusal) => refusal.Refusal == StoreRefusal.OwnedElsewhere;

    public void Dispose() => buckets.Dispose();
}
