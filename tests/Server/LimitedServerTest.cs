using Dolvane.Server;

namespace Dolvane.Tests.Server;

/// <summary>A server of its own for each test, within the limits given, in a folder of its own.</summary>
public abstract class LimitedServerTest(ServerLimits limits) : IAsyncLifetime
{
    protected DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("dolvane-limits");

    protected GameServer Server { get; private set; } = null!;

    protected ServerLimits Limits => limits;

    public async Task InitializeAsync() =>
        Server = await GameServer.StartAsync(new ServerOptions(Folder.FullName) { Limits = limits });

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Folder.Delete(recursive: true);
    }
}
