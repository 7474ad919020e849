using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

/// <summary>Owns the match ball: what state it is in, whether a shot is travelling, and every way of kicking it.</summary>
public sealed partial class BallManager : SingletonCustom<BallManager>
{
    public enum BallState { FREE, KEEP, THROW_IN, GOAL_KICK, CORNER_KICK, GOAL, KICK_OFF }

    const float STEAL_INTERVAL = 0.5f;
    const float LongestShot = 2;

    /// <summary>The radius of the ball's model before it is scaled down. Volleys and keepers keep their margins by it.</summary>
    const float ModelRadius = 0.5f;

    public required BallScript ball;

    BallState ballState;
    float ballStateTime;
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
        ballStateTime += Time.Delta;
        stealInterval -= Time.Delta;
        if (ballStateTime >= LongestShot || GetBallSpeed() <= BallScript.SLOW_BALL_BORDER)
            EndShot(withBurst: true);
    }

    /// <summary>Restarts the state's time, also when the state stays the same.</summary>
    public void SetBallState(BallState state) => (ballState, ballStateTime) = (state, 0);

    public BallState GetBallState() => ballState;

    public bool CheckBallState(BallState state) => ballState == state;

    public bool CheckMoveBall() => ballState is BallState.FREE or BallState.KEEP;

    public float GetStateTime() => ballStateTime;

    public void Catch(CharacterScript chara)
    {
        ball.Catch(chara);
        EndShot(withBurst: false);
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

    void EndShot(bool withBurst)
    {
        if (IsShoot)
            ball.effectData.PlayShootEffect(false);
        if (IsSuperShoot)
            ball.effectData.superShootEffect.Stop();
        if (withBurst && (IsShoot || IsSuperShoot))
            ball.effectData.PlayReleaseEffect();
        IsShoot = IsSuperShoot = false;
    }
}
