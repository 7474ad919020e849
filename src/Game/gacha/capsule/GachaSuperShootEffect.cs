namespace Dolvane.Game.Gacha;

/// <summary>The streak and the fire, or the stars, behind a flying capsule, and the marks that it burns into the pitch.</summary>
public sealed class GachaSuperShootEffect
{
    /// <summary>A ball of fire that flies with the capsule, rather than a wall of it left along the way.</summary>
    static readonly ParticleSettings Fire = Fx.Flames with
    {
        PlaysOnEnable = false,
        Rate = 60,
        Size = (120, 170),
        Emitter = Emitter.Cone(10).Within(70, 20, 70),
        Lifetime = (0.25f, 0.4f),
    };

    static readonly ParticleSettings Stars = Fx.StarBurst with
    {
        InWorld = true,
        Burst = 0,
        Rate = 160,
        Loop = true,
        Speed = (150, 600),
        Size = (50, 90),
        Colors = [.. Enumerable.Range(0, 6).Select(ToyColors.Rainbow)],
    };

    /// <summary>
    /// A scorch on the grass in the capsule's colour. Each is longer than the gap to the next, so that together they draw
    /// one track that leads the eye to the goal.
    /// </summary>
    static ParticleSettings Mark(Color color) => new(Fx.Pictures["glow"])
    {
        Facing = Facing.Ground,
        Burst = 1,
        Lifetime = 0.8f,
        Size = 34,
        Stretch = 4,
        SizeOverLife = new((0, 1), (1, 0.55f)),
        AlphaOverLife = new((0, 0.6f), (1, 0)),
        StartColor = color,
    };

    GachaSuperShootEffect(SceneObject owner, ParticleSystem effects, Trail trail, RoadFrame roadFrame) =>
        (Owner, this.effects, this.trail, this.roadFrame) = (owner, effects, trail, roadFrame);

    public SceneObject Owner { get; }
    public ParticleSystem effects { get; }
    public Trail trail { get; }
    public RoadFrame roadFrame { get; }
    public bool isPlay { get; private set; }

    /// <param name="field">The pitch on which the marks are laid, or nothing for a flight that leaves none.</param>
    public static GachaSuperShootEffect Build(SceneObject capsule, Color color, bool isStarry, RoadFrame.Field? field)
    {
        var owner = capsule.Child(isStarry ? "RareShot" : "SuperShot");
        var effect = new GachaSuperShootEffect(owner, Fx.Add(owner, isStarry ? Stars : Fire, scale: Fx.PitchScale),
            owner.Add(new Trail { Width = 0.45f, Picture = Fx.Pictures["ribbon"], Color = color, Enabled = false }),
            new RoadFrame(Mark(color), field));
        effect.Init();
        return effect;
    }

    public void Init() => roadFrame.prevPos = Owner.Position;

    public void Play()
    {
        roadFrame.prevPos = Owner.Position;
        effects.Play();
        trail.Enabled = true;
        isPlay = true;
    }

    public void Stop()
    {
        effects.Stop();
        trail.Enabled = false;
        isPlay = false;
    }

    /// <summary>Turns the effect along the flight and lays the marks that are due.</summary>
    public void UpdateMethod(Vector3 moveVec)
    {
        if (!isPlay)
            return;

        if (moveVec.WithY(0) is var heading && heading.LengthSquared() > 0)
            Owner.LookAt(Owner.Position + heading);
        roadFrame.CreateUpdate(Owner.Position, Owner.Rotation);
    }
}
