using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Dolvane.Online.Rooms;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// As many connections from a handful of addresses as each may open, more than the server holds in all, which never
/// finish a request: a newcomer from elsewhere must be served within a few seconds while they stay.
/// </summary>
abstract class SlowConnections : IHostileAttack
{
    const int Addresses = 11;
    const int PerAddress = 64;

    /// <summary>A few seconds: longer than any limit on an idle connection, and shorter than a newcomer gives up.</summary>
    static readonly TimeSpan Served = TimeSpan.FromSeconds(10);

    public abstract string Name { get; }

    protected abstract int Block { get; }

    protected abstract string What { get; }

    /// <summary>What the connection sends first; null for nothing.</summary>
    protected abstract string? Head { get; }

    /// <summary>Whether it sends one more header line every second, so that its request is never done.</summary>
    protected virtual bool Trickles => true;

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var seconds = isShort ? 12 : 140;
        using var ending = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var lines = new List<Task<double>>();
        for (var number = 0; number < Addresses * PerAddress; number++)
            lines.Add(HoldAsync(HostileServer.Source(Block, number % Addresses), server.Address.Port, ending.Token));
        await Task.Delay(TimeSpan.FromSeconds(1));

        var wait = await NewcomerWaitAsync(server, TimeSpan.FromSeconds(seconds - 2));
        var heldFor = await Task.WhenAll(lines);
        return new(
            $"{lines.Count} connections from {Addresses} addresses that {What}, and a newcomer",
            lines.Count, heldFor.Count(held => held >= Served.TotalSeconds), wait < Served,
            new
            {
                newcomerSeconds = wait is { } waited ? Math.Round(waited.TotalSeconds, 1) : (double?)null,
                longestHeldSeconds = Math.Round(heldFor.Max(), 1),
            });
    }

    /// <summary>How long a newcomer took to be served; null when it was not within the patience.</summary>
    protected virtual async Task<TimeSpan?> NewcomerWaitAsync(HostileServer server, TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        using var client = new HttpClient(HostileServer.From(HostileServer.Source(Block, 200)))
        {
            BaseAddress = new Uri(server.Address, StoreWire.Path),
            Timeout = patience,
        };
        while (Stopwatch.GetElapsedTime(start) < patience)
        {
            try
            {
                using var content = new StringContent("{}", Encoding.UTF8, "application/json");
                using var response = await client.PostAsync(nameof(SyncTime), content);
                if (response.IsSuccessStatusCode)
                    return Stopwatch.GetElapsedTime(start);
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
            {
                // Turned away or not answered: a game would try again.
            }
            await Task.Delay(200);
        }
        return null;
    }

    /// <summary>Holds a connection until the server closes it or the attack ends; answers for how long it stood.</summary>
    async Task<double> HoldAsync(IPAddress source, int port, CancellationToken ending)
    {
        var start = Stopwatch.GetTimestamp();
        using var client = new TcpClient(new IPEndPoint(source, 0));
        try
        {
            await client.ConnectAsync(IPAddress.Loopback, port, ending);
            var stream = client.GetStream();
            var reading = stream.ReadAsync(new byte[1024], ending).AsTask();
            if (Head is { } head)
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), ending);
            for (var line = 0; !reading.IsCompleted; line++)
            {
                await Task.WhenAny(reading, Task.Delay(1000, ending));
                if (Trickles && !reading.IsCompleted && !ending.IsCancellationRequested)
                    await stream.WriteAsync(Encoding.ASCII.GetBytes($"X-Line-{line}: {line}\r\n"), ending);
                ending.ThrowIfCancellationRequested();
            }
        }
        catch (Exception error) when (error is SocketException or IOException or OperationCanceledException)
        {
            // The server closed the line, or the attack is over.
        }
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}

/// <summary>Connections that send nothing at all.</summary>
class IdleFlood : SlowConnections
{
    public override string Name => "idle-flood";
    protected override int Block => 63;
    protected override string What => "send nothing";
    protected override string? Head => null;
    protected override bool Trickles => false;
}

/// <summary>Store requests whose headers come a line a second.</summary>
sealed class SlowHeaders : SlowConnections
{
    public override string Name => "slow-headers";
    protected override int Block => 64;
    protected override string What => "send a store request's headers a line a second";
    protected override string? Head => $"POST {StoreWire.Path}SyncTime HTTP/1.1\r\nHost: 127.0.0.1\r\n";
}

/// <summary>Room socket upgrades whose headers come a line a second; the newcomer wants a room socket too.</summary>
sealed class SlowUpgrades : SlowConnections
{
    public override string Name => "slow-upgrades";
    protected override int Block => 65;
    protected override string What => "ask for a room socket a header line a second";

    protected override string? Head =>
        $"GET {RoomSocket.Path} HTTP/1.1\r\nHost: 127.0.0.1\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n" +
        "Sec-WebSocket-Version: 13\r\nSec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\n";

    protected override async Task<TimeSpan?> NewcomerWaitAsync(HostileServer server, TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        using var from = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 200)));
        while (Stopwatch.GetElapsedTime(start) < patience)
        {
            using var socket = await RawRoomSocket.OpenAsync(server, from);
            if (socket is not null)
            {
                await socket.SendAsync(new RoomMessage.Hello(Dolvane.Game.HeadMatch.RoomService.Version));
                if (await socket.NextAsync<RoomMessage.RoomList>() is not null)
                    return Stopwatch.GetElapsedTime(start);
            }
            await Task.Delay(200);
        }
        return null;
    }
}

/// <summary>
/// Connections that send nothing, and a newcomer that is the game's own store client asking once, as a player's press does:
/// it must be served without the player being told of a failure.
/// </summary>
sealed class IdleFloodGame : IdleFlood
{
    public override string Name => "idle-flood-game";
    protected override int Block => 68;
    protected override string What => "send nothing, while the game's own store client asks once";

    protected override async Task<TimeSpan?> NewcomerWaitAsync(HostileServer server, TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        using var store = server.Store();
        try
        {
            await store.SendAsync(new SyncTime());
            return Stopwatch.GetElapsedTime(start);
        }
        catch (StoreException)
        {
            return null;
        }
    }
}
