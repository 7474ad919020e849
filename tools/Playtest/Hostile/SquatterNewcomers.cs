using System.Diagnostics;
using Dolvane.Game.HeadMatch;
using Dolvane.Online.Rooms;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// One address that keeps two rooms waiting at all times, and ten newcomers from elsewhere who come one after another and
/// do what the game's lobby does: join the room they are offered, or make one. The address may meet a few of them, and
/// the rest must meet each other.
/// </summary>
sealed class SquatterNewcomers : IHostileAttack
{
    const int Block = 67;
    const int Newcomers = 10;
    const int Rooms = 2;
    const string Squatter = "squatter";

    public string Name => "squatter-newcomers";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        using var squatterAddress = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 0)));
        var invokers = new List<HttpMessageInvoker>();
        var squatter = new List<RawRoomSocket>();
        var newcomers = new List<(RawRoomSocket Socket, long Start, Task<TimeSpan?> Met)>();
        var met = 0;

        // Those who made rooms of their own wait a little for the newcomers after them, and then no more.
        using var over = new CancellationTokenSource();
        try
        {
            for (var number = 0; number < Newcomers; number++)
            {
                await KeepRoomsAsync(server, squatterAddress, squatter);
                invokers.Add(new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 1 + number))));
                if (await RawRoomSocket.OpenAsync(server, invokers[^1]) is not { } newcomer)
                    continue;

                var start = Stopwatch.GetTimestamp();
                if (await EnterAsync(newcomer, number) == Squatter)
                    met++;
                newcomers.Add((newcomer, start, MetAsync(newcomer, start, over.Token)));
                await Task.Delay(TimeSpan.FromSeconds(isShort ? 0.5 : 1.5));
            }

            over.CancelAfter(TimeSpan.FromSeconds(2));
            var waits = new List<double>();
            foreach (var (_, _, meeting) in newcomers)
                waits.Add((await meeting)?.TotalSeconds ?? double.PositiveInfinity);
            var median = waits.Order().ElementAt(waits.Count / 2);
            return new(
                $"one address that keeps {Rooms} rooms waiting, and {Newcomers} newcomers one after another",
                Newcomers, met, met <= RoomRelay.BusyMatches,
                new
                {
                    newcomersToSquatter = met,
                    newcomersWhoMetAnyone = waits.Count(double.IsFinite),
                    newcomerSeconds = double.IsFinite(median) ? Math.Round(median, 1) : (double?)null,
                    longestMeetingSeconds = Math.Round(waits.Where(double.IsFinite).DefaultIfEmpty(0).Max(), 1),
                });
        }
        finally
        {
            squatter.ForEach(socket => socket.Dispose());
            newcomers.ForEach(newcomer => newcomer.Socket.Dispose());
            invokers.ForEach(invoker => invoker.Dispose());
        }
    }

    /// <summary>Makes rooms until the address has two waiting, letting its oldest sockets go to stay within its
    /// share.</summary>
    static async Task KeepRoomsAsync(HostileServer server, HttpMessageInvoker from, List<RawRoomSocket> squatter)
    {
        squatter.RemoveAll(socket =>
        {
            if (socket.IsOpen)
                return false;
            socket.Dispose();
            return true;
        });
        while (squatter.Count(socket => !socket.HasRival) < Rooms)
        {
            if (squatter.Count >= 6)
            {
                squatter[0].Dispose();
                squatter.RemoveAt(0);
            }
            if (await RawRoomSocket.OpenAsync(server, from) is not { } socket)
                return;
            squatter.Add(socket);
            await socket.SendAsync(new Hello(RoomService.Version));
            await socket.SendAsync(new Create($"HEAD_SOCCER{Guid.NewGuid():N}", Squatter));
            if (await socket.NextAsync<Joined>(TimeSpan.FromSeconds(1)) is null)
                return;
        }
    }

    /// <summary>Does what the game's lobby does with its list; answers the rival's name when it joined a room.</summary>
    static async Task<string?> EnterAsync(RawRoomSocket newcomer, int number)
    {
        await newcomer.SendAsync(new Hello(RoomService.Version));
        var list = await newcomer.NextAsync<RoomList>();
        var free = list?.Rooms.LastOrDefault(
            room => room is { IsOpen: true, IsVisible: true, PlayerCount: not RoomRelay.RoomSize });
        await newcomer.SendAsync(
            free is null ? new Create($"HEAD_SOCCER_newcomer{number}", "newcomer") : new Join(free.Name, "newcomer"));
        return (await newcomer.NextAsync<Joined>())?.RivalName;
    }

    /// <summary>How long the newcomer took to have a rival, within what a lobby waits; null when none came.</summary>
    static async Task<TimeSpan?> MetAsync(RawRoomSocket newcomer, long start, CancellationToken over)
    {
        while (!newcomer.HasRival && !over.IsCancellationRequested
            && Stopwatch.GetElapsedTime(start) < RoomRelay.WaitingPatience)
            await Task.Delay(10);
        return newcomer.HasRival ? Stopwatch.GetElapsedTime(start) : null;
    }
}
