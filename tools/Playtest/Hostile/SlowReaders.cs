using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Connections from a few addresses, as many as their store turns, that each send a long run of league searches at once
/// and then read the answers through a small window a few hundred bytes a second: an honest search from elsewhere must be
/// answered within 2 s all the same, in 9 of 10 tries. The server's threads and memory are shown as they went.
/// </summary>
sealed class SlowReaders : IHostileAttack
{
    const int Block = 97;
    const int Addresses = 8;
    const int PerAddress = 8;
    const int ReceiveWindow = 1024;
    const int BytesPerSecond = 512;
    const int HonestTries = 10;
    const int HonestServed = 9;

    static readonly TimeSpan HonestPatience = TimeSpan.FromSeconds(2);

    /// <summary>A league search as a game makes it, leaving out its own colours.</summary>
    public static readonly string Search = """{"excludedUniforms":[0,8,16,24,32,40],"excludedIds":[]}""";

    public string Name => "slow-readers";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var seconds = isShort ? 14 : 50;
        var pipelined = isShort ? 60 : 250;
        var watch = new ServerWatch(server.ProcessId);
        using var ending = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var watching = watch.RunAsync(ending.Token);
        var readers = Enumerable.Range(0, Addresses * PerAddress)
            .Select(number => ReadSlowlyAsync(HostileServer.Source(Block, number % Addresses), server.Address.Port, pipelined, ending.Token))
            .ToList();
        await Task.Delay(TimeSpan.FromSeconds(3));

        // One search after another, spread over the rest of the attack, each from a connection of its own as a game that
        // has waited between its searches.
        var waits = new List<double?>();
        var gap = TimeSpan.FromSeconds((seconds - 5.0) / HonestTries);
        for (var attempt = 0; attempt < HonestTries; attempt++)
        {
            waits.Add(await HonestSearchAsync(server));
            await Task.Delay(gap);
        }
        var read = await Task.WhenAll(readers);
        await watching;

        var served = waits.Count(wait => wait <= HonestPatience.TotalSeconds);
        return new(
            $"{readers.Count} connections from {Addresses} addresses, each sending {pipelined} league searches at once and " +
            $"reading their answers through a {ReceiveWindow}-byte window at {BytesPerSecond} bytes a second, and " +
            $"{HonestTries} honest searches from another address",
            readers.Count, read.Count(reader => reader.Seconds >= seconds - 1), served >= HonestServed,
            new
            {
                honestWithin2s = served,
                honestSeconds = waits.Select(wait => wait is { } seconds ? Math.Round(seconds, 2) : (double?)null),
                medianHeldSeconds = Math.Round(read.Select(reader => reader.Seconds).Order().ElementAt(read.Length / 2), 1),
                longestHeldSeconds = Math.Round(read.Max(reader => reader.Seconds), 1),
                answersRead = read.Sum(reader => reader.Answers),
                watch.MostThreads,
                mostMegabytes = watch.MostMegabytes,
                startMegabytes = watch.FirstMegabytes,
            });
    }

    /// <summary>How long a search from the honest address took to be answered; null when it was refused or not answered in time.</summary>
    static async Task<double?> HonestSearchAsync(HostileServer server)
    {
        var start = Stopwatch.GetTimestamp();
        using var client = new HttpClient(HostileServer.From(HostileServer.Source(Block, 200)))
        {
            BaseAddress = new Uri(server.Address, StoreWire.Path),
            Timeout = TimeSpan.FromSeconds(10),
        };
        try
        {
            using var content = new StringContent(Search, Encoding.UTF8, "application/json");
            using var response = await client.PostAsync(nameof(FindLeagueRivals), content);
            await response.Content.ReadAsByteArrayAsync();
            return response.IsSuccessStatusCode ? Stopwatch.GetElapsedTime(start).TotalSeconds : null;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }

    /// <summary>What one slow reader held: for how long, and how many answers it began to read.</summary>
    sealed record Reading(double Seconds, int Answers);

    static async Task<Reading> ReadSlowlyAsync(IPAddress source, int port, int requests, CancellationToken ending)
    {
        var start = Stopwatch.GetTimestamp();
        var answers = 0;
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = ReceiveWindow,
            NoDelay = true,
        };
        try
        {
            socket.Bind(new IPEndPoint(source, 0));
            await socket.ConnectAsync(IPAddress.Loopback, port, ending);
            var body = Encoding.UTF8.GetBytes(Search);
            var one = Encoding.ASCII.GetBytes(
                $"POST {StoreWire.Path}{nameof(FindLeagueRivals)} HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
                $"Content-Type: application/json\r\nContent-Length: {body.Length}\r\n\r\n{Search}");
            var all = Enumerable.Repeat(one, requests).SelectMany(bytes => bytes).ToArray();
            var sending = socket.SendAsync(all, ending).AsTask();

            var piece = new byte[BytesPerSecond];
            while (!ending.IsCancellationRequested)
            {
                var got = await socket.ReceiveAsync(piece, ending);
                if (got == 0)
                    break;
                answers += CountAnswers(piece.AsSpan(0, got));
                await Task.Delay(1000, ending);
            }
            _ = sending.ContinueWith(_ => { }, TaskScheduler.Default);
        }
        catch (Exception error) when (error is SocketException or IOException or OperationCanceledException)
        {
            // The server closed the line, or the attack is over.
        }
        return new(Stopwatch.GetElapsedTime(start).TotalSeconds, answers);
    }

    static int CountAnswers(ReadOnlySpan<byte> bytes)
    {
        var count = 0;
        for (var at = bytes.IndexOf("HTTP/1.1 "u8); at >= 0; at = bytes.IndexOf("HTTP/1.1 "u8))
        {
            count++;
            bytes = bytes[(at + 1)..];
        }
        return count;
    }
}
