/*
 * Sets up a kick-off and carries it out. SettingKickOff clears the holder, places the ball and
 * gives each player a spot, then PlaceAtCenter moves two of the kicking team to the mark. The
 * referee polls CheckAllKickOffStandby before he whistles, and KickOff then passes the ball and
 * opens the play.
 */
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Players.CharacterScript;

namespace Dolvane.Game.Match;

public sealed partial class MainCharacterManager
{
    CharacterScript? kickOffKicker;

    CharacterScript? kickOffReceiver;

    /// <summary>Puts the ball on the centre mark and sends both teams to their places.</summary>
    public void SettingKickOff(int teamNo)
    {
        Log.Debug("キックオフ設定");
        ResetHaveBallChara();
        // Covers only the side that does not kick; PlaceAtCenter gives the other side's control to
        // the kicker.
        if (SearchPosNearestFormation(FM.CenterPos, 1 - teamNo) is { } nearestCentre)
            ChangeControlChara(nearestCentre);
        BM.SetBallState(BallManager.BallState.KICK_OFF);
        Ball.ResetPos();
        ChangeActionStateAllChara(ActionState.KICK_OFF_STANDBY);

        foreach (var chara in AllCharas)
        {
            chara.SettingKickOffStandbyPos(chara.GetFormationPos(half: true), kickOffTeam: chara.teamNo == teamNo);
            chara.SetAction(AiActionMethod.AiKickOffStandby);
        }

        var nearest = GetPositionCenterNearOrderList(teamNo);
        // Must follow the loop, since it replaces the ordinary spots of these two. The team needs
        // at least two players.
        PlaceAtCenter(nearest[0], nearest[1]);
        Ball.col.IsTrigger = true;
    }

    public CharacterScript? GetKickOffKicker() => kickOffKicker;

    public CharacterScript? GetKickOffReceiver() => kickOffReceiver;

    public bool CheckKickOffKicker(CharacterScript chara) => kickOffKicker == chara;

    public bool CheckKickOffReceiver(CharacterScript chara) => kickOffReceiver == chara;

    public bool CheckAllKickOffStandby() => Array.TrueForAll(AllCharas, chara => chara.CheckKickoffPosition());

    public void KickOff(CharacterScript kickChara)
    {
        kickChara.KickAnimation();
        GUM.TimeLimitFinish();
        BM.KickOff(kickChara);
        LetGo(AudioManager.SE_INDEX.KICK);
        // The receiver gets the ball at once, without waiting for it to roll to him.
        CatchBall(kickOffReceiver ?? kickChara);
        foreach (var chara in AllCharas)
            chara.SetAction(AiActionMethod.AiStandby);
        ChangeActionStateAllChara(ActionState.STANDARD);
        MGM.ChangeStateInPlay();
    }

    CharacterScript[] GetPositionCenterNearOrderList(int teamNo) =>
        [.. charaList[teamNo].OrderBy(chara => Vector3.Distance(chara.GetFormationPos(half: true), FM.CenterPos))];

    void PlaceAtCenter(CharacterScript kicker, CharacterScript receiver)
    {
        (kickOffKicker, kickOffReceiver) = (kicker, receiver);
        // If the ball goes out before another touch is recorded, LastHitTeam counts it against the
        // kicking side.
        Ball.lastHitChara = kicker;
        ChangeControlChara(kicker);
        kicker.ResetPosData();

        // Each keeps to the side his formation spot is on, so the two need not cross.
        var isKickerLeft = kicker.GetFormationPos(half: true).X < receiver.GetFormationPos(half: true).X;
        var toKicker = (isKickerLeft ? -Vector3.UnitX : Vector3.UnitX) * charaBodySize;
        var behindMark = FM.CenterPos - kicker.Upfield * (charaBodySize / 2);
        kicker.SettingKickOffStandbyPos(behindMark + toKicker, kickOffTeam: true);
        kicker.SetAction(AiActionMethod.AiKickOffStandbyKicker);
        // With a body size of 1 and the kicker on the left, he stands 1 to the left of the mark
        // and the receiver 1.5 to the right.
        receiver.SettingKickOffStandbyPos(behindMark - 1.5f * toKicker, kickOffTeam: true);
    }
}
