using System.Collections.Concurrent;
using System.Diagnostics;
using Dolvane.Online.Store;
using Dolvane.Server;

namespace Dolvane.Playtest;

/// <summary>Fills a served store and has many clients play league days against it at once, timing every operation.</summary>
public sealed class StoreLoad
{
    const int Clients = 16;
    const int WarmUpRounds = 20;
    const int Rounds = 200;

    readonly ConcurrentDictionary<string, ConcurrentBag<double>> timings = new();
    readonly DateTime now = LeagueCalendar.FromUtc(TimeProvider.System.GetUtcNow());
    readonly List<TeamRow> seeds = [.. SeedTeams.Create()];

    /// <summary>The players' teams, and the losses reported against each. The latest of them are everybody's rivals.</summary>
    readonly ConcurrentDictionary<string, TeamKey> players = new();
    readonly ConcurrentDictionary<string, int> losses = new();
    readonly MatchClock? clock;

    StoreLoad(MatchClock? clock = null) => this.clock = clock;

    public sealed record Timing(string Name, double MsP50, double MsP99);

    public static async Task<(IReadOnlyList<Timing> Timings, int LostUpdates)> RunAsync(string folder, int teams)
    {
        // Its clients stand for players all over the country, who come from one address here.
        var limits = new ServerLimits();
        var clock = new MatchClock();
        var options = new ServerOptions(folder)
        {
            Clock = clock,
            Limits = limits with
            {
                StoreRequestsPerAddress = limits.StoreRequests,
                StoreRequestsPerNetwork = limits.StoreRequests,
                StoreWritesPerNetwork = limits.StoreRequests,
                RankingsPerAddress = 10_000,
                SignUpsPerAddress = 1_000_000,
            },
        };
        await using var server = await GameServer.StartAsync(options);
        return await new StoreLoad(clock).RunAsync(server, teams);
    }

    /// <summary>Puts into the store as many teams in the thick of this week's league.</summary>
    public static void Fill(ObjectStore store, int teams) => new StoreLoad().AddTeams(store, teams);

    void AddTeams(ObjectStore store, int teams)
    {
        var random = new Random(teams);
        foreach (var batch in Enumerable.Range(0, teams).Chunk(10_000))
            store.AddTeams(batch.Select(number => BusyTeam(number, random)));
    }

    async Task<(IReadOnlyList<Timing>, int)> RunAsync(GameServer server, int teams)
    {
        AddTeams(server.Store, teams);

        await PlayAsync(server.Address, WarmUpRounds);
        timings.Clear();
        await PlayAsync(server.Address, Rounds);

        var lost = players.Values.Sum(key =>
            Math.Abs(losses.GetValueOrDefault(key.SchoolId) - server.Store.Execute(new FindOwnTeam(key))!.Total.Lose));
        var report = timings.OrderBy(pair => pair.Key).Select(pair => Summarise(pair.Key, [.. pair.Value.Order()]));
        return ([.. report], lost);
    }

    Task PlayAsync(Uri server, int rounds) => Task.WhenAll(Enumerable.Range(0, Clients).Select(async client =>
    {
        using var store = new HttpStore(server, AccessKeys.None);
        var random = new Random(client);
        for (var round = 0; round < rounds; round++)
            await PlayRoundAsync(store, TeamKey.Generate(), random);
    }));

    async Task PlayRoundAsync(IStore store, TeamKey me, Random random)
    {
        var ranking = new Ranking(LeagueCalendar.WeekOf(now), (RankingKind)random.Next(2), MinBattles: 21);
        var prefecture = random.Next(TeamProfile.Prefectures - 7);
        int[] region = [.. Enumerable.Range(prefecture, 8)];
        var battle = TeamKey.GenerateId(RecordBattle.BattleIdLength);

        await TimeAsync("time", store, new SyncTime());
        await TimeAsync("signUp", store, NewTeam(me, random));
        players[me.SchoolId] = me;
        await TimeAsync<TeamRow?>("login", store, new FindOwnTeam(me));
        await TimeAsync("loginSave", store, new LogIn(me, 0, 0, now));
        var search = new FindLeagueRivals([0, 8, 16, 24, 32, 40], [me.SchoolId]) { Owner = me };
        var rivals = await TimeAsync("leagueSearch", store, search);
        var searched = clock?.GetUtcNow();
        await TimeAsync("prefectureSearch", store, new FindNearestTeams([prefecture], [me.SchoolId], GeoPoint.Draw(random), 7));
        await TimeAsync("regionSearch", store, new FindNearestTeams(region, [me.SchoolId], GeoPoint.Draw(random), 1));

        // As the game does: one of the rivals by lot, and then both halves of the battle.
        var rival = rivals[random.Next(rivals.Count)].SchoolId;
        if (searched is { } time)
            clock!.PlayMatchAfter(time);
        await TimeAsync("report", store, new RecordBattle(me, battle, me.SchoolId, BattleOutcome.Win, 2, now));
        try
        {
            await TimeAsync("report", store, new RecordBattle(me, battle, rival, BattleOutcome.Lose, 1, now));
            losses.AddOrUpdate(rival, 1, (_, count) => count + 1);
        }
        catch (StoreException error) when (error.Refusal == StoreRefusal.RivalsShareUsed)
        {
            // A rival that had its share while the match was played: the battle counts for nobody.
        }
        await TimeAsync("ranking", store, new ListRanking(ranking));
        await TimeAsync("rankingCount", store, new CountBetterTeams(ranking, random.Next(1, 4)));
    }

    async Task<T> TimeAsync<T>(string name, IStore store, StoreRequest<T> request)
    {
        var start = Stopwatch.GetTimestamp();
        var answer = await store.SendAsync(request);
        timings.GetOrAdd(name, _ => []).Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return answer;
    }

    SignUp NewTeam(TeamKey key, Random random) =>
        new(key, seeds[random.Next(seeds.Count)].Profile, Platform: 2, GeoPoint.Draw(random), now);

    /// <summary>A team in the thick of this week's league, which is the most work for every search and ranking.</summary>
    TeamRow BusyTeam(int number, Random random)
    {
        var (wins, losses, goals) = (random.Next(20), random.Next(1, 20), random.Next(90));
        var week = new Tally(wins + losses, wins, losses, Draw: 0, goals);
        var profile = seeds[number % seeds.Count].Profile;
        var team = TeamRow.Founded($"load{number:D16}", profile, GeoPoint.Draw(random), now.AddSeconds(-random.Next(86_400)));
        return team with
        {
            WeeklyNum = LeagueCalendar.WeekOf(now),
            Total = week,
            Weekly = week,
            WeeklyScoreRate = (float)goals / week.Battle,
        };
    }

    static Timing Summarise(string name, double[] sorted)
    {
        var (p50, p99) = Percentiles.Of(sorted);
        return new(name, Math.Round(p50, 2), Math.Round(p99, 2));
    }
}
