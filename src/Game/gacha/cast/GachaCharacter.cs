/*
 * Poses and moves one figure in two ways: calls repeated each frame, which step the idle sway or
 * the run, and one-off calls, which start tweens or physics and return at once. The late update
 * then measures how far he really moved and derives the swing of legs and shoulders, and the
 * footsteps, from that distance, whichever call moved him. A kick shares the right leg with the
 * stride by tweening an offset that the late update adds in.
 */
namespace Dolvane.Game.Gacha;

/// <summary>A footballer of the staging, who idles, runs, kicks, dives or jumps as the director says.</summary>
public sealed class GachaCharacter : Behaviour
{
    /// <summary>
    /// World distance in one frame, not per second; at or below it he counts as standing.
    /// </summary>
    const float LeastStep = 0.01f;
    const float kickPreparationDelayTime = 0.5f;
    const float TumbleSpeed = 5.8f;
    const float FootstepVolume = 0.4f;

    readonly RunCycle stride = new();
    Vector3 prevPos;

    /// <summary>Degrees by which the right leg is drawn back, on top of the stride.</summary>
    float kickSwing;

    public required CharaUniform charaUniform { get; init; }
    public required WaitAnim waitAnim { get; init; }
    public required ScriptedMove inRunAnim { get; init; }
    public required ScriptedMove outRunAnim { get; init; }
    public required RunAnim runAnim { get; init; }

    public bool PlaysFootsteps { get; set; }

    PlayerFigure Figure => charaUniform.Figure;

    public void Play_WaitAnimation() => waitAnim.Step();

    public void Play_InRunAnimation() => inRunAnim.Play(Owner, turnsAtEnd: true);

    public void Play_OutRunAnimation()
    {
        // The run moves the whole figure and the late update writes just the X angles, so the idle
        // pose's other angles would stay on the joints during the run.
        waitAnim.Straighten();
        outRunAnim.Play(Owner, turnsAtEnd: false);
    }

    /// <summary>Turns him on the spot to watch the goal.</summary>
    public void Play_AllyLookGoalAnimation() =>
        ScriptedMove.Turn(Owner, Angles.Toward(Vector3.UnitZ * GachaPitch.GoalZ - Owner.Position).Y);

    public void Play_RunAnimation(bool isFive) => runAnim.Step(Owner, isFive);

    public void StandAtRouteStart(bool isFive) => runAnim.Route(isFive)[0].Place(Owner);

    public void TakeAim() => Owner.LocalEuler = new Vector3(0, runAnim.Route(isFive: false)[^1].Yaw, 0);

    /// <param name="isRot">Follows through with a full spin, as a rare shot does.</param>
    public void Play_KickAnim(bool isPrepare, bool isRot = false)
    {
        if (isPrepare)
        {
            // Body and leg share one delay and length, so he is fully drawn back 0.75 s after the
            // call.
            Figure.Body.RotateTo(x: 20).Over(0.25f, Ease.OutQuad).After(kickPreparationDelayTime);
            SwingLeg(0, 70).Over(0.25f, Ease.OutQuad).After(kickPreparationDelayTime);
            return;
        }

        Figure.Body.RotateTo(x: 0).Over(0.1f, Ease.OutQuad);
        // Starts at -85 instead of easing from the drawn-back 70, so the leg is through the ball
        // at once and then sinks back to 0.
        SwingLeg(-85, 0).Over(0.6f, Ease.InQuad);
        if (isRot)
            Figure.Hip.RotateBy(y: -360).Over(0.6f, Ease.OutQuad).After(0.05f);
    }

    public void Play_DivingKeeperAnim()
    {
        var (side, delay) = (CalcManager.RandomPlusOrMinus(), Rand.Range(0.1f, 0.2f));
        Owner.RotateTo(z: 90 * side).Over(0.2f, Ease.Linear).After(delay);
        Owner.MoveTo(x: 1.2f * side, y: 0.342f).Over(0.5f, Ease.OutQuad).After(delay);
        Figure.ShoulderL.RotateTo(z: -125).Over(0.2f).After(delay);
        Figure.ShoulderR.RotateTo(z: 125).Over(0.2f).After(delay);
    }

    public void Play_DiffenseJumpAnimation()
    {
        // Both heights are worked out at the call, so he must be standing on the ground then: that
        // height is where he lands 0.4 s later.
        Owner.MoveTo(y: Owner.LocalY + 0.5f).Over(0.2f, Ease.OutQuad);
        Owner.MoveTo(y: Owner.LocalY).Over(0.2f, Ease.InQuad).After(0.2f);
    }

    /// <summary>Sends a defender tumbling, once; later calls leave him to fall.</summary>
    public void BlowAway()
    {
        // The kinematic flag doubles as the mark of not having been hit, and the figure must carry
        // a physics body.
        var body = Owner.Get<PhysicsBody>()!;
        if (!body.IsKinematic)
            return;

        // Tweens go first, or a jump still running would keep setting his position against the
        // physics.
        Owner.StopTweens();
        body.IsKinematic = false;
        body.AddImpulse(new Vector3(150 * CalcManager.RandomPlusOrMinus(), Rand.Range(120f, 150f), Rand.Range(150f, 200f)));
        body.AngularVelocity = TumbleSpeed
            * new Vector3(CalcManager.RandomPlusOrMinus(), CalcManager.RandomPlusOrMinus(), CalcManager.RandomPlusOrMinus());
    }

    /// <summary>Stands him where his run ends, facing the camera.</summary>
    public void Skip_Anim(bool isFive)
    {
        Owner.StopTweens();
        Owner.LocalPosition = runAnim.Route(isFive)[^1].Position;
        // The camera's point is brought to his own height, so he turns without tilting.
        if (Camera.Active is { } camera)
            Owner.LookAt(camera.Owner.Position.WithY(Owner.Position.Y));
    }

    protected override void OnCreate() => prevPos = Owner.Position;

    // Late, so that the stride lies over whatever pose the director gave in this frame.
    protected override void OnLateUpdate()
    {
        var distance = Vector3.Distance(prevPos, Owner.Position);
        prevPos = Owner.Position;
        if (distance <= LeastStep)
            stride.Settle();
        else if (stride.Advance(distance) && PlaysFootsteps)
            AudioManager.Instance.SePlay(AudioManager.SE_INDEX.RUN, volume: FootstepVolume);

        Pitch(Figure.LegL, stride.Swing);
        Pitch(Figure.LegR, kickSwing - stride.Swing);
        // At rest the shoulders are left to the idle pose. The legs are already written by now, so
        // a standing kick still shows.
        if (distance <= LeastStep && MathF.Abs(stride.Swing) < 0.01f)
            return;

        Pitch(Figure.ShoulderL, stride.Swing);
        Pitch(Figure.ShoulderR, -stride.Swing);
    }

    static void Pitch(SceneObject part, float degrees) => part.LocalEuler = part.LocalEuler.WithX(degrees);

    /// <summary>
    /// Sets just the field; a pitch tweened straight onto the leg would be overwritten by each late
    /// update.
    /// </summary>
    Tween SwingLeg(float from, float to) => Figure.LegR.TweenValue(from, to, degrees => kickSwing = degrees);
}
