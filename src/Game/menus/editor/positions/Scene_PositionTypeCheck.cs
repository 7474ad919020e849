/*
 * Lets the player swap two team members on the field. OnShow takes a deep copy of the players
 * being edited, ClickPlayer collects two touches and Swap exchanges the entries, and
 * ClickReturnBtn hands the copy back before leaving. One index serves as formation slot, place in
 * nowCharaData and place in playerObj.
 */
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>Shows the players in their formation, and swaps two when one is touched after the other.</summary>
public sealed class Scene_PositionTypeCheck : EditorScreen
{
    const float PLAYER_CHANGE_MOVE_TIME = 0.5f;
    const float ShirtChangeDelay = 1 / 12f;

    /// <summary>
    /// The copy that swaps work on; the shared data stays as it was until ClickReturnBtn.
    /// </summary>
    SchoolData.CharacterData[] nowCharaData = [];
    int? selectPlayerNo;
    /// <summary>
    /// False from the start of a swap until its plates are home, so that no touch can start a
    /// second swap from plates in mid-move.
    /// </summary>
    bool isCanChangePlayer;

    public required FormationFieldView fieldView { get; init; }

    /// <summary>For the plate touched first and the one touched second.</summary>
    public required SceneObject[] selectFrame { get; init; }

    public void ClickPlayer(int _no)
    {
        if (!isCanChangePlayer)
            return;

        if (selectPlayerNo is not { } first)
        {
            selectPlayerNo = _no;
            Mark(selectFrame[0], _no);
        }
        else if (first == _no)
        {
            ClearSelection();
        }
        else
        {
            Swap(first, _no);
        }
    }

    /// <summary>Keeps the swaps, which the back key does not.</summary>
    public override void ClickReturnBtn() => Press(() =>
    {
        // Must come before ReturnScene, which only changes the screen and stores nothing.
        SetSchoolEditSelectCharaData(nowCharaData);
        ReturnScene();
    });

    public void ClickAllUnlockFormationBtn() =>
        GrantAll(FormationListManager.GetNum(), no => AddFormationHaveNum(no, 1, save: false));

    protected override void OnShow()
    {
        nowCharaData = DeepCopyHelper.DeepCopy(schoolEditSelectCharaData);
        fieldView.ShowField(schoolEditSelectFormationNo, nowCharaData);
        ClearSelection();
    }

    protected override void ReturnScene() => Go(isEditSchoolData ? SceneType.SCHOOL_EDIT : SceneType.ITEM_SELECT);

    static GameDataParams.PositionType RoleOf(int slot) => FormationListManager.GetPosType(schoolEditSelectFormationNo, slot);

    void Swap(int first, int second)
    {
        (nowCharaData[first], nowCharaData[second]) = (nowCharaData[second], nowCharaData[first]);
        var (one, other) = (fieldView.playerObj[first].Owner, fieldView.playerObj[second].Owner);
        // Both places are read before either plate moves, or the second would be lost.
        var (firstPlace, secondPlace) = (one.LocalPosition, other.LocalPosition);
        (one.LocalPosition, other.LocalPosition) = (secondPlace, firstPlace);
        // Plates belong to slots, so each jumps to the other's place and glides back. In a swap of
        // slots 0 and 3, plate 0 starts at slot 3 under the name of the player who stood there.
        Arrive(first, firstPlace, from: second);
        // Both glides take the same time, so one callback is enough to end the swap.
        Arrive(second, secondPlace, from: first).Then(ClearSelection);
        Mark(selectFrame[1], second);
        isCanChangePlayer = false;
        AudioManager.PlayClick();
    }

    /// <summary>A slot's plate glides home with its new player, who changes shirts on the way.</summary>
    Tween Arrive(int slot, Vector3 place, int from)
    {
        var plate = fieldView.playerObj[slot];
        plate.nameText.Text = nowCharaData[slot].name;
        // Starts in the shirt of the slot the player is leaving, then takes that of his new one.
        plate.ShowRole(RoleOf(from));
        CallAfter(ShirtChangeDelay, () => plate.ShowRole(RoleOf(slot)));
        return plate.Owner.MoveTo(place).Over(PLAYER_CHANGE_MOVE_TIME);
    }

    /// <summary>
    /// As a child of the plate, the frame travels with it during a swap.
    /// </summary>
    void Mark(SceneObject frame, int slot) =>
        frame.SetActive(true).SetParent(fieldView.playerObj[slot].Owner, keepWorldPose: false);

    void ClearSelection()
    {
        (selectPlayerNo, isCanChangePlayer) = (null, true);
        foreach (var frame in selectFrame)
            frame.SetActive(false);
    }
}
