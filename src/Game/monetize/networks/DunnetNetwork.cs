namespace Dolvane.Game.Monetize;

/// <summary>The built-in second video network, whose videos can be skipped.</summary>
public sealed class DunnetNetwork(AdHost host)
{
    public event Action? Started;

    /// <summary>Tells whether the video was skipped.</summary>
    public event Action<bool>? Finished;

    public event Action? Closed;
    public event Action? Failed;

    public bool CanShow { get; set; } = true;

    public void Show()
    {
        if (!CanShow || !host.TryShow(() => NetworkAdLayout.Video(canSkip: true)))
        {
            host.Later(Failed);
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
