namespace Dolvane.Game.Menus;

/// <summary>The list of words that end a school's name. Closed, its entries are stacked under the button that opens it.</summary>
public sealed class SchoolTypePulldown : Behaviour
{
    const float PULLDOWN_ANI_TIME = 0.5f;
    const float FirstEntryY = -70;
    const float EntryPitch = 60;

    bool isOpen;
    bool isMoving;

    public required GlintButtonController[] Entries { get; init; }

    /// <summary>Asking an open list to open closes it. Answers whether a movement began.</summary>
    public bool Show(bool show)
    {
        if (isMoving || !(show || isOpen))
            return false;

        var opens = !isOpen;
        foreach (var (index, entry) in Entries.Index())
            entry.Owner.MoveTo(y: opens ? FirstEntryY - index * EntryPitch : 0).Over(PULLDOWN_ANI_TIME);
        isMoving = true;
        CallAfter(PULLDOWN_ANI_TIME / 2, () => (isOpen, isMoving) = (opens, false));
        return true;
    }

    protected override void OnEnable()
    {
        CancelCalls();
        (isOpen, isMoving) = (false, false);
        foreach (var entry in Entries)
            entry.Owner.LocalY = 0;
    }

    protected override void OnUpdate()
    {
        var finger = TouchManager.Instance;
        if (finger.CheckTouchUp() && finger.GetHitObj()?.Owner.IsWithin(Owner) != true)
            Show(false);
    }
}
