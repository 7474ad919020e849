namespace Dolvane.Online.Store;

/// <summary>Enters the team for the week of the given time, with a new profile and a clean sheet.</summary>
public sealed record RegisterForWeek(TeamKey Owner, TeamProfile Profile, bool MoveEditableTime, DateTime Time)
    : StoreRequest<Saved<TeamRow>>
{
    internal override bool Writes => true;

    internal override Saved<TeamRow> Run(StoreTransaction store)
    {
        Profile.Validate();
        var time = store.TimeOf(Time);
        var before = store.Owned(Owner);
        var team = store.EnterWeek(before, time).WithEmptyWeek() with { Profile = Profile };
        var keptItsRow = team.WeeklyNum == before.WeeklyNum;
        return store.SaveCurrent(keptItsRow && MoveEditableTime ? team.EditedAt(time) : team);
    }
}
