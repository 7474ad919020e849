using System.Diagnostics;
using System.Net.WebSockets;
using Dolvane.Game.HeadMatch;
using Dolvane.Online.Rooms;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Room sockets of a few addresses, each in a room of its own, that send pings as fast as the line takes them and open
/// again a second after they are closed, while an honest pair in a room trades a record back and forth: the server answers every
/// ping itself, so it must count them, and the pair's round trips must stay as short as before the flood.
/// </summary>
sealed class PingFlood : IHostileAttack
{
    const int Block = 84;
    const int Addresses = 4;
    const int PerAddress = 4;
    const int RoundTrips = 400;

    /// <summary>Pings written at once, so that what the flood costs is the server's, not the flooder's.</summary>
    const int PingsAWrite = 100;

    public string Name => "relay-ping-flood";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var roundTrips = isShort ? RoundTrips / 2 : RoundTrips;
        var (host, guest) = await PairAsync(server);
        using var _ = host;
        using var __ = guest;
        var quiet = await RoundTripsAsync(host, guest, roundTrips);

        using var over = new CancellationTokenSource();
        var flood = new Flood();
        var flooding = Enumerable.Range(0, Addresses * PerAddress)
            .Select(number => FloodAsync(server, number, flood, over.Token))
            .ToList();
        await Task.Delay(TimeSpan.FromSeconds(1));
        var flooded = await RoundTripsAsync(host, guest, roundTrips);
        await over.CancelAsync();
        await Task.WhenAll(flooding);

        var (quietP50, quietP99) = Percentiles.Of([.. quiet.Order()]);
        var (floodedP50, floodedP99) = flooded.Count > 0 ? Percentiles.Of([.. flooded.Order()]) : (-1, -1);
        var holds = flooded.Count == roundTrips && flood.Dropped > 0 && floodedP99 <= 2 * quietP99 + 10;
        return new(
            $"{Addresses * PerAddress} sockets of {Addresses} addresses that send pings without end, opening again a " +
            $"second after they are closed, beside a pair that trades {roundTrips} records back and forth",
            flood.Pings, flood.Pings - flood.Dropped, holds,
            new
            {
                pings = flood.Pings,
                floodersOpened = flood.Opened,
                floodersDropped = flood.Dropped,
                quietRoundTripMs = new { p50 = quietP50, p99 = quietP99 },
                floodedRoundTripMs = new { p50 = floodedP50, p99 = floodedP99 },
                floodedRoundTrips = flooded.Count,
            });
    }

    /// <summary>Two game sockets in one room, as two games that have met.</summary>
    static async Task<(ClientWebSocket Host, ClientWebSocket Guest)> PairAsync(HostileServer server)
    {
        using var from = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block + Addresses, 0)));
        var host = await server.TryOpenSocketAsync(from, CancellationToken.None)
            ?? throw new InvalidOperationException("The server refused the honest host.");
        var guest = await server.TryOpenSocketAsync(from, CancellationToken.None)
            ?? throw new InvalidOperationException("The server refused the honest guest.");
        var room = $"HEAD_SOCCER_pair{Guid.NewGuid():N}";
        await SendAsync(host, new Hello(RoomService.Version));
        await SendAsync(host, new Create(room, "host"));
        await UntilAsync<Joined>(host);
        await SendAsync(guest, new Hello(RoomService.Version));
        await SendAsync(guest, new Join(room, "guest"));
        await UntilAsync<Joined>(guest);
        await UntilAsync<PlayerEntered>(host);
        return (host, guest);
    }

    /// <summary>The host sends a record, the guest sends it back; the milliseconds that each took, as many as came back.</summary>
    static async Task<List<double>> RoundTripsAsync(ClientWebSocket host, ClientWebSocket guest, int count)
    {
        var times = new List<double>();
        try
        {
            for (var trip = 0; trip < count; trip++)
            {
                var start = Stopwatch.GetTimestamp();
                await SendAsync(host, new Data([1]));
                await UntilAsync<Data>(guest);
                await SendAsync(guest, new Data([2]));
                await UntilAsync<Data>(host);
                times.Add(Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 2));
                await Task.Delay(TimeSpan.FromMilliseconds(10));
            }
        }
        catch (Exception error) when (error is WebSocketException or TimeoutException)
        {
            // The pair was dropped: fewer round trips than asked for.
        }
        return times;
    }

    static Task SendAsync(ClientWebSocket socket, RoomMessage message) =>
        socket.SendAsync(message.Encode(), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);

    /// <summary>Reads until a message of the kind comes; the reading is what answers the server's pings.</summary>
    static async Task UntilAsync<T>(ClientWebSocket socket) where T : RoomMessage
    {
        var buffer = new byte[4096];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer, patience.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                    throw new TimeoutException("The line was closed.");
                if (RoomMessage.Decode(buffer.AsSpan(0, part.Count)) is T)
                    return;
            }
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"No {typeof(T).Name} came.");
        }
    }

    /// <summary>One flooding socket, opened again whenever the server closes it, until the attack is over.</summary>
    static async Task FloodAsync(HostileServer server, int number, Flood flood, CancellationToken over)
    {
        var source = HostileServer.Source(Block + number % Addresses, 0);
        while (!over.IsCancellationRequested)
        {
            using var socket = await FrameSocket.OpenAsync(server.Address, source);
            if (socket is null)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(100), CancellationToken.None);
                continue;
            }
            flood.Open();
            await socket.SendAsync(new Hello(RoomService.Version));
            await socket.SendAsync(new Create($"HEAD_SOCCER_flood{number}-{Guid.NewGuid():N}", "flood"));
            var sent = 0;
            while (!socket.IsClosed && !over.IsCancellationRequested)
            {
                await socket.PingAsync(PingsAWrite);
                sent += PingsAWrite;
            }
            flood.Sent(sent, dropped: socket.IsClosed);

            // As a client that was dropped tries again: one that comes back at once is a flood of connections instead.
            await HeldRooms.Pause(TimeSpan.FromSeconds(1), over);
        }
    }

    sealed class Flood
    {
        readonly Lock gate = new();

        public int Pings { get; private set; }
        public int Opened { get; private set; }
        public int Dropped { get; private set; }

        public void Open()
        {
            lock (gate)
                Opened++;
        }

        public void Sent(int pings, bool dropped)
        {
            lock (gate)
            {
                Pings += pings;
                Dropped += dropped ? 1 : 0;
            }
        }
    }
}
