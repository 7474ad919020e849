using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Tutorial;

// The scene that each practice starts from. The rules that judge it are in the Tutorial files of the match's own classes.
public sealed partial class TutorialManager
{
    /// <summary>How long the team-mate shows the ball to the learner before he crosses it.</summary>
    const float CrossDelay = 1;

    float unseenSeconds;

    static readonly Vector3 Forward = Vector3.UnitZ;
    static readonly Vector3 Back = -Vector3.UnitZ;

    static CharacterScript Pivot => MCM.GetPivot(0);

    /// <param name="isRetry">The set-up is made behind the retry's fade, which still hides it for a moment.</param>
    void StartPractice(bool isRetry = false)
    {
        unseenSeconds = isRetry ? RetryFadeTime / 2 : 0;
        SetUpScene();
        if (Step == TutorialType.SUPER_SHOOT)
            ArmSuperShot();
        shotLanes.Show(Step == TutorialType.SUPER_SHOOT);
        IsPractice = true;
    }

    /// <summary>
    /// Places the lesson's players and ball. The pages show them too, so that what the guide explains stands ready
    /// beside her, where the practice will start, and not wherever the last lesson left the players.
    /// </summary>
    void SetUpScene()
    {
        ResetState();
        Action setUp = Step switch
        {
            TutorialType.MOVE => Pivot.ResetPosData,
            TutorialType.DASH => CheckInitDash,
            TutorialType.PASS => CheckInitPass,
            TutorialType.SHOOT => CheckInitShoot,
            TutorialType.CLEAR => CheckInitClear,
            TutorialType.SUPER_SHOOT => CheckInitSuperShoot,
            TutorialType.LOOP => CheckInitLoop,
            TutorialType.DIRECT_SHOOT => CheckInitDirectShoot,
            _ => CheckInitCut,
        };
        setUp();
    }

    /// <summary>Leaves the pivot alone on the field, rested, with the ball loose.</summary>
    void ResetState()
    {
        CancelCalls(KickCross);
        (PracticeCnt, PracticeValue, IsKeeperHit) = (0, 0, false);
        MGM.isAutoMove = false;
        MGM.ChangeStateInPlay();
        MGM.TutorialGameActive(true);
        MCM.TutorialCharaReset();
        BM.Release();
        MCM.HideChara(0, exclusion: Pivot);
        MCM.HideChara(1);
        MCM.ResetSuperGauge(0);
        Pivot.ResetStamina();
    }

    static void CheckInitDash() => Ball.Show(false);

    static void CheckInitPass()
    {
        StartWithBall(0.7f);
        Place(0, 1, 0, 1.3f);
    }

    static void CheckInitShoot() => StartWithBall(1.45f);

    static void CheckInitClear() => StartWithBall(0.3f);

    static void CheckInitSuperShoot()
    {
        CheckInitShoot();
        var keeper = Place(1, 0, 0, 0.1f);
        keeper.ResetKeaperAction();
        keeper.SetAction(AiActionMethod.AiGoalProtect);
        MCM.superGauge[0].Owner.LocalZ = 0;
        Ball.RoadFrameAllDelete();
    }

    /// <summary>Full and ready at the start of every try; its pages show it filling.</summary>
    static void ArmSuperShot() => MCM.AddSuperGauge(0, 1, setting: true);

    static void CheckInitLoop()
    {
        StartWithBall(0.8f);
        Place(0, 1, 0, 1.3f);
        Place(1, 1, -0.1f, 0.95f);
        Place(1, 2, 0, 0.95f);
        Place(1, 3, 0.1f, 0.95f);
    }

    void CheckInitDirectShoot()
    {
        MCM.SetCharaPos(Pivot, 0, 1.5f, Forward);
        var crosser = Place(0, 1, 0.15f, 1.95f);
        crosser.LookAt(Pivot.GetPos());
        GiveBall(crosser);
        BM.Release();
        // Counted from when the learner can see him: after a missed try, from when the fade has cleared.
        CallAfter(unseenSeconds + CrossDelay, KickCross);
    }

    static void CheckInitCut()
    {
        MCM.SetCharaPos(Pivot, 0, 1, Forward);
        GiveBall(Place(1, MCM.GetPivot(1).charaNo, 0, 0.75f));
    }

    void KickCross()
    {
        // The player may have run in and taken the ball first.
        if (IsPractice)
            MCM.LoopKick(MCM.charaList[0][1]);
    }

    static void StartWithBall(float zPer)
    {
        MCM.SetCharaPos(Pivot, 0, zPer, Forward);
        GiveBall(Pivot);
    }

    /// <summary>Unlike a player's own catch, this is not judged.</summary>
    static void GiveBall(CharacterScript chara)
    {
        Ball.Show(true);
        MCM.CatchBall(chara);
    }

    static CharacterScript Place(int teamNo, int charaNo, float xPer, float zPer)
    {
        var chara = MCM.charaList[teamNo][charaNo];
        MCM.ShowChara(teamNo, charaNo);
        MCM.SetCharaPos(chara, xPer, zPer, Back);
        return chara;
    }
}
