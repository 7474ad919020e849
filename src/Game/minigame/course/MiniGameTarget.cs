/*
 * Listens to the ring's trigger from creation on. When a collider with the ball's tag enters, the
 * target marks itself and the kicker as hit, passes its points to MiniGameClock and plays the
 * effects.
 */
namespace Dolvane.Game.Minigame;

/// <summary>A ring, which pays its points if it is the first that the ball enters.</summary>
public sealed class MiniGameTarget : Component
{
    public required int point { get; init; }
    public required MiniGameCharacter kicker { get; init; }
    public required Collider trigger { get; init; }
    public required ParticleSystem inEffect { get; init; }

    public bool IsHit { get; private set; }

    protected override void OnCreate() => trigger.TriggerEntered += OnTriggerEntered;

    void OnTriggerEntered(Collider other)
    {
        // The kicker's flag is common to his rings, so flying on through another pays nothing.
        if (other.Tag != GameDataParams.TAG_BALL || kicker.IsHit)
            return;

        IsHit = kicker.IsHit = true;
        MiniGameClock.Owe(point);
        inEffect.Play();
        AudioManager.Instance.SePlay(AudioManager.SE_INDEX.MINIGAME_THROUGH_RING);
        AudioManager.Instance.SePlay(AudioManager.SE_INDEX.POINT_GET);
    }
}
