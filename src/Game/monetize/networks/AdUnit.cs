namespace Dolvane.Game.Monetize;

/// <summary>One full-screen place of the mediation network: it is loaded, shown once, and must then be loaded again.</summary>
public sealed class AdUnit(AdHost host, Func<FullScreenAd> build, bool rewards)
{
    bool isLoaded;

    public event Action? LoadFailed;
    public event Action? DisplayFailed;
    public event Action? RewardReceived;
    public event Action? Hidden;

    /// <summary>Whether the network has anything to show here.</summary>
    public bool HasFill { get; set; } = true;

    public bool IsReady => isLoaded && HasFill;

    public void Load() => host.Later(() =>
    {
        isLoaded = HasFill;
        if (!isLoaded)
            LoadFailed?.Invoke();
    });

    public void Show()
    {
        if (IsReady && host.TryShow(build))
            host.Shown!.Closed += ReportEnd;
        else
            host.Later(DisplayFailed);
        isLoaded = false;
    }

    void ReportEnd(bool ranToEnd)
    {
        if (rewards && ranToEnd)
            RewardReceived?.Invoke();
        Hidden?.Invoke();
    }
}
