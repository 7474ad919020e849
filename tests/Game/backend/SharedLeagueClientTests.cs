/*
 * Plays league weeks and battles through the client while chosen answers get lost or the clock
 * moves. Line.Loses is a predicate over requests: a test sets it, runs an operation that must
 * answer FALSE, clears it and repeats the same operation. The totals in Client.myData then show
 * whether the store counted the repeat.
 */
using Dolvane.Online.Store;
using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Tests.Game.Backend;

/// <summary>The game's league against a store that many games share, which believes no more of a game than it must.</summary>
public sealed class SharedLeagueClientTests() : ClientTest(isShared: true)
{
    [Fact]
    public void LastWeeksAwayLossesBringLastWeeksFirstPlaceAtTheFirstLoginOfTheNext() =>
        Assert.Equal(new ReturnData.Reward { changeWeekly = true, winNum = 1 }, FirstLoginAfterLastWeeksAwayLosses());

    [Fact]
    public void OnlyAWeekAfterTheLastCheckedBringsARewardCheck() =>
        Assert.Equal([true, true, false, false, false, true], RewardChecksWithTheClockSetBack());

    [Fact]
    public void SearchesAndReportsWhoseAnswersAreLostStillCountEveryBattleOnce()
    {
        SignUp();
        Line.Loses = request => request is FindLeagueRivals;
        Run(Client.CallFindRival, RESULT.FALSE);
        Line.Loses = _ => false;
        Run(Client.CallFindRival);
        var first = Client.rivalData;
        // ShortestBattle has to pass between finding a rival and reporting the result, here and in
        // the loop below.
        Clock.Advance(FindLeagueRivals.ShortestBattle);

        // Only the report for the player's own school is lost. The same win is then sent again and
        // must not count twice.
        Line.Loses = request => request is RecordBattle battle && battle.SchoolId == Client.schoolId;
        Run(done => Client.CallBattleResult(BATTLE_RESULT.WIN, 2, 1, done), RESULT.FALSE);
        Line.Loses = _ => false;
        Run(done => Client.CallBattleResult(BATTLE_RESULT.WIN, 2, 1, done));

        // The day's battles and the paid ones after them are searched and reported alike.
        for (var battle = 0; battle < 7; battle++)
        {
            Run(Client.CallFindRival);
            Assert.NotEqual(first.schoolId, Client.rivalData.schoolId);
            Clock.Advance(FindLeagueRivals.ShortestBattle);
            // The remainder runs 0, 1, 2, 0, 1, 2, 0 over seven battles, giving three wins, two
            // losses and two draws. With the win reported before the loop that makes the 4, 2, 2
            // checked below.
            var result = (BATTLE_RESULT)(battle % 3);
            var (mine, theirs) = result switch { BATTLE_RESULT.WIN => (1, 0), BATTLE_RESULT.LOSE => (0, 1), _ => (1, 1) };
            Run(done => Client.CallBattleResult(result, mine, theirs, done));
        }

        Assert.Equal((4, 2, 2), (Client.myData.totalWin, Client.myData.totalLose, Client.myData.totalDraw));
        Run(Client.CallLogin);
        Assert.Equal(Now, Client.myData.loginTime);
    }
}
