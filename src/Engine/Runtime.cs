using System.Globalization;

namespace Dolvane.Engine;

/// <summary>One run of the engine: owns its services and steps them a frame at a time.</summary>
/// <remarks>The static fronts (<see cref="Time"/>, <see cref="Input"/>, <see cref="Scene"/>, ...) serve the newest one.</remarks>
public sealed class Runtime : IDisposable
{
    static Runtime? current;

    public Runtime(int seed, TimeProvider clock)
    {
        Random = new Random(seed);
        CosmeticRandom = new Random(unchecked(seed * -1640531527 + 0x5EED));
        Clock = clock;
        current = this;
        Time.Reset();
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("The engine is not running.");

    public TimeProvider Clock { get; }
    public CultureInfo Language { get; init; } = CultureInfo.CurrentUICulture;
    public InputFeed InputFeed { get; } = new();
    public PrefsStore Prefs { get; init; } = new();
    public Mixer Mixer { get; } = new();
    public PhysicsWorld Physics { get; } = new();

    /// <summary>Set by a host that can draw, to serve <see cref="Display.Capture"/>.</summary>
    public Func<Bitmap>? ScreenReader { get; set; }

    /// <summary>Whether the window is minimised.</summary>
    public bool IsInBackground { get; private set; }

    /// <summary>Keeps frames coming while minimised, for play that someone else is waiting on.</summary>
    public bool RunsInBackground { get; set; }

    public bool IsQuitRequested { get; private set; }

    internal Random Random { get; }

    /// <summary>Behind motions that only decorate, so that a screen's look never shifts what the play draws.</summary>
    internal Random CosmeticRandom { get; }
    internal Stage Stage { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal List<MovingVisual> MovingVisuals { get; } = [];
    internal uint ParticleRuns { get; set; }
    internal bool IsDisplayTurned { get; set; }

    /// <summary>Runs one frame of exactly <see cref="Time.FrameSeconds"/>.</summary>
    public void Step()
    {
        if (IsInBackground && !RunsInBackground)
            return;

        Time.Advance();
        InputFeed.Advance();
        Mixer.Advance(Time.UnscaledDelta);
        Physics.Step();

        // Whatever a phase brings to life is started before the next phase can reach it.
        Stage.StartPending();
        Stage.Update();
        Stage.StartPending();
        Scheduler.ResumeRoutines();
        Stage.StartPending();
        Scheduler.RunDueCalls();
        Tweens.Advance();
        Stage.StartPending();
        Stage.LateUpdate();
        foreach (var visual in MovingVisuals)
            visual.Advance();
        Stage.DestroyPending();
        Stage.LoadPending();
        Stage.StartPending();
    }

    public void SetBackground(bool isInBackground)
    {
        if (IsInBackground == isInBackground)
            return;

        IsInBackground = isInBackground;
        InputFeed.ReleaseAll();
        Stage.AnnounceBackground(isInBackground);

        // Many writes have no save of their own, and a minimised game may never be brought back.
        Prefs.Save();
    }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    public void Dispose() => Shut(saves: true);

    /// <summary>Destroys the scene, which closes whatever its objects hold open.</summary>
    public void Shut(bool saves)
    {
        Stage.DestroyAll();
        if (saves)
            Prefs.Save();
    }
}
