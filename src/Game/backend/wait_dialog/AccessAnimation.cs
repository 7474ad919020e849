/*
 * Each lap begins with Init, which puts player and ball at their starting places, and
 * StartAnimation, which sets the run, the spin and the kicks going. The end of the run calls both
 * again, while the two ball moves call each other. OnUpdate changes the stride picture on its own
 * clock.
 */
namespace Dolvane.Game.Backend;

/// <summary>A player who dribbles across the wait dialog again and again.</summary>
public sealed class AccessAnimation : Behaviour
{
    const float CHARA_DEF_LOCAL_POS_X = -833.5f;
    const float CharaEndX = 670;
    const float CHARA_MOVE_TIME = 5;
    const float CHARA_ANIM_INTERVAL = 0.2f;
    const float BALL_DEF_LOCAL_POS_X = 64.5f;
    const float BallKickedX = 164.5f;
    const float BALL_MOVE_TIME_1 = 0.5f;
    const float BALL_MOVE_TIME_2 = 0.7f;
    const float BallTurnSeconds = 1.7f;
    const int Strides = 4;

    float countTime;
    int charaAnimNo;

    public required Sprite chara { get; init; }

    /// <summary>Spins inside its holder, which runs along with the player.</summary>
    public required SceneObject ball { get; init; }

    SceneObject BallHolder => ball.Parent!;

    public static Picture Stride(int number) => Picture.Load($"wait_dialog/tex_anim_chara_{number}");

    public void Init()
    {
        // The ball and its holder hang below the player, so this also ends the looping spin and
        // the kicks; without it each lap would add another set to those still running.
        chara.Owner.StopTweens(withChildren: true);
        chara.Owner.LocalX = CHARA_DEF_LOCAL_POS_X;
        BallHolder.LocalX = BALL_DEF_LOCAL_POS_X;
        countTime = 0;
        charaAnimNo = 0;
    }

    public void StartAnimation()
    {
        chara.Owner.MoveTo(x: CharaEndX).Over(CHARA_MOVE_TIME, Ease.Linear).Then(OnCompleteCharaMove);
        ball.RotateBy(z: -360).Over(BallTurnSeconds, Ease.Linear).Loop();
        MoveBall();
    }

    protected override void OnUpdate()
    {
        countTime += Time.Delta;
        if (countTime <= CHARA_ANIM_INTERVAL)
            return;

        countTime = 0;
        charaAnimNo = (charaAnimNo + 1) % Strides;
        chara.Picture = Stride(charaAnimNo);
    }

    protected override void OnDisable() => chara.Owner.StopTweens(withChildren: true);

    /// <summary>
    /// The holder runs 100 units ahead in 0.5 seconds and falls back in 0.7, so a dribble repeats
    /// every 1.2 seconds.
    /// </summary>
    void MoveBall() => BallHolder.MoveTo(x: BallKickedX).Over(BALL_MOVE_TIME_1, Ease.OutQuint).Then(CatchUpWithBall);

    void CatchUpWithBall() => BallHolder.MoveTo(x: BALL_DEF_LOCAL_POS_X).Over(BALL_MOVE_TIME_2, Ease.Linear).Then(MoveBall);

    void OnCompleteCharaMove()
    {
        Init();
        StartAnimation();
    }
}
