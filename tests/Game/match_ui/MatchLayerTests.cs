/*
 * Checks the layers that cover or follow a match: the pause with its dialogs and goal log, the
 * score boards, and the result with its tournament and league variants. The tests drive them
 * through button captions, Back and keys, then compare the match's own state before and after.
 * Finish jumps to the result and returns its manager. Tests that press a result button wait 0.6
 * seconds first, since an earlier press is ignored.
 */
using Dolvane.Tests.Game.Menus;
using static Dolvane.Game.App.SceneManager.SceneType;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Tests.Game.MatchUi;

public sealed class MatchLayerTests
{
    [Fact]
    public void ThePauseHoldsTheMatchThroughItsDialogsAndForgetsKeysLetGoMeanwhile() => Playthrough.Run(game =>
    {
        var drill = new Drill(game);
        drill.Clear();
        var runner = drill.Put(0, 4, -4, 5);
        game.Hold(Drill.Keys.Right);
        game.Pass(0.3f);
        game.Click("Pause");
        // Time and position are taken together once the pause is up, and must be unchanged after
        // all the dialogs have been opened and closed.
        var held = (MGM.gameTime, runner.GetPos());
        // The key is let go while the match is held. If the release were missed, the runner would
        // go on moving after the pause and break the 0.1 limit below.
        game.Release(Drill.Keys.Right);

        game.ClickAll("ポジション", "閉じる", "あそびかた");
        game.BackOut();
        game.Click("タイトル");
        game.BackOut();
        Assert.True(game.Find<PauseManager>().IsShow());
        Assert.Equal(held, (MGM.gameTime, runner.GetPos()));

        // The earlier steps back closed dialogs and left the pause up. This one closes the pause
        // itself, so the clock runs again.
        game.BackOut();
        var stoppedAt = runner.GetPos();
        game.Pass(0.5f);
        Assert.True(MGM.gameTime > held.gameTime);
        Assert.InRange(Vector3.Distance(stoppedAt, runner.GetPos()), 0, 0.1f);

        // Nothing presses Pause after this, yet the pause menu's button is clicked next, so
        // minimising has to bring the pause up by itself.
        game.Minimise(TimeSpan.FromSeconds(5));
        game.ClickAll("コート選択", "DialogButton0");
        game.WaitFor(AREA_SELECT);
        // Leaving from the pause must not carry its stopped time into the next scene.
        Assert.True(Time.Delta > 0);
    });

    [Fact]
    public void TheGoalLogMarksOwnGoalsAndScrollsFromItsFifthLineEvenInThePause() => Playthrough.Run(game =>
    {
        _ = new Drill(game);
        game.Score(0, isOwn: true);
        // Three goals after the own goal make four lines, which still fit without a scroll bar.
        // The fifth, scored after resuming, makes the list scroll.
        for (var goal = 1; goal < 4; goal++)
            game.Score(0);
        game.Click("Pause");
        game.Pass(0.3f);
        var list = game.Find<PauseManager>().goalLog.Scroll;
        Assert.True(game.Shows("O.G") && game.Shows("前半0分"));
        Assert.False(list.scrollBarManager!.IsLive);

        game.Click("Resume");
        game.Score(0);
        game.Click("Pause");
        game.Drag(list.Owner.Position - Vector3.UnitY * 60, list.Owner.Position + Vector3.UnitY * 60);
        game.Pass(1);
        // Works out as 200 - (160 + 10) = 30. The drag covers 120, so the list has to come to rest
        // at its end and not follow the finger all the way.
        Assert.Equal(5 * 40 - (4 / 5f * 5 * 40 + 10), list.scrollObj.LocalY, 1f);
    });

    [Fact]
    public void APauseBeforeAGoalIsCountedListsNoMoreGoalsThanTheBoardsShow() => Playthrough.Run(game =>
    {
        _ = new Drill(game);
        // The ball is in the goal but the score has not changed yet, and the pause opens in that
        // gap. Log and boards must agree both then and after the count.
        game.PutInGoal(0);
        game.Click("Pause");
        game.Pass(0.3f);
        Assert.Equal((0, 0), (GUM.score[0], GUM.score[1]));
        Assert.False(game.Shows("前半0分"), "the pause lists a goal that the score does not count yet");

        game.Click("Resume");
        game.WaitUntil(() => GUM.score[0] == 1, "the goal to be counted");
        game.Click("Pause");
        game.Pass(0.3f);
        Assert.True(game.Shows("前半0分"));
    });

    [Fact]
    public void EveryScoreBoardKeepsItsDigitsApartFromTheDashAndInsideItsFrameUpTo99() => Playthrough.Run(game =>
    {
        new MatchSetup().Start(game);
        game.Click("Pause");
        game.Click("Resume");
        var pause = game.Find<PauseManager>();
        var result = game.Finish();

        // How far out a board's widest score may reach: the frame's inside, or short of the players beside the result.
        (ScoreBoard Board, float Reach)[] boards =
        [
            (GUM.addScoreObj.board, Kit.ContentWidth / 2 - 24),
            (GUM.halfTimeScoreObj.board, Kit.ContentWidth / 2 - 24),
            (pause.board, Kit.ContentWidth / 2 - 24),
            (result.board, 240),
        ];
        // Covers one and two digits on either side, so that the nearest and the widest layouts
        // both occur.
        foreach (var score in new[] { (0, 0), (9, 10), (10, 1), (10, 10), (99, 0), (99, 99) })
        {
            foreach (var (board, reach) in boards)
            {
                board.Show(["A", "B"], [score.Item1, score.Item2], goldTeamNo: null);
                var hyphen = board.Scores[0].Group.Parent!.Children[0].Get<Sprite>()!;
                var dash = Cell(hyphen).Outer;
                foreach (var digits in board.Scores)
                {
                    var shown = new[] { digits.Tens, digits.Ones }.Where(digit => digit.Enabled).Select(Cell).ToArray();
                    // For a two-digit score these are the edges of different digits: the inner
                    // edge of the nearer one and the outer edge of the farther one.
                    var (near, far) = (shown.Min(cell => cell.Inner), shown.Max(cell => cell.Outer));
                    Assert.True(near - dash >= 15, $"{score} stands {near - dash} from the dash");
                    Assert.True(far <= reach, $"{score} reaches {far}");
                }

                // Its inner and outer edges, out from the middle of the board.
                (float Inner, float Outer) Cell(Sprite sprite)
                {
                    // Distances are unsigned, so both sides are measured alike. A digit 40 wide on
                    // the display, 60 from the dash, spans 40 to 80, and the dash itself gives
                    // half its width as its outer edge.
                    var half = sprite.Size.X / 2 * sprite.Scale.X * sprite.Owner.WorldScale.X;
                    var x = Math.Abs(sprite.Owner.Position.X - hyphen.Owner.Position.X);
                    return (x - half, x + half);
                }
            }
        }
    });

    [Theory]
    [InlineData(MainGameMode.SINGLE, 1, 0, "WinEffect")]
    [InlineData(MainGameMode.SINGLE, 0, 1, "LoseEffect")]
    [InlineData(MainGameMode.SINGLE, 0, 0, "DrawEffect")]
    [InlineData(MainGameMode.MULTI, 0, 1, "WinEffect")]
    public void TheResultCrownsTheWinnerAndIgnoresAHastyPress(MainGameMode mode, int home, int away, string verdict) =>
        Playthrough.Run(game =>
        {
            new MatchSetup { Mode = mode }.Start(game);
            var result = game.Finish(home, away);
            // Pressed at once, the retry button must do nothing.
            game.Click("リトライ");
            Assert.False(game.IsSwitching);

            Assert.NotNull(result.effectAnchor.Find(verdict));
            // The scores differ by one at most, so away minus home is also the crown's side: 1-0
            // gives -1, left of the middle, and a draw gives 0 with the crown hidden.
            Assert.Equal(away - home, result.crown.ActiveSelf ? Math.Sign(result.crown.LocalX) : 0);
            Assert.Equal(mode == MainGameMode.MULTI, result.playerMarkBig[1].ActiveSelf);
            game.Back();
            game.WaitFor(TITLE);
        });

    [Fact]
    public void ADrawnTournamentMatchIsStoredAndReplayedAndLeavingTheReplayForfeitsIt() => Playthrough.Run(game =>
    {
        new MatchSetup().Start(game);
        selectMainGameMode = MainGameMode.TOURNAMENT;
        var result = game.Finish(1, 1);
        Assert.Equal((1, 1), StoredScore());
        Assert.NotNull(result.effectAnchor.Find("ReMatchEffect"));

        game.Pass(0.6f);
        game.ClickAll("再試合", "Pause");
        Assert.Null(game.FindButton("リトライ"));
        game.ClickAll("タイトル", "DialogButton0");
        game.WaitFor(TITLE);
        selectMainGameMode = MainGameMode.TOURNAMENT;
        // The replay was left without being finished, so the stored 1-1 must have become a loss.
        Assert.True(StoredScore().Own < StoredScore().Rival);

        static (int Own, int Rival) StoredScore() =>
            (GetTournamentResultPoint(ConvertPtNoToBenchNo()), GetTournamentResultPoint(1 - ConvertPtNoToBenchNo()));
    });

    [Fact]
    public void ALeagueBattleCannotBeLeftUntilItsReportHasAnsweredAndAFailedOneIsOfferedAgain() => Playthrough.Run(game =>
    {
        new MatchSetup().Start(game);
        game.SignUp();
        selectMainGameMode = MainGameMode.NETWORK;

        // No rival has been found, so the first report fails.
        var result = game.Finish(awayGoals: 1);
        game.Back();
        Assert.False(game.IsSwitching);
        game.WaitForText("通信に失敗しました");
        Assert.Empty(result.effectAnchor.Children);
        // The unsent result is kept in the preferences, so the battle is not lost with the failed
        // call.
        Assert.Equal(1, Prefs.GetInt(ResultManager.DEFINE_BATTLE_RESULT));

        // With a rival found, the report can succeed when sent again. The total of one loss then
        // shows that the failed attempt was not counted as well.
        game.Ask((client, done) => client.CallFindRival(done));
        game.Click("DialogButton1");
        game.WaitUntil(() => result.effectAnchor.Find("LoseEffect") is not null, "the verdict");
        Assert.Equal(1, BraskNetwork.Instance.myData.totalLose);
    });
}
