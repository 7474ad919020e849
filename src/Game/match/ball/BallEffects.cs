/*
 * Attaches the ball's effects to its object once, then switches them on and off as play demands.
 * UpdateMethod has to run each frame, since it drives the super shot's effect and counts down the
 * pause that TryCrash checks between explosions.
 */
namespace Dolvane.Game.Match;

/// <summary>What streams from the ball: its trail, the sparks of a shot, and the fire and crashes of a super shot.</summary>
public sealed class BallEffects
{
    const float CrashInterval = 0.1f;

    /// <summary>
    /// Almost transparent, so an enabled trail barely shows until PlayShootEffect recolours it.
    /// </summary>
    static readonly Color QuietTrail = ColorPalet.white.WithAlpha(0.01f);
    static readonly Color ShotTrail = ColorPalet.red.WithAlpha(0.75f);

    static readonly ParticleSettings ShotSparks = Fx.Sparkles with
    {
        PlaysOnEnable = false,
        InWorld = true,
        Rate = 70,
        Emitter = Emitter.Sphere(22),
        Lifetime = (0.2f, 0.4f),
        Size = (24, 46),
    };

    static readonly ParticleSettings SpentShot = Fx.Shockwave with { Size = 150, Lifetime = 0.3f };

    readonly ParticleSystem shootEffect;
    readonly ParticleSystem releaseEffect;
    readonly Trail afterEffect;
    float superShotCrashInterval;

    public BallEffects(SceneObject ball)
    {
        shootEffect = Fx.Add(ball, ShotSparks, scale: Fx.PitchScale);
        releaseEffect = Fx.Add(ball, SpentShot, scale: Fx.PitchScale);
        afterEffect = ball.Add(new Trail { Width = BallScript.size, Picture = Fx.Pictures["ribbon"], Color = QuietTrail });
        superShootEffect = SuperShootEffect.Build(ball);
    }

    public SuperShootEffect superShootEffect { get; }

    public void UpdateMethod(Vector3 moveVec, bool showTrail)
    {
        afterEffect.Enabled = showTrail;
        // Runs on below zero, which TryCrash reads as ready. After a crash sets 0.1, frames of
        // 0.04 s leave 0.06, 0.02 and -0.02, so the third update allows the next one.
        superShotCrashInterval -= Time.Delta;
        superShootEffect.UpdateMethod(moveVec);
    }

    public void PlayShootEffect(bool play)
    {
        afterEffect.Color = play ? ShotTrail : QuietTrail;
        // Leaves out child objects' particle systems, so a plain shot starts only its own sparks.
        if (play)
            shootEffect.Play(withChildren: false);
        else
            shootEffect.Stop(withChildren: false);
    }

    public void PlayReleaseEffect() => releaseEffect.Play(withChildren: false);

    public void ClearAfterEffect() => afterEffect.Clear();

    /// <summary>Sets off an explosion at a point, unless there has only just been one.</summary>
    public bool TryCrash(Vector3 point)
    {
        if (superShotCrashInterval > 0)
            return false;

        superShotCrashInterval = CrashInterval;
        // The burst hangs on the field's anchor, hence the conversion to local coordinates, and
        // stays where it went off while the ball flies on.
        Fx.PlayBurst(CAC.FM.objAnchor, CAC.FM.objAnchor.ToLocal(point), Fx.PitchScale).Owner.Name = "SuperShotCrashEffect";
        return true;
    }
}
