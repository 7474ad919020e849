/*
 * Adds a colour to the turn-taking picker's choice of a bat number. The colours live in one array,
 * indexed by player, and Choose stores a number together with whatever colour that array holds, so
 * the colour has to be set before a number is stored. Select steps the colour, Decide ends the
 * stepping, and PassTurnTo fills the computers' seats once the people have chosen.
 */
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>Chooses a bat for each player; pressing a bat again steps through its owned colours. No screen leads here.</summary>
public sealed class Scene_BatSelect : TurnTakingPicker
{
    const string PREF_START_OPEN_HELP = "PREF_START_OPEN_HELP";

    readonly BAT_COLOR_TYPE[] arrayBatColorType = new BAT_COLOR_TYPE[MAX_PLAYER_NUM];
    /// <summary>
    /// The colour that the first player came with; RestoreChoice puts it back and IsHeld compares
    /// against it.
    /// </summary>
    BAT_COLOR_TYPE batColorBuf;
    /// <summary>
    /// Null until a bat is pressed in the current turn, so that a first press starts at COLOR_0
    /// instead of stepping.
    /// </summary>
    int? currentChooseNo;

    public required BatSelectManager batSelectManager { get; init; }
    public required SimpleDialogBase helpPanel { get; init; }
    public required SceneObject uniformBtn { get; init; }
    public required CharaUniform uniformImage { get; init; }

    /// <summary>By bat number: a dot for each further colour that can be owned.</summary>
    public required IReadOnlyDictionary<int, SceneObject[]> otherColorMarks { get; init; }

    protected override bool HasTune => false;

    protected override string LockedText => "解放されていないバットのため\n選択できません";

    BAT_COLOR_TYPE BatColor { get => arrayBatColorType[nowPlayerNo]; set => arrayBatColorType[nowPlayerNo] = value; }

    public override void ClickHelpBtn() => Press(helpPanel.Open);

    public void ClickUniformBtn() => Press(() =>
    {
        uniformSelectPlayrNo = nowPlayerNo;
        Go(SceneManager.SceneType.UNIFORM_SELECT);
    });

    protected override int ChoiceOf(int playerNo) =>
        isEditSchoolData ? schoolEditSelectBatNo : GetSelectBatNo(StoredAs(playerNo));

    protected override void Choose(int playerNo, int no)
    {
        if (isEditSchoolData)
            SetSchoolEditSelectBatData(no, arrayBatColorType[playerNo]);
        else
            SetSelectBatNo(no, arrayBatColorType[playerNo], StoredAs(playerNo));
    }

    protected override void OnShow()
    {
        batSelectManager.Spins = false;
        base.OnShow();
        batSelectManager.Spins = true;
        uniformBtn.SetActive(!isEditSchoolData);
        foreach (var (no, marks) in otherColorMarks)
        {
            // With two further colours unlocked, marks 0 and 1 are lit and any later one stays
            // dark.
            foreach (var (index, mark) in marks.Index())
                mark.SetActive(index < GetUnlockBatOtherColorNum(no));
        }

        if (Prefs.GetFlag(PREF_START_OPEN_HELP))
            return;

        // Once this is stored, later visits return above and the help no longer opens by itself.
        Prefs.SetFlag(PREF_START_OPEN_HELP, true);
        helpPanel.Open();
    }

    protected override void ResetTurns()
    {
        Array.Clear(arrayBatColorType);
        currentChooseNo = null;
        base.ResetTurns();
        BatColor = batColorBuf = isEditSchoolData ? schoolEditSelectBatColor : GetSelectBatColor(StoredAs(0));
    }

    protected override void RestoreChoice()
    {
        // The colour goes back before the number, because Choose reads it from the array when the
        // number is stored.
        arrayBatColorType[0] = batColorBuf;
        base.RestoreChoice();
    }

    protected override bool IsUsedUp(int no) => false;

    /// <summary>
    /// A held bat in another colour does not count as held, so Preview.Show then takes no use off
    /// as the chooser's own.
    /// </summary>
    protected override bool IsHeld(int no) => base.IsHeld(no) && BatColor == batColorBuf;

    protected override void Select(PickerButton button)
    {
        // With COLOR_0 and COLOR_2 owned, repeated presses of one bat give 0, 2, 0. This must run
        // before currentChooseNo is overwritten, or each press would look like a repeat. A locked
        // bat leaves the colour alone, and ShowChoice previews it in COLOR_0.
        if (button.IsUnlock())
            BatColor = HasPicked && button.No == currentChooseNo ? NextOwnedColor(button.No) : BAT_COLOR_TYPE.COLOR_0;
        currentChooseNo = button.No;
        base.Select(button);
    }

    protected override void ShowChoice()
    {
        batSelectManager.BatColor = IsUnlockBat(ChosenNo) ? BatColor : BAT_COLOR_TYPE.COLOR_0;
        uniformImage.SetUniform(GetSelectUniformNo(StoredAs(nowPlayerNo)));
        base.ShowChoice();
    }

    protected override void Decide()
    {
        // Forgetting the last press makes the next player start at COLOR_0, even on the same bat.
        currentChooseNo = null;
        base.Decide();
    }

    protected override void PassTurnTo(int playerNo)
    {
        if (playerNo != GetPlayerNum())
        {
            base.PassTurnTo(playerNo);
            return;
        }

        foreach (var (index, (no, color)) in GetRandomCpuBat(GetCpuNum(), (int)cpuStrength).Index())
        {
            // Computers take the last seats: a single one has index 0 and gets MAX_PLAYER_NUM - 1.
            var computer = MAX_PLAYER_NUM - GetCpuNum() + index;
            arrayBatColorType[computer] = color;
            Choose(computer, no);
            MarkDecided(computer);
        }
    }

    protected override UnlockRoute RouteTo(int no) =>
        BAT_UNLOCK_DESC.TryGetValue(no, out var text) ? UnlockRoute.League(text) : UnlockRoute.OfItem(no);

    protected override void AddCopy(int no)
    {
        // The end is exclusive, so a single-colour bat gets a copy of COLOR_0 only.
        var end = BatListManager.CheckSingleColorBatNo(no) ? BAT_COLOR_TYPE.COLOR_1 : BAT_COLOR_TYPE.MAX;
        for (var color = BAT_COLOR_TYPE.COLOR_0; color < end; color++)
            AddBatHaveNum(no, 1, save: false, color);
    }

    BAT_COLOR_TYPE NextOwnedColor(int no)
    {
        // The search looks only past the current colour; when nothing later is owned it wraps to
        // COLOR_0 without checking it.
        for (var color = BatColor + 1; color < BAT_COLOR_TYPE.MAX; color++)
        {
            if (IsUnlockBat(no, color))
                return color;
        }

        return BAT_COLOR_TYPE.COLOR_0;
    }
}
