namespace Dolvane.Game.Ui;

/// <summary>Swings its object's scale about the one that it started with.</summary>
public sealed class ScalingProduction : Behaviour
{
    Vector3 mDefScale;
    float mScalingTime;

    /// <summary>Radians a second.</summary>
    public required float mScalingSpeed { get; init; }

    public required Vector3 mScalingSize { get; init; }

    protected override void OnStart() => mDefScale = Owner.LocalScale;

    protected override void OnUpdate()
    {
        mScalingTime += Time.Delta;
        Owner.LocalScale = mDefScale + MathF.Sin(mScalingTime * mScalingSpeed) * mScalingSize;
    }
}
