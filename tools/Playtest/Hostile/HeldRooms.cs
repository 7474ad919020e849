using System.Diagnostics;
using System.Globalization;
using Dolvane.Game.HeadMatch;
using Dolvane.Online.Rooms;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// From each of 41 addresses, each of a network of its own, four rooms made and joined by name, every socket talking to its
/// rival now and then and answering pings, which together take every room socket that the server holds; a room that is
/// ended is made again at once. A newcomer from elsewhere must be served within seconds once the rooms are older than a
/// match can be.
/// </summary>
sealed class HeldRooms : IHostileAttack
{
    const int Block = 72;
    const int Addresses = 41;
    const int RoomsPerAddress = 4;

    /// <summary>Often enough to be a word to the rival before the relay gives up on a silent one.</summary>
    static readonly TimeSpan Talk = TimeSpan.FromSeconds(20);

    static readonly TimeSpan Served = TimeSpan.FromSeconds(10);

    /// <summary>How late past its life a room may be seen to end: the server's timer, and this side's look every 0.1 s.</summary>
    static readonly TimeSpan Slack = TimeSpan.FromSeconds(3);

    /// <summary>The room's life that the short form gives its server, so that it is over within a minute.</summary>
    static readonly TimeSpan ShortLife = TimeSpan.FromSeconds(20);

    public string Name => "relay-held-rooms";

    public async Task<HostileFinding> RunAsync(HostileServer shared, bool isShort)
    {
        var life = isShort ? ShortLife : TimeSpan.FromMinutes(3);
        string[] options = isShort ? ["--limit", $"Rooms:Life={ShortLife.ToString("c", CultureInfo.InvariantCulture)}"] : [];
        await using var server = await HostileServer.StartAsync(options: options);
        var invokers = Enumerable.Range(0, Addresses)
            .Select(number => new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block, 250 * number))))
            .ToList();
        // Each address of a network of its own, so that together they could take every socket; newcomers come from another.
        using var newcomerAddress = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block + 1, 200)));
        using var over = new CancellationTokenSource();
        var squat = new Squat();
        try
        {
            var pairs = Enumerable.Range(0, Addresses * RoomsPerAddress)
                .Select(number => HoldAsync(server, invokers[number % Addresses], $"HEAD_SOCCER_held{number}", squat, over.Token))
                .ToList();
            var start = Stopwatch.GetTimestamp();
            while (squat.Formed < pairs.Count && Stopwatch.GetElapsedTime(start) < TimeSpan.FromSeconds(30))
                await Task.Delay(100);
            var held = Stopwatch.GetTimestamp();
            var formingSeconds = Math.Round(Stopwatch.GetElapsedTime(start).TotalSeconds, 1);
            var firstRooms = squat.Formed;

            // While the rooms are young they may be matches, and a full relay may refuse a newcomer.
            var young = new List<object>();
            double[] probes = isShort ? [3] : [15, 45, 75];
            foreach (var at in probes)
            {
                await Until(held, TimeSpan.FromSeconds(at));
                young.Add(new { atSeconds = at, served = await TryServeAsync(server, newcomerAddress) });
            }

            // Once they are older than a match can be, newcomers who try again as a player would are to be served, one after
            // another while the squat goes on.
            // The first come as the rooms end, the others once the squatters have made them again.
            double[] later = isShort ? [0, 12, 16] : [0, 20, 40, 60, 90, 120];
            var waits = new List<double?>();
            foreach (var (newcomer, at) in later.Index())
            {
                await Until(held, life + TimeSpan.FromSeconds(at));
                using var from = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block + 1, 201 + newcomer)));
                waits.Add(await NewcomerWaitAsync(server, from));
            }

            await over.CancelAsync();
            await Task.WhenAll(pairs);
            var outlived = squat.OldestSeconds > (life + Slack).TotalSeconds ? 1 : 0;
            return new(
                $"{Addresses} addresses that each make and join {RoomsPerAddress} rooms by name and talk in them every " +
                $"{Talk.TotalSeconds} s, making each again as soon as it ends, and a newcomer once they are " +
                $"{life.TotalSeconds} s old",
                firstRooms, outlived + (squat.Ended - squat.ToldBoth), outlived == 0 && squat.Ended == squat.ToldBoth && waits.All(wait => wait < Served.TotalSeconds),
                new
                {
                    roomLifeSeconds = life.TotalSeconds,
                    squatterRooms = firstRooms,
                    formingSeconds,
                    squatterSockets = 2 * firstRooms,
                    youngRoomNewcomers = young,
                    newcomersAtSecondsPastLife = later,
                    newcomerSeconds = waits,
                    roomsEnded = squat.Ended,
                    endsToldToBoth = squat.ToldBoth,
                    roomsMadeAgain = squat.Formed - firstRooms,
                    oldestRoomSeconds = Math.Round(squat.OldestSeconds, 1),
                });
        }
        finally
        {
            await over.CancelAsync();
            invokers.ForEach(invoker => invoker.Dispose());
        }
    }

    static async Task Until(long from, TimeSpan after)
    {
        var left = after - Stopwatch.GetElapsedTime(from);
        if (left > TimeSpan.Zero)
            await Task.Delay(left);
    }

    /// <summary>How long a newcomer who tries once a second took to be served; null when it was not within a while.</summary>
    static async Task<double?> NewcomerWaitAsync(HostileServer server, HttpMessageInvoker from)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < 3 * Served)
        {
            if (await TryServeAsync(server, from))
                return Math.Round(Stopwatch.GetElapsedTime(start).TotalSeconds, 1);
            await Task.Delay(TimeSpan.FromSeconds(1));
        }
        return null;
    }

    /// <summary>Does what the game's lobby does when nobody waits: says hello and makes a room; whether it got in.</summary>
    public static async Task<bool> TryServeAsync(HostileServer server, HttpMessageInvoker from)
    {
        using var newcomer = await RawRoomSocket.OpenAsync(server, from);
        if (newcomer is null)
            return false;
        await newcomer.SendAsync(new Hello(RoomService.Version));
        if (await newcomer.NextAsync<RoomList>() is null)
            return false;
        await newcomer.SendAsync(new Create($"HEAD_SOCCER_newcomer{Guid.NewGuid():N}", "newcomer"));
        return await newcomer.NextAsync<Joined>() is not null;
    }

    /// <summary>One room of the squat, made and joined from the one address, and made again whenever it ends.</summary>
    static async Task HoldAsync(HostileServer server, HttpMessageInvoker from, string name, Squat squat, CancellationToken over)
    {
        for (var again = 0; !over.IsCancellationRequested; again++)
        {
            using var maker = await RawRoomSocket.OpenAsync(server, from);
            using var joiner = maker is null ? null : await RawRoomSocket.OpenAsync(server, from);
            if (maker is null || joiner is null)
            {
                await Pause(TimeSpan.FromMilliseconds(100), over);
                continue;
            }

            if (!await FormAsync(maker, joiner, $"{name}-{again}"))
                continue;

            var formed = Stopwatch.GetTimestamp();
            squat.Form();
            var talked = formed;
            while (maker.IsOpen && joiner.IsOpen && !over.IsCancellationRequested)
            {
                if (talked == formed || Stopwatch.GetElapsedTime(talked) >= Talk)
                {
                    talked = Stopwatch.GetTimestamp();
                    await maker.SendAsync(new Data([1]));
                    await joiner.SendAsync(new Data([2]));
                }
                await Pause(TimeSpan.FromMilliseconds(100), over);
            }
            // The relay ends both lines of a room together, and each hears of it first.
            var ended = Stopwatch.GetTimestamp();
            while ((maker.IsOpen || joiner.IsOpen) && Stopwatch.GetElapsedTime(ended) < TimeSpan.FromSeconds(2))
                await Task.Delay(10);
            squat.End(formed, maker.RivalLeft && joiner.RivalLeft, over.IsCancellationRequested);
        }
    }

    /// <summary>Makes a room by name with the one socket and joins it with the other; whether they met.</summary>
    public static async Task<bool> FormAsync(RawRoomSocket maker, RawRoomSocket joiner, string room)
    {
        await maker.SendAsync(new Hello(RoomService.Version));
        await maker.SendAsync(new Create(room, "squatter"));
        if (await maker.NextAsync<Joined>() is null)
            return false;
        await joiner.SendAsync(new Hello(RoomService.Version));
        await joiner.SendAsync(new Join(room, "squatter"));
        return await joiner.NextAsync<Joined>() is { RivalName: not null };
    }

    public static async Task Pause(TimeSpan time, CancellationToken over)
    {
        try
        {
            await Task.Delay(time, over);
        }
        catch (OperationCanceledException)
        {
            // The attack is over.
        }
    }

    /// <summary>What became of the squatters' rooms.</summary>
    sealed class Squat
    {
        readonly Lock gate = new();
        long oldestEnded;

        public int Formed { get; private set; }
        public int Ended { get; private set; }
        public int ToldBoth { get; private set; }

        public void Form()
        {
            lock (gate)
                Formed++;
        }

        /// <summary>A room has ended: by the server, or as the attack stopped.</summary>
        public void End(long formed, bool toldBoth, bool isOver)
        {
            lock (gate)
            {
                var age = Stopwatch.GetTimestamp() - formed;
                oldestEnded = Math.Max(oldestEnded, age);
                if (isOver)
                    return;
                Ended++;
                ToldBoth += toldBoth ? 1 : 0;
            }
        }

        /// <summary>The longest that a room lived.</summary>
        public double OldestSeconds
        {
            get
            {
                lock (gate)
                    return (double)oldestEnded / Stopwatch.Frequency;
            }
        }
    }
}
