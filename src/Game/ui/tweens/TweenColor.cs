/*
 * Blends a sprite between two colours; the base class keeps the clock and calls Apply once the
 * delay has passed.
 */
namespace Dolvane.Game.Ui;

/// <summary>Fades a sprite from one colour to another.</summary>
public sealed class TweenColor : LinearTween
{
    public required Sprite m_target { get; init; }
    public Color m_StartColor { get; set; }
    public Color m_EndColor { get; set; }

    public override void Play()
    {
        base.Play();
        Enabled = true;
    }

    public void Play(Color startColor, Color endColor, float tweenTime, float delay)
    {
        (m_StartColor, m_EndColor, m_TweenTime, m_Delay) = (startColor, endColor, tweenTime, delay);
        Play();
    }

    /// <summary>
    /// The last share is exactly 1, so the sprite finishes on the end colour.
    /// </summary>
    protected override void Apply(float share) => m_target.Color = Color.Lerp(m_StartColor, m_EndColor, share);
}
