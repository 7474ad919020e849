using Dolvane.Online.Store;

namespace Dolvane.Server;

/// <summary>How a server is run. Left alone, it takes a free port on loopback and asks for no keys.</summary>
public sealed record ServerOptions(string DataFolder)
{
    public string Url { get; init; } = "http://127.0.0.1:0";
    public AccessKeys Keys { get; init; } = AccessKeys.None;
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public bool LogsToConsole { get; init; }
    public ServerLimits Limits { get; init; } = new();

    /// <summary>
    /// A proxy on this machine passes the players on, so connections from loopback are counted by the address that it forwards.
    /// </summary>
    public bool IsBehindProxy { get; init; }
}
