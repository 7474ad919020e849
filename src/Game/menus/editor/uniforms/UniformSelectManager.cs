/*
 * Shows the uniform that the picker points at, with its name and its owned and used counts, which
 * come straight from the save data.
 */
namespace Dolvane.Game.Menus;

/// <summary>Previews a uniform on a large, turning figure.</summary>
public sealed class UniformSelectManager : PickerPreview
{
    public required Turntable Turntable { get; init; }
    public required CharaUniform charaUniform { get; init; }
    public required Label nameText { get; init; }
    public required float StartYaw { get; init; }

    public override int HaveNum(int no) => GameSaveData.GetUniformHaveNum(no);

    public override int UseNum(int no) => GameSaveData.GetUniformUseNumList(no);

    protected override void Present(int no)
    {
        // Starts the turn afresh, so each uniform is first seen from the same angle.
        Turntable.Restart(StartYaw);
        charaUniform.SetUniform(no);
        nameText.Text = UniformListManager.GetData(no).Name;
    }
}
