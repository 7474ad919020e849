namespace Dolvane.Game.Ui;

/// <summary>
/// A component that runs once from one value to another at an even pace. A pause hides the motion but does not hold its
/// clock.
/// </summary>
public abstract class LinearTween : Behaviour
{
    float startTime;

    public enum State
    {
        Stop,
        Play,
        Pause,
    }

    public float m_TweenTime { get; set; } = 1;
    public float m_Delay { get; set; }
    public bool m_PlayOnAwake { get; init; }
    public State m_PlayState { get; private set; }

    public virtual void Play() => (startTime, m_PlayState) = (Time.Elapsed, State.Play);

    public void Pause()
    {
        if (m_PlayState == State.Play)
            m_PlayState = State.Pause;
    }

    public void Resume()
    {
        if (m_PlayState == State.Pause)
            m_PlayState = State.Play;
    }

    protected abstract void Apply(float share);

    protected override void OnStart()
    {
        if (m_PlayOnAwake)
            Play();
    }

    protected override void OnUpdate()
    {
        var played = Time.Elapsed - startTime - m_Delay;
        if (m_PlayState != State.Play || played < 0)
            return;

        if (played > m_TweenTime)
            m_PlayState = State.Stop;
        Apply(played >= m_TweenTime ? 1 : played / m_TweenTime);
    }
}
