using System.Collections.Concurrent;
using System.Net.WebSockets;
using Dolvane.Online.Rooms;

namespace Dolvane.Playtest.Hostile;

/// <summary>A room socket under the attack's own control: it may come from any loopback address, and may stop reading.</summary>
sealed class RawRoomSocket : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly ClientWebSocket socket;
    readonly ConcurrentQueue<RoomMessage> inbox = new();

    RawRoomSocket(ClientWebSocket socket, bool reads)
    {
        this.socket = socket;
        if (reads)
            _ = ListenAsync();
    }

    /// <param name="reads">
    /// Whether it reads what comes. One that does not read leaves the server's pings unanswered, as a player who is gone.
    /// </param>
    public static async Task<RawRoomSocket?> OpenAsync(HostileServer server, HttpMessageInvoker from, bool reads = true)
    {
        var socket = await server.TryOpenSocketAsync(from, CancellationToken.None, keepsAlive: reads);
        return socket is null ? null : new RawRoomSocket(socket, reads);
    }

    /// <summary>Whether somebody has come into its room, or it into somebody's.</summary>
    public bool HasRival { get; private set; }

    /// <summary>Whether the relay told it that its rival is gone.</summary>
    public bool RivalLeft { get; private set; }

    /// <summary>Whether the server has not closed it.</summary>
    public bool IsOpen => socket.State == WebSocketState.Open;

    public async Task SendAsync(RoomMessage message)
    {
        try
        {
            await socket.SendAsync(message.Encode(), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException)
        {
            // A closed line is seen in what it does not answer.
        }
    }

    /// <summary>The next message of the kind (and, if given, that fits), or null when none comes in time.</summary>
    public Task<T?> NextAsync<T>(TimeSpan? patience = null, Func<T, bool>? fits = null) where T : RoomMessage =>
        NextAsync(inbox, patience ?? Patience, fits);

    /// <summary>The next message of the kind in the inbox (and, if given, that fits), or null when none comes in time.</summary>
    public static async Task<T?> NextAsync<T>(ConcurrentQueue<RoomMessage> inbox, TimeSpan patience, Func<T, bool>? fits = null)
        where T : RoomMessage
    {
        var end = DateTime.UtcNow + patience;
        while (DateTime.UtcNow < end)
        {
            while (inbox.TryDequeue(out var message))
            {
                if (message is T wanted && (fits?.Invoke(wanted) ?? true))
                    return wanted;
            }
            await Task.Delay(10);
        }
        return null;
    }

    public void Dispose()
    {
        socket.Abort();
        socket.Dispose();
    }

    async Task ListenAsync()
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
                if (part.MessageType == WebSocketMessageType.Close)
                    return;
                if (part.EndOfMessage && RoomMessage.Decode(buffer.AsSpan(0, part.Count)) is { } message)
                {
                    HasRival |= message is RoomMessage.PlayerEntered or RoomMessage.Joined { RivalName: not null };
                    RivalLeft |= message is RoomMessage.PlayerLeft;
                    inbox.Enqueue(message);
                }
            }
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
            // Gone.
        }
    }
}
