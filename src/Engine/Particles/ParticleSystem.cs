using System.Runtime.InteropServices;

namespace Dolvane.Engine.Particles;

/// <summary>Emits, moves and paints particles. Its controls also reach the systems below it unless told otherwise.</summary>
public sealed partial class ParticleSystem(ParticleSettings settings) : MovingVisual
{
    const int MaxParticles = 400;

    List<Particle> particles = [];
    uint seed;

    public ParticleSettings Settings { get; set; } = settings;

    public bool IsEmitting { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Not paused, and either emitting or still showing particles.</summary>
    public bool IsPlaying => !IsPaused && (IsEmitting || particles.Count > 0);

    /// <summary>The live particles, which may be changed in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Switched off, the system ends with its current run.</summary>
    public bool Loop { get => Settings.Loop; set => Settings = Settings with { Loop = value }; }

    /// <summary>The colour of particles yet to be born; <see cref="Visual.Color"/> tints the living as well.</summary>
    public Color StartColor { get => Settings.StartColor; set => Settings = Settings with { StartColor = value }; }

    public Spread StartSize { get => Settings.Size; set => Settings = Settings with { Size = value }; }

    /// <summary>Resumes a paused system, leaves a running loop alone, and otherwise starts a new run.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            if (system.IsPaused)
                system.IsPaused = false;
            else if (!(system.IsEmitting && system.Loop))
                system.StartRun(NewSeed());
        }
    }

    /// <summary>Freezes whatever is playing until the next <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.IsPaused |= system.IsPlaying;
    }

    /// <summary>Ends the emission; live particles go on to their end.</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            (system.IsEmitting, system.IsPaused) = (false, false);
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.particles.Clear();
    }

    /// <summary>Replays the latest run up to a time and stays paused there, so a jump to the present shows no jolt.</summary>
    public void Simulate(float seconds, bool withChildren = true)
    {
        var family = Family(withChildren).ToList();
        foreach (var system in family)
        {
            system.particles.Clear();
            system.StartRun(system.seed == 0 ? NewSeed() : system.seed);
        }

        for (var frames = MathF.Round(seconds * Time.FramesPerSecond); frames > 0; frames--)
        {
            foreach (var system in family)
                system.Step(Time.FrameSeconds);
        }
        Pause(withChildren);
    }

    protected override void OnEnable()
    {
        if (Settings.PlaysOnEnable)
            Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        Stop(withChildren: false);
        particles.Clear();
    }

    protected override void OnCopied() => particles = [.. particles];

    internal override void Advance()
    {
        if (IsPlaying)
            Step(Settings.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
    }

    static uint NewSeed() => ++Runtime.Current.ParticleRuns * 2654435761;

    // Judged from here down, because an effect may be played just before it is shown.
    IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren ? Owner.SwitchedOnSubtree().SelectMany(member => member.Components.OfType<ParticleSystem>()) : [this];
}
