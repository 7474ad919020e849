using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Eleven addresses of one network open 64 connections each, as many as an address may, and keep each busy asking for
/// nothing that a game asks for (<c>GET /</c> without keys) every 3.5 s, under the idle limit, making it again whenever it
/// is closed. Newcomers from another network, whose games retry a connection that goes unheard every quarter second for
/// 8 s, must each be answered.
/// </summary>
sealed class AskingConnections : IHostileAttack
{
    const int Block = 155;
    const int Addresses = 11;
    const int PerAddress = 64;
    static readonly TimeSpan Pace = TimeSpan.FromSeconds(3.5);
    static readonly byte[] Asking = Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\nHost: a\r\n\r\n");

    public string Name => "asking-connections";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var seconds = isShort ? 14 : 40;
        using var ending = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var held = 0;
        var mostHeld = 0;
        var asked = 0;
        var lines = Enumerable.Range(0, Addresses * PerAddress)
            .Select(number => AskAsync(HostileServer.Source(Block, number % Addresses)))
            .ToList();
        await Task.Delay(TimeSpan.FromSeconds(4));

        var newcomers = new List<double?>();
        for (var number = 0; !ending.IsCancellationRequested && number < 8; number++)
        {
            newcomers.Add(await NewcomerAsync(server, HostileServer.Source(Block + 1, number)));
            await Task.Delay(TimeSpan.FromSeconds(1));
        }
        await Task.WhenAll(lines);

        var served = newcomers.Count(wait => wait is not null);
        return new(
            $"{Addresses} addresses of one network with {PerAddress} connections each, every one asking for nothing every " +
            $"{Pace.TotalSeconds} s and made again when closed, for {seconds} s, and newcomers from another network",
            asked, mostHeld, served == newcomers.Count && newcomers.Count > 0,
            new
            {
                newcomersServed = $"{served} of {newcomers.Count}",
                newcomerSeconds = newcomers.Select(wait => wait is { } taken ? Math.Round(taken, 2) : (double?)null),
                mostAnsweredConnectionsOpen = mostHeld,
            });

        async Task AskAsync(IPAddress source)
        {
            while (!ending.IsCancellationRequested)
            {
                using var client = new TcpClient(new IPEndPoint(source, 0));
                try
                {
                    await client.ConnectAsync(IPAddress.Loopback, server.Address.Port, ending.Token);
                    var isHeld = false;
                    try
                    {
                        var stream = client.GetStream();
                        var answer = new byte[1024];
                        while (!ending.IsCancellationRequested)
                        {
                            await Task.Delay(Pace, ending.Token);
                            await stream.WriteAsync(Asking, ending.Token);
                            Interlocked.Increment(ref asked);
                            if (await stream.ReadAsync(answer, ending.Token) == 0)
                                break;

                            // Answered, so the server holds a place for it, for as long as it stays open.
                            if (!isHeld)
                                InterlockedMax(ref mostHeld, Interlocked.Increment(ref held));
                            isHeld = true;
                        }
                    }
                    finally
                    {
                        if (isHeld)
                            Interlocked.Decrement(ref held);
                    }
                }
                catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
                {
                    // Closed, refused or over: made again until the attack ends.
                }
                await Task.Delay(TimeSpan.FromMilliseconds(100), CancellationToken.None);
            }
        }
    }

    static void InterlockedMax(ref int most, int value)
    {
        for (var seen = Volatile.Read(ref most); value > seen; seen = Volatile.Read(ref most))
        {
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                return;
        }
    }

    /// <summary>How long a newcomer's game took to be answered, retrying as a game does; null when it never was.</summary>
    static async Task<double?> NewcomerAsync(HostileServer server, IPAddress source)
    {
        var start = Stopwatch.GetTimestamp();
        using var http = server.StoreClient(source, TimeSpan.FromSeconds(10));
        while (Stopwatch.GetElapsedTime(start) < TimeSpan.FromSeconds(8))
        {
            try
            {
                using var response = await http.PostAsync(nameof(SyncTime), JsonContent.Create(new SyncTime(), options: StoreWire.Json));
                if (response.IsSuccessStatusCode)
                    return Stopwatch.GetElapsedTime(start).TotalSeconds;
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
            {
                // Closed or unheard: tried again, as a game does.
            }
            await Task.Delay(TimeSpan.FromMilliseconds(250));
        }
        return null;
    }
}
