/*
 * Builds a scene object for each row of the Rings table, with its model, sign, ground shadow and
 * scoring trigger, and returns the targets in table order. The targets hold the same kicker,
 * through whom one hit closes the others. Place, pole, trigger and sign are worked out from the
 * row, so a ring is moved or resized there.
 */
namespace Dolvane.Game.Minigame;

/// <summary>The rings on their poles, each under a sign with its points.</summary>
public static class RingLayout
{
    /// <param name="Yaw">The aim that reaches it.</param>
    /// <param name="Radius">How near its middle the middle of the ball must come.</param>
    sealed record Ring(int Point, float Yaw, float Distance, float Height, float Radius, Color Color);

    const float Thickness = 0.075f;
    static readonly Vector2 SignSize = new(1.2f, 0.56f);

    // The arc that reaches one ring must clear all the nearer ones.
    static readonly Ring[] Rings =
    [
        new(200, 0, 6.6f, 1.3f, 0.9f, Palette.Blue),
        new(400, -17, 8.6f, 2.2f, 0.7f, Palette.Purple),
        new(400, 17, 8.6f, 2.2f, 0.7f, Palette.Purple),
        new(600, -8, 10.6f, 3.3f, 0.55f, Palette.Orange),
        new(800, 8, 11.6f, 3.6f, 0.45f, Palette.Pink),
        new(1000, 0, 13.6f, 2.6f, 0.35f, Palette.Yellow),
    ];

    /// <summary>The most that a kick can pay.</summary>
    public static int MostPoints => Rings.Max(ring => ring.Point);

    public static MiniGameTarget[] Build(SceneObject course, MiniGameCharacter kicker) =>
        [.. Rings.Select(ring => Build(course, ring, kicker))];

    static MiniGameTarget Build(SceneObject course, Ring ring, MiniGameCharacter kicker)
    {
        // The height goes in after the turn, so Distance is measured along the ground.
        var centre = Bearing.Turn(Vector3.UnitZ * ring.Distance, ring.Yaw).WithY(ring.Height);
        var root = course.Child($"Ring{ring.Point}", centre);
        root.Child("Model").Add(new MeshVisual(Model(ring), CourtSet.SceneryMaterial with { Outline = 0.03f }));
        root.Child("Sign", (0, ring.Radius + SignSize.Y * 0.65f, -0.1f)).Add(new Sprite(Sign(ring)) { Size = SignSize });
        GroundShadow.Add(course.Child("Foot", centre.WithY(0)), diameter: 1.1f);
        // The trigger is smaller than the opening by the ball's radius, since touching spheres
        // already count: at 0.35 it is 0.15, which a ball of 0.2 meets with its middle 0.35 away.
        // A ring's Radius must therefore stay above 0.2.
        return root.Add(new MiniGameTarget
        {
            point = ring.Point,
            kicker = kicker,
            trigger = root.Add(new SphereCollider(ring.Radius - MiniGameBall.Radius) { IsTrigger = true }),
            inEffect = Fx.AddBurst(root, (0, 0, -0.2f), Fx.PitchScale),
        });
    }

    static Mesh Model(Ring ring)
    {
        var s = new Sculptor(new MeshBuilder()).Finer;
        s.Posed(default, (90, 0, 0)).Ring(ring.Color, default, ring.Radius + Thickness, Thickness);
        // The origin is the ring's middle, so -Height is the ground. For the 200 ring the pole
        // runs from -1.3 up to -0.975.
        s.Rod(ToyColors.White, (0, -ring.Height, 0), (0, -ring.Radius - Thickness, 0), 0.035f);
        s.Dome(ring.Color, (0, -ring.Height, 0), (0.3f, 0.18f, 0.3f));
        return s.Mesh.Build();
    }

    /// <summary>
    /// Both 400 rings draw under one name, which fits while their colours match.
    /// </summary>
    static Picture Sign(Ring ring) => Picture.Draw($"ring_{ring.Point}", 180, 84, $"""
        <rect x="4" y="4" width="172" height="76" rx="38" fill="{ring.Color}" stroke="{Palette.Ink}" stroke-width="7"/>
        <g font-size="54" font-weight="800" text-anchor="middle">
          <text x="90" y="62" stroke="{Palette.Ink}" stroke-width="12">{ring.Point}</text>
          <text x="90" y="62" fill="#fff">{ring.Point}</text>
        </g>
        """);
}
