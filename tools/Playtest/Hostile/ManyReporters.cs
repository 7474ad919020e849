using Dolvane.Online.Store;
using Microsoft.Extensions.Time.Testing;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Many teams beat one rival, each after a search that offered it a match ago, all within a minute: the rival takes no more
/// losses than one team could report in an hour, and is offered to no search once it has had them. It has a server of its
/// own, whose store was filled with the teams and their searches a few minutes before it started.
/// </summary>
sealed class ManyReporters : IHostileAttack
{
    static readonly TimeSpan SearchedAgo = TimeSpan.FromMinutes(5);

    public string Name => "many-reporters";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var reporters = new List<(TeamKey Key, bool Offered)>();
        var victim = TeamKey.Generate();
        var latecomer = TeamKey.Generate();
        var count = isShort ? 60 : 400;
        await using var own = await HostileServer.StartAsync(folder =>
        {
            var clock = new FakeTimeProvider(TimeProvider.System.GetUtcNow() - SearchedAgo);
            using var store = new ObjectStore(folder, clock);
            var profile = SeedTeams.Create().First().Profile;
            var keys = Enumerable.Range(0, count).Select(_ => TeamKey.Generate()).Append(latecomer).ToList();
            foreach (var key in keys.Append(victim))
            {
                store.Execute(new SignUp(key, profile, 2, new GeoPoint(35, 139), LeagueCalendar.FromUtc(clock.GetUtcNow())));
                clock.Advance(TimeSpan.FromMilliseconds(10));
            }

            // The victim is the one most lately in, whom every search finds.
            foreach (var key in keys.SkipLast(1))
            {
                var found = store.Execute(new FindLeagueRivals([], [key.SchoolId]) { Owner = key });
                reporters.Add((key, found.Any(team => team.SchoolId == victim.SchoolId)));
            }
        });

        using var http = own.Store();
        var refused = 0;
        foreach (var (key, _) in reporters.Where(reporter => reporter.Offered))
        {
            var mine = new RecordBattle(
                key, TeamKey.GenerateId(RecordBattle.BattleIdLength), key.SchoolId, BattleOutcome.Win, 3, HostileServer.Now);
            try
            {
                await http.SendAsync(mine);
                await http.SendAsync(mine with { SchoolId = victim.SchoolId, Outcome = BattleOutcome.Lose, Goals = 0 });
            }
            catch (StoreException error) when (error.Refusal == StoreRefusal.RivalsShareUsed)
            {
                refused++;
            }
        }

        var losses = (await http.SendAsync(new FindOwnTeam(victim)))!.Total.Lose;
        var offeredAfter = (await http.SendAsync(new FindLeagueRivals([], [latecomer.SchoolId]) { Owner = latecomer }))
            .Any(team => team.SchoolId == victim.SchoolId);
        var offered = reporters.Count(reporter => reporter.Offered);
        return new(
            $"{offered} teams whose searches of {SearchedAgo.TotalMinutes:0} minutes ago offered one rival beat it within a minute",
            offered, losses, losses <= FindLeagueRivals.RivalShare && !offeredAfter,
            new { share = FindLeagueRivals.RivalShare, refusedAsShareUsed = refused, offeredAfter });
    }
}
