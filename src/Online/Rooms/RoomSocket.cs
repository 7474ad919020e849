using System.Net.WebSockets;
using System.Threading.Channels;

namespace Dolvane.Online.Rooms;

/// <summary>Carries room messages over a WebSocket, the same way at both of its ends.</summary>
public static class RoomSocket
{
    public const string Path = "/rooms";

    public static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(2);

    /// <summary>How long the other end may take to accept a connection or to answer a ping.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Runs until the socket ends, the outbox is completed and sent, a message is malformed or too long, or
    /// <paramref name="accept"/> refuses one.
    /// </summary>
    public static async Task PumpAsync(
        WebSocket socket, ChannelReader<RoomMessage> outbox, Func<RoomMessage, bool> accept, int longestMessage,
        CancellationToken cancellation)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        using var closing = new CancellationTokenSource();
        var sending = SendAsync(socket, outbox, ended.Token);
        var receiving = ReceiveAsync(
            socket, message => closing.IsCancellationRequested || accept(message), new byte[longestMessage], ended.Token);

        // A line that this end closes stays a moment, taking no more words, for the other end to read what was sent last
        // and close in turn: closed at once while the other still sends, it would be reset, and the other end would lose
        // what it had not read yet.
        if (await Task.WhenAny(sending, receiving) == sending && sending.IsCompletedSuccessfully)
        {
            await closing.CancelAsync();
            await Task.WhenAny(receiving, Task.Delay(PingInterval, cancellation));
        }
        await ended.CancelAsync();
        try
        {
            await Task.WhenAll(sending, receiving);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // A line that breaks and a line that is closed mean the same to both ends.
        }
    }

    static async Task SendAsync(WebSocket socket, ChannelReader<RoomMessage> outbox, CancellationToken cancellation)
    {
        await foreach (var message in outbox.ReadAllAsync(cancellation))
            await socket.SendAsync(message.Encode().AsMemory(), WebSocketMessageType.Text, endOfMessage: true, cancellation);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, cancellation);
    }

    static async Task ReceiveAsync(
        WebSocket socket, Func<RoomMessage, bool> accept, byte[] buffer, CancellationToken cancellation)
    {
        var length = 0;
        while (length < buffer.Length)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), cancellation);
            if (part.MessageType != WebSocketMessageType.Text || part is { Count: 0, EndOfMessage: false })
                return;

            length += part.Count;
            if (!part.EndOfMessage)
                continue;
            if (RoomMessage.Decode(buffer.AsSpan(0, length)) is not { } message || !accept(message))
                return;
            length = 0;
        }
    }
}
