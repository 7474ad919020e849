namespace Dolvane.Game.Ui;

/// <summary>Pauses, fast-forwards or plays a particle system a set time after the action was armed.</summary>
public sealed class ParticleController : Behaviour
{
    public required ParticleSystem Particle { get; init; }

    public ActionData pauseAction { get; init; } = new();
    public ActionData simulateAction { get; init; } = new();
    public ActionData playAction { get; init; } = new();

    public ParticleSettings Main => Particle.Settings;

    public bool IsPauseActive { get => pauseAction.isActive; set => pauseAction.isActive = value; }
    public bool IsSimulateActive { get => simulateAction.isActive; set => simulateAction.isActive = value; }
    public bool IsPlayActive { get => playAction.isActive; set => playAction.isActive = value; }

    /// <summary>Disarms all three actions.</summary>
    public void Reset()
    {
        pauseAction.Reset();
        simulateAction.Reset();
        playAction.Reset();
    }

    protected override void OnUpdate()
    {
        if (pauseAction.FallsDue(Time.Delta))
        {
            Log.Debug("ポーズ");
            Particle.Pause();
        }
        if (simulateAction.FallsDue(Time.Delta))
        {
            Log.Debug("シミュレート");
            Particle.Simulate(simulateAction.SETTING_TIME);
        }
        if (playAction.FallsDue(Time.Delta))
        {
            Log.Debug("再生");
            Particle.Play();
        }
    }

    /// <summary>The timer of one action.</summary>
    public sealed class ActionData
    {
        /// <summary>Seconds from arming to firing; 0 or less is never.</summary>
        public float TIME { get; init; } = -1;

        /// <summary>The effect time that the simulate action jumps to.</summary>
        public float SETTING_TIME { get; init; }

        public float Time { get; set; }
        public bool IsAction { get; set; }
        public bool isActive { get; set; }

        internal void Reset() => (Time, IsAction, isActive) = (0, false, false);

        internal bool FallsDue(float seconds)
        {
            if (TIME <= 0 || IsAction || !isActive)
                return false;

            Time += seconds;
            IsAction = Time >= TIME;
            return IsAction;
        }
    }
}
