using System.Net;

namespace Dolvane.Online.Store;

/// <summary>
/// The team of the one player of a league that is the game's own, for a game whose save lost the ids that open it. The
/// store keeps no take-over id in the clear, so the team is sealed with the new one that the game sends, which the game
/// keeps from then on. The player's team is the one that logged in last of those that are no built-in school. A shared
/// store has many players and no way to tell which of them asks, so it refuses.
/// </summary>
public sealed record ReclaimOwnTeam(string TakeoverId) : StoreRequest<TeamRow?>
{
    internal override bool Writes => true;

    internal override TeamRow? Run(StoreTransaction store)
    {
        if (!store.TrustsItsGame)
            throw new StoreException(HttpStatusCode.Forbidden, "Only the game's own league knows whose team is whose.");
        Check.Id(TakeoverId, TeamKey.TakeoverIdLength);

        // A sign-up whose second save failed has only its week.
        var own = TeamTable.WeeklyData.Select(store, "oldData = 0")
            .Concat(TeamTable.UserData.Select(store, "1"))
            .Where(team => !SeedTeams.IsSeed(team.SchoolId))
            .MaxBy(team => team.LoginTime);
        if (own is null)
            return null;

        var sealedId = store.Seals.Seal(TakeoverId);
        (TeamTable Table, string Clause)[] homes =
            [(TeamTable.WeeklyData, "schoolId = $1 AND oldData = 0"), (TeamTable.UserData, "schoolId = $1")];
        foreach (var (table, clause) in homes)
        {
            foreach (var row in table.Select(store, clause, own.SchoolId))
                table.Save(store, row with { TakeoverHash = sealedId });
        }
        return store.Find(own.SchoolId);
    }
}
