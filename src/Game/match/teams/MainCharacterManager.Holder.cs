/*
 * Keeps track of who holds the ball and who held it before him. CatchBall gives the ball to a
 * player and HaveBallCharaBallRelease makes it loose; both update the two fields together with the
 * players' layers and the penalty area walls. The checks only read those fields. A null holder
 * means a loose ball, and teams are numbered 0 and 1, so 1 - teamNo is the opponent.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

public sealed partial class MainCharacterManager
{
    CharacterScript? haveBallChara;
    CharacterScript? haveBallCharaPrev;

    public CharacterScript? GetHaveBallChara(bool prev = false) => prev ? haveBallCharaPrev : haveBallChara;

    /// <summary>The holder's team, or -1 when there is no holder.</summary>
    public int GetHaveBallTeam(bool prev = false) => GetHaveBallChara(prev)?.teamNo ?? -1;

    /// <summary>The attacking team: the holder's, or -1 while the ball is loose.</summary>
    public int GetAttackTeamNo() => GetHaveBallTeam();

    public bool CheckHaveBall(CharacterScript chara) => haveBallChara == chara;

    /// <summary>The holder's root or body is the object.</summary>
    public bool CheckHaveBall(SceneObject obj) => haveBallChara?.CheckObj(obj) ?? false;

    /// <summary>Whether the team played the ball last, which decides whose corner it is.</summary>
    public bool CheckWichOneCornerKick(int teamNo) => CheckPrevHaveBallTeam(teamNo);

    public bool CheckHaveBallTeam(int teamNo) => haveBallChara?.teamNo == teamNo;

    public bool CheckOpponentHaveBall(int teamNo) => CheckHaveBallTeam(1 - teamNo);

    public bool CheckPrevHaveBallTeam(int teamNo) => haveBallCharaPrev?.teamNo == teamNo;

    /// <summary>
    /// A loose ball still counts for the team that last held it: while team 0's pass is under way,
    /// this is true for team 1. With neither player known it is false.
    /// </summary>
    public bool CheckOpponentAttack(int teamNo) => (haveBallChara ?? haveBallCharaPrev)?.teamNo == 1 - teamNo;

    public bool CheckOpponentKeeperHaveBall(int teamNo) => CheckOpponentHaveBall(teamNo) && haveBallChara is { IsKeeper: true };

    public void CatchBall(CharacterScript chara)
    {
        Log.Debug($"ボール確保 : {chara.Owner.Name}");
        if (haveBallCharaPrev is { } previous)
            CM.ResetTapData(previous.teamNo);
        if (CheckPrevHaveBallTeam(chara.teamNo))
            AddSuperGauge(chara.teamNo, superGaugeAddValue);
        CM.ResetTapData(chara.teamNo);

        // Must come before the isBallCatch test below, because it sets that flag for this catch.
        SetHaveBallChara(chara);
        BM.SetBallState(BallManager.BallState.KEEP);
        BM.Catch(chara);
        if (chara.isBallCatch)
            GUM.TimeLimitStart(TimeLimitGauge.TIME_LIMIT_TYPE.PUNT_KICK, chara.teamNo);
        if (chara.IsKeeper)
            chara.ResetObjPosition();
    }

    /// <summary>The holder lets the ball go and is remembered as the previous holder.</summary>
    public void HaveBallCharaBallRelease()
    {
        if (haveBallChara is not null)
            cursor[haveBallChara.teamNo].ResetGauge();
        OpenPenaltyAreas();
        haveBallCharaPrev = haveBallChara;
        haveBallChara?.SettingLayer(false);
        haveBallChara = null;
    }

    public void ResetHaveBallChara()
    {
        HaveBallCharaBallRelease();
        // With both players forgotten, the next catch counts as no team-mate's pass and adds
        // nothing to the super gauge.
        haveBallCharaPrev = null;
    }

    static void OpenPenaltyAreas()
    {
        foreach (var goal in FM.goalObj)
            goal.EnablePenaltyAreaWall(false);
    }

    void SetHaveBallChara(CharacterScript chara)
    {
        // Worked out before haveBallChara changes below, while the fields still tell who had the
        // ball last. A keeper who gets a team-mate's pass has isBallCatch false and no wall; one
        // who stops an opponent's shot inside his own area has both.
        chara.isPassFromFriend = (haveBallChara ?? haveBallCharaPrev)?.teamNo == chara.teamNo;
        chara.isBallCatch = chara.IsKeeper && !chara.isPassFromFriend && FM.CheckInPenaltyArea(chara, my: true);
        if (chara.isBallCatch)
            FM.GetGoal(chara.teamNo).EnablePenaltyAreaWall(true);
        else
            OpenPenaltyAreas();

        if (haveBallChara is not null)
        {
            // Needed when the ball is taken straight from a holder, with no release in between to
            // store him.
            haveBallCharaPrev = haveBallChara;
            haveBallChara.SettingLayer(false);
        }

        haveBallChara = chara;
        chara.SettingLayer(true);
        ChangeControlChara(chara);
    }
}
