using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

/// <summary>One player of the head match: moves, jumps and kicks by each tick's record, and glides home after a goal.</summary>
public sealed partial class PlayerBehavior : SyncedBehaviour
{
    /// <summary>Hundredths of a unit a second.</summary>
    const int Speed = 600;
    const int JumpSpeed = 10;
    const int KickLift = 8;
    const int KickDrive = 16;
    const int SecondPlayerKickDrive = 15;

    /// <summary>Where the left player's head sits on its neck, in the proportions of a figure whose neck is this high.</summary>
    static readonly Vector3 HeadOffset = new(0.025f, 0.174f, 0.023f);

    static readonly Fix GlideStep = (Fix)0.2f;
    static readonly Fix GlideArrival = (Fix)0.1f;

    Fix waitTime;
    Fix resetTime;
    bool waitFlg = true;
    bool resetFlg;
    FixVector defaultPos;

    public required Scene_RandomMatch.PLAYER_NUM playerNum { get; init; }
    public required Character_Head charaModel { get; init; }
    public required KickZone_Head kickZone { get; init; }
    public required Body2D ballRigid { get; init; }

    /// <summary>The mark over the local player's head.</summary>
    public required SceneObject maker { get; init; }

    public bool CPU_MODE { get; init; }

    bool IsFirst => playerNum == Scene_RandomMatch.PLAYER_NUM.PLAYER_1;

    public bool CheckCanKick() => kickZone.GetInBallFlg();

    public bool CheckCanPlayerKick() => kickZone.Reaches(FindRival().Body);

    /// <summary>Whether the kick is aimed at the rival. No kick is, in this version.</summary>
    public bool CheckIsPlayer() => false;

    public bool CheckGround() => Body.Position.X < HeadPitch.JumpLine;

    /// <summary>Starts the glide back to the kick-off spot.</summary>
    public void ResetStart()
    {
        resetTime = HeadPitch.ResetSeconds;
        resetFlg = true;
        Body.Velocity = FixVector.Zero;
    }

    protected override void OnSyncedStart()
    {
        maker.SetActive(playerNum == Scene_RandomMatch.playerNum);

        // The left figure is turned further from the camera, so its head is set a little forward to stay on its shoulders.
        if (IsFirst)
            charaModel.headModel.LocalPosition = HeadOffset * (charaModel.headModel.LocalPosition.Y / HeadOffset.Y);
        charaModel.ChangeUniform(IsFirst ? 0 : 1, IsFirst ? ZoriVuraroManager.UNIFORM_NUM_1 : ZoriVuraroManager.UNIFORM_NUM_2);
        waitTime = StartEffect_Head.START_EFFECT_TIME;
        inputDelay = Owner.GetInParents<LockstepRunner>()?.InputDelay ?? 0;
    }

    protected override void OnSyncedUpdate(in InputRecord input)
    {
        if (waitFlg)
            AwaitKickOff();

        if (resetFlg)
            GlideBack();
        else if (!(CPU_MODE && waitFlg) && !GameEndHandler.RESULT)
            Obey(CPU_MODE ? TakeCpuOrders() : AsJudged(input));
    }

    void AwaitKickOff()
    {
        waitFlg = waitTime > 0;
        waitTime -= LockstepRunner.DeltaTime;
        defaultPos = Body.Position;
    }

    void GlideBack()
    {
        resetFlg = resetTime > 0;
        Body.IsTrigger = resetFlg;
        Body.UseGravity = !resetFlg;
        if (!resetFlg)
        {
            leftPush = rightPush = false;
            return;
        }

        var way = defaultPos - Body.Position;
        Body.MoveTo(way.Length < GlideArrival ? defaultPos : Body.Position + way.Normalized * GlideStep);
        resetTime -= LockstepRunner.DeltaTime;
    }

    void Obey(in InputRecord input)
    {
        var move = Math.Clamp(input[INPUT_KEY_MOVE], -FastestMove, FastestMove);
        var rise = input[INPUT_KEY_JUMP] != 0 ? JumpSpeed : Body.Velocity.X;
        if (input[INPUT_KEY_KICK] != 0)
            Swing(hitsBall: input[INPUT_KEY_KICK_HIT] != 0, hitsRival: input[INPUT_KEY_KICK_PLAYER] != 0);
        Body.Velocity = new FixVector(rise, (Fix)(-move * Speed) / 100);
    }

    void Swing(bool hitsBall, bool hitsRival)
    {
        var sound = hitsBall || hitsRival ? AudioManager.SE_INDEX.HEADING : AudioManager.SE_INDEX.SE_BALL_SHOT_NORMAL;
        AudioManager.Instance.SePlay(sound);
        if (hitsBall)
            ballRigid.ApplyImpulse(new FixVector(KickLift, IsFirst ? -KickDrive : CPU_MODE ? KickDrive : SecondPlayerKickDrive));
        else if (hitsRival)
            FindRival().Body.ApplyImpulse(new FixVector(KickLift, IsFirst ? -KickDrive : KickDrive));
        charaModel.KickAnimation();
    }

    PlayerBehavior FindRival() => Owner.Parent!.GetAll<PlayerBehavior>().First(player => player != this);
}
