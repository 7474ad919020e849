namespace Dolvane.Engine.Scenes;

/// <summary>A component that takes part in every frame and can run routines and delayed calls.</summary>
public abstract class Behaviour : Component
{
    /// <summary>Puts this behaviour before the ordinary ones in every update, as readers of raw input need.</summary>
    protected internal virtual bool UpdatesFirst => false;

    internal bool IsStarted { get; set; }
    internal bool IsListed { get; set; }

    /// <summary>Runs the first step now and the rest over the coming frames, until the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Runtime.Current.Scheduler.Start(this, steps);

    public void StopRoutines() => Runtime.Current.Scheduler.StopRoutines(this);

    /// <summary>Calls back after scaled seconds, also when the object is inactive by then, unless it was destroyed.</summary>
    public void CallAfter(float seconds, Action callback) => Runtime.Current.Scheduler.CallAfter(this, seconds, callback);

    /// <summary>Drops this behaviour's waiting calls of one method, or all of them.</summary>
    public void CancelCalls(Action? callback = null) => Runtime.Current.Scheduler.CancelCalls(this, callback);

    /// <summary>Once, before the first update, when everything activated together with it has been enabled.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnBackground(bool isInBackground)
    {
    }

    private protected override void OnLiveChanged(bool isLive)
    {
        if (isLive)
            Runtime.Current.Stage.Enlist(this);
        else if (!Owner.IsActive)
            StopRoutines();
    }

    internal void RaiseStart() => Guard.Run(this, static behaviour => behaviour.OnStart());

    internal void RaiseUpdate() => Guard.Run(this, static behaviour => behaviour.OnUpdate());

    internal void RaiseLateUpdate() => Guard.Run(this, static behaviour => behaviour.OnLateUpdate());

    internal void RaiseBackground(bool isInBackground) =>
        Guard.Run((Behaviour: this, isInBackground), static call => call.Behaviour.OnBackground(call.isInBackground));
}
