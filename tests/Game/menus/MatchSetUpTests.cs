/*
 * Walks through setting up a match: time and computer strength, then the teams, then the courts.
 * Tests press buttons by name and compare the screen with the static save data, where choices
 * arrive only when they are confirmed. Most open a screen directly in a game mode, and the
 * strength test runs twice on one folder to see what outlasts a launch.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.App.SceneManager.SceneType;
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Tests.Game.Menus;

public class MatchSetUpTests
{
    /// <summary>
    /// Reads the save data anew on each use, so the same expression can be compared before and
    /// after a press.
    /// </summary>
    static int[] StoredChoices => [.. Enumerable.Range(0, 3).Select(SchoolData.GetSelectSchoolNo)];

    [Fact]
    public void OnlyAConfirmedStrengthIsKept()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.Open(MATCH_TIME_SELECT);
            // The first pick is closed without 決定 and the second confirms what the reopened panel
            // shows, so WEAK proves that the abandoned pick was forgotten.
            game.ClickAll("Strength", "とても強い", "閉じる", "Strength", "決定");
            Assert.Equal(AiStrength.WEAK, cpuStrength);
            game.ClickAll("Strength", "強い", "決定");
        });
        Playthrough.Run(folder, game =>
        {
            game.Open(MATCH_TIME_SELECT);
            Assert.Equal(AiStrength.STRONG, cpuStrength);
        });
    }

    [Fact]
    public void TheComputerStartsOnAGeneratedTeamAndNothingIsStoredBeforeTheCourts() => Playthrough.Run(game =>
    {
        game.Open(MATCH_TIME_SELECT);
        // Side0 returns to the first side, where Choose2 replaces the earlier Choose1; the first
        // stored number is therefore 2 once the court button writes the choices.
        game.ClickAll("10分", "Choose1", "決定", "決定", "Choose3", "Side0", "Choose2", "決定");
        Assert.Equal([0, 0, 0], StoredChoices);

        game.Click("コート選択");
        game.WaitFor(AREA_SELECT);
        Assert.Equal([2, 4, 2], StoredChoices);
        Assert.Equal(10, GetPlayMatchTime(selectMatchTimeNum));
    });

    [Fact]
    public void TheSecondPlayerMustChooseBeforeDeciding() => Playthrough.Run(game =>
    {
        game.Open(SCHOOL_EDIT_SELECT, MainGameMode.MULTI);
        Assert.Null(game.FindButton("Watching"));
        Assert.False(game.Shows("COM同士を観戦"), "the balloon points at a switch that two players do not have");
        // The second 決定 comes before the second player has picked a team, so it must not bring up
        // the court button.
        game.ClickAll("おまかせ", "決定", "決定");
        Assert.Null(game.FindButton("コート選択"));

        game.ClickAll("Choose3", "決定", "コート選択");
        Assert.Equal([4, 3, 0], StoredChoices);
        Assert.NotEmpty(SchoolData.GetCommonSchoolName(0));
    });

    [Fact]
    public void WatchingKeepsTheSideThatIsChoosingAndEndsAtTheTitle() => Playthrough.Run(game =>
    {
        game.Open(SCHOOL_EDIT_SELECT);
        Assert.True(game.Shows("COM同士を観戦"));
        // The first side is decided before watching is switched on, so the prompt must go on with
        // COM2 and not start over.
        game.ClickAll("Choose0", "決定", "Watching", "DialogWholeButton");
        Assert.Contains("COM2", game.Find<Scene_SchoolEditSelect>().prompt.Text);
        Assert.True(MainCharacterManager.IsGameWatchingMode());

        game.GoTo(TITLE);
        Assert.False(MainCharacterManager.IsGameWatchingMode());
    });

    [Fact]
    public void ATeamCannotBeAtTwoEventsAndBackingOutGivesUpTheTournament() => Playthrough.Run(game =>
    {
        // Both flags are set before the screen opens: one makes team 1 busy elsewhere, the other
        // gives backing out something to clear.
        SchoolData.SetIsUseNationalExpedition(1, true);
        SetTournamentPt(true);
        game.Open(SCHOOL_EDIT_SELECT, MainGameMode.TOURNAMENT);
        game.Click("Choose1");
        game.WaitForText("イベントに参加中のため");
        Assert.Equal([0, 0, 0], StoredChoices);

        game.ClickAll("DialogWholeButton", "戻る");
        game.WaitFor(EVENT_SELECT);
        Assert.False(IsTournamentPt());
    });

    [Fact]
    public void TheDetailsShowTheTeamThatWasPressed() => Playthrough.Run(game =>
    {
        // Four different values, zero among them, show that gauges light the right number of cells
        // and are not mixed up.
        SchoolData.SetTeamStatusParams(2, [0, 3, 10, 1]);
        game.Open(SCHOOL_EDIT_SELECT);
        game.Click("Team2");
        var details = game.Find<SchoolDetailsDialog>();
        Assert.Equal(
            SchoolData.GetCharacters(2).Select(player => player.name),
            details.fieldView.playerObj.Select(plate => plate.nameText.Text));
        Assert.Equal(
            [0, 3, 10, 1],
            details.teamStatusParamGauge.Select(gauge => gauge.gaugeScale.Count(cell => cell.Color == gauge.gaugeColor)));

        game.BackOut();
        Assert.True(game.Find<Scene_SchoolEditSelect>().IsActive());
    });

    [Fact]
    public void TheCourtsOpenOnTheChosenPageAndADragChoosesNothing() => Playthrough.Run(game =>
    {
        selectAreaNo = 9;
        game.Open(AREA_SELECT);
        game.Pass(1);
        var screen = game.Find<Scene_AreaSelect>();
        Assert.Equal(("2", "Court9"), (screen.nowPageText.Text, screen.selectFrameAnchor.Parent!.Name));

        // The drag turns back to page 1 while court 9 stays selected, though it is no longer on
        // the page in view.
        game.Drag((60, 760), (330, 760));
        game.Pass(1);
        Assert.Equal(("1", 9), (screen.nowPageText.Text, selectAreaNo));

        game.Click("right");
        var drawn = new HashSet<int>();
        // Court11 draws a court afresh on each press, so eight presses must give more than one
        // number, with the highest below the number of stages.
        for (var draw = 0; draw < 8; draw++)
        {
            game.Click("Court11");
            drawn.Add(selectAreaNo);
        }

        Assert.True(drawn.Count > 1 && drawn.Max() < StageListManager.GetStageNum());
    });
}
