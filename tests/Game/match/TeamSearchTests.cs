using static Dolvane.Game.Match.CAC;

namespace Dolvane.Tests.Game.Match;

public sealed class TeamSearchTests
{
    [Fact]
    public void AForwardPassPrefersAMateAheadAndAGoalKickIsNotBentTowardHim() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        var behind = drill.Put(0, 1, 0, -7);
        var ahead = drill.Put(0, 2, 2, 0);
        var kicker = drill.Put(0, 3, 0, -5, withBall: true);

        Assert.Same(ahead, MCM.SearchAllyPass(kicker));
        Assert.Same(kicker, MCM.SearchAllyPass(ahead));
        Assert.Same(behind, MCM.SearchPosNearest(behind.GetPos(), 0));

        MCM.GoalKick(0, kicker, ahead);
        game.Pass(0.1f);
        Assert.Equal(0, BM.GetBallPos().X, 0.01f);
        Assert.True(BM.GetBallPos().Z > -4);
        Assert.Same(ahead, Drill.Steered);
    });
}
