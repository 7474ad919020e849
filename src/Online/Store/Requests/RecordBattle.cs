using System.Net;

namespace Dolvane.Online.Store;

/// <summary>
/// Adds one battle to one team's record: the reporter's own, or the rival's. This is the only way to change another team's row.
/// A battle counts once for each team, however often it is sent, and only as the one battle that a search of the reporter led
/// to, against a rival that the search was given, with a score that a match can end with (see <see cref="PairingTable"/>).
/// The reporter's own half counts only with the rival's, which the game sends after it.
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
        if (reporter.Ban != 0)
            throw PairingTable.Banned();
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
            return Repeated(store, team, isOwn, time);

        // The winner of a match has scored at least once, and the loser at least once less than the most there can be.
        Check.That(Outcome switch
        {
            BattleOutcome.Win => Goals > 0,
            BattleOutcome.Lose => Goals < MaxGoals,
            _ => true,
        }, "No match ends so with that many goals.");
        if (!PairingTable.TryCount(store, reporter, BattleId, isOwn ? null : SchoolId, Outcome, Goals, out var own))
            return Repeated(store, team, isOwn, time);
        if (isOwn)
        {
            // Until the rival's half shows whom it was against, the battle counts for nobody; the game is answered with the
            // row as it is to be.
            return own is { } mine
                ? store.SaveCurrent(Apply(store.EnterWeek(reporter, time), mine, time))
                : new(Preview(reporter, new(Outcome, Goals), time), store.Now);
        }

        var saved = store.SaveCurrent(Apply(store.EnterWeek(team, time), new(Outcome, Goals), time));
        if (own is { } waited)
            store.SaveCurrent(Apply(store.EnterWeek(reporter, time), waited, time));
        return saved;
    }

    /// <summary>The answer to a half that has been counted already, as it was answered the first time.</summary>
    Saved<TeamRow> Repeated(StoreTransaction store, TeamRow team, bool isOwn, DateTime time) =>
        new(isOwn && PairingTable.Awaiting(store, team, BattleId) is { } awaited ? Preview(team, awaited, time) : team,
            store.Now);

    static TeamRow Preview(TeamRow team, BattleHalf half, DateTime time) =>
        Apply(StoreTransaction.InWeekOf(team, time), half, time);

    static TeamRow Apply(TeamRow team, BattleHalf half, DateTime time)
    {
        var weekly = team.Weekly.Add(half.Outcome, 1, half.Goals);
        return team with
        {
            // The all-time goals count only those of the wins granted at login.
            Total = team.Total.Add(half.Outcome, 1, goals: 0),
            Weekly = weekly,
            WeeklyScoreRate = (float)weekly.Score / weekly.Battle,
            WeeklyWinTime = half.Outcome == BattleOutcome.Win ? time : team.WeeklyWinTime,
            WeeklyScoreTime = time,
            WeeklyScoreRateTime = time,
        };
    }
}
