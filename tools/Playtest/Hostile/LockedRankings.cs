using System.Diagnostics;
using System.Net.Http.Json;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Another program holds the store file's write lock while a few addresses send writes, more than the store has turns,
/// that wait for it. A player who reads the rankings meanwhile must be answered each time: the file's journal answers a
/// read, so reads must not wait behind writes that wait on the file.
/// </summary>
sealed class LockedRankings : IHostileAttack
{
    const int Block = 152;
    const int Addresses = 8;
    const int PerAddress = 8;

    public string Name => "locked-rankings";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var seconds = isShort ? 8 : 24;
        using var ending = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var holding = LockedStore.HoldLockAsync(server.StoreFile, ending.Token);
        await Task.Delay(500);

        var clients = Enumerable.Range(0, Addresses)
            .Select(number => server.StoreClient(HostileServer.Source(Block, number), TimeSpan.FromSeconds(60)))
            .ToList();
        var writing = Enumerable.Range(0, Addresses * PerAddress).Select(number => WriteAsync(clients[number % Addresses])).ToList();
        await Task.Delay(1000);

        using var reader = server.StoreClient(HostileServer.Source(Block + 2, 0), TimeSpan.FromSeconds(10));
        var reads = new List<double?>();
        while (!ending.IsCancellationRequested)
        {
            reads.Add(await RankingAsync(reader));
            await Task.Delay(500);
        }
        await holding;
        var written = await Task.WhenAll(writing);
        clients.ForEach(client => client.Dispose());

        // A ranking takes milliseconds; a second is for a machine that is busy with other work.
        var served = reads.Count(wait => wait <= 1);
        return new(
            $"the store file locked for {seconds} s by another program, while {writing.Count} writes from {Addresses} addresses " +
            $"wait for it, and a player reads the rankings",
            writing.Count, 0, served == reads.Count && reads.Count > 0,
            new
            {
                rankingsWithin1s = $"{served} of {reads.Count}",
                slowestRankingSeconds = reads.Max() is { } slowest ? Math.Round(slowest, 2) : (double?)null,
                writesAnswered = written.Count(answered => answered),
            });
    }

    static async Task<bool> WriteAsync(HttpClient client)
    {
        try
        {
            using var response = await client.PostAsync(nameof(SyncTime), JsonContent.Create(new SyncTime(), options: StoreWire.Json));
            return response.IsSuccessStatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    /// <summary>How long a ranking took to be answered; null when it was refused or never came.</summary>
    static async Task<double?> RankingAsync(HttpClient reader)
    {
        var start = Stopwatch.GetTimestamp();
        var ranking = new ListRanking(new Ranking(LeagueCalendar.WeekOf(HostileServer.Now), RankingKind.Wins, 0));
        try
        {
            using var response = await reader.PostAsync(nameof(ListRanking), JsonContent.Create(ranking, options: StoreWire.Json));
            return response.IsSuccessStatusCode ? Stopwatch.GetElapsedTime(start).TotalSeconds : null;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }
}
