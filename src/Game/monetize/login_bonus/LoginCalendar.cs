namespace Dolvane.Game.Monetize;

/// <summary>The stored side of the login bonus: the n-th day with a login in a month pays the n-th amount.</summary>
public static class LoginCalendar
{
    public const string DEFINE_ROGIN_COUNT = "DEFINE_ROGIN_COUNT";
    public const string DEFINE_ROGIN_BONUS_DAY = "DEFINE_ROGIN_BONUS_DAY";
    public const string DEFINE_ROGIN_BONUS_MONTH = "DEFINE_ROGIN_BONUS_MONTH";
    public const string DEFINE_ROGIN_BONUS_YEAR = "DEFINE_ROGIN_BONUS_YEAR";

    public static IReadOnlyList<int> bonusPointList { get; } =
    [
        500, 100, 100, 100, 500,
        100, 300, 100, 100, 1000,
        100, 100, 300, 100, 1500,
        100, 100, 100, 300, 2000,
        100, 100, 100, 100, 3000,
    ];

    /// <summary>
    /// Pays the day's bonus and answers its cell; null when it was paid, the month is used up, or the day is before the
    /// last one paid: a clock set back is no new day, and the calendar of the later month stays as it is.
    /// </summary>
    public static int? GiveRoginBonus(DateTime clock)
    {
        if ((clock.Year, clock.Month, clock.Day).CompareTo((GetLastRoginYear(), GetLastRoginMonth(), GetLastRoginDay())) < 0)
        {
            Log.Warning($"No login bonus on {clock:yyyy-MM-dd}: one was paid for a later day already");
            return null;
        }
        if (GetLastRoginYear() != clock.Year || GetLastRoginMonth() != clock.Month)
            RecetRoginData();

        var paidDays = Math.Max(0, GetRoginCount());
        if (paidDays >= bonusPointList.Count || GetLastRoginDay() == clock.Day)
            return null;

        // One save stores the date with the points, so a day can be neither lost nor paid twice.
        SetDate(clock);
        SetRoginCount(paidDays);
        AddRoginCount();
        GameSaveData.AddHavePoint(bonusPointList[paidDays]);
        return paidDays;
    }

    /// <summary>
    /// The day paid last, where it is later than the clock's: a clock once set forward was paid for that day, and no bonus
    /// comes until the day after it.
    /// </summary>
    public static DateTime? PaidAhead(DateTime clock)
    {
        var (year, month, day) = (GetLastRoginYear(), GetLastRoginMonth(), GetLastRoginDay());
        if ((clock.Year, clock.Month, clock.Day).CompareTo((year, month, day)) >= 0)
            return null;
        return year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            ? new DateTime(year, month, day) : null;
    }

    /// <summary>Why the day pays nothing, where the bonus was paid for a later day while the clock stood ahead.</summary>
    public static string PaidAheadText(DateTime paid, DateTime clock) =>
        $"時計が先の日付になっていた間に\n{(paid.Year != clock.Year ? $"{paid.Year}年" : "")}{paid.Month}月{paid.Day}日のログインボーナスを\n"
            + "受け取っています。次は翌日から";

    /// <summary>Starts the calendar again at its first cell.</summary>
    public static void RecetRoginData()
    {
        Log.Debug("reset");
        string[] keys = [DEFINE_ROGIN_COUNT, DEFINE_ROGIN_BONUS_DAY, DEFINE_ROGIN_BONUS_MONTH, DEFINE_ROGIN_BONUS_YEAR];
        foreach (var key in keys)
            Prefs.SetInt(key, 0);
    }

    /// <summary>Marks a day as paid.</summary>
    public static void SetDate(DateTime day)
    {
        SetLastRoginYear(day.Year);
        SetLastRoginMonth(day.Month);
        SetLastRoginDay(day.Day);
    }

    // The setters leave saving to the points that are paid with them.
    public static int GetRoginCount() => Prefs.GetInt(DEFINE_ROGIN_COUNT);

    public static void SetRoginCount(int count) => Prefs.SetInt(DEFINE_ROGIN_COUNT, count);

    public static void AddRoginCount() => SetRoginCount(GetRoginCount() + 1);

    public static int GetLastRoginDay() => Prefs.GetInt(DEFINE_ROGIN_BONUS_DAY);

    public static void SetLastRoginDay(int day) => Prefs.SetInt(DEFINE_ROGIN_BONUS_DAY, day);

    public static int GetLastRoginMonth() => Prefs.GetInt(DEFINE_ROGIN_BONUS_MONTH);

    public static void SetLastRoginMonth(int month) => Prefs.SetInt(DEFINE_ROGIN_BONUS_MONTH, month);

    public static int GetLastRoginYear() => Prefs.GetInt(DEFINE_ROGIN_BONUS_YEAR);

    public static void SetLastRoginYear(int year) => Prefs.SetInt(DEFINE_ROGIN_BONUS_YEAR, year);
}
