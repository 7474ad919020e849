using System.Diagnostics;
using Dolvane.Game.HeadMatch;
using Dolvane.Online.Rooms;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Sockets that say hello and make a room just as the relay gives up on a greeted socket that has not chosen, a few
/// milliseconds either side of it, and are then closed: a room that one of them made while the relay dropped it would stay
/// with nobody in it. Newcomers then come, as lobbies do: none may be offered such a room.
/// </summary>
sealed class GhostRooms : IHostileAttack
{
    const int Block = 90;
    const int Networks = 5;
    const int PerNetwork = 8;
    const string Ghost = "HEAD_SOCCER_ghost";

    /// <summary>How far either side of the relay's patience the rooms are made, one millisecond apart.</summary>
    const int SpreadMs = PerNetwork * Networks / 2;

    public string Name => "relay-ghost-rooms";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var rounds = isShort ? 3 : 10;
        var (made, dropped, newcomers, toGhosts) = (0, 0, 0, 0);
        using var from = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block + Networks, 0)));
        for (var round = 0; round < rounds; round++)
        {
            var tries = await Task.WhenAll(Enumerable.Range(0, Networks * PerNetwork).Select(number => TryAsync(server, round, number)));
            made += tries.Count(isMade => isMade);
            dropped += tries.Count(isMade => !isMade);

            // The round's sockets are all gone, once the server has seen them go: a room of theirs that is still offered has
            // nobody in it.
            await Task.Delay(TimeSpan.FromMilliseconds(500));
            for (var more = true; more;)
            {
                newcomers++;
                more = await MeetsGhostAsync(server, from);
                toGhosts += more ? 1 : 0;
            }
        }

        return new(
            $"{rounds} rounds of {Networks * PerNetwork} sockets of {Networks} networks that make a room within {SpreadMs} ms " +
            $"either side of the {RoomRelay.LobbyPatience.TotalSeconds} s that a greeted socket may take to choose, and newcomers after",
            rounds * Networks * PerNetwork, toGhosts, toGhosts == 0,
            new { roomsMade = made, socketsDroppedFirst = dropped, newcomers, newcomersOfferedAGhostRoom = toGhosts });
    }

    /// <summary>Does what a lobby does with the room it is offered; whether that was one of the attack's.</summary>
    static async Task<bool> MeetsGhostAsync(HostileServer server, HttpMessageInvoker from)
    {
        using var newcomer = await RawRoomSocket.OpenAsync(server, from)
            ?? throw new InvalidOperationException("The server refused a newcomer.");
        await newcomer.SendAsync(new Hello(RoomService.Version));
        var list = await newcomer.NextAsync<RoomList>();
        if (list?.Rooms is not [{ Name: var offered }] || !offered.StartsWith(Ghost, StringComparison.Ordinal))
            return false;
        await newcomer.SendAsync(new Join(offered, "newcomer"));
        await newcomer.NextAsync<Joined>();
        return true;
    }

    /// <summary>Says hello, makes a room about when its patience runs out, and goes; whether the room was made.</summary>
    static async Task<bool> TryAsync(HostileServer server, int round, int number)
    {
        var source = HostileServer.Source(Block + number % Networks, number / Networks + PerNetwork * (round % 20));
        using var from = new HttpMessageInvoker(HostileServer.From(source));
        using var socket = await RawRoomSocket.OpenAsync(server, from);
        if (socket is null)
            return false;
        await socket.SendAsync(new Hello(RoomService.Version));
        var greeted = Stopwatch.GetTimestamp();
        var at = RoomRelay.LobbyPatience + TimeSpan.FromMilliseconds(number - SpreadMs);
        if (at - Stopwatch.GetElapsedTime(greeted) is { Ticks: > 0 } left)
            await Task.Delay(left);
        await socket.SendAsync(new Create($"{Ghost}{round}-{number}", "ghost"));
        return await socket.NextAsync<Created>(TimeSpan.FromSeconds(1)) is not null;
    }
}
