using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Dolvane.Game.HeadMatch;
using Dolvane.Online.Rooms;
using Dolvane.Online.Store;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Four networks of three addresses each open 64 connections from every address, more than the server holds in all, and
/// keep each alive with a request that the server answers every 3.5 s, under the idle limit: half of them ask for the
/// rooms without an upgrade, half for the time as a game does. Newcomers from elsewhere, the game's own store client and a
/// room socket in turn, must each be served within the 8 s that a game retries an unheard request.
/// </summary>
sealed class KeptAliveNetworks : IHostileAttack
{
    const int Block = 157;
    const int Networks = 4;
    const int AddressesEach = 3;
    const int PerAddress = 64;
    static readonly TimeSpan Pace = TimeSpan.FromSeconds(3.5);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    static readonly byte[] Rooms = Encoding.ASCII.GetBytes($"GET {RoomSocket.Path} HTTP/1.1\r\nHost: a\r\n\r\n");
    static readonly byte[] Time = Encoding.ASCII.GetBytes(
        $"POST {StoreWire.Path}{nameof(SyncTime)} HTTP/1.1\r\nHost: a\r\nContent-Type: application/json\r\nContent-Length: 2\r\n\r\n{{}}");

    public string Name => "kept-alive-networks";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var seconds = isShort ? 16 : 45;
        using var ending = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var asked = 0;
        var lines = new List<Task>();
        for (var network = 0; network < Networks; network++)
        {
            for (var number = 0; number < AddressesEach * PerAddress; number++)
            {
                var source = HostileServer.Source(Block + network, number % AddressesEach);
                lines.Add(AskAsync(source, number % 2 == 0 ? Rooms : Time));
            }
        }
        await Task.Delay(TimeSpan.FromSeconds(4));

        var storeWaits = new List<double?>();
        var socketWaits = new List<double?>();
        for (var number = 0; seconds - 4 - (storeWaits.Count + socketWaits.Count) * 2 > Patience.TotalSeconds; number++)
        {
            if (number % 2 == 0)
                storeWaits.Add(await StoreNewcomerAsync(server));
            else
                socketWaits.Add(await SocketNewcomerAsync(server, number));
            await Task.Delay(TimeSpan.FromSeconds(1));
        }
        await Task.WhenAll(lines);

        var served = storeWaits.Concat(socketWaits).Count(wait => wait is not null);
        var tried = storeWaits.Count + socketWaits.Count;
        return new(
            $"{Networks} networks of {AddressesEach} addresses with {PerAddress} connections each, kept alive by a request every " +
            $"{Pace.TotalSeconds} s that the server answers, for {seconds} s, and newcomers from elsewhere",
            asked, tried - served, served == tried && tried > 0,
            new
            {
                newcomersServed = $"{served} of {tried}",
                storeNewcomerSeconds = storeWaits.Select(Rounded),
                socketNewcomerSeconds = socketWaits.Select(Rounded),
            });

        async Task AskAsync(IPAddress source, byte[] request)
        {
            while (!ending.IsCancellationRequested)
            {
                using var client = new TcpClient(new IPEndPoint(source, 0));
                try
                {
                    await client.ConnectAsync(IPAddress.Loopback, server.Address.Port, ending.Token);
                    var stream = client.GetStream();
                    var answer = new byte[4096];
                    while (!ending.IsCancellationRequested)
                    {
                        await stream.WriteAsync(request, ending.Token);
                        Interlocked.Increment(ref asked);
                        if (await stream.ReadAsync(answer, ending.Token) == 0)
                            break;
                        await Task.Delay(Pace, ending.Token);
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

    static double? Rounded(double? seconds) => seconds is { } taken ? Math.Round(taken, 2) : null;

    /// <summary>How long the game's own store client took to be answered, with its own retries; null when it never was.</summary>
    static async Task<double?> StoreNewcomerAsync(HostileServer server)
    {
        var start = Stopwatch.GetTimestamp();
        using var store = server.Store();
        try
        {
            await store.SendAsync(new SyncTime());
            return Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        catch (StoreException)
        {
            return null;
        }
    }

    /// <summary>How long a room socket from elsewhere took to be greeted with the rooms; null when it never was.</summary>
    static async Task<double?> SocketNewcomerAsync(HostileServer server, int number)
    {
        var start = Stopwatch.GetTimestamp();
        using var from = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block + Networks, number)));
        while (Stopwatch.GetElapsedTime(start) < Patience)
        {
            using var socket = await RawRoomSocket.OpenAsync(server, from);
            if (socket is not null)
            {
                await socket.SendAsync(new Hello(RoomService.Version));
                if (await socket.NextAsync<RoomList>(TimeSpan.FromSeconds(2)) is not null)
                    return Stopwatch.GetElapsedTime(start).TotalSeconds;
            }
            await Task.Delay(TimeSpan.FromMilliseconds(250));
        }
        return null;
    }
}
