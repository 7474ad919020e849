using System.Diagnostics;
using Dolvane.Game.HeadMatch;
using Dolvane.Online.Rooms;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Room sockets that say hello and then neither wait in a room nor play, as many as each of enough addresses may open to
/// take every socket that the server holds, two of each address's in rooms of their own: a newcomer must soon be let in.
/// </summary>
sealed class GreetedSockets : IHostileAttack
{
    const int Block = 66;
    const int Addresses = 42;
    const int PerAddress = 8;
    const int RoomsPerAddress = 2;

    static readonly TimeSpan Served = TimeSpan.FromSeconds(10);

    public string Name => "greeted-sockets";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var patience = TimeSpan.FromSeconds(isShort ? 20 : 60);
        var invokers = Enumerable.Range(0, Addresses)
            // Each address of a network of its own, so that together they could take every socket; the newcomer comes from
            // another network, as a neighbour of a network that holds its share of sockets waits with it.
            .Select(number => new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 250 * number))))
            .ToList();
        var sockets = new List<RawRoomSocket>();
        try
        {
            var opening = Enumerable.Range(0, Addresses * PerAddress).Select(async number =>
            {
                if (await RawRoomSocket.OpenAsync(server, invokers[number % Addresses]) is not { } socket)
                    return null;
                await socket.SendAsync(new Hello(RoomService.Version));
                if (number / Addresses < RoomsPerAddress)
                    await socket.SendAsync(new Create($"HEAD_SOCCER_greeted{number}", "greeted"));
                return socket;
            });
            sockets.AddRange((await Task.WhenAll(opening)).OfType<RawRoomSocket>());

            var start = Stopwatch.GetTimestamp();
            TimeSpan? wait = null;
            using var from = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 250 * Addresses)));
            while (wait is null && Stopwatch.GetElapsedTime(start) < patience)
            {
                using var newcomer = await RawRoomSocket.OpenAsync(server, from);
                if (newcomer is not null)
                {
                    await newcomer.SendAsync(new Hello(RoomService.Version));
                    if (await newcomer.NextAsync<RoomList>() is not null)
                        wait = Stopwatch.GetElapsedTime(start);
                }
                await Task.Delay(200);
            }

            var kept = sockets.Count(socket => socket.IsOpen);
            return new(
                $"{Addresses * PerAddress} room sockets from {Addresses} addresses that greet and stay, " +
                $"{RoomsPerAddress} of each address's in rooms of their own, and a newcomer",
                sockets.Count, kept, wait < Served,
                new { newcomerSeconds = wait is { } waited ? Math.Round(waited.TotalSeconds, 1) : (double?)null });
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
            invokers.ForEach(invoker => invoker.Dispose());
        }
    }
}
