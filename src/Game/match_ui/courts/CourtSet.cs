namespace Dolvane.Game.MatchUi;

/// <summary>Spectators standing side by side between two points.</summary>
readonly record struct CrowdRow(Point From, Point To, int Count);

/// <summary>What a court is dressed with: still scenery, merged into one mesh, and the things that move.</summary>
/// <remarks>
/// Nothing tall may stand within x ±8, z ±15. The court turns at half time, so both ends are seen from the front.
/// </remarks>
sealed class CourtSet
{
    public static readonly Material SceneryMaterial = new() { Outline = 0.055f };

    /// <summary>Where the teams line up, by team number.</summary>
    public static readonly IReadOnlyList<Point> Benches = [(-7.5f, 0, -4), (-7.5f, 0, 4)];

    static readonly Color WallShade = Color.Hex(0xE6DCDC);
    static readonly Material ShadowMaterial =
        Material.Unlit with { Color = Color.Hex(0x20140C).WithAlpha(0.2f), Blend = Blend.Alpha };

    readonly MeshBuilder shadows = new();
    readonly List<Action<SceneObject>> movingParts = [];
    (Mesh Scenery, Mesh Shadows)? meshes;

    public CourtSet()
    {
        Scenery = new Sculptor(new MeshBuilder(), shadows);
        Ends = [Scenery, Scenery.At(0, 0, yaw: 180)];
    }

    public Sculptor Scenery { get; }

    /// <summary>The scenery as each half of the match sees it, with the far goal toward +z.</summary>
    public IReadOnlyList<Sculptor> Ends { get; }

    /// <summary>The corner flags and the teams' benches.</summary>
    public void AddFurniture()
    {
        foreach (var side in Sculptor.Sides)
        {
            Props.Bench(Scenery.At(-8.3f, side * 4, -90), side < 0 ? ToyColors.Blue : ToyColors.Pink);
            foreach (var end in Ends)
                Props.Flag(end.At(side * 6.6f, 12.6f, yaw: 90 - side * 90), ToyColors.Red, 0.95f);
        }
    }

    /// <summary>The usual crowd: a row on either side of each goal and a few at the halfway line.</summary>
    public void AddCrowd(bool isSwimsuit = false, bool rightSide = true)
    {
        List<CrowdRow> rows = [new((-8.3f, 0, -1.4f), (-8.3f, 0, 0.9f), 3)];
        if (rightSide)
            rows.AddRange(new CrowdRow((8.1f, 0, -1.9f), (8.1f, 0, 0.7f), 3), new CrowdRow((9, 0, -2.5f), (9, 0, 0.2f), 3));
        foreach (var side in Sculptor.Sides)
        {
            foreach (var end in Sculptor.Sides)
                rows.Add(new CrowdRow((side * 2.4f, 0, end * 14.5f), (side * 5.8f, 0, end * 14.5f), 5));
        }
        AddCrowd(rows, isSwimsuit);
    }

    public void AddCrowd(IReadOnlyList<CrowdRow> rows, bool isSwimsuit = false) =>
        movingParts.Add(court => CrowdLayout.Build(court, rows, isSwimsuit));

    /// <param name="spots">Places on the ground, as (x, z).</param>
    public void AddGraffiti(params Point[] spots) => movingParts.Add(court => GimmickLayouts.Graffiti(court, spots));

    public void AddTrain(float trackX) => movingParts.Add(court => TrainLayout.Build(court, trackX));

    public void AddSea(float shoreZ) => movingParts.Add(court => GimmickLayouts.Sea(court, shoreZ));

    public void AddSpotLights(params Color[] colors) => movingParts.Add(court => GimmickLayouts.SpotLights(court, colors));

    public void Build(SceneObject court)
    {
        meshes ??= (Shaded(Scenery.Mesh.Build()), shadows.Build());
        court.Child("Scenery").Add(new MeshVisual(meshes.Value.Scenery, SceneryMaterial));
        OnGround(court, "Shadows").Add(new MeshVisual(meshes.Value.Shadows, ShadowMaterial));
        foreach (var build in movingParts)
            build(court);
    }

    /// <summary>Darkens walls a little against tops, which the toon light alone would paint alike.</summary>
    public static Mesh Shaded(Mesh mesh) =>
        mesh.With(vertex =>
            vertex with { Color = vertex.Color * Color.Lerp(WallShade, Color.White, MathF.Max(0, vertex.Normal.Y)) });

    /// <summary>A picture that lies flat on the ground, face up, with its middle at the point.</summary>
    public static Sprite Flat(SceneObject parent, string name, Point at, Picture picture, float size)
    {
        var holder = parent.Child(name, at);
        holder.LocalEuler = new Vector3(90, 0, 0);
        return holder.Add(new Sprite(picture) { Size = new Vector2(size) });
    }

    /// <summary>A child for see-through things that lie on the ground, and so behind every other see-through thing.</summary>
    public static SceneObject OnGround(SceneObject parent, string name, Point at = default)
    {
        var child = parent.Child(name, at);
        child.SortOrder = -10;
        return child;
    }
}
