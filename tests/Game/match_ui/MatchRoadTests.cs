/*
 * Walks the whole way from the title through set-up, a full match, a retry and back, using just
 * buttons and keys. KeyboardPlayer plays for each person while MatchWatcher runs the match and
 * counts goals to compare with the result.
 */
using Dolvane.Tests.Game.Menus;
using static Dolvane.Game.App.SceneManager.SceneType;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Tests.Game.MatchUi;

public sealed class MatchRoadTests
{
    [Theory]
    [InlineData("ひとりで遊ぶ", 1)]
    [InlineData("ふたりで", 2)]
    [InlineData("ひとりで遊ぶ", 0)]
    public void ButtonsAndKeysAloneLeadFromTheTitleThroughAMatchAndARetryBackToTheTitle(string entrance, int people) =>
        Playthrough.Run(game =>
        {
            game.Open(TITLE);
            game.ClickAll(entrance, "HelpDot5", "HelpNext", "1分");
            // With no people, both sides are left to the computer, so IsPlayer must be false for
            // both.
            if (people == 0)
                game.ClickAll("Watching", "DialogWholeButton");
            game.ClickAll("Choose0", "決定", "おまかせ", "決定", "コート選択", "Court2", "試合開始", "キックオフ");
            game.WaitFor(MAIN_GAME);
            Assert.Equal((people > 0, people > 1), (MCM.IsPlayer(0), MCM.IsPlayer(1)));
            game.ClickAll("Pause", "Resume");

            var players = Enumerable.Range(0, people).Select(no => new KeyboardPlayer(game, no)).ToList();
            var match = new MatchWatcher(game).PlayToTheEnd(() => players.ForEach(player => player.Play()));
            Assert.True(match.Finished);
            Assert.Equal(
                match.HomeGoals == match.AwayGoals,
                game.Find<ResultManager>().resultData == ResultManager.ResultData.DRAW);

            // The retry builds a new display, so holding the old one shows when the first match is
            // gone and the score read next belongs to the second.
            var firstDisplay = GUM;
            game.Pass(0.6f);
            game.Click("リトライ");
            game.WaitUntil(() => !firstDisplay.IsAlive && !game.IsSwitching, "the second match");
            Assert.Equal([0, 0], GUM.score);
            game.Finish(awayGoals: 1);
            game.Pass(0.6f);
            game.Click("タイトル");
            game.WaitFor(TITLE);
        });
}
