using System.Net;

namespace Dolvane.Online.Store;

/// <summary>What requests share: finding a team, proving its owner, changing its week.</summary>
sealed class StoreTransaction(Connection connection, DateTimeOffset now, bool trustsClientClocks)
{
    public static readonly TimeSpan ClockTolerance = TimeSpan.FromHours(1);

    public Connection Sql => connection;

    public DateTimeOffset Now => now;

    /// <summary>A time from the future would end the week early for the rival it is reported against.</summary>
    public void CheckTime(DateTime time)
    {
        var isPlausible = trustsClientClocks || time <= LeagueCalendar.FromUtc(now) + ClockTolerance;
        Check.That(isPlausible && time.Kind == DateTimeKind.Unspecified, "Time must be league time, not ahead of the server's.");
    }

    /// <summary>The team's current week, or its copy in UserData where that is lost; the next save then restores it.</summary>
    public TeamRow? Find(string schoolId) =>
        TeamTable.WeeklyData.Select(this, "schoolId = $1 AND oldData = 0", schoolId).FirstOrDefault()
        ?? TeamTable.UserData.Select(this, "schoolId = $1", schoolId).FirstOrDefault();

    public TeamRow? FindOwned(TeamKey owner)
    {
        Check.Id(owner.SchoolId, TeamKey.SchoolIdLength);
        Check.Id(owner.TakeoverId, TeamKey.TakeoverIdLength);
        var team = Find(owner.SchoolId);
        if (team != null && team.TakeoverHash != TeamKey.Hash(owner.TakeoverId))
            throw new StoreException(HttpStatusCode.Forbidden, "The team belongs to someone else.");
        return team;
    }

    public TeamRow Owned(TeamKey owner) =>
        FindOwned(owner) ?? throw new StoreException(HttpStatusCode.Forbidden, "The team is not signed up here.");

    /// <summary>
    /// Closes a row of an earlier week, which stays as that week's record, and answers its successor for the caller to save.
    /// A game whose clock lags behind never takes a team back to a past week.
    /// </summary>
    public TeamRow EnterWeek(TeamRow team, DateTime time)
    {
        var week = LeagueCalendar.WeekOf(time);
        if (team.WeeklyNum >= week)
            return team;

        Sql.Execute("UPDATE WeeklyData SET oldData = 1 WHERE schoolId = $1 AND oldData = 0", team.SchoolId);
        return team.WithEmptyWeek() with { WeeklyNum = week };
    }

    public Saved<TeamRow> SaveCurrent(TeamRow team)
    {
        TeamTable.WeeklyData.Save(this, team);
        return new(team, Now);
    }
}
