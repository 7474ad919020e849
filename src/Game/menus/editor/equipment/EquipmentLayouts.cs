namespace Dolvane.Game.Menus;

/// <summary>The ball and bat pickers.</summary>
public static class EquipmentLayouts
{
    const float CellBatScale = 68;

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
        var marks = new Dictionary<int, SceneObject[]>();
        var layout = new PickerLayout(nameof(Scene_BatSelect), "バットをえらぼう", BatListManager.GetSelectBatOrder(), (cell, no) =>
        {
            marks[no] = [Dot(cell, -72, Palette.Blue), Dot(cell, -42, Palette.Yellow)];
            return BatSelectManager.Place(cell, no, CellBatScale).name;
        });
        var preview = BatPreview(layout);
        var uniform = Kit.Plate(layout.Page, (PickerLayout.SideX, -30), (180, 220), Plates.Card(Palette.Yellow.Pale()));
        Kit.Label(uniform.Owner, (0, -78), TextStyle.Body.Sized(22), "ユニフォーム");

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
        Kit.MakeButton(uniform, screen.ClickUniformBtn);
        EditorKit.HelpButton(layout.Root, screen.ClickHelpBtn);
        return layout.Finish(screen);
    }

    static SceneObject Dot(SceneObject cell, float x, Color color) =>
        Kit.Plate(cell, (x, 62), (28, 28), Plates.Chip(color, 12)).Owner;

    static BatSelectManager BatPreview(PickerLayout layout)
    {
        const float gaugeWidth = 170;
        var turntable = layout.Stage(y: 30, height: 380, turnsLocally: true);
        var line = layout.Page.Child("Values", (0, -200));
        Kit.Label(line, (90, 0), TextStyle.Body.Sized(26), "スピード");
        var bar = Kit.Gauge(line, (236, 0), (gaugeWidth, 32), Palette.Green);
        return layout.Page.Add(new BatSelectManager
        {
            Turntable = turntable,
            nameText = layout.NameBoard(),
            battingTypeText = Kit.Tag(line, (-254, 0), (136, 48), Palette.Teal, ""),
            powerText = Kit.Label(line, (-80, 0), TextStyle.Body.Sized(26)),
            speedGauge = bar.Owner.Add(new ParamGauge { gauge = bar, gaugeMaxLength = gaugeWidth - 10 }),
            rarity = RarityStars.Build(layout.Page, (-226, 176)),
            Counts = layout.Counts(y: 24),
        });
    }

    static SimpleDialogBase Help(SceneObject root)
    {
        var popUp = PopUp.Build(root, "BatHelp", (620, 420), heading: "バットのえらび方");
        Kit.Label(popUp.Panel, (0, 36), TextStyle.Body, "同じバットをもう一度押すと\n持っている色に切りかわります。\n色によって打ち方が変わります。");
        return popUp.AddNotice();
    }
}
