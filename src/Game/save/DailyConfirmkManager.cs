using System.Globalization;

namespace Dolvane.Game.Save;

/// <summary>
/// The gate of a once-a-day draw. It counts the device's uptime, which setting the clock does not move, and trusts the wall
/// clock only after a restart.
/// </summary>
public sealed class DailyConfirmkManager
{
    const string PREF_STANDARD_TIME = "PREF_STANDARD_TIME";
    const string PREF_OPERATION_TIME = "PREF_OPERATION_TIME";
    const string PREF_FIRST_START = "PREF_FIRST_START";

    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    TimeSpan mOperationTime;
    TimeSpan mOperationTimeOld;
    DateTime mStandardTime;

    public bool DEBUG { get; set; }

    /// <summary>With <see cref="DEBUG"/>, milliseconds to use in place of the uptime, unless -1.</summary>
    public int DEBUG_OPERATION_TIME { get; set; } = -1;

    int Uptime => DEBUG && DEBUG_OPERATION_TIME != -1 ? DEBUG_OPERATION_TIME : GetOperationTime();

    bool HasRestarted => mOperationTime < mOperationTimeOld;

    public static int GetOperationTime() => (int)((long)DeviceClock.Uptime.TotalMilliseconds & int.MaxValue);

    public static void SaveOperationTime(int ms) =>
        Prefs.SetString(PREF_OPERATION_TIME, ms.ToString(CultureInfo.InvariantCulture), save: true);

    /// <summary>The moment of the last draw.</summary>
    public static DateTime GetStandardTime() => Prefs.GetDateTime(PREF_STANDARD_TIME, DeviceClock.Now);

    public static void SaveStandardTime(DateTime time) => Prefs.SetDateTime(PREF_STANDARD_TIME, time, save: true);

    public void LoadStandardTime()
    {
        mStandardTime = GetStandardTime();
        Trace($"保存された基準時間 = {mStandardTime}");
    }

    public bool IsDayPasses()
    {
        mOperationTimeOld = TimeSpan.FromMilliseconds(NumberText.Parse(Prefs.GetString(PREF_OPERATION_TIME)) ?? 0);
        Trace($"保存された端末稼働時間 = {mOperationTimeOld.TotalMilliseconds}");
        LoadStandardTime();
        if (!Prefs.GetFlag(PREF_FIRST_START))
            return Allow("初回起動なので無条件で引ける");

        mOperationTime = TimeSpan.FromMilliseconds(Uptime);
        if (HasRestarted)
        {
            return mOperationTime >= Day
                ? Allow("端末がリセットされてから２４時間が経過した")
                : DeviceClock.Now - mStandardTime >= Day && Allow("前回引いた日から１日が経過した");
        }

        var passed = mOperationTime - mOperationTimeOld;
        Trace($"前回引いた時刻 = {mStandardTime.Hour}");
        Trace($"経過時間 = {passed.TotalHours}");
        Trace($"今回引いた時刻 = {passed.TotalHours + mStandardTime.Hour}");

        // The last draw counts as made at the end of its hour.
        return passed + TimeSpan.FromHours(mStandardTime.Hour + 1) >= Day && Allow("日付が変わったので引く");
    }

    /// <summary>Records a draw, by the uptimes that <see cref="IsDayPasses"/> has just read.</summary>
    public void DataUpdate()
    {
        SaveOperationTime(Uptime);
        Trace($"経過時間保存 : {Uptime}");

        var drawnAt = DeviceClock.Now;
        if (Prefs.GetFlag(PREF_FIRST_START) && !HasRestarted)
        {
            drawnAt = mStandardTime + (mOperationTime - mOperationTimeOld);
            Trace($"引いた時刻 = {drawnAt}");
        }

        Prefs.SetFlag(PREF_FIRST_START, true);
        SaveStandardTime(drawnAt);
    }

    bool Allow(string reason)
    {
        Trace(reason);
        return true;
    }

    void Trace(string line)
    {
        if (DEBUG)
            Log.Debug(line);
    }
}
