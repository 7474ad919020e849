using System.Globalization;
using Dolvane.Online.Store;

namespace Dolvane.Game.Backend;

// The server's clock and state, and the league week that follows from them.
public sealed partial class BraskNetwork
{
    readonly Clock clock = new();

    DateTime serverTime;
    bool changeWeekly;

    /// <summary>Hours added at every sync, to try out the calendar's rules.</summary>
    public int debugAddHour { get; set; }

    public int weeklyNum { get; private set; }
    public DateTime weeklyStartDate { get; private set; }

    /// <summary>The competition whose opponents were due at the last time step, or MAX.</summary>
    public GameSaveData.TournamentType tournamentType { get; private set; } = GameSaveData.TournamentType.MAX;

    Step TimeStep => new(ACCESS_KIND.TIME, TimeAsync);

    /// <summary>
    /// Only a week after the one last checked, or signed up in, has rewards to check: a clock set back, the device's or the
    /// server's, finds a week that was paid for already.
    /// </summary>
    bool IsRewardCheckDue => CheckWeeklyNum() > Prefs.GetInt(DEFINE_WEEK_NUM, -1);

    /// <summary>League time; until the first sync of a run, the device's time at start-up.</summary>
    public static DateTime GetClock() => Existing?.clock.clockTime ?? DeviceClock.Now;

    public static string MonthToString(DateTime date, bool today) =>
        DayOf(date, today).ToString("yyyy/MM", CultureInfo.InvariantCulture);

    public static string DateToString(DateTime date, bool today) =>
        DayOf(date, today).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);

    public static int DayToString(DateTime date, bool today) => DayOf(date, today).Day;

    public void CallTime(CallBackData? callback) => AccessEnqueue(NETWORK_KIND.TIME, callback, TimeStep);

    public int CheckWeeklyNum()
    {
        weeklyNum = LeagueCalendar.WeekOf(clock.clockTime);
        if (Prefs.GetInt(DEFINE_WEEKLY_NUM, -1) != weeklyNum)
        {
            Prefs.SetInt(DEFINE_WEEKLY_NUM, weeklyNum);
            Prefs.Save();
        }
        return weeklyNum;
    }

    static DateTime DayOf(DateTime date, bool today) => today ? date : date.AddDays(-1);

    void TimeAsync()
    {
        if (IsReachable)
            Send(new SyncTime(), answer => AccessEnd(ReadServerRow(answer)));
        else
            AccessEnd(RESULT.FALSE);
    }

    RESULT ReadServerRow(Saved<ServerRow> answer)
    {
        var server = returnData.serverData = new ReturnData.ServerData(answer.Row);
        Prefs.SetString(DEFINE_DIFFICULTY_DATA, server.difficultyData);
        if (server.status == SERVER_STATUS.OLD)
            return RESULT.OLD_VERSION;
        if (server.status == SERVER_STATUS.STOP)
            return RESULT.SERVER_STOP;

        StartClock(answer.UpdateTime);
        changeWeekly = IsRewardCheckDue;
        weeklyStartDate = LeagueCalendar.StartOf(weeklyNum);
        tournamentType = GameSaveData.CheckNeedTournamentOpponent(clock.clockTime);
        ExpireBattled();
        rankingCache.Clear();

        // The player may play on after a notice, so it must not stop the operations that follow it.
        return server.status == SERVER_STATUS.INFO && NetworkKind == NETWORK_KIND.TIME ? RESULT.SERVER_INFO : RESULT.SUCCESS;
    }

    void StartClock(DateTimeOffset updateTime)
    {
        serverTime = LeagueCalendar.FromUtc(updateTime).AddHours(debugAddHour);
        clock.Start(serverTime);
        StaminaDown();
    }

    /// <summary>Runs on scaled game time between syncs, so changing the device's clock gains nothing.</summary>
    sealed class Clock
    {
        DateTime? startClockTime;
        float startRealTime;

        public DateTime clockTime { get; set; }

        public void Start(DateTime time)
        {
            startClockTime = clockTime = time;
            startRealTime = Time.Elapsed;
        }

        public void Advance() => clockTime = startClockTime?.AddSeconds(Time.Elapsed - startRealTime) ?? clockTime;
    }
}
