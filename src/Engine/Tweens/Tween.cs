namespace Dolvane.Engine.Tweens;

/// <summary>A change over time, made by <see cref="Tweening"/> and shaped by chaining: <c>MoveTo(y: 0).Over(0.5f)</c>.</summary>
/// <remarks>
/// It takes one scaled second with an exponential ease-out unless told otherwise, and rests while its object is inactive.
/// </remarks>
public abstract class Tween
{
    float duration = 1;
    Ease ease = Ease.OutExpo;
    float delay;
    bool isUnscaled;
    Repeat repeat;
    Action? onStart;
    Action? onEnd;

    float elapsed;
    bool isReturning;

    private protected Tween(SceneObject owner)
    {
        Owner = owner;
        Runtime.Current.Tweens.Add(this);
    }

    enum Repeat
    {
        Never,
        FromStart,
        BackAndForth,
    }

    public bool IsRunning { get; private set; } = true;

    internal SceneObject Owner { get; }
    internal bool HasBegun { get; private set; }
    private protected bool IsInWorld { get; private set; }

    public Tween Over(float seconds, Ease ease = Ease.OutExpo)
    {
        (duration, this.ease) = (seconds, ease);
        return this;
    }

    /// <summary>Waits first, and again before each repeat. The start values are read when the first wait ends.</summary>
    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Goes on while game time is stopped.</summary>
    public Tween Unscaled(bool isUnscaled = true)
    {
        this.isUnscaled = isUnscaled;
        return this;
    }

    /// <summary>Takes positions and angles in world space instead of the parent's.</summary>
    public Tween InWorld()
    {
        IsInWorld = true;
        return this;
    }

    public Tween Loop()
    {
        repeat = Repeat.FromStart;
        return this;
    }

    public Tween PingPong()
    {
        repeat = Repeat.BackAndForth;
        return this;
    }

    /// <summary>Calls back when the first wait ends.</summary>
    public Tween OnStart(Action callback)
    {
        onStart = callback;
        return this;
    }

    /// <summary>Calls back at the end of each run, but never once the tween was stopped.</summary>
    public Tween Then(Action? callback)
    {
        onEnd = callback;
        return this;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Reads the start values.</summary>
    private protected abstract void Begin();

    /// <summary>Writes the value at a share of the way; exactly 1 must give exactly the target.</summary>
    private protected abstract void Apply(float share);

    /// <summary>Gives up whatever a newer tween is about to write.</summary>
    internal virtual void YieldTo(Tween newer)
    {
    }

    private protected void Shape(Ease ease) => this.ease = ease;

    internal void Advance()
    {
        if (!Owner.IsAlive)
            Stop();
        if (!IsRunning || !Owner.IsActive)
            return;

        elapsed += isUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (elapsed < delay - Time.Tolerance)
            return;

        if (!HasBegun)
        {
            onStart?.Invoke();
            Runtime.Current.Tweens.MakeWayFor(this);
            HasBegun = true;
            Begin();
        }

        var runTime = MathF.Max(0, elapsed - delay);
        if (runTime >= duration - Time.Tolerance)
            EndRun();
        else
            Apply(ease.At(isReturning ? 1 - runTime / duration : runTime / duration));
    }

    void EndRun()
    {
        Apply(isReturning ? 0 : 1);
        if (!IsRunning)
            return;

        elapsed = 0;
        isReturning = repeat == Repeat.BackAndForth && !isReturning;
        IsRunning = repeat != Repeat.Never;
        onEnd?.Invoke();
    }
}
