namespace Dolvane.Engine.Tweens;

/// <summary>Hands its progress to a callback. Any number of these can run on one object.</summary>
sealed class ValueTween(SceneObject owner, Action<float> apply) : Tween(owner)
{
    private protected override void Begin()
    {
    }

    private protected override void Apply(float share) => apply(share);
}
