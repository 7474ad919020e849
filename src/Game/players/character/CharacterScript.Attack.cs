/*
 * Decides what a player with the ball does on his own: dribble, shoot, pass or dash.
 * AiFrontDribble is the starting point; ConsiderShot and ConsiderPass push AiAimGoal or AiPass on
 * top of it, and both of these replace the whole list with AiStandby once the ball is kicked.
 * TakeAim sets the target, power and waiting time that AiAimGoal uses over the following frames.
 * The odds come from his team's Strength.
 */
using static Dolvane.Game.Match.BallManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

public sealed partial class CharacterScript
{
    const float GoForGoalPer = 80;

    float actionLagTime;
    float shootCheckTime;
    float passCheckTime;
    Vector3 shootTarget;
    float kickPower;

    void AiFrontDribble()
    {
        if (FirstActionCall())
        {
            // The route must hold an entry before ChooseDribbleTarget overwrites movePoslist[0].
            SetRoute(GetPos());
            actionLagTime = Rand.Range(0.1f, 0.5f);
        }

        if (IsDue(ref movePlayPosUpdateTime, 0.1f, 0.5f))
            ChooseDribbleTarget();
        if (RunTowardTarget(movePoslist[^1], TeamPace))
            ChooseDribbleTarget();

        // During the lag neither timer counts. After it the shot comes first, and a decision there
        // skips the pass for this frame.
        if (aiActionTime < actionLagTime || (CountDown(ref shootCheckTime) && ConsiderShot()))
            return;
        if (CountDown(ref passCheckTime))
            ConsiderPass();
    }

    void ChooseDribbleTarget()
    {
        // In the centering area the first roll succeeds 80 times in 100. If it fails, a clear way
        // allows a second roll, which makes 1 - 0.2 * 0.2 = 96 in 100.
        var goesForGoal = (CheckInCenteringArea() && Rand.Range(0f, 100f) <= GoForGoalPer)
            || (Rand.Range(0f, 100f) <= GoForGoalPer && IsWayClear(OpponentGoalPos, NEAR_DISTANCE));
        movePoslist[0] = goesForGoal ? GetPos() + DirectionTo(OpponentGoalPos) * NEAR_DISTANCE : SearchSpaceAhead(fromRow: -1);
    }

    /// <summary>
    /// The rows are mirrored for the second team: a fromRow of -1 searches -1 to 5 for team 0 and
    /// -5 to 1 for team 1.
    /// </summary>
    Vector3 SearchSpaceAhead(int fromRow) =>
        teamNo == 0 ? MCM.SearchSpacePos(GetPos(), -4, 4, fromRow, 5) : MCM.SearchSpacePos(GetPos(), -4, 4, -5, -fromRow);

    /// <summary>True when he has made up his mind for this frame: to shoot, or to run on at an open goal.</summary>
    bool ConsiderShot()
    {
        var isInArea = FM.CheckInPenaltyArea(this, my: false);
        var isInLastQuarter = FM.ConvertLocalPosPer(GetPos(), OpponentTeamNo).Z <= 0.25f;
        var isBeforeGoal = MCM.GetDistanceFromOpponentGoal(this) <= PERSONAL_SPACE_IN;
        if (!isInArea && !isInLastQuarter && !isBeforeGoal)
            return false;

        // Wound up only when he is within range. Until then the timer stays run out, so the first
        // frame in range is considered at once.
        shootCheckTime = Rand.Range(0f, 0.2f);
        var shoots = isInArea || CheckGoalDefenseOnlyOne();
        if (!shoots && isInLastQuarter)
        {
            // No behaviour is pushed here, so he goes on dribbling; the answer only keeps
            // ConsiderPass from running.
            if (CheckOpenShootCourse())
                return true;
            shoots = TakesChance(Strength.shootPerWhenInQuarterCourt);
        }

        if (!shoots && isBeforeGoal)
            shoots = CheckOpenShootCourse() || TakesChance(Strength.shootPerWhenFrontGoal);
        if (shoots)
            SetNextAction(AiActionMethod.AiAimGoal);
        return shoots;

        bool TakesChance(int percent) => Chance(percent) || IsWayClear(OpponentGoalPos, PERSONAL_SPACE_IN);
    }

    void ConsiderPass()
    {
        passCheckTime = Rand.Range(0.2f, 0.3f);
        if (FM.CheckInPenaltyArea(this, my: false))
        {
            // Half the usual odds so close to goal: a setting of 60 gives 30 percent, and only
            // with somebody right in front of him.
            if (Chance(Strength.passPerWhenFrontOpponent / 2f) && CheckCharacterFront(GetMoveVec(), charaBodySize) is not null)
                SetNextAction(AiActionMethod.AiPass);
            return;
        }

        if (!CheckGoalDefenseOnlyOne()
            && (Chance(Strength.unconditionalPassPer) || (staminaValue <= 0 && Chance(Strength.passPerWhenNoStamina))))
        {
            SetNextAction(AiActionMethod.AiPass);
            return;
        }

        if (CheckCharacterFront(GetMoveVec(), PERSONAL_SPACE_IN) is null)
            return;
        // A failed roll for the dash still leaves the roll for a pass. The search starts at row 1,
        // so the dash does not go sideways or back.
        if (HasStaminaToDash && Chance(Strength.dashPerWhenFrontChara))
            Dash(DirectionTo(SearchSpaceAhead(fromRow: 1)));
        else if (Chance(Strength.passPerWhenFrontOpponent))
            SetNextAction(AiActionMethod.AiPass);
    }

    bool CheckInCenteringArea() =>
        FM.CheckInPenaltyArea(this, my: false) && Math.Abs(GetPos().Z - OpponentGoalPos.Z) <= FM.fieldData.penaltyAreaSize.Z;

    /// <summary>He has got past the keeper or one of the two players who line up deepest.</summary>
    bool CheckGoalDefenseOnlyOne()
    {
        foreach (var defender in MCM.charaList[OpponentTeamNo].AsSpan(0, 3))
        {
            // Both distances are to the same goal. A defender 12 away from it is passed by an
            // attacker 10 away, and a tie counts too.
            if (MCM.GetDistanceFromMyGoal(defender) >= MCM.GetDistanceFromOpponentGoal(this))
                return true;
        }

        return false;
    }

    bool CheckOpenShootCourse()
    {
        var goal = OpponentGoalPos;
        if (IsWayClear(goal, DistanceTo(goal)) || Math.Abs(GetPos().X - goal.X) > FM.fieldData.goalSize.X / 2)
            return true;

        var straightAhead = GetPos().WithZ(goal.Z);
        // Looks along his own x up to the goal line; a keeper as the one found there does not
        // close the course.
        return CheckCharacterFront(straightAhead - GetPos(), DistanceTo(straightAhead)) is null or { IsKeeper: true };
    }

    void AiAimGoal()
    {
        // A keeper who is robbed upfield keeps his behaviour for one more frame.
        if (!HasBall)
            return;
        if (FirstActionCall())
            TakeAim();

        // He keeps moving while the shot charges, which is why he turns to the target again before
        // the kick.
        MoveTarget();
        if (!CountDown(ref actionInterval))
            return;

        LookAt(shootTarget);
        if (MCM.IsSuperGaugeMax(teamNo))
            MCM.SuperShoot(this);
        else
            MCM.KickBall(kickPower, this);
        SetAction(AiActionMethod.AiStandby);
    }

    void TakeAim()
    {
        var goalWidth = FM.fieldData.goalSize.X;
        // The posts stand at 0.5 of the width from the centre. For a goal 8 wide that is 4: a miss
        // aims 4.8 to 6 to one side, a good shot 3.6, and a shot at the keeper stays within half a
        // body of him.
        var (aim, spread) = Chance(Strength.shootMissPer) ? (OpponentGoalPos, goalWidth * Rand.Range(0.6f, 0.75f))
            : Chance(Strength.shootPerFrontKeeper)
                ? (MCM.GetOpponentKeeper(teamNo)!.GetPos(), charaBodySize * Rand.Range(0f, 0.5f))
            : (OpponentGoalPos, goalWidth * 0.45f);
        shootTarget = aim + Vector3.UnitX * spread * CalcManager.RandomPlusOrMinus();
        LookAt(shootTarget);

        kickPower =
            Chance(Strength.overShootPer) ? SHOOT_POWER_BORDER : Rand.Range(PASS_POWER_BORDER + 0.01f, SHOOT_POWER_BORDER);
        // The wait grows with the power above the pass border: 0.5 above it takes half of
        // GAUGE_MAX_TIME. The lower limit of 0.01 above keeps the wait positive.
        actionInterval = MainCharacterManager.GAUGE_MAX_TIME * (kickPower - PASS_POWER_BORDER);
        PlayShootChageEFfect(true);
    }

    void AiPass()
    {
        if (!HasBall)
            return;
        // He runs at the receiver while RunTargetCertainTime answers true. After that, or with
        // nobody to pass to, he kicks with power 0.
        if (MCM.SearchNearestWhoCanPass(this, frontward: true, exceptKeeper: false) is { } receiver && RunTargetCertainTime(receiver.GetPos()))
            return;

        MCM.KickBall(0, this);
        SetAction(AiActionMethod.AiStandby);
    }
}
