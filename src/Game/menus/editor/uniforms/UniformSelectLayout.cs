namespace Dolvane.Game.Menus;

/// <summary>The uniform picker: a small figure on every cell and a large one on the stage.</summary>
public static class UniformSelectLayout
{
    const float FigureHeight = 340;

    public static SceneObject Build()
    {
        var layout = Page(nameof(Scene_UniformSelect), UniformListManager.GetSelectuniformOrder());
        return layout.Finish(new Scene_UniformSelect { Grid = layout.Grid, Preview = Preview(layout, startYaw: 200) });
    }

    internal static PickerLayout Page(string name, int[] order) => new(name, "ユニフォームをえらぼう", order, (cell, no) =>
    {
        FigureStand.Add(cell, (0, -76), height: 138, no);
        return UniformListManager.GetData(no).Name;
    });

    internal static UniformSelectManager Preview(PickerLayout layout, float startYaw, bool turnsLocally = false)
    {
        var turntable = layout.Stage(y: -4, height: 448, turnsLocally);
        var model = turntable.Model;
        (model.Sorting, model.LocalY) = (Sorting.Solid, -14);
        model.LocalScale = new Vector3(FigureHeight / PlayerFigure.Height);

        // It turns about its middle, so that a drag cannot swing it off the stage.
        var figure = model.Child("Figure", (0, -PlayerFigure.Height / 2));
        return layout.Page.Add(new UniformSelectManager
        {
            Turntable = turntable,
            charaUniform = figure.Add(new CharaUniform { Figure = PlayerFigure.Build(figure, isCloseUp: true) }),
            StartYaw = startYaw,
            nameText = layout.NameBoard(),
            Counts = layout.Counts(y: -4),
        });
    }
}
