/*
 * Turns a person's pad input into actions of the player he steers. PlayerOperation handles one
 * team for one frame: it refreshes the power gauge, lets the player's action state choose the
 * kick-off, set-play or open-play handler, and only then lets control pass to another player. The
 * handlers share the pad's tap data and reset it once they have used an input, so that one press
 * does not act again in the next frame.
 */
using static Dolvane.Game.Match.BallManager;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Players.CharacterScript;

namespace Dolvane.Game.Match;

public sealed partial class MainCharacterManager
{
    /// <summary>Seconds of holding the action button that fill the power gauge.</summary>
    public const float GAUGE_MAX_TIME = 1;

    /// <summary>The ball is loose and at least as high as the steered player's head, however far away it is.</summary>
    public bool CheckDirectShoot(int teamNo) =>
        BM.CheckBallState(BallState.FREE) && BM.GetBallPos().Y >= GetControlChara(teamNo).HeadHeight;

    /// <summary>
    /// An expired time limit counts as a tap, so a holder who waits too long kicks without being
    /// told to.
    /// </summary>
    static bool IsOrderedToKick(int teamNo) => CM.IsTap(teamNo) || GUM.IsTimeLimitFinish(teamNo);

    /// <summary>Turns one frame of a person's pad into actions of the player he steers.</summary>
    void PlayerOperation(int teamNo)
    {
        // In tutorial mode the pad, gauge included, is ignored except during practice.
        if (!TutorialControll())
            return;

        var chara = GetControlChara(teamNo);
        // Taken before the handlers run, because they reset the tap data that the power comes
        // from.
        var power = UpdatePowerGauge(chara);
        switch (chara.GetActionState())
        {
            case ActionState.KICK_OFF_STANDBY when chara.HasBall:
                OperateKickOff(chara);
                break;
            case ActionState.THROW_IN or ActionState.CORNER_KICK when chara.HasBall:
                OperateSetPlay(chara, power);
                break;
            case ActionState.STANDARD:
                OperateStick(chara);
                OperateButton(chara, power);
                break;
        }

        if (MGM.CheckInPlay() && !CheckOpponentKeeperHaveBall(teamNo))
            ChangeControlChara(teamNo, CM.IsMove(teamNo));
    }

    float UpdatePowerGauge(CharacterScript chara)
    {
        var gauge = cursor[chara.teamNo];
        var heldTime = CM.GetTapTime(chara.teamNo);
        // Half a second of holding gives 0.5, and two seconds are capped at 1. Without the ball,
        // or at kick-off, the gauge is reset instead.
        if (chara.HasBall && heldTime > 0 && MGM.gameState != MainGameManager.GameState.KICK_OFF)
            gauge.SetGauge(Math.Min(heldTime / GAUGE_MAX_TIME, 1));
        else
            gauge.ResetGauge();

        ChangePassCircle(chara.HasBall ? SearchAllyPassed(chara) : null, chara.teamNo);
        chara.PlayShootChageEFfect(gauge.gaugeValue is > PASS_POWER_BORDER and < SHOOT_POWER_BORDER);
        return gauge.gaugeValue;
    }

    void OperateKickOff(CharacterScript chara)
    {
        chara.LookAt(FM.CenterPos);
        if (!IsOrderedToKick(chara.teamNo))
            return;
        KickOff(chara);
        CM.ResetTapData(chara.teamNo);
    }

    static void OperateSetPlay(CharacterScript chara, float power)
    {
        // A tap or an expired limit outranks a double tap, so only a double tap on its own gives
        // the lofted version.
        var isPlain = IsOrderedToKick(chara.teamNo);
        if (!isPlain && !CM.IsDoubleTap(chara.teamNo))
            return;

        GUM.TimeLimitFinish();
        if (chara.CheckActionState(ActionState.THROW_IN) && isPlain)
            Log.Debug("P:スローインする");
        if (chara.CheckActionState(ActionState.THROW_IN))
            chara.StartBallThrowIn(loop: !isPlain, power);
        else
            chara.StartCornerKick(loop: !isPlain, power);
        CM.ResetTapData(chara.teamNo);
    }

    /// <summary>Moves the team's steered player as its pad's stick says.</summary>
    public void CharaMove(int no) => GetControlChara(no).Move(CM.GetMoveDir(no), CM.GetMoveLength(no));

    void OperateStick(CharacterScript chara)
    {
        // The holder is heard at once; anyone else must wait until his control interval has run
        // out.
        var isListening = chara.controlInterval <= 0 || chara.HasBall;
        if (isListening && MGM.gameState != MainGameManager.GameState.KICK_OFF && CM.IsMove(chara.teamNo))
            CharaMove(chara.teamNo);
    }

    void OperateButton(CharacterScript chara, float power)
    {
        var teamNo = chara.teamNo;
        if (IsOrderedToKick(teamNo))
        {
            // Out of play a tap does nothing, yet it is still used up by the reset below.
            if (MGM.CheckInPlay())
                OperateTap(chara, power);
        }
        else if (CM.IsDoubleTap(teamNo))
        {
            if (CheckDirectShoot(teamNo))
                StartVolley(chara);
            else if (chara.HasBall)
                LoopKick(chara);
        }
        else if (CM.IsFlick(teamNo))
        {
            Log.Debug("ダッシュ");
            chara.Dash(CM.GetFlickDir(teamNo));
        }
        else
        {
            // Leaves without the reset, so a press that is not yet a recognised input is kept.
            return;
        }

        CM.ResetTapData(teamNo);
    }

    void OperateTap(CharacterScript chara, float power)
    {
        // The high loose ball is tested first, since a player without the ball would otherwise
        // slide. A super shot needs both shot power and a full gauge.
        if (CheckDirectShoot(chara.teamNo))
            StartVolley(chara);
        else if (!chara.HasBall && TutorialLetsSlide())
            chara.Sliding();
        else if (!chara.HasBall)
            return;
        else if (chara.isBallCatch)
            Throw(power, chara, SearchAllyPassed(chara));
        else if (IsShotPower(power) && IsUseSuperShot(chara.teamNo))
            SuperShoot(chara);
        else
            KickBall(power, chara, SearchAllyPassed(chara));
    }

    static void StartVolley(CharacterScript chara)
    {
        Action[] volleys = [chara.Heading, chara.DivingHead, chara.OverHeadKick, chara.JumpingVolley];
        volleys[Rand.Range(0, volleys.Length)]();
    }
}
