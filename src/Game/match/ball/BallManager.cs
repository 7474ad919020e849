using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

/// <summary>Owns the match ball: what state it is in, whether a shot is travelling, and every way of kicking it.</summary>
public sealed partial class BallManager : SingletonCustom<BallManager>
{
    /// <summary>What the ball is doing. <see cref="MAX"/> is no state: asked for a state's time, it means the present one.</summary>
    public enum BallState { FREE, KEEP, THROW_IN, GOAL_KICK, CORNER_KICK, GOAL, KICK_OFF, MAX }

    const float STEAL_INTERVAL = 0.5f;
    const float LongestShot = 2;

    /// <summary>The radius of the ball's model before it is scaled down. Volleys and keepers keep their margins by it.</summary>
    const float ModelRadius = 0.5f;

    public required BallScript ball;

    BallState ballState;

    /// <summary>How long the ball was last in each state; only the present state's clock runs.</summary>
    readonly float[] ballStateTime = new float[(int)BallState.MAX];
    float stealInterval;

    public bool IsShoot { get; private set; }

    public bool IsSuperShoot { get; private set; }

    public void Init() => ball.Init();

    public void TutorialInit()
    {
        Init();
        ball.Show(false);
    }

    public void UpdateMethod()
    {
        ball.UpdateMethod();
        ballStateTime[(int)ballState] += Time.Delta;
        stealInterval -= Time.Delta;
        var isSpent = GetStateTime() >= LongestShot || GetBallSpeed() <= BallScript.SLOW_BALL_BORDER;
        if (IsShoot && isSpent)
            ResetShootBall(release: true);
        if (IsSuperShoot && isSpent)
            ResetSuperShootBall(release: true);
    }

    /// <summary>Restarts the state's time, also when the state stays the same.</summary>
    public void SetBallState(BallState state)
    {
        ballStateTime[(int)state] = 0;
        ballState = state;
    }

    public BallState GetBallState() => ballState;

    public bool CheckBallState(BallState state) => ballState == state;

    public bool CheckMoveBall() => ballState is BallState.FREE or BallState.KEEP;

    /// <summary>How long the ball has been, or was last, in the state.</summary>
    public float GetStateTime(BallState state = BallState.MAX) => ballStateTime[(int)(state == BallState.MAX ? ballState : state)];

    public void Catch(CharacterScript chara)
    {
        ball.Catch(chara);
        ResetShootBall(release: false);
        ResetSuperShootBall(release: false);
    }

    /// <summary>Drops the ball where it is. Without a player who lets go, nobody counts as its last holder either.</summary>
    public void Release(CharacterScript? releaseChara = null)
    {
        ball.Free();
        GUM.TimeLimitFinish();
        if (releaseChara is null)
            MCM.ResetHaveBallChara();
        else
            MCM.HaveBallCharaBallRelease();
        SetBallState(BallState.FREE);
    }

    public void SettingStealInterval(float time = STEAL_INTERVAL) => stealInterval = time;

    public bool CheckStealInterval() => stealInterval <= 0;

    /// <summary>Where the ball is or, with <paramref name="offset"/>, the point of the pitch under it.</summary>
    public Vector3 GetBallPos(bool offset = false) => offset ? ball.Owner.Position.WithY(FM.CenterPos.Y) : ball.Owner.Position;

    public float GetBallDistance(Vector3 pos) => Vector3.Distance(GetBallPos(offset: true), pos);

    public float GetBallSize() => ModelRadius;

    /// <summary>The square of the ball's speed, by default without its rise or fall.</summary>
    public float GetBallSpeed(bool neglectY = true) =>
        (neglectY ? ball.rigid.Velocity.WithY(0) : ball.rigid.Velocity).LengthSquared();

    void SettingShootBall()
    {
        IsShoot = true;
        ball.effectData.PlayShootEffect(true);
    }

    void SettingSuperShootBall()
    {
        IsSuperShoot = true;
        ball.effectData.superShootEffect.Play();
    }

    /// <summary>The shot is over; with <paramref name="release"/> it bursts where it ends.</summary>
    public void ResetShootBall(bool release)
    {
        if (IsShoot)
            ball.effectData.PlayShootEffect(false);
        if (IsShoot && release)
            ball.effectData.PlayReleaseEffect();
        IsShoot = false;
    }

    public void ResetSuperShootBall(bool release)
    {
        if (IsSuperShoot)
            ball.effectData.superShootEffect.Stop();
        if (IsSuperShoot && release)
            ball.effectData.PlayReleaseEffect();
        IsSuperShoot = false;
    }
}
