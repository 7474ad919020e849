/*
 * Passes parts of the working copy through the shared schoolEditSelect values to the screens that
 * edit them. Each click handler fills those values and calls Open, which notes the screen in
 * subScreen. When the editor is shown again, OnShow compares that with the previous screen and
 * calls TakeResult, where a stored team would otherwise be loaded over the edits. A new sub-screen
 * needs both a handler and a case there.
 */
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

// Handing a piece of the working copy to another screen, and taking it back.
public sealed partial class Scene_SchoolEdit
{
    SceneType? subScreen;
    /// <summary>
    /// Remembers which row the item is for, as the result carries only an item number.
    /// </summary>
    int editCharacterNo;

    static IEnumerable<int> OwnTeams => Enumerable.Range(0, SchoolData.SCHOOL_NUM);

    public void ClickUniformBtn() => Press(() =>
    {
        ResetUniformUseNumList();
        // The edited team counts with its unsaved uniform and the others with their stored ones.
        foreach (var team in OwnTeams)
            AddUniformUseNumList(team, team == schoolNo ? uniformNo : SchoolData.GetUniformNo(team));
        schoolEditSelectUniformNo = uniformNo;
        Open(SceneType.UNIFORM_SELECT);
    });

    public void ClickFormationBtn() => Press(() =>
    {
        ResetFormationUseNumList();
        foreach (var team in OwnTeams)
            AddFormationUseNumList(team, team == schoolNo ? formationNo : SchoolData.GetFormationNo(team));
        schoolEditSelectFormationNo = formationNo;
        Open(SceneType.FORMATION_SELECT);
    });

    public void ClickTeamStatusBtn() => Press(() =>
    {
        SetSchoolEditTeamStatus(teamStatusParams);
        Open(SceneType.TEAM_STATUS);
    });

    public void ClickPositionTypeCheckBtn() => Press(() =>
    {
        schoolEditSelectFormationNo = formationNo;
        // Players holds the rows' live records, so the other screen gets a copy and edits come
        // back only through TakeResult.
        SetSchoolEditSelectCharaData(DeepCopyHelper.DeepCopy(Players));
        Open(SceneType.POSITION_TYPE_CHECK);
    });

    void OpenItems(int no)
    {
        editCharacterNo = no;
        ResetItemUseNumList();
        foreach (var team in OwnTeams)
        {
            // Every player's item counts, again with the unsaved rows standing in for the edited
            // team.
            foreach (var player in team == schoolNo ? Players : SchoolData.GetCharacters(team))
                SetItemUseNumList(team, player.itemNo);
        }

        schoolEditSelectItemNo = Players[no].itemNo;
        Open(SceneType.ITEM_SELECT);
    }

    void Open(SceneType screen)
    {
        // Without this, the return would look like a fresh opening and Load would discard the
        // edits.
        subScreen = screen;
        Go(screen);
    }

    /// <summary>A screen that was left without a decision has put back what it was given.</summary>
    void TakeResult(SceneType screen)
    {
        switch (screen)
        {
            case SceneType.UNIFORM_SELECT:
                uniformNo = schoolEditSelectUniformNo;
                break;
            case SceneType.FORMATION_SELECT:
                formationNo = schoolEditSelectFormationNo;
                break;
            case SceneType.ITEM_SELECT:
                characterDataPlates[editCharacterNo].UpdateItemData(schoolEditSelectItemNo);
                break;
            case SceneType.TEAM_STATUS:
                // Copies the values into the editor's own array, so the two stay separate.
                schoolEditSelectTeamStatus.CopyTo(teamStatusParams, 0);
                break;
            case SceneType.POSITION_TYPE_CHECK:
                // Takes over name and item only; shirt numbers stay with their rows, as in a swap.
                foreach (var (row, player) in characterDataPlates.Zip(schoolEditSelectCharaData))
                    row.UpdateCharacterData(player.name, player.itemNo);
                break;
        }
    }
}
