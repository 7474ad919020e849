using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Dolvane.Online.Rooms;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// A room socket spoken to frame by frame, as no WebSocket client lets one speak: it sends pings of its own, as many as it
/// likes. It answers the server's pings, as a game does, and takes in the messages that come.
/// </summary>
public sealed class FrameSocket : IDisposable
{
    const byte Text = 0x1;
    const byte Close = 0x8;
    const byte Ping = 0x9;
    const byte Pong = 0xA;

    readonly TcpClient client;
    readonly NetworkStream stream;
    readonly SemaphoreSlim writing = new(1, 1);
    readonly ConcurrentQueue<RoomMessage> inbox = new();
    Task? reading;

    FrameSocket(TcpClient client, bool reads)
    {
        this.client = client;
        stream = client.GetStream();
        if (reads)
            Read();
    }

    /// <summary>Whether the server has closed the line, or broken it off, as far as it has read.</summary>
    public bool IsClosed => Volatile.Read(ref isBroken) || (reading?.IsCompleted ?? false);

    /// <summary>
    /// Set once a write has failed: a writer that only learned of the end from its reader would otherwise go on failing at
    /// once, round and round, and hold a thread that the reader needs to find the end.
    /// </summary>
    bool isBroken;

    /// <summary>Opens a room socket from a loopback address; null when the server refuses it.</summary>
    /// <param name="reads">Whether it reads what comes at once, or only once it is told to.</param>
    /// <param name="receiveBuffer">How much the system may keep for it to read, if not what it chooses itself.</param>
    public static async Task<FrameSocket?> OpenAsync(Uri server, IPAddress source, bool reads = true, int? receiveBuffer = null)
    {
        var client = new TcpClient(new IPEndPoint(source, 0)) { NoDelay = true };
        if (receiveBuffer is { } size)
            client.ReceiveBufferSize = size;
        try
        {
            using var patience = new CancellationTokenSource(RoomSocket.Patience);
            await client.ConnectAsync(IPAddress.Loopback, server.Port, patience.Token);
            var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(16));
            var request = $"GET {RoomSocket.Path} HTTP/1.1\r\nHost: {server.Authority}\r\nUpgrade: websocket\r\n" +
                $"Connection: Upgrade\r\nSec-WebSocket-Key: {key}\r\nSec-WebSocket-Version: 13\r\n\r\n";
            var stream = client.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes(request), patience.Token);

            // The answer's head, byte by byte, so that no frame after it is read here.
            var answer = new List<byte>();
            var one = new byte[1];
            while (!answer.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()))
            {
                if (await stream.ReadAsync(one, patience.Token) == 0)
                    throw new IOException("The server closed the line.");
                answer.Add(one[0]);
            }
            if (!Encoding.ASCII.GetString([.. answer]).StartsWith("HTTP/1.1 101", StringComparison.Ordinal))
                throw new IOException("The server refused the socket.");
            return new FrameSocket(client, reads);
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
            client.Dispose();
            return null;
        }
    }

    public Task SendAsync(RoomMessage message) => SendAsync(Text, message.Encode());

    /// <summary>Begins to read what comes, if it has not, and to answer the server's pings.</summary>
    public void Read() => reading ??= ReadAsync();

    /// <summary>Pings that the server has not asked for, which it answers, sent in one write.</summary>
    public Task PingAsync(int count = 1) =>
        WriteAsync([.. Enumerable.Range(0, count).SelectMany(_ => Frame(Ping, "ping"u8.ToArray()))]);

    /// <summary>The next message of the kind, or null when none comes in time.</summary>
    public Task<T?> NextAsync<T>(TimeSpan patience) where T : RoomMessage => RawRoomSocket.NextAsync<T>(inbox, patience);

    public void Dispose()
    {
        client.Dispose();
        writing.Dispose();
    }

    Task SendAsync(byte kind, byte[] payload) => WriteAsync(Frame(kind, payload));

    /// <summary>One frame, masked as a client's must be.</summary>
    static byte[] Frame(byte kind, byte[] payload)
    {
        var frame = new byte[2 + (payload.Length >= 126 ? 2 : 0) + 4 + payload.Length];
        frame[0] = (byte)(0x80 | kind);
        var at = 2;
        if (payload.Length >= 126)
        {
            frame[1] = 0x80 | 126;
            BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(2), (ushort)payload.Length);
            at = 4;
        }
        else
        {
            frame[1] = (byte)(0x80 | payload.Length);
        }
        RandomNumberGenerator.Fill(frame.AsSpan(at, 4));
        for (var i = 0; i < payload.Length; i++)
            frame[at + 4 + i] = (byte)(payload[i] ^ frame[at + i % 4]);
        return frame;
    }

    async Task WriteAsync(byte[] bytes)
    {
        try
        {
            await writing.WaitAsync();
            try
            {
                await stream.WriteAsync(bytes);
            }
            finally
            {
                writing.Release();
            }
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
        {
            // A line that is gone is seen in IsClosed.
            Volatile.Write(ref isBroken, true);
        }
    }

    /// <summary>Reads the server's frames, which come whole and unmasked, until the line ends.</summary>
    async Task ReadAsync()
    {
        var head = new byte[10];
        try
        {
            while (true)
            {
                await stream.ReadExactlyAsync(head.AsMemory(0, 2));
                var kind = (byte)(head[0] & 0x0F);
                long length = head[1] & 0x7F;
                if (length == 126)
                {
                    await stream.ReadExactlyAsync(head.AsMemory(2, 2));
                    length = BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(2));
                }
                else if (length == 127)
                {
                    await stream.ReadExactlyAsync(head.AsMemory(2, 8));
                    length = (long)BinaryPrimitives.ReadUInt64BigEndian(head.AsSpan(2));
                }
                var payload = new byte[length];
                await stream.ReadExactlyAsync(payload);

                if (kind == Close)
                    return;
                if (kind == Ping)
                    await SendAsync(Pong, payload);
                else if (kind == Text && RoomMessage.Decode(payload) is { } message)
                    inbox.Enqueue(message);
            }
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException or EndOfStreamException)
        {
            // Gone.
        }
    }
}
