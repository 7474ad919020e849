namespace Dolvane.Game.Tournament;

/// <summary>One launched firework, which can be made to burn out early and removes itself.</summary>
public sealed class FireWorksEffect : Behaviour
{
    const float DestroyTime = 4;

    float fadeOutSpeed;

    /// <summary>The rocket comes first.</summary>
    public required ParticleSystem[] particleList { get; init; }

    /// <summary>Takes so many more seconds off every spark's life each second.</summary>
    public void FadeOut(float _speed) => fadeOutSpeed = _speed;

    protected override void OnStart() => CallAfter(DestroyTime, Owner.Destroy);

    protected override void OnUpdate()
    {
        if (fadeOutSpeed == 0)
            return;

        foreach (var system in particleList)
        {
            foreach (ref var particle in system.Particles)
                particle.RemainingLifetime -= fadeOutSpeed * Time.Delta;
        }
    }
}
