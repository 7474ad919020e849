namespace Dolvane.Online.Store;

/// <summary>Registers a team. Its owner may repeat this after a lost answer: the team keeps its rows and its record.</summary>
public sealed record SignUp(TeamKey Owner, TeamProfile Profile, int Platform, GeoPoint Point, DateTime Time)
    : StoreRequest<Saved<TeamRow>>
{
    internal override bool Writes => true;

    internal override Saved<TeamRow> Run(StoreTransaction store)
    {
        Profile.Validate();
        Point.Validate();
        Check.Range(Platform, 0, 2);
        var time = store.TimeOf(Time);

        // A player whose sign-up answer was lost may change anything before pressing again, but not after battles began.
        var known = store.FindOwned(Owner);
        if (known is { Total.Battle: > 0 })
            Profile.KeepLocked(known, time);
        var team = known != null
            ? store.EnterWeek(known, time) with { Profile = Profile }
            : TeamRow.Founded(Owner.SchoolId, Profile, Point, time) with { TakeoverHash = store.Seals.Seal(Owner.TakeoverId) };
        team = team.LoggedInAt(time).EditedAt(time) with { Platform = Platform };

        TeamTable.UserData.Save(store, team with { Profile = Profile with { NoBattle = 0 } });
        return store.SaveCurrent(team);
    }
}
