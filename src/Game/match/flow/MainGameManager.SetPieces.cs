using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Match.BallManager;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.MatchUi.TimeLimitGauge;

namespace Dolvane.Game.Match;

public sealed partial class MainGameManager
{
    const float SET_PLAY_INTERVAL = 2;
    const float KeeperRecoveryTime = 0.5f;

    /// <summary>Who takes the set piece that is being prepared.</summary>
    CharacterScript taker = null!;

    /// <summary>Where the thrower stands.</summary>
    public Vector3 SetPlayPos { get; private set; }

    /// <summary>
    /// The taker of a throw-in or a corner kick while he stands on his spot with the ball, until he plays it; else none.
    /// </summary>
    public CharacterScript? StandingTaker =>
        gameState is GameState.THROW_IN or GameState.CORNER_KICK && MCM.GetHaveBallChara() == taker ? taker : null;

    static int LastHitTeam => Ball.lastHitChara?.teamNo ?? 0;

    public void OutSideLine()
    {
        if (!StopForLineOut())
            return;

        BM.SetBallState(BallState.THROW_IN);
        var outward = Ball.lineOutPos.X >= FM.CenterPos.X ? Vector3.UnitX : -Vector3.UnitX;
        SetPlayPos = Ball.lineOutPos + outward * (BallScript.size + CharacterScript.charaBodySize) / 2;
        SendNearestTo(SetPlayPos);
        Enter(GameState.THROW_IN, () => CallSetPlay(Banners.ThrowIn(), VOICE_GIRL_INDEX.KICK_IN, StateThrowInStandby));
    }

    public void OutGoalLine()
    {
        if (!StopForLineOut())
            return;

        isAutoMove = true;
        if (FM.CheckBallWhichTeamArea() == setPlayTeamNo)
        {
            BM.SetBallState(BallState.GOAL_KICK);
            taker = MCM.GetKeeper(setPlayTeamNo)!;
            Enter(GameState.GOAL_KICK, StateGoalKickKeaperWait);
        }
        else
        {
            BM.SetBallState(BallState.CORNER_KICK);
            SendNearestTo(Ball.GetResetPos(BallState.CORNER_KICK));
            Enter(GameState.CORNER_KICK,
                () => CallSetPlay(Banners.CornerKick(), VOICE_GIRL_INDEX.CORNER_KICK, StateCornerKickStandby));
        }
    }

    /// <summary>Stops the play for a ball over a line, and gives the restart to the side that did not touch it last.</summary>
    /// <returns>False when no set piece follows.</returns>
    bool StopForLineOut()
    {
        if (!CheckInPlay())
            return false;

        BM.Release();
        if (TutorialOutLine())
            return false;

        setPlayTeamNo = 1 - LastHitTeam;
        return true;
    }

    void SendNearestTo(Vector3 spot)
    {
        taker = MCM.GetBallNearOrderList(setPlayTeamNo, 0);
        taker.SetMovePos(spot);
    }

    /// <summary>Shows the banner and, when its time is up, gives the taker the ball whether or not he has got there.</summary>
    void CallSetPlay(MatchBanner banner, VOICE_GIRL_INDEX voice, Action<bool> standBy)
    {
        Announce(banner, voice);
        Next(() =>
        {
            if (!HasWaited(SET_PLAY_INTERVAL))
                return;
            isAutoMove = false;
            MCM.ResetHaveBallChara();
            MCM.CatchBall(taker);
            standBy(MCM.IsPlayer(setPlayTeamNo));
        });
    }

    void StateThrowInStandby(bool player)
    {
        PlaceBall(BallState.THROW_IN, TIME_LIMIT_TYPE.THROW_IN);
        taker.SettingThrowIn(player);
    }

    void StateCornerKickStandby(bool player)
    {
        PlaceBall(BallState.CORNER_KICK, TIME_LIMIT_TYPE.CORNER_KICK);
        taker.SettingCornerKick(player);
    }

    void StateGoalKickKeaperWait()
    {
        var isOnHisFeet = taker.GetPos().Y <= 0.1f * CharacterScript.charaHeight
            || taker.CheckActionState(CharacterScript.ActionState.STANDARD);
        if (!isOnHisFeet || !HasWaited(KeeperRecoveryTime))
            return;

        taker.SetMovePos(Ball.GetResetPos(BallState.GOAL_KICK));
        Next(() => CallSetPlay(Banners.GoalKick(), VOICE_GIRL_INDEX.GOAL_CLEARANCE, StateGoalKickStandby));
    }

    void StateGoalKickStandby(bool player)
    {
        taker.SettingGoalKick(player);
        ChangeStateInPlay();
    }

    /// <summary>
    /// The taker opens the play himself, with the kick. A frame later, a ball played straight back out would be missed.
    /// </summary>
    void PlaceBall(BallState state, TIME_LIMIT_TYPE limit)
    {
        BM.SetBallState(state);
        Ball.ResetPos();
        GUM.TimeLimitStart(limit, setPlayTeamNo);
        Next(null);
    }
}
