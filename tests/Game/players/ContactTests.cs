/*
 * Stages contacts between players and checks their outcome: steals, a knock-down, keeper dives and
 * catches, and a computer player acting without the ball. A test starts a playthrough, clears the
 * pitch through a Drill and puts in the few characters and the ball it needs. Pass, Press and
 * WaitUntil then move match time on, so what an assertion sees depends on its place among those
 * calls.
 */
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Players.CharacterScript;

namespace Dolvane.Tests.Game.Players;

public sealed class ContactTests
{
    static readonly MatchSetup TwoPeople = new() { Mode = GameSaveData.MainGameMode.MULTI, LengthIndex = 3 };

    [Fact]
    public void TheChanceOfAStealDependsOnHowItIsTried() => Playthrough.Run(game =>
    {
        var drill = new Drill(game, TwoPeople);
        drill.Clear();
        var holder = drill.Put(0, 4, 0, 9, withBall: true);
        var tackler = drill.Put(1, 1, 4, 0);
        var keeper = drill.Put(1, 0, 2, 11);
        // Right after the holder gets the ball, a tackler has no chance even when he hits it,
        // while the keeper is certain at once. The 0.6 seconds below lift that protection.
        Assert.Equal(0, tackler.GetStealPer(holder, ballHit: true, isFromFront: false));
        Assert.Equal(100, keeper.GetStealPer(holder, ballHit: false, isFromFront: true));

        game.Pass(0.6f);
        // Defence counts once in full and again by its lead over the holder's offence, never below
        // 0: 60 against 50 gives 60 + 10 + 10 = 80, and 40 against 50 gives 50.
        var basis = tackler.charaParam.defense + 10 + Math.Max(tackler.charaParam.defense - holder.charaParam.offense, 0);
        Assert.Equal(basis, tackler.GetStealPer(holder, ballHit: false, isFromFront: false));
        Assert.Equal(basis * 1.5f, tackler.GetStealPer(holder, ballHit: true, isFromFront: false));
        Assert.Equal(0, tackler.GetStealPer(holder, ballHit: false, isFromFront: true));
        tackler.Sliding();
        // Sliding multiplies by 5 and a frontal try by 0.35, so a basis of 40 gives 70 where a
        // standing tackler had 0.
        Assert.Equal(basis * 5 * 0.35f, tackler.GetStealPer(holder, ballHit: false, isFromFront: true), 1e-3f);
        holder.Dash(Vector3.UnitX);
        Assert.Equal(100, tackler.GetStealPer(holder, ballHit: false, isFromFront: true));
    });

    [Fact]
    public void ASuperShotFloorsAPlayerWhoGetsUpAgainThoughAPersonSteersHim() => Playthrough.Run(game =>
    {
        var drill = new Drill(game, TwoPeople);
        drill.Clear();
        var victim = drill.Put(1, 1, 0, 0);
        MCM.SuperShoot(drill.Put(0, 4, 0, -3, withBall: true));
        game.WaitUntil(() => victim.CheckActionState(ActionState.FREEZE), "the knock-down", seconds: 1);
        drill.PutBall((4, 0.3f, -6));

        // This wait and the next bracket the recovery: still down after 2.1 seconds, up by 2.4.
        game.Pass(2.1f);
        Assert.Same(victim, MCM.GetControlChara(1));
        Assert.True(victim.CheckActionState(ActionState.FREEZE));
        Assert.InRange(victim.GetPos().Z, 4, 4.8f);
        game.Pass(0.3f);
        Assert.True(victim.CheckActionState(ActionState.STANDARD));
    });

    [Fact]
    public void AKeeperDivesEquallyFarBothWaysAndOneWhoCatchesIsFencedInUntilHeThrows() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        foreach (var side in new[] { -1, 1 })
        {
            drill.Clear();
            var diver = drill.Put(0, 0, 0, -11.4f);
            diver.DivingCatch(new Vector3(2.7f * side, 0.2f, -11.4f));
            game.Pass(0.9f);
            // Multiplying by side folds the dive to negative X onto the same range as the other.
            Assert.InRange(diver.GetPos().X * side, 2.3f, 2.7f);
        }

        drill.Clear();
        var keeper = drill.Put(0, 0, 0, -10);
        drill.PutBall((0, 0.23f, -8.5f), velocity: (0, 0, -3));
        game.WaitUntil(() => keeper.HasBall, "the catch", seconds: 2);
        // Up is held long enough to walk him out of his area if nothing stopped him. He must still
        // hold the ball after 3.5 seconds and have let go by 4.2.
        game.Press(Drill.Keys.Up, 3.5f);
        Assert.True(keeper.isBallCatch && keeper.HasBall);
        Assert.True(FM.CheckInPenaltyArea(keeper, my: true));
        game.Pass(0.7f);
        Assert.False(keeper.HasBall);
    });

    [Fact]
    public void AComputerKeeperTakesALooseBallLeftOnHisLineAgainstTheInsideOfAPost() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        var keeper = drill.Put(1, 0, 0.3f, 11.4f);
        // Half the ball's size as height rests it on the ground.
        drill.PutBall((1.27f, BallScript.size / 2, 12.09f));
        game.WaitUntil(() => keeper.HasBall, "the keeper's take", seconds: 3);
    });

    [Fact]
    public void AComputerPlayerWhoHasLostTheBallDoesNotKickItFromAnothersFeet() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        foreach (var plan in new[] { AiActionMethod.AiAimGoal, AiActionMethod.AiPass })
        {
            drill.Clear();
            var robbed = drill.Put(1, 0, 3, 0);
            var holder = drill.Put(0, 4, -3, 0, withBall: true);
            robbed.SetAction(plan);
            // No match time passes between these calls, so only the robbed player's own decisions
            // could free the ball.
            for (var frame = 0; frame < 60; frame++)
                robbed.AiMove();
            Assert.True(holder.HasBall);
        }
    });
}
