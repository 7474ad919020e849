namespace Dolvane.Online.Store;

/// <summary>Finds the team that a take-over id belongs to, or null. The id stays the team's secret on the new device.</summary>
/// <remarks>A wrong id only reads, beside other readers: the writer is taken only for the team that is found.</remarks>
public sealed record TakeOver(string TakeoverId, DateTime Time) : StoreRequest<Saved<TeamRow>?>
{
    internal override Saved<TeamRow>? Run(StoreTransaction store)
    {
        var time = store.TimeOf(Time);
        if (TakeoverId is null)
            return null;

        // A seal of today, or a plain hash of a store not yet upgraded, is found as it stands; a stretched one of an older
        // store only by trying each of those that begin with the id's tag, outside the store.
        var seal = store.Seals.Seal(TakeoverId);
        var row = TeamTable.UserData.Select(
            store, "takeoverId IN ($1, $2) ORDER BY objectId LIMIT 1", seal, TakeoverSeals.PlainHash(TakeoverId)).FirstOrDefault();
        if (row is null)
        {
            var (from, to) = TakeoverSeals.StretchedRange(TakeoverId);
            var candidates = TeamTable.UserData.Select(store, "takeoverId >= $1 AND takeoverId < $2 ORDER BY objectId", from, to);
            var opened = store.Stretched.Decide(candidates.Select(candidate => candidate.TakeoverHash), TakeoverId);
            row = candidates.FirstOrDefault(candidate => opened.Contains(candidate.TakeoverHash));
        }
        if (row is null)
            return null;

        store.NeedWriter();
        var team = row.LoggedInAt(time) with { TakeoverHash = seal };
        TeamTable.UserData.Save(store, team);
        return new(team, store.Now);
    }
}
