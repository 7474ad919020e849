/*
 * Builds a player's particle systems on his scene object and starts or stops them on request. The
 * lasting effects go through KeepEmitting, which takes the wanted state, while the bursts play
 * once for each call. The sliding effect alone waits for its first use, because it depends on the
 * field.
 */
namespace Dolvane.Game.Players;

/// <summary>
/// The particles around one player: dust at his feet, sweat, the glow of a charging shot and the stars of a fall.
/// </summary>
public sealed class CharacterEffects(SceneObject chara)
{
    /// <summary>
    /// Heights above the origin of the player's root, passed to Add as the y offset.
    /// </summary>
    const float Chest = 0.6f;
    const float Brow = 1.15f;

    /// <summary>
    /// With the burst at 0, the dust comes from the looping rate alone and goes on until
    /// KeepEmitting stops it.
    /// </summary>
    static readonly ParticleSettings DribbleDust =
        Fx.Dust with { Burst = 0, Rate = 11, Loop = true, Speed = (20, 70), Size = (26, 42) };

    static readonly ParticleSettings Sweat = new(Fx.Pictures["dot"])
    {
        Rate = 16,
        Loop = true,
        Emitter = Emitter.Cone(55, radius: 12),
        Speed = (170, 240),
        Gravity = 750,
        Lifetime = 0.4f,
        Size = (13, 19),
        StartColor = Color.Hex(0x9FE3FF),
    };

    static readonly ParticleSettings DashRing =
        Fx.Shockwave with { Facing = Facing.Ground, InWorld = true, Size = 190, Lifetime = 0.3f };

    /// <summary>
    /// A rate of 55 a second over 0.22 seconds makes about 12 streaks for one dash.
    /// </summary>
    static readonly ParticleSettings DashLines = new(Fx.Pictures["streak"])
    {
        Facing = Facing.Travel,
        InWorld = true,
        Duration = 0.22f,
        Rate = 55,
        Emitter = Emitter.Cone(4, radius: 32),
        Speed = (60, 120),
        Lifetime = 0.22f,
        Size = (9, 14),
    };

    /// <summary>
    /// Does not start by itself when the player is enabled; the flames wait for
    /// PlayShootChageEFfect.
    /// </summary>
    static readonly ParticleSettings ChargeFlames =
        Fx.Flames with { PlaysOnEnable = false, Size = (34, 54), Lifetime = (0.25f, 0.45f) };

    static readonly ParticleSettings FallStars = Fx.StarBurst with { Burst = 7, Speed = (250, 480), Size = (28, 42) };

    readonly ParticleSystem runEffect = Add(chara, DribbleDust, 0.1f);
    readonly ParticleSystem sweatEffect = Add(chara, Sweat, Brow);
    readonly ParticleSystem dashEffect = Add(chara, DashRing, 0.04f);
    readonly ParticleSystem dashLines = PointBackward(Add(chara, DashLines, Chest));
    readonly ParticleSystem shootChargeEffect = Add(chara, ChargeFlames, 0.15f);
    readonly ParticleSystem breakEffect = Add(chara, FallStars, Brow);
    ParticleSystem? slidingEffect;

    public void PlayRunEffect(bool play) => KeepEmitting(runEffect, play);

    public void PlaySweatEffect(bool play) => KeepEmitting(sweatEffect, play);

    public void PlayShootChageEFfect(bool play) => KeepEmitting(shootChargeEffect, play);

    public void PlayBreakEffect() => breakEffect.Play(withChildren: false);

    public void PlayDashEffect()
    {
        dashEffect.Play(withChildren: false);
        dashLines.Play(withChildren: false);
    }

    /// <summary>Raises whatever the court is covered with.</summary>
    public void PlaySlidingEffect()
    {
        // The field object must exist by the first slide or dash, not when the player is built.
        // The system is then kept, so later calls do not ask the field again.
        slidingEffect ??= SlidingEffect.Build(CAC.FM.fieldObj.GetSlidingEffectNo(), chara);
        slidingEffect.Play();
    }

    static ParticleSystem Add(SceneObject parent, ParticleSettings settings, float height) =>
        Fx.Add(parent, settings, (0, height, 0), Fx.PitchScale);

    /// <summary>
    /// Tips the system a quarter turn about x, so that a cone opening upward opens behind him
    /// instead.
    /// </summary>
    static ParticleSystem PointBackward(ParticleSystem system)
    {
        system.Owner.LocalEuler = new Vector3(-90, 0, 0);
        return system;
    }

    /// <summary>
    /// Acts only on a change of state, so a caller may pass the same value every frame without
    /// restarting the particles.
    /// </summary>
    static void KeepEmitting(ParticleSystem system, bool isOn)
    {
        if (isOn && !system.IsEmitting)
            system.Play(withChildren: false);
        else if (!isOn && system.IsEmitting)
            system.Stop(withChildren: false);
    }
}
