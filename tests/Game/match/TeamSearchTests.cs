/*
 * Checks how the match picks a player for a pass, for pressing and for covering, and how the ball
 * times its states. Scenes are laid out by slot number, and answers are compared through Slot,
 * which turns a found player into his number and nobody into null. Stage must run before each
 * search, because it clears the pitch, places players and ball and lets a short time pass with
 * everyone held still. The case tables give positions in pitch units with z growing toward the
 * goal that team 0 attacks.
 */
using static Dolvane.Game.Match.BallManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Tests.Game.Match;

public sealed class TeamSearchTests
{
    /// <summary>Team 0's players by slot, where each stands, and where the ball lies; team 0 attacks toward +z.</summary>
    sealed record Scene(string Name, (int Slot, float X, float Z)[] Players, (float X, float Z) BallAt);

    [Fact]
    public void AForwardPassPrefersAMateAheadAndAGoalKickIsNotBentTowardHim() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        var behind = drill.Put(0, 1, 0, -7);
        var ahead = drill.Put(0, 2, 2, 0);
        var kicker = drill.Put(0, 3, 0, -5, withBall: true);

        // The mate behind is only 2 away and the one ahead about 5.4, so being ahead outweighs
        // being near.
        Assert.Same(ahead, MCM.SearchAllyPass(kicker));
        // Nobody is further up than this player, so the search turns back: the kicker is about 5.4
        // away and the other mate about 7.3.
        Assert.Same(kicker, MCM.SearchAllyPass(ahead));
        Assert.Same(behind, MCM.SearchPosNearest(behind.GetPos(), 0));

        MCM.GoalKick(0, kicker, ahead);
        game.Pass(0.1f);
        // The receiver stands at x 2, yet the ball keeps to x 0 on its way up the pitch. Control
        // still passes to him.
        Assert.Equal(0, BM.GetBallPos().X, 0.01f);
        Assert.True(BM.GetBallPos().Z > -4);
        Assert.Same(ahead, Drill.Steered);
    });

    [Fact]
    public void TheSearchesPickTheRightPlayer() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        var kicker = MCM.charaList[0][3];
        var keeper = MCM.charaList[0][0];

        // The facing is a bearing in degrees, 0 toward the far goal; the kicker stands at (0, -5).
        (string Name, float Facing, (int Slot, float Bearing, float Distance)[] Mates, int? Expected)[] cones =
        [
            ("a mate 25 degrees off the facing", 10, [(1, 35, 4)], 1),
            ("a mate 35 degrees off the facing", 10, [(1, 45, 4)], null),
            ("a mate just across due ahead", 5, [(1, 355, 4)], 1),
            ("the nearer of two mates in the cone", 0, [(1, 20, 5), (2, -20, 3)], 2),
            ("the lower number of two mates equally near", 0, [(2, 18, 3), (1, -18, 3)], 1),
        ];
        foreach (var (name, facing, mates, expected) in cones)
        {
            Stage(new Scene(name, [(3, 0, -5), .. mates.Select(Around)], (0, 0)));
            // Turned only after staging, which places the kicker anew. For the mate across due
            // ahead, bearings 5 and 355 must count as 10 degrees apart, not 350.
            kicker.LookAt(kicker.GetPos() + Bearing.Turn(Vector3.UnitZ, facing));
            Assert.True(Slot(MCM.SearchAllyPassed(kicker)) == expected, name);
        }

        // The passer is slot 3; the keeper is slot 0.
        (Scene Scene, bool Frontward, bool ExceptKeeper, int Expected)[] passes =
        [
            (new("everyone behind: the keeper, being nearest the ball", [(3, 0, 5), (0, 0, -3), (1, 3, 0), (2, -4, -8)], (0, -4)),
                true, true, 0),
            (new("a keeper ahead, nearest the ball, left out", [(3, 0, 0), (0, 1, 6), (1, 3, 4), (2, -4, -6)], (0, 7)),
                true, true, 1),
            (new("a keeper ahead, nearest the ball, let in", [(3, 0, 0), (0, 1, 6), (1, 3, 4), (2, -4, -6)], (0, 7)),
                true, false, 0),
            (new("backward, to the one behind nearest the ball", [(3, 0, 0), (1, 3, -4), (2, -2, -2), (4, 0, 3)], (0, -1)),
                false, true, 2),
        ];
        // In the first scene the keeper is expected although exceptKeeper is true, so with nobody
        // ahead that wish gives way. In the two scenes with a keeper ahead he is about 1.4 from
        // the ball and slot 1 about 4.2, so the flag alone changes the answer.
        foreach (var (scene, frontward, exceptKeeper, expected) in passes)
        {
            Stage(scene);
            Assert.True(Slot(MCM.SearchNearestWhoCanPass(kicker, frontward, exceptKeeper)) == expected, scene.Name);
        }

        // Team 0's goal is at z -12 and the ball at z -6, so only players within 6 of the ball are goal-side of it.
        (Scene Scene, int Presser, int? Cover)[] defences =
        [
            (new("one field player goal-side: nobody covers", [(0, 0, -10), (1, 0, -5), (2, 0, 2), (3, 5, 4), (4, -5, 4)], (0, -6)),
                1, null),
            (new("two field players goal-side", [(0, 0, -10), (1, 0, -5), (2, 2, -8), (3, 5, 4), (4, -5, 4)], (0, -6)), 1, 2),
        ];
        foreach (var (scene, presser, cover) in defences)
        {
            Stage(scene);
            Assert.True(Slot(MCM.SearchBallNearestDefense(0)) == presser, scene.Name);
            Assert.True(MCM.CheckBallNearestDefenseChara(MCM.charaList[0][presser]), scene.Name);
            // With isPlayer false the answer is the second man, or null if there is none; the
            // keeper does not count as one. With true it is the presser himself, even when nobody
            // covers.
            Assert.True(Slot(MCM.SearchDefenseCover(0, isPlayer: false)) == cover, scene.Name);
            Assert.True(Slot(MCM.SearchDefenseCover(0, isPlayer: true)) == presser, scene.Name);
            Assert.Same(MCM.charaList[0][presser], MCM.SearchBallNearest(0, exceptKeeper: true));
        }

        // Both scene objects of a player lead to him, and the ball's leads to nobody.
        Assert.Equal([kicker, kicker, null], new[] { kicker.obj, kicker.Owner, Ball.Owner }.Select(MCM.GetChara));
        Assert.Equal([keeper, MCM.charaList[1][0]], new[] { MCM.GetKeeper(0), MCM.GetOpponentKeeper(0) });

        var holder = MCM.charaList[1][2];
        MCM.CatchBall(holder);
        Assert.Equal((1, true, false), (MCM.GetAttackTeamNo(), MCM.CheckHaveBall(holder.obj), MCM.CheckHaveBall(kicker.obj)));
        BM.Release(holder);
        // After the release no team is attacking, but the corner check still tells the two apart
        // and answers true for the holder's team.
        Assert.Equal((-1, true, false), (MCM.GetAttackTeamNo(), MCM.CheckWichOneCornerKick(1), MCM.CheckWichOneCornerKick(0)));

        void Stage(Scene scene)
        {
            drill.Clear();
            foreach (var (slot, x, z) in scene.Players)
                drill.Put(0, slot, x, z);
            // Half the ball's size puts its centre at the height where it rests on the ground.
            drill.PutBall((scene.BallAt.X, BallScript.size / 2, scene.BallAt.Z));

            // Held still, so that the picture of who is near what is taken of this scene alone.
            MGM.isStopChara = true;
            game.Pass(0.25f);
            MGM.isStopChara = false;
        }

        static (int, float, float) Around((int Slot, float Bearing, float Distance) mate)
        {
            // The bearing is turned into a place round the kicker, whose z is -5. A mate at
            // bearing 35 and distance 4 gets z 4 × cos 35 - 5, about -1.7.
            var at = Bearing.Turn(Vector3.UnitZ, mate.Bearing) * mate.Distance;
            return (mate.Slot, at.X, at.Z - 5);
        }
    });

    [Fact]
    public void TheBallKeepsTheTimeOfEachStateItLeft() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        drill.Put(0, 4, 0, -9, withBall: true);
        game.Pass(0.5f);
        drill.Kick(0);
        // Read straight after the ball is let go, to be compared with the same reading 0.2 seconds
        // later: the time of a state that was left must not run on.
        var held = BM.GetStateTime(BallState.KEEP);
        game.Pass(0.2f);

        Assert.Equal(BallState.FREE, BM.GetBallState());
        Assert.True(held >= 0.5f);
        Assert.Equal(held, BM.GetStateTime(BallState.KEEP));
        Assert.InRange(BM.GetStateTime(), 0.2f, 0.3f);
        // Asking for MAX gives the running time of the present state, the same as asking without a
        // state.
        Assert.Equal(BM.GetStateTime(), BM.GetStateTime(BallState.MAX));
    });

    static int? Slot(CharacterScript? chara) => chara?.charaNo;
}
