using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Battles whose halves are not both of one pairing, and honest battles that the pairing must not refuse. Where an honest case
/// needs time to pass, the store file is changed as that time would have changed it.
/// </summary>
abstract class PairingAttack : Forgery
{
    /// <summary>A whole battle as the game reports it, own half first; answers whether both halves were taken.</summary>
    protected static async Task<bool> PlayAsync(Team me, string rival, RecordBattle? battle = null)
    {
        var mine = battle ?? me.Report(me.Key.SchoolId, BattleOutcome.Win, goals: 2);
        var theirs = mine with { SchoolId = rival, Outcome = Mirrored(mine.Outcome), Goals = 0 };
        return await IsTakenAsync(me.Store, mine) & await IsTakenAsync(me.Store, theirs);
    }

    protected static BattleOutcome Mirrored(BattleOutcome outcome) => outcome switch
    {
        BattleOutcome.Win => BattleOutcome.Lose,
        BattleOutcome.Lose => BattleOutcome.Win,
        _ => outcome,
    };

    protected static async Task<TeamRow> RowAsync(IStore store, TeamKey key) => (await store.SendAsync(new FindOwnTeam(key)))!;

    /// <summary>Changes the store file as the operator, or time, would.</summary>
    protected static void Edit(HostileServer server, string sql, params object[] values) => server.Edit(sql, values);
}

sealed class OwnHalfUnpaired : PairingAttack
{
    public override string Name => "own-half-unpaired";

    protected override string Tried =>
        "the own half of a 99-0 win against a rival that the search left out; then 3 rematches within the hour, own half first";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var victim = await SignUpAsync(me.Store);
        await me.Store.SendAsync(new FindLeagueRivals([], [me.Key.SchoolId, victim.SchoolId]));
        server.PlayTheMatch(me.Key.SchoolId);
        var forged = me.Report(me.Key.SchoolId, BattleOutcome.Win, goals: RecordBattle.MaxGoals);
        await PlayAsync(me, victim.SchoolId, forged);

        // One battle that was really played, and then its rival again, as a rival that no search offers.
        var rival = await me.SearchAsync();
        await PlayAsync(me, rival);
        for (var rematch = 0; rematch < 3; rematch++)
        {
            await me.SearchAsync();
            await PlayAsync(me, rival, me.Report(me.Key.SchoolId, BattleOutcome.Win, goals: RecordBattle.MaxGoals));
        }
        return (4, (await RowAsync(me.Store, me.Key)).Total.Win - 1);
    }
}

sealed class BannedRetry : PairingAttack
{
    public override string Name => "banned-retry";

    protected override string Tried => "both halves of a battle counted before the team's ban, sent again after it";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var rival = await me.SearchAsync();
        var battle = me.Report(me.Key.SchoolId, BattleOutcome.Win, goals: 2);
        await PlayAsync(me, rival, battle);
        Edit(server, "UPDATE WeeklyData SET ban = 1 WHERE schoolId = $1", me.Key.SchoolId);
        var theirs = battle with { SchoolId = rival, Outcome = BattleOutcome.Lose, Goals = 0 };
        return (2, await CountTakenAsync(me.Store, [battle, theirs]));
    }
}

/// <summary>An honest battle that the server must take: it holds when all of it was.</summary>
abstract class HonestPairing : PairingAttack
{
    protected override bool Holds(int attempts, int accepted) => accepted == attempts;
}

sealed class LateReport : HonestPairing
{
    public override string Name => "honest-late-report";

    protected override string Tried => "a battle reported 25 h after its search, and the result screen's retry of it";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var rival = await me.SearchAsync();
        Edit(server, "UPDATE Pairings SET offeredAt = offeredAt - 90000 WHERE schoolId = $1", me.Key.SchoolId);
        var battle = me.Report(me.Key.SchoolId, BattleOutcome.Win, goals: 2);
        var taken = await PlayAsync(me, rival, battle) & await PlayAsync(me, rival, battle);
        return (1, taken && (await RowAsync(me.Store, me.Key)).Total.Win == 1 ? 1 : 0);
    }
}

sealed class HundredthBattle : HonestPairing
{
    public override string Name => "honest-hundredth";

    protected override string Tried => "a battle after 99 others within the day, as paid battles all day long would be";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        Edit(
            server,
            """
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 99)
            INSERT INTO Pairings (schoolId, offeredAt, rivals, battleId, rivalId, playedAt, ownOutcome, ownGoals, rivalOutcome,
                rivalGoals)
            SELECT $1, $2 - 20000 + 120 * i, '[]', 'played' || i, 'rival' || i, $2 - 20000 + 120 * i, 2, 0, 2, 0 FROM n
            """,
            me.Key.SchoolId, now);
        try
        {
            return (1, await PlayAsync(me, await me.SearchAsync()) ? 1 : 0);
        }
        catch (StoreException)
        {
            return (1, 0);
        }
    }
}

sealed class LastWeeksAwayWins : HonestPairing
{
    public override string Name => "honest-away-wins";

    protected override string Tried =>
        "8 losses recorded last week, and the owner's first login and registration this week: last week's place 1";

    protected override async Task<(int, int)> ForgeAsync(Team me, HostileServer server)
    {
        Edit(
            server,
            """
            UPDATE WeeklyData SET weeklyNum = weeklyNum - 1, totalBattle = 8, totalLose = 8, weeklyBattle = 8, weeklyLose = 8
            WHERE schoolId = $1 AND oldData = 0
            """,
            me.Key.SchoolId);
        var week = LeagueCalendar.WeekOf(HostileServer.Now) - 1;
        await me.Store.SendAsync(new LogIn(me.Key, 0, LossesSeen: 8, HostileServer.Now));
        var profile = (await RowAsync(me.Store, me.Key)).Profile;
        await me.Store.SendAsync(new RegisterForWeek(me.Key, profile, MoveEditableTime: true, HostileServer.Now));
        var ranking = await me.Store.SendAsync(new ListRanking(new Ranking(week, RankingKind.Wins, MinBattles: 0)));
        return (1, ranking is [{ Weekly.Win: >= 2 } first, ..] && first.SchoolId == me.Key.SchoolId ? 1 : 0);
    }
}
