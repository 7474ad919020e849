/*
 * Decides what a touch during play does to a player and the ball. OnContact sorts the hits: a
 * loose ball goes to MeetLooseBall, which knocks him down, lets him strike it in flight or lets
 * him try to trap it, while a held ball or its holder goes to Challenge. GetBreakPer and
 * GetStealPer turn the players' parameters into the percentages that Chance rolls. A trap and a
 * won challenge both end in CatckBall.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Match.BallManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

public sealed partial class CharacterScript
{
    /// <summary>What is left of an action once it has won the ball.</summary>
    const float STEAL_RIGOR_TIME = 0.2f;
    const float KnockDownTime = 1.5f;
    const float KnockDownSpeed = 5;
    const float LandingTime = 0.5f;

    /// <summary>Nobody but a keeper in his area takes the ball from a player who has had it for less than this.</summary>
    const float SafeKeepTime = 0.5f;
    const float HighestContactPer = 90;
    const int HandOverPer = 80;

    public void CatckBall()
    {
        // Winning the ball in mid-action, such as a slide, replaces what is left of that action
        // with 0.2 seconds.
        if (actionState != ActionState.STANDARD)
            actionInterval = STEAL_RIGOR_TIME;
        MCM.CatchBall(this);
        ResetPosData();
        TutorialCatckBall();
    }

    /// <summary>The chance in percent that the loose ball knocks him down.</summary>
    public float GetBreakPer()
    {
        if (Ball.lastShootChara is not { } shooter || shooter.teamNo == teamNo || MCM.CheckPrevHaveBallTeam(teamNo))
            return 0;
        if (BM.IsSuperShoot)
            return 100;
        if (BM.GetBallSpeed() < BallScript.SLOW_BALL_BORDER)
            return 0;

        var offense = shooter.charaParam.offense;
        // Offense 20 against defense 10 gives 20 + 30 + 3 * 10 = 80; a shot doubles that to 160
        // and the cap brings it down to 90. A defense above the offense takes nothing off.
        float per = offense + 30 + 3 * Math.Max(offense - charaParam.defense, 0);
        if (BM.IsShoot)
            per *= IsKeeper && !IsHumanSide ? 2 * 1.2f : 2;
        return Math.Min(per, HighestContactPer);
    }

    /// <summary>The chance in percent that he takes the ball from an opponent, by touching the ball or the man.</summary>
    public float GetStealPer(CharacterScript holder, bool ballHit, bool isFromFront)
    {
        if (holder.isBallCatch || !TutorialSteal())
            return 0;
        // Tested before the keep time and the side of approach, so neither protects a holder from
        // a keeper in his own area.
        if (IsKeeper && FM.CheckInPenaltyArea(this, my: true))
            return 100;

        var isSliding = actionState == ActionState.SLIDING;
        var isHolderDashing = holder.actionState == ActionState.DASH;
        if (Ball.GetKeepTime() < SafeKeepTime || (isFromFront && !isSliding))
            return 0;
        if (isSliding && isHolderDashing)
            return 100;

        // Defense 20 against offense 10 gives 20 + 10 + 10 = 40, and a slide from the front makes
        // it 40 * 5 * 0.35 = 70 before the strength factors. The front factor matters to slides
        // alone, as a standing challenge from there has already returned 0.
        float per = charaParam.defense + 10 + Math.Max(charaParam.defense - holder.charaParam.offense, 0);
        per *= isSliding ? 5 : 1;
        per *= isFromFront ? 0.35f : 1;
        per *= ballHit ? 1.5f : 1;
        per *= isHolderDashing ? 1.5f : 1;
        per *= IsHumanSide ? 1 : Strength.stealPerMag;
        per *= holder.IsHumanSide ? 1 : holder.Strength.stolenPerMag;
        return Math.Min(per, HighestContactPer);
    }

    void OnContact(Hit hit)
    {
        // The range test relies on the order in which ActionState declares its values, so a value
        // added between SLIDING and FREEZE would take part too.
        var isTakingPart = actionState is ActionState.STANDARD or (>= ActionState.SLIDING and <= ActionState.FREEZE);
        if (!MGM.CheckInPlay() || !isTakingPart)
            return;

        var other = hit.Collider;
        if (other.Tag == TAG_BALL && BM.CheckBallState(BallState.FREE))
        {
            MeetLooseBall();
        }
        else if (IsVolleying)
        {
            if (other.Tag is TAG_FIELD or TAG_FLOOR)
                Freeze(LandingTime);
        }
        else if (actionState != ActionState.FREEZE && BM.CheckBallState(BallState.KEEP) && BM.CheckStealInterval())
        {
            if (MCM.GetHaveBallChara() is { } holder && (other.Tag == TAG_BALL || other == holder.charaCollider))
                Challenge(holder, ballHit: other.Tag == TAG_BALL);
        }
    }

    void MeetLooseBall()
    {
        // A frozen player is only noted as the last one hit; he is neither knocked down again nor
        // able to trap.
        if (actionState == ActionState.FREEZE)
            Ball.lastHitChara = this;
        else if (Chance(GetBreakPer()))
            KnockDown();
        else if (IsVolleying)
            StrikeInFlight();
        else
            TryTrap();
    }

    void KnockDown()
    {
        var isSuper = BM.IsSuperShoot;
        rigid.Velocity = Ball.GetMoveVec().Normalized * KnockDownSpeed * (isSuper ? 3 : 1);
        Ball.lastHitChara = this;
        (obj.LocalPosition, obj.LocalEuler) = (new Vector3(0, 0.11f, 0.374f), new Vector3(-45, 0, 0));
        effectData.PlayBreakEffect();
        TutorialKnockedDown();
        if (isSuper)
            AM.SePlay(SE_INDEX.CATCH_SUPER);
        AM.SePlay(SE_INDEX.CHARA_BREAK);
        Freeze(KnockDownTime * (isSuper ? 1.5f : 1));
    }

    void StrikeInFlight()
    {
        if (BM.GetBallPos().Y < GetPos().Y)
            return;
        MCM.DirectShoot(this);
        // Naming him the shooter as well makes GetBreakPer rate the ball by his offense from here
        // on.
        Ball.lastHitChara = Ball.lastShootChara = this;
        AM.SePlay(SE_INDEX.HEADING);
    }

    void TryTrap()
    {
        if (!CheckBallTrapSuccess())
        {
            Ball.lastHitChara = this;
            AM.SePlay(SE_INDEX.KICK, volume: 0.5f);
            return;
        }

        CatckBall();
        if (isBallCatch)
            AM.SePlay(SE_INDEX.KEEPER_CHATCH);
    }

    bool CheckBallTrapSuccess()
    {
        // Keeps a ball that has only just come loose from sticking to the man who had it, or to an
        // opponent right beside him.
        var isJustKicked = BM.GetStateTime() <= 0.01f
            && (MCM.CheckPrevHaveBallTeam(OpponentTeamNo) || MCM.GetHaveBallChara(prev: true) == this);
        if (BM.IsSuperShoot || isJustKicked)
            return false;
        if (!IsKeeper)
            return !BM.IsShoot && (MCM.CheckPrevHaveBallTeam(teamNo) || BM.GetBallSpeed() < BallScript.FAST_BALL_BORDER);
        if (!BM.IsShoot || BM.GetBallSpeed() < BallScript.SLOW_BALL_BORDER)
            return true;

        // Defense 10 gives 80 - 30 = 50 percent; from 17 up the floor of 30 holds.
        var fumbles = Ball.CheckOpponentLastShootChara(teamNo) && Chance(Math.Max(80 - 3 * charaParam.defense, 30));
        return !fumbles && FM.CheckInPenaltyArea(this, my: true);
    }

    void Challenge(CharacterScript holder, bool ballHit)
    {
        if (holder.teamNo == teamNo)
        {
            // Computer team-mates who run into each other swap the ball, which gets them out of the tangle.
            if (ballHit || IsHumanSide || !Chance(HandOverPer))
                return;
            MCM.HaveBallCharaBallRelease();
        }
        else
        {
            // Touching the man counts as from the front up to half a body width behind his middle.
            // Touching the ball never does, so the ball bonus and the front factor do not meet.
            var isFromFront = !ballHit && holder.ConvertLocalPos(GetPos()).Z >= -charaBodySize / 2;
            TutorialSlideMet();
            if (!Chance(GetStealPer(holder, ballHit, isFromFront)))
                return;
        }

        // Reached only when the ball changes hands, so a failed touch does not start the interval
        // that OnContact checks.
        BM.SettingStealInterval();
        CatckBall();
    }
}
