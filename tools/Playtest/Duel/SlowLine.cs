/*
 * Listens on a free loopback port and opens a connection to the server for each client. What a
 * client sends is queued with its arrival time and a drawn delay, and written on once that has
 * passed; the server's answers are copied back at once. A message between players is thus held
 * once, on its way in.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Dolvane.Playtest.Duel;

/// <summary>A loopback port that holds back all that clients send to a server, and so all that they send each other.</summary>
sealed class SlowLine : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Uri server;
    readonly Func<TimeSpan> nextDelay;

    public SlowLine(Uri server, int delayMs, int jitterMs)
    {
        this.server = server;
        // The upper bound of Next is exclusive, so the added 1 lets the full jitter occur and
        // makes 0 valid.
        nextDelay = () => TimeSpan.FromMilliseconds(delayMs + Random.Shared.Next(jitterMs + 1));
        listener.Start();
        _ = AcceptAsync();
    }

    public Uri Address => new($"http://{listener.LocalEndpoint}");

    public void Dispose() => listener.Dispose();

    async Task AcceptAsync()
    {
        while (true)
            _ = CarryAsync(await listener.AcceptTcpClientAsync());
    }

    async Task CarryAsync(TcpClient accepted)
    {
        using var client = accepted;
        using var upstream = new TcpClient(server.Host, server.Port);
        client.NoDelay = upstream.NoDelay = true;
        var held = Channel.CreateUnbounded<(long SentAt, TimeSpan Delay, byte[] Bytes)>();
        _ = HoldAsync();
        await Task.WhenAny(ReleaseAsync(), upstream.GetStream().CopyToAsync(client.GetStream()));

        async Task HoldAsync()
        {
            var buffer = new byte[4096];
            try
            {
                // The range copies the bytes out, so the next read into the buffer leaves queued
                // ones intact.
                while (await client.GetStream().ReadAsync(buffer) is var count and > 0)
                    held.Writer.TryWrite((Stopwatch.GetTimestamp(), nextDelay(), buffer[..count]));
            }
            finally
            {
                held.Writer.Complete();
            }
        }

        async Task ReleaseAsync()
        {
            await foreach (var (sentAt, delay, bytes) in held.Reader.ReadAllAsync())
            {
                // Time spent in the queue counts: a chunk with a 100 ms delay that already waited
                // 30 ms waits 70 more.
                if (delay - Stopwatch.GetElapsedTime(sentAt) is { Ticks: > 0 } left)
                    await Task.Delay(left);
                await upstream.GetStream().WriteAsync(bytes);
            }
        }
    }
}
