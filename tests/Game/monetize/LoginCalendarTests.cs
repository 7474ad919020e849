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

    static int PaidOn(DateTime day)
    {
        var before = GameSaveData.GetHavePoint();
        LoginCalendar.GiveRoginBonus(day);
        return GameSaveData.GetHavePoint() - before;
    }
}
