namespace Dolvane.Game.Menus;

/// <summary>A catalogue in columns of two that scroll sideways. Only the cells in view are switched on.</summary>
public sealed class PickerGrid : Behaviour
{
    public const float Gap = 230;

    const float InViewWithin = (Display.Width + Gap) / 2;
    const float WhollyInViewWithin = (Display.Width - Gap) / 2;

    public required ScrollManager scrollManager { get; init; }
    public required PickerButton[] Buttons { get; init; }
    public required SceneObject selectFrame { get; init; }

    /// <summary>A touch that moved the grid picks nothing.</summary>
    public bool IsMoving => scrollManager.IsScrollMove() || scrollManager.IsScrollFlg();

    public PickerButton? ButtonOf(int no) => Array.Find(Buttons, button => button.No == no);

    /// <summary>Hangs a frame or a tag on an entry's button, or hides it.</summary>
    public void Mark(SceneObject mark, int? no)
    {
        var button = no is null ? null : ButtonOf(no.Value);
        mark.SetActive(button is not null);
        if (button is not null)
            mark.SetParent(button.Owner, keepWorldPose: false);
    }

    /// <summary>Jumps so that an entry is in view.</summary>
    public void Reveal(int no)
    {
        if (ButtonOf(no)?.Owner is { } cell && OffCentre(cell) > WhollyInViewWithin)
            scrollManager.MovePos(Display.Width / 2 - cell.LocalX, 0, 0);
    }

    protected override void OnLateUpdate()
    {
        foreach (var button in Buttons)
            button.Owner.SetActive(OffCentre(button.Owner) < InViewWithin);
    }

    float OffCentre(SceneObject cell) => MathF.Abs(scrollManager.scrollObj.LocalX + cell.LocalX - Display.Width / 2);
}
