using System.Diagnostics;
using System.Globalization;
using Dolvane.Game.HeadMatch;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// On a server of 40 room sockets whose rooms live 20 s, a squatter of two networks fills every socket with rooms made and
/// joined by name, talking in them, and makes each room again as soon as it is ended, from a fresh address each time. A
/// newcomer of another network tries every two seconds to make a room, as a lobby does: once the first rooms have been
/// ended, the squatter's networks are to leave newcomers their quarter of the sockets, whatever addresses it takes.
/// </summary>
sealed class FreshAddressRooms : IHostileAttack
{
    const int Block = 80;
    const int Sockets = 40;
    const int Networks = 2;

    static readonly TimeSpan Life = TimeSpan.FromSeconds(20);

    /// <summary>Often enough to be a word to the rival before the relay gives up on a silent one.</summary>
    static readonly TimeSpan Talk = TimeSpan.FromSeconds(5);

    public string Name => "relay-fresh-address-rooms";

    public async Task<HostileFinding> RunAsync(HostileServer shared, bool isShort)
    {
        var lasts = isShort ? TimeSpan.FromSeconds(50) : TimeSpan.FromSeconds(100);
        await using var server = await HostileServer.StartAsync(options:
        [
            "--limit", $"Sockets={Sockets}", "--limit", $"Rooms:Life={Life.ToString("c", CultureInfo.InvariantCulture)}",
        ]);
        using var over = new CancellationTokenSource(lasts + TimeSpan.FromSeconds(5));
        var squat = new Squat();
        var holding = Enumerable.Range(0, Sockets / 2).Select(room => HoldAsync(server, room, squat, over.Token)).ToList();

        // Once the squat is in place, the newcomer tries until the attack is over, each try from the same address.
        await Task.Delay(TimeSpan.FromSeconds(3));
        using var newcomer = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block + Networks, 0)));
        var start = Stopwatch.GetTimestamp();
        var (tries, served, triesAfterLife, servedAfterLife) = (0, 0, 0, 0);
        var mostHeld = 0;
        while (Stopwatch.GetElapsedTime(start) < lasts)
        {
            mostHeld = Math.Max(mostHeld, squat.Held);
            var isAfterLife = Stopwatch.GetElapsedTime(start) > Life + TimeSpan.FromSeconds(2);
            tries++;
            triesAfterLife += isAfterLife ? 1 : 0;
            if (await HeldRooms.TryServeAsync(server, newcomer))
            {
                served++;
                servedAfterLife += isAfterLife ? 1 : 0;
            }
            await Task.Delay(TimeSpan.FromSeconds(2));
        }
        await over.CancelAsync();
        await Task.WhenAll(holding);

        return new(
            $"{Networks} networks that hold all {Sockets} room sockets of a server whose rooms live {Life.TotalSeconds} s, " +
            "making each room again from a fresh address as soon as it ends, and a newcomer every 2 s",
            tries, served, triesAfterLife > 0 && 2 * servedAfterLife >= triesAfterLife,
            new
            {
                squatterRooms = squat.Formed,
                roomsEnded = squat.Ended,
                squatterAddresses = squat.Addresses,
                mostSquatterSockets = 2 * mostHeld,
                newcomerTries = tries,
                newcomersServed = served,
                newcomerTriesAfterFirstLife = triesAfterLife,
                newcomersServedAfterFirstLife = servedAfterLife,
            });
    }

    /// <summary>One room of the squat, made and joined from a fresh address of its network whenever it is made again.</summary>
    static async Task HoldAsync(HostileServer server, int room, Squat squat, CancellationToken over)
    {
        for (var again = 0; !over.IsCancellationRequested; again++)
        {
            // Addresses of one network differ in their last byte; each room and each making of it has one of its own.
            var network = room % Networks;
            var address = squat.NextAddress(network);
            using var from = new HttpMessageInvoker(HostileServer.From(HostileServer.Source(Block + network, address)));
            using var maker = await RawRoomSocket.OpenAsync(server, from);
            using var joiner = maker is null ? null : await RawRoomSocket.OpenAsync(server, from);
            if (maker is null || joiner is null)
            {
                await HeldRooms.Pause(TimeSpan.FromMilliseconds(200), over);
                continue;
            }

            if (!await HeldRooms.FormAsync(maker, joiner, $"HEAD_SOCCER_fresh{room}-{again}"))
                continue;

            squat.Form();
            var talked = Stopwatch.GetTimestamp();
            while (maker.IsOpen && joiner.IsOpen && !over.IsCancellationRequested)
            {
                if (Stopwatch.GetElapsedTime(talked) >= Talk)
                {
                    talked = Stopwatch.GetTimestamp();
                    await maker.SendAsync(new Data([1]));
                    await joiner.SendAsync(new Data([2]));
                }
                await HeldRooms.Pause(TimeSpan.FromMilliseconds(100), over);
            }
            squat.End(over.IsCancellationRequested);
        }
    }

    /// <summary>What became of the squatter's rooms, and the addresses it took.</summary>
    sealed class Squat
    {
        readonly Lock gate = new();
        readonly int[] taken = new int[Networks];

        public int Formed { get; private set; }
        public int Ended { get; private set; }
        public int Held { get; private set; }

        public int Addresses
        {
            get
            {
                lock (gate)
                    return taken.Sum();
            }
        }

        /// <summary>A fresh address of the network, one of the 249 that its last byte gives.</summary>
        public int NextAddress(int network)
        {
            lock (gate)
                return taken[network]++ % 249;
        }

        public void Form()
        {
            lock (gate)
            {
                Formed++;
                Held++;
            }
        }

        public void End(bool isOver)
        {
            lock (gate)
            {
                Held--;
                Ended += isOver ? 0 : 1;
            }
        }
    }
}
