namespace Dolvane.Online.Store;

/// <summary>Finds the team that a take-over id belongs to, or null. The id stays the team's secret on the new device.</summary>
public sealed record TakeOver(string TakeoverId, DateTime Time) : StoreRequest<Saved<TeamRow>?>
{
    internal override bool Writes => true;

    internal override Saved<TeamRow>? Run(StoreTransaction store)
    {
        var time = store.TimeOf(Time);
        var found = TeamTable.UserData.Select(store, "takeoverId = $1 ORDER BY objectId LIMIT 1", TeamKey.Hash(TakeoverId));
        if (found is not [var row])
            return null;

        var team = row.LoggedInAt(time);
        TeamTable.UserData.Save(store, team);
        return new(team, store.Now);
    }
}
