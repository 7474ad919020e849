/*
 * Swings the surf sprite's height between 168 and 110 at a fixed width, so the edge opposite its
 * anchor advances and retreats.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>Makes the surf run up the beach and back.</summary>
public sealed class SeaWaveAnimation : Behaviour
{
    const float Width = 1024;

    public required Sprite waveSprite { get; init; }
    public required float animTime { get; init; }

    public void OnUpdateAnim(float value) => waveSprite.Size = new Vector2(Width, value);

    protected override void OnStart() => Owner.TweenValue(168, 110, OnUpdateAnim).Over(animTime, Ease.InOutSine).PingPong();
}
