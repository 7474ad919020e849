namespace Dolvane.Game.Ui;

/// <summary>Gives its object a random orientation when it starts.</summary>
public sealed class ParticleSystemRotation : Behaviour
{
    protected override void OnStart() => Owner.LocalEuler = new(Rand.Range(0f, 360), Rand.Range(0f, 360), Rand.Range(0f, 360));
}
