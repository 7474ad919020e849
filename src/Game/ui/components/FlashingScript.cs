namespace Dolvane.Game.Ui;

/// <summary>Blinks the visual on its object.</summary>
public sealed class FlashingScript : Behaviour
{
    /// <summary>Seconds shown, and then as many hidden.</summary>
    public float INTERVAL_FLASHING_TIME { get; init; } = 1;

    public void UpdateHandler(float value)
    {
        if (value is 0 or 1)
            Owner.Get<Visual>()!.Enabled = value == 0;
    }

    protected override void OnEnable()
    {
        UpdateHandler(0);
        Owner.TweenValue(0, 1, UpdateHandler).Over(INTERVAL_FLASHING_TIME).PingPong();
    }

    protected override void OnDisable() => Owner.StopTweens();
}
