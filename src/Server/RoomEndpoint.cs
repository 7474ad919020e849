using System.Net.WebSockets;
using System.Threading.Channels;
using Dolvane.Online.Rooms;

namespace Dolvane.Server;

/// <summary>Serves the room relay over WebSocket and drops any client that breaks its rules or floods it.</summary>
static class RoomEndpoint
{
    const int LongestMessage = 2048;

    /// <summary>A client that lets this many messages pile up has stopped reading.</summary>
    const int LongestBacklog = 1024;

    /// <summary>
    /// An address whose room was lately ended for outliving any match gets no new socket once this many quarters of the room
    /// sockets are taken: pairs that form again as soon as their rooms end so cannot take back every socket that those rooms
    /// gave up, and newcomers find the rest.
    /// </summary>
    const int QuartersForOutstayers = 3;

    // A creator who stops answering pings is dropped, and its room with it, so a room that is listed has a live creator.
    public static void MapRooms(this WebApplication app, ServerOptions options)
    {
        var limits = options.Limits;
        var relay = new RoomRelay(options.Clock, limits.Rooms);
        var sockets = new Places(limits.Sockets, limits.SocketsPerAddress, limits.SocketsPerNetwork);
        CountedUpgrade.Install(app);
        app.UseWebSockets(
            new WebSocketOptions { KeepAliveInterval = RoomSocket.PingInterval, KeepAliveTimeout = RoomSocket.Patience });
        app.Map(RoomSocket.Path, async context =>
        {
            // No game asks for the rooms but to be upgraded: a connection that asks otherwise keeps no place by it.
            if (!context.WebSockets.IsWebSocketRequest)
            {
                await context.RefuseAndCloseAsync(StatusCodes.Status400BadRequest, "The rooms are reached by WebSocket.");
                return;
            }

            var address = ClientAddress.Of(context);
            var network = ClientAddress.NetworkOf(address);
            var givesWay = sockets.Count >= limits.Sockets * QuartersForOutstayers / 4 && relay.HasOutstayed(address, network);
            using var place = givesWay ? null : sockets.TryTake(address, network);
            if (place is null)
                context.RefuseForNow();
            else
                await ServeAsync(context, new Relayed(relay, address, network, options.Clock), app.Lifetime.ApplicationStopping);
        });
    }

    sealed record Relayed(RoomRelay Relay, string Address, string? Network, TimeProvider Clock);

    static async Task ServeAsync(HttpContext context, Relayed relayed, CancellationToken stopping)
    {
        var relay = relayed.Relay;
        using var allowance = new FrameAllowance();
        context.Features.Set(allowance);
        WebSocket accepted;
        try
        {
            accepted = await context.WebSockets.AcceptWebSocketAsync();
        }
        catch (InvalidOperationException) when (!context.Response.HasStarted)
        {
            // Kestrel's own count of upgraded connections is full, if only while a socket that has just ended is still in it.
            context.RefuseForNow();
            return;
        }

        using var socket = accepted;
        var outbox = Channel.CreateBounded<RoomMessage>(LongestBacklog);
        var isEnded = false;
        var member = new RoomMember(Deliver, relayed.Address, end: End, network: relayed.Network);
        var hasSpoken = false;

        // A game says hello as soon as it is connected; a socket that says nothing only takes a place.
        using var silence = relayed.Clock.CreateTimer(EndIfSilent, null, RoomSocket.Patience, Timeout.InfiniteTimeSpan);
        try
        {
            await RoomSocket.PumpAsync(socket, outbox.Reader, Accept, LongestMessage, stopping);
        }
        finally
        {
            relay.Leave(member);
        }

        void EndIfSilent(object? _)
        {
            if (!Volatile.Read(ref hasSpoken))
                outbox.Writer.TryComplete();
        }

        void Deliver(RoomMessage message)
        {
            if (!outbox.Writer.TryWrite(message))
                outbox.Writer.TryComplete();
        }

        // Once the relay has ended the member, what it still sends was sent before it read of the end: it is taken and
        // dropped, so that the last words on their way to it, the end among them, are not cut off as for a broken rule.
        void End()
        {
            Volatile.Write(ref isEnded, true);
            allowance.End();
            outbox.Writer.TryComplete();
        }

        bool Accept(RoomMessage message)
        {
            if (Volatile.Read(ref isEnded))
                return true;
            Volatile.Write(ref hasSpoken, true);
            // A message may wait for the relay while it ends the member, and then find no room: that one is taken too.
            return relay.Receive(member, message) || Volatile.Read(ref isEnded);
        }
    }
}
