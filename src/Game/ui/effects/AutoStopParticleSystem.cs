namespace Dolvane.Game.Ui;

/// <summary>Freezes the particle system on its object just before the end of its run.</summary>
public sealed class AutoStopParticleSystem : Behaviour
{
    const float SecondsBeforeEnd = 0.2f;

    protected override void OnStart() => StartRoutine(PauseBeforeEnd(Owner.Get<ParticleSystem>()!));

    static IEnumerable<Wait> PauseBeforeEnd(ParticleSystem particleSystem)
    {
        yield return Wait.Seconds(particleSystem.Settings.Duration - SecondsBeforeEnd);
        particleSystem.Pause();
    }
}
