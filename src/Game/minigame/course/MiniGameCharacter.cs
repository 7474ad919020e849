namespace Dolvane.Game.Minigame;

/// <summary>The kicker: his aim sways until the action button is held, and he kicks when it is let go.</summary>
public sealed class MiniGameCharacter : Behaviour
{
    const float WidestAim = 20;
    const float cursorRotSpeed = 0.5f;
    const float SHOOT_NEED_TIME = 1;
    const float SHOOT_SPEED = 1.25f;
    const float LowestAngle = 5;
    const float HighestAngle = 50;
    const float KickPoseTime = 0.4f;
    const float WindUpLean = 20;
    const float LeanTime = 0.1f;

    // The walk, which follows pad 0's stick: a push short of RUN_SPEED walks, a full one runs.
    public const float WALK_SPEED = 0.6f;
    public const float RUN_SPEED = 1;
    const float moveSpeed = 233.75f;

    /// <summary>The most he covers in one frame.</summary>
    const float moveSpeedMax = 0.1375f;

    /// <summary>His pace while the action is held, slower than a walk.</summary>
    const float passSpeed = 0.75f * WALK_SPEED;

    const float TurnRate = 12;
    const float FootstepVolume = 0.4f;

    readonly RunCycle stride = new();
    float cursorRotTime;

    /// <summary>Its yaw is the aim.</summary>
    public required CharacterCursor cursor { get; init; }

    public required MiniGameBall ball { get; init; }
    public required BodyParts bodyParts { get; init; }
    public required PhysicsBody rigid { get; init; }

    /// <summary>He reads the pad from now on.</summary>
    public bool isKickStart { get; set; }

    public bool isBallKick { get; private set; }

    /// <summary>A ring has scored, and so no other can.</summary>
    public bool IsHit { get; set; }

    /// <param name="power">From 0 to 1. It sets the height; every kick is equally hard.</param>
    public void KickBall(float power)
    {
        isBallKick = true;
        rigid.IsKinematic = false;
        Owner.Rotation = cursor.Owner.Rotation;
        cursor.Owner.LocalEuler = Vector3.Zero;
        cursor.ResetGauge();

        ball.Launch(Bearing.Lift(Owner.Forward, float.Lerp(LowestAngle, HighestAngle, power)) * SHOOT_SPEED);
        bodyParts.Strike(Poses.Kick);
        PlayKickAnimation(isPrepare: false);
        CallAfter(KickPoseTime, bodyParts.ResetTransform);
        AudioManager.Instance.SePlay(AudioManager.SE_INDEX.KICK);
    }

    /// <summary>Leans him over the ball, or straightens him up through it.</summary>
    public void PlayKickAnimation(bool isPrepare, float delay = 0) =>
        bodyParts.Parts(BodyPartsList.BODY).RotateTo(x: isPrepare ? WindUpLean : 0).Over(LeanTime, Ease.OutQuad).After(delay);

    protected override void OnUpdate()
    {
        if (!isKickStart)
            return;

        var pads = ControllerManager.Instance;
        pads.UpdateMethod();
        if (isBallKick)
            return;

        var power = Math.Min(pads.GetTapTime(0) / SHOOT_NEED_TIME, 1);
        cursor.SetGauge(power);
        if (power <= 0)
            CursorAnimation();
        if (pads.IsTap(0))
            KickBall(power);
    }

    /// <summary>
    /// One frame of walking by the stick of pad 0: he turns toward it, steps, swings his arms and legs, and his feet sound.
    /// The course is laid out for a kick from where he stands, so nothing in the mini game lets him walk.
    /// </summary>
    public void UpdateWalk()
    {
        var pads = ControllerManager.Instance;
        var push = pads.GetMoveLength(0);
        var speed = pads.GetTapTime(0) > 0 ? passSpeed : push >= RUN_SPEED ? RUN_SPEED : WALK_SPEED;
        Walk(pads.IsMove(0) ? pads.GetMoveDir(0) : Vector3.Zero, speed);
    }

    /// <param name="moveDir">In the course's space; zero stands him still and brings his feet together.</param>
    public void Walk(Vector3 moveDir, float speed)
    {
        var way = moveDir.WithY(0);
        var step = way.LengthSquared() > 0
            ? way.Normalized * MathF.Min(speed * moveSpeed * Time.Delta * Time.Delta, moveSpeedMax)
            : Vector3.Zero;
        if (step == Vector3.Zero)
        {
            stride.Settle();
        }
        else
        {
            Owner.LocalPosition += step;
            var yaw = Owner.LocalEuler.Y;
            Owner.LocalEuler = new Vector3(0, yaw + Angles.Delta(yaw, Angles.Toward(way).Y) * MathF.Min(1, TurnRate * Time.Delta), 0);
            if (stride.Advance(step.Length()))
                AudioManager.Instance.SePlay(AudioManager.SE_INDEX.RUN, volume: FootstepVolume);
        }
        bodyParts.Swing(stride.Swing, withArms: true);
    }

    void CursorAnimation()
    {
        cursorRotTime += cursorRotSpeed * Time.Delta;
        cursor.SwingAim(cursorRotTime, -WidestAim);
    }
}
