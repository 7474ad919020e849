/*
 * Plays the one-on-one mode from its lobby, through matching and the match, to the outcome notice
 * and its payment. The lobby tests drive buttons and keys and read points and Prefs, through which
 * a finished match hands its result to the lobby. The match tests skip matching with StartMatch
 * and move the bodies directly. The last test covers the parsing of a rival's profile text.
 */
using Dolvane.Game.Menus;
using Dolvane.Tests.Game.Menus;
using Dolvane.Game.HeadMatch;
using Dolvane.Playtest.Duel;
using static Dolvane.Game.HeadMatch.Scene_RandomMatch;

namespace Dolvane.Tests.Game.HeadMatch;

public class HeadMatchTests
{
    [Theory]
    [InlineData(BattleDialog_Head.DIALOG_TYPE.BATTLE_WIN)]
    [InlineData(BattleDialog_Head.DIALOG_TYPE.BATTLE_LOSE)]
    public void TheGuideOfAnOutcomeStandsWholeAndClearOfThePanelTheVersusCardTheRecordAndTheTopButtons(
        BattleDialog_Head.DIALOG_TYPE type) => Playthrough.Run(game =>
    {
        game.OpenLobby();
        Prefs.SetInt(DEFINE_BATTLE_SUCCESS_END, 1);
        var outcome = game.Find<BattleDialog_Head>();
        outcome.Show(type);
        game.WaitForText("OK");
        game.Pass(1);

        // The areas are taken only after the notice has had a second to settle, since a guide or
        // panel still on the move would give rectangles that mean nothing.
        var guide = GuideClearance.AreaOf(CharacterManager.Instance.charaSprite.Owner);
        var lobby = game.Find<Scene_RandomMatch>().Owner;
        Rect[] kept =
        [
            GuideClearance.AreaOf(outcome.dialog), GuideClearance.AreaOf(lobby.Find("lobby_stage")!),
            GuideClearance.AreaOf(game.Find<Scene_RandomMatch>().recordText), GuideClearance.AreaOf(lobby.Find("GetPoints")!),
        ];
        Assert.All(kept, area => Assert.False(GuideClearance.Overlap(guide, area)));
        Assert.True(GuideClearance.Lowest >= Kit.Bottom, "the guide stands in the banner's strip");
    });

    /// <summary>
    /// The same match is left by a click, by Enter and by Escape, so that no way out pays twice or
    /// skips the payment.
    /// </summary>
    [Theory]
    [InlineData(30, 0, RESULT.WIN, 200, "1勝0負\n0引き分け", null)]
    [InlineData(0, 30, RESULT.LOSE, 0, "0勝1負\n0引き分け", Key.Enter)]
    [InlineData(30, 0, RESULT.WIN, 200, "1勝0負\n0引き分け", Key.Escape)]
    public void AloneTheComputerStepsInAndTheOutcomeIsPaidOnceInTheLobby(
        int goalsFor, int goalsAgainst, RESULT outcome, int reward, string record, Key? leaveKey) => Playthrough.Run(game =>
    {
        // Starting with exactly the fee makes the charge visible: the points are still whole when
        // the match begins and zero at the final whistle.
        game.OpenLobby(points: PLAY_POINT_1ON1);
        game.Click("開始");
        // The failed search must not be announced within the first 19.5 seconds, and the computer
        // must be offered within the 3 seconds after that.
        Assert.False(game.PassUntil(() => game.Shows("相手が見つかりませんでした"), seconds: 19.5f));
        game.WaitForText("CPUとマッチングします", seconds: 3);
        game.WaitUntil(() => HeadScript.IsInMatch, "the match", seconds: 5);
        Assert.True(Display.IsTurned);
        Assert.Equal(PLAY_POINT_1ON1, GameSaveData.GetHavePoint());

        // goal_2 holds the player's own goals and goal_1 the rival's, so 30 to 0 is a win.
        var clock = game.Find<Time_Head>();
        (clock.goal_2.score, clock.goal_1.score) = (goalsFor, goalsAgainst);
        game.WaitUntil(() => GameEndHandler.RESULT, "the final whistle", seconds: 53);
        Assert.Equal(0, GameSaveData.GetHavePoint());
        Assert.Equal((int)outcome, Prefs.GetInt(DEFINE_BATTLE_RESULT_HEAD));

        game.WaitForText("ロビーへ戻る");
        game.Pass(0.5f);
        Leave("ロビーへ戻る", leaveKey);
        game.WaitFor(SceneManager.SceneType.RANDOM_MATCH);
        game.WaitForText("OK");
        game.Pass(1);

        // Escape on the lobby would leave it, under the outcome's notice.
        Leave("OK", leaveKey is null ? null : Key.Enter);
        game.Pass(1);
        Assert.False(game.Find<BattleDialog_Head>().IsShowDialog() || game.Shows("OK"));
        Assert.False(game.Shows("受け取る"));
        Assert.False(Display.IsTurned);
        Assert.True(game.Shows(record));

        // Entering the lobby again would pay a second time if the stored result were not used up,
        // so the points are compared only after this round trip.
        game.GoTo(SceneManager.SceneType.ROOM_MATCH);
        game.GoTo(SceneManager.SceneType.RANDOM_MATCH);
        Assert.Equal(reward, GameSaveData.GetHavePoint());

        // Presses the key if the case names one and clicks the button otherwise.
        void Leave(string button, Key? key)
        {
            if (key is { } pressed)
                game.Press(pressed);
            else
                game.Click(button);
        }
    });

    [Fact]
    public void ADrawIsPaidItsShareAndItsNoticeClosesAtEnter() => Playthrough.Run(game =>
    {
        // These three entries take the place of a played match: the lobby finds a finished battle
        // with a result when it opens. They must be set before OpenLobby.
        Prefs.SetInt(DEFINE_BATTLE_HEAD, 1);
        Prefs.SetInt(DEFINE_BATTLE_RESULT_HEAD, (int)RESULT.DRAW);
        Prefs.SetInt(DEFINE_BATTLE_SUCCESS_END, 1);
        game.OpenLobby(points: 0);
        game.WaitForText("OK");
        game.Pass(1);
        Assert.True(game.Shows("引き分け"));
        // The lobby opened with no points, so the balance is the draw's share alone, equal to one
        // entry fee.
        Assert.Equal(PLAY_POINT_1ON1, GameSaveData.GetHavePoint());

        game.Press(Key.Enter);
        game.Pass(1);
        Assert.False(game.Find<BattleDialog_Head>().IsShowDialog() || game.Shows("OK"));
        Assert.Equal(PLAY_POINT_1ON1, GameSaveData.GetHavePoint());
    });

    [Fact]
    public void TheRewardPanelShowsItsUniformAndGivesTheLobbyBackWhenTaken() => Playthrough.Run(game =>
    {
        var lobby = game.OpenLobby();
        var rewards = game.Find<RewardManager_Head>();
        // The table pairs a uniform with the wins it needs. Index 3 here must match the 3 given to
        // OpenDialog below, or the texts looked for belong to another reward.
        var (uniformNo, wins) = GameDataParams.UNIFORM_UNLOCK_NEED_NUM.ElementAt(3);
        // Nothing is due in a fresh save, so the panel has to be opened by hand.
        Assert.False(rewards.CheckReward());

        rewards.OpenDialog(3);
        game.Pass(0.3f);
        Assert.True(game.Shows($"{wins}勝達成！") && game.Shows(UniformListManager.GetData(uniformNo).Name));
        game.Press(Key.Enter);
        game.Pass(0.3f);
        // Taking the reward must both close the panel and clear its flag; the lobby's own buttons
        // are then tried to show that they work again.
        Assert.False(game.Shows("受け取る") || rewards.IsGetRewardFlg());
        game.Click("報酬");
        game.WaitForText("報酬一覧");
        Assert.True(lobby.CheckButton());
    });

    [Fact]
    public void MatchingNeedsTheFeeHoldsTheBackKeyAndCanBeCancelledToTheLast() => Playthrough.Run(game =>
    {
        // One point short of the fee tests the boundary: the start is refused here and accepted
        // once a single point is added.
        var lobby = game.OpenLobby(points: PLAY_POINT_1ON1 - 1);
        game.Click("開始");
        game.WaitForText("ポイントが足りません");
        game.Pass(1);
        game.Back();

        GameSaveData.AddHavePoint(1);
        game.Click("開始");
        // While matching runs, the back key must do nothing: the text that follows can still come
        // only if the search goes on.
        game.Back();
        game.WaitForText("画面を横向きにしてください");
        game.Click("キャンセル");
        // Waiting out the time in which the match would have loaded shows that the cancel holds,
        // with the line closed and no battle recorded.
        game.Pass(5);

        Assert.True(lobby.CheckButton());
        Assert.False(RoomService.Client.IsConnected);
        Assert.Equal(0, Prefs.GetInt(DEFINE_BATTLE_HEAD));
    });

    /// <summary>
    /// In the bodies' coordinates X is height and Y runs along the pitch, growing to the left.
    /// </summary>
    [Fact]
    public void TheKeysObeyTheStartWaitTheGroundAndTheReach() => Playthrough.Run(game =>
    {
        var (player, ball) = StartMatch(game);
        var keys = KeyBindings.First;
        // The key is held during the wait before play, so the player must still be at its starting
        // place, 5.
        game.Press(keys.Right, seconds: 1);
        Assert.Equal(5, player.Body.Position.Y);

        game.Pass(3.2f);
        // A quarter second of running adds 1.5 to Y, from 5 to 6.5, which is 6 units a second. The
        // tolerance allows for whole ticks.
        game.Press(keys.Left, seconds: 0.25f);
        Assert.Equal(6.5f, (float)player.Body.Position.Y, tolerance: 0.11f);

        game.Press(keys.Up, seconds: 0.4f);
        // The second press comes in the air. Had it started another jump, the upward speed would
        // be well above 2.
        game.Press(keys.Up);
        Assert.True(player.Body.Velocity.X < 2);
        game.WaitUntil(player.CheckGround, "the landing", seconds: 1);

        Assert.Equal(0, KickBallAt(distance: 2.2f));
        Assert.Equal(-16, KickBallAt(distance: 1.5f));

        // Puts the ball 0.6 above the player's position and the given distance to the right,
        // kicks, and returns the ball's speed along the pitch. Zero means the kick missed; a hit
        // sends it right at 16.
        float KickBallAt(float distance)
        {
            game.Pass(0.1f);
            ball.Body.MoveTo(player.Body.Position + Dolvane.Engine.Lockstep.FixVector.From(0.6f, -distance));
            game.Press(keys.Action);
            return (float)ball.Body.Velocity.Y;
        }
    });

    [Fact]
    public void AGoalCountsOnceAndSendsEveryoneHomeButNotAfterTimeIsUp() => Playthrough.Run(game =>
    {
        var (player, ball) = StartMatch(game);
        var clock = game.Find<Time_Head>();
        game.Pass(4.2f);
        // Moves the player off its starting place first, so that finding it at 5 again after the
        // goal proves the return.
        game.Press(KeyBindings.First.Right, seconds: 0.3f);

        PutBallInRightGoal();
        game.Pass(1.9f);
        Assert.Equal((0, 1), (clock.goal_1.score, clock.goal_2.score));
        Assert.Equal(5, player.Body.Position.Y);

        game.Pass(0.2f);
        // With the clock at zero, a ball in the goal must not score, and the result must wait
        // until the goal's staging has ended.
        clock.time = 0;
        game.Step();
        PutBallInRightGoal();
        Assert.False(GameEndHandler.RESULT);
        game.WaitUntil(() => GameEndHandler.RESULT, "the end of the goal's staging", seconds: 1);
        Assert.Equal(1, clock.goal_2.score);

        void PutBallInRightGoal()
        {
            // The ball is placed inside the right goal at height 1, and one step lets the game
            // notice it.
            ball.Body.MoveTo(new(1, -9));
            game.Step();
        }
    });

    /// <summary>
    /// The text is split at 區 into school, title and uniform number. Line breaks are dropped,
    /// missing parts become empty, and a number that is absent, negative or too large becomes 0.
    /// </summary>
    [Theory]
    [InlineData("桜川區王者區12", "桜川", "王者", 12)]
    [InlineData("", "", "", 0)]
    [InlineData("桜\n川區王者", "桜川", "王者", 0)]
    [InlineData("a區b區-1", "a", "b", 0)]
    [InlineData("a區b區99999", "a", "b", 0)]
    public void ARivalsProfileIsReadWhateverItHolds(string text, string school, string title, int uniformNo) =>
        Assert.Equal(new HeadProfile(school, title, uniformNo), HeadProfile.Parse(text));

    /// <summary>
    /// Loads the match directly, without fee or search, and steps twice before looking for its
    /// bodies. The wait before play is still ahead, so callers must let about four seconds pass
    /// before keys count.
    /// </summary>
    static (PlayerBehavior Player, BallBehavior Ball) StartMatch(GameDriver game)
    {
        game.OpenLobby();
        ZoriVuraroManager.LoadMatch();
        game.Step(2);
        return (game.Find<PlayerBehavior>(), game.Find<BallBehavior>());
    }
}
