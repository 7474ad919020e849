/*
 * Checks that a walker going down the side of the pitch reaches the far end although two standing
 * characters are in his way.
 */
namespace Dolvane.Tests.Game.Players;

public sealed class SteeringTests
{
    [Fact]
    public void AWalkerWhoseSidestepWouldLeadBeyondTheBoundaryStillArrives() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        var destination = new Vector3(5, 0, -10);
        // Their target is their own place, which keeps them standing.
        foreach (var blocker in new[] { drill.Put(1, 2, 4.9f, 9.15f), drill.Put(1, 3, 5.2f, -8.8f) })
            blocker.SetMovePos(blocker.GetPos());
        var walker = drill.Put(1, 1, 5, 10);

        walker.SetMovePos(destination);

        game.WaitUntil(() => walker.DistanceTo(destination) < 0.2f, "the walker", seconds: 10);
    });
}
