using System.Threading.Channels;
using System.Threading.RateLimiting;
using Dolvane.Online.Rooms;

namespace Dolvane.Server;

/// <summary>Serves the room relay over WebSocket and drops any client that breaks its rules or floods it.</summary>
static class RoomEndpoint
{
    const int LongestMessage = 2048;

    /// <summary>A client that lets this many messages pile up has stopped reading.</summary>
    const int LongestBacklog = 1024;

    // A match sends sixty messages a second, and several seconds' worth may arrive at once after a hiccup.
    static readonly TokenBucketRateLimiterOptions Allowance = new()
    {
        TokenLimit = 600,
        TokensPerPeriod = 30,
        ReplenishmentPeriod = TimeSpan.FromMilliseconds(100),
        AutoReplenishment = false,
    };

    public static void MapRooms(this WebApplication app, TimeProvider clock)
    {
        var relay = new RoomRelay(clock);
        app.UseWebSockets(
            new WebSocketOptions { KeepAliveInterval = RoomSocket.PingInterval, KeepAliveTimeout = RoomSocket.Patience });
        app.Map(RoomSocket.Path, context => ServeAsync(context, relay, app.Lifetime.ApplicationStopping));
    }

    static async Task ServeAsync(HttpContext context, RoomRelay relay, CancellationToken stopping)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        using var allowance = new TokenBucketRateLimiter(Allowance);
        var outbox = Channel.CreateBounded<RoomMessage>(LongestBacklog);
        var member = new RoomMember(Deliver);
        try
        {
            await RoomSocket.PumpAsync(socket, outbox.Reader, Accept, LongestMessage, stopping);
        }
        finally
        {
            relay.Leave(member);
        }

        void Deliver(RoomMessage message)
        {
            if (!outbox.Writer.TryWrite(message))
                outbox.Writer.TryComplete();
        }

        bool Accept(RoomMessage message)
        {
            allowance.TryReplenish();
            using var lease = allowance.AttemptAcquire();
            return lease.IsAcquired && relay.Receive(member, message);
        }
    }
}
