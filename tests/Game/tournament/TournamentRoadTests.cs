/*
 * Plays tournaments with real matches: from the bracket into a match, to its final score and back
 * to the bracket. One test wins all three competitions on consecutive days, the others cover a
 * draw, a defeat and a forfeit. Notices, points, courts and saved flags show what each result led
 * to.
 */
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.GameSaveData.TournamentType;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Tests.Game.Tournament;

/// <summary>Tournaments that go through the match screen.</summary>
public sealed class TournamentRoadTests
{
    [Fact]
    public void ATeamWinsOnThreeDaysInARowAndIsPaidForEachTitle() => Playthrough.Run(game =>
    {
        game.Start();
        game.SignUp();
        // With four national titles already held, the win on the third day is the fifth, which
        // brings a uniform.
        SetTournamentVictoryNum(4, NATIONAL_COMPE);
        game.EnterTournament();
        List<int> courts = [];
        (string Name, int Prize, string Notice)[] days =
        [
            ("東京都大会", 1000, "関東大会は\n明日"),
            ("関東大会", 1500, "全国大会は\n明日"),
            ("全国大会", 3000, "次の大会は明日"),
        ];

        foreach (var (name, prize, notice) in days)
        {
            game.WatchTournament();
            Assert.Equal(name, game.Bracket.headline.Text);
            Assert.All(game.SchoolsOnPlates(), (shown, at) => Assert.Equal(GetSchoolName(at, type: DataType.TOURNAMENT), shown));
            Assert.Equal(GetSchoolName(TournamentScript.Team), game.SchoolsOnPlates()[GetTournamentPtNo()]);
            var balance = GetHavePoint();
            // Starts with the player's own school, so the Add below fails if a rival repeats or
            // bears that name.
            HashSet<string> met = [GetSchoolName(TournamentScript.Team)];
            for (var round = 0; round < 3; round++)
            {
                game.StartTournamentMatch();
                courts.Add(selectAreaNo);
                Assert.True(met.Add(GetSchoolName(0, type: DataType.BATTLE_OPPONENT)));
                game.Finish(1, 0);
                game.ReturnToBracket();
                game.WatchTournament();
            }

            Assert.StartsWith(notice, game.ReadNotice());
            Assert.Equal(balance + prize, GetHavePoint());
            game.VisitTournament(daysLater: 1);
        }

        // Three courts for each competition, in the order played.
        Assert.Equal([3, 5, 3, 2, 0, 2, 6, 9, 6], courts);
        Assert.Equal((1, 1, 0), (GetItemHaveNum(21), GetUniformHaveNum(53), GetUniformHaveNum(66)));
        Assert.True(game.Bracket.openProduction.isPlay && CheckNowTournamentType(PREFECTURAL_COMPE));
    });

    [Fact]
    public void ADrawIsReplayedOnTheOtherCourtAndADefeatEndsTheTournament() => Playthrough.Run(game =>
    {
        game.JoinTournament();
        // A run in another competition, to show that a prefectural defeat ends that one too.
        SetTournamentContinuityVictoryNum(2, REGIONAL_COMPE);
        game.StartTournamentMatch();
        game.Finish(1, 1);
        game.ReturnToBracket();
        Assert.True(game.Shows("再試合"));
        // A draw leaves all four matches of round 0 unplayed, so the round can be repeated.
        Assert.DoesNotContain(Enumerable.Range(0, 4), match => IsTournamentBattled(0, match));

        game.StartTournamentMatch();
        // The replay moves to court 5.
        Assert.Equal(5, selectAreaNo);
        game.Finish(0, 1);
        game.ReturnToBracket();
        game.WatchTournament();

        Assert.StartsWith("次の大会は3日後に", game.ReadNotice());
        // The final counts as played although the player is out: the other schools finish the
        // tournament.
        Assert.True(IsTournamentBattled(2, 0));
        Assert.False(IsTournamentPt() || IsUseTournament(TournamentScript.Team));
        Assert.Equal(0, GetTournamentContinuityVictoryNum(REGIONAL_COMPE));
        game.VisitTournament(daysLater: 2);
        Assert.StartsWith("次の大会は明日", game.ReadNotice());
    });

    /// <summary>
    /// The abandoned match is already a forfeit, so the missed day must not add a second one in
    /// round 1.
    /// </summary>
    [Fact]
    public void AForfeitFromThePauseLayerStaysInItsRoundWhenSeenADayLater() => Playthrough.Run(game =>
    {
        game.JoinTournament();
        game.StartTournamentMatch();
        game.Click("Pause");
        game.Click("タイトル");
        game.Click("DialogButton0");
        game.WaitFor(SceneType.TITLE);
        game.ClearTitle();

        game.VisitTournament(daysLater: 1);

        // The defeat scene names the first round, where the match was given up.
        Assert.StartsWith("１回戦", game.Bracket.loseProduction.battleDataText.Text);
        Assert.Equal([0], TournamentDriving.ForfeitedRounds());
        game.WatchTournament();
        Assert.StartsWith("次の大会は2日後に", game.ReadNotice());
    });
}
