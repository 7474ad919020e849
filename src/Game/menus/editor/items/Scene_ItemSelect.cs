/*
 * Keeps one item for each player through ChoiceOf and Choose, which use the school editor's value
 * while a school is edited and the player's stored selection otherwise.
 */
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>Gives one player a boost item.</summary>
public sealed class Scene_ItemSelect : TurnTakingPicker
{
    protected override string LockedText => "解放されていないアイテムのため\n選択できません";

    protected override bool RoutesEnterMode => true;

    protected override int ChoiceOf(int playerNo) =>
        isEditSchoolData ? schoolEditSelectItemNo : GetSelectItemNo(StoredAs(playerNo));

    protected override void Choose(int playerNo, int no)
    {
        if (isEditSchoolData)
            schoolEditSelectItemNo = no;
        else
            SetSelectItemNo(no, StoredAs(playerNo));
    }

    /// <summary>
    /// The empty choice is exempt from the copy count, so a player can still go without an item.
    /// </summary>
    protected override bool IsUsedUp(int no) => no != ItemSelectManager.NoItem && base.IsUsedUp(no);

    protected override UnlockRoute RouteTo(int no) => UnlockRoute.OfItem(no);

    protected override void AddCopy(int no) => AddItemHaveNum(no, 1, save: false);
}
