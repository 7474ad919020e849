/*
 * Plugs formations into the shared picker, which previews and decides through ChosenNo.
 */
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>Chooses a team's formation.</summary>
public sealed class Scene_FormationSelect : PickerScreen
{
    /// <summary>
    /// The base reads this into HeldNo when the screen shows and writes it back on return, so
    /// isEditSchoolData and formationSelectPlayrNo must stay the same in between.
    /// </summary>
    protected override int ChosenNo
    {
        get => isEditSchoolData ? schoolEditSelectFormationNo : GetSelectFormationNo(StoredAs(formationSelectPlayrNo));
        set
        {
            if (isEditSchoolData)
                schoolEditSelectFormationNo = value;
            else
                SetSelectFormationNo(value, StoredAs(formationSelectPlayrNo));
        }
    }

    protected override string LockedText => "解放されていないフォーメーションが\n選択されています";

    protected override UnlockRoute RouteTo(int no) => UnlockRoute.Of(no, FORMATION_UNLOCK_DESC, FORMATION_TOURNAMENT_UNLOCK_DESC);

    protected override void AddCopy(int no) => AddFormationHaveNum(no, 1, save: false);
}
