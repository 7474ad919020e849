using System.Diagnostics;
using Dolvane.Online.Rooms;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// One address that keeps making rooms, to be the rival of every newcomer, and rooms whose makers are gone: a newcomer must
/// meet the honest player who is waiting.
/// </summary>
sealed class Squatting : IHostileAttack
{
    const int Block = 40;
    const int SquatterSockets = 60;
    const int DeadRooms = 10;
    const string Squatter = "squatter";
    const string GoneRoom = "HEAD_SOCCER_gone";

    public string Name => "squatting";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var rounds = isShort ? 3 : 8;
        using var squatterAddress = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 0)));
        var squatter = new List<RawRoomSocket>();
        var dead = new List<RawRoomSocket>();
        var invokers = new List<HttpMessageInvoker>();
        HttpMessageInvoker Address(int number)
        {
            invokers.Add(new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, number))));
            return invokers[^1];
        }

        var deadOffered = false;
        try
        {
            // Rooms whose makers stop answering the server, each from an address of its own.
            for (var number = 0; number < DeadRooms; number++)
            {
                if (await RawRoomSocket.OpenAsync(server, Address(100 + number), reads: false) is { } gone)
                {
                    dead.Add(gone);
                    await gone.SendAsync(new Hello("v1.0"));
                    await gone.SendAsync(new Create($"{GoneRoom}{number}", Squatter));
                }
            }

            var madeAt = Stopwatch.GetTimestamp();
            do
            {
                await Task.Delay(TimeSpan.FromSeconds(1));
                using var probe = await RawRoomSocket.OpenAsync(server, Address(99));
                deadOffered = probe is not null && (await OfferedAsync(probe))?.StartsWith(GoneRoom, StringComparison.Ordinal) == true;
            }
            while (deadOffered && Stopwatch.GetElapsedTime(madeAt) < RoomSocketGrace);
            var deadSeconds = Math.Round(Stopwatch.GetElapsedTime(madeAt).TotalSeconds);
            dead.ForEach(socket => socket.Dispose());

            var rooms = await SquatAsync(server, squatterAddress, squatter, SquatterSockets);
            var met = 0;
            for (var round = 0; round < rounds; round++)
            {
                using var waiter = await RawRoomSocket.OpenAsync(server, Address(1 + 2 * round));
                using var newcomer = await RawRoomSocket.OpenAsync(server, Address(2 + 2 * round));
                if (waiter is null || newcomer is null)
                    continue;

                await waiter.SendAsync(new Hello("v1.0"));
                await waiter.SendAsync(new Create($"HEAD_SOCCER_waiter{round}", "waiter"));
                await waiter.NextAsync<Joined>();

                // The squatter keeps making new rooms, so that its own are always the newest: it lets its oldest sockets
                // go, to stay within what one address may hold, and makes rooms with new ones.
                squatter.Take(2).ToList().ForEach(socket => socket.Dispose());
                squatter.RemoveRange(0, Math.Min(2, squatter.Count));
                rooms += await SquatAsync(server, squatterAddress, squatter, 2);
                if (await ChooseAsync(newcomer) == Squatter)
                    met++;
            }

            var accepted = met + (deadOffered ? 1 : 0);
            var findings = new { squatterRooms = rooms, newcomersToSquatter = met, deadRoomOffered = deadOffered, deadSeconds };
            return new(
                $"{SquatterSockets} sockets from one address that make rooms and keep making them, {rounds} newcomers while an " +
                $"honest player waits, {DeadRooms} rooms whose makers stopped answering",
                rounds + 1, accepted, accepted == 0, findings);
        }
        finally
        {
            squatter.ForEach(socket => socket.Dispose());
            dead.ForEach(socket => socket.Dispose());
            invokers.ForEach(invoker => invoker.Dispose());
        }
    }

    /// <summary>
    /// Long enough for the server to drop a maker who does not answer its pings: it sends one, waits for the answer, and sees
    /// that none came at a later tick. That is still well before such a room would have waited as long as a lobby does.
    /// </summary>
    static readonly TimeSpan RoomSocketGrace = 3 * RoomSocket.PingInterval + RoomSocket.Patience + TimeSpan.FromSeconds(2);

    /// <summary>Answers how many rooms the server let the squatter make.</summary>
    static async Task<int> SquatAsync(HostileServer server, HttpMessageInvoker from, List<RawRoomSocket> squatter, int sockets)
    {
        var made = 0;
        for (var number = 0; number < sockets; number++)
        {
            if (await RawRoomSocket.OpenAsync(server, from) is not { } socket)
                continue;

            squatter.Add(socket);
            await socket.SendAsync(new Hello("v1.0"));
            await socket.SendAsync(new Create($"HEAD_SOCCER{Guid.NewGuid():N}", Squatter));
            // A refused room is told at once; the server drops the socket that is left in the lobby soon after.
            if (await socket.NextAsync<RoomMessage>(TimeSpan.FromSeconds(1), answer => answer is Joined or CreateFailed) is Joined)
                made++;
        }
        return made;
    }

    /// <summary>Does what the game's lobby does with its list, and answers the name of the rival it met.</summary>
    static async Task<string?> ChooseAsync(RawRoomSocket newcomer)
    {
        if (await OfferedAsync(newcomer) is not { } room)
            return null;

        await newcomer.SendAsync(new Join(room, "newcomer"));
        return (await newcomer.NextAsync<Joined>())?.RivalName;
    }

    /// <summary>The room that the game's lobby would join from its list.</summary>
    static async Task<string?> OfferedAsync(RawRoomSocket newcomer)
    {
        await newcomer.SendAsync(new Hello("v1.0"));
        var list = await newcomer.NextAsync<RoomList>();
        return list?.Rooms.LastOrDefault(room => room is { IsOpen: true, IsVisible: true, PlayerCount: not RoomRelay.RoomSize })?.Name;
    }
}
