namespace Dolvane.Online.Store;

/// <summary>Finds the team that a take-over id belongs to, or null. The id stays the team's secret on the new device.</summary>
public sealed record TakeOver(string TakeoverId, DateTime Time) : StoreRequest<Saved<TeamRow>?>
{
    internal override bool Writes => true;

    internal override Saved<TeamRow>? Run(StoreTransaction store)
    {
        var time = store.TimeOf(Time);
        if (TakeoverId is null)
            return null;
        var (from, to, plain) = TeamKey.Candidates(TakeoverId);
        var candidates = TeamTable.UserData.Select(
            store, "(takeoverId >= $1 AND takeoverId < $2) OR takeoverId = $3 ORDER BY objectId", from, to, plain);
        if (candidates.FirstOrDefault(row => TeamKey.Opens(row.TakeoverHash, TakeoverId)) is not { } row)
            return null;

        var team = row.LoggedInAt(time) with { TakeoverHash = TeamKey.Seal(TakeoverId) };
        TeamTable.UserData.Save(store, team);
        return new(team, store.Now);
    }
}
