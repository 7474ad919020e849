namespace Dolvane.Game.Art;

/// <summary>
/// The particle effects that screens share, sized for the display. Vary one with <c>with</c>; for the pitch, add it at
/// <see cref="PitchScale"/>. Those that loop start by themselves, the others wait for <see cref="ParticleSystem.Play"/>.
/// </summary>
public static class Fx
{
    /// <summary>Makes 100 display units one unit of the 3D world.</summary>
    public const float PitchScale = 0.01f;

    static readonly Color Gold = Palette.Yellow;
    static readonly Color Cream = Color.Hex(0xFFF6B8);
    static readonly Color[] Party = [Gold, Palette.Orange, Palette.Blue, Palette.Pink, Palette.Teal, Color.White];
    static readonly KeyCurve Swell = new((0, 0.2f), (0.25f, 0.75f), (1, 1));
    static readonly KeyCurve Shrink = new((0.5f, 1), (1, 0));

    /// <summary>glow, dot, sparkle, star, paper, puff, ray, flame, ring, streak and (for trails) ribbon, all white.</summary>
    public static PictureCollection Pictures { get; } = PictureCollection.Folder("particles");

    /// <summary>A party popper, fired along its object's up.</summary>
    public static ParticleSettings Confetti { get; } = new(Pictures["paper"])
    {
        Burst = 90,
        Emitter = Emitter.Cone(32),
        Speed = (500, 2300),
        Drag = 2.6f,
        Gravity = 620,
        Lifetime = (1.8f, 2.8f),
        Size = (14, 24),
        Angle = (0, 360),
        Spin = (-260, 260),
        Flutter = (0.7f, 1.8f),
        Colors = Party,
    };

    /// <summary>Falls over the whole display from an object at its top edge.</summary>
    public static ParticleSettings ConfettiRain { get; } = Looping(Confetti, rate: 26) with
    {
        Emitter = Emitter.Cone(35).Within(800, 0),
        Speed = (-420, -160),
        Drag = 0.7f,
        Gravity = 200,
        Lifetime = (4.5f, 5.5f),
    };

    /// <summary>Twinkles over a patch of 240 x 240.</summary>
    public static ParticleSettings Sparkles { get; } = Looping(new(Pictures["sparkle"]), rate: 10) with
    {
        Emitter = Emitter.Box(240, 240),
        Speed = (5, 30),
        Lifetime = (0.6f, 1),
        Size = (32, 72),
        Colors = [Color.White, Cream, Gold],
        SizeOverLife = KeyCurve.RiseAndFall,
    };

    public static ParticleSettings SparkleBurst { get; } = new(Pictures["sparkle"])
    {
        Burst = 20,
        Emitter = Emitter.Circle(12),
        Speed = (200, 850),
        Drag = 4,
        Lifetime = (0.5f, 0.9f),
        Size = (32, 70),
        Colors = [Color.White, Cream, Gold],
        SizeOverLife = Shrink,
    };

    public static ParticleSettings StarBurst { get; } = SparkleBurst with
    {
        Picture = Pictures["star"],
        Burst = 12,
        Speed = (450, 950),
        Gravity = 350,
        Size = (30, 58),
        Angle = (0, 72),
        Spin = (-300, 300),
        Colors = [Gold],
    };

    /// <summary>The quick lines of a hit.</summary>
    public static ParticleSettings Sparks { get; } = new(Pictures["streak"])
    {
        Facing = Facing.Travel,
        Burst = 18,
        Emitter = Emitter.Circle(40),
        Speed = (800, 1600),
        Drag = 5,
        Lifetime = (0.25f, 0.45f),
        Size = (12, 22),
        Colors = [Color.White, Cream, Gold],
        SizeOverLife = Shrink,
    };

    public static ParticleSettings Shockwave { get; } = new(Pictures["ring"])
    {
        Burst = 1,
        Lifetime = 0.45f,
        Size = 460,
        SizeOverLife = Swell,
        AlphaOverLife = new((0.3f, 1), (1, 0)),
    };

    public static ParticleSettings Flash { get; } = Shockwave with { Picture = Pictures["glow"], Lifetime = 0.3f, Size = 560 };

    /// <summary>A cloud kicked up from the ground.</summary>
    public static ParticleSettings Dust { get; } = new(Pictures["puff"])
    {
        InWorld = true,
        Burst = 9,
        Emitter = Emitter.Cone(85, radius: 10),
        Speed = (100, 300),
        Drag = 4,
        Gravity = -60,
        Lifetime = (0.45f, 0.75f),
        Size = (50, 90),
        Angle = (-40, 40),
        Spin = (-50, 50),
        StartColor = Color.Hex(0xFFF3DC),
        SizeOverLife = Swell,
        AlphaOverLife = new((0.35f, 0.9f), (1, 0)),
    };

    /// <summary>Beams that wheel slowly behind a prize.</summary>
    public static ParticleSettings Rays { get; } = Looping(new(Pictures["ray"]), rate: 12) with
    {
        IsPointed = true,
        Anchor = Anchors.Bottom,
        Lifetime = (1.4f, 2.2f),
        Size = (70, 115),
        Angle = (0, 360),
        Spin = (-16, -8),
        StartColor = Cream.WithAlpha(0.7f),
        SizeOverLife = new((0, 0.7f), (1, 1)),
        AlphaOverLife = KeyCurve.RiseAndFall,
    };

    /// <summary>A fire about 90 wide and 180 high.</summary>
    public static ParticleSettings Flames { get; } = Looping(new(Pictures["flame"]), rate: 34) with
    {
        Emitter = Emitter.Cone(10).Within(50, 10, 50),
        Speed = (90, 190),
        Gravity = -320,
        Lifetime = (0.4f, 0.65f),
        Size = (48, 76),
        Angle = (-12, 12),
        StartColor = Color.Hex(0xFFE23A),
        EndColor = Color.Hex(0xFF3D1F),
        SizeOverLife = new((0, 0.6f), (0.2f, 1), (1, 0.2f)),
    };

    /// <summary>Adds a system on a child of its own.</summary>
    public static ParticleSystem Add(
        SceneObject parent, ParticleSettings settings, Point at = default, float scale = 1, string? name = null)
    {
        var holder = new SceneObject(name ?? settings.Picture.Name) { LocalScale = new Vector3(scale) };
        var system = holder.Add(new ParticleSystem(settings));
        parent.Attach(holder, at);
        return system;
    }

    /// <summary>Adds several systems that play as one; the first is the parent of the others, and lies behind them.</summary>
    public static ParticleSystem AddGroup(SceneObject parent, Point at, float scale, params ParticleSettings[] layers)
    {
        var first = Add(parent, layers[0], at, scale);
        foreach (var layer in layers.Skip(1))
            Add(first.Owner, layer);
        return first;
    }

    /// <summary>Flash, ring, sparks and stars together: a hit, a reveal, a reward.</summary>
    public static ParticleSystem AddBurst(SceneObject parent, Point at = default, float scale = 1) =>
        AddGroup(parent, at, scale, Flash, Shockwave, Sparks, StarBurst);

    /// <summary>A burst that goes off at once and takes itself away when it is over.</summary>
    public static ParticleSystem PlayBurst(SceneObject parent, Point at = default, float scale = 1)
    {
        var burst = AddBurst(parent, at, scale);
        burst.Owner.Add(new AutoDestroyParticleSystem());
        burst.Play();
        return burst;
    }

    static ParticleSettings Looping(ParticleSettings settings, float rate) =>
        settings with { Burst = 0, Rate = rate, Loop = true, PlaysOnEnable = true };
}
