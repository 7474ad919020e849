/*
 * Builds the formation screen by handing PickerLayout the order and a cell drawer, filling its
 * page with the preview, and letting Finish wire the buttons.
 */
namespace Dolvane.Game.Menus;

/// <summary>The formation picker: a small pitch on every cell and a large one on the page.</summary>
public static class FormationSelectLayout
{
    public static SceneObject Build()
    {
        var layout = new PickerLayout(
            nameof(Scene_FormationSelect), "フォーメーション", FormationListManager.GetSelectFormationOrder(), DrawEntry);
        var preview = layout.Page.Add(new FormationSelectManager
        {
            fieldView = EditorKit.SmallField(layout.Page, (-108, 28), scale: 0.76f),
            nameText = layout.NameBoard(),
            infoText = Kit.Label(layout.Page, (0, -200), TextStyle.Body, maxWidth: 640),
            Counts = layout.Counts(y: 24),
        });
        return layout.Finish(new Scene_FormationSelect { Grid = layout.Grid, Preview = preview });
    }

    /// <summary>
    /// PickerLayout calls this once for each cell while it builds the grid, and prints the returned
    /// name on the cell's slip.
    /// </summary>
    static string DrawEntry(SceneObject cell, int no)
    {
        EditorKit.SmallField(cell, default, scale: 0.3f).ShowField(no);
        return FormationListManager.GetName(no);
    }
}
