using System.Globalization;
using System.Net;
using Microsoft.Data.Sqlite;
using Dolvane.Online.Store;
using Dolvane.Server;
using Microsoft.Extensions.Time.Testing;

namespace Dolvane.Tests.Online.Store;

public sealed class EmbeddedStoreTests : StoreTests
{
    protected override Task<IStore> OpenAsync() => Task.FromResult<IStore>(new EmbeddedStore(Folder, Clock));

    [Fact]
    public void NothingIsOpenedBeforeTheFirstRequest() => Assert.Empty(Directory.GetFiles(Folder));

    [Fact]
    public async Task AStoreFromBeforeBattlesHadTimesStillCountsItsBattlesOnce()
    {
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());
        var battle = Battle(me, rival, BattleOutcome.Win);
        await Store.SendAsync(battle);
        Store.Dispose();
        Sql($"""
            DROP TABLE CountedBattles;
            CREATE TABLE CountedBattles (battleId TEXT, schoolId TEXT, PRIMARY KEY (battleId, schoolId)) STRICT, WITHOUT ROWID;
            INSERT INTO CountedBattles VALUES ('{battle.BattleId}', '{rival.SchoolId}');
            PRAGMA user_version = 1;
            """);

        Store = await OpenAsync();
        await Store.SendAsync(battle);
        Assert.Equal(1, CountedBattles());
        Assert.Equal(1, (await Store.SendAsync(new FindOwnTeam(rival)))!.Total.Win);
    }
    [Theory]
    [InlineData("header")]
    [InlineData("half")]
    [InlineData("page")]
    [InlineData("page in use")]
    [InlineData("empty")]
    [InlineData("a folder")]
    public async Task ADamagedFileIsSetAsideOnceAndTheLeagueBeginsAgainWithItsSchools(string damage)
    {
        var me = await SignUpAsync();
        var file = Path.Combine(Folder, ObjectStore.FileName);
        Store.Dispose();
        if (damage == "page in use")
        {
            // Found not on opening but by a request that reads the damaged part.
            Store = await OpenAsync();
            await Store.SendAsync(new SyncTime());
        }
        Damage(file, damage);
        if (damage != "page in use")
            Store = await OpenAsync();
        var damaged = File.Exists(file) ? File.ReadAllBytes(file) : null;

        Assert.Equal(47, (await Store.SendAsync(new FindLeagueRivals([], []))).Count);
        Assert.Null(await Store.SendAsync(new FindOwnTeam(me)));
        Assert.Equal(damaged, damaged is null ? null : File.ReadAllBytes(file + ".damaged1"));
        Assert.True(Path.Exists(file + ".damaged1"));
        var embedded = (EmbeddedStore)Store;
        Assert.True(embedded.TryTakeReset(out var account));
        Assert.Contains("league.db.damaged1", account, StringComparison.Ordinal);
        Assert.False(embedded.TryTakeReset(out _));

        await SignUpAsync();
        Store.Dispose();
        Store = await OpenAsync();
        Assert.False(((EmbeddedStore)Store).TryTakeReset(out _));
        Assert.Single(Directory.GetFileSystemEntries(Folder, "*.damaged*"));
    }

    static void Damage(string file, string how)
    {
        var bytes = File.ReadAllBytes(file);
        var junk = new Random(1);
        switch (how)
        {
            case "header":
                junk.NextBytes(bytes.AsSpan(0, 100));
                File.WriteAllBytes(file, bytes);
                break;
            case "page in use":
                junk.NextBytes(bytes.AsSpan(3 * 4096));
                File.WriteAllBytes(file, bytes);
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            case "a folder":
                File.Delete(file);
                Directory.CreateDirectory(file);
                break;
            case "half":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            default:
                junk.NextBytes(bytes.AsSpan(bytes.Length / 2, 4096));
                File.WriteAllBytes(file, bytes);
                break;
        }
    }
}

public sealed class ServedStoreTests : StoreTests
{
    private GameServer server = null!;

    protected override async Task<IStore> OpenAsync()
    {
        var keys = new AccessKeys("部活", "s3cret key");
        server = await GameServer.StartAsync(new ServerOptions(Folder) { Clock = Clock, Keys = keys });
        return new HttpStore(server.Address, keys);
    }

    public override async Task DisposeAsync()
    {
        await server.DisposeAsync();
        await base.DisposeAsync();
    }

    [Fact]
    public async Task AReportFromTheFutureCannotEndARivalsWeek()
    {
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());
        await AssertRefusedAsync(HttpStatusCode.BadRequest, Battle(me, rival, BattleOutcome.Lose) with { Time = Now.AddDays(7) });
    }
}

/// <summary>What the store must do, wherever it runs.</summary>
public abstract class StoreTests : IAsyncLifetime
{
    private static readonly TeamProfile Profile = new("'); DROP--", 12, 1955, "A區/1區/0", 1, 3, 2, 11, 21, 7, NoBattle: 0);

    private IStore store = null!;

    protected IStore Store { get => store; set => store = value; }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("dolvane-store").FullName;

    // One minute before week 400 ends.
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2025, 2, 10, 14, 59, 0, TimeSpan.Zero));

    protected DateTime Now => LeagueCalendar.FromUtc(Clock.GetUtcNow());

    public async Task InitializeAsync() => store = await OpenAsync();

    public virtual Task DisposeAsync()
    {
        store.Dispose();
        Directory.Delete(Folder, recursive: true);
        return Task.CompletedTask;
    }

    [Fact]
    public async Task ANewStoreIsOpenTellsItsTimeAndHasRivalsForEveryColour()
    {
        Assert.Equal(new Saved<ServerRow>(ServerRow.Initial, Clock.GetUtcNow()), await store.SendAsync(new SyncTime()));

        var seeds = await store.SendAsync(new FindLeagueRivals([], []));
        Assert.Equal(Enumerable.Range(0, 47), seeds.Select(team => team.Profile.Address).Order());
        Assert.All(seeds.CountBy(team => team.Profile.UniformNo % 8), colour => Assert.InRange(colour.Value, 5, 6));
        Assert.Equal([0, 1, 2, 3], seeds.Select(team => 4 * team.Total.Win / team.Total.Battle).Distinct().Order());
        Assert.Empty(await RankingAsync(0, RankingKind.Wins));
    }

    [Fact]
    public async Task SigningUpTwiceKeepsOneTeamWhichItsTakeOverIdFinds()
    {
        var me = await SignUpAsync();
        await store.SendAsync(new SignUp(me, Profile with { Address = 3 }, 2, new GeoPoint(0, 0), Now));

        var row = Assert.Single(await store.SendAsync(new FindLeagueRivals([], [])), team => team.SchoolId == me.SchoolId);
        Assert.Equal((Profile with { Address = 3 }, 400, Now.AddDays(7)), (row.Profile, row.WeeklyNum, row.EditableTime));
        Assert.Equal(me.SchoolId, (await store.SendAsync(new TakeOver(me.TakeoverId, Now)))?.Row.SchoolId);
        Assert.Null(await store.SendAsync(new TakeOver("", Now)));
        Assert.Null(await store.SendAsync(new FindOwnTeam(TeamKey.Generate())));
    }

    [Fact]
    public async Task OnlyTheOwnerWritesToATeamAndOnlyValuesInRange()
    {
        var me = await SignUpAsync();
        var before = await RowAsync(me);
        var thief = me with { TakeoverId = "1111111111" };
        var seed = new TeamKey(SeedTeams.Create().First().SchoolId, "1111111111");

        StoreRequest<Saved<TeamRow>>[] forbidden =
        [
            new SignUp(thief, Profile, 2, new GeoPoint(0, 0), Now), new SignUp(seed, Profile, 2, new GeoPoint(0, 0), Now),
            new LogIn(thief, 0, 0, Now), new UpdateProfile(thief, Profile, true, Now),
            new RegisterForWeek(thief, Profile, true, Now), Battle(TeamKey.Generate(), me, BattleOutcome.Lose),
        ];
        StoreRequest<Saved<TeamRow>>[] outOfRange =
        [
            new UpdateProfile(me, Profile with { Address = 47 }, true, Now),
            new UpdateProfile(me, Profile with { SchoolName = "two\nlines" }, true, Now),
            new RegisterForWeek(me, Profile with { Achieve1 = -1 }, true, Now), new LogIn(me, 1, 2, Now),
            Battle(me, me, BattleOutcome.Win, goals: -1), Battle(me, me, (BattleOutcome)3),
        ];
        foreach (var request in forbidden)
            await AssertRefusedAsync(HttpStatusCode.Forbidden, request);
        foreach (var request in outOfRange)
            await AssertRefusedAsync(HttpStatusCode.BadRequest, request);
        Assert.Equal(before, await RowAsync(me));
    }

    [Fact]
    public async Task BattlesSentAtOnceAndSentAgainCountOnceEachAndSurviveAProfileUpdate()
    {
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());
        Clock.Advance(TimeSpan.FromMinutes(1));
        var battles = Enumerable.Range(0, 30).Select(n => Battle(me, rival, (BattleOutcome)(n % 3), goals: n % 2)).ToList();

        var update = store.SendAsync(new UpdateProfile(rival, Profile with { Tactics = 3 }, MoveEditableTime: false, Now));
        await Task.WhenAll([update, .. battles.Concat(battles).Select(battle => store.SendAsync(battle))]);

        var row = await RowAsync(rival);
        Assert.Equal((401, new Tally(30, 10, 10, 10, 15), 0.5), (row.WeeklyNum, row.Weekly, row.WeeklyScoreRate));
        Assert.Equal((3, new Tally(30, 10, 10, 10, 0)), (row.Profile.Tactics, row.Total));
        Assert.Single(await RankingAsync(401, RankingKind.Wins));
    }

    [Fact]
    public async Task ACountedBattleIsRefusedOnceItIsTooOldToSendAndOnlyThenForgotten()
    {
        var (me, rival) = (await SignUpAsync(), await SignUpAsync());
        var old = Battle(me, rival, BattleOutcome.Win);
        await store.SendAsync(old);
        Clock.Advance(RecordBattle.RecountHorizon - TimeSpan.FromMinutes(1));
        await store.SendAsync(old);
        Assert.Equal(1, CountedBattles());

        Clock.Advance(TimeSpan.FromHours(2));
        await AssertRefusedAsync(HttpStatusCode.BadRequest, old);
        await store.SendAsync(Battle(me, rival, BattleOutcome.Win));
        Assert.Equal(1, CountedBattles());
        Assert.Equal(2, (await RowAsync(rival)).Total.Win);
    }

    [Fact]
    public async Task ANewWeekKeepsTheOldRowForItsRankingAndALaggingClockDoesNotGoBack()
    {
        var me = await SignUpAsync();
        await store.SendAsync(Battle(me, me, BattleOutcome.Win, goals: 3));
        var late = Battle(me, me, BattleOutcome.Draw);
        Clock.Advance(TimeSpan.FromMinutes(1));

        await store.SendAsync(new RegisterForWeek(me, Profile with { Address = 1 }, true, Now));
        var row = (await store.SendAsync(late)).Row;
        Assert.Equal((401, new Tally(1, 0, 0, 1, 0), 2), (row.WeeklyNum, row.Weekly, row.Total.Battle));
        var closed = Assert.Single(await RankingAsync(400, RankingKind.Wins));
        Assert.Equal((1, 12, 3), (closed.OldData, closed.Profile.Address, closed.Weekly.Score));

        row = (await store.SendAsync(new RegisterForWeek(me, Profile, true, Now))).Row;
        Assert.Equal((Tally.Zero, 2), (row.Weekly, row.Total.Battle));
    }

    [Fact]
    public async Task ALoginTurnsTheSameLossesIntoWinsOnlyOnce()
    {
        var me = await SignUpAsync();
        foreach (var goals in new[] { 3, 3, 3, 3, 2, 2 })
            await store.SendAsync(Battle(me, me, BattleOutcome.Lose, goals));

        await store.SendAsync(new LogIn(me, AwayWins: 3, LossesSeen: 6, Now));
        var row = (await store.SendAsync(new LogIn(me, AwayWins: 2, LossesSeen: 6, Now))).Row;
        Assert.Equal((new Tally(9, 3, 6, 0, 22), new Tally(9, 3, 6, 0, 6)), (row.Weekly, row.Total));
        Assert.Equal(row.Total, (await store.SendAsync(new TakeOver(me.TakeoverId, Now)))?.Row.Total);
    }

    [Fact]
    public async Task SearchesSkipWhoeverMayNotBeChallenged()
    {
        TeamRow Team(string id, double latitude, int uniform = 60) => TeamRow.Founded(
            id, Profile with { UniformNo = uniform }, new GeoPoint(latitude, 0), Now.AddSeconds(-latitude));
        AddTeams(
            Team("known", 1), Team("banned", 2) with { Ban = 1 }, Team("closed", 3) with { OldData = 1 },
            Team("resting", 4) with { Profile = Profile with { NoBattle = 1 } }, Team("tired", 5) with { BattleChallenged = 20 },
            Team("clash", 6, uniform: 61), Team("abroad", 7) with { Profile = Profile with { Address = 13 } },
            Team("far", 80), Team("near", 8), Team("further", 89), Team("furthest", 90));
        string[] excluded = ["known", .. SeedTeams.Create().Select(team => team.SchoolId)];

        var league = await store.SendAsync(new FindLeagueRivals([61], excluded));
        Assert.Equal(["abroad", "near", "far", "further", "furthest"], league.Select(team => team.SchoolId));
        var cup = await store.SendAsync(new FindNearestTeams([11, 12], excluded, new GeoPoint(0, 0), Limit: 4));
        Assert.Equal(["tired", "clash", "near", "far"], cup.Select(team => team.SchoolId));
        Assert.Equal(50, (await store.SendAsync(new FindLeagueRivals([], []))).Count);
    }

    [Fact]
    public async Task RankingsList300ByScoreThenTimeAndCountBeyondThem()
    {
        AddTeams([.. Enumerable.Range(0, 400).Select(number =>
            TeamRow.Founded($"{number}", Profile, new GeoPoint(0, 0), Now.AddSeconds(-number)) with
            {
                Weekly = Tally.Zero with { Win = number / 2, Battle = number },
                WeeklyScoreRate = number % 5,
            })]);

        var wins = await RankingAsync(400, RankingKind.Wins);
        Assert.Equal(Enumerable.Range(100, 300).Reverse().Select(number => $"{number}"), wins.Select(team => team.SchoolId));
        var rates = await RankingAsync(400, RankingKind.ScoreRate, minBattles: 393);
        Assert.Equal(["399", "394", "398", "393", "397", "396"], rates.Select(team => team.SchoolId));
        Assert.Equal(396, await store.SendAsync(new CountBetterTeams(new Ranking(400, RankingKind.Wins, 0), Score: 1)));
    }

    protected abstract Task<IStore> OpenAsync();

    protected async Task<TeamKey> SignUpAsync()
    {
        var key = TeamKey.Generate();
        await store.SendAsync(new SignUp(key, Profile, 2, new GeoPoint(1, 2), Now));
        return key;
    }

    protected RecordBattle Battle(TeamKey reporter, TeamKey team, BattleOutcome outcome, int goals = 0) =>
        new(reporter, TeamKey.GenerateId(RecordBattle.BattleIdLength), team.SchoolId, outcome, goals, Now);

    protected async Task AssertRefusedAsync<T>(HttpStatusCode status, StoreRequest<T> request)
    {
        var refusal = await Assert.ThrowsAsync<StoreException>(() => store.SendAsync(request));
        Assert.Equal(status, refusal.Status);
        Assert.NotEmpty(refusal.Message);
    }

    private async Task<TeamRow> RowAsync(TeamKey key) => (await store.SendAsync(new FindOwnTeam(key)))!;

    private Task<IReadOnlyList<TeamRow>> RankingAsync(int week, RankingKind kind, int minBattles = 0) =>
        store.SendAsync(new ListRanking(new Ranking(week, kind, minBattles)));

    protected int CountedBattles() => Convert.ToInt32(Sql("SELECT count(*) FROM CountedBattles"), CultureInfo.InvariantCulture);

    protected object? Sql(string text)
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(Folder, "league.db")};Pooling=False");
        file.Open();
        using var command = new SqliteCommand(text, file);
        return command.ExecuteScalar();
    }

    private void AddTeams(params TeamRow[] teams)
    {
        using var file = new ObjectStore(Folder, Clock);
        file.AddTeams(teams);
    }
}
