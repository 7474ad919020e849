/*
 * Drives a single match through simulated key presses and checks what the steered player and the
 * ball do. A test builds a Drill on the running game, clears the pitch, puts players on slots of a
 * team, presses or holds keys for a set time, then reads the shared managers (MCM, BM, MGM, AM).
 * The length of a press is the input under test, so the seconds given to Press and Kick decide
 * which move comes out. AssertFlight follows the ball after a kick and must be called while it is
 * still low.
 */
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Players.CharacterScript;
using static Dolvane.Playtest.Drill;

namespace Dolvane.Tests.Game.Match;

public sealed class KeyboardPlayTests
{
    [Fact]
    public void APlayerRunsTiresDashesAndSlides() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        var runner = drill.Put(0, 4, 3, -11);
        game.Press(Keys.Up, 4.9f);
        Assert.InRange(runner.GetPos().Z, 8.5f, 10.5f);
        game.Hold(Keys.Down);
        game.Pass(0.5f);
        // Running 4.9 seconds up and half a second back leaves no stamina, so the speed read next
        // is that of a tired player.
        Assert.Equal(0, runner.GetStaminaPer());
        Assert.InRange(runner.rigid.Velocity.Length(), 1.5f, 2.2f);
        game.Release(Keys.Down);

        drill.Put(0, 4, 3, 0);
        game.Press(Keys.Dash, 0.3f);
        Assert.InRange(runner.GetPos().Z, 1.6f, 2);

        drill.Put(0, 4, 3, 0);
        game.Press(Keys.Action, 0.2f);
        Assert.True(runner.CheckActionState(ActionState.SLIDING));
        game.Pass(1.3f);
        Assert.True(runner.CheckActionState(ActionState.STANDARD));
    });

    [Fact]
    public void TheHoldTimeMakesAPassAShotOrAClearanceAndTheLoftKeyALob() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);

        // The team-mate is a little to the left of straight up the pitch, where bearings wrap round.
        drill.Clear();
        var mate = drill.Put(0, 2, -1, 0);
        mate.SetMovePos(mate.GetPos());
        drill.Put(0, 4, 0, -6, withBall: true).LookAt(new Vector3(0.5f, 0, 0));
        // Read before the kick, because the check below is that a completed pass raises the gauge
        // above this value.
        var gauge = MCM.superGauge[0].gaugeValue;
        drill.Kick(0.05f);
        game.WaitUntil(() => mate.HasBall, "the pass to arrive", seconds: 0.7f);
        Assert.True(MCM.superGauge[0].gaugeValue > gauge);

        drill.Clear();
        drill.Put(0, 4, 3, -9, withBall: true);
        drill.Kick(1);
        AssertFlight(game, height: 6, carry: 10.7f);

        drill.Clear();
        drill.Put(0, 4, 3, -9, withBall: true);
        game.Press(Keys.Loft, 0.06f);
        AssertFlight(game, height: 2.7f, carry: 5.2f);

        drill.Clear();
        drill.Put(0, 4, 0, 5.4f, withBall: true);
        // From z 5.4 a hold of 0.68 seconds counts as a shot, while the full second from z -9
        // above flew as a clearance.
        drill.Kick(0.68f);
        Assert.True(BM.IsShoot);
        game.WaitUntil(() => MGM.GetGoalDataListTeam(0).Length == 1, "the goal", seconds: 1);
    });

    [Fact]
    public void ATapUnderAHighBallVolleysItHome() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        var feeder = drill.Put(0, 1, 1.8f, 11.4f, withBall: true);
        var striker = drill.Put(0, 4, 0, 6);
        feeder.LookAt(striker.GetPos());
        MCM.LoopKick(feeder);
        feeder.Hide();

        game.Pass(0.6f);
        game.Press(Keys.Action, 0.15f);

        game.WaitUntil(() => MGM.GetGoalDataListTeam(0).Length == 1, "the goal", seconds: 2);
        Assert.Same(striker, MGM.GetGoalDataListTeam(0)[0].chara);
    });

    [Fact]
    public void AFullGaugeIsKeptThroughAPassAndSpentOnAShot() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        MCM.AddSuperGauge(0, 1);
        // The gauge is filled once for both rounds, so the pass must come first: 0.2 leaves the
        // super shot available, then 0.4 spends it.
        foreach (var (power, isSuper) in new[] { (0.2f, false), (0.4f, true) })
        {
            drill.Clear();
            drill.Put(0, 4, 0, -9, withBall: true);
            drill.Kick(power);
            Assert.Equal((isSuper, !isSuper), (BM.IsSuperShoot, MCM.IsUseSuperShot(0)));
        }

        Assert.False(AM.IsSePlaying(AudioManager.SE_INDEX.GAUGE_FLAME));
    });

    [Fact]
    public void TheFlamesBurnWhileAnyGaugeIsFullAndEmptyingThemAllSilencesThem() => Playthrough.Run(game =>
    {
        _ = new Drill(game);
        MCM.AddSuperGauge(0, 1);
        MCM.AddSuperGauge(1, 1);
        game.Pass(0.1f);

        // Team 0 is still full here, so the flames go on; the later call with -1 empties both
        // teams.
        MCM.ResetSuperGauge(1);
        Assert.True(AM.IsSePlaying(AudioManager.SE_INDEX.GAUGE_FLAME));
        MCM.AddSuperGauge(1, 1);
        game.Pass(0.1f);
        MCM.ResetSuperGauge(-1);
        Assert.False(MCM.IsSuperGaugeMax(0) || MCM.IsSuperGaugeMax(1) || MCM.IsUseSuperShot(0) || MCM.IsUseSuperShot(1));
        Assert.False(AM.IsSePlaying(AudioManager.SE_INDEX.GAUGE_FLAME));
    });

    static void AssertFlight(GameDriver game, float height, float carry)
    {
        var (start, peak) = (BM.GetBallPos(), 0f);
        // The peak is updated inside the condition itself. It must pass 1 before a height under
        // 0.35 counts as landing, or the wait would end at the kick.
        game.WaitUntil(() => (peak = Math.Max(peak, BM.GetBallPos().Y)) > 1 && BM.GetBallPos().Y < 0.35f, "the ball to land");
        Assert.Equal(height, peak, 0.3f);
        Assert.Equal(carry, BM.GetBallPos().Z - start.Z, 0.5f);
    }
}
