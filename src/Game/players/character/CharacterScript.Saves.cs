/*
 * Carries a keeper's dive from the first look at the ball to the leap, and poses him with the ball
 * in his hands. DivingCatch starts a routine that fixes the aim with PredictCrossing, may wait,
 * and then calls Leap if he is still in the diving state. The catch and throw motions strike a
 * pose and set the ball at the hand through PutBallInHand.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

// What a keeper does with his hands: the dive, the hold and the throw.
public sealed partial class CharacterScript
{
    const float DiveReadyTime = 0.25f;
    const float DIVING_CATCH_INTERVAL = 1;
    const float DiveDelay = 0.2f;
    const float DiveImpulsePerUnit = 300;
    const float StrongestDive = 500;
    const float HighDiveLift = 130;
    const float HighDiveDrift = -39;
    const float FlattestDive = 80;
    const float ThrowRecovery = 0.25f;

    public void DivingCatch(Vector3 ballPos) => StartRoutine(_DivingCatch(ballPos));

    public void KeeperThrowMotion()
    {
        Freeze(ThrowRecovery);
        bodyParts.Strike(Poses.KeeperThrow);
        PutBallInHand(0.5f);
    }

    IEnumerable<Wait> _DivingCatch(Vector3 ballPos)
    {
        // Worked out once, before any delay, so a late dive still goes for the point seen at the
        // start.
        var crossing = PredictCrossing(ballPos);
        var offset = crossing - GetPos();
        // Set before the waits, because AiGoalProtect turns back early in this state and so does
        // not start a second dive meanwhile.
        SetActionState(ActionState.DIVING_CATCH);
        actionInterval = DiveReadyTime;

        // Both delays together outlast his readiness, and then he stands and watches.
        var isAtHisBody = Math.Abs(offset.X) <= charaBodySize / 2 && Math.Abs(offset.Y) <= charaHeight;
        if (!isAtHisBody && Ball.CheckOpponentLastShootChara(teamNo))
        {
            var isSuddenShot = BM.GetStateTime() <= DiveDelay && BM.GetBallSpeed() >= BallScript.FAST_BALL_BORDER;
            if (isSuddenShot && Chance(Strength.divingDelayPerWhenFastBall))
                yield return Wait.Seconds(DiveDelay);
            if (Chance(Strength.divingDelayPer))
                yield return Wait.Seconds(DiveDelay);
        }

        // The limit is a whole goal width either side of the centre, so a ball passing a little
        // outside a post still draws a dive.
        if (Math.Abs(crossing.X - MyGoalPos.X) > FM.fieldData.goalSize.X)
        {
            Log.Debug("枠外シュート");
            yield break;
        }

        rigid.Stop();
        if (actionState == ActionState.DIVING_CATCH)
            Leap(offset);
    }

    /// <summary>Where the ball's line of flight passes him; its present place if it has reached him already.</summary>
    Vector3 PredictCrossing(Vector3 ballPos)
    {
        var motion = Ball.GetMoveVec().Normalized;
        var lead = Vector3.Dot(ballPos - GetPos(), Upfield);
        // With the ball 6 ahead and a motion of (0.6, 0, -0.8), the motion is scaled by 6 / 0.8 =
        // 7.5 and the ball passes him 4.5 to the side. Motion without depth would divide by zero,
        // so the present place serves.
        return lead <= (charaBodySize + BM.GetBallSize()) / 2 || motion.Z == 0
            ? ballPos
            : (ballPos + motion / Math.Abs(motion.Z) * lead).WithZ(GetPos().Z);
    }

    void Leap(Vector3 offset)
    {
        var isHigh = offset.Y >= charaHeight;
        // A low ball 1 unit to the side gives 300; one 2 units away would give 600 and is held to
        // 500.
        var sideways = Math.Clamp(DiveImpulsePerUnit * offset.X + (isHigh ? HighDiveDrift : 0), -StrongestDive, StrongestDive);
        actionInterval = DIVING_CATCH_INTERVAL;
        // He gets no push out toward a ball ahead of him, only back toward one behind.
        rigid.AddImpulse(new Vector3(sideways, isHigh ? HighDiveLift : 0, Vector3.Dot(offset, Upfield) > 0 ? 0 : offset.Z));
        LookForward();

        // The harder he goes, the flatter he lies; his middle stays over the collider, which does the saving.
        var lean = Math.Clamp(sideways * Upfield.Z / DiveImpulsePerUnit, -1, 1);
        var tilt = lean * FlattestDive;
        bodyParts.Strike(Poses.ArmsUp);
        obj.RotateTo(z: -tilt).Over(0.15f, Ease.OutQuad);
        obj.MoveTo(x: -MathF.Sin(tilt * Angles.ToRadians) * charaHeight / 2, y: 0.15f * Math.Abs(lean)).Over(0.15f, Ease.OutQuad);
    }

    void KeeperCatchMotion()
    {
        bodyParts.Strike(!FM.CheckInPenaltyArea(this, my: true, offset: charaBodySize) ? Poses.RightArmDown
            : throwPower <= BallManager.PASS_POWER_BORDER ? Poses.BallHeldLow
            : Poses.BallHeldHigh);
        PutBallInHand(0.75f);
    }

    void PutBallInHand(float ballSizesOut)
    {
        var hand = bodyParts.Figure.ThrowAnchor;
        Ball.Owner.Position = hand.Position - hand.Up * BallScript.size * ballSizesOut;
    }
}
