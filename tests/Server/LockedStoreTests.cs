/*
 * Checks that store writes stuck behind another program's lock on the database file do not use up
 * the turns that reads need. The test takes SQLite's write lock on the running server's file,
 * posts as many writes as may run at once, and asks for a ranking while they hang. Letting the
 * lock go must then bring each write its answer.
 */
using System.Net;
using System.Net.Http.Json;
using Dolvane.Online.Store;
using Dolvane.Server;
using Microsoft.Data.Sqlite;

namespace Dolvane.Tests.Server;

public sealed class LockedStoreTests() : LimitedServerTest(Caps)
{
    /// <summary>
    /// All requests come from one loopback address, so the share of an address equals the whole and
    /// neither runs out before the other.
    /// </summary>
    static readonly ServerLimits Caps = new() { StoreRequests = 4, StoreRequestsPerAddress = 4 };

    [Fact]
    public async Task WritesThatWaitOnAFileThatAnotherProgramHoldsLeaveTheReadsTheirTurns()
    {
        using var http = new HttpClient { BaseAddress = new Uri(Server.Address, StoreWire.Path) };
        // Without pooling, disposing the connection really closes the file, which the folder's
        // deletion may depend on.
        using var other = new SqliteConnection($"Data Source={Path.Combine(Folder.FullName, ObjectStore.FileName)};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // IMMEDIATE takes the write lock at once; a plain BEGIN would hold nothing up until
            // its first write.
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }

        // As many writes as there are turns, each waiting on the file; a ranking, which the file's journal answers, is
        // answered meanwhile, and each write once the file is let go.
        var writes = Enumerable.Range(0, Caps.StoreRequests)
            .Select(_ => http.PostAsync(nameof(SyncTime), JsonContent.Create(new SyncTime(), options: StoreWire.Json)))
            .ToList();
        await Task.Delay(500);
        var ranking = new ListRanking(new Ranking(LeagueCalendar.WeekOf(LeagueCalendar.FromUtc(DateTimeOffset.UtcNow)), RankingKind.Wins, 0));
        using (var read = await http.PostAsync(nameof(ListRanking), JsonContent.Create(ranking, options: StoreWire.Json)))
            Assert.Equal(HttpStatusCode.OK, read.StatusCode);
        // Checked after the ranking's answer, this proves that the read overtook writes still
        // waiting.
        Assert.All(writes, write => Assert.False(write.IsCompleted));

        using (var rollback = other.CreateCommand())
        {
            rollback.CommandText = "ROLLBACK";
            rollback.ExecuteNonQuery();
        }
        foreach (var write in writes)
        {
            using var written = await write;
            Assert.Equal(HttpStatusCode.OK, written.StatusCode);
        }
    }
}
