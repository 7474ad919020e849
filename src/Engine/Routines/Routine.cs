/*
 * Drives an iterator at most one step a frame: Step runs it to its next yield, stores the Wait
 * found there, and resumes only once that wait is over.
 */
namespace Dolvane.Engine.Routines;

/// <summary>A timed sequence, written as an iterator of <see cref="Wait"/>s.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    Wait wait;
    long lastFrame;

    internal Routine(Behaviour owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public bool IsRunning { get; private set; } = true;

    internal Behaviour Owner { get; }

    public void Stop() => IsRunning = false;

    internal void Step(bool isFirst)
    {
        if (!Owner.Owner.IsActive)
            Stop();
        // A routine started this frame has already taken its first step, so the frame check keeps
        // the scheduler's pass from stepping it again.
        if (!IsRunning || (!isFirst && lastFrame == Time.Frame))
            return;

        lastFrame = Time.Frame;
        try
        {
            if (!isFirst && !wait.Advance())
                return;

            if (steps.MoveNext())
                wait = steps.Current;
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Fault(exception);
        }
    }
}
