/*
 * Turns a goal into a recorded score and then a fresh kick-off. Goal stops the play and starts a
 * chain of handlers that hand over to one another through Next: celebration, wait for the banner,
 * score panel, StartKickOff. Init opens the match through StartKickOff too, and its handler holds
 * the whistle until both teams are in place. After a goal setPlayTeamNo is the conceding team, and
 * GoalTeam is worked out from it.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

// Goals, and the kick-offs that follow them.
public sealed partial class MainGameManager
{
    /// <param name="time">Clock minutes into its half.</param>
    public readonly record struct GoalData(bool isFirstHalf, float time, CharacterScript chara, bool isOwn);

    const float ScorePanelTime = 1.75f;

    readonly List<GoalData>[] goalDataList = [[], []];
    bool isKickOffStandby;
    bool isShowKickOffEffect = true;

    /// <summary>The banner that the running handler waits for.</summary>
    MatchBanner? awaitedBanner;

    int GoalTeam => 1 - setPlayTeamNo;

    /// <summary>The players are on their way to the kick-off, or changing ends.</summary>
    public bool IsKickOffStandby() => isKickOffStandby || isFieldChange;

    public GoalData[] GetGoalDataListTeam(int teamNo) => [.. goalDataList[teamNo]];

    /// <param name="teamNo">The team that the goal counts for.</param>
    public void Goal(int teamNo)
    {
        // Entering GOAL below ends IN_PLAY, so a repeated call for the same goal stops here and is
        // not recorded twice.
        if (!CheckInPlay())
            return;

        setPlayTeamNo = 1 - teamNo;
        // The holder comes first, for a ball carried in, then the last shooter; the controlled
        // player is the fallback, so the record has a scorer.
        var scorer = MCM.GetHaveBallChara() ?? Ball.lastShootChara ?? MCM.GetControlChara(teamNo);
        // A goal at 750 clock seconds is stored as minute 12.5.
        goalDataList[teamNo].Add(new GoalData(isFirstHalf, gameTime / 60, scorer, isOwn: scorer.teamNo != teamNo));
        FM.GetGoal(1 - teamNo).PlayNetAnimation();
        BM.Release();
        BM.SetBallState(BallManager.BallState.GOAL);
        AM.SePlay(SE_INDEX.WHISTLE_LONG);
        foreach (var chara in MCM.AllCharas)
            chara.SetGoalProduction(teamNo);
        // Must come before TutorialGoal, which in the tutorial replaces this handler with none, so
        // that no score panel or kick-off follows.
        Enter(GameState.GOAL, StateGoal);
        TutorialGoal(scorer);
    }

    void StateGoal()
    {
        AudienceManager.Instance.ChangePeopleAnim(AudienceManager.AnimType.VERY_EXCITE);
        var isWatching = MainCharacterManager.IsGameWatchingMode();
        var isCheered = isWatching || MCM.IsPlayer(GoalTeam);
        var goal = goalDataList[GoalTeam][^1];
        var banner = Announce(Banners.Goal(isEnemy: !isCheered), VOICE_GIRL_INDEX.GOAL);
        banner.Play(goal.chara, goal.isOwn);
        awaitedBanner = banner;
        if (isCheered)
            crackerEffect[isWatching ? 0 : GoalTeam].Play();
        MCM.HideMarkers();
        Next(StateGoalInterval);
    }

    void StateGoalInterval()
    {
        if (awaitedBanner is { IsAlive: true })
            return;
        GUM.AddScore(GoalTeam);
        GUM.ShowAddScoreObj(GoalTeam);
        Next(StateGoalAddScore);
    }

    void StateGoalAddScore()
    {
        if (!HasWaited(ScorePanelTime))
            return;
        AudienceManager.Instance.ChangePeopleAnim(AudienceManager.AnimType.NORMAL);
        StartKickOff();
    }

    void StartKickOff()
    {
        MCM.SettingKickOff(setPlayTeamNo);
        (isKickOffStandby, isAutoMove, isStopChara) = (true, false, false);
        Enter(GameState.KICK_OFF, StateKickOffStandby);
    }

    void StateKickOffStandby()
    {
        if (MCM.CheckAllKickOffStandby())
            WhistleForKickOff();
    }

    /// <summary>From here on it is up to team control, which opens the play with the kick.</summary>
    void WhistleForKickOff()
    {
        (isStopChara, isKickOffStandby) = (false, false);
        MCM.ShowCursor(true);
        if (isShowKickOffEffect)
            Announce(Banners.KickOff(), VOICE_GIRL_INDEX.KICK_OFF);
        // Later kick-offs of this half go without the banner; EndFirstHalf sets the flag again.
        isShowKickOffEffect = false;
        GUM.TimeLimitStart(TimeLimitGauge.TIME_LIMIT_TYPE.KICK_OFF, setPlayTeamNo);
        AM.SePlay(SE_INDEX.WHISTLE_LONG);
        // The phase stays KICK_OFF until MainCharacterManager.KickOff puts the match in play.
        // Without this the running handler would whistle again next frame.
        Next(null);
    }
}
