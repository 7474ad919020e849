using System.Net;
using System.Net.Sockets;
using Dolvane.Online.Store;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;

namespace Dolvane.Server;

/// <summary>The running server: the store over HTTP and the rooms over WebSocket, on one port.</summary>
public sealed class GameServer : IAsyncDisposable
{
    readonly WebApplication app;

    GameServer(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Url);
        var forwarding = options.IsBehindProxy ? ClientAddress.Forwarding() : null;

        // Kestrel takes its limits from the options, so they are judged by their ranges before it sees any, and one out of
        // its range stops the start by its name instead of in Kestrel's words.
        builder.Services.AddOptions<KestrelServerOptions>()
            .Configure<IOptions<ServerLimits>>((kestrel, limits) => Limit(kestrel, limits.Value, forwarding));
        builder.Services.AddRoutingCore();
        builder.Services.AddAnswerCompression();

        // The limits are the host's options, judged together by their ranges before anything that they size is made: on
        // start, and already when Kestrel is made, which the building of the host does.
        builder.Services.AddSingleton<IValidateOptions<ServerLimits>, LimitRules>();
        builder.Services.AddSingleton<IOptionsFactory<ServerLimits>>(services => new GivenLimits(
            options.Limits, services.GetServices<IConfigureOptions<ServerLimits>>(),
            services.GetServices<IPostConfigureOptions<ServerLimits>>(), services.GetServices<IValidateOptions<ServerLimits>>()));
        builder.Services.AddOptions<ServerLimits>().ValidateOnStart();
        builder.Services.Replace(ServiceDescriptor.Singleton<IConnectionListenerFactory>(services => new BoundedListenerFactory(
            ActivatorUtilities.CreateInstance<SocketTransportFactory>(services), options.Limits.OpenSockets)));
        if (options.LogsToConsole)
        {
            // A failed start is told in one line by the program, not with the host's stack trace.
            // Nor is each connection that a flood has refused worth a line.
            builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning)
                .AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None)
                .AddFilter("Microsoft.AspNetCore.Server.Kestrel.Connections", LogLevel.Error);
        }

        app = builder.Build();
        Store = new ObjectStore(options.DataFolder, options.Clock, ServerLimits.Files.Readers);
        app.Use(KeepsPlaceAsync);
        if (forwarding is not null)
            app.UseForwardedHeaders(forwarding);
        app.UseResponseCompression();
        app.MapStore(Store, options);
        app.MapRooms(options);

        // What no game asks for is answered, and its connection closed: one that asks only for such things keeps no place.
        app.MapFallback("{**path}", context => context.RefuseAndCloseAsync(StatusCodes.Status404NotFound, "There is nothing here."));
    }

    public ObjectStore Store { get; }

    /// <summary>
    /// A connection is busy from the start of a request to the end of its answer, and idle between them: only then may its
    /// place be given to a newcomer, so that no answer is cut off.
    /// </summary>
    static async Task KeepsPlaceAsync(HttpContext context, RequestDelegate next)
    {
        var place = context.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(typeof(Places.Place), out var held) == true
            ? held as Places.Place
            : null;
        place?.Busy();
        context.Response.OnCompleted(() =>
        {
            // A connection whose answer closes it has no more requests to wait for.
            if (!context.Response.Headers.Connection.ToString().Contains("close", StringComparison.OrdinalIgnoreCase))
                place?.Idle();
            return Task.CompletedTask;
        });
        await next(context);
    }

    /// <summary>
    /// What of a connection's answers may wait in the system, not yet sent, for the client to read the rest: so a client
    /// that reads slower than the least rate is seen to be so within seconds, not after it has been sent megabytes ahead,
    /// and holds little memory meanwhile. What is on its way to an honest client is not bounded by this, only what waits.
    /// </summary>
    public const int AnswerWindow = 16 * 1024;

    /// <summary>
    /// A new connection past the limit in all, or past the limit of its address, is closed at once; so are upgrades past the
    /// limit of room sockets.
    /// </summary>
    /// <param name="forwarding">Who passes players on, behind a proxy; null when connections come from the players.</param>
    static void Limit(KestrelServerOptions kestrel, ServerLimits limits, ForwardedHeadersOptions? forwarding)
    {
        kestrel.Limits.MaxRequestBodySize = StoreWire.MaxRequestBytes;

        // The connections in all are counted below, not by Kestrel: its own limit closes a newcomer while every place is
        // taken, and cannot close an idle connection of a network that holds too many to make room for it.
        kestrel.Limits.MaxConcurrentUpgradedConnections = limits.Sockets;

        // What a game does not need, a connection cannot hold for long: a newcomer is let in as soon as it goes.
        kestrel.Limits.KeepAliveTimeout = limits.IdlePatience;
        kestrel.Limits.RequestHeadersTimeout = limits.IdlePatience;
        kestrel.Limits.MinRequestBodyDataRate = new MinDataRate(limits.SlowestBodyBytesPerSecond, limits.BodyGrace);
        kestrel.Limits.MinResponseDataRate = new MinDataRate(limits.SlowestAnswerBytesPerSecond, limits.AnswerGrace);
        kestrel.Limits.MaxResponseBufferSize = AnswerWindow;

        // Requests sent ahead on one connection are answered one after another; what is read of them in advance is bounded
        // by what one request may be at its largest, so that a client that sends hundreds at once holds no more memory.
        kestrel.Limits.MaxRequestBufferSize = kestrel.Limits.MaxRequestHeadersTotalSize + StoreWire.MaxRequestBytes;

        // Kestrel stops counting a connection once it is upgraded to a room socket, so this counts them all, in all as well,
        // and by address and network, so that a host with many addresses of one network holds no more than a few addresses
        // may. A proxy's connections each carry a player, who is counted by address once the request names them. While
        // every place is taken, a newcomer is given the place of an idle connection of the network that holds the most.
        var places = new Places(limits.Connections, limits.ConnectionsPerAddress, limits.ConnectionsPerNetwork);
        kestrel.ConfigureEndpointDefaults(listen => listen.Use(next => async connection =>
        {
            var peer = (connection.RemoteEndPoint as IPEndPoint)?.Address;
            var isProxy = forwarding is not null && peer is not null && forwarding.IsProxy(peer);
            var address = isProxy ? null : ClientAddress.Of(peer);
            using var place = places.TryTake(
                address, address is null ? null : ClientAddress.NetworkOf(address),
                () => connection.Abort(new ConnectionAbortedException("Its place was given to a newcomer.")));
            if (place is null)
                return;
            connection.Items[typeof(Places.Place)] = place;

            if (connection.Features.Get<IConnectionSocketFeature>()?.Socket is { } socket)
                KeepUnsentSmall(socket);
            await next(connection);
        }));
    }

    /// <summary>
    /// Left alone, the system lets a connection's unsent answers grow to megabytes, which both takes that much memory for each
    /// slow reader and lets it read long after its rate is judged too slow; Kestrel has no setting for the system's part, so
    /// it is set on the socket. Where the system can bound what is not yet sent (Linux and macOS), that is bounded, and
    /// what is in flight is left to the line, so that an answer larger than the window need not wait for the client's
    /// acknowledgements of the one before it. Elsewhere the whole buffer is bounded, which costs large answers a little
    /// time.
    /// </summary>
    public static void KeepUnsentSmall(Socket socket)
    {
        const int Tcp = 6;
        int? notSentLowWater = OperatingSystem.IsLinux() ? 25 : OperatingSystem.IsMacOS() ? 0x201 : null;
        if (notSentLowWater is { } option)
            socket.SetRawSocketOption(Tcp, option, BitConverter.GetBytes(AnswerWindow));
        else
            socket.SendBufferSize = AnswerWindow;
    }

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

    /// <summary>The limits that the server was given, as the options that the framework validates on start.</summary>
    sealed class GivenLimits(
        ServerLimits given,
        IEnumerable<IConfigureOptions<ServerLimits>> setups,
        IEnumerable<IPostConfigureOptions<ServerLimits>> postSetups,
        IEnumerable<IValidateOptions<ServerLimits>> validations) : OptionsFactory<ServerLimits>(setups, postSetups, validations)
    {
        protected override ServerLimits CreateInstance(string name) => given;
    }

    public Task WaitForShutdownAsync(CancellationToken cancellation) => app.WaitForShutdownAsync(cancellation);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        Store.Dispose();
    }
}
