/*
 * Adds turn order to the picker for two-player matches, on top of the flow in PickerScreen. OnShow
 * starts the turns afresh or keeps those under way, Select notes that the current player has
 * picked, and Decide marks him decided and passes the turn on. Two flag arrays and nowPlayerNo
 * hold the whole state, and ShowChoice redraws from them after each change. Solo play uses the
 * same code with its flags already set, so that nothing waits for a turn.
 */
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>A picker for what one player carries. Before a two-player match, the two choose in turn.</summary>
public abstract class TurnTakingPicker : PickerScreen
{
    /// <summary>
    /// Stays true when ClickPlayerBtn reopens a decision, so that player can confirm the old choice
    /// without picking again.
    /// </summary>
    readonly bool[] hasPicked = new bool[MAX_PLAYER_NUM];
    readonly bool[] isDecisionPlayer = new bool[MAX_PLAYER_NUM];

    public required TurnControls Turns { get; init; }

    protected int nowPlayerNo { get; private set; }

    protected bool HasPicked => hasPicked[nowPlayerNo];

    /// <summary>
    /// The base class reads and writes the choice through here, so nowPlayerNo must be right before
    /// base code runs.
    /// </summary>
    protected sealed override int ChosenNo { get => ChoiceOf(nowPlayerNo); set => Choose(nowPlayerNo, value); }

    protected override string NoCopyText => "他の選手がすべて使用してい\nるため使用できません";

    protected override SceneType ScreenBefore => SceneType.MATCH_TIME_SELECT;

    bool IsAllPlayerDecision => !isDecisionPlayer.Contains(false);

    public override void ClickDecisionBtn()
    {
        if (HasPicked)
            base.ClickDecisionBtn();
    }

    /// <summary>Lets a player choose again, once both have decided.</summary>
    public void ClickPlayerBtn(int no)
    {
        // With someone still undecided, the turn moves only through Decide.
        if (!IsAllPlayerDecision)
            return;

        Press(() =>
        {
            (isDecisionPlayer[no], nowPlayerNo) = (false, no);
            ShowChoice();
        });
    }

    public void ClickAreaSelectBtn() => Press(() => Go(SceneType.AREA_SELECT));

    protected abstract int ChoiceOf(int playerNo);

    protected abstract void Choose(int playerNo, int no);

    protected override void OnShow()
    {
        // Coming from the match time screen starts a new round; a return from elsewhere in a
        // two-player match keeps both players' choices.
        var isUnderWay = !isEditSchoolData && selectMainGameMode == MainGameMode.MULTI
            && !SceneManager.Instance.CheckPrevScene(SceneType.MATCH_TIME_SELECT);
        if (!isUnderWay)
            ResetTurns();
        base.OnShow();
    }

    protected virtual void ResetTurns()
    {
        nowPlayerNo = 0;
        for (var player = 0; player < MAX_PLAYER_NUM; player++)
        {
            // Solo play counts as picked and decided and keeps its stored choice. For two players
            // both flags fall and the choices go back to 0.
            hasPicked[player] = isDecisionPlayer[player] = IsSolo;
            if (!IsSolo)
                Choose(player, 0);
        }
    }

    protected override void RestoreChoice()
    {
        if (IsSolo)
            base.RestoreChoice();
    }

    protected override void Pick(PickerButton button)
    {
        // Once both have decided, touches on the grid do nothing until ClickPlayerBtn reopens one
        // player.
        if (IsSolo || !IsAllPlayerDecision)
            base.Pick(button);
    }

    protected override void Select(PickerButton button)
    {
        hasPicked[nowPlayerNo] = true;
        base.Select(button);
    }

    protected override void ShowChoice()
    {
        base.ShowChoice();
        Grid.selectFrame.SetActive(HasPicked);
        for (var player = 0; player < MAX_PLAYER_NUM; player++)
            Grid.Mark(Turns.playerMark[player], !IsSolo && hasPicked[player] ? ChoiceOf(player) : null);

        var isReady = !IsSolo && IsAllPlayerDecision;
        Turns.playerBtnAnchor.SetActive(!IsSolo);
        Turns.areaSelectBtn.Owner.SetActive(isReady);
        Turns.decisionBtn.Owner.SetActive(!isReady);
        // Dimmed for as long as ClickDecisionBtn would ignore the press.
        Turns.decisionBtn.ColorA = HasPicked ? 1 : 0.5f;
        Turns.prompt.Backing.SetActive(!IsAllPlayerDecision);
        Turns.prompt.Text = $"{nowPlayerNo + 1}Pがえらぶ番です";
    }

    protected override void Decide()
    {
        if (IsSolo)
        {
            base.Decide();
            return;
        }

        MarkDecided(nowPlayerNo);
        // After player 0 decides, the flags are true and false, and IndexOf gives 1. With no false
        // left it would give -1, hence the check.
        if (!IsAllPlayerDecision)
            PassTurnTo(Array.IndexOf(isDecisionPlayer, false));
        ShowChoice();
    }

    protected virtual void PassTurnTo(int playerNo) => nowPlayerNo = playerNo;

    protected void MarkDecided(int playerNo) => hasPicked[playerNo] = isDecisionPlayer[playerNo] = true;

    /// <summary>What shows whose turn it is. The prompt's parent is its plate.</summary>
    public sealed record TurnControls(
        SceneObject[] playerMark, SceneObject playerBtnAnchor, GlintButtonController[] playerBtn, Label prompt,
        GlintButtonController decisionBtn, GlintButtonController areaSelectBtn);
}
