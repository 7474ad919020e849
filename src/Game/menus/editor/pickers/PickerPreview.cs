namespace Dolvane.Game.Menus;

/// <summary>Shows the entry that a picker is on, with how many copies the player owns and how many of them are free.</summary>
public abstract class PickerPreview : Component
{
    int freeNum;

    public required CopyCounts Counts { get; init; }

    public int ShownNo { get; private set; }

    protected virtual string Unit => "";

    public abstract int HaveNum(int no);

    /// <summary>The copies that the player's teams use, the edited one included.</summary>
    public abstract int UseNum(int no);

    public virtual bool IsUnlock(int no) => HaveNum(no) > 0;

    public bool NotRestOfNum() => freeNum <= 0;

    /// <param name="isHeld">Whoever is choosing came with this entry, so one of its uses is his own.</param>
    public void Show(int no, bool isHeld)
    {
        ShownNo = no;
        freeNum = HaveNum(no) - Math.Max(0, UseNum(no) - (isHeld ? 1 : 0));
        Counts.HaveNumText.Text = $"{HaveNum(no)}{Unit}";
        Counts.CanUseNumText.Text = $"{freeNum}{Unit}";
        Present(no);
    }

    protected abstract void Present(int no);

    public sealed record CopyCounts(SceneObject Root, Label HaveNumText, Label CanUseNumText);
}
