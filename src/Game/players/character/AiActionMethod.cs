namespace Dolvane.Game.Players;

/// <summary>The automatic behaviours a player can follow; each is carried out by his method of the same name.</summary>
public enum AiActionMethod
{
    None,

    AiMovePos,
    AiStandby,
    AiFreeze,
    AiRunTowardBall,

    AiKickOffStandby,
    AiKickOffStandbyKicker,
    AiKickOff,
    AiReturnBench,
    AiJoy,

    AiReturnPosition,
    AiUpPosition,
    AiDownPosition,
    AiSupportPosition,

    AiFrontDribble,
    AiAimGoal,
    AiPass,

    AiPutPressure,
    AiDefenseCover,
    AiBallSteal,
    AiSlidingStandby,

    AiThrowInStandby,
    AiThrowIn,
    AiCornerKickStandby,
    AiCornerKick,

    AiGoalKickStandby,
    AiGoalKick,
    AiGoalProtect,
    AiKeeperPass,

    // These do nothing. They only keep other behaviours from driving the body.
    AiDespair,
    AiSliding,
    AiDash,
    AiHeading,
    AiDivingHead,
}
