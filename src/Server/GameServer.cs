using Dolvane.Online.Store;

namespace Dolvane.Server;

/// <summary>The running server: the store over HTTP and the rooms over WebSocket, on one port.</summary>
public sealed class GameServer : IAsyncDisposable
{
    readonly WebApplication app;

    GameServer(ServerOptions options)
    {
        Store = new ObjectStore(options.DataFolder, options.Clock);

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Url);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = StoreWire.MaxRequestBytes);
        builder.Services.AddRoutingCore();
        if (options.LogsToConsole)
            builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);

        app = builder.Build();
        app.MapStore(Store, options.Keys);
        app.MapRooms(options.Clock);
    }

    public ObjectStore Store { get; }

    /// <summary>Where the server listens, with the port that it was given.</summary>
    public Uri Address => new(app.Urls.First());

    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var server = new GameServer(options);
        try
        {
            // A store that cannot be opened should stop the start, not the first player.
            server.Store.Execute(new SyncTime());
            await server.app.StartAsync().ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public Task WaitForShutdownAsync(CancellationToken cancellation) => app.WaitForShutdownAsync(cancellation);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        Store.Dispose();
    }
}
