using System.Net;

namespace Dolvane.Online.Store;

/// <summary>
/// Adds one battle to one team's record: the reporter's own, or the rival's. This is the only way to change another team's row.
/// A battle counts once for each team, however often it is sent. Its time is that of its first report, and a battle older
/// than <see cref="RecountHorizon"/> is refused, so what was counted before then can be forgotten without counting twice.
/// </summary>
public sealed record RecordBattle(
    TeamKey Reporter, string BattleId, string SchoolId, BattleOutcome Outcome, int Goals, DateTime Time)
    : StoreRequest<Saved<TeamRow>>
{
    public const int BattleIdLength = 20;

    /// <summary>A whole league week, far longer than a game keeps a battle that it could not report yet.</summary>
    public static readonly TimeSpan RecountHorizon = TimeSpan.FromDays(7);

    const int MaxGoals = 99;

    internal override bool Writes => true;

    internal override Saved<TeamRow> Run(StoreTransaction store)
    {
        Check.Id(BattleId, BattleIdLength);
        Check.Defined(Outcome);
        Check.Range(Goals, 0, MaxGoals);
        store.CheckTime(Time);
        var now = LeagueCalendar.FromUtc(store.Now);
        Check.That(Time >= now - RecountHorizon, "The battle is too old to be counted.");
        store.Owned(Reporter);
        var team = store.Find(SchoolId) ?? throw new StoreException(HttpStatusCode.NotFound, "There is no such team.");

        // A battle is at most an hour younger than the server's clock said when it was counted (clocks may differ by
        // that much), so one counted more than the horizon and that hour ago is refused by the check above if sent again.
        var forgettable = store.Now - RecountHorizon - StoreTransaction.ClockTolerance;
        store.Sql.Execute("DELETE FROM CountedBattles WHERE countedAt < $1", forgettable.ToUnixTimeSeconds());
        var isNew = store.Sql.Execute(
            "INSERT OR IGNORE INTO CountedBattles VALUES ($1, $2, $3)", BattleId, SchoolId, store.Now.ToUnixTimeSeconds()) == 1;
        return isNew ? store.SaveCurrent(Apply(store.EnterWeek(team, Time))) : new(team, store.Now);
    }

    TeamRow Apply(TeamRow team)
    {
        var weekly = team.Weekly.Add(Outcome, 1, Goals);
        return team with
        {
            // The all-time goals count only those of the wins granted at login.
            Total = team.Total.Add(Outcome, 1, goals: 0),
            Weekly = weekly,
            WeeklyScoreRate = (float)weekly.Score / weekly.Battle,
            WeeklyWinTime = Outcome == BattleOutcome.Win ? Time : team.WeeklyWinTime,
            WeeklyScoreTime = Time,
            WeeklyScoreRateTime = Time,
        };
    }
}
