using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Many addresses of one network ask as fast as they can, each over several kept-alive connections: first for the
/// rankings of a large league, the costliest that a game reads, then for the time, the cheapest. An honest player of
/// another network logs in throughout, and must be answered within a few times what a login takes on a quiet server.
/// </summary>
sealed class NetworkRankings : IHostileAttack
{
    const int Block = 162;
    const int PerAddress = 8;

    public string Name => "network-rankings";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var owner = TeamKey.Generate();
        await using var own = await HostileServer.StartAsync(folder => Fill(folder, isShort ? 20_000 : 100_000, owner));
        using var honest = Client(own, HostileServer.Source(Block + 2, 0), 1);

        await TimeLoginsAsync(honest, owner, 20);
        var logins = isShort ? 100 : 400;
        var quiet = await TimeLoginsAsync(honest, owner, logins);
        var ranking = new ListRanking(new Ranking(LeagueCalendar.WeekOf(HostileServer.Now), RankingKind.Wins, 0));
        var (rankingsAnswered, underRankings) = await UnderFloodAsync(own, Block, isShort ? 16 : 32, ranking, honest, owner, logins);
        var (timesAnswered, underTimes) = await UnderFloodAsync(own, Block + 1, 16, new SyncTime(), honest, owner, logins);

        var quietP50 = Percentiles.Of(quiet).P50;
        // The middle login is held to a few times its quiet time; the slowest are told, but depend on the machine's load.
        var holds = new[] { underRankings, underTimes }.All(under => Percentiles.Of(under).P50 <= 5 * quietP50 + 5);
        return new(
            $"{PerAddress} kept-alive connections from each of many addresses of one network, asking for a large league's " +
            "rankings and then for the time as fast as they can, while a player of another network logs in",
            rankingsAnswered + timesAnswered, rankingsAnswered + timesAnswered, holds,
            new
            {
                loginQuietMs = Shown(quiet),
                loginUnderRankingsMs = Shown(underRankings),
                rankingsAnsweredPerSecond = rankingsAnswered,
                loginUnderTimesMs = Shown(underTimes),
                timesAnsweredPerSecond = timesAnswered,
            });
    }

    static void Fill(string folder, int teams, TeamKey owner)
    {
        using var store = new ObjectStore(folder, TimeProvider.System);
        StoreLoad.Fill(store, teams);
        store.Execute(new SignUp(owner, SeedTeams.Create().First().Profile, 2, new GeoPoint(35, 139), HostileServer.Now));
    }

    /// <summary>How many of the flood's requests were answered a second, and the honest logins timed while it went on.</summary>
    static async Task<(int AnsweredPerSecond, List<double> Logins)> UnderFloodAsync(
        HostileServer server, int block, int addresses, StoreRequest request, HttpClient honest, TeamKey owner, int logins)
    {
        using var ending = new CancellationTokenSource();
        var answered = 0;
        var clients = Enumerable.Range(0, addresses).Select(number => Client(server, HostileServer.Source(block, number), PerAddress)).ToList();
        var asking = clients.SelectMany(client => Enumerable.Range(0, PerAddress).Select(async _ =>
        {
            while (!ending.IsCancellationRequested)
            {
                try
                {
                    using var content = JsonContent.Create(request, request.GetType(), options: StoreWire.Json);
                    using var response = await client.PostAsync(request.GetType().Name, content, ending.Token);
                    await response.Content.ReadAsByteArrayAsync(ending.Token);
                    if (response.IsSuccessStatusCode)
                        Interlocked.Increment(ref answered);
                }
                catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
                {
                    // Refused or over: asked again until the flood ends.
                }
            }
        })).ToList();

        await Task.Delay(TimeSpan.FromSeconds(1));
        var counted = Volatile.Read(ref answered);
        var start = Stopwatch.GetTimestamp();
        var timed = await TimeLoginsAsync(honest, owner, logins);
        var perSecond = (int)((Volatile.Read(ref answered) - counted) / Stopwatch.GetElapsedTime(start).TotalSeconds);
        await ending.CancelAsync();
        await Task.WhenAll(asking);
        clients.ForEach(client => client.Dispose());
        return (perSecond, timed);
    }

    /// <summary>The honest player's logins, one after another, each timed in milliseconds: a failure counts as endless.</summary>
    static async Task<List<double>> TimeLoginsAsync(HttpClient client, TeamKey owner, int count)
    {
        var timings = new List<double>();
        for (var login = 0; login < count; login++)
        {
            var start = Stopwatch.GetTimestamp();
            try
            {
                using var content = JsonContent.Create(new LogIn(owner, 0, 0, HostileServer.Now), options: StoreWire.Json);
                using var response = await client.PostAsync(nameof(LogIn), content);
                await response.Content.ReadAsByteArrayAsync();
                timings.Add(response.IsSuccessStatusCode ? Stopwatch.GetElapsedTime(start).TotalMilliseconds : double.PositiveInfinity);
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
            {
                timings.Add(double.PositiveInfinity);
            }
        }
        timings.Sort();
        return timings;
    }

    static object Shown(List<double> sorted) => Percentiles.Of(sorted) is var (p50, p99)
        ? new { p50 = Math.Round(p50, 1), p99 = Math.Round(p99, 1) }
        : null!;

    static HttpClient Client(HostileServer server, IPAddress source, int connections)
    {
        var handler = HostileServer.From(source);
        handler.MaxConnectionsPerServer = connections;
        return new(handler) { BaseAddress = new Uri(server.Address, StoreWire.Path), Timeout = TimeSpan.FromSeconds(30) };
    }
}
