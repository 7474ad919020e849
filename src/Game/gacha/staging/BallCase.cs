/*
 * Builds the capsule machine and moves it along with the player who pushes it. Body and capsules
 * are one mesh, while the glass, the shine and the two tires are children, as they need another
 * look or turn by themselves. The meshes are static, so all machines share them. Init has to run
 * before the first Carryed, to record how far the machine stands from its carrier; Carryed then
 * takes the carrier's position for each frame of the push.
 */
using static Dolvane.Game.Art.ToyColors;

namespace Dolvane.Game.Gacha;

/// <summary>The capsule machine on wheels that the players gather round.</summary>
public sealed class BallCase(SceneObject obj, SceneObject[] tires)
{
    const float tireRotateSpeed = 240;
    /// <summary>
    /// Bounds the heap inside: its widest ring, 0.72 out and 0.2 down, reaches about 0.75 + 0.26 =
    /// 1.01 from the centre.
    /// </summary>
    const float GlobeRadius = 1.05f;

    /// <summary>
    /// Pixels across the machine's bounding ball under which it is drawn with three quarters of its sides: there the
    /// capsules in its globe are under 50 pixels across, and their fifteen sides stray from a circle by half a pixel.
    /// </summary>
    const float FineAbovePixels = 900;

    /// <summary>
    /// Must stay above the meshes: static fields are set from top to bottom, and Machine reads this
    /// centre while MachineMesh is being built.
    /// </summary>
    static readonly Vector3 GlobeCentre = new(0, 2.95f, 0);
    static readonly Material Paint = new() { Outline = 0.03f };
    static readonly Material Glass = Material.Unlit with { Color = Sky.WithAlpha(0.14f), Blend = Blend.Alpha };
    static readonly Mesh MachineMesh = Sculpt(Machine);
    static readonly DistantForm MachineAtADistance = new(Sculpt(Machine, detail: 1.5f), FineAbovePixels);
    static readonly Mesh TireMesh = Sculpt(Tire);
    static readonly Mesh GlobeMesh = new MeshBuilder().Sphere(GlobeCentre, GlobeRadius, 28).Build();

    Vector3 offsetFromCarrier;

    public static BallCase Build(SceneObject pitch, Point at)
    {
        var machine = pitch.Child("BallCase", at);
        machine.Add(new MeshVisual(MachineMesh, Paint) { Distant = MachineAtADistance });
        machine.Child("Globe").Add(new MeshVisual(GlobeMesh, Glass));
        machine.Child("Shine", GlobeCentre + new Vector3(0, 0, -0.1f)).Add(
            new Sprite(Picture.Load("gacha/globe")) { Size = new Vector2(2.06f * GlobeRadius), FacesCamera = true });

        SceneObject[] tires = [.. Sculptor.Sides.Select(side => machine.Child("Tire", (side * 0.7f, 0.3f, -0.9f)))];
        foreach (var tire in tires)
            tire.Add(new MeshVisual(TireMesh, Paint));
        return new BallCase(machine, tires);
    }

    public void Init(Vector3 firstCarryManPos) => offsetFromCarrier = obj.Position - firstCarryManPos;

    public Vector3 GetLookPos() => obj.ToWorld(GlobeCentre);

    /// <summary>Rolls along with whoever pushes it.</summary>
    public void Carryed(Vector3 currentCarryManPos)
    {
        // Set from the recorded offset and not added up, so no error gathers over the frames.
        obj.Position = currentCarryManPos + offsetFromCarrier;
        foreach (var tire in tires)
            tire.Roll -= tireRotateSpeed * Time.Delta;
    }

    static Mesh Sculpt(Action<Sculptor> model, float detail = 2)
    {
        var sculptor = new Sculptor(new MeshBuilder()) { Detail = detail };
        model(sculptor);
        return sculptor.Mesh.Build();
    }

    static void Machine(Sculptor s)
    {
        // A box rises from the point given: the base ends at 0.2 + 0.18 = 0.38, where the body
        // starts, and the body at 0.38 + 1.6 = 1.98, where the gold collar sits.
        s.Box(Charcoal, (0, 0.2f, 0), (2, 0.18f, 1.7f));
        s.Box(Red, (0, 0.38f, 0), (1.8f, 1.6f, 1.5f));
        s.Tube(Gold, (0, 1.98f, 0), 0.85f, 0.2f);
        s.Dome(Red, (0, 3.86f, 0), (0.56f, 0.28f, 0.56f));
        s.Ball(Gold, (0, 4.2f, 0), 0.13f);
        s.Box(Paper, (0, 1.1f, -0.76f), (1.4f, 0.76f, 0.06f));
        s.Rod(Steel, (0, 1.48f, -0.78f), (0, 1.48f, -0.86f), 0.3f);
        s.Posed((0, 1.48f, -0.92f), (0, 0, 25)).Box(Gold, (0, -0.07f, 0), (0.62f, 0.14f, 0.14f));
        s.Box(Charcoal, (0, 0.5f, -0.76f), (0.6f, 0.46f, 0.06f));
        foreach (var side in Sculptor.Sides)
            s.Star(Yellow, (side * 0.52f, 1.48f, -0.81f), 0.15f, 0.03f);

        (int Count, float Radius, float Y)[] heaps =
            [(5, 0.45f, -0.58f), (8, 0.72f, -0.2f), (7, 0.66f, 0.22f), (3, 0.32f, 0.52f)];
        foreach (var (layer, (count, radius, y)) in heaps.Index())
        {
            for (var i = 0; i < count; i++)
            {
                // The angle is in half turns: in layer 0, capsule 1 of 5 stands at 0.4, or 72
                // degrees. Each further layer is shifted by another 0.4 of its own step, which
                // twists the rings against each other.
                var (sin, cos) = float.SinCosPi(2 * (i + layer * 0.4f) / count);
                var centre = GlobeCentre + new Vector3(sin * radius, y, cos * radius);
                // The tilt looks random but depends only on i, so the fine and the distant mesh
                // agree; i = 3 gives 111 % 100 - 50 = -39.
                var capsule = s.Posed(centre, (-30, 0, i * 37 % 100 - 50), 0.26f);
                capsule.Dome(Rainbow(i + 2 * layer), default, (1, 1, 1));
                capsule.Posed(default, (180, 0, 0)).Dome(White, default, (1, 1, 1));
            }
        }
    }

    static void Tire(Sculptor s)
    {
        s.Rod(Charcoal, (0, 0, -0.07f), (0, 0, 0.07f), 0.3f);
        s.Star(Yellow, (0, 0, -0.09f), 0.18f, 0.03f);
    }
}
