/*
 * Builds the layer recipes that FireWorksManager launches. Peony holds the spark settings that the
 * later bursts copy and alter, directly or through Heart. Each row of Kinds must begin with the
 * rocket, because the launcher takes the flight time from entry 0 and walks the rest in order to
 * hand colours on. Static fields are initialised from top to bottom, so a setting has to stand
 * above those built from it.
 */
namespace Dolvane.Game.Tournament;

/// <summary>The kinds of firework. Each is a rocket, then what it sheds and bursts into.</summary>
/// <remarks>A layer that is made white takes the colour of the one before it; any other draws a colour of its own.</remarks>
public static class FireWorksList
{
    static readonly KeyCurve Dwindle = new((0, 1), (0.6f, 0.8f), (1, 0.1f));

    /// <summary>
    /// Launch scales this lifetime of 1 by 0.8 to 1.2, and its end sets off the ParentDeath layers.
    /// </summary>
    static readonly ParticleSettings Rocket = new(Fx.Pictures["dot"])
    {
        Burst = 1,
        Duration = 0.1f,
        Emitter = Emitter.Cone(5),
        Speed = 1060,
        Gravity = 620,
        Lifetime = 1,
        Size = 18,
        AlphaOverLife = KeyCurve.One,
    };

    static readonly ParticleSettings Tail = new(Fx.Pictures["dot"])
    {
        Source = ParticleSource.ParentPath,
        Rate = 60,
        Emitter = Emitter.Circle(3),
        Speed = (5, 30),
        Lifetime = (0.2f, 0.45f),
        Size = (8, 14),
        SizeOverLife = Dwindle,
    };

    static readonly ParticleSettings Glow = Fx.Flash with { Source = ParticleSource.ParentDeath, Lifetime = 0.45f };

    static readonly ParticleSettings Peony = new(Fx.Pictures["streak"])
    {
        Source = ParticleSource.ParentDeath,
        Facing = Facing.Travel,
        Burst = 130,
        Emitter = Emitter.Sphere(),
        Speed = (600, 680),
        Drag = 2.6f,
        Gravity = 70,
        Lifetime = (1.3f, 1.9f),
        Size = (11, 15),
        SizeOverLife = Dwindle,
    };

    /// <summary>
    /// Yellow only marks the layer as not white: Launch replaces it with a random colour.
    /// </summary>
    static readonly ParticleSettings Heart = Peony with
    {
        Picture = Fx.Pictures["sparkle"],
        Facing = Facing.Viewer,
        Burst = 40,
        Speed = (120, 340),
        Size = (24, 42),
        StartColor = Palette.Yellow,
    };

    static readonly ParticleSettings Ring = Peony with { Burst = 70, Emitter = Emitter.Circle(), Speed = 660 };
    /// <summary>
    /// The longest-lived sparks: a flight of at most 1.2 seconds plus 2.6 makes 3.8, just inside
    /// the 4 seconds after which FireWorksEffect destroys the whole firework.
    /// </summary>
    static readonly ParticleSettings Willow = Peony with { Speed = (250, 620), Gravity = 260, Lifetime = (1.8f, 2.6f) };
    static readonly ParticleSettings Stars = Heart with { Picture = Fx.Pictures["star"], Speed = (560, 760), Spin = (-200, 200) };

    static readonly ParticleSettings[][] Kinds =
    [
        [Rocket, Tail, Glow, Peony, Heart],
        [Rocket, Tail, Glow, Ring, Ring with { Speed = 420, StartColor = Palette.Pink }, Heart with { Speed = (40, 200) }],
        [Rocket, Tail, Glow, Willow],
        [Rocket, Tail, Glow, Peony with { Speed = (440, 500) }, Stars],
    ];

    public static int FireworksTypeNum => Kinds.Length;

    public static IReadOnlyList<ParticleSettings> GetFireworks(int _index) => Kinds[_index];
}
