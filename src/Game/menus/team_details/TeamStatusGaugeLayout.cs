/*
 * Builds a team's gauges as rows of cells, in a slim form for display and a tall one for editing.
 * Both forms go through Rows and Row, which differ only by the pitch and the isEditable flag. The
 * result is in the order of Values.
 */
namespace Dolvane.Game.Menus;

/// <summary>A team's four gauges, one under the other, 620 units wide.</summary>
public static class TeamStatusGaugeLayout
{
    /// <summary>
    /// SchoolDetailsDialog pairs gauge and statusParams by index, so this order must follow that of
    /// the values.
    /// </summary>
    static readonly (string Name, Color Color)[] Values =
        [("オフェンス", Palette.Pink), ("ディフェンス", Palette.Blue), ("スピード", Palette.Green), ("スタミナ", Palette.Orange)];

    /// <summary>Slim rows that only show their values; <paramref name="at"/> is the middle of the first.</summary>
    public static TeamStatusParamGauge[] Display(SceneObject parent, Point at) => Rows(parent, at, pitch: 54, isEditable: false);

    /// <summary>Tall rows, 160 apart, with minus and plus buttons and cells that take taps.</summary>
    public static TeamStatusParamGauge[] Editable(SceneObject parent, Point at) => Rows(parent, at, pitch: 160, isEditable: true);

    static TeamStatusParamGauge[] Rows(SceneObject parent, Point at, float pitch, bool isEditable) =>
    [
        .. Values.Select((value, no) =>
            Row(parent.Child($"Gauge{no}", (at.X, at.Y - no * pitch)), value.Name, value.Color, isEditable)),
    ];

    static TeamStatusParamGauge Row(SceneObject row, string name, Color color, bool isEditable)
    {
        // Slim cells stand at -88, -47 and so on, right of the name tag; tall ones start at -198,
        // below it. Each cell is 4 narrower than its pitch.
        var (firstX, pitch, height) = isEditable ? (-198, 44, 68) : (-88, 41, 40);
        Kit.Tag(row, isEditable ? (-124, 64) : (-210, 0), (184, 44), color, name);
        GlintSlicedController[] cells =
        [
            .. Enumerable.Range(0, GameDataParams.TEAM_STATUS_SCALE_NUM)
                .Select(i => Kit.Plate(row, (firstX + i * pitch, 0), (pitch - 4, height), Plates.Chip(Color.White, 8))),
        ];
        var gauge = row.Add(new TeamStatusParamGauge { gaugeScale = cells, gaugeColor = color, noneGaugeColor = Palette.Cream });
        if (!isEditable)
            return gauge;

        Kit.IconButton(row, (-268, 0), Tone.Blue, Icons.Minus, gauge.ClickLeftArrow, 84, $"{row.Name}Minus");
        Kit.IconButton(row, (268, 0), Tone.Orange, Icons.Plus, gauge.ClickRightArrow, 84, $"{row.Name}Plus");
        // The first cell sends 1, not 0, so a tap fills up to and including that cell, while the
        // names count from 0.
        foreach (var (index, cell) in cells.Index())
            Kit.MakeButton(cell, () => gauge.ClickGaugeScaleBtn(index + 1)).Owner.Name = $"{row.Name}Cell{index}";
        return gauge;
    }
}
