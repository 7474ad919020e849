/*
 * Takes a player through the times when play has stopped: the walk to his kick-off spot, the
 * kick-off, the way to the bench, and the scene after a goal. The public methods store a spot or a
 * timer, and for the bench and a goal they also choose the action; the private Ai methods then
 * work from those fields. The kicker needs two actions, his standby handing over to AiKickOff.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

public sealed partial class CharacterScript
{
    const float JoyJumpImpulse = 300;

    Vector3 kickOffStandbyPos;
    float kickOffInterval;
    Vector3 returnBenchPos;
    float joyJumpInterval;

    public void SettingKickOffStandbyPos(Vector3 pos, bool kickOffTeam)
    {
        ResetObjPosition();
        var fromCenter = pos - FM.CenterPos;
        var radius = FM.fieldData.centerCircleRadius;
        // The other side's spot is pushed straight out from the centre when it is not beyond the
        // circle: with a radius of 3, a spot 2 away moves to 3.3.
        kickOffStandbyPos =
            kickOffTeam || fromCenter.Length() > radius ? pos : FM.CenterPos + fromCenter.Normalized * 1.1f * radius;
    }

    public bool CheckKickoffPosition()
    {
        if (DistanceTo(kickOffStandbyPos) > STOP_CHECK_DISTANCE)
            return false;
        // Reaching the spot is not enough: the kicker must also hold the ball, and the others must
        // have left the layer they walked in on.
        return CheckAiAction(AiActionMethod.AiKickOffStandbyKicker) ? HasBall : charaCollider.Layer != Layers.InvisibleChara;
    }

    public void SettingReturnBench(Vector3 benchPos)
    {
        ResetObjPosition();
        rigid.IsKinematic = false;
        returnBenchPos = benchPos;
        SetAction(AiActionMethod.AiReturnBench);
    }

    public void SetGoalProduction(int goalTeam)
    {
        SetActionState(ActionState.GOAL_PRODUCTION);
        ResetObjPosition();
        joyJumpInterval = Rand.Range(0.5f, 0.75f);
        bodyParts.Strike(goalTeam == teamNo ? Poses.ArmsUp : Poses.Dejected);
        SetAction(goalTeam == teamNo ? AiActionMethod.AiJoy : AiActionMethod.AiDespair);
    }

    /// <summary>Walks through players and goals alike, so that nothing can hold up a kick-off; false on arrival.</summary>
    bool WalkToKickOffSpot()
    {
        if (FirstActionCall())
        {
            ShowBody(true);
            // The route is fixed here, so kickOffStandbyPos has to be set before the action
            // begins.
            SetRoute(kickOffStandbyPos);
            SettingInvisibleLayer();
        }

        return MoveTarget(HurryTo(kickOffStandbyPos));
    }

    void AiKickOffStandby()
    {
        if (WalkToKickOffSpot())
            return;
        LookForward();
        SettingLayer(HasBall);
    }

    void AiKickOffStandbyKicker()
    {
        if (WalkToKickOffSpot())
            return;

        if (!HasBall)
        {
            LookAt(FM.CenterPos);
            rigid.Velocity = Vector3.Zero;
            SettingLayer(false);
            CatckBall();
            Ball.Owner.Position = FM.CenterPos + Vector3.UnitY * (BallScript.size / 2);
        }

        if (MGM.IsKickOffStandby())
            return;
        // Drawn once the match leaves standby; AiKickOff counts it down before he kicks.
        kickOffInterval = Rand.Range(1f, 1.5f);
        SetAction(AiActionMethod.AiKickOff);
    }

    void AiKickOff()
    {
        LookAt(FM.CenterPos);
        if (CountDown(ref kickOffInterval))
            MCM.KickOff(this);
    }

    void AiReturnBench()
    {
        if (FirstActionCall())
            SettingInvisibleLayer();

        if (DistanceTo(returnBenchPos) <= 1.5f * charaBodySize)
            ShowBody(false);
        else
            RunToward(returnBenchPos, RUN_SPEED, HurryTo(returnBenchPos));
    }

    void AiJoy()
    {
        if (!CountDown(ref joyJumpInterval))
            return;
        // The first jump comes 0.5 to 0.75 seconds after the goal, later ones 1 to 2 seconds
        // apart.
        joyJumpInterval = Rand.Range(1f, 2f);
        rigid.AddImpulse(Vector3.UnitY * JoyJumpImpulse);
    }
}
