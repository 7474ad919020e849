using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

public sealed partial class CharacterScript
{
    public const float WALK_SPEED = 0.6f;
    public const float RUN_SPEED = 1;

    /// <summary>The room that a set piece's taker keeps around him: a body's width and a little air.</summary>
    public const float SetPieceRoom = charaBodySize + 0.1f;

    const float SlowWalkSpeed = 0.5f * WALK_SPEED;
    const float ExhaustedSpeed = 0.75f * WALK_SPEED;
    const float TurnRate = 20;
    const float LeastMotion = 0.01f;

    const float STAMINA_BASE = 5;
    const float DASH_NEED_STAMINA_PER = 0.1f;
    const float WalkingRecovery = 0.25f;
    const float SlowWalkingRecovery = 0.5f;
    const float StandingRecovery = 0.75f;
    const float StandingAfter = 0.1f;

    readonly RunCycle runCycle = new();
    float staminaRecoveryTime;

    /// <summary>Seconds of running left. Standing banks more than the maximum, and a dash can overdraw it.</summary>
    public float staminaValue { get; private set; }

    public float staminaValueMax => STAMINA_BASE + 2 * (charaParam.stamina / 10);

    float moveSpeedParamCorr => 1 + 0.025f * charaParam.speed;

    float moveSpeed => 4 * moveSpeedParamCorr;

    /// <summary>The cap on the squared velocity.</summary>
    float moveSpeedMax => 30 * moveSpeedParamCorr;

    bool HasStaminaToDash => staminaValue >= staminaValueMax * DASH_NEED_STAMINA_PER;

    bool IsMoving => GetMoveVec().Length() > LeastMotion;

    public float GetStaminaPer() => Math.Clamp(staminaValue / staminaValueMax, 0, 1);

    public void ResetStamina()
    {
        staminaValue = staminaValueMax;
        effectData.PlaySweatEffect(false);
    }

    /// <summary>Drives him for one frame. Nothing stops him afterwards but drag and friction.</summary>
    public void Move(Vector3 moveDir, float speed, float speedMag = 1)
    {
        if (kickAnimationTime > 0 || isAir)
            return;

        var isBackingIntoGoal = IsKeepingGoal && HasBall && Vector3.Dot(moveDir, Upfield) < 0
            && GetPos(isLocal: true).Z < 2 * charaBodySize;
        var velocity = (isBackingIntoGoal ? moveDir.WithZ(0) : moveDir) * PayForPace(speed) * moveSpeed * speedMag;
        if (velocity.LengthSquared() > moveSpeedMax * speedMag)
            velocity = velocity.Normalized * MathF.Sqrt(moveSpeedMax) * speedMag;

        rigid.Velocity = KeepOutOfTakersRoom(velocity);
        MoveRot(moveDir);
        MoveAnimation();
    }

    /// <summary>
    /// Takes out of a velocity as much of its pull toward a standing taker as would carry him into the taker's room in this
    /// frame. What is left takes him round the taker, or holds him on the room's edge when he heads straight at him.
    /// </summary>
    Vector3 KeepOutOfTakersRoom(Vector3 velocity)
    {
        if (MGM.StandingTaker is not { } taker || taker == this || Time.Delta <= 0)
            return velocity;

        var fromTaker = (GetPos() - taker.GetPos()).WithY(0);
        var apart = fromTaker.Length();
        if (apart == 0 || apart >= SetPieceRoom + velocity.WithY(0).Length() * Time.Delta)
            return velocity;

        var outward = fromTaker / apart;
        var closing = -Vector3.Dot(velocity, outward);
        var allowed = Math.Max(0, apart - SetPieceRoom) / Time.Delta;
        return closing > allowed ? velocity + outward * (closing - allowed) : velocity;
    }

    /// <summary>Turns him to a point, about the vertical only.</summary>
    public void LookAt(Vector3 pos)
    {
        if ((pos - GetPos()).WithY(0).Normalized is var way && way != Vector3.Zero)
            FaceBearing(Bearing.Of(way));
    }

    void LookForward() => FaceBearing(Bearing.Of(Upfield));

    void FaceBearing(float bearing) => Owner.LocalEuler = new Vector3(0, Angles.Wrap(bearing - Bearing.Of(Upfield)), 0);

    /// <summary>Settles the stamina for one frame at about the wanted speed, and gives the speed that he manages.</summary>
    float PayForPace(float speed)
    {
        if (speed <= WALK_SPEED)
        {
            var isSlow = speed <= SlowWalkSpeed;
            var recovery = (isSlow ? SlowWalkingRecovery : WalkingRecovery) * Time.Delta;
            staminaValue = staminaValue <= staminaValueMax ? staminaValue + recovery : staminaValueMax;
            speed = isSlow ? SlowWalkSpeed : WALK_SPEED;
        }
        else if (!MCM.CheckControlChara(this) && (IsHumanSide || !HasBall))
        {
            staminaValue = staminaValueMax;
        }
        else if (staminaValue > 0)
        {
            staminaValue = Math.Max(staminaValue - Time.Delta, 0);
        }

        staminaRecoveryTime = StandingAfter;
        var isExhausted = staminaValue <= 0 && speed >= WALK_SPEED;
        effectData.PlaySweatEffect(isExhausted);
        return isExhausted ? ExhaustedSpeed : speed;
    }

    void RestIfStanding()
    {
        if (staminaRecoveryTime <= 0)
            staminaValue += StandingRecovery * Time.Delta;
        else
            staminaRecoveryTime -= Time.Delta;
    }

    void MoveRot(Vector3 moveDir)
    {
        if (IsMoving && actionState is not (ActionState.SLIDING or ActionState.DIVING_CATCH))
            FaceBearing(Bearing.Of(Forward) + Bearing.Between(Forward, moveDir) * TurnRate * Time.Delta);
    }

    void MoveAnimation()
    {
        bodyParts.Swing(runCycle.Swing, withArms: !isCrouching);
        if (!IsMoving)
            runCycle.Settle();
        else if (runCycle.Advance(GetMoveVec().Length()) && MCM.CheckControlChara(this))
            AM.SePlay(AudioManager.SE_INDEX.RUN, volume: 0.4f);
    }
}
