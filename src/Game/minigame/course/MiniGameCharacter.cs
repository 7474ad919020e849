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

    void CursorAnimation()
    {
        cursorRotTime += cursorRotSpeed * Time.Delta;
        cursor.Owner.LocalEuler = new Vector3(0, -WidestAim * MathF.Sin(MathF.Tau * cursorRotTime), 0);
    }
}
