/*
 * Assembles the screens for choosing a ball and a bat. The ball picker reuses the uniform picker's
 * page and preview, while the bat picker fills its own PickerLayout with models, colour marks, a
 * row of values and a help panel. In both, the parts are made first and handed to the screen
 * object, then the buttons that call its methods are connected, and layout.Finish comes last with
 * the finished screen.
 */
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>The ball and bat pickers.</summary>
public static class EquipmentLayouts
{
    /// <summary>
    /// Scales for BatSelectManager.Place, which also serves the large preview with a scale of its
    /// own.
    /// </summary>
    const float CellBatScale = 68;
    const float HelpBatScale = 62;

    public static SceneObject BuildBallSelect()
    {
        var layout = UniformSelectLayout.Page(nameof(Scene_BallSelect), BallListManager.GetSelectBallOrder());
        var screen = new Scene_BallSelect
        {
            Grid = layout.Grid,
            Preview = UniformSelectLayout.Preview(layout, FigureStand.FacingViewer, turnsLocally: true),
            navigatorAnchor = layout.Root.Child("Navigator", (280, -500)),
        };
        Kit.IconButton(layout.Root, (-290, EditorKit.FooterY), Tone.Teal, Icons.Player, screen.ClickShowCharacterBtn);
        return layout.Finish(screen);
    }

    public static SceneObject BuildBatSelect()
    {
        // The cell callback fills this dictionary under each bat's number, and the screen gets the
        // same instance, so it can find a cell's two marks by that number.
        var marks = new Dictionary<int, SceneObject[]>();
        var layout = new PickerLayout(nameof(Scene_BatSelect), "バットをえらぼう", BatListManager.GetSelectBatOrder(), (cell, no) =>
        {
            marks[no] = [Dot(cell, -72, Palette.Blue), Dot(cell, -42, Palette.Yellow)];
            // The model stays in the cell as its picture, and the name is what the callback
            // returns to the layout.
            return BatSelectManager.Place(cell, no, CellBatScale).name;
        });
        var preview = BatPreview(layout);
        var uniform = Kit.Plate(layout.Page, (PickerLayout.SideX, -30), (180, 220), Plates.Card(Palette.Yellow.Pale()));
        Kit.Label(uniform.Owner, (0, -78), TextStyle.Body.Sized(22), "ユニフォーム");

        // Preview and batSelectManager are given the same object, so what is set through one holds
        // for the other.
        var screen = new Scene_BatSelect
        {
            Grid = layout.Grid,
            Preview = preview,
            batSelectManager = preview,
            Turns = layout.Turns(),
            otherColorMarks = marks,
            uniformBtn = uniform.Owner,
            uniformImage = FigureStand.Add(uniform.Owner, (0, -56), height: 136),
            helpPanel = Help(layout.Root),
        };
        // Made a button only now, because the click needs the screen and the screen needs the
        // plate for uniformBtn and uniformImage.
        Kit.MakeButton(uniform, screen.ClickUniformBtn);
        EditorKit.HelpButton(layout.Root, screen.ClickHelpBtn);
        return layout.Finish(screen);
    }

    static SceneObject Dot(SceneObject cell, float x, Color color) =>
        Kit.Plate(cell, (x, 62), (28, 28), Plates.Chip(color, 12)).Owner;

    static BatSelectManager BatPreview(PickerLayout layout)
    {
        // Sets both the gauge's width and, less 10, the longest bar: 140 gives a gaugeMaxLength of
        // 130.
        const float gaugeWidth = 140;
        var turntable = layout.Stage(y: 30, height: 380, turnsLocally: true);
        var line = layout.Page.Child("Values", (0, -200));
        var power = Chip(line, -80, 184);
        var speed = Chip(line, 184, 284);
        Kit.Label(speed, (-74, 0), TextStyle.Body.Sized(24), "スピード");
        var bar = Kit.Gauge(speed, (60, 0), (gaugeWidth, 28), Palette.Green);
        // BatSelectManager is added to the page itself, so the power count that it runs on its
        // Owner is a tween of the page object.
        return layout.Page.Add(new BatSelectManager
        {
            Turntable = turntable,
            nameText = layout.NameBoard(),
            battingTypeText = Kit.Tag(line, (-262, 0), (124, 60), Palette.Teal, ""),
            powerText = Kit.Label(power, default, TextStyle.Body.Sized(26)),
            speedGauge = bar.Owner.Add(new ParamGauge { gauge = bar, gaugeMaxLength = gaugeWidth - 10 }),
            rarity = RarityStars.Build(layout.Page, (-226, 176)),
            Counts = layout.Counts(y: 24),
        });
    }

    /// <summary>A white card in the row of values under the stage.</summary>
    static SceneObject Chip(SceneObject line, float x, float width) =>
        Kit.Plate(line, (x, 0), (width, 64), Plates.Chip(Color.White)).Owner;

    /// <summary>Shows what a second press does: the same bat in its three colours, each with its way of batting.</summary>
    static SimpleDialogBase Help(SceneObject root)
    {
        const float step = 190;
        var popUp = PopUp.Build(root, "BatHelp", (620, 640), heading: "バットのえらび方");
        var row = popUp.Panel.Child("Colours", (0, 130));
        // The last value of the enum is left out, as it gets no bat in the row.
        foreach (var color in Enum.GetValues<BAT_COLOR_TYPE>().SkipLast(1))
        {
            // Centres the row on the colour numbered 1: numbers 0, 1 and 2 stand at -190, 0 and
            // 190.
            var x = step * ((int)color - 1);
            var stage = Kit.Plate(row, (x, 0), (150, 190), Plates.Patch(Palette.Blue.Pale(), 18)).Owner;
            BatSelectManager.Place(stage, 0, HelpBatScale).ChangeColor(color);
            // The colour's number picks the name directly here, whereas the preview asks the bat
            // for its batting type. The two agree only if bat 0 gives each colour the type of the
            // same number.
            Kit.Tag(row, (x, -118), (132, 48), Palette.Teal, GameDataParams.BATTING_TYPE_NAME[(int)color]);
            // Puts an arrow halfway back to the previous colour, at -95 and 95; the first colour
            // has none before it.
            if (color != BAT_COLOR_TYPE.COLOR_0)
                Kit.Sprite(row, (x - step / 2, 0), Icons.Right, height: 44).Color = Palette.Orange;
        }
        Kit.Label(popUp.Panel, (0, -104), TextStyle.Body.Sized(28), "同じバットをもう一度押すと\n持っている色に切りかわります。\n色によって打ち方が変わります。");
        return popUp.AddNotice();
    }
}
