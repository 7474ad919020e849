/*
 * Takes a computer defender from standing between ball and goal, through chasing the ball, to a
 * slide; each step names the next through SetNextAction, and a chase that drags on behind the
 * holder falls back to pressure.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

public sealed partial class CharacterScript
{
    const float PRESSURE_DISTANCE = 2;
    const float PressTime = 1.5f;
    const float ChaseReach = 0.5f;
    const float TackleReach = 1;
    const float KeepTimeBeforeTackle = 0.75f;
    const float TrailingAngle = 20;

    float stealGiveUpTime;

    void AiPutPressure()
    {
        StandGoalSide(PRESSURE_DISTANCE);
        if (aiActionTime < PressTime && !CheckBallFront(ChaseReach))
            return;

        stealGiveUpTime = Rand.Range(1f, 3f);
        SetNextAction(AiActionMethod.AiBallSteal);
    }

    void StandGoalSide(float distance) => RunToward(lookBallPos - (lookBallPos - MyGoalPos).Normalized * distance, WALK_SPEED);

    void AiBallSteal()
    {
        RunToward(lookBallPos, TeamPace);
        // The 0.75 seconds exceed SafeKeepTime, so he does not go into a slide while GetStealPer
        // would still give 0 for a fresh holder.
        if (CheckBallFront(TackleReach) && Ball.GetKeepTime() >= KeepTimeBeforeTackle)
            SetNextAction(AiActionMethod.AiSlidingStandby);
        else if (CountDown(ref stealGiveUpTime) && IsTrailingHolder())
            SetNextAction(AiActionMethod.AiPutPressure);
    }

    /// <summary>
    /// Compares the ways the two men face, not where they stand.
    /// </summary>
    bool IsTrailingHolder() =>
        MCM.GetHaveBallChara() is { } holder && Math.Abs(Bearing.Between(Forward, holder.Forward)) <= TrailingAngle;

    void AiSlidingStandby()
    {
        if (!RunTargetCertainTime(lookBallPos))
            Sliding();
    }
}
