/*
 * Runs the choice of teams before a match from three fields: each side's pick, whether that side
 * has decided, and the side whose turn it is. A press on a team fills the current side's pick, the
 * decision button locks it and moves on to the first side still open, and once all have decided,
 * the court button stores the picks and leaves. Each of these steps but the last redraws through
 * ShowSides, which derives prompt, buttons and marks from the fields.
 */
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

// Before a match, each side in turn selects a team and then decides on it. Nothing is stored until the court button.
public sealed partial class Scene_SchoolEditSelect
{
    const float BalloonSeconds = 4;
    const float BalloonFadeSeconds = 2;

    /// <summary>
    /// Null means no pick yet; it can't be 0, which is the number of a real team.
    /// </summary>
    readonly int?[] selectSchoolNo = new int?[GameDataParams.MAX_PLAYER_NUM];
    readonly bool[] isDecisionPlayer = new bool[GameDataParams.MAX_PLAYER_NUM];
    int nowPlayerNo;

    /// <summary>Everything that only the choice for a match needs.</summary>
    public required SceneObject matchAnchor { get; init; }

    /// <summary>The choice of a generated team.</summary>
    public required GlintButtonController leaveBtn { get; init; }
    public required GlintButtonController decisionBtn { get; init; }
    public required ObjectStress decisionPulse { get; init; }
    public required GlintButtonController areaSelectBtn { get; init; }
    public required GlintButtonController gameWatchingBtn { get; init; }
    public required SceneObject gameWatchingBtnBaloon { get; init; }
    public required GlintSlicedController selectFrame { get; init; }

    /// <summary>The label of each side's mark; its parent sits on the side's choice.</summary>
    public required Label[] playerMark { get; init; }

    /// <summary>Each reopens its side's choice.</summary>
    public required GlintButtonController[] playerBtn { get; init; }

    static bool IsAgainstComputer => selectMainGameMode == MainGameMode.SINGLE;

    bool IsAllPlayerDecision => isDecisionPlayer.All(isDecided => isDecided);

    public void ClickSchoolBtnOther() => ClickSelectBtn(SchoolData.GeneratedSchoolNo);

    public void ClickDecisionBtn()
    {
        // ShowSides only dims the button while there is no pick, so this test is what keeps an
        // empty side from being decided.
        if (selectSchoolNo[nowPlayerNo] is not null)
            Press(Decide);
    }

    public void ClickPlayerBtn(int _no)
    {
        if (IsAllPlayerDecision)
            Press(() => ChangePlayer(_no));
    }

    public void ClickAreaSelectBtn() => Press(() =>
    {
        foreach (var (side, team) in selectSchoolNo.Index())
            SchoolData.SetSelectSchoolNo(team ?? 0, side);
        // Stores side 0's team once more, as the latest choice, and goes to AREA_SELECT, since
        // neither match mode has a case of its own in LeaveWith.
        LeaveWith(selectSchoolNo[0] ?? 0);
    });

    public void ClickGameWatchingBtn()
    {
        var isWatching = !MainCharacterManager.IsGameWatchingMode();
        MainCharacterManager.SetGameWatchingMode(isWatching);
        gameWatchingBtnBaloon.FadeTo(0).Over(BalloonFadeSeconds);
        Tell($"観戦モードを{(isWatching ? "ON" : "OFF")}に\n設定しました");
        // The switch also renames the sides, from 1P and COM to COM1 and COM2, so prompt and marks
        // have to be redrawn with it.
        ShowSides();
        AudioManager.PlayClick();
    }

    static string NameOfSide(int side) =>
        !IsAgainstComputer ? $"{side + 1}P"
        : MainCharacterManager.IsGameWatchingMode() ? $"COM{side + 1}"
        : side == 0 ? "1P" : "COM";

    void ResetSides()
    {
        Array.Clear(selectSchoolNo);
        Array.Clear(isDecisionPlayer);
        nowPlayerNo = 0;
        // It points at the switch for watching, which only a match against the computer has.
        gameWatchingBtnBaloon.StopTweens();
        gameWatchingBtnBaloon.Opacity = IsAgainstComputer ? 1 : 0;
        if (IsAgainstComputer)
            gameWatchingBtnBaloon.FadeTo(0).Over(BalloonFadeSeconds).After(BalloonSeconds);
        matchAnchor.SetActive(IsForMatch);
        // Needed outside a match too, where ShowSides is skipped: with the picks just cleared, it
        // switches off the frame and marks, which may still sit on team plates and so not under
        // matchAnchor.
        ShowMarks();
        if (IsForMatch)
            ShowSides();
    }

    void SelectSchool(int no)
    {
        // Once all have decided, a plate press is ignored until ClickPlayerBtn reopens a side.
        if (IsAllPlayerDecision)
            return;

        selectSchoolNo[nowPlayerNo] = no;
        ShowSides();
    }

    void Decide()
    {
        isDecisionPlayer[nowPlayerNo] = true;
        if (!IsAllPlayerDecision)
        {
            // With two sides and team 2 picked for side 0, side 1 is offered the generated team
            // and gets the turn, where it can be confirmed or replaced. The ??= keeps a pick that
            // side 1 already has, as when side 0 was reopened before.
            if (IsAgainstComputer)
                selectSchoolNo[1] ??= SchoolData.GeneratedSchoolNo;
            ChangePlayer(Array.IndexOf(isDecisionPlayer, false));
            return;
        }

        // Runs again whenever a reopened side completes the choice. Picks of team 2 and the
        // generated team pass on a count of 2 and the uniform number of team 2 alone.
        if (selectSchoolNo.Contains(SchoolData.GeneratedSchoolNo))
            SchoolData.CreateLeaveData(selectSchoolNo.Length,
                selectSchoolNo.OfType<int>().Where(no => no != SchoolData.GeneratedSchoolNo).Select(no => SchoolData.GetUniformNo(no)));
        gameWatchingBtnBaloon.StopTweens();
        gameWatchingBtnBaloon.Opacity = 0;
        ShowSides();
    }

    /// <summary>
    /// Takes back the decision but keeps the pick, so a reopened side can confirm its old team at
    /// once.
    /// </summary>
    void ChangePlayer(int side)
    {
        (nowPlayerNo, isDecisionPlayer[side]) = (side, false);
        ShowSides();
    }

    void ShowSides()
    {
        var isChoosing = !IsAllPlayerDecision;
        var canDecide = selectSchoolNo[nowPlayerNo] is not null;
        var sideColor = Palette.OfSide(nowPlayerNo).Lighter(0.45f);
        prompt.Text = isChoosing ? $"<color={sideColor}>{NameOfSide(nowPlayerNo)}</color> のチームを選択してください" : "この対戦でよければ次へ進もう！";
        // The scale goes back to one because the pulse swells this button and may be switched off
        // in mid-swell.
        decisionBtn.Owner.SetActive(isChoosing).LocalScale = Vector3.One;
        decisionBtn.Owner.Opacity = canDecide ? 1 : 0.5f;
        decisionPulse.Enabled = canDecide;
        areaSelectBtn.Owner.SetActive(!isChoosing);

        var isWatching = MainCharacterManager.IsGameWatchingMode();
        gameWatchingBtn.Owner.SetActive(isChoosing && IsAgainstComputer);
        gameWatchingBtn.Text!.Text = isWatching ? "観戦する" : "観戦しない";
        gameWatchingBtn.SetTone(isWatching ? Tone.Green : Tone.Grey);
        foreach (var (side, button) in playerBtn.Index())
        {
            button.Owner.SetActive(!isChoosing);
            button.Text!.Text = $"{NameOfSide(side)} 変更";
        }

        ShowMarks();
    }

    void ShowMarks()
    {
        selectFrame.Owner.SetActive(selectSchoolNo[nowPlayerNo] is not null && !IsAllPlayerDecision);
        if (selectSchoolNo[nowPlayerNo] is { } selected)
        {
            PlateOf(selected).Owner.Attach(selectFrame.Owner);
            selectFrame.Size = PlateOf(selected).Size + new Vector2(8);
        }

        foreach (var (side, label) in playerMark.Index())
        {
            label.Text = NameOfSide(side);
            var mark = label.Backing.SetActive(selectSchoolNo[side] is not null);
            if (selectSchoolNo[side] is not { } team)
                continue;

            // The sides take opposite upper corners, so that both fit on one plate.
            var corner = PlateOf(team).Size / 2 - new Vector2(62, 20);
            // A card of 346 by 368 gives a corner of (111, 164), so side 0's mark goes to (-111,
            // 164) and the other to (111, 164). The 62 is half the mark's width, which puts its
            // outer edge on the plate's edge.
            PlateOf(team).Owner.Attach(mark, (side == 0 ? -corner.X : corner.X, corner.Y));
        }
    }

    /// <summary>
    /// Relies on GeneratedSchoolNo not being below the list's length, so that the generated team
    /// falls through to leaveBtn.
    /// </summary>
    GlintSpriteController PlateOf(int choice) => (choice < selectBtnList.Length ? selectBtnList[choice].frame : leaveBtn).Sprite;
}
