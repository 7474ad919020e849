/*
 * Plays the real game through GameDriver to check what Enter does on result and help panels. A
 * test walks from the title to its panel, gives it time to settle, presses Enter and waits for the
 * next heading or screen. The waits have short limits, so a press that does nothing fails the test
 * instead of hanging it. A draw in a tournament is the counter-case: its panel offers a rematch as
 * well, so Enter must leave it alone.
 */
using Dolvane.Game.League;
using Dolvane.Game.Minigame;
using Dolvane.Tests.Game.Tournament;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Tests.Game.Ui;

/// <summary>Panels with one way on, which Enter takes as their button does, reached from the title as a player would.</summary>
public class OneButtonPanelTests
{
    [Fact]
    public void EnterTurnsTheLeaguesWelcomeTheRankingsHelpAndTheirRewardsToTheirEnd() => Playthrough.Run(game =>
    {
        game.Start();
        PastTheFirstHelp(game, "イベント");
        game.Click("全国遠征");
        TurnByEnter("全国遠征へようこそ！", "称号をつけよう");

        game.GoTo(SceneType.TITLE);
        game.Click("ランキング");
        TurnByEnter("週間ランキング", "ランキング報酬");
        game.Click("報酬");
        game.WaitForText("勝利数 ランキング報酬");
        // Fetched while the dialog is open, so that its state can still be read once it has
        // closed.
        var rewards = game.Find<OnlineRankingRewardListManager>().mRewardDialog;
        game.Pass(0.5f);
        game.Press(Key.Enter);
        game.WaitForText("得点率 ランキング報酬", seconds: 1);
        game.Press(Key.Enter);
        game.Pass(0.5f);
        // The first Enter turned to the second page and this one closed the dialog from there.
        Assert.False(rewards.IsOpen);

        // Expects the headings of all the pages in order, the last page included: Enter turns a
        // page, and on the last it closes the help, which the final check relies on.
        void TurnByEnter(params string[] headings)
        {
            game.WaitFor(SceneType.ONLINE_BATTLE);
            var help = game.League.helpDialog;
            foreach (var heading in headings)
            {
                game.WaitForText(heading, seconds: 5);
                game.Pass(0.5f);
                // Guards against an Enter that closed the help early while its text could still be
                // found.
                Assert.True(help.showFlg, $"the help closed before {heading}");
                game.Press(Key.Enter);
            }
            game.Pass(0.5f);
            Assert.False(help.showFlg, $"the help stayed open after {headings[^1]}");
        }
    });

    [Fact]
    public void EnterLeavesTheMiniGamesResultForTheTitle() => Playthrough.Run(game =>
    {
        game.Start();
        PastTheFirstHelp(game, "ミニゲーム");
        game.Click("スタート");
        new Striker(game).Kick(yaw: 0, holdSeconds: 0.35f);
        game.WaitForText("獲得", seconds: 8);
        game.Pass(1);
        game.Press(Key.Enter);
        game.WaitFor(SceneType.TITLE, seconds: 3);
        // The manager may be gone or merely inactive; either will do.
        Assert.False(MiniGameManager.Existing is { } manager && manager.Owner.IsActive);
    });

    [Fact]
    public void EnterLeavesATournamentResultWithOnlyItsReturnButAnswersNothingBesideARematch() => Playthrough.Run(game =>
    {
        game.JoinTournament();
        game.StartTournamentMatch();
        // A draw brings the rematch button, so there are two ways on and the screen must stay the
        // same after Enter.
        game.Finish(1, 1);
        game.Pass(1);
        Assert.True(game.Shows("再試合"));
        game.Press(Key.Enter);
        game.Pass(1);
        Assert.Equal(SceneType.MAIN_GAME, game.Screen);
        game.ReturnToBracket();

        game.StartTournamentMatch();
        // A win leaves the return as the one way on, and Enter takes it.
        game.Finish(1, 0);
        game.Pass(1);
        game.Press(Key.Enter);
        game.WaitFor(SceneType.TOURNAMENT, seconds: 3);
    });

    [Fact]
    public void EnterLeavesALeagueBattlesResultOnceItIsReported() => Playthrough.Run(game =>
    {
        game.Start();
        game.SignUp();
        game.EnterLeague();
        game.Click("対戦する");
        game.EndLeagueBattleWon();
        // The return button appears once the result has been reported, which can take far longer
        // than a panel's animation, hence the wide limit.
        game.WaitUntil(() => game.FindButton("Return") is not null, "the result to be reported", seconds: 60);
        game.Pass(1);
        game.Press(Key.Enter);
        game.WaitFor(SceneType.ONLINE_BATTLE, seconds: 3);
    });

    /// <summary>Presses a button of the title that shows a newcomer the help first, and closes the help.</summary>
    static void PastTheFirstHelp(GameDriver game, string button)
    {
        game.Click(button);
        game.WaitUntil(() => game.FindButton("HelpNext") is not null, "the help");
        // The help is given time to open first, because the back key may be ignored during the
        // opening.
        game.Pass(1);
        game.Back();
    }
}
