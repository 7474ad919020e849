using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>
/// Chooses one entry of a catalogue. Any entry can be picked and previewed; one that is locked, or whose copies are all in
/// use, is refused only at the decision.
/// </summary>
public abstract class PickerScreen : EditorScreen
{
    public required PickerGrid Grid { get; init; }
    public required PickerPreview Preview { get; init; }

    /// <summary>The choice when the screen came up.</summary>
    protected int HeldNo { get; private set; }

    /// <summary>The editor's value while a team is edited, else the stored selection.</summary>
    protected abstract int ChosenNo { get; set; }

    protected abstract string LockedText { get; }

    protected virtual string NoCopyText => "他のチームがすべて使用してい\nるため使用できません";

    /// <summary>Where the way back leads when no team is being edited.</summary>
    protected virtual SceneType ScreenBefore => SceneType.ITEM_SELECT;

    /// <summary>Whether the routes to the league and the tournament also switch to that mode.</summary>
    protected virtual bool RoutesEnterMode => false;

    protected static bool IsSolo => isEditSchoolData || IsSingle;

    public void ClickEntry(PickerButton button)
    {
        if (!Grid.IsMoving)
            Press(() => Pick(button));
    }

    public virtual void ClickDecisionBtn()
    {
        if (!IsActive())
            return;

        if (Grid.ButtonOf(ChosenNo)?.IsUnlock() != true)
            Tell(LockedText);
        else if (isEditSchoolData && Preview.NotRestOfNum())
            Tell(NoCopyText);
        else
            Press(Decide);
    }

    /// <summary>The developer's button.</summary>
    public void ClickAllUnlockBtn() => GrantAll(Grid.Buttons.Length, AddCopy);

    /// <summary>For a layout that advertises one of our other games: opens its store page.</summary>
    public void ClickCollaboButton(HouseAdManager.HouseAdType app) =>
        Press(() => Links.Open(HouseAdManager.Instance.GetAppUrl(app)));

    protected abstract UnlockRoute RouteTo(int no);

    /// <summary>Gives the player one more copy, without saving.</summary>
    protected abstract void AddCopy(int no);

    protected override void OnShow()
    {
        HeldNo = ChosenNo;
        foreach (var button in Grid.Buttons)
            button.Show(Preview.IsUnlock(button.No), RouteTo(button.No).IsReward, IsUsedUp(button.No));
        Grid.scrollManager.scrollBarManager!.Owner.SetActive(IsSolo);
        Grid.Reveal(HeldNo);
        ShowChoice();
    }

    protected override void OnUpdate() => Grid.scrollManager.SetDisableFlg(!IsActive());

    protected override void ReturnScene()
    {
        RestoreChoice();
        Go(isEditSchoolData ? SceneType.SCHOOL_EDIT : ScreenBefore);
    }

    protected virtual void RestoreChoice() => ChosenNo = HeldNo;

    protected virtual bool IsUsedUp(int no) => no != HeldNo && Preview.UseNum(no) >= Preview.HaveNum(no);

    protected virtual bool IsHeld(int no) => no == HeldNo;

    protected virtual void Pick(PickerButton button)
    {
        if (button.IsUnlock() || button.No != Preview.ShownNo)
            Select(button);
        else
            OfferRoute(RouteTo(button.No));
    }

    protected virtual void Select(PickerButton button)
    {
        ChosenNo = button.No;
        ShowChoice();
    }

    protected virtual void ShowChoice()
    {
        Preview.Show(ChosenNo, IsHeld(ChosenNo));
        Grid.Mark(Grid.selectFrame, ChosenNo);
    }

    protected virtual void Decide()
    {
        if (isEditSchoolData)
            Go(SceneType.SCHOOL_EDIT);
        else if (IsSingle)
            StartMatch();
    }

    void OfferRoute(UnlockRoute route)
    {
        Action leave = () => LeaveFor(route.Screen);
        var way = new Choice(route.Label, isEditSchoolData ? () => AskToDropEdits(leave) : leave);
        DM.Instance.Open(new Message(route.Text, new Choice("閉じる"), way) { ButtonCharSize = route.LabelSize });
    }

    void LeaveFor(SceneType screen)
    {
        if (!RoutesEnterMode || screen == SceneType.GACHA)
            Go(screen);
        else if (screen == SceneType.ONLINE_BATTLE || BraskNetwork.IsSignedUp)
            EnterEvent(screen);
        else
            Go(SceneType.EVENT_SELECT);

        isEditSchoolData = false;
    }
}
