namespace Dolvane.Online.Store;

/// <summary>The league lives on Japan's time wherever it is played, in weeks that begin on Tuesdays.</summary>
public static class LeagueCalendar
{
    public static readonly TimeSpan UtcOffset = TimeSpan.FromHours(9);

    /// <summary>The first day of week 0.</summary>
    public static readonly DateTime Origin = new(2017, 6, 6);

    public static DateTime FromUtc(DateTimeOffset time) => time.ToOffset(UtcOffset).DateTime;

    public static int WeekOf(DateTime time) => (int)Math.Floor((time.Date - Origin).Days / 7.0);

    public static DateTime StartOf(int week) => Origin.AddDays(7 * week);
}
