/*
 * Animates a figure from its own movement, without being told that it runs. Each update measures
 * how far the owner has moved and passes that to MoveAnimation, which advances a swing phase and
 * poses the limbs. KickAnimation sets a fixed pose and a timer that holds the swing back until
 * ResetKickAnimation restores the upright stance.
 */
namespace Dolvane.Game.HeadMatch;

/// <summary>Dresses a head-match player's figure, swings its limbs as it moves and strikes the kick pose.</summary>
public sealed class Character_Head : Behaviour
{
    const float RunAnimationSpeed = 20;
    const float SwingDegrees = 30;
    const float LeastMove = 0.01f;
    const float KickSeconds = 0.2f;
    const float HipHeight = 0.549f;
    const float BentElbow = 270;

    Vector3 nowPos;
    /// <summary>
    /// Phase of the swing, from 0 to 1 for one full cycle.
    /// </summary>
    float runAnimationTime;
    float kickAnimationTime;

    public required PlayerFigure figure { get; init; }

    public SceneObject headModel => figure.Head;

    public void ChangeUniform(int teamNo, int uniformNo) => figure.Dress(uniformNo, GameDataParams.PositionType.P, teamNo);

    /// <summary>
    /// Another kick during the pose sets the timer back to its full length.
    /// </summary>
    public void KickAnimation()
    {
        figure.Hip.LocalPosition = new Vector3(-0.2f, HipHeight, -0.25f);
        figure.Hip.LocalEuler = new Vector3(330, 0, 25);
        figure.Body.LocalEuler = new Vector3(25, 0, 345);
        PoseLimbs(legL: 0, legR: 285, shoulderL: 280, shoulderR: 80, elbows: 0);
        kickAnimationTime = KickSeconds;
    }

    protected override void OnStart() => ResetKickAnimation();

    protected override void OnUpdate()
    {
        var moved = Vector3.Distance(nowPos, Owner.LocalPosition);
        // Updated during a kick as well, so the distance covered meanwhile does not arrive as one
        // big step afterwards.
        nowPos = Owner.LocalPosition;
        if (kickAnimationTime <= 0)
        {
            MoveAnimation(moved);
            return;
        }

        kickAnimationTime -= Time.Delta;
        if (kickAnimationTime <= 0)
            ResetKickAnimation();
    }

    void MoveAnimation(float moved)
    {
        // The limbs hang straight at phases 0, 0.5 and 1 and reach 30 degrees either way at 0.25
        // and 0.75.
        var swing = SwingDegrees * MathF.Sin(MathF.Tau * runAnimationTime);
        PoseLimbs(legL: swing, legR: -swing, shoulderL: swing, shoulderR: -swing, BentElbow);
        if (moved > LeastMove)
        {
            // At 60 frames a second, a move of 0.1 per frame adds about 0.033, so a cycle takes
            // some 30 frames.
            runAnimationTime += moved * RunAnimationSpeed * Time.Delta;
            if (runAnimationTime >= 1)
                runAnimationTime = 0;
            return;
        }

        // At rest the phase eases to the nearest one in which the limbs hang straight.
        var neutral = runAnimationTime switch { <= 0.25f => 0, <= 0.75f => 0.5f, _ => 1 };
        // The clamp limits the change to one cycle a second and stops it from overshooting the
        // neutral phase.
        runAnimationTime += Math.Clamp(neutral - runAnimationTime, -Time.Delta, Time.Delta);
    }

    /// <summary>
    /// Hip and body must be restored here, because MoveAnimation poses only the limbs.
    /// </summary>
    void ResetKickAnimation()
    {
        figure.Hip.LocalPosition = new Vector3(0, HipHeight, 0);
        figure.Hip.LocalEuler = Vector3.Zero;
        figure.Body.LocalEuler = Vector3.Zero;
        PoseLimbs(legL: 0, legR: 0, shoulderL: 0, shoulderR: 0, BentElbow);
    }

    void PoseLimbs(float legL, float legR, float shoulderL, float shoulderR, float elbows)
    {
        figure.LegL.LocalEuler = Vector3.UnitX * legL;
        figure.LegR.LocalEuler = Vector3.UnitX * legR;
        figure.ShoulderL.LocalEuler = Vector3.UnitX * shoulderL;
        figure.ShoulderR.LocalEuler = Vector3.UnitX * shoulderR;
        figure.ArmL.LocalEuler = figure.ArmR.LocalEuler = Vector3.UnitX * elbows;
    }
}
