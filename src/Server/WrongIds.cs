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
/// that is known once the store has answered: so the bucket is looked into before a request and drawn from after it.
/// Requests that are under way when the bucket runs dry still count, so an address may try a few more than the bucket
/// holds, as many as it may have store requests at once.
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

    /// <summary>Whether a request of the type proves a team's owner by its take-over id, or looks a team up by one.</summary>
    public static bool Proves(Type request) => Proving.GetOrAdd(request, type =>
        type == typeof(TakeOver)
        || type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Any(property => property.PropertyType == typeof(TeamKey)));

    /// <summary>Whether a request from the address may try an id now.</summary>
    /// <remarks>A lease of no permits would tell as much, but the partitions then fill their buckets again too soon.</remarks>
    public bool MayTry(string address) => buckets.GetStatistics(address)?.CurrentAvailablePermits is null or > 0;

    /// <summary>Counts a wrong id against the address.</summary>
    public void Count(string address) => buckets.AttemptAcquire(address, 1).Dispose();

    /// <summary>Whether the store's answer, or its refusal, says that the id was wrong.</summary>
    public static bool IsWrong(StoreRequest request, object? answer) => request is TakeOver && answer is null;

    public static bool IsWrong(StoreException refusal) => refusal.Refusal == StoreRefusal.OwnedElsewhere;

    public void Dispose() => buckets.Dispose();
}
