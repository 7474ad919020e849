namespace Dolvane.Game.Minigame;

/// <summary>The space before the net, which takes the pace off the ball.</summary>
public sealed class MiniGameCusion : Behaviour
{
    const float drag = 30;
    const float dragInterval = 0.1f;

    /// <summary>The share of the level speed that goes at each application; the ball's rise or fall loses half as much.</summary>
    const float Loss = drag * Time.FrameSeconds;

    float interval;

    public required Collider trigger { get; init; }
    public required MiniGameBall ball { get; init; }

    protected override void OnCreate() => trigger.TriggerStayed += OnTriggerStayed;

    protected override void OnUpdate() => interval -= Time.Delta;

    void OnTriggerStayed(Collider other)
    {
        if (other.Tag != GameDataParams.TAG_BALL || interval > 0)
            return;

        interval = dragInterval;
        ball.rigid.Velocity *= new Vector3(1 - Loss, 1 - Loss / 2, 1 - Loss);
    }
}
