using Dolvane.Game.Monetize;

namespace Dolvane.Tests.Game.Monetize;

public class LoginCalendarTests : EngineTest
{
    [Fact]
    public void LoginDaysAreCountedWithinTheirMonth()
    {
        (DateTime Day, int Paid)[] logins =
        [
            (new(2026, 4, 3), 500), (new(2026, 4, 3), 0), (new(2026, 4, 20), 100),
            (new(2026, 5, 20), 500), (new(2027, 5, 20), 500), (new(2027, 5, 21), 100),
        ];
        Assert.Equal(logins.Select(login => login.Paid), logins.Select(login => PaidOn(login.Day)));
    }

    [Fact]
    public void AMonthPaysTwentyFiveDays()
    {
        var paid = Enumerable.Range(1, 27).Select(day => PaidOn(new DateTime(2026, 7, day))).ToArray();
        Assert.Equal([3000, 0, 0], paid[24..]);
        Assert.Equal(11_000, paid.Sum());
    }

    /// <summary>
    /// A day before the last one paid is no new day, whatever the clock says: a day, a month or a year back pays nothing
    /// and leaves the calendar of the later day as it was, so the next real day is paid as the next cell.
    /// </summary>
    [Theory]
    [InlineData("04-10 500, 04-09 0, 04-10 0, 04-11 100")]
    [InlineData("04-10 500, 04-11 100, 05-10 500, 04-12 0, 04-30 0, 05-10 0, 05-11 100")]
    [InlineData("04-10 500, 03-31 0, 04-11 100")]
    [InlineData("04-10 500, 2025-12-31 0, 2025-04-11 0, 04-11 100")]
    public void AClockSetBackPaysNothingAndClearsNothing(string logins)
    {
        var days = logins.Split(", ").Select(login => login.Split(' ')).Select(login => (
            Day: DateTime.ParseExact(login[0].Length == 5 ? $"2026-{login[0]}" : login[0], "yyyy-MM-dd",
                System.Globalization.CultureInfo.InvariantCulture),
            Paid: int.Parse(login[1], System.Globalization.CultureInfo.InvariantCulture))).ToList();
        Assert.Equal(days.Select(login => login.Paid), days.Select(login => PaidOn(login.Day)));
    }

    static int PaidOn(DateTime day)
    {
        var before = GameSaveData.GetHavePoint();
        LoginCalendar.GiveRoginBonus(day);
        return GameSaveData.GetHavePoint() - before;
    }
}
