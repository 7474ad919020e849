namespace Dolvane.Engine.Particles;

/// <summary>How a particle lies.</summary>
public enum Facing
{
    Viewer,

    /// <summary>In the x-y plane of the system's object, turning with it.</summary>
    Object,

    /// <summary>In the x-z plane of the system's object.</summary>
    Ground,

    /// <summary>Towards the viewer, with the picture's top pointing the way it flies.</summary>
    Travel,
}

/// <summary>What gives birth to a system's particles.</summary>
public enum ParticleSource
{
    Self,

    /// <summary>Each particle of the system on the parent object sets off a burst where it dies.</summary>
    ParentDeath,

    /// <summary>Each particle of the system on the parent object sheds them at the rate as it flies.</summary>
    ParentPath,
}

/// <summary>
/// What a <see cref="ParticleSystem"/> emits. Lengths are in its object's units, so scaling that scales it all.
/// </summary>
public sealed record ParticleSettings(Picture Picture)
{
    public Blend Blend { get; init; }
    public Facing Facing { get; init; }
    public ParticleSource Source { get; init; }

    public bool PlaysOnEnable { get; init; }
    public bool IsUnscaled { get; init; }

    /// <summary>Leaves particles behind when the object moves, instead of carrying them along.</summary>
    public bool InWorld { get; init; }

    public float StartDelay { get; init; }

    /// <summary>The seconds of one run of emission.</summary>
    public float Duration { get; init; } = 1;

    public bool Loop { get; init; }

    /// <summary>Particles at the start of each run.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second during a run.</summary>
    public float Rate { get; init; }

    public Emitter Emitter { get; init; }
    public Spread Lifetime { get; init; } = 1;
    public Spread Speed { get; init; }

    /// <summary>Downward acceleration in the world; a negative one lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed is lost: at 1, to about a third in a second.</summary>
    public float Drag { get; init; }

    /// <summary>The width of a particle. Its height follows from the picture's shape and <see cref="Stretch"/>.</summary>
    public Spread Size { get; init; } = 1;

    public float Stretch { get; init; } = 1;

    /// <summary>
    /// The picture narrows to a point in the middle of its lower edge, so each particle is drawn as a triangle, which spares
    /// painting the empty half of its rectangle.
    /// </summary>
    public bool IsPointed { get; init; }

    /// <summary>The point of the picture that a particle turns and grows about.</summary>
    public Vector2 Anchor { get; init; } = Anchors.Centre;

    /// <summary>Degrees anticlockwise at birth.</summary>
    public Spread Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns a second end over end, as a scrap of paper makes.</summary>
    public Spread Flutter { get; init; }

    public Color StartColor { get; init; } = Color.White;

    /// <summary>Each particle takes one of these, multiplied by <see cref="StartColor"/>.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The colour that particles turn into as they age; its alpha is ignored.</summary>
    public Color? EndColor { get; init; }

    public KeyCurve SizeOverLife { get; init; } = KeyCurve.One;
    public KeyCurve AlphaOverLife { get; init; } = KeyCurve.HoldThenFall;
}
