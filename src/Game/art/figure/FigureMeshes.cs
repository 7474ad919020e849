using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.Art;

/// <summary>The meshes of the toy player at one level of detail, each modelled about its joint and facing +z.</summary>
public sealed class FigureMeshes
{
    public const int HairStyles = 5;

    static readonly Vector3 HeadRadii = new(0.355f, 0.32f, 0.325f);

    readonly Dictionary<(string Part, int Variant), Mesh> meshes = [];
    readonly float detail;

    FigureMeshes(float detail) => this.detail = detail;

    /// <summary>Few enough triangles for ten players on a pitch.</summary>
    public static FigureMeshes Coarse { get; } = new(1);

    /// <summary>Between the two, for a figure that stands about a third of the screen high.</summary>
    public static FigureMeshes Medium { get; } = new(1.5f);

    /// <summary>Smooth enough to fill half the screen.</summary>
    public static FigureMeshes Fine { get; } = new(2);

    public Mesh Hip => Model(nameof(Hip), 0, s =>
        s.In(Swatch.Shorts).Stretched((1, 1, 0.78f)).Lathe(White, default, 8, (0, -0.13f), (0.19f, -0.1f), (0.185f, 0.02f)));

    public Mesh AngelRing => Model(nameof(AngelRing), 0, s => s.Ring(Yellow, (0, 0.76f, -0.08f), 0.22f, 0.035f));

    public Mesh Leg(int side) => Model(nameof(Leg), side, s =>
    {
        var leg = s.At(side * 0.035f, 0);
        leg.In(Swatch.Shorts).Lathe(White, default, 7, (0, -0.16f), (0.108f, -0.16f), (0.095f, 0.03f));
        leg.In(Swatch.Knee).Lathe(White, default, 6, (0.066f, -0.26f), (0.07f, -0.15f));
        leg.In(Swatch.Accent).Lathe(White, default, 6, (0.076f, -0.28f), (0.076f, -0.245f));
        leg.In(Swatch.Socks).Lathe(White, default, 6, (0.066f, -0.43f), (0.076f, -0.28f));
        leg.In(Swatch.Boot).Posed((side * 0.01f, -0.495f, 0.04f)).Stretched((0.095f, 0.125f, 0.145f))
            .Lathe(White, default, 7, (0, 0), (0.9f, 0), (1, 0.35f), (0.7f, 0.8f), (0, 1));
    });

    public Mesh UpperArm(int side) => Model(nameof(UpperArm), side, s =>
        s.In(Swatch.Sleeve).Posed((side * -0.01f, 0, 0), (0, 0, side * 28))
            .Lathe(White, default, 7, (0, -0.16f), (0.08f, -0.16f), (0.072f, -0.02f), (0, 0.035f)));

    public Mesh Forearm(int side) => Model(nameof(Forearm), side, s =>
    {
        var arm = s.Posed((side * 0.058f, 0.01f, 0), (0, 0, side * 14));
        arm.In(Swatch.Forearm).Lathe(White, default, 6, (0.05f, -0.12f), (0.056f, 0), (0, 0.04f));
        (arm with { Detail = detail * 0.8f }).In(Swatch.Hand).Ball(White, (0, -0.145f, 0), 0.072f);
    });

    public Mesh Body(Costume costume) => Model(nameof(Body), (int)costume, s =>
    {
        s.Mapped(point => KitTexture.ShirtUv(new Vector2(-point.X / 0.215f, (point.Y - 0.16f) / 0.2f))).Stretched((1, 1, 0.8f))
            .Lathe(White, default, 10, (0, -0.035f), (0.215f, -0.035f), (0.21f, 0.17f), (0.175f, 0.3f), (0.06f, 0.36f));
        Costumes.AddBack(s, costume);
    });

    public Mesh Face(Costume costume) => Model(nameof(Face), (int)costume, s =>
    {
        var head = AtHead(s);
        var plain = head.Mapped(KitTexture.FaceUv(Vector2.UnitY));
        head.Mapped(point => KitTexture.FaceUv(new Vector2(-point.X, point.Y)))
            .Surface(White, default, 6, 8, (u, v) => OnHead(u * 180 - 90, v * 180));
        plain.Surface(White, default, 6, 8, (u, v) => OnHead(u * 180 + 90, v * 180));
        if (costume != Costume.None)
            return;

        AddHeadband(head.In(Swatch.Band));
        foreach (var side in Sculptor.Sides)
            plain.Posed((side * 0.92f, -0.2f, 0.08f), (0, 0, side * -90))
                .Lathe(White, default, 5, (0.19f, 0), (0.15f, 0.16f), (0, 0.2f));
    });

    /// <summary>What a costume has in place of hair: ears, horns, a hat.</summary>
    public Mesh Headgear(Costume costume) => Model(nameof(Headgear), (int)costume, s => Costumes.AddHeadgear(AtHead(s), costume));

    public Mesh Hair(int style) => Model(nameof(Hair), style, s => Hairdos.Add(AtHead(s), style), isKit: false);

    /// <summary>
    /// A point of the head, which is a ball of radius 1, by its angles round from the nose and down from the crown.
    /// </summary>
    internal static (Vector3 Position, Vector3 Normal) OnHead(float around, float down, float radius = 1)
    {
        var normal = Vector3.UnitY.Rotated(Angles.FromEuler(new Vector3(down, around, 0)));
        return (normal * radius, normal);
    }

    /// <summary>The chin is raised a little, so that the face shows to a camera high above the pitch.</summary>
    static Sculptor AtHead(Sculptor s) => s.Posed((0, 0.275f, 0), (-10, 0, 0)).Stretched(HeadRadii);

    /// <summary>Seen from above a player is mostly head, so he wears his team's colour there too.</summary>
    static void AddHeadband(Sculptor band)
    {
        band.Posed(default, (-17, 0, 0)).Lathe(White, default, 12, (0.98f, 0.29f), (1.1f, 0.3f), (1.04f, 0.54f), (0.9f, 0.56f));
        foreach (var side in Sculptor.Sides)
            band.Rod(White, (0, 0.1f, -1.1f), (side * 0.35f, -0.4f, -1.4f), 0.05f, 0.16f);
    }

    Mesh Model(string part, int variant, Action<Sculptor> model, bool isKit = true) =>
        meshes.GetOrAdd((Part: part, Variant: variant), _ =>
        {
            var sculptor = new Sculptor(new MeshBuilder()) { Detail = detail };
            model(isKit ? sculptor.In(Swatch.White) : sculptor);
            return part == nameof(Face) ? Brightened(sculptor.Mesh.Build()) : sculptor.Mesh.Build();
        });

    /// <summary>
    /// Shades a face as if it were turned up and flatter, because a true shadow on the chin looks like a beard.
    /// </summary>
    static Mesh Brightened(Mesh face)
    {
        var lift = new Vector3(0, 0.35f, 0.55f);
        return face.With(vertex =>
            vertex with { Normal = (vertex.Normal + lift * MathF.Max(0, vertex.Normal.Z + 0.4f)).Normalized });
    }
}

/// <summary>Lets a shape take its colour from whichever kit the figure wears.</summary>
static class SwatchSculpting
{
    public static Sculptor In(this Sculptor sculptor, Swatch swatch) => sculptor.Mapped(KitTexture.UvOf(swatch));
}
