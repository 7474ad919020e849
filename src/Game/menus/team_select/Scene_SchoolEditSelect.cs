/*
 * Shows the player's teams as plates and sends the chosen one on to the scene that the game mode
 * leads to. OnShow fills the plates, then ResetSides clears what an earlier choice left behind.
 * ClickSelectBtn parts the two uses: before a match a press only records a pick, otherwise
 * LeaveWith stores the team and leaves. The mode steers every step, so it has to be set before the
 * screen shows.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>Picks one of the player's four teams: for each side of a match in turn, or else with a single press.</summary>
public sealed partial class Scene_SchoolEditSelect : MenuScreen
{
    const float LoneLayoutY = -25;

    public required SceneObject layoutAnchor { get; init; }
    public required SceneObject tacticsBoard { get; init; }
    public required SchoolSelectBtn[] selectBtnList { get; init; }
    public required Label prompt { get; init; }
    public required SchoolDetailsDialog schoolDetailsDialog { get; init; }

    protected override bool AsksForInterstitial => false;

    protected override BGM_INDEX Tune => IsForMatch ? BGM_INDEX.MENU : BGM_INDEX.TEAM_EDIT;

    static bool IsForMatch => selectMainGameMode is MainGameMode.SINGLE or MainGameMode.MULTI;

    public void ClickSelectBtn(int _btnNo)
    {
        // The generated team's number arrives here too, through ClickSchoolBtnOther. The refusal
        // is told outside Press, so that branch asks IsActive itself.
        if (IsForMatch)
            Press(() => SelectSchool(_btnNo));
        else if (!IsAwayAtOtherEvent(_btnNo))
            Press(() => LeaveWith(_btnNo));
        else if (IsActive())
            Tell("イベントに参加中のため\n選択できません");
    }

    public void ClickDetailsBtn(int _no) => Press(() => schoolDetailsDialog.OpenDialog(_no, SchoolData.DataType.OWN));

    protected override void OnShow()
    {
        foreach (var (no, plate) in selectBtnList.Index())
            plate.UpdateData(no, IsAwayAtLeague(no), IsAwayAtTournament(no));
        layoutAnchor.LocalY = IsForMatch ? 0 : LoneLayoutY;
        tacticsBoard.SetActive(!IsForMatch);
        prompt.Text = selectMainGameMode switch
        {
            MainGameMode.NETWORK => "全国遠征に行くチームを\n選択してください",
            MainGameMode.TOURNAMENT => "トーナメントに挑戦するチームを\n選択してください",
            MainGameMode.SCHOOL_EDIT => "編成するチームを選択してください",
            _ => "使用するチームを選択してください",
        };
        // Comes last because, before a match, its ShowSides replaces the prompt set above with the
        // one for the first side.
        ResetSides();
    }

    protected override void ReturnScene()
    {
        // Only the way back resets the tournament; going forward through LeaveWith keeps its data.
        if (selectMainGameMode == MainGameMode.TOURNAMENT)
            ResetTournamentData();
        Go(selectMainGameMode switch
        {
            MainGameMode.SINGLE or MainGameMode.MULTI => SceneType.MATCH_TIME_SELECT,
            MainGameMode.NETWORK => SceneType.ONLINE_BATTLE,
            MainGameMode.TOURNAMENT => SceneType.EVENT_SELECT,
            _ => SceneType.TITLE,
        });
    }

    static bool IsAwayAtLeague(int team) =>
        !IsForMatch && selectMainGameMode != MainGameMode.NETWORK && SchoolData.IsUseNationalExpedition(team);

    static bool IsAwayAtTournament(int team) =>
        !IsForMatch && selectMainGameMode != MainGameMode.TOURNAMENT && SchoolData.IsUseTournament(team);

    /// <summary>
    /// Only these two modes bar a team, and never for the event being entered. A team on an
    /// expedition is refused for TOURNAMENT but accepted for NETWORK; in SCHOOL_EDIT its plate
    /// carries the marker, yet it can be chosen.
    /// </summary>
    static bool IsAwayAtOtherEvent(int team) =>
        selectMainGameMode is MainGameMode.NETWORK or MainGameMode.TOURNAMENT
        && (IsAwayAtLeague(team) || IsAwayAtTournament(team));

    static void LeaveWith(int team)
    {
        SchoolData.SetSelectSchoolNo(team, SchoolData.LatestChoice);
        Go(selectMainGameMode switch
        {
            MainGameMode.NETWORK => SceneType.ONLINE_BATTLE,
            MainGameMode.TOURNAMENT => SceneType.TOURNAMENT,
            MainGameMode.SCHOOL_EDIT => SceneType.SCHOOL_EDIT,
            _ => SceneType.AREA_SELECT,
        });
    }
}
