/*
 * Slides its owner between two local points: Play stores the points and timing, then starts the
 * tween, and Apply places the owner at the share it is given.
 */
namespace Dolvane.Game.Ui;

/// <summary>Moves its object from one local point to another.</summary>
public sealed class TweenPosition : LinearTween
{
    public Vector3 m_StartPosition { get; set; }
    public Vector3 m_EndPosition { get; set; }

    public void Play(Vector3 startPosition, Vector3 endPosition, float tweenTime, float delay)
    {
        (m_StartPosition, m_EndPosition, m_TweenTime, m_Delay) = (startPosition, endPosition, tweenTime, delay);
        // Comes last, so the tween starts with this call's values.
        Play();
    }

    protected override void Apply(float share)
    {
        Owner.LocalPosition = Vector3.Lerp(m_StartPosition, m_EndPosition, share);
        if (m_PlayState == State.Stop)
            Log.Debug("TweenEnd");
    }
}
