namespace Dolvane.Game.Monetize;

/// <summary>One full-screen place of the mediation network: it is loaded, shown once, and must then be loaded again.</summary>
public sealed class AdUnit(AdHost host, Func<FullScreenAd> build, bool rewards)
{
    /// <summary>What a failed load reports when the network has nothing to show.</summary>
    public const int NoFill = 204;

    /// <summary>What a failed load reports when the unit or the network was never set up.</summary>
    public const int NotSetUp = 400;

    bool isLoaded;

    /// <summary>Tells the error code.</summary>
    public event Action<int>? LoadFailed;

    public event Action? Loaded;
    public event Action? DisplayFailed;
    public event Action? RewardReceived;
    public event Action? Hidden;

    /// <summary>Whether the network has anything to show here.</summary>
    public bool HasFill { get; set; } = true;

    /// <summary>The unit's id, which its network must have been started for.</summary>
    public string UnitId { get; set; } = "";

    internal bool IsNetworkStarted { get; set; }

    public bool IsReady => isLoaded && HasFill;

    public void Load() => host.Later(() =>
    {
        var error = !IsNetworkStarted || UnitId == "" ? NotSetUp : HasFill ? 0 : NoFill;
        isLoaded = error == 0;
        if (isLoaded)
            Loaded?.Invoke();
        else
            LoadFailed?.Invoke(error);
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
