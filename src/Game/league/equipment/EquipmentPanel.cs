namespace Dolvane.Game.League;

/// <summary>A panel that pages through equipment twelve slots at a time, with a marker on the chosen slot.</summary>
public abstract class EquipmentPanel : LeaguePanel
{
    public const int PageSize = 12;

    public required OnlineSelectList[] onlineSelectList { get; init; }
    public required Sprite selectObjRenderer { get; init; }

    public int page { get; private set; }
    public int pageMax { get; protected set; }

    /// <summary>A step that would pass an end stops there; only from the end itself does it wrap round.</summary>
    public static int PageAfter(int page, int step, int pageMax) => page == (step > 0 ? pageMax : 0)
        ? pageMax - page
        : Math.Clamp(page + step, 0, pageMax);

    public virtual void ClickArrow(int step) => page = PageAfter(page, step, pageMax);

    public virtual void ClickList(int slot)
    {
        selectObjRenderer.Enabled = true;
        selectObjRenderer.Owner.Position = onlineSelectList[slot].Owner.Position.WithZ(selectObjRenderer.Owner.Position.Z);
    }
}
