namespace Dolvane.Online.Store;

/// <summary>Writes an edited profile into the team's current row and leaves its record alone.</summary>
public sealed record UpdateProfile(TeamKey Owner, TeamProfile Profile, bool MoveEditableTime, DateTime Time)
    : StoreRequest<Saved<TeamRow>>
{
    internal override bool Writes => true;

    internal override Saved<TeamRow> Run(StoreTransaction store)
    {
        Profile.Validate();
        var time = store.TimeOf(Time);
        var before = store.Owned(Owner);
        Profile.KeepLocked(before, time);
        var team = before with { Profile = Profile };
        return store.SaveCurrent(MoveEditableTime ? team.EditedAt(time) : team);
    }
}
