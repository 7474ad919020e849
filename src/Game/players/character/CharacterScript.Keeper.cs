using static Dolvane.Game.Match.BallManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

public sealed partial class CharacterScript
{
    /// <summary>A keeper's stance: guarding the goal, coming out for the ball, or playing upfield like anyone else.</summary>
    public enum GoalProtect { WAIT, STEAL_BALL, OFFENSE }

    const float WaitBeforeChallenge = 0.2f;
    const float WaitAfterChallenge = 0.5f;
    const float WaitForLooseBall = 0.5f;
    const int ChallengeBasePer = 30;
    const float CoveredGoalWidth = 0.4f;
    const float OnTargetAngle = 60;

    public GoalProtect goalProtect;

    /// <summary>As a keeper he took the ball with his hands.</summary>
    public bool isBallCatch;

    /// <summary>A team-mate had the ball before him.</summary>
    public bool isPassFromFriend;

    bool isCrouching;
    float penaltyAreaStayTime;

    public bool IsKeeper => positionType == GameDataParams.PositionType.G;

    public bool IsKeepingGoal => IsKeeper && goalProtect != GoalProtect.OFFENSE;

    bool IsBallInMyArea => FM.CheckInPenaltyArea(BM.GetBallPos(offset: true), teamNo);

    /// <summary>
    /// A loose ball stays in play until all of it is over the goal line, so one whose middle has passed his line is his
    /// to go for while its near edge is still in his area. Else a ball come to rest against the inside of a post would
    /// lie in play where he never goes for it.
    /// </summary>
    bool IsLooseBallOnMyLine
    {
        get
        {
            var ball = BM.GetBallPos(offset: true);
            return BM.CheckBallState(BallState.FREE) && Vector3.Dot(ball - MyGoalPos, Upfield) < 0
                && FM.CheckInPenaltyArea(ball + Upfield * (BallScript.size / 2), teamNo);
        }
    }

    bool IsBallHisToTake => IsBallInMyArea || IsLooseBallOnMyLine;

    /// <summary>The world depth of a keeper who stands one body width off his line.</summary>
    float GuardDepth => MyGoalPos.Z + Upfield.Z * charaBodySize;

    public void ResetKeaperAction() => goalProtect = GoalProtect.WAIT;

    void AiGoalProtect()
    {
        if (FirstActionCall())
            ResetObjPosition();
        if (HasBall)
            return;
        if (actionState == ActionState.DIVING_CATCH)
        {
            LookForward();
            return;
        }

        UpdateCrouch();
        if (actionState != ActionState.STANDARD)
            return;

        if (goalProtect == GoalProtect.WAIT)
            GuardGoal();
        else if (goalProtect == GoalProtect.STEAL_BALL)
            ComeOutForBall();
        ConsiderDive();
    }

    void UpdateCrouch()
    {
        var isBallInMyHalf = FM.CheckBallWhichTeamArea() == teamNo;
        if (!isCrouching && goalProtect == GoalProtect.WAIT && isBallInMyHalf)
        {
            isCrouching = true;
            bodyParts.Strike(Poses.GoalProtect);
        }
        else if (isCrouching && (goalProtect == GoalProtect.STEAL_BALL || !isBallInMyHalf))
        {
            ResetObjPosition();
        }
    }

    void GuardGoal()
    {
        if (DecidesToComeOut())
            goalProtect = GoalProtect.STEAL_BALL;
        else
            ProtectShootCourse();
    }

    bool DecidesToComeOut()
    {
        var isDribbled = MCM.CheckOpponentHaveBall(teamNo);
        if (!IsBallHisToTake || !(isDribbled || BM.CheckBallState(BallState.FREE)))
        {
            penaltyAreaStayTime = 0;
            return false;
        }

        if (isDribbled && penaltyAreaStayTime >= WaitBeforeChallenge)
        {
            penaltyAreaStayTime = -WaitAfterChallenge;
            return Chance(charaParam.defense + ChallengeBasePer);
        }

        if (!isDribbled && (penaltyAreaStayTime >= WaitForLooseBall || BM.GetBallSpeed() <= BallScript.SLOW_BALL_BORDER))
            return true;
        penaltyAreaStayTime += Time.Delta;
        return false;
    }

    void ComeOutForBall()
    {
        if (MCM.CheckHaveBallTeam(teamNo) || !IsBallHisToTake)
        {
            goalProtect = GoalProtect.WAIT;
            return;
        }

        if (CheckDashTowardBall())
            return;
        var ball = BM.GetBallPos(offset: true);
        Move(DirectionTo(BM.GetBallPos().Y >= HeadHeight ? ball.WithZ(GuardDepth) : ball), TeamPace);
    }

    void ProtectShootCourse()
    {
        var goal = MyGoalPos;
        Vector3 offset;
        if (IsBallInMyArea)
        {
            offset = new Vector3(BM.GetBallPos().X - goal.X, 0, GuardDepth - goal.Z);
        }
        else
        {
            // Only the near keeper always stands a full step off his line.
            offset = (lookBallPos - goal).Normalized * new Vector3(0.5f, 1, 1) * charaBodySize;
            if (teamNo == 0)
                offset.Z = Math.Max(offset.Z, charaBodySize);
        }

        var reach = CoveredGoalWidth * FM.fieldData.goalSize.X;
        RunTowardTarget(goal + offset.WithX(Math.Clamp(offset.X, -reach, reach)), TeamPace);
        LookAt(lookBallPos);
    }

    void ConsiderDive()
    {
        if (kickAnimationTime > 0 || !BM.CheckBallState(BallState.FREE))
            return;
        var ball = BM.GetBallPos(offset: true);
        if (!FM.CheckInPenaltyArea(ball, teamNo, half: true))
            return;

        if (FM.ConvertLocalPos(ball, teamNo).Z > GetPos(isLocal: true).Z + charaBodySize / 2)
        {
            if (!IsShotAtMyGoal())
                return;
            LookAt(ball);
        }

        DivingCatch(BM.GetBallPos());
    }

    bool IsShotAtMyGoal()
    {
        // A ball struck from rest has speed a frame before it has moved, and so no direction yet.
        var motion = Ball.GetMoveVec().WithY(0);
        return Ball.lastShootChara != this
            && BM.GetBallSpeed() >= BallScript.SLOW_BALL_BORDER
            && motion != Vector3.Zero
            && Math.Abs(Bearing.Between(-Upfield, motion)) < OnTargetAngle;
    }

    void AiKeeperPass()
    {
        if (FirstActionCall())
        {
            SetRoute(MyGoalPos + Upfield * NEAR_DISTANCE);
            throwPower = Rand.Range(0, PASS_POWER_BORDER);
        }

        if (aiActionTime < (isPassFromFriend ? 0.5f : 1.5f))
        {
            LookForward();
        }
        else if ((MCM.GetChara(teamNo, GameDataParams.PositionType.F) ?? MCM.SearchMeNearest(this, teamNo)) is { } receiver)
        {
            LookAt(receiver.GetPos());
            MCM.Throw(throwPower, this, receiver);
        }

        MoveTarget();
    }
}
