namespace Dolvane.Game.Monetize;

/// <summary>What the built-in networks share: a place on the display, one full-screen ad at a time, late answers.</summary>
public sealed class AdHost : Behaviour
{
    FullScreenAd? shown;

    /// <summary>The full-screen ad that is up, if any.</summary>
    public FullScreenAd? Shown => shown is { IsLive: true } ? shown : null;

    /// <summary>Reports on the next frame, as a real network would: some handlers ask again at once.</summary>
    public void Later(Action? report) => StartRoutine(NextFrame(report));

    /// <summary>Puts a full-screen ad up, unless one is up already.</summary>
    public bool TryShow(Func<FullScreenAd> build)
    {
        if (Shown is not null)
            return false;

        shown = build();
        Owner.Attach(shown.Owner);
        return true;
    }

    static IEnumerable<Wait> NextFrame(Action? report)
    {
        yield return Wait.Frame;
        report?.Invoke();
    }
}
