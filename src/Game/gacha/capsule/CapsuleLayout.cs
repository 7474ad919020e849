namespace Dolvane.Game.Gacha;

/// <summary>A capsule on its spot: two lids of diameter 1, a body, and the effects of its flight and its opening.</summary>
static class CapsuleLayout
{
    const float Diameter = 0.52f;
    const float Spacing = 0.75f;
    const int Sides = 40;
    const int DomeSteps = 10;

    /// <summary>
    /// Pixels across a lid's bounding ball under which it is drawn with half its sides: there its outline still differs
    /// from a circle by under a pixel, and a flying capsule costs a third of the triangles.
    /// </summary>
    const float FineAbovePixels = 90;

    static readonly CollisionLayer Flying = new CollisionLayer(GameDataParams.ConvertLayerNo(GameDataParams.LAYER_CAPSULE))
        .Meeting(GachaPitch.Ground, GachaPitch.Goal, GachaCast.Reach);

    /// <summary>Red, green, blue, cyan and magenta, in the game's own paints.</summary>
    static readonly Color[] Colors = [ToyColors.Red, Palette.Green, Palette.Blue, Color.Hex(0x2ED3DC), Color.Hex(0xE650C8)];

    static readonly Color Hollow = Color.Hex(0x8C8496);
    static readonly Material Plastic = new() { Outline = 0.03f };
    static readonly Mesh UpperMesh = Lid(isUpper: true, Sides, DomeSteps);
    static readonly Mesh LowerMesh = Lid(isUpper: false, Sides, DomeSteps);
    static readonly DistantForm DistantUpper = new(Lid(isUpper: true, Sides / 2, DomeSteps / 2), FineAbovePixels);
    static readonly DistantForm DistantLower = new(Lid(isUpper: false, Sides / 2, DomeSteps / 2), FineAbovePixels);

    static readonly ParticleSettings Beams =
        Fx.Rays with { PlaysOnEnable = false, Rate = 40, Size = (130, 200), Lifetime = (0.6f, 1) };

    /// <summary>Sparks that are drawn into the capsule from all round.</summary>
    static readonly ParticleSettings Gathering = Fx.Sparks with
    {
        Burst = 0,
        Rate = 36,
        Loop = true,
        Emitter = Emitter.Circle(520),
        Speed = (-950, -750),
        Drag = 0,
        Lifetime = 0.4f,
        AlphaOverLife = KeyCurve.RiseAndFall,
    };

    public static float RestX(int no) => (no - 2) * Spacing;

    public static GachaCapsule Build(SceneObject pitch, int no, RoadFrame.Field field)
    {
        var root = pitch.Child("Capsule", (RestX(no), Diameter / 2, GachaPitch.CapsuleZ));
        root.LocalScale = new Vector3(Diameter);

        // Leaning back, so that the camera above still sees its coloured half.
        root.LocalEuler = new Vector3(38, 0, 0);
        var color = Rand.Pick(Colors);

        const float opened = 1 / GachaCapsule.EXPAND_SCALE;
        var aura = Fx.AddGroup(root, default, opened,
            Beams with { StartColor = Color.White, Colors = [.. Enumerable.Range(0, 6).Select(ToyColors.Rainbow)] },
            Beams with { StartColor = Palette.Yellow },
            Fx.Sparkles with { PlaysOnEnable = false, Rate = 50, Emitter = Emitter.Box(640, 640) });
        var gathering = Fx.Add(root, Gathering, scale: opened);

        var shell = root.Child("Shell");
        (shell.Sorting, shell.SortOrder, shell.LocalEuler) = (Sorting.Solid, 1, new Vector3(-8, 0, 0));
        var (upper, lower) = (shell.Child("UpperLid"), shell.Child("LowerLid"));
        upper.Add(new MeshVisual(UpperMesh, Plastic) { Distant = DistantUpper });
        lower.Add(new MeshVisual(LowerMesh, Plastic) { Color = color, Distant = DistantLower });

        return root.Add(new GachaCapsule
        {
            Rigid = root.Add(new PhysicsBody { Mass = 0.2f, IsKinematic = true }),
            Collider = root.Add(new SphereCollider(0.5f) { Tag = GameDataParams.TAG_BALL, Layer = Flying }),
            upperLid = upper,
            lowerLid = lower,
            Shadow = root.Add(new GroundBlob(root, diameter: 1.2f)).Blob,
            Aura = aura,
            Gathering = gathering,
            Impact = Fx.AddBurst(root, scale: Fx.PitchScale),
            RareShot = GachaSuperShootEffect.Build(root, Palette.Yellow, isStarry: true, field: null),
            superShootEffect = GachaSuperShootEffect.Build(root, color.Lighter(0.3f), isStarry: false, field),
        });
    }

    static Mesh Lid(bool isUpper, int sides, int steps)
    {
        var dome = Enumerable.Range(0, steps + 1).Select(step => float.SinCosPi(0.5f * step / steps))
            .Select(angle => new Vector2(angle.CosPi, angle.SinPi) / 2);
        var mesh = new MeshBuilder();
        using var placement = mesh.At(default, (isUpper ? 0 : 180, 0, 0));
        mesh.Paint(Color.White).Lathe(default, [.. dome.Prepend(Vector2.Zero)], sides)
            .Paint(isUpper ? ToyColors.Gold : Color.White).Cylinder(default, 0.52f, 0.04f, segments: sides)
            .Paint(Hollow).Cylinder((0, -0.004f, 0), 0.45f, 0.004f, segments: sides)
            .Paint(Color.White);
        if (isUpper)
            new Sculptor(mesh).Posed((0, 0.25f, -0.425f), (30, 0, 0)).Star(Palette.Yellow, default, 0.15f, 0.04f);
        return mesh.Build();
    }
}
