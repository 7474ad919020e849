namespace Dolvane.Game.Gacha;

/// <summary>The streak and the fire, or the stars, behind a flying capsule.</summary>
public sealed record GachaSuperShootEffect(ParticleSystem effects, Trail trail)
{
    static readonly ParticleSettings Fire =
        Fx.Flames with { PlaysOnEnable = false, InWorld = true, Rate = 110, Size = (90, 140) };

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

    public static GachaSuperShootEffect Build(SceneObject capsule, Color color, bool isStarry) => new(
        Fx.Add(capsule, isStarry ? Stars : Fire, scale: Fx.PitchScale),
        capsule.Add(new Trail { Width = 0.7f, Picture = Fx.Pictures["ribbon"], Color = color, Enabled = false }));

    public void Play()
    {
        effects.Play();
        trail.Enabled = true;
    }

    public void Stop()
    {
        effects.Stop();
        trail.Enabled = false;
    }
}
