/*
 * Runs a battle in two calls: a search draws a rival and keeps its row, then a report queues one
 * step for the player's row and one for the rival's. Both steps send the same battle id and time,
 * which are made at the first attempt and dropped once the rival's step succeeds or a new rival is
 * drawn. Rivals already reported are kept with their times in the save, so the ban on a rematch
 * outlasts a restart.
 */
using Dolvane.Online.Store;

namespace Dolvane.Game.Backend;

// A league battle: finding the rival, and reporting the result to both teams' rows.
public sealed partial class BraskNetwork
{
    static readonly TimeSpan RematchBan = TimeSpan.FromHours(1);

    /// <summary>
    /// Stays oldest first, because a rival met again is removed and added at the end.
    /// </summary>
    readonly List<(string Id, DateTime Time)> battled = [];

    /// <summary>
    /// Null until a search has succeeded; a report before that ends in failure.
    /// </summary>
    TeamRow? rivalObject;

    /// <summary>Stay the same until the report is through, so that the store knows a retry for what it is.</summary>
    string? battleId;

    /// <summary>
    /// Set together with the id, so a late retry still carries the time of the first attempt.
    /// </summary>
    DateTime? battleTime;

    /// <summary>The rivals of the last hour, oldest first; the search leaves them out.</summary>
    public IEnumerable<string> battleIdList => battled.Select(battle => battle.Id);

    /// <summary>Draws a rival of another colour into <see cref="rivalData"/> and <see cref="rivalWeeklyData"/>.</summary>
    public void CallFindRival(CallBackData? callback) =>
        AccessEnqueue(NETWORK_KIND.FIND_RIVAL, callback, new Step(ACCESS_KIND.FIND_RIVAL, FindRivalAsync));

    /// <summary>Reports a battle against the rival found last. After a failure it is safe to call again.</summary>
    public void CallBattleResult(BATTLE_RESULT result, int myScore, int rivalScore, CallBackData? callback)
    {
        // Mirrors the outcome for the rival; anything but a win or a loss counts as a draw.
        var (mine, rivals) = result switch
        {
            BATTLE_RESULT.WIN => (BattleOutcome.Win, BattleOutcome.Lose),
            BATTLE_RESULT.LOSE => (BattleOutcome.Lose, BattleOutcome.Win),
            _ => (BattleOutcome.Draw, BattleOutcome.Draw),
        };
        AccessEnqueue(
            NETWORK_KIND.BATTLE_RESULT,
            callback,
            new(ACCESS_KIND.BATTLE_MY_RESULT, WhenLoggedIn(() => BattleMyResultAsync(mine, myScore))),
            new(ACCESS_KIND.BATTLE_RIVAL_RESULT, () => BattleRivalResultAsync(rivals, rivalScore)));
    }

    void FindRivalAsync()
    {
        var ownColour = UniformListManager.GetMyUniformColorArray(myData.uniformNo);
        Send(new FindLeagueRivals(ownColour, [schoolId, .. battleIdList]) { Owner = key }, teams =>
        {
            // An empty answer leaves the previous rival and any unfinished report as they were.
            // Only a successful draw clears the id, or the new battle would go out under the old
            // one.
            if (teams.Count == 0)
            {
                AccessEnd(RESULT.FALSE);
                return;
            }

            (battleId, battleTime) = (null, null);
            rivalObject = Rand.Pick(teams);
            rivalData = new TeamData(rivalObject);
            rivalWeeklyData = new WeeklyRankData(rivalObject);
            AccessEnd(RESULT.SUCCESS);
        });
    }

    void BattleMyResultAsync(BattleOutcome outcome, int goals)
    {
        if (rivalObject is not { SchoolId: var rivalId })
        {
            AccessEnd(RESULT.FALSE);
            return;
        }

        ReportBattle(schoolId, outcome, goals, row =>
        {
            // Within the same week only the totals are refreshed; a row from another week replaces
            // all that is held of the team.
            if (row.WeeklyNum == myWeeklyData.weeklyNum)
                myData.ReadTotals(row);
            else
                ReadMyRow(row);

            battled.RemoveAll(battle => battle.Id == rivalId);
            battled.Add((rivalId, GetClock()));
            SaveBattled();
        });
    }

    /// <summary>
    /// Relies on the player's step having run first, since that one checks that there is a rival.
    /// </summary>
    void BattleRivalResultAsync(BattleOutcome outcome, int goals) => ReportBattle(rivalObject!.SchoolId, outcome, goals, row =>
    {
        rivalData.ReadTotals(row);
        (battleId, battleTime) = (null, null);
    });

    void ReportBattle(string teamId, BattleOutcome outcome, int goals, Action<TeamRow> onSaved)
    {
        // Only the first attempt fills these in; the rival's step and any retry find them set and
        // reuse them.
        battleId ??= TeamKey.GenerateId(RecordBattle.BattleIdLength);
        CheckWeeklyNum();
        battleTime ??= GetClock();
        Send(new RecordBattle(key, battleId, teamId, outcome, goals, battleTime.Value), saved =>
        {
            StartClock(saved.UpdateTime);
            onSaved(saved.Row);
            AccessEnd(RESULT.SUCCESS);
        });
    }

    void ExpireBattled()
    {
        // At 15:00 a battle of 13:59 is dropped and one of 14:00 stays.
        if (battled.RemoveAll(battle => battle.Time < serverTime - RematchBan) > 0)
            SaveBattled();
    }

    void LoadBattled()
    {
        var ids = StoredPrefsUtility.LoadList<string>(DEFINE_BATTLE_ID_LIST);
        // Pairs the two saved lists by position and stops at the shorter, so both must be saved
        // together and in the same order.
        battled.AddRange(ids.Zip(StoredPrefsUtility.LoadList<DateTime>(DEFINE_BATTLE_TIME_LIST)));
    }

    void SaveBattled()
    {
        StoredPrefsUtility.SaveList(DEFINE_BATTLE_ID_LIST, battleIdList.ToList());
        StoredPrefsUtility.SaveList(DEFINE_BATTLE_TIME_LIST, battled.ConvertAll(battle => battle.Time));
    }
}
