/*
 * Checks when the daily gate opens again: by the device's uptime, or, once that has fallen below
 * the stored value and so shows a restart, by the clock as well.
 */
namespace Dolvane.Tests.Game.Save;

public sealed class DailyConfirmTests : SaveTest
{
    const int Minute = 60_000;
    const int Hour = 60 * Minute;
    const int UptimeAtDraw = 30 * Hour;

    /// <summary>
    /// A draw at 10:10 needs 13 hours of uptime; a minute less fails even with the clock 100 hours
    /// on. After a restart, 25 clock hours suffice and 20 do not, but 24 hours of uptime do alone.
    /// </summary>
    [Theory]
    [InlineData(23, UptimeAtDraw + 40 * Minute, 0, true)]
    [InlineData(10, UptimeAtDraw + 13 * Hour, 13, true)]
    [InlineData(10, UptimeAtDraw + 13 * Hour - Minute, 100, false)]
    [InlineData(23, int.MaxValue, 0, true)]
    [InlineData(10, 2 * Hour, 20, false)]
    [InlineData(10, 2 * Hour, 25, true)]
    [InlineData(10, 24 * Hour, 0, true)]
    public void UptimeDecidesUnlessTheDeviceHasRestarted(int drawHour, int uptime, int clockHours, bool allowed)
    {
        Clock.SetUtcNow(new DateTimeOffset(2026, 5, 1, drawHour, 10, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        var drawnAt = DeviceClock.Now;
        var gate = new DailyConfirmkManager { DEBUG = true, DEBUG_OPERATION_TIME = UptimeAtDraw };
        Assert.True(gate.IsDayPasses());
        gate.DataUpdate();
        Restart();

        gate.DEBUG_OPERATION_TIME = uptime;
        Clock.Advance(TimeSpan.FromHours(clockHours));
        Assert.Equal(allowed, gate.IsDayPasses());

        gate.DataUpdate();
        var expected = uptime < UptimeAtDraw ? DeviceClock.Now : drawnAt.AddMilliseconds(uptime - UptimeAtDraw);
        Assert.Equal(expected, DailyConfirmkManager.GetStandardTime());
    }
}
