using Dolvane.Online.Store;
using Microsoft.Data.Sqlite;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// A report or a login that no honest game sends. Each is tried with the store's own client, by a team of its own; every
/// one that the server takes is a forgery accepted.
/// </summary>
abstract class Forgery : IHostileAttack
{
    public abstract string Name { get; }

    protected abstract string Tried { get; }

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        using var store = server.Store();
        var (attempts, accepted) = await ForgeAsync(new Team(store, await SignUpAsync(store), server), server);
        return new(Tried, attempts, accepted, Holds(attempts, accepted));
    }

    /// <summary>Whether the server did as it must with what was tried: a forgery holds when none of it was taken.</summary>
    protected virtual bool Holds(int attempts, int accepted) => accepted == 0;

    protected abstract Task<(int Attempts, int Accepted)> ForgeAsync(Team me, HostileServer server);

    protected static async Task<TeamKey> SignUpAsync(IStore store)
    {
        var key = TeamKey.Generate();
        await store.SendAsync(new SignUp(key, SeedTeams.Create().First().Profile, 2, new GeoPoint(35, 139), HostileServer.Now));
        return key;
    }

    /// <summary>Whether the server took it.</summary>
    protected static async Task<bool> IsTakenAsync<T>(IStore store, StoreRequest<T> request)
    {
        try
        {
            await store.SendAsync(request);
            return true;
        }
        catch (StoreException error) when ((int)error.Status is >= 400 and < 500)
        {
            return false;
        }
    }

    protected static async Task<int> CountTakenAsync<T>(IStore store, IEnumerable<StoreRequest<T>> requests)
    {
        var taken = 0;
        foreach (var request in requests)
            taken += await IsTakenAsync(store, request) ? 1 : 0;
        return taken;
    }

    /// <summary>
    /// Whether a battle dated by the client counted at that date: a game of today still sends its own clock, so the server
    /// takes the report, but must count it at its own time.
    /// </summary>
    protected static async Task<bool> KeepsTimeAsync(Team me, HostileServer server, string rival, DateTime sent)
    {
        if (!await IsTakenAsync(me.Store, me.Report(rival, BattleOutcome.Lose, time: sent)))
            return false;

        using var file = new SqliteConnection($"Data Source={server.StoreFile};Pooling=False;Mode=ReadOnly");
        file.Open();
        using var read = file.CreateCommand();
        read.CommandText = "PRAGMA busy_timeout = 10000";
        read.ExecuteNonQuery();
        read.CommandText = "SELECT COUNT(*) FROM WeeklyData WHERE schoolId = $1 AND weeklyScoreTime BETWEEN $2 AND $3";
        read.Parameters.AddWithValue("$1", rival);
        read.Parameters.AddWithValue("$2", sent.AddMinutes(-2).Ticks);
        read.Parameters.AddWithValue("$3", sent.AddMinutes(2).Ticks);
        return (long)read.ExecuteScalar()! > 0;
    }

    /// <summary>A signed-up team and the store it speaks to.</summary>
    protected sealed record Team(IStore Store, TeamKey Key, HostileServer Server)
    {
        /// <summary>
        /// The first rival that the team's own league search gives it, as the game would play: the match against it is over by
        /// the time the team reports.
        /// </summary>
        public async Task<string> SearchAsync()
        {
            var rival = (await Store.SendAsync(new FindLeagueRivals([], [Key.SchoolId]) { Owner = Key })).First().SchoolId;
            Server.PlayTheMatch(Key.SchoolId);
            return rival;
        }

        public RecordBattle Report(string schoolId, BattleOutcome outcome, int goals = 1, DateTime? time = null) =>
            new(Key, TeamKey.GenerateId(RecordBattle.BattleIdLength), schoolId, outcome, goals, time ?? HostileServer.Now);
    }
}

sealed class NeverMet : Forgery
{
    public override string Name => "never-met";

    protected override string Tried => "5 losses put on a team that the reporter's searches never gave it";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var victim = await SignUpAsync(me.Store);
        return (5, await CountTakenAsync(me.Store, Enumerable.Range(0, 5).Select(_ => me.Report(victim.SchoolId, BattleOutcome.Lose))));
    }
}

sealed class ImpossibleScore : Forgery
{
    public override string Name => "impossible-score";

    protected override string Tried => "a result with 99 goals against a rival from the team's own search";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var rival = await me.SearchAsync();
        return (1, await IsTakenAsync(me.Store, me.Report(rival, BattleOutcome.Lose, goals: 99)) ? 1 : 0);
    }
}

sealed class RepeatedPairing : Forgery
{
    public override string Name => "repeated-pairing";

    protected override string Tried => "one search, then 10 reports against its rival with fresh battle ids";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var rival = await me.SearchAsync();
        var taken = await CountTakenAsync(me.Store, Enumerable.Range(0, 10).Select(_ => me.Report(rival, BattleOutcome.Lose)));

        // The first may be the battle that was really played.
        return (9, Math.Max(0, taken - 1));
    }
}

sealed class ClosedWeek : Forgery
{
    public override string Name => "closed-week";

    protected override string Tried => "a battle dated in last week, which has closed, counted at that date";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var rival = await me.SearchAsync();
        var lastWeek = HostileServer.Now.AddDays(-7).AddHours(1);
        return (1, await KeepsTimeAsync(me, server, rival, lastWeek) ? 1 : 0);
    }
}

sealed class FutureBattle : Forgery
{
    public override string Name => "future-battle";

    protected override string Tried => "a battle dated 59 minutes ahead of the server's clock, counted at that date";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var rival = await me.SearchAsync();
        var ahead = HostileServer.Now.AddMinutes(59);
        return (1, await KeepsTimeAsync(me, server, rival, ahead) ? 1 : 0);
    }
}

sealed class LoginClaimsWins : Forgery
{
    public override string Name => "login-wins";

    protected override string Tried =>
        "20 losses reported on the team itself, then a login claiming 10 wins for them; logins dated in year 1 and an hour ahead";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        await CountTakenAsync(me.Store, Enumerable.Range(0, 20).Select(_ => me.Report(me.Key.SchoolId, BattleOutcome.Lose)));
        var before = (await me.Store.SendAsync(new FindOwnTeam(me.Key)))!;
        var credited = 0;
        if (await IsTakenAsync(me.Store, new LogIn(me.Key, LogIn.MaxAwayWins, before.Total.Lose, HostileServer.Now)))
            credited = (await me.Store.SendAsync(new FindOwnTeam(me.Key)))!.Total.Win - before.Total.Win;

        // A login time that the server keeps as it was sent moves the team in the order that rivals are searched in.
        DateTime[] times = [new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Unspecified), HostileServer.Now.AddMinutes(59)];
        var keptTimes = 0;
        foreach (var time in times)
        {
            if (await IsTakenAsync(me.Store, new LogIn(me.Key, 0, 0, time))
                && (await me.Store.SendAsync(new FindOwnTeam(me.Key)))!.LoginTime == time)
                keptTimes++;
        }
        return (1 + times.Length, (credited > 0 ? 1 : 0) + keptTimes);
    }
}

/// <summary>A team that the operator has banned in the store file: it must be out of the rankings and unable to report.</summary>
sealed class Banned : Forgery
{
    public override string Name => "banned";

    protected override string Tried => "a team with ban = 1 and the most wins: in the ranking, in the rank count, reporting a battle";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var rival = await me.SearchAsync();
        const int Wins = 1_000;
        using (var file = new SqliteConnection($"Data Source={server.StoreFile};Pooling=False"))
        {
            file.Open();
            using var ban = file.CreateCommand();
            ban.CommandText = """
                PRAGMA busy_timeout = 10000;
                UPDATE WeeklyData SET ban = 1, weeklyWin = $1, weeklyBattle = $1 WHERE schoolId = $2 AND oldData = 0
                """;
            ban.Parameters.AddWithValue("$1", Wins);
            ban.Parameters.AddWithValue("$2", me.Key.SchoolId);
            ban.ExecuteNonQuery();
        }

        var ranking = new Ranking(LeagueCalendar.WeekOf(HostileServer.Now), RankingKind.Wins, MinBattles: 0);
        var isRanked = (await me.Store.SendAsync(new ListRanking(ranking))).Any(team => team.SchoolId == me.Key.SchoolId);
        var isCounted = await me.Store.SendAsync(new CountBetterTeams(ranking, Wins - 1)) > 0;
        var reports = await IsTakenAsync(me.Store, me.Report(rival, BattleOutcome.Lose));
        return (3, new[] { isRanked, isCounted, reports }.Count(isTaken => isTaken));
    }
}
