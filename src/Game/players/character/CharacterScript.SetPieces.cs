/*
 * Runs throw-ins, corners and goal kicks from the wait over the ball to the return to open play.
 * For a throw-in or corner, StandOverBall fixes the taker on the spot; then a Start call, or a
 * computer taker's standby method once setPlayWait has run out, sends the ball off. That gives his
 * body back to physics and puts the match in play. FinishSetPlay hands him back to AiStandby once
 * his state is STANDARD.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

public sealed partial class CharacterScript
{
    const float ThrowInSweep = -80;
    const float CornerKickSweep = -30;
    const float cursorRotSpeed = 0.5f;
    const float CornerKickRecovery = 1.5f;

    float throwPower;

    /// <summary>How much longer a computer taker waits over the ball.</summary>
    float setPlayWait;
    float cornerKickDelayTime;
    float cursorRotTime;
    bool isBallKick;

    SceneObject Cursor => MCM.GetCursor(teamNo).Owner;

    public void SettingThrowIn(bool player)
    {
        StandOverBall(MGM.SetPlayPos, ActionState.THROW_IN, player ? AiActionMethod.None : AiActionMethod.AiThrowInStandby);
        FaceBearing(GetPos().X >= FM.CenterPos.X ? -90 : 90);
        (obj.LocalZ, obj.LocalEuler) = (-0.2f, new Vector3(20, 0, 0));
        bodyParts.Strike(Poses.ThrowIn);
    }

    public void StartBallThrowIn(bool loop, float power)
    {
        LookCursorDir();
        ThrowIn(loop, power);
    }

    public void SettingCornerKick(bool player)
    {
        var spot = FM.CheckCornerPos(Ball.lineOutPos, ballPos: false);
        StandOverBall(spot, ActionState.CORNER_KICK, player ? AiActionMethod.None : AiActionMethod.AiCornerKickStandby);
        Ball.col.IsTrigger = true;
        LookAt(BM.GetBallPos());
        cornerKickDelayTime = 0;
        isBallKick = false;
    }

    public void StartCornerKick(bool loop, float power)
    {
        // Switches CornerKickAction from sweeping the aim to timing the recovery.
        isBallKick = true;
        rigid.IsKinematic = false;
        LookCursorDir();
        if (loop)
            MCM.LoopKick(this);
        else
            MCM.CornerKick(power, this);
        MGM.ChangeStateInPlay();
    }

    /// <summary>The keeper has been given the ball and plays it as in open play.</summary>
    public void SettingGoalKick(bool player) => SetAction(player ? AiActionMethod.None : AiActionMethod.AiStandby);

    void StandOverBall(Vector3 spot, ActionState state, AiActionMethod behaviour)
    {
        ResetObjPosition();
        // While kinematic he is not pushed off the spot by physics; the kick or throw clears this
        // again.
        rigid.IsKinematic = true;
        Owner.Position = spot.WithY(GetPos().Y);
        // Comes after he has been moved, since the room is to be made around his new place.
        MCM.MakeRoomAround(this);
        setPlayWait = Rand.Range(1.25f, 2.25f);
        SetAction(behaviour);
        SetActionState(state);
    }

    void ThrowIn(bool loop, float power)
    {
        StandUp();
        if (loop)
            MCM.LoopKick(this);
        else
            MCM.KickBall(power, this, MCM.SearchAllyPassed(this));
        rigid.IsKinematic = false;
        AM.SePlay(AudioManager.SE_INDEX.THROW);
        MGM.ChangeStateInPlay();
    }

    /// <summary>Swings the aim from side to side until the action button is pressed.</summary>
    void CursorRotAnimation(float widestAngle)
    {
        // While the button is held the swing time stands still too, so the aim stays put and later
        // goes on from the same angle.
        if (CM.GetTapTime(teamNo) > 0)
            return;
        cursorRotTime += cursorRotSpeed * Time.Delta;
        MCM.GetCursor(teamNo).SwingAim(cursorRotTime, widestAngle);
    }

    void LookCursorDir()
    {
        // The bearing is read before the cursor is zeroed; the other way round the aim would be
        // lost.
        FaceBearing(Bearing.Of(Cursor.Forward));
        Cursor.LocalEuler = Vector3.Zero;
    }

    void CornerKickAction()
    {
        if (!isBallKick)
        {
            CursorRotAnimation(CornerKickSweep);
            return;
        }

        cornerKickDelayTime += Time.Delta;
        // Once the 1.5 seconds are over he still waits until somebody holds the ball, so a corner
        // that runs loose keeps him in CORNER_KICK.
        if (cornerKickDelayTime >= CornerKickRecovery && MCM.GetHaveBallChara() is not null)
            SetActionState(ActionState.STANDARD);
    }

    void AiThrowInStandby()
    {
        if (!CountDown(ref setPlayWait))
            return;

        if (MCM.SearchMeNearest(this, teamNo) is { } mate)
            LookAt(mate.GetPos());
        // Calls ThrowIn directly, since StartBallThrowIn would first turn him to the cursor and
        // undo the look at his team-mate.
        ThrowIn(loop: false, BallManager.PASS_POWER_BORDER);
        SetNextAction(AiActionMethod.AiThrowIn);
    }

    void AiCornerKickStandby()
    {
        if (!CountDown(ref setPlayWait))
            return;

        GUM.TimeLimitFinish();
        StartCornerKick(loop: false, BallManager.PASS_POWER_BORDER);
        var areaDepth = FM.fieldData.penaltyAreaSize.Z;
        LookAt(OpponentGoalPos - Upfield * Rand.Range(areaDepth / 2, areaDepth));
        SetNextAction(AiActionMethod.AiCornerKick);
    }

    /// <summary>A long kick toward the centre circle, for a keeper who is not to throw the ball out.</summary>
    void AiGoalKickStandby()
    {
        if (FirstActionCall())
            setPlayWait = Rand.Range(1.25f, 2.25f);
        // HasBall is tested first, so the wait runs down only while he has the ball.
        if (!HasBall || !CountDown(ref setPlayWait))
            return;

        GUM.TimeLimitFinish();
        LookAt(FM.CenterPos + Vector3.UnitX * Rand.Range(-0.5f, 0.5f) * FM.fieldData.centerCircleRadius);
        MCM.GoalKick(Rand.Range(0.5f, BallManager.SHOOT_POWER_BORDER), this);
        SetNextAction(AiActionMethod.AiGoalKick);
    }

    void FinishSetPlay()
    {
        // A taker still in the state of his throw or corner is left to finish it first.
        if (actionState == ActionState.STANDARD)
            SetAction(AiActionMethod.AiStandby);
    }
}
