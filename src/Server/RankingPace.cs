using System.Threading.RateLimiting;

namespace Dolvane.Server;

/// <summary>
/// The pace at which one address may ask for the rankings, the costliest reads: a few at once, and then one more every
/// refill. One asked sooner waits for its turn rather than being refused, holding nothing of the store's meanwhile, and
/// gets the 503 of a busy store only once it has waited as long as a request waits for a turn. The framework's token
/// buckets, one for each address, are forgotten once they have been full for a while.
/// </summary>
sealed class RankingPace(ServerLimits limits) : IDisposable
{
    readonly PartitionedRateLimiter<string> buckets = PartitionedRateLimiter.Create<string, string>(
        address => RateLimitPartition.GetTokenBucketLimiter(address, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = limits.RankingsPerAddress,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = limits.RankingRefill,
            QueueLimit = limits.RankingsPerAddress,
            QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
            AutoReplenishment = true,
        }));

    /// <returns>Whether the address may ask now: false when it would have had to wait past the patience.</returns>
    public async Task<bool> WaitAsync(string address, TimeSpan patience, CancellationToken cancellation)
    {
        using var giveUp = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        giveUp.CancelAfter(patience);
        try
        {
            using var lease = await buckets.AcquireAsync(address, 1, giveUp.Token).ConfigureAwait(false);
            return lease.IsAcquired;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public void Dispose() => buckets.Dispose();
}
