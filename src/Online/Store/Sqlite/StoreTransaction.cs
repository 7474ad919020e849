using System.Net;

namespace Dolvane.Online.Store;

/// <summary>What requests share: finding a team, proving its owner, changing its week.</summary>
sealed class StoreTransaction(
    Connection connection, DateTimeOffset now, bool trustsItsGame, bool writes, TakeoverSeals seals,
    StretchedProofs stretched)
{
    /// <summary>How far the clock of a game that runs its own store may be ahead of the store's.</summary>
    public static readonly TimeSpan ClockTolerance = TimeSpan.FromHours(1);

    public Connection Sql => connection;

    public DateTimeOffset Now => now;

    /// <summary>Whether the store is one game's alone, which may then set the league's times and draw its own luck.</summary>
    public bool TrustsItsGame => trustsItsGame;

    public TakeoverSeals Seals => seals;

    /// <summary>Makes sure that the transaction may write: one that only reads is run again as the writer.</summary>
    public void NeedWriter()
    {
        if (!writes)
            throw new WriterNeeded();
    }

    public StretchedProofs Stretched => stretched;

    /// <summary>
    /// The league time that a request counts at. A shared store keeps to its own clock whatever a game sends, since a time
    /// of a game's choosing could reopen a week that has closed, end another team's week early or jump the queues.
    /// </summary>
    public DateTime TimeOf(DateTime sent)
    {
        if (!trustsItsGame)
            return LeagueCalendar.FromUtc(now);
        Check.That(sent.Kind == DateTimeKind.Unspecified, "Time must be league time.");
        return sent;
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
        if (team is null)
            return null;
        var seal = seals.Seal(owner.TakeoverId);
        if (!Proves(team.TakeoverHash, owner.TakeoverId, seal))
            throw new StoreException(HttpStatusCode.Forbidden, StoreReasons.OwnedElsewhere);

        // A seal of an older kind is sealed anew by the owner's next write of the row.
        return team.TakeoverHash == seal ? team : team with { TakeoverHash = seal };
    }

    /// <summary>Whether the id opens what the store keeps of it, whichever kind of seal that is.</summary>
    bool Proves(string kept, string takeoverId, string seal)
    {
        if (seals.IsCurrent(kept))
            return TakeoverSeals.Same(kept, seal);
        if (TakeoverSeals.IsPlain(kept))
            return TakeoverSeals.Same(kept, TakeoverSeals.PlainHash(takeoverId));
        if (TakeoverSeals.IsStretched(kept))
            return stretched.Opens(kept, takeoverId);

        // A game's own store whose key was lost cannot tell its owner's id from another; nobody else plays there, and the
        // game's save holds the team's ids, so it is the owner. A shared store never starts without its key.
        return trustsItsGame && seals.IsUnderAnotherKey(kept);
    }

    public TeamRow Owned(TeamKey owner) =>
        FindOwned(owner) ?? throw new StoreException(HttpStatusCode.Forbidden, "The team is not signed up here.");

    /// <summary>
    /// Closes a row of an earlier week, which stays as that week's record, and answers its successor for the caller to save.
    /// A game whose clock lags behind never takes a team back to a past week.
    /// </summary>
    public TeamRow EnterWeek(TeamRow team, DateTime time)
    {
        var entered = InWeekOf(team, time);
        if (!ReferenceEquals(entered, team))
        {
            // A closed week never needs its owner's secret again.
            Sql.Execute(
                "UPDATE WeeklyData SET oldData = 1, takeoverId = '' WHERE schoolId = $1 AND oldData = 0", team.SchoolId);
        }
        return entered;
    }

    /// <summary>The row that <see cref="EnterWeek"/> would answer, with nothing closed.</summary>
    public static TeamRow InWeekOf(TeamRow team, DateTime time) => team.WeeklyNum >= LeagueCalendar.WeekOf(time)
        ? team
        : team.WithEmptyWeek() with { WeeklyNum = LeagueCalendar.WeekOf(time) };

    public Saved<TeamRow> SaveCurrent(TeamRow team)
    {
        TeamTable.WeeklyData.Save(this, team);
        return new(team, Now);
    }
}
