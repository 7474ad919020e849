/*
 * Supplies the owned and used counts from the save data, from which the base's Show works out the
 * free copies before it calls Present to draw the pitch and fill both labels.
 */
namespace Dolvane.Game.Menus;

/// <summary>Previews a formation on a drawn pitch.</summary>
public sealed class FormationSelectManager : PickerPreview
{
    public required FormationFieldView fieldView { get; init; }
    public required Label nameText { get; init; }
    public required Label infoText { get; init; }

    public override int HaveNum(int no) => GameSaveData.GetFormationHaveNum(no);

    public override int UseNum(int no) => GameSaveData.GetFormationUseNumList(no);

    protected override void Present(int no)
    {
        fieldView.ShowField(no);
        (nameText.Text, infoText.Text) = (FormationListManager.GetName(no), FormationListManager.GetInfo(no));
    }
}
