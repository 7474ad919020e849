using Dolvane.Online.Store;

namespace Dolvane.Playtest;

/// <summary>
/// The served store's clock under load, on which every battle lasts a match: a client about to report moves the clock on to
/// a match after its search, as the match would have, rather than wait for it. So the store's rules are kept as they stand,
/// and the figures time the store rather than the matches.
/// </summary>
sealed class MatchClock : TimeProvider
{
    long aheadTicks;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + TimeSpan.FromTicks(Interlocked.Read(ref aheadTicks));

    /// <summary>Moves the clock on until a match has passed since <paramref name="searched"/>, unless it has already.</summary>
    public void PlayMatchAfter(DateTimeOffset searched)
    {
        var due = searched + FindLeagueRivals.ShortestBattle;
        while (true)
        {
            var ahead = Interlocked.Read(ref aheadTicks);
            var missing = due - (System.GetUtcNow() + TimeSpan.FromTicks(ahead));
            if (missing <= TimeSpan.Zero || Interlocked.CompareExchange(ref aheadTicks, ahead + missing.Ticks, ahead) == ahead)
                return;
        }
    }
}
