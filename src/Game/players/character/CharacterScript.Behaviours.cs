/*
 * Keeps a player's automatic behaviours in a list and runs the last one. SetAction clears the list
 * for a new base, SetNextAction puts one on top, and AiMove looks up the method of the last entry
 * through BehaviourOf and calls it. Entries are not taken off singly here: a pushed behaviour
 * gives way when SetAction replaces the list. Push resets the first-call flag and the clock, which
 * the behaviours share, so each one starts afresh.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

public sealed partial class CharacterScript
{
    /// <summary>
    /// Seconds after a change in which requests with immediate set to false are refused; the
    /// default of true ignores the lock.
    /// </summary>
    const float ActionChangeLock = 1;

    /// <summary>The base behaviour, then whatever it has pushed; only the last entry runs.</summary>
    readonly List<AiActionMethod> aiActionMethod = [];
    float aiActionTime;
    float actionChangeInterval;
    bool isInitAiAction;

    /// <summary>Where he last saw the ball. Weak teams look less often, and so react late.</summary>
    Vector3 lookBallPos;
    float ballSearchInterval;

    Vector3 movePos;
    bool isMvePos;

    public AiActionMethod BaseAiAction => aiActionMethod.Count > 0 ? aiActionMethod[0] : AiActionMethod.None;

    public AiActionMethod RunningAiAction => aiActionMethod.Count > 0 ? aiActionMethod[^1] : AiActionMethod.None;

    StrengthParams Strength => CAI.strengthParams[teamNo];

    /// <summary>How fast his side dribbles, chases and keeps goal.</summary>
    float TeamPace => WALK_SPEED + Strength.runSpeed;

    /// <summary>Replaces the whole list. Unless forced, asking for the present base behaviour leaves it running.</summary>
    public void SetAction(AiActionMethod action, bool immediate = true, bool forcibly = true)
    {
        // Compares the base, not the running entry, so an unforced request for the present base
        // also leaves alone whatever was pushed on it. A forced one restarts it.
        var isRunning = aiActionMethod.Count > 0 && aiActionMethod[0] == action;
        if ((isRunning && !forcibly) || (actionChangeInterval > 0 && !immediate))
            return;
        aiActionMethod.Clear();
        Push(action);
    }

    public void SetNextAction(AiActionMethod action, bool immediate = true)
    {
        // Asking for the running behaviour again is ignored; otherwise each request would lengthen
        // the list and restart it.
        if (RunningAiAction != action && (immediate || actionChangeInterval <= 0))
            Push(action);
    }

    public bool CheckAiAction(AiActionMethod action) => BaseAiAction == action;

    public void AiMove()
    {
        LookForBall();
        if (RunningAiAction != AiActionMethod.None)
        {
            BehaviourOf(RunningAiAction)?.Invoke(this);
            // Added after the call, so a behaviour that switches to another leaves it this one
            // frame on its clock.
            aiActionTime += Time.Delta;
            movePosChangeInterval -= Time.Delta;
            IgnoreObstacleTime -= Time.Delta;
        }

        actionChangeInterval -= Time.Delta;
    }

    /// <summary>Sends him to a point, where he waits until he is given something else to do.</summary>
    public void SetMovePos(Vector3 pos)
    {
        // Ends a slide or freeze first, because SetAction changes only the behaviour and would
        // leave the action state standing.
        StandUp();
        movePos = pos.WithY(FM.CenterPos.Y);
        SetRoute(movePos);
        isMvePos = true;
        SetAction(AiActionMethod.AiMovePos);
    }

    public void AiFreeze()
    {
        freezeTime -= Time.Delta;
        if (freezeTime > 0)
            return;
        // Must come along with the new behaviour: without it he would stay in FREEZE, and TryStart
        // would refuse him everything.
        StandUp();
        SetAction(AiActionMethod.AiStandby);
    }

    /// <summary>
    /// Markers such as AiSliding and AiDash fall through to null, so AiMove steers nothing while
    /// they run but still advances the clock.
    /// </summary>
    static Action<CharacterScript>? BehaviourOf(AiActionMethod action) => action switch
    {
        AiActionMethod.AiMovePos => chara => chara.AiMovePos(),
        AiActionMethod.AiStandby => chara => chara.LookForward(),
        AiActionMethod.AiFreeze => chara => chara.AiFreeze(),
        AiActionMethod.AiRunTowardBall => chara => chara.AiRunTowardBall(),
        AiActionMethod.AiKickOffStandby => chara => chara.AiKickOffStandby(),
        AiActionMethod.AiKickOffStandbyKicker => chara => chara.AiKickOffStandbyKicker(),
        AiActionMethod.AiKickOff => chara => chara.AiKickOff(),
        AiActionMethod.AiReturnBench => chara => chara.AiReturnBench(),
        AiActionMethod.AiJoy => chara => chara.AiJoy(),
        AiActionMethod.AiReturnPosition => chara => chara.TakeUpPosition(NearFormation),
        AiActionMethod.AiUpPosition or AiActionMethod.AiDownPosition => chara => chara.TakeUpPosition(Roaming),
        AiActionMethod.AiSupportPosition => chara => chara.AiSupportPosition(),
        AiActionMethod.AiFrontDribble => chara => chara.AiFrontDribble(),
        AiActionMethod.AiAimGoal => chara => chara.AiAimGoal(),
        AiActionMethod.AiPass => chara => chara.AiPass(),
        AiActionMethod.AiPutPressure => chara => chara.AiPutPressure(),
        AiActionMethod.AiDefenseCover => chara => chara.StandGoalSide(2 * PRESSURE_DISTANCE),
        AiActionMethod.AiBallSteal => chara => chara.AiBallSteal(),
        AiActionMethod.AiSlidingStandby => chara => chara.AiSlidingStandby(),
        AiActionMethod.AiThrowInStandby => chara => chara.AiThrowInStandby(),
        AiActionMethod.AiCornerKickStandby => chara => chara.AiCornerKickStandby(),
        AiActionMethod.AiGoalKickStandby => chara => chara.AiGoalKickStandby(),
        AiActionMethod.AiThrowIn or AiActionMethod.AiCornerKick or AiActionMethod.AiGoalKick => chara => chara.FinishSetPlay(),
        AiActionMethod.AiGoalProtect => chara => chara.AiGoalProtect(),
        AiActionMethod.AiKeeperPass => chara => chara.AiKeeperPass(),
        _ => null,
    };

    /// <summary>
    /// The roll starts at 0, so a percent of 0 cannot succeed.
    /// </summary>
    static bool Chance(float percent) => Rand.Range(0, 100) < percent;

    /// <summary>Counts a timer down and, once it has run out, winds it up again to a random length.</summary>
    static bool IsDue(ref float timer, float shortest, float longest)
    {
        // A timer at 0, as a new field has it, is due at once. One at 0.02 with a frame of 0.03
        // drops to -0.01 and answers false, and is due on the next call.
        if (timer > 0)
        {
            timer -= Time.Delta;
            return false;
        }

        timer = Rand.Range(shortest, longest);
        return true;
    }

    /// <summary>
    /// Unlike IsDue, answers true in the same call in which the time runs out, and does not wind
    /// the timer up. The caller has to set it anew, or it stays true on each further call.
    /// </summary>
    static bool CountDown(ref float timer)
    {
        timer -= Time.Delta;
        return timer <= 0;
    }

    void Push(AiActionMethod action)
    {
        aiActionMethod.Add(action);
        isInitAiAction = false;
        actionChangeInterval = ActionChangeLock;
        aiActionTime = 0;
    }

    /// <summary>
    /// True once after each Push. A behaviour should ask it a single time per run, since asking
    /// uses it up.
    /// </summary>
    bool FirstActionCall()
    {
        var isFirst = !isInitAiAction;
        isInitAiAction = true;
        return isFirst;
    }

    void LookForBall()
    {
        if (ballSearchInterval > 0)
        {
            ballSearchInterval -= Time.Delta;
            return;
        }

        // Adds the ball's movement to aim ahead of it. The point then stays fixed until the next
        // look, however the ball is deflected.
        lookBallPos = BM.GetBallPos(offset: true) + Ball.GetMoveVec();
        ballSearchInterval = CAI.GetBallSearchInterval(teamNo);
    }

    void AiMovePos()
    {
        // Once MoveTarget answers false he is not moved again until SetMovePos raises the flag.
        if (isMvePos)
            isMvePos = MoveTarget(HurryTo(movePos));
    }

    void AiRunTowardBall()
    {
        if (!CheckDashTowardBall())
            RunToward(lookBallPos, RUN_SPEED);
    }

    /// <summary>A computer player may dash for a low ball that an opponent would otherwise reach first.</summary>
    bool CheckDashTowardBall()
    {
        if (IsHumanSide || actionState != ActionState.STANDARD || BM.IsShoot || BM.IsSuperShoot)
            return false;
        // CountDown changes the timer, so its place matters: under a high ball it is not reached
        // and the time stands still. The timer is the one ConsiderShot uses.
        if (BM.GetBallPos().Y > HeadHeight || !CountDown(ref shootCheckTime))
            return false;

        shootCheckTime = Rand.Range(0.2f, 0.5f);
        if (!HasStaminaToDash || !Chance(Strength.dashPerPickUpBall))
            return false;
        // Only a strictly nearer opponent calls for a dash: 3 against his 5 does, 5 against 5 does
        // not.
        if (MCM.GetDistanceFromBall(MCM.GetBallNearOrderList(OpponentTeamNo, 0)) >= MCM.GetDistanceFromBall(this))
            return false;

        // Aims at the ball as it is now, not at lookBallPos. Answering true keeps AiRunTowardBall
        // from steering him by that older point in the same frame.
        Dash(DirectionTo(BM.GetBallPos(offset: true)));
        return true;
    }
}
