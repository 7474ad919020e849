namespace Dolvane.Game.Monetize;

/// <summary>The built-in second video network, whose videos can be skipped. It plays in the one zone it was started with.</summary>
public sealed class DunnetNetwork(AdHost host)
{
    string zone = "";

    public event Action? Initialized;
    public event Action? Started;

    /// <summary>Tells whether the video was skipped.</summary>
    public event Action<bool>? Finished;

    public event Action? Closed;

    /// <summary>Tells why.</summary>
    public event Action<string>? Failed;

    /// <summary>Whether the network has a video to show.</summary>
    public bool HasFill { get; set; } = true;

    public void Start(string appId, string zoneId)
    {
        if (appId == "")
            return;

        zone = zoneId;
        host.Later(Initialized);
    }

    public bool CanShow(string zoneId) => HasFill && zone != "" && zoneId == zone;

    public void Show(string zoneId)
    {
        if (!CanShow(zoneId) || !host.TryShow(() => NetworkAdLayout.Video(canSkip: true)))
        {
            host.Later(() => Failed?.Invoke(zone == "" ? "not started" : "no video in " + zoneId));
            return;
        }

        host.Later(Started);
        host.Shown!.Closed += ranToEnd =>
        {
            Finished?.Invoke(!ranToEnd);
            Closed?.Invoke();
        };
    }
}
