/*
 * Holds the steps of one kick, which Scene_MiniGame runs in order: start panel, camera approach,
 * aiming, shot and result. An Init method sets each step up, and the three in the middle have a
 * main method that is polled until it answers false. The steps read the kicker, its ball and the
 * rings but leave the points to MiniGameResult. Apart from them, OnUpdate refreshes the waiting
 * time about once a second.
 */
using Dolvane.Game.Menus;

namespace Dolvane.Game.Minigame;

/// <summary>The steps of the mini game, with its camera, its countdown and its score. A main step answers true to stay.</summary>
public sealed class MiniGameManager : SingletonCustom<MiniGameManager>
{
    /// <summary>
    /// MiniGameClock.Restart also saves this as the pay owed. It has to stay above 0, since 0 there
    /// means that the kick is already paid.
    /// </summary>
    public const int MissPoint = 100;

    const float ApproachTime = 0.5f;
    const float FollowTime = 0.25f;
    /// <summary>
    /// Ends the shot of a ball that never counts as down, so the result comes in any case.
    /// </summary>
    const float LongestShot = 10;
    const float ResultDelay = 1;

    /// <summary>
    /// Starts at 0, so the first update fills in the waiting time at once.
    /// </summary>
    float updateCount;
    /// <summary>
    /// Shared by the approach and the shot, so the Init method of each has to set it back to 0.
    /// </summary>
    float stateTime;
    float resultDelay;

    /// <summary>
    /// The values index cameraMoveAnchor, so their order has to match the poses listed in
    /// CourseLayout.Build.
    /// </summary>
    public enum CameraType { START, KICK_CHECK, SHOOT, RESULT }

    public required SceneObject cameraRig { get; init; }
    public required SceneObject[] cameraMoveAnchor { get; init; }
    public required SceneObject startDialog { get; init; }
    public required SceneObject startCharaAnchor { get; init; }

    /// <summary>Lies over the start button while the player has to wait.</summary>
    public required SceneObject timeCheckDialog { get; init; }

    public required Label timeText { get; init; }

    /// <summary>Tells how to kick, while the kicker aims.</summary>
    public required SceneObject kickAdvice { get; init; }

    public required MiniGameCharacter kicker { get; init; }
    public required MiniGameTarget[] targetObj { get; init; }
    public required MiniGameResult miniGameResult { get; init; }

    /// <summary>A kick is under way, and cannot be backed out of.</summary>
    public bool ChechGamePlay() => !startDialog.ActiveSelf && !miniGameResult.IsShow();

    /// <summary>
    /// The first hit ring in array order decides, even if the ball touched more than one; with no
    /// hit the kick earns MissPoint.
    /// </summary>
    public int GetTotalPoint() => Array.Find(targetObj, ring => ring.IsHit)?.point ?? MissPoint;

    public void StateStartDialogInit()
    {
        Log.Debug("StateStartDialogInit");
        // The camera is put in place at once, without a tween, and this sets all its angles.
        var pose = cameraMoveAnchor[(int)CameraType.START];
        (cameraRig.LocalPosition, cameraRig.LocalEuler) = (pose.LocalPosition, pose.LocalEuler);
        startDialog.SetActive(true);
        timeCheckDialog.SetActive(!MiniGameClock.IsReady);
        CharacterManager.Instance.Show(CharacterManager.Boy, startCharaAnchor.Position, CharacterManager.FaceType.NORMAL);
    }

    public void StateStartInit()
    {
        Log.Debug("StateStartInit");
        startDialog.SetActive(false);
        CharacterManager.Instance.Hide();
        MoveCamera(CameraType.KICK_CHECK, ApproachTime);
        stateTime = 0;
    }

    /// <summary>
    /// Lasts as long as the camera's move, so aiming begins when the camera has arrived.
    /// </summary>
    public bool StateStart() => (stateTime += Time.Delta) < ApproachTime;

    public void StateKickCheckInit()
    {
        Log.Debug("StateKickCheckInit");
        kicker.isKickStart = true;
        kickAdvice.SetActive(true);
    }

    public bool StateKickCheck() => !kicker.isBallKick;

    public void StateShootInit()
    {
        Log.Debug("StateShootInit");
        (stateTime, resultDelay) = (0, 0);
        kickAdvice.SetActive(false);
        MoveCamera(CameraType.SHOOT, FollowTime);
    }

    public bool StateShoot()
    {
        stateTime += Time.Delta;
        // The extra second is counted only from the drop or the time limit: a ball down after 3 s
        // brings the result at about 4 s, one that never lands at about 11 s.
        if (kicker.ball.isDrop || stateTime >= LongestShot)
            resultDelay += Time.Delta;
        return resultDelay < ResultDelay;
    }

    public void StateResultInit()
    {
        Log.Debug("StateResultInit");
        miniGameResult.ShowResult(GetTotalPoint());
    }

    /// <summary>
    /// Only the position and the pitch are eased. The yaw jumps to the pose's value, which goes
    /// unseen because all the poses of the course have a yaw of 0.
    /// </summary>
    public void MoveCamera(CameraType type, float moveTime, float delayTime = 0, Ease ease = Ease.Linear)
    {
        var pose = cameraMoveAnchor[(int)type];
        cameraRig.LocalEuler = cameraRig.LocalEuler.WithY(pose.LocalEuler.Y);
        cameraRig.MoveTo(pose.LocalPosition).Over(moveTime, ease).After(delayTime);
        cameraRig.RotateTo(x: pose.LocalEuler.X).Over(moveTime, ease).After(delayTime);
    }

    protected override void OnUpdate()
    {
        if ((updateCount -= Time.Delta) > 0)
            return;

        updateCount = 1;
        var left = MiniGameClock.TimeLeft;
        // Only takes the board away; StateStartDialogInit is what puts it up. The parts are cut,
        // not rounded, so 4 h 59 min 59.9 s reads 04:59:59.
        if (left <= TimeSpan.Zero)
            timeCheckDialog.SetActive(false);
        else
            timeText.Text = $"遊べるまであと{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
    }
}
