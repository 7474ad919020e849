using System.Net;

namespace Dolvane.Online.Store;

/// <summary>
/// Adds one battle to one team's record: the reporter's own, or the rival's. This is the only way to change another team's row.
/// A battle counts once for each team, however often it is sent, and only as the one battle that a search of the reporter led
/// to, against a rival that the search was given, with a score that a match can end with (see <see cref="PairingTable"/>).
/// A battle older than <see cref="RecountHorizon"/> is refused, so what was counted before then can be forgotten without
/// counting twice.
/// </summary>
public sealed record RecordBattle(
    TeamKey Reporter, string BattleId, string SchoolId, BattleOutcome Outcome, int Goals, DateTime Time)
    : StoreRequest<Saved<TeamRow>>
{
    public const int BattleIdLength = 20;

    /// <summary>A match shows no more goals than this for either side.</summary>
    public const int MaxGoals = 99;

    /// <summary>A whole league week, far longer than a game keeps a battle that it could not report yet.</summary>
    public static readonly TimeSpan RecountHorizon = TimeSpan.FromDays(7);

    internal override bool Writes => true;

    internal override Saved<TeamRow> Run(StoreTransaction store)
    {
        Check.Id(BattleId, BattleIdLength);
        Check.Defined(Outcome);
        Check.Range(Goals, 0, MaxGoals);
        var time = store.TimeOf(Time);
        Check.That(time >= LeagueCalendar.FromUtc(store.Now) - RecountHorizon, "The battle is too old to be counted.");
        var reporter = store.Owned(Reporter);
        var isOwn = SchoolId == reporter.SchoolId;
        var team = isOwn
            ? reporter
            : store.Find(SchoolId) ?? throw new StoreException(HttpStatusCode.NotFound, "There is no such team.");

        // A battle is at most an hour younger than the server's clock said when it was counted (clocks may differ by
        // that much), so one counted more than the horizon and that hour ago is refused by the check above if sent again.
        var forgettable = store.Now - RecountHorizon - StoreTransaction.ClockTolerance;
        store.Sql.Execute("DELETE FROM CountedBattles WHERE countedAt < $1", forgettable.ToUnixTimeSeconds());
        var isNew = store.Sql.Execute(
            "INSERT OR IGNORE INTO CountedBattles VALUES ($1, $2, $3)", BattleId, SchoolId, store.Now.ToUnixTimeSeconds()) == 1;
        if (!isNew)
            return new(team, store.Now);

        if (reporter.Ban != 0)
            throw new StoreException(HttpStatusCode.Forbidden, "The team is banned from the league.");
        // The winner of a match has scored at least once, and the loser at least once less than the most there can be.
        Check.That(Outcome switch
        {
            BattleOutcome.Win => Goals > 0,
            BattleOutcome.Lose => Goals < MaxGoals,
            _ => true,
        }, "No match ends so with that many goals.");
        PairingTable.Count(store, reporter, BattleId, isOwn ? null : SchoolId, Outcome, Goals);
        return store.SaveCurrent(Apply(store.EnterWeek(team, time), time));
    }

    TeamRow Apply(TeamRow team, DateTime time)
    {
        var weekly = team.Weekly.Add(Outcome, 1, Goals);
        return team with
        {
            // The all-time goals count only those of the wins granted at login.
            Total = team.Total.Add(Outcome, 1, goals: 0),
            Weekly = weekly,
            WeeklyScoreRate = (float)weekly.Score / weekly.Battle,
            WeeklyWinTime = Outcome == BattleOutcome.Win ? time : team.WeeklyWinTime,
            WeeklyScoreTime = time,
            WeeklyScoreRateTime = time,
        };
    }
}
