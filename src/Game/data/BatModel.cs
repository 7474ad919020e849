using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Data;

/// <summary>The plain toy bat, upright and centred on its origin.</summary>
public static class BatModel
{
    public const float Length = 2.4f;

    const float Radius = 0.2f;

    static readonly BatData.BasicParam[] Colors =
    [
        new(BattingType.RIGHT_HANDED, BatMainColorType.RED, Painted(ToyColors.Red)),
        new(BattingType.LEFT_HANDED, BatMainColorType.BLUE, Painted(ToyColors.Blue)),
        new(BattingType.SWITCH_HITTER, BatMainColorType.YELLOW, Painted(ToyColors.Yellow)),
    ];

    static Mesh Shape => field ??= Turn();

    public static BatData Build()
    {
        var bat = new SceneObject("Bat") { Sorting = Sorting.Solid };
        return bat.Add(new BatData
        {
            name = "カラーバット",
            batDesc = "軽くて振りやすい、おもちゃのバット。",
            basicParam = Colors,
            previewEulerAngles = new Vector3(0, 0, -35),
            meshRenderer = bat.Add(new MeshVisual(Shape, Colors[0].material)),
            collider = bat.Add(new CapsuleCollider(Radius, Length)),
        });
    }

    static Material Painted(Color color) => new() { Color = color, Outline = 0.03f };

    static Mesh Turn()
    {
        var sculptor = new Sculptor(new MeshBuilder());
        sculptor.Lathe(Color.White, (0, -Length / 2, 0), sides: 16, (0, 0), (0.13f, 0.02f), (0.13f, 0.1f), (0.08f, 0.14f),
            (0.08f, 0.7f), (0.18f, 1.4f), (Radius, 2.25f), (0.14f, 2.37f), (0, Length));
        return sculptor.Mesh.Build();
    }
}
