using System.Globalization;

namespace Dolvane.Game.Backend;

// A recovery timer on the server's clock that counts ten-minute periods, also across runs.
public sealed partial class BraskNetwork
{
    static readonly TimeSpan healTimeSpan = TimeSpan.FromMinutes(10);

    /// <summary>From when periods are counted; null while the timer stands.</summary>
    DateTime? startHealTime;

    /// <summary>The whole periods that have passed.</summary>
    public int StaminaHeal() => startHealTime is { } start ? Math.Max(0, (int)((GetClock() - start) / healTimeSpan)) : 0;

    /// <summary>Uses periods up; with <paramref name="maxFlg"/> the timer stands until the next sync.</summary>
    public void StaminaHealed(int heal, bool maxFlg)
    {
        if (startHealTime is null)
            return;

        startHealTime = maxFlg ? null : startHealTime + heal * healTimeSpan;
        StoreHealTime(startHealTime ?? default);
    }

    public string StaminaWaitingTime()
    {
        var left = startHealTime is { } start ? healTimeSpan - (GetClock() - start) : TimeSpan.Zero;
        return FormattableString.Invariant($"{left.Minutes:D2}:{left.Seconds:D2}");
    }

    static void StoreHealTime(DateTime time) =>
        Prefs.SetString(DEFINE_START_HEAL_TIME, time.ToString(CultureInfo.InvariantCulture));

    void StaminaDown()
    {
        var stored = Prefs.GetString(DEFINE_START_HEAL_TIME);
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var start) || start == default)
        {
            start = GetClock();
            StoreHealTime(start);
        }
        startHealTime = start;
    }
}
