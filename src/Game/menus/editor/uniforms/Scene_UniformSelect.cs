/*
 * Gives the shared picker screen what is particular to uniforms: where the choice is kept, how a
 * copy is added and where a decision leads.
 */
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>Chooses a team's uniform.</summary>
public class Scene_UniformSelect : PickerScreen
{
    protected override int ChosenNo
    {
        // The getter and the setter must branch on the same flag, or a choice would be read from
        // one store and written to the other.
        get => isEditSchoolData ? schoolEditSelectUniformNo : GetSelectUniformNo(StoredAs(uniformSelectPlayrNo));
        set
        {
            if (isEditSchoolData)
                schoolEditSelectUniformNo = value;
            else
                SetSelectUniformNo(value, StoredAs(uniformSelectPlayrNo));
        }
    }

    protected override string LockedText => "解放されていないユニフォームが\n選択されています";

    protected override bool RoutesEnterMode => true;

    protected override UnlockRoute RouteTo(int no) => UnlockRoute.Of(no, UNIFORM_UNLOCK_DESC, UNIFORM_TOURNAMENT_UNLOCK_DESC);

    /// <summary>
    /// Adds the copy without saving, so the caller has to see to that.
    /// </summary>
    protected override void AddCopy(int no) => AddUniformHaveNum(no, 1, save: false);

    protected override void Decide()
    {
        if (IsSolo)
            base.Decide();
        else
            Go(SceneManager.SceneType.ITEM_SELECT);
    }
}
