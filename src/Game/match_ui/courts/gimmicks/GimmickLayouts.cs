/*
 * Creates the scene objects for three court gimmicks and attaches the components that bring them
 * to life. The sizes and positions set here have to agree with those components: the surf with
 * SeaWaveAnimation, and the lamps, pools and paths with NeonCoatGimmick, which matches them by
 * index. The sea and beam meshes are built once and shared.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>Builds the scribbles, the sea and the spot lights.</summary>
static class GimmickLayouts
{
    const float SurfScale = 0.014f;
    /// <summary>
    /// 168 and 1024 are the full height and the width that SeaWaveAnimation gives the surf, so a
    /// strip is 2.352 deep and 14.336 wide in the world.
    /// </summary>
    const float SurfDepth = 168 * SurfScale;
    const float SurfWidth = 1024 * SurfScale;
    const float LampHeight = 7;
    static readonly Vector3 LyingFlat = new(90, 0, 0);
    static readonly string[][] Scribbles = [["cat", "rocket", "flower"], ["star", "noughts", "umbrella"]];
    static readonly Material Glow = Material.Unlit with { Blend = Blend.Additive };
    static readonly Mesh OpenSea = BuildOpenSea();
    static readonly Mesh Beam = BuildBeam();

    public static void Graffiti(SceneObject court, IEnumerable<Point> spots)
    {
        // The decals start blank; DeskGraffiti picks their pictures when it starts.
        var desk = CourtSet.OnGround(court, "Graffiti");
        desk.Add(new DeskGraffiti
        {
            arrayCollectionData =
                [.. Scribbles.Select(names => names.Select(name => Picture.Load($"graffiti/{name}")).ToArray())],
            arraySprite = [.. spots.Select(spot => CourtSet.Flat(desk, "Decal", (spot.X, 0.015f, spot.Y), Picture.Blank, 1.6f))],
        });
    }

    public static void Sea(SceneObject court, float shoreZ)
    {
        // The second shore is the first turned half round, so both use the same positive shoreZ.
        foreach (var yaw in (float[])[0, 180])
        {
            var shore = CourtSet.OnGround(court, "Shore");
            shore.LocalEuler = new Vector3(0, yaw, 0);
            // The open water begins one surf depth beyond the shore. The surf hangs from that edge
            // towards the court and just reaches shoreZ at its full height.
            var sea = shore.Child("Sea", (0, 0.04f, shoreZ + SurfDepth));
            sea.Add(new MeshVisual(OpenSea, Material.Unlit));
            sea.Add(new SeaWaveSwingAnim { time = 1.7f });
            // Three strips side by side match the 3 * SurfWidth of the open sea. As children of
            // the sea they sway with it.
            for (var i = -1; i <= 1; i++)
            {
                var surf = sea.Child("Surf", (i * SurfWidth, 0.01f, 0));
                (surf.LocalEuler, surf.LocalScale) = (LyingFlat, new Vector3(SurfScale));
                var waves = surf.Add(new Sprite(Picture.Load("court_decor/waves")) { Anchor = new Vector2(0.5f, 1) });
                surf.Add(new SeaWaveAnimation { waveSprite = waves, animTime = 2.4f });
            }
        }
        court.Child("Surf").Add(new EnvironmentalSound { _seType = AudioManager.SE_INDEX.SEA_WAVE });
    }

    /// <summary>Each colour shines from two opposite corners.</summary>
    public static void SpotLights(SceneObject court, IReadOnlyList<Color> colors)
    {
        var rig = court.Child("SpotLights");
        var (lights, circles, paths) = (new List<SceneObject>(), new List<SceneObject>(), new List<SpotLightMovePath>());
        for (var i = 0; i < colors.Count * 2; i++)
        {
            // Lights 0 and 1 take the first colour at (1, -1) and (-1, 1), lights 2 and 3 the
            // second at (-1, -1) and (1, 1), so two colours fill all four corners.
            var (color, x, z) = (colors[i / 2], i % 2 == i / 2 % 2 ? 1 : -1, i % 2 * 2 - 1);
            var light = rig.Child("Light", (x * 11, LampHeight, z * 7));
            light.Add(new MeshVisual(Beam, Glow) { Color = color });
            lights.Add(light);

            var pool = CourtSet.Flat(
                CourtSet.OnGround(rig, "Pool"), "Decal", (0, 0.02f, 0), Picture.Load("court_decor/light_pool"), 3);
            (pool.Color, pool.Blend) = (color.WithAlpha(0.3f), Blend.Additive);
            circles.Add(pool.Owner);

            // Ends where it begins, so that the endless lap has no jump. The signs x and z mirror
            // it into the lamp's own quarter of the court.
            Point[] loop = [(4.5f, 2), (1, 4), (3.5f, 8), (0.5f, 10.5f), (4.5f, 10), (5, 6), (4.5f, 2)];
            paths.Add(new SpotLightMovePath([.. loop.Select(point => rig.Child("Anchor", (x * point.X, 0, z * point.Y)))]));
        }
        rig.Add(new NeonCoatGimmick { spotLight = lights, spotLightCircle = circles, spotLightMovePath = paths });
    }

    static Mesh BuildOpenSea()
    {
        var sea = new Sculptor(new MeshBuilder());
        // This pale strip covers z from -0.1 to 1.3 and the deeper blue goes on from 1.3 to 15.3,
        // so the two meet without a gap.
        sea.Patch(Color.Hex(0x4CCBE6), (0, 0, 0.6f), 3 * SurfWidth, 1.4f);
        sea.Patch(Color.Hex(0x2FB4E6), (0, 0, 8.3f), 3 * SurfWidth, 14);
        // i * 7 % 5 runs 0, 2, 4, 1, 3, which scatters the glints over five lines instead of a
        // visible slope.
        for (var i = 0; i < 28; i++)
            sea.Patch(Color.White, (i * 1.1f - 15, 0.02f, 0.5f + i * 7 % 5 * 1.1f), 0.5f + i % 3 * 0.25f, 0.08f);
        return sea.Mesh.Build();
    }

    /// <summary>A cone of light that fades out before it reaches the floor.</summary>
    static Mesh BuildBeam()
    {
        const float length = 11;
        var cone = new MeshBuilder().Lathe(default, [new(0.1f, 0), new(1.15f, length)], segments: 8).Build();
        // Alpha falls from 0.4 at the lamp to 0 at the far end. The cone runs along +y, the axis
        // that NeonCoatGimmick points at the pool.
        return cone.With(vertex => vertex with { Color = Color.White.WithAlpha(0.4f * (1 - vertex.Position.Y / length)) });
    }
}
