/*
 * Holds two lists that each frame walks in turn, routines first, then delayed calls. Stopping or
 * cancelling only sets a flag, and finished entries leave after the walk, so callbacks may do
 * either while a list is being walked.
 */
namespace Dolvane.Engine.Routines;

/// <summary>Keeps the running routines and the delayed calls, each in the order they were made.</summary>
sealed class Scheduler
{
    readonly List<Routine> routines = [];
    readonly List<DelayedCall> calls = [];

    public Routine Start(Behaviour owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        // The routine is listed before this step, so StopRoutines called from inside it finds the
        // routine.
        routine.Step(isFirst: true);
        return routine;
    }

    public void StopRoutines(Behaviour owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void ResumeRoutines()
    {
        // An index loop, because a step may start another routine and lengthen the list, which
        // would make a foreach throw.
        for (var i = 0; i < routines.Count; i++)
            routines[i].Step(isFirst: false);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void CallAfter(Behaviour owner, float seconds, Action callback) =>
        calls.Add(new DelayedCall(owner, callback, Time.Frame) { SecondsLeft = seconds });

    public void CancelCalls(Behaviour owner, Action? callback)
    {
        foreach (var call in calls)
            call.IsOver |= call.Owner == owner && (callback is null || call.Callback == callback);
    }

    public void RunDueCalls()
    {
        // Calls made by these callbacks wait for the next frame.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            call.IsOver |= !call.Owner.IsAlive;
            // A call made earlier in this frame keeps its full delay, since this delta is not time
            // it has waited; later frames count down.
            if (call.MadeInFrame != Time.Frame)
                call.SecondsLeft -= Time.Delta;
            if (call.IsOver || call.SecondsLeft > Time.Tolerance)
                continue;

            call.IsOver = true;
            Guard.Run(call.Callback);
        }
        calls.RemoveAll(static call => call.IsOver);
    }

    sealed record DelayedCall(Behaviour Owner, Action Callback, long MadeInFrame)
    {
        public float SecondsLeft { get; set; }
        public bool IsOver { get; set; }
    }
}
