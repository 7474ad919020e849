using System.Globalization;
using Dolvane.Online.Rooms;
using Dolvane.Online.Store;

namespace Dolvane.Server;

/// <summary>
/// How much the server takes on, in all and from one address. What is over a limit is refused at once (a closed
/// connection, or a 503), so that those already served keep their share of the process's files, threads and memory.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>
    /// Files that the process needs besides its connections: the runtime holds about 180 open at rest, and the store three
    /// for each of its connections.
    /// </summary>
    const int ReservedFiles = 256;

    /// <summary>Connections over the limit that may be open at once while they are being closed.</summary>
    const int RefusalMargin = 64;

    const int MostConnections = 20_000;

    /// <summary>The most connections that this process's open files allow, with what else it holds open beside them.</summary>
    public static int ConnectionsTheFilesAllow { get; } = ConnectionsFor(OpenFileLimit());

    /// <summary>Open TCP connections, idle, HTTP and WebSocket alike.</summary>
    public int Connections { get; init; } = Math.Min(MostConnections, ConnectionsTheFilesAllow);

    /// <summary>Connections open at once, also those that are being refused: the server takes no more off the queue.</summary>
    public int OpenSockets => Connections + RefusalMargin;

    /// <summary>An address may be a household or an office behind one router, so this is generous.</summary>
    public int ConnectionsPerAddress { get; init; } = 64;

    /// <summary>
    /// Connections that the addresses of one network (a /24 in IPv4, a /48 in IPv6) hold together, so that one host with
    /// many addresses cannot hold them all: unless set, three addresses' worth, as for sign-ups.
    /// </summary>
    public int ConnectionsPerNetwork
    {
        get => connectionsPerNetwork ?? 3 * ConnectionsPerAddress;
        init => connectionsPerNetwork = value;
    }

    /// <summary>Open room sockets; each is also a connection.</summary>
    public int Sockets { get; init; } = MostConnections / 2;

    public int SocketsPerAddress { get; init; } = 8;

    /// <summary>
    /// Room sockets that the addresses of one network (a /24 in IPv4, a /48 in IPv6) hold together, as for sign-ups: a host
    /// may be given many addresses of its network and take a fresh one for each socket, so without this one host could take
    /// every socket. Unless set, what four addresses may hold, for a school or a site with a few lines.
    /// </summary>
    public int SocketsPerNetwork
    {
        get => socketsPerNetwork ?? 4 * SocketsPerAddress;
        init => socketsPerNetwork = value;
    }

    /// <summary>Store requests being answered at once; more wait a little, and then are refused.</summary>
    public int StoreRequests { get; init; } = 64;

    /// <summary>
    /// Store requests from one address being answered at once. Each takes a few milliseconds, so even the players of a
    /// school behind one router seldom have more than one at a time.
    /// </summary>
    public int StoreRequestsPerAddress { get; init; } = 8;

    /// <summary>
    /// Store requests that the addresses of one network (a /24 in IPv4, a /48 in IPv6) have answered at once together, so
    /// that one host with many addresses leaves the other turns to everyone else: unless set, three addresses' worth.
    /// </summary>
    public int StoreRequestsPerNetwork
    {
        get => storeRequestsPerNetwork ?? 3 * StoreRequestsPerAddress;
        init => storeRequestsPerNetwork = value;
    }

    public TimeSpan StoreQueuePatience { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Rankings, the costliest reads, that one address may ask at once before it is held to <see cref="RankingRefill"/>: a
    /// player who opens the rankings asks for a few, and a school's pupils behind one router for a few each.
    /// </summary>
    public int RankingsPerAddress { get; init; } = 32;

    /// <summary>How often an address may then ask for one more; those asked sooner wait their turn, as for the store's.</summary>
    public TimeSpan RankingRefill { get; init; } = TimeSpan.FromSeconds(0.25);

    /// <summary>
    /// Wrong take-over ids that one address may try before it has to wait. A player who mistypes tries again a few times;
    /// a school behind one router seldom has more than a pupil or two at it in an hour. A guesser gets no further than this
    /// and one more every <see cref="WrongIdRefill"/>, against ids of 57 letters to the power of ten.
    /// </summary>
    public int WrongIdsPerAddress { get; init; } = 20;

    public TimeSpan WrongIdRefill { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Wrong ids that the addresses of one network (a /24 in IPv4, a /48 in IPv6) may try together, against one host with many
    /// addresses: unless set, three addresses' worth, so that two that guess leave their neighbours theirs. Every share, of
    /// whatever size, grows back whole in the time that an address's does, so this one by three tries in a refill.
    /// </summary>
    public int WrongIdsPerNetwork
    {
        get => wrongIdsPerNetwork ?? 3 * WrongIdsPerAddress;
        init => wrongIdsPerNetwork = value;
    }

    /// <summary>
    /// Wrong ids that one address may try for one team that it names, beside its own share: an old device of a team that was
    /// taken over elsewhere sends a few before its player is told. So a pupil proves his own team whatever others behind his
    /// router guess at. A team's share at a network is as many times this as the network's is an address's; both grow back
    /// whole in the time that an address's does, one try at a time.
    /// </summary>
    public int WrongIdsPerTeam { get; init; } = 5;

    /// <summary>
    /// How long a connection may stay open without a request, and how long a request may take to send its headers. A game
    /// sends a whole request at once, a few hundred bytes that take one round trip even on a slow line.
    /// </summary>
    public TimeSpan IdlePatience { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>
    /// The slowest that a body may come, after the first seconds: the largest the store takes then arrives within
    /// twenty seconds, and a game's, of a kilobyte or two, comes in one piece.
    /// </summary>
    public int SlowestBodyBytesPerSecond { get; init; } = 1024;

    /// <summary>Time for a body's first bytes before its rate is judged.</summary>
    public TimeSpan BodyGrace { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>
    /// The slowest that a client may read its answers, after the first seconds: the largest, a league search of some 38 KB,
    /// then reaches it in about 19 s, just within the 20 s that a game waits for it. A client that reads slower could not
    /// use its answers in time, and only holds its own connection until that is closed.
    /// </summary>
    public int SlowestAnswerBytesPerSecond { get; init; } = 2048;

    /// <summary>Time for a client to begin reading an answer before its rate is judged.</summary>
    public TimeSpan AnswerGrace { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>
    /// Teams that one address may sign up in a day: a class's worth, for a school whose pupils share one router.
    /// </summary>
    public int SignUpsPerAddress { get; init; } = 30;

    /// <summary>
    /// Teams that the addresses of one network (a /24 in IPv4, a /48 in IPv6) may sign up in a day together, against one host
    /// with many addresses: unless set, three times what one address may, so that it takes more than two addresses' full days
    /// to use it (a school with a second line, and a neighbour beside it still signs up its class).
    /// </summary>
    public int SignUpsPerNetwork
    {
        get => signUpsPerNetwork ?? 3 * SignUpsPerAddress;
        init => signUpsPerNetwork = value;
    }

    /// <summary>A week's sign-ups are so many days' worth, so that a day's quota cannot be used again every day.</summary>
    public int SignUpDaysAWeek { get; init; } = 2;

    /// <summary>
    /// Addresses and networks whose sign-ups are remembered for the week; past twice as many, those whose last sign-up is
    /// oldest are forgotten, which keeps the memory to a few megabytes however many addresses sign up.
    /// </summary>
    public int SignUpAddressesRemembered { get; init; } = 20_000;

    public RoomLimits Rooms { get; init; } = new();

    // Those that follow another limit unless they are set; a value that is set is kept as it is, to be judged by its range.
    readonly int? connectionsPerNetwork, socketsPerNetwork, storeRequestsPerNetwork, wrongIdsPerNetwork, signUpsPerNetwork;

    /// <summary>Limits that fit the number of files this process may open.</summary>
    public static ServerLimits ForThisProcess() => ForOpenFiles(OpenFileLimit());

    public static ServerLimits ForOpenFiles(long? openFiles) =>
        ForConnections(Math.Clamp(ConnectionsFor(openFiles), LeastConnections, MostConnections));

    /// <summary>Fewer connections than this would not serve a household.</summary>
    public const int LeastConnections = 16;

    /// <summary>What the open files leave for connections, beside the runtime's own files, the store's and those refused.</summary>
    static int ConnectionsFor(long? openFiles) =>
        (int)Math.Clamp((openFiles ?? long.MaxValue) - ReservedFiles - 3 * (ObjectStore.Readers + 1) - RefusalMargin, 0, 1_000_000);

    /// <summary>Limits for so many connections in all, with what follows from it in proportion.</summary>
    public static ServerLimits ForConnections(int connections)
    {
        var half = Math.Max(1, connections / 2);
        var storeRequests = Math.Clamp(connections / 4, 1, 64);
        return new ServerLimits
        {
            Connections = connections,
            Sockets = half,
            StoreRequests = storeRequests,
            StoreRequestsPerAddress = Math.Max(1, storeRequests / 8),
            Rooms = new RoomLimits { Rooms = half },
        };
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
