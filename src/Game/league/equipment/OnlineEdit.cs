namespace Dolvane.Game.League;

/// <summary>The equipment panel's frame without any models: it slides, pages and moves its marker, and keeps nothing.</summary>
public sealed class OnlineEdit : EquipmentPanel
{
    public override void Show()
    {
        ShowInit(Scene_Online.STATE_TYPE.EDIT);
        SlideIn(SwitchSeconds);
    }
}
