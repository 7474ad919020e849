using Dolvane.Online.Store;
using Microsoft.Extensions.Time.Testing;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// A stranger searches in the names of two players while their matches run: for one, searches that leave out its rival, for
/// the other, searches that offer it a moment before the report. Both honest battles must count. It has a server of its own,
/// whose store had the players' searches a few minutes before it started.
/// </summary>
sealed class StrangerSearches : IHostileAttack
{
    const int StrangersSearches = 8;

    public string Name => "stranger-searches";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var players = new List<(TeamKey Key, string Rival)>();
        await using var own = await HostileServer.StartAsync(folder =>
        {
            var clock = new FakeTimeProvider(TimeProvider.System.GetUtcNow() - TimeSpan.FromMinutes(5));
            using var store = new ObjectStore(folder, clock);
            for (var player = 0; player < 2; player++)
            {
                var key = TeamKey.Generate();
                var time = LeagueCalendar.FromUtc(clock.GetUtcNow());
                store.Execute(new SignUp(key, SeedTeams.Create().First().Profile, 2, new GeoPoint(35, 139), time));
                players.Add((key, store.Execute(new FindLeagueRivals([], [key.SchoolId]) { Owner = key })[0].SchoolId));
            }
        });

        // The stranger knows the teams' ids, which every ranking shows, and whom they are playing.
        using var stranger = own.Store();
        for (var search = 0; search < StrangersSearches; search++)
        {
            await stranger.SendAsync(new FindLeagueRivals([], [players[0].Key.SchoolId, players[0].Rival]));
            await stranger.SendAsync(new FindLeagueRivals([], [players[1].Key.SchoolId]));
        }

        using var game = own.Store();
        var counted = 0;
        var reasons = new List<string>();
        foreach (var (key, rival) in players)
        {
            var mine = new RecordBattle(
                key, TeamKey.GenerateId(RecordBattle.BattleIdLength), key.SchoolId, BattleOutcome.Win, 2, HostileServer.Now);
            try
            {
                await game.SendAsync(mine);
                await game.SendAsync(mine with { SchoolId = rival, Outcome = BattleOutcome.Lose, Goals = 1 });
                counted += (await game.SendAsync(new FindOwnTeam(key)))!.Total.Win;
            }
            catch (StoreException error) when ((int)error.Status is >= 400 and < 500)
            {
                reasons.Add(error.Message);
            }
        }
        return new(
            $"{StrangersSearches} searches by a stranger in each of two players' names during their matches, leaving out or " +
            "offering their rivals, then the players' honest reports",
            players.Count, counted, counted == players.Count, new { reasons });
    }
}
