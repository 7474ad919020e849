/*
 * Takes the ball through kick-off, play and goals in lockstep ticks. OnSyncedUpdate counts down
 * first to the kick-off and later through the pause after a goal, and both end in ResetProperties.
 * Entering a goal starts that pause with ResetStart on the ball and each player; resetFlg stays
 * set meanwhile, so CanScore lets no second goal in.
 */
using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

/// <summary>The head match's ball. It also counts down to the first kick-off and sends everyone home after a goal.</summary>
public sealed class BallBehavior : SyncedBehaviour
{
    const int MIN_SPEED = 2;
    const int GoalSlowdown = 4;
    const float HiddenSeconds = 0.5f;

    static readonly Fix CutInLeaveTime = (Fix)1.2f;

    PlayerBehavior[] player = [];
    Fix waitTime;
    Fix resetTime;
    bool waitFlg = true;

    public required ZoriVuraroManager soccerManager { get; init; }
    public required LerpObject mesh { get; init; }
    public required Shadow_Head shadow { get; init; }
    public required CutInManager_Head cutInManager { get; init; }
    public required SceneObject effectAnchor { get; init; }
    public required Time_Head time { get; init; }

    /// <summary>A goal was scored and the ball has not been put back yet.</summary>
    public bool resetFlg { get; private set; }

    public bool showFlg { get; private set; }

    /// <summary>Whether the ball would score by entering a goal now.</summary>
    public bool CanScore => !resetFlg && !time.endFlg;

    public void Show(bool flg)
    {
        mesh.Owner.SetActive(flg);
        shadow.Show(flg);
        showFlg = flg;
    }

    /// <summary>Puts the ball back on its kick-off spot, from where it drops into view.</summary>
    public void ResetProperties()
    {
        resetFlg = false;
        Body.MoveTo(HeadPitch.KickOffSpot);
        Body.AngularVelocity = 0;
        Show(false);
        // The body moves at once, while the mesh stays hidden for half a second and is then
        // warped, so that it is not seen gliding back from the goal.
        CallAfter(HiddenSeconds, () =>
        {
            mesh.Warp();
            Show(true);
        });
    }

    public void ResetStart()
    {
        resetTime = HeadPitch.ResetSeconds;
        resetFlg = true;
        // Leaves a quarter of the speed along Y: 12 becomes 3, while 4 becomes 1 and is lifted to
        // MIN_SPEED by the next update.
        Body.Velocity = Body.Velocity with { Y = Body.Velocity.Y / GoalSlowdown };
    }

    protected override void OnStart() => Show(false);

    protected override void OnSyncedStart()
    {
        waitTime = StartEffect_Head.START_EFFECT_TIME;
        player = [.. Owner.Parent!.GetAll<PlayerBehavior>()];
    }

    protected override void OnSyncedUpdate(in InputRecord input)
    {
        // Keeps the ball from creeping along Y without turning it round: -0.5 becomes -2.
        if (Fix.Abs(Body.Velocity.Y) < MIN_SPEED)
            Body.Velocity = Body.Velocity with { Y = MIN_SPEED * Body.Velocity.Y.Sign };

        if (waitFlg)
            AwaitKickOff();
        else if (resetFlg && resetTime <= 0)
            ResetProperties();
        else if (resetFlg)
            resetTime -= LockstepRunner.DeltaTime;
    }

    protected override void OnSyncedTriggerEnter(Body2D other)
    {
        if (other.Tag != HeadPitch.GoalTag || !CanScore)
            return;

        ResetStart();
        foreach (var each in player)
            each.ResetStart();
    }

    protected override void OnSyncedCollisionEnter(Body2D other)
    {
        // The spin grows with the distance from the player's centre and with the ball's speed: 0.5
        // off centre at speed 6 gives 3, a central hit 0.
        if (other.Tag == HeadPitch.PlayerTag)
            Body.AngularVelocity = (Body.Position.Y - other.Position.Y) * Body.Velocity.Length;
        if (showFlg && !GameEndHandler.RESULT)
            AudioManager.Instance.SePlay(AudioManager.SE_INDEX.KICK);
    }

    void AwaitKickOff()
    {
        if (waitTime <= CutInLeaveTime)
            cutInManager.Hide();
        if (waitTime > 0)
        {
            waitTime -= LockstepRunner.DeltaTime;
            return;
        }

        // Reached once, as nothing sets waitFlg again, so later resets after goals neither take
        // the fee nor start the clock a second time.
        waitFlg = false;
        ResetProperties();
        soccerManager.ReduceHavePoint();
        time.GameStart();
        effectAnchor.Attach(HeadBannerLayout.KickOff());
        AudioManager.Instance.VoicePlay(AudioManager.VOICE_GIRL_INDEX.KICK_OFF);
    }
}
