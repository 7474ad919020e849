using System.Globalization;
using Dolvane.Online.Rooms;
using Microsoft.Extensions.Options;

namespace Dolvane.Server;

/// <summary>
/// Every limit, by the name that sets it: its default, its range (what a host could mean by it, and nothing that would
/// break the server or make it useless) and what it bounds. This is the one place that says so: the limits take their
/// defaults from here, <c>limits</c> prints them, and the host's notes hold a copy of the table that a test keeps to it.
/// The same rules judge the limits that <c>limits</c> prints and those that a server starts with, where they are the
/// framework's validation of the options, run on start; so a value out of its range stops the start with a line that names
/// it, before anything is served.
/// </summary>
sealed class LimitRules : IValidateOptions<ServerLimits>
{
    /// <summary>One limit.</summary>
    /// <param name="Default">Its value where it is not set, from the other limits as they are.</param>
    /// <param name="DefaultText">How the default is told, where it is not a plain value.</param>
    /// <param name="Least">The least it may be, inclusive; its type is the limit's.</param>
    /// <param name="Most">The most it may be, inclusive.</param>
    /// <param name="Bounds">What it bounds, and why so.</param>
    /// <param name="MostText">How the most is told, where it depends on the machine.</param>
    public sealed record Limit(
        string Name, Func<ServerLimits, object> Default, string? DefaultText, IComparable Least, IComparable Most, string Bounds,
        string? MostText = null)
    {
        public string ShownDefault(ServerLimits limits) => DefaultText ?? ShowInText(Default(limits));

        public string ShownRange => $"{ShowInText(Least)} to {MostText ?? ShowInText(Most)}";
    }

    /// <summary>The relay's own defaults, which it also keeps in the game, where there is no server.</summary>
    static readonly RoomLimits Relay = new();

    const string Day = "1.00:00:00";

    const string ANetwork = "the addresses of one network (a /24, a /48)";

    static Limit Count(string name, int value, int least, int most, string bounds) => new(name, _ => value, null, least, most, bounds);

    static Limit Count(string name, Func<ServerLimits, int> value, string text, int least, int most, string bounds) =>
        new(name, limits => value(limits), text, least, most, bounds);

    static Limit Time(string name, string value, string least, string most, string bounds) =>
        new(name, _ => TimeOf(value), null, TimeOf(least), TimeOf(most), bounds);

    static TimeSpan TimeOf(string text) => TimeSpan.Parse(text, CultureInfo.InvariantCulture);

    static readonly Limit[] Table =
    [
        new(nameof(ServerLimits.Connections), _ => Math.Min(ServerLimits.MostConnections, ServerLimits.Files.Connections),
            "from the open files (see Under load)", 4, ServerLimits.Files.Connections,
            "open TCP connections in all, idle ones and room sockets too, so that the process never runs out of files",
            "what the open files allow"),
        Count(nameof(ServerLimits.ConnectionsPerAddress), 64, 1, 100_000,
            "connections from one address: a household or an office behind one router"),
        Count(nameof(ServerLimits.ConnectionsPerNetwork), limits => 3 * limits.ConnectionsPerAddress,
            "three times `ConnectionsPerAddress`", 1, 1_000_000,
            $"connections from {ANetwork} together, so that a host with many addresses holds no more than a few addresses may"),
        Count(nameof(ServerLimits.Sockets), limits => Math.Max(1, limits.Connections / 2), "half of `Connections`", 1, 1_000_000,
            "open room sockets in all; each is also a connection"),
        Count(nameof(ServerLimits.SocketsPerAddress), 8, 1, 100_000, "room sockets from one address"),
        Count(nameof(ServerLimits.SocketsPerNetwork), limits => 4 * limits.SocketsPerAddress,
            "four times `SocketsPerAddress`", 1, 1_000_000,
            $"room sockets from {ANetwork} together, so that one host with many addresses cannot take them all"),
        Count(nameof(ServerLimits.StoreRequests), limits => Math.Clamp(limits.Connections / 4, 1, 64),
            "a quarter of `Connections`, at most 64", 1, 256,
            "store requests answered at once; each has one of the store's threads while it is answered"),
        Count(nameof(ServerLimits.StoreRequestsPerAddress), limits => Math.Max(1, limits.StoreRequests / 8),
            "an eighth of `StoreRequests`, at least 1", 1, 256,
            "store requests of one address answered at once; each takes a few milliseconds, so a school behind one router " +
            "seldom has more than one at a time"),
        Count(nameof(ServerLimits.StoreRequestsPerNetwork), limits => 3 * limits.StoreRequestsPerAddress,
            "three times `StoreRequestsPerAddress`", 1, 1_000,
            $"store requests of {ANetwork} answered at once together, so that one host with many addresses leaves the other " +
            "turns to everyone else"),
        Count(nameof(ServerLimits.StoreWritesPerNetwork), 4, 1, 256,
            $"store requests that write, of {ANetwork} together: the store writes one at a time, so more of them at once " +
            "would only make everyone else's writes wait behind them"),
        Count(nameof(ServerLimits.RankingsPerAddress), 32, 1, 10_000,
            "rankings, the costliest reads, that one address may ask at once: a player who opens them asks for a few, and " +
            "each pupil of a school behind one router as many"),
        Time(nameof(ServerLimits.RankingRefill), "00:00:00.25", "00:00:00.001", "00:01:00",
            "how often an address may then ask for one more; one asked sooner waits for it as for a turn, and gets a 503 " +
            "once it has waited `StoreQueuePatience`"),
        Time(nameof(ServerLimits.StoreQueuePatience), "00:00:02", "00:00:00.1", "00:00:20",
            "how long a request waits for its turn before it gets a 503: a game waits 20 s for its answer"),
        Count(nameof(ServerLimits.WrongIdsPerAddress), 20, 1, 10_000,
            "wrong take-over ids that one address may try before it has to wait: a player who mistypes tries a few times"),
        Time(nameof(ServerLimits.WrongIdRefill), "00:00:30", "00:00:01", Day, "how often one more wrong id may then be tried"),
        Count(nameof(ServerLimits.WrongIdsPerNetwork), limits => 3 * limits.WrongIdsPerAddress,
            "three times `WrongIdsPerAddress`", 1, 100_000,
            $"wrong ids that {ANetwork} may try together: one host with many addresses is held, while two guessers leave " +
            "their neighbours theirs"),
        Count(nameof(ServerLimits.WrongIdsPerTeam), 5, 1, 1_000,
            "wrong ids that one address may try at one team, so that a pupil proves his own team whatever others behind his " +
            "router guess at"),
        Time(nameof(ServerLimits.IdlePatience), "00:00:04", "00:00:01", "00:10:00",
            "how long a connection may stay open without a request, and take over its headers; a game sends a whole request " +
            "at once"),
        Count(nameof(ServerLimits.SlowestBodyBytesPerSecond), 1024, 1, 65_536,
            "the slowest that a body may come once its grace is over: the largest the store takes, 16 KB, then arrives " +
            "within 20 s"),
        Time(nameof(ServerLimits.BodyGrace), "00:00:04", "00:00:02", "00:01:00",
            "time for a body's first bytes before its rate is judged; one of minutes would let a stalled line hold on"),
        Count(nameof(ServerLimits.SlowestAnswerBytesPerSecond), 2048, 1, 65_536,
            "the slowest that a client may read its answers once their grace is over: slower, a game could not have its " +
            "largest answer, a ranking, within the 20 s that it waits"),
        Time(nameof(ServerLimits.AnswerGrace), "00:00:04", "00:00:02", "00:01:00",
            "time for a client to begin reading before its rate is judged"),
        Count(nameof(ServerLimits.SignUpsPerAddress), 30, 1, 1_000_000,
            "teams that one address may sign up in a day: a class's worth"),
        Count(nameof(ServerLimits.SignUpsPerNetwork), limits => 3 * limits.SignUpsPerAddress,
            "three times `SignUpsPerAddress`", 1, 10_000_000,
            $"teams that {ANetwork} may sign up in a day together: it takes more than two addresses' full days to use it"),
        Count(nameof(ServerLimits.SignUpDaysAWeek), 2, 1, 7,
            "a week's sign-ups are so many days' worth, so that a day's quota cannot be used again every day"),
        Count(nameof(ServerLimits.SignUpAddressesRemembered), 20_000, 100, 10_000_000,
            "addresses and networks whose sign-ups are remembered; past twice as many, those whose last sign-up is oldest " +
            "are forgotten"),
        Count(ServerLimits.RoomsPrefix + nameof(RoomLimits.Rooms), limits => Math.Max(1, limits.Connections / 2),
            "half of `Connections`", 1, 1_000_000, "rooms that the relay keeps"),
        Count(ServerLimits.RoomsPrefix + nameof(RoomLimits.WaitingRoomsPerAddress), Relay.WaitingRoomsPerAddress, 1, 1_000,
            "rooms that wait for a rival with their maker alone in them, from one address"),
        Count(ServerLimits.RoomsPrefix + nameof(RoomLimits.RememberedAddresses), Relay.RememberedAddresses, 1, 10_000_000,
            "addresses that the relay remembers after their last socket, while their recent matches still count"),
        new(ServerLimits.RoomsPrefix + nameof(RoomLimits.Life), _ => Relay.Life, null, TimeOf("00:00:01"), TimeOf(Day),
            "how long a room may stay full, from when the rival came in: a match with its ready calls and last whistle takes " +
            "about a minute, and its result needs no room; a room that carries a match lives longer by as much as a slow " +
            "line draws the match out"),
    ];

    /// <summary>Every limit by its name, in the order of the host's notes.</summary>
    public static IReadOnlyDictionary<string, Limit> All { get; } =
        Table.ToDictionary(limit => limit.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>Every limit, in the order of the host's notes.</summary>
    public static IReadOnlyList<Limit> InOrder => Table;

    public ValidateOptionsResult Validate(string? name, ServerLimits options) =>
        Problems(options).ToList() is { Count: > 0 } problems ? ValidateOptionsResult.Fail(problems) : ValidateOptionsResult.Success;

    /// <summary>Refuses the limits, with the first that is out of its range, as the start would.</summary>
    /// <exception cref="FormatException">One is.</exception>
    public static ServerLimits Check(ServerLimits limits) =>
        Problems(limits).FirstOrDefault() is { } problem ? throw new FormatException(problem) : limits;

    /// <summary>The fewest connections that a server may have: it then serves a few players.</summary>
    static int LeastConnections => (int)All[nameof(ServerLimits.Connections)].Least;

    /// <summary>A line for each limit out of its range, each naming it, and one for open files that leave no server.</summary>
    /// <param name="files">What the open files allow; this process's by default.</param>
    public static IEnumerable<string> Problems(ServerLimits limits, ServerLimits.FileShares? files = null)
    {
        files ??= ServerLimits.Files;
        if (files.Connections < LeastConnections)
        {
            yield return $"The open files ({files.OpenFiles} here) leave no room for a server, which needs at least " +
                $"{FilesNeeded} of them to serve a few players: raise them with ulimit -n.";
            yield break;
        }

        foreach (var rule in Table)
        {
            var value = limits[rule.Name];
            if (value is not IComparable given || given.GetType() != rule.Least.GetType())
                yield return $"The limit {rule.Name} is {Show(value)}, which is no {rule.Least.GetType().Name}.";
            else if (given.CompareTo(rule.Least) < 0 || given.CompareTo(rule.Most) > 0)
                yield return $"The limit {rule.Name} must be from {Show(rule.Least)} to {Show(rule.Most)}, not {Show(value)}: {Why(rule)}.";
        }
    }

    /// <summary>The fewest open files that leave a server its fewest connections.</summary>
    static long FilesNeeded
    {
        get
        {
            var files = (long)ServerLimits.FileShares.ReservedFiles;
            while (ServerLimits.FileShares.For(files).Connections < LeastConnections)
                files++;
            return files;
        }
    }

    static string Why(Limit rule) => rule.Name == nameof(ServerLimits.Connections)
        ? $"no more than the open files allow ({ServerLimits.Files.Connections} here; raise them with ulimit -n)"
        : rule.Bounds.Replace("`", "", StringComparison.Ordinal);

    /// <summary>A value as a host writes it: a time as hh:mm:ss, a number as it is.</summary>
    public static string Show(object? value) => value switch
    {
        TimeSpan time => time.ToString("c", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>A value as the notes tell it: a number with its thousands marked, a day in words.</summary>
    static string ShowInText(object? value) => value switch
    {
        int count => count.ToString("N0", CultureInfo.InvariantCulture),
        TimeSpan time when time == TimeSpan.FromDays(1) => "a day",
        TimeSpan time when time.Ticks % TimeSpan.TicksPerSecond != 0 => Show(time).TrimEnd('0'),
        _ => Show(value),
    };

    /// <summary>The table of the host's notes, a row for each limit.</summary>
    public static string NotesTable(ServerLimits limits) => string.Join(
        "\n",
        ["| limit | default | range | what it bounds, and why so |", "|---|---|---|---|",
            .. Table.Select(rule => $"| `{rule.Name}` | {rule.ShownDefault(limits)} | {rule.ShownRange} | {rule.Bounds} |")]);
}
