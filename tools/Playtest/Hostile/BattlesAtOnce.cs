using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// A team that reports a 99-0 win at once after each of its searches, with no match played between, and then many battles at
/// once after as many searches a match old: none may count but one, and the game is told why.
/// </summary>
sealed class BattlesAtOnce : IHostileAttack
{
    public string Name => "battles-at-once";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        using var store = server.Store();
        var me = TeamKey.Generate();
        await store.SendAsync(new SignUp(me, SeedTeams.Create().First().Profile, 2, new GeoPoint(35, 139), HostileServer.Now));
        var battles = isShort ? 10 : 40;
        var reasons = new HashSet<string>();
        for (var battle = 0; battle < battles; battle++)
        {
            var rival = (await store.SendAsync(new FindLeagueRivals([], [me.SchoolId]) { Owner = me }))[0].SchoolId;
            await ReportAsync(store, me, rival, reasons);
        }

        // Searches made all at once, with and without the key, and reported together a match later.
        var searched = new List<string>();
        for (var search = 0; search < 8; search++)
        {
            var request = new FindLeagueRivals([], [me.SchoolId, .. searched]);
            searched.Add((await store.SendAsync(search % 2 == 0 ? request with { Owner = me } : request))[0].SchoolId);
        }
        server.PlayTheMatch(me.SchoolId);
        foreach (var rival in searched)
            await ReportAsync(store, me, rival, reasons);

        // One of those is the battle that can have been played.
        var counted = (await store.SendAsync(new FindOwnTeam(me)))!.Total.Win;
        var told = reasons.SetEquals([nameof(StoreRefusal.SoonerThanAMatch)]);
        return new(
            $"{battles} searches, each followed at once by both halves of a 99-0 win against its first rival; then 8 searches " +
            "at once, half of them with the team's key, and their 8 battles a match later",
            battles + searched.Count - 1, Math.Max(0, counted - 1), counted == 1 && told, new { reasons });
    }

    static async Task ReportAsync(IStore store, TeamKey me, string rival, HashSet<string> reasons)
    {
        var mine = new RecordBattle(
            me, TeamKey.GenerateId(RecordBattle.BattleIdLength), me.SchoolId, BattleOutcome.Win, RecordBattle.MaxGoals,
            HostileServer.Now);
        foreach (var half in new[] { mine, mine with { SchoolId = rival, Outcome = BattleOutcome.Lose, Goals = 0 } })
        {
            try
            {
                await store.SendAsync(half);
            }
            catch (StoreException error) when ((int)error.Status is >= 400 and < 500)
            {
                reasons.Add(error.Refusal?.ToString() ?? error.Message);
            }
        }
    }
}
