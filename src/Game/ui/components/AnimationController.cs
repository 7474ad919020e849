namespace Dolvane.Game.Ui;

/// <summary>Plays the keyframe animations of its object by name.</summary>
public sealed class AnimationController : Behaviour
{
    public bool m_PlayOnStart { get; init; }
    public string m_DefaultAnimation { get; init; } = "";

    public void Play(string _motion) => Owner.Get<KeyframeAnimator>()!.Play(_motion);

    protected override void OnStart()
    {
        if (m_PlayOnStart)
            Play(m_DefaultAnimation);
    }
}
