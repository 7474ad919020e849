/*
 * Drives the game's network client through whole operations against a store, with both the game's
 * time and the store's clock under the test's control. Run starts one operation, waits for it and
 * checks its result; where order or timing matters, a test queues calls itself and lets Pass move
 * the frames on. Two clocks are in play: Time.Elapsed measures waits and timeouts, while Clock
 * sets the date the store reports. The game's own clock, week number and stamina periods depend on
 * a CallTime having answered first.
 */
using Dolvane.Online.Store;
using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Tests.Game.Backend;

public sealed class OperationTests : ClientTest
{
    [Fact]
    public void CallsWaitTheirTurnAreAnsweredOnceAndOnlyAFreshWaitIsHeldToTheMinimum()
    {
        // The chained call is only queued once first answers, when second is already waiting, so
        // the order is first, second, chained. The login fails here, and the call behind it still
        // succeeds.
        var answers = new List<(string, RESULT, int)>();
        CallBackData Note(string name) => data => answers.Add((name, data.result, (int)MathF.Round(Time.Elapsed)));

        // Those that follow straight on are behind a dialog that has been up long enough already.
        Client.CallTime(Note("first") + (_ => Client.CallRewardCheck(Note("chained"))));
        Client.CallLogin(Note("second"));
        Pass(30);
        Client.CallTime(Note("alone"));
        Pass(10);

        Assert.Equal(
            [("first", RESULT.SUCCESS, 4), ("second", RESULT.FALSE, 4), ("chained", RESULT.SUCCESS, 4), ("alone", RESULT.SUCCESS, 33)],
            answers);
        Assert.False(Client.accessFlg);
    }

    [Fact]
    public void ASlowStoreHoldsNoFrameAndItsLateAnswerTouchesNothing()
    {
        SignUp();
        GameSettings.Current = new GameSettings();
        // The search's request waits on this task, yet frames go on stepping, and the operation
        // gives up by itself after about 15 seconds.
        var late = new TaskCompletionSource();
        Line.Delay = late.Task;
        var start = Time.Elapsed;
        Run(Client.CallFindRival, RESULT.FALSE);
        Assert.Equal(15, Time.Elapsed - start, tolerance: 0.1);

        Line.Delay = new TaskCompletionSource().Task;
        Run(Client.CallTime + (Action<CallBackData>)(_ => late.SetResult()), RESULT.FALSE);
        // A finished search fills rivalData, so a null id shows that nothing was stored from the
        // one that had already failed.
        Assert.Null(Client.rivalData.schoolId);
    }

    [Fact]
    public void AServerThatIsDownFailsTheOperation()
    {
        GameSettings.Current = GameSettings.Current with { Server = new Uri("http://127.0.0.1:1") };
        // The settings change first, then the old client goes and a frame passes before its
        // successor is attached. The call below uses Instance so that it reaches the new client.
        Client.Owner.Destroy();
        Step();
        Scene.Root.Attach(Build());

        var answers = new List<RESULT>();
        BraskNetwork.Instance.CallTime(data => answers.Add(data.result));
        Pass(20);
        Assert.Equal([RESULT.FALSE], answers);
    }

    /// <summary>
    /// Info lets the login through and Stop refuses it. With 26 in the row the answer is
    /// OLD_VERSION although the status is Stop, so the version is judged before the status.
    /// </summary>
    [Theory]
    [InlineData(25, ServiceStatus.Info, RESULT.SERVER_INFO, RESULT.SUCCESS)]
    [InlineData(25, ServiceStatus.Stop, RESULT.SERVER_STOP, RESULT.SERVER_STOP)]
    [InlineData(26, ServiceStatus.Stop, RESULT.OLD_VERSION, RESULT.OLD_VERSION)]
    public void TheServersStateDecidesWhetherPlayGoesOn(int version, ServiceStatus status, RESULT time, RESULT login)
    {
        SignUp();
        Store.ChangeServerRow(row => row with { Android = new ServiceNotice(version, "お知らせ", status) });
        // A day's jump makes a stale game clock show another date. The last assertion evaluates
        // its login before it reads GetClock, so the dates agree only if that login synced the
        // clock.
        Clock.Advance(TimeSpan.FromDays(1));

        Assert.Equal("お知らせ", Run(Client.CallTime, time).serverData.message);
        Assert.Equal(Run(Client.CallLogin, login).Succeeded, GetClock().Date == Now.Date);
    }

    [Fact]
    public void TheClockStandsUntilSyncedThenRunsOnGameTimeAndWeeksTurnOnTuesday()
    {
        var startUp = GetClock();
        // This is 23:59 on a Monday at UTC+9, one minute before the game's week turns.
        Clock.SetUtcNow(new DateTimeOffset(2026, 4, 13, 14, 59, 0, TimeSpan.Zero));
        Pass(1);
        Assert.Equal(startUp, GetClock());

        Run(Client.CallTime);
        Pass(55);
        Assert.Equal((461, new DateTime(2026, 4, 7)), (Client.CheckWeeklyNum(), Client.weeklyStartDate));
        // The 55 seconds and the wait of CallTime itself leave under two seconds of the week. Ten
        // seconds at scale zero would cross the boundary if the clock ignored the scale; the two
        // at scale one do cross it.
        Time.Scale = 0;
        Pass(10);
        Assert.Equal(461, Client.CheckWeeklyNum());
        Time.Scale = 1;
        Pass(2);
        Assert.Equal(462, Client.CheckWeeklyNum());
    }

    [Fact]
    public void StaminaPeriodsAreCountedAcrossRuns()
    {
        Assert.Equal((0, "00:00"), (Client.StaminaHeal(), Client.StaminaWaitingTime()));
        Run(Client.CallTime);
        Clock.Advance(TimeSpan.FromMinutes(25));
        Restart();
        Run(Client.CallTime);

        Assert.Equal(2, Client.StaminaHeal());
        // The figures fit a period of ten minutes: 25 minutes hold two and leave five over.
        // Claiming the two must keep those five, so the next is just under five minutes away.
        Client.StaminaHealed(2, maxFlg: false);
        Assert.Equal(0, Client.StaminaHeal());
        Assert.StartsWith("04:5", Client.StaminaWaitingTime());
    }
}
