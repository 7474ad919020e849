namespace Dolvane.Game.HeadMatch;

/// <summary>The mood of the head match's crowd: it cheers for a moment after each goal.</summary>
public sealed class AudienceManager_Head : Behaviour
{
    public float cheerTime { get; private set; }

    public void Goal() => cheerTime = Rand.Range(1f, 2f);

    protected override void OnUpdate() => cheerTime = MathF.Max(cheerTime - Time.Delta, 0);
}
