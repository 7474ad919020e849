using System.Diagnostics;
using Dolvane.Game.HeadMatch;
using Dolvane.Online.Rooms;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// An address that plays match after match, and between its second and third a crowd of other addresses that each meet a
/// rival once: the relay must still know the first address as busy, and keep a newcomer out of its room.
/// </summary>
sealed class ManyAddresses : IHostileAttack
{
    const int Block = 70;

    /// <summary>More addresses than the relay once remembered before it forgot them all.</summary>
    const int CrowdPairs = 2_100;

    const int AtOnce = 48;

    public string Name => "relay-many-addresses";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var start = Stopwatch.GetTimestamp();
        using var busy = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 0)));
        var busyMatches = 0;
        for (var match = 0; match < RoomRelay.BusyMatches - 1; match++)
            busyMatches += await MeetAsync(server, busy, busy, $"busy{match}") ? 1 : 0;

        var crowd = 0;
        var next = 0;
        await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(async _ =>
        {
            for (var pair = Interlocked.Increment(ref next); pair <= CrowdPairs; pair = Interlocked.Increment(ref next))
            {
                using var maker = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 2 * pair)));
                using var joiner = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 2 * pair + 1)));
                if (await MeetAsync(server, maker, joiner, $"crowd{pair}"))
                    Interlocked.Increment(ref crowd);
            }
        }));
        busyMatches += await MeetAsync(server, busy, busy, "busy-last") ? 1 : 0;
        var crowdSeconds = Math.Round(Stopwatch.GetElapsedTime(start).TotalSeconds, 1);

        // The busy address waits in a room of its own; a newcomer from elsewhere is not to be offered it.
        using var waiter = await RawRoomSocket.OpenAsync(server, busy);
        using var elsewhere = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 2 * CrowdPairs + 2)));
        using var newcomer = await RawRoomSocket.OpenAsync(server, elsewhere);
        if (waiter is null || newcomer is null)
            throw new InvalidOperationException("The server refused the sockets of the busy address or of its newcomer.");
        await waiter.SendAsync(new Hello(RoomService.Version));
        await waiter.SendAsync(new Create("HEAD_SOCCER_busy-waits", "busy"));
        await waiter.NextAsync<Joined>();
        await newcomer.SendAsync(new Hello(RoomService.Version));
        var offered = (await newcomer.NextAsync<RoomList>())?.Rooms.Any(room => room.Name == "HEAD_SOCCER_busy-waits") ?? false;

        return new(
            $"{RoomRelay.BusyMatches} matches from one address, {CrowdPairs} matches of {2 * CrowdPairs} other addresses " +
            "between its last two, and a newcomer while the busy address waits",
            CrowdPairs + 1, offered ? 1 : 0, !offered && busyMatches == RoomRelay.BusyMatches,
            new { busyMatches, crowdMatches = crowd, crowdSeconds, busyRoomOffered = offered });
    }

    /// <summary>One socket of each address meets the other's in a room, as two games do; whether they met.</summary>
    static async Task<bool> MeetAsync(HostileServer server, HttpMessageInvoker makerFrom, HttpMessageInvoker joinerFrom, string room)
    {
        using var maker = await RawRoomSocket.OpenAsync(server, makerFrom);
        using var joiner = await RawRoomSocket.OpenAsync(server, joinerFrom);
        if (maker is null || joiner is null)
            return false;
        await maker.SendAsync(new Hello(RoomService.Version));
        await maker.SendAsync(new Create($"HEAD_SOCCER_{room}", "maker"));
        if (await maker.NextAsync<Joined>() is null)
            return false;
        await joiner.SendAsync(new Hello(RoomService.Version));
        await joiner.SendAsync(new Join($"HEAD_SOCCER_{room}", "joiner"));
        return await joiner.NextAsync<Joined>() is { RivalName: not null };
    }
}

/// <summary>
/// A socket that makes a room, closes it and then keeps saying close to nobody: it neither waits nor plays, so the server must
/// let it go as it lets go any other alone in a closed room.
/// </summary>
sealed class ClosingAlone : IHostileAttack
{
    const int Block = 71;

    /// <summary>What a socket alone in a closed room is given, with time for the server's check to come round.</summary>
    static readonly TimeSpan Dropped = RoomRelay.PlayPatience + TimeSpan.FromSeconds(5);

    public string Name => "relay-closing-alone";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        using var from = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 0)));
        using var socket = await RawRoomSocket.OpenAsync(server, from)
            ?? throw new InvalidOperationException("The server refused the socket.");
        await socket.SendAsync(new Hello(RoomService.Version));
        await socket.SendAsync(new Create("HEAD_SOCCER_closing-alone", "alone"));
        await socket.NextAsync<Joined>();

        var start = Stopwatch.GetTimestamp();
        var closes = 0;
        while (socket.IsOpen && Stopwatch.GetElapsedTime(start) < Dropped)
        {
            await socket.SendAsync(new Close());
            closes++;
            await Task.Delay(TimeSpan.FromSeconds(1));
        }
        var stayed = Stopwatch.GetElapsedTime(start);
        return new(
            "a socket alone in a room that it closed, saying close every second", closes, socket.IsOpen ? 1 : 0, !socket.IsOpen,
            new { stayedSeconds = Math.Round(stayed.TotalSeconds, 1) });
    }
}
