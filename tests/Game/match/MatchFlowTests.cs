/*
 * Plays matches, whole or staged, and checks the rules around play: restarts, set pieces, goals,
 * halves, kits and a broken connection. Whole matches are started by MatchSetup and run by
 * MatchWatcher, while the staged ones use a Drill to place ball and players and then wait for the
 * phase they expect. State is shared through MGM, MCM, BM and the static fields of Ball, so a loop
 * over cases carries it from one case to the next and has to set up ball, last toucher and flags
 * afresh. Team numbers are 0 and 1, and 1 - n is the other side.
 */
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Match.MainGameManager;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Tests.Game.Match;

public sealed class MatchFlowTests
{
    [Fact]
    public void TheComputerPlaysItselfToTheFinalWhistleAndOneSeedGivesOneMatch()
    {
        // Two complete runs are compared as text, so a difference in anything the story holds
        // fails the test.
        Assert.Equal(Play(), Play());

        static string Play()
        {
            var story = "";
            Playthrough.Run(game =>
            {
                new MatchSetup { Home = AiStrength.VERY_STRONG, LengthIndex = 0 }.Start(game);
                var match = new MatchWatcher(game).PlayToTheEnd();
                Assert.True(match.Finished);
                Assert.Equal(MGM.GetGoalDataListTeam(0).Length, match.HomeGoals);
                // Frame count and final ball position go in beside the score, since two runs can
                // drift apart and still end with the same result.
                story = $"{match} {Time.Frame} {BM.GetBallPos()}";
            });
            return story;
        }
    }

    [Fact]
    public void TwoPeopleShareOneKeyboardForAWholeMatch() => Playthrough.Run(game =>
    {
        new MatchSetup { Mode = MainGameMode.MULTI, LengthIndex = 0 }.Start(game);
        var (first, second) = (new KeyboardPlayer(game, 0), new KeyboardPlayer(game, 1));
        var shooters = new HashSet<int>();

        var match = new MatchWatcher(game).PlayToTheEnd(() =>
        {
            first.Play();
            second.Play();
            // The last shooter is read only while a shot is under way, and the set keeps each team
            // once. Both 0 and 1 must be in it at the end, so neither keyboard half may go without
            // a shot.
            if (BM.IsShoot)
                shooters.Add(Ball.lastShootChara!.teamNo);
        });

        Assert.True(match.Finished);
        Assert.Equal([0, 1], shooters.Order());
    });

    [Fact]
    public void WhereTheBallLeavesAndWhoTouchedItLastDecideTheRestart() => Playthrough.Run(game =>
    {
        (Point From, Point Velocity, int LastHit, GameState Phase, Key? Key)[] cases =
        [
            ((5.9f, 0.3f, 3), (9, 0, 0), 1, GameState.THROW_IN, Key.Space),
            ((-5.9f, 3, -11), (-9, 0, 0), 0, GameState.THROW_IN, Key.J),
            ((-5.9f, 0.3f, 3), (-9, 0, 0), 1, GameState.THROW_IN, null),
            ((4, 0.3f, 11.9f), (0, 0, 9), 1, GameState.CORNER_KICK, Key.G),
            ((-4, 0.3f, -11.9f), (0, 0, -9), 0, GameState.CORNER_KICK, Key.K),
            ((0, 3, -11.9f), (0, 0, -9), 1, GameState.GOAL_KICK, Key.Space),
        ];
        // Two-player mode lets either side's restart be taken by a key. In the first case the ball
        // leaves over the side at x 5.9, last touched by team 1, so team 0 throws in with Space.
        var drill = new Drill(game, new MatchSetup { Mode = MainGameMode.MULTI, LengthIndex = 3 });
        foreach (var (from, velocity, lastHit, phase, key) in cases)
        {
            // The previous case ends with the ball in play, so a player may have it again; it is
            // let go before being placed.
            BM.Release();
            drill.PutBall(from, velocity);
            // Set before time passes, because the restart is decided from this toucher once the
            // ball crosses the line.
            Ball.lastHitChara = MCM.charaList[lastHit][2];
            game.Pass(0.2f);
            // Taken after the ball is out and compared once the taker has it, which shows that the
            // match clock stands still in between.
            var clock = MGM.gameTime;
            Assert.Equal((phase, 1 - lastHit), (MGM.gameState, MGM.setPlayTeamNo));

            game.WaitUntil(() => MCM.CheckHaveBallTeam(1 - lastHit), "the taker", seconds: 3);
            Assert.Equal(clock, MGM.gameTime);
            if (key is { } pressed)
                game.Press(pressed, 0.15f);
            // With a key the ball must be away within 0.1 seconds. The case without one allows 4.1
            // seconds for the taker to play it unaided.
            game.WaitUntil(() => MGM.CheckInPlay() && MCM.GetHaveBallChara() is null, $"the {phase}", key is null ? 4.1f : 0.1f);
            game.Pass(0.1f);
            Assert.True(FM.CheckOnCourt(BM.GetBallPos()));
        }
    });

    [Fact]
    public void WhoeverStandsOnASetPieceSpotIsSteppedAsideOntoFreeGroundAndNoneSinks() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        var taker = drill.Put(0, 2, -6.2f, 12.2f);
        var squatter = drill.Put(0, 3, -6.2f, 12.2f);
        var inward = (FM.CenterPos.WithY(0) - taker.GetPos()).Normalized;
        // Stands 0.7 from the shared spot on the line to the centre, so a plain step inward would
        // land on him.
        var neighbour = drill.Put(1, 2, -6.2f + inward.X * 0.7f, 12.2f + inward.Z * 0.7f);

        MCM.MakeRoomAround(taker);
        CharacterScript[] bodies = [taker, squatter, neighbour];
        // Measured before any frame runs, so the gap is the work of MakeRoomAround and not of
        // later movement. Heights are dropped to compare places on the ground only.
        var closest = bodies.SelectMany(one => bodies.Where(other => other != one)
            .Select(other => Vector3.Distance(one.GetPos().WithY(0), other.GetPos().WithY(0)))).Min();
        var lowest = float.MaxValue;
        // Feet are watched for 60 frames, since a body put into the ground or another body may go
        // down only once the game steps.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            lowest = Math.Min(lowest, bodies.Min(chara => chara.GetPos().Y));
        }

        Assert.True(closest > CharacterScript.charaBodySize, $"Two players stand {closest} apart.");
        Assert.True(lowest > -0.05f, $"A player's feet went down to {lowest}.");
    });

    [Fact]
    public void NobodyWalksIntoAStandingTakerButRoundHimOrUpToHisSide() => Playthrough.Run(game =>
    {
        // The ball out, a walker's start beside the taker, his way, and whether he may pass through players.
        (Point Ball, Point Velocity, Point From, Point Way, bool PassesPlayers, bool GoesPast)[] cases =
        [
            ((5.9f, 0.3f, 3), (9, 0, 0), (0, 0, 2), (0, 0, -1), false, false),
            ((5.9f, 0.3f, 3), (9, 0, 0), (0, 0, 2), (0, 0, -1), true, false),
            ((5.9f, 0.3f, 3), (9, 0, 0), (0.3f, 0, 2), (0, 0, -1), true, true),
            ((-4, 0.3f, 11.9f), (0, 0, 9), (2, 0, 0), (-1, 0, 0), true, false),
            ((-4, 0.3f, 11.9f), (0, 0, 9), (1.5f, 0, -0.3f), (-1, 0, 0), false, true),
        ];
        var drill = new Drill(game);
        foreach (var (ball, velocity, from, way, passesPlayers, goesPast) in cases)
        {
            // The kick closing the previous case has to bring play back before a new ball can be
            // sent out.
            drill.WaitForPlay();
            BM.Release();
            drill.PutBall(ball, velocity);
            Ball.lastHitChara = MCM.charaList[1][2];
            game.WaitUntil(() => MGM.StandingTaker is not null, "the taker on his spot", seconds: 3);

            var taker = MGM.StandingTaker!;
            var walker = MCM.charaList[1][3];
            // The start is relative to the taker: (0, 0, 2) with the way (0, 0, -1) heads straight
            // at him, while a sideways shift of 0.3 lets the walker go round.
            walker.Owner.Position = taker.GetPos().WithY(0) + from;
            walker.rigid.Stop();

            // Rested, so that what the earlier play took out of him does not slow him down.
            walker.ResetStamina();
            if (passesPlayers)
                walker.charaCollider.Layer = Layers.InvisibleChara;
            // Players are held so that the walker moves only by the calls to Move below.
            MGM.isStopChara = true;
            var (closest, heading) = (float.MaxValue, ((Vector3)way).Normalized);
            // The walk also ends early if the taker leaves his spot, because distances to him mean
            // nothing after that.
            for (var frame = 0; frame < 60 && MGM.StandingTaker is not null; frame++)
            {
                walker.Move(heading, CharacterScript.RUN_SPEED);
                game.Step();
                closest = Math.Min(closest, Vector3.Distance(walker.GetPos().WithY(0), taker.GetPos().WithY(0)));
            }

            // The walker's place measured along his own way, with the taker at zero. A start 2 in
            // front gives -2, and a positive value means he has gone past.
            var along = Vector3.Dot(walker.GetPos() - taker.GetPos(), heading);
            Assert.True(closest > CharacterScript.charaBodySize, $"{walker.Owner.Name} came {closest} near the taker.");
            Assert.Equal(goesPast, along > 0);
            // The hold is lifted before the kick, as the next case starts by waiting for play.
            MGM.isStopChara = false;
            walker.SettingLayer(false);
            drill.Kick(0.3f);
        }
    });

    [Theory]
    [InlineData(MainGameMode.MULTI, true)]
    [InlineData(MainGameMode.MULTI, false)]
    [InlineData(MainGameMode.SINGLE, true)]
    public void TwoTeamsOfOneColourMeetWithTheSecondInAnotherForThatMatchAlone(MainGameMode mode, bool isOneColour) =>
        Playthrough.Run(game =>
        {
            game.Start();
            const int home = 1;
            // The first uniform other than the home one that clashes with it, or that does not, as
            // the case asks.
            var away = Enumerable.Range(0, UniformListManager.GetNum())
                .First(no => no != home && UniformListManager.Clash(no, home) == isOneColour);
            SchoolData.SetUniformNo(0, home);
            SchoolData.SetUniformNo(1, away);

            new MatchSetup { Mode = mode, AwaySchoolNo = 1 }.Start(game);
            // Single throws if the players of one team wear kits of different uniforms, so one
            // number stands for the whole team.
            var worn = MCM.charaList.Select(team => team.Select(Worn).Distinct().Single()).ToArray();

            Assert.Equal(home, worn[0]);
            Assert.False(UniformListManager.Clash(home, worn[1]));
            // A clash must change the second team's kit, and without one the chosen kit has to
            // stay.
            Assert.Equal(!isOneColour, worn[1] == away);
            // A reward uniform may be worn if it was the team's own choice, but not handed out as
            // the substitute.
            Assert.False(IsRewardUniform(worn[1]) && worn[1] != away);
            // The saved choices are unchanged, so the substitute lasts for this match only.
            Assert.Equal((home, away), (SchoolData.GetUniformNo(0), SchoolData.GetUniformNo(1)));
        });

    /// <summary>The uniform whose kit a player has on; keepers wear their own shirts, but of one uniform with the rest.</summary>
    static int Worn(CharacterScript chara)
    {
        var kit = chara.bodyParts.Figure.Body.Get<MeshVisual>()!.Material;
        // Looks the material up by the player's position, which is how a keeper's shirt leads to
        // the same number as his team's. Single fails if no uniform or more than one matches.
        return Enumerable.Range(0, UniformListManager.GetNum())
            .Single(no => UniformListManager.GetMaterial(no, chara.positionType) == kit);
    }

    [Fact]
    public void AThrowInPlayedStraightOverTheGoalLineIsCalledOut() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        BM.Release();
        // Just short of the goal line at z 12 and moving out over the side, so the throw is taken
        // right beside the corner.
        drill.PutBall((5.9f, 0.3f, 11.98f), velocity: (9, 0, 0));
        Ball.lastHitChara = MCM.GetKeeper(1);
        // A forward Z above 0.97 is within about 14 degrees of straight at the goal line, so the
        // throw goes over it.
        game.WaitUntil(() => MCM.CheckHaveBallTeam(0) && MCM.GetCursor(0).Owner.Forward.Z > 0.97f, "the aim to swing outward");

        drill.Kick(0.2f);
        game.Pass(0.2f);

        // The thrower's team is now the last to touch the ball. Had the keeper of team 1 still
        // counted, this end would give a corner.
        Assert.Equal(GameState.GOAL_KICK, MGM.gameState);
    });

    [Fact]
    public void AnOwnGoalCountsOnceForTheOtherSideAndTheHalvesAreKickedOffInTurn() => Playthrough.Run(game =>
    {
        var drill = new Drill(game, new MatchSetup { Mode = MainGameMode.MULTI, LengthIndex = 3 });
        var culprit = Drill.Steered;
        MatchDebugPanel.ScoreFor(1);
        game.WaitUntil(() => MGM.CheckGameState(GameState.KICK_OFF), "the restart", seconds: 6);
        // The goal is listed under team 1, which gains it, but names the team 0 player and is
        // marked as his own. Single also rules out a second entry.
        Assert.Equal((culprit, true), MGM.GetGoalDataListTeam(1).Select(goal => (goal.chara, goal.isOwn)).Single());
        // The score is 0 to 1, and the conceding team 0 kicks off.
        Assert.Equal((0, 1, 0), (GUM.GetTotalScore(0, true), GUM.GetTotalScore(1, true), MGM.setPlayTeamNo));

        // A player who slides off his spot while the camera swings round must not hold the second half up.
        drill.WaitForPlay();
        MGM.EndFirstHalf();
        game.WaitUntil(() => MGM.isStopChara && MGM.IsKickOffStandby(), "the change of ends");
        MCM.charaList[0][2].Owner.LocalX += 0.5f;
        game.WaitUntil(() => MGM.CheckGameState(GameState.KICK_OFF) && !MGM.isStopChara, "the whistle", seconds: 2.2f);
        // Team 1 starts the second half, so the second player's key takes the kick.
        game.Press(KeyBindings.Second.Action, 0.2f);
        Assert.True(MGM.CheckInPlay() && MCM.CheckHaveBallTeam(1) && !MGM.isFirstHalf);
    });

    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void ALeagueBattleIsCutOffByAFirstAbsenceOfAMinute(int seconds, bool isCutOff) => Playthrough.Run(game =>
    {
        _ = new Drill(game);
        selectMainGameMode = MainGameMode.NETWORK;

        game.Minimise(TimeSpan.FromSeconds(seconds));
        // An hour away comes second in both cases. After a first absence of 59 seconds it must not
        // cut the match off, so only the first one is judged; with 60 the match is already lost.
        game.Minimise(TimeSpan.FromHours(1));
        game.Pass(1);

        // A cut-off shows the notice and stops time, and otherwise neither may happen.
        Assert.Equal((isCutOff, isCutOff), (game.Shows("通信が切断されました"), Time.Scale == 0));
    });
}
