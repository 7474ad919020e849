/*
 * Plays tournaments across missed days, killed games and a stopped server. Tests that need a
 * restart run two or three playthroughs on one shared folder, so that a later one opens what the
 * earlier one saved, with its clock moved on by Later. The notice, the plates and the saved
 * progress together show whether a match was forfeited, a prize paid or nothing changed.
 */
using Dolvane.Online.Store;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.GameSaveData.TournamentType;

namespace Dolvane.Tests.Game.Tournament;

/// <summary>Days that pass, restarts, and a server that does not answer.</summary>
public sealed class TournamentCalendarTests
{
    /// <summary>
    /// A new tournament opens three days after the last one: one day away leaves two to wait, and
    /// three or more find it open. With three wins the prefectural title is safe, so the forfeit
    /// falls in round 0 of the regional competition.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 1, "次の大会は2日後に", "お知らせ")]
    [InlineData(0, 3, 0, 0, "次の大会が開催中です", "次の大会へ")]
    [InlineData(3, 2, 1, 0, "関東大会は\n終了しました\n次の大会は明日", "お知らせ")]
    [InlineData(3, 5, 1, 0, "関東大会は\n終了しました\n次の大会が開催中です", "次の大会へ")]
    public void AMissedDayForfeitsTheNextMatch(int wins, int daysAway, int type, int round, string notice, string button) =>
        Playthrough.Run(game =>
        {
            game.JoinTournament();
            game.WinRounds(wins);

            game.VisitTournament(daysAway);
            game.WatchTournament();

            Assert.StartsWith(notice, game.ReadNotice());
            Assert.Equal((TournamentType)type, GetNowTournamentType());
            // Exactly one round holds a forfeit, however many days were missed.
            Assert.Equal([round], TournamentDriving.ForfeitedRounds());
            Assert.Equal(button, game.Bracket.startButton.Text!.Text);
            Assert.DoesNotContain("", game.SchoolsOnPlates());

            game.EnterTournament(daysLater: 2);
            Assert.True(IsTournamentPt() && !IsTournamentLose() && CheckNowTournamentType(PREFECTURAL_COMPE));
        });

    [Fact]
    public void QuittingBeforeTheTeamIsChosenStartsOverOnTheNextDay()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.Start();
            game.SignUp();
            game.VisitTournament();
            game.Kill();
        });
        Playthrough.Run(Later(folder, days: 1), game =>
        {
            game.EnterTournament();
            Assert.Equal("東京都大会", game.Bracket.headline.Text);
            // Zero elapsed days show that the opening day is the day of the second run, not that
            // of the abandoned one.
            Assert.Equal(0, CheckTournamentOpenElapsedDay(BraskNetwork.GetClock()));
        });
    }

    [Theory]
    [InlineData(0, "関東大会は\n明日")]
    [InlineData(1, "次の大会が開催中です")]
    [InlineData(2, "関東大会は\n既に終了しています")]
    public void AFinalThatWasNeverShownIsPaidOnceHoweverOftenTheGameIsKilled(int daysAway, string notice)
    {
        using var folder = new TempFolder();
        var balance = 0;
        Playthrough.Run(folder, game =>
        {
            game.JoinTournament();
            game.WinRounds(2);
            // Stores a won final without showing it, so the prize is still owed when the game is
            // killed.
            SetTournamentBattleResult(1, 0);
            balance = GetHavePoint();
            game.Kill();
        });
        Playthrough.Run(Later(folder, daysAway), game =>
        {
            game.VisitTournament();
            // On the same day the second run is killed before the final is shown, on later days
            // after the notice was read. The third run must end with one payment either way.
            if (daysAway > 0)
            {
                game.WatchTournament();
                Assert.StartsWith(notice, game.ReadNotice());
            }
            game.Kill();
        });
        Playthrough.Run(Later(folder, daysAway), game =>
        {
            game.VisitTournament();
            game.WatchTournament();
            if (daysAway == 0)
                Assert.StartsWith(notice, game.ReadNotice());
            Assert.Equal((balance + 1000, 1), (GetHavePoint(), GetTournamentVictoryNum(PREFECTURAL_COMPE)));
            // One day later the regional competition is the current one; after two days it has
            // been missed and counts as lost.
            Assert.Equal(daysAway == 1, CheckNowTournamentType(REGIONAL_COMPE));
            Assert.Equal(daysAway == 2, IsTournamentLose());
        });
    }

    [Fact]
    public void AStoppedServerChangesNothingAndCanBeTriedAgain()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.JoinTournament();
            var schools = game.SchoolsOnPlates();
            SetStatus(ServiceStatus.Stop);
            game.VisitTournament();
            game.WaitForText("通信に失敗しました");
            // The server has to be back before the retry is clicked, or the same failure would
            // return.
            SetStatus(ServiceStatus.Normal);
            game.Click("リトライ");
            game.WaitForText("はじめる");
            Assert.Equal(schools, game.SchoolsOnPlates());

            SetStatus(ServiceStatus.Stop);
            game.VisitTournament(daysLater: 1);
            game.Click("タイトル");
            game.WaitFor(SceneType.TITLE);
            // A day passed while the server was down, yet going back to the title must not turn
            // that into a defeat.
            Assert.True(IsTournamentPt() && !IsTournamentLose());

            void SetStatus(ServiceStatus status)
            {
                // Opens the store in the game's own data folder and disposes of it after each
                // change.
                using var store = new ObjectStore(GameSettings.Current.DataFolder, game.Clock);
                store.ChangeServerRow(row => row with { Android = row.Android with { Status = status } });
            }
        });
    }

    [Fact]
    public void ScoresShowAfterTheScreenWasLeftBeforeTheirReveal() => Playthrough.Run(game =>
    {
        game.JoinTournament();
        game.DecideTournamentMatch(0, 1);
        // Leaves after the result is stored but before it is revealed, so the next visit must show
        // the scores at once and not play the defeat scene.
        game.Click("戻る");
        game.WaitFor(SceneType.EVENT_SELECT);

        game.VisitTournament();

        var scores = game.Bracket.tournamentLineList.SelectMany(round => round).SelectMany(line => line.pointText);
        Assert.All(scores, score => Assert.True(score is { IsLive: true, Alpha: 1 }));
        Assert.False(game.Bracket.loseProduction.isPlay);
    });

    [Fact]
    public void TheDevelopersShortcutsWinACompetitionAndTurnTheDay() =>
        Playthrough.Run(new PlayOptions { Developer = true }, game =>
        {
            game.JoinTournament();
            Take("優勝");
            game.ReadNotice();
            Take("1日進める");
            Assert.Equal(("関東大会", 1), (game.Bracket.headline.Text, GetTournamentVictoryNum(PREFECTURAL_COMPE)));

            void Take(string shortcut)
            {
                game.Click("DEBUG");
                game.Click(shortcut);
                // Turning the day can start another competition, so the helper waits for its
                // rivals before watching.
                game.WaitForRivals();
                game.WatchTournament();
            }
        });

    /// <summary>
    /// The extra hour keeps the clock ahead of the first run even when days is 0.
    /// </summary>
    static PlayOptions Later(TempFolder folder, int days) =>
        new() { Folder = folder.Path, Time = PlayOptions.UsualTime.AddDays(days).AddHours(1) };
}
