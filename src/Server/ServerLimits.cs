using System.Collections.Immutable;
using System.Globalization;
using System.Runtime.CompilerServices;
using Dolvane.Online.Rooms;
using Dolvane.Online.Store;

namespace Dolvane.Server;

/// <summary>
/// How much the server takes on, in all and from one address. What is over a limit is refused at once (a closed
/// connection, or a 503), so that those already served keep their share of the process's files, threads and memory.
/// </summary>
/// <remarks>
/// Each limit's default, range and reason are in <see cref="LimitRules.All"/>, and nowhere else: a limit that is not set is
/// its default there, worked out from the others as they are, so that one that follows another follows the value set.
/// </remarks>
public sealed record ServerLimits
{
    /// <summary>The limits that are set; the rest are their defaults.</summary>
    ImmutableDictionary<string, object> given = ImmutableDictionary.Create<string, object>(StringComparer.OrdinalIgnoreCase);

    /// <summary>Open TCP connections, idle, HTTP and WebSocket alike.</summary>
    public int Connections { get => Get<int>(); init => Set(value); }

    /// <summary>Connections open at once, also those that are being refused: the server takes no more off the queue.</summary>
    public int OpenSockets => Connections + Files.RefusalMargin;

    public int ConnectionsPerAddress { get => Get<int>(); init => Set(value); }

    public int ConnectionsPerNetwork { get => Get<int>(); init => Set(value); }

    public int Sockets { get => Get<int>(); init => Set(value); }

    public int SocketsPerAddress { get => Get<int>(); init => Set(value); }

    public int SocketsPerNetwork { get => Get<int>(); init => Set(value); }

    public int StoreRequests { get => Get<int>(); init => Set(value); }

    public int StoreRequestsPerAddress { get => Get<int>(); init => Set(value); }

    public int StoreRequestsPerNetwork { get => Get<int>(); init => Set(value); }

    public int StoreWritesPerNetwork { get => Get<int>(); init => Set(value); }

    public int RankingsPerAddress { get => Get<int>(); init => Set(value); }

    public TimeSpan RankingRefill { get => Get<TimeSpan>(); init => Set(value); }

    public TimeSpan StoreQueuePatience { get => Get<TimeSpan>(); init => Set(value); }

    public int WrongIdsPerAddress { get => Get<int>(); init => Set(value); }

    public TimeSpan WrongIdRefill { get => Get<TimeSpan>(); init => Set(value); }

    public int WrongIdsPerNetwork { get => Get<int>(); init => Set(value); }

    public int WrongIdsPerTeam { get => Get<int>(); init => Set(value); }

    public TimeSpan IdlePatience { get => Get<TimeSpan>(); init => Set(value); }

    public int SlowestBodyBytesPerSecond { get => Get<int>(); init => Set(value); }

    public TimeSpan BodyGrace { get => Get<TimeSpan>(); init => Set(value); }

    public int SlowestAnswerBytesPerSecond { get => Get<int>(); init => Set(value); }

    public TimeSpan AnswerGrace { get => Get<TimeSpan>(); init => Set(value); }

    public int SignUpsPerAddress { get => Get<int>(); init => Set(value); }

    public int SignUpsPerNetwork { get => Get<int>(); init => Set(value); }

    public int SignUpDaysAWeek { get => Get<int>(); init => Set(value); }

    public int SignUpAddressesRemembered { get => Get<int>(); init => Set(value); }

    /// <summary>The relay's limits, each named <c>Rooms:</c> and its own name.</summary>
    public RoomLimits Rooms
    {
        get => new()
        {
            Rooms = Get<int>(RoomsPrefix + nameof(RoomLimits.Rooms)),
            Life = Get<TimeSpan>(RoomsPrefix + nameof(RoomLimits.Life)),
            WaitingRoomsPerAddress = Get<int>(RoomsPrefix + nameof(RoomLimits.WaitingRoomsPerAddress)),
            RememberedAddresses = Get<int>(RoomsPrefix + nameof(RoomLimits.RememberedAddresses)),
        };
        init
        {
            if (value.Rooms is { } rooms)
                Set(rooms, RoomsPrefix + nameof(RoomLimits.Rooms));
            Set(value.Life, RoomsPrefix + nameof(RoomLimits.Life));
            Set(value.WaitingRoomsPerAddress, RoomsPrefix + nameof(RoomLimits.WaitingRoomsPerAddress));
            Set(value.RememberedAddresses, RoomsPrefix + nameof(RoomLimits.RememberedAddresses));
        }
    }

    public const string RoomsPrefix = "Rooms:";

    /// <summary>The limit of that name, as it is set or else by its default.</summary>
    public object this[string name] => given.TryGetValue(name, out var value) ? value : LimitRules.All[name].Default(this);

    /// <summary>These limits with one of them set.</summary>
    public ServerLimits With(string name, object value) => this with { given = given.SetItem(LimitRules.All[name].Name, value) };

    /// <summary>Whether the host has set the limit, rather than leaving it to its default.</summary>
    public bool IsSet(string name) => given.ContainsKey(name);

    T Get<T>([CallerMemberName] string name = "") => (T)this[name];

    void Set(object value, [CallerMemberName] string name = "") => given = given.SetItem(name, value);

    /// <summary>
    /// What the open files leave for connections, and what they are to keep besides, worked out once: the runtime's own
    /// files, the store's, and connections that are being refused.
    /// </summary>
    public static FileShares Files { get; } = FileShares.For(OpenFileLimit());

    /// <summary>The most connections that a server takes by default, whatever the open files allow.</summary>
    public const int MostConnections = 20_000;

    /// <param name="OpenFiles">The soft limit on open files; null where the system does not tell it.</param>
    /// <param name="Readers">The store's readers, each of which, as its writer, holds three files open.</param>
    /// <param name="RefusalMargin">Connections over the limit that may be open at once while they are being closed.</param>
    /// <param name="Connections">What is left for connections.</param>
    public sealed record FileShares(long? OpenFiles, int Readers, int RefusalMargin, int Connections)
    {
        /// <summary>
        /// Files that the process needs besides its connections and the store: the runtime holds about 200 open once it
        /// has served a while, its assemblies among them.
        /// </summary>
        public const int ReservedFiles = 224;

        const int MostRefusalMargin = 64;

        /// <summary>
        /// Where the files are few, the store takes no more than a quarter of what the runtime leaves, and connections being
        /// refused an eighth of the rest, so that a server on the 256 files of some systems still serves a few players.
        /// </summary>
        public static FileShares For(long? openFiles)
        {
            if (openFiles is not { } files)
                return new(null, ObjectStore.Readers, MostRefusalMargin, MostConnections);
            var free = (int)Math.Clamp(files - ReservedFiles, 0, 1_000_000);
            var readers = Math.Clamp(free / 12 - 1, 2, ObjectStore.Readers);
            var rest = Math.Max(0, free - 3 * (readers + 1));
            var margin = Math.Clamp(rest / 8, 2, MostRefusalMargin);
            return new(files, readers, margin, Math.Max(0, rest - margin));
        }
    }

    /// <summary>The soft limit on open files, where the system tells it (Linux); the runtime raises it to the hard one.</summary>
    static long? OpenFileLimit()
    {
        const string Limits = "/proc/self/limits";
        if (!File.Exists(Limits))
            return null;

        foreach (var line in File.ReadLines(Limits))
        {
            if (!line.StartsWith("Max open files", StringComparison.Ordinal))
                continue;
            var soft = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
            return long.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var limit) ? limit : null;
        }
        return null;
    }
}
