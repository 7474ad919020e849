namespace Dolvane.Game.Ui;

/// <summary>Removes its object once the particle system on it has run.</summary>
public sealed class AutoDestroyParticleSystem : Behaviour
{
    /// <summary>Seconds after the system's duration, for its last particles to die in.</summary>
    public float destroyDelay { get; init; }

    protected override void OnStart() => CallAfter(Owner.Get<ParticleSystem>()!.Settings.Duration + destroyDelay, Owner.Destroy);
}
