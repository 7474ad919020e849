namespace Dolvane.Game.Ui;

/// <summary>Resizes the particles of all active systems on and below its object.</summary>
public sealed class ParticleScaler : Component
{
    public void SetStartSize(float _scale)
    {
        // Judged from here down, because effects are sized just before they are switched on.
        foreach (var system in Owner.SwitchedOnSubtree().SelectMany(member => member.Components.OfType<ParticleSystem>()))
            system.StartSize *= _scale;
    }
}
