/*
 * Carries room messages between the caller and a WebSocket through two queues. Send fills the
 * outbox, which one background task pumps to the socket; Accept fills the inbox from that task,
 * and TryReceive empties it. The task connects before it pumps, so earlier messages wait in the
 * outbox.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Dolvane.Online.Rooms;

/// <summary>A line to a server's relay. It runs in the background, so it stays up while the window is held still.</summary>
public sealed class RemoteRoomConnection : IRoomConnection
{
    const int LongestMessage = 64 * 1024;

    readonly Channel<RoomMessage> outbox = Channel.CreateUnbounded<RoomMessage>();
    readonly ConcurrentQueue<RoomMessage> inbox = new();
    readonly Task running;

    /// <param name="server">The server's http or https address.</param>
    public RemoteRoomConnection(Uri server)
    {
        var address = ServerAddress.Below(server, RoomSocket.Path, server.Scheme == Uri.UriSchemeHttps ? "wss" : "ws");
        running = Task.Run(() => RunAsync(address));
    }

    /// <summary>
    /// True however the task ended, by an exception too.
    /// </summary>
    public bool IsClosed => running.IsCompleted;

    public void Send(RoomMessage message) => outbox.Writer.TryWrite(message);

    public bool TryReceive([NotNullWhen(true)] out RoomMessage? message) => inbox.TryDequeue(out message);

    /// <summary>
    /// Only completes the outbox, so later sends are dropped; IsClosed turns true when the task
    /// ends, not here.
    /// </summary>
    public void Dispose() => outbox.Writer.TryComplete();

    async Task RunAsync(Uri address)
    {
        using var socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = RoomSocket.PingInterval;
        socket.Options.KeepAliveTimeout = RoomSocket.Patience;
        try
        {
            // Bounds the connecting alone: the pump below gets no token.
            using var patience = new CancellationTokenSource(RoomSocket.Patience);
            await socket.ConnectAsync(address, patience.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // Ending the task is the whole report of a failed connection: IsClosed becomes true.
            return;
        }
        await RoomSocket.PumpAsync(socket, outbox.Reader, Accept, LongestMessage, CancellationToken.None);
    }

    bool Accept(RoomMessage message)
    {
        inbox.Enqueue(message);
        return true;
    }
}
