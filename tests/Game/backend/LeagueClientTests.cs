/*
 * Follows the league client through sign-up, takeover, battle reports, weekly rewards, rankings
 * and tournaments against a real ObjectStore. Calls go through Run, which steps frames until the
 * client is idle and checks the result. Line can lose an answer after the store has acted, which
 * is how retries are tested, while Record and AddTeams change the store behind the client's back.
 * The clock moves only as a test moves it or steps frames, so weeks and hours pass at once.
 */
using Dolvane.Online.Store;
using static Dolvane.Game.Backend.BraskNetwork;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Tests.Game.Backend;

public sealed class LeagueClientTests : ClientTest
{
    [Fact]
    public void AnEditedTeamCanBeTakenOverByAnotherDevice()
    {
        Run(done => Client.CallUpdateUserData(false, done), RESULT.FALSE);
        SignUp();
        Client.myData.schoolName = "桜川学園";
        Run(done => Client.CallUpdateUserData(false, done));
        // Kept before DataReset, since Me reads the client's present ids.
        var team = Me;

        Client.DataReset();
        Run(done => Client.CallTakeOver("unknown", done), RESULT.NOT_FOUND);
        Run(done => Client.CallTakeOver(team.TakeoverId, done));
        // A new client has nothing in memory, so the team checked below must come from the
        // preferences and the store.
        Restart();
        Run(Client.CallLogin);

        Assert.Equal(team, Me);
        var found = Client.myData;
        Assert.Equal(("桜川学園", 12, 3, 7), (found.schoolName, found.address, found.uniformNo, found.achieveLink));
    }

    [Fact]
    public void AStoreThatDoesNotKnowTheTeamTakesItBackUnderItsIdsAndALostAnswerCostsNothing()
    {
        // Marks the game as signed up although the store has no such team, which is the state that
        // the login must mend.
        Prefs.SetInt(DEFINE_SIGN_UP, 1);
        Prefs.SetInt(DEFINE_BEFORE_LOSE, 8);
        Line.Loses = request => request is FindOwnTeam;
        // With the answer lost the client can't tell whether the team exists, so the 8 saved
        // losses must stay.
        Run(Client.CallLogin, RESULT.FALSE);
        Assert.Equal((true, 8), (IsSignedUp, Prefs.GetInt(DEFINE_BEFORE_LOSE)));

        // The team's record begins again in that store, and so do the totals that the hub last showed.
        Line.Loses = _ => false;
        Run(Client.CallLogin);
        Assert.Equal((true, 0), (IsSignedUp, Prefs.GetInt(DEFINE_BEFORE_LOSE)));
        Assert.Equal(Me.SchoolId, Store.Execute(new FindOwnTeam(Me))?.SchoolId);
        Assert.Equal(Me.SchoolId, Prefs.GetString(DEFINE_SCHOOL_ID));
    }

    [Theory]
    [InlineData(11, 0, 0)]
    [InlineData(18, 2, 4)]
    [InlineData(60, 10, 10)]
    public void LossesWhileAwayEarnWinsOnce(int losses, int fewestWins, int mostWins)
    {
        // Ten losses count as already shown, so only those beyond them matter. With 11 there is
        // one new loss and no win; with 18 there are 8 new ones and 2 to 4 wins; with 60 there are
        // 50, and the wins stop at 10.
        SignUp();
        Prefs.SetInt(DEFINE_BEFORE_LOSE, 10);
        Record(Me, BattleOutcome.Lose, losses);

        // The store carries out this login though the client sees it fail. The two logins after it
        // must not grant the wins again: at 60 losses a second grant would make 20.
        Line.Loses = request => request is LogIn;
        Run(Client.CallLogin, RESULT.FALSE);
        Line.Loses = _ => false;
        Run(Client.CallLogin);
        Run(Client.CallLogin);
        Assert.InRange(Client.myData.totalWin, fewestWins, mostWins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARetriedReportCountsOnceOnBothRows(bool ownAnswerIsLost)
    {
        SignUp();
        Run(Client.CallFindRival);
        var rival = Client.rivalData;

        // Reads as (battle.SchoolId == Client.schoolId) == ownAnswerIsLost: true loses the answer
        // for the player's own row, false the one for the rival's.
        Line.Loses = request => request is RecordBattle battle && battle.SchoolId == Client.schoolId == ownAnswerIsLost;
        Run(done => Client.CallBattleResult(BATTLE_RESULT.LOSE, 0, 3, done), RESULT.FALSE);
        Line.Loses = _ => false;
        // Repeats the same report, part of which the store has already recorded; each row must
        // still count one battle.
        Run(done => Client.CallBattleResult(BATTLE_RESULT.LOSE, 0, 3, done));

        Assert.Equal((1, rival.totalWin + 1), (Client.myData.totalLose, Client.rivalData.totalWin));
        Assert.Equal([rival.schoolId], Client.battleIdList);
        var winner = Assert.Single(Ranking(RANKING_KIND.WIN).rankArray).weeklyData;
        // One battle with three goals gives a rate of 3 / 1 = 3.0; a report counted twice would
        // show two battles and six goals.
        Assert.Equal((1, 3, 3.0), (winner.weeklyBattle, winner.weeklyScore, winner.weeklyScoreRate));
    }

    [Fact]
    public void TheSeedsGiveALonePlayerAnHourOfDifferentRivalsWithPlayableTeams()
    {
        SignUp();
        // The clock isn't advanced between battles, so all 41 rivals must be found within the hour
        // in which a met team stays away.
        for (var battle = 0; battle < 41; battle++)
        {
            Run(Client.CallFindRival);
            Assert.False(UniformListManager.CheckOverlapColor(3, Client.rivalData.uniformNo));
            Assert.True(SchoolData.RestoreServerHumanDatas(Client.rivalData.teamData, 0, SchoolData.DataType.BATTLE_OPPONENT));
            Run(done => Client.CallBattleResult(BATTLE_RESULT.WIN, 1, 0, done));
        }

        Clock.Advance(TimeSpan.FromMinutes(59));
        Restart();
        Run(Client.CallLogin);
        Assert.Equal(41, Client.myWeeklyData.weeklyWin);
        // After 59 minutes the rivals are still held back, even from a restarted client. Two
        // minutes more make 61, and the search succeeds again.
        Run(Client.CallFindRival, RESULT.FALSE);
        Clock.Advance(TimeSpan.FromMinutes(2));
        Run(Client.CallTime);
        Run(Client.CallFindRival);
    }

    [Fact]
    public void TheFirstLoginOfAWeekBringsLastWeeksPlacesAndTheTeamEntersAnew()
    {
        SignUp();
        Record(Me, BattleOutcome.Win, times: 20, goals: 1);
        // These 119 teams have 21 wins against the player's 20, which puts the player in place
        // 120.
        AddTeams(119, wins: 21);
        Clock.Advance(TimeSpan.FromDays(7));

        Prefs.SetInt(DEFINE_OPEN_RANKING, 1);
        // While this preference is 1 the login brings no reward check, yet the check isn't used
        // up: the next login gets it, and the one after that doesn't.
        Assert.False(Run(Client.CallLogin).reward.changeWeekly);
        Prefs.SetInt(DEFINE_OPEN_RANKING, 0);
        Assert.Equal(new ReturnData.Reward { changeWeekly = true, winNum = 120 }, Run(Client.CallLogin).reward);
        Assert.False(Run(Client.CallLogin).reward.changeWeekly);

        Client.myData.address = 46;
        Run(Client.CallNewUserData);
        Assert.Equal((20, 0), (Client.myData.totalWin, Client.myWeeklyData.weeklyWin));
        var lastWeek = Ranking(RANKING_KIND.WIN, nowData: false);
        // The list ends at 100 teams, so place 120 appears as Unranked here although the reward
        // named it exactly.
        Assert.Equal((100, Unranked, new DateTime(2026, 4, 13)), (lastWeek.rankArray.Length, lastWeek.myRank, lastWeek.endDate));
        Restart();
        Assert.Equal(46, Client.myData.address);
    }

    /// <summary>
    /// The eight winners have one win each. The player's team can only come first if the wins
    /// earned by its eight losses are counted in the week of those losses, not in the week of the
    /// login.
    /// </summary>
    [Fact]
    public void LastWeeksAwayLossesBringLastWeeksFirstPlaceAtTheFirstLoginOfTheNext() =>
        Assert.Equal(new ReturnData.Reward { changeWeekly = true, winNum = 1 }, FirstLoginAfterLastWeeksAwayLosses());

    /// <summary>
    /// The logins fall on days 7, 14, 7, 0, 14 and 21 after the sign-up. Days 7 and 14 each bring a
    /// new week, going back and returning to 14 brings none, and 21 does again.
    /// </summary>
    [Fact]
    public void OnlyAWeekAfterTheLastCheckedBringsARewardCheck() =>
        Assert.Equal([true, true, false, false, false, true], RewardChecksWithTheClockSetBack());

    [Fact]
    public void APlayerBelowAFullRankingIsCountedAndAnswersAreKeptUntilTheNextSync()
    {
        SignUp();
        Record(Me, BattleOutcome.Win, times: 2, goals: 1);
        AddTeams(350, wins: 6);
        Run(Client.CallLogin);

        // All 350 added teams have 6 wins against 2, hence place 351. Ranking is called twice, yet
        // the line must have carried a single ListRanking.
        Assert.Equal((351, 2), (Ranking(RANKING_KIND.WIN).myRank, Ranking(RANKING_KIND.WIN).myScore));
        Assert.Single(Line.Sent.OfType<ListRanking>());
        Assert.Equal(-4, Ranking(RANKING_KIND.SCORE_RATE).myRank);

        // Recorded straight in the store, so the client learns of it only because CallTime makes
        // it drop the kept ranking; 2 + 5 = 7 wins then beat the others' 6.
        Record(Me, BattleOutcome.Win, times: 5);
        Run(Client.CallTime);
        Assert.Equal((1, 7), (Ranking(RANKING_KIND.WIN).myRank, Ranking(RANKING_KIND.WIN).myScore));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(15)]
    [InlineData(35)]
    public void ATournamentDrawsFromPrefectureRegionAndNationWithoutRepeatingATeam(int address)
    {
        SignUp(address);
        var home = CheckArea(address);

        var prefectural = Fetch();
        Assert.All(prefectural, team => Assert.Equal(address, team.address));
        Assert.Single(prefectural, team => team.schoolId != null);
        // With the day and the tournament marked as open, fetching again must give the same draw,
        // not a new one.
        SetTournamentOpenDay(Now);
        SetTournamentPt(true);
        Assert.Equal(prefectural, Fetch());

        WinTheDay(TournamentType.PREFECTURAL_COMPE);
        var regional = Fetch();
        Assert.All(regional, team => Assert.Equal(home, CheckArea(team.address)));
        // Every other prefecture of the home region must be represented, besides all teams coming
        // from that region.
        Assert.Superset(CheckAreaAddress(home).Except([address]).ToHashSet(), regional.Select(team => team.address).ToHashSet());

        // A region whose teams are all gone is stood in for.
        Store.AddTeams(SeedTeams.Create().Where(team => team.Profile.Address >= 39).Select(team => team with { Ban = 1 }));
        WinTheDay(TournamentType.REGIONAL_COMPE);
        var national = Fetch();
        // One team for each region but the home one, in the order of the enum.
        Assert.Equal(Enum.GetValues<AREA>().Except([home]), national.Select(team => CheckArea(team.address)));
        Assert.Null(national[^1].schoolId);
        Assert.Distinct(prefectural.Concat(regional).Concat(national).Select(team => team.schoolId).OfType<string>());
    }

    /// <summary>
    /// The same argument serves all three stages; which one is drawn follows from the saved
    /// tournament state that WinTheDay changes. The slice is a new array, so an earlier draw keeps
    /// its own list.
    /// </summary>
    TeamData[] Fetch()
    {
        Run(done => Client.CallFindRivalCompetition(COMPETITION.PREFECTURAL, done));
        return Client.rivalDataList[..7];
    }

    /// <summary>
    /// Saves the given stage as fought and won 1 to 0, then moves to the next day, so that the next
    /// Fetch draws for the following stage.
    /// </summary>
    void WinTheDay(TournamentType type)
    {
        SetNowTournamentType(type);
        AddTournamentBattleNum(type, 2);
        SetTournamentBattleResult(1, 0);
        SetTournamentBattled(true);
        Clock.Advance(TimeSpan.FromDays(1));
    }

    ReturnData.DailyRanking Ranking(RANKING_KIND kind, bool nowData = true) =>
        Run(done => Client.CallGetWeeklyRanking(kind, nowData, done)).dailyRanking;

    /// <summary>
    /// Each team gets as many battles as wins and two goals in each, so 21 wins mean 42 goals and
    /// the rate of 2. The numbers start from 0 on every call.
    /// </summary>
    void AddTeams(int count, int wins)
    {
        var seed = SeedTeams.Create().First();
        var week = new Tally(wins, wins, 0, 0, 2 * wins);
        Store.AddTeams(Enumerable.Range(0, count).Select(number =>
            TeamRow.Founded($"{number}", seed.Profile, seed.GeoPoint, Now) with { Weekly = week, WeeklyScoreRate = 2 }));
    }
}
