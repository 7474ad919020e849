using System.Globalization;
using Microsoft.Extensions.Options;

namespace Dolvane.Server;

/// <summary>
/// The range of every limit, by the name that sets it: what a host could mean by it, and nothing that would break the
/// server or make it useless. The same rules judge the limits that <c>limits</c> prints and those that a server starts
/// with, where they are the framework's validation of the options, run on start; so a value out of its range stops the
/// start with a line that names it, before anything is served.
/// </summary>
/// <remarks>A limit that has no range here is refused too, so that none is added without one.</remarks>
sealed class LimitRules : IValidateOptions<ServerLimits>
{
    /// <summary>What a limit may be, inclusive at both ends, and why so.</summary>
    public sealed record Rule(IComparable Least, IComparable Most, string Why);

    static Rule Count(int least, int most, string why) => new(least, most, why);

    static Rule Time(string least, string most, string why) =>
        new(TimeSpan.Parse(least, CultureInfo.InvariantCulture), TimeSpan.Parse(most, CultureInfo.InvariantCulture), why);

    const string Day = "1.00:00:00";

    /// <summary>Kestrel judges no rate within its first second, and more than a minute would let a slow line hold on.</summary>
    const string GraceWhy = "a grace of a second or less is none to judge a rate by, and one of minutes lets a stalled line hold on";

    const string NetworkWhy = "what the addresses of a network hold together";

    public static IReadOnlyDictionary<string, Rule> Ranges { get; } = new Dictionary<string, Rule>(StringComparer.OrdinalIgnoreCase)
    {
        [nameof(ServerLimits.Connections)] = Count(
            4, ServerLimits.ConnectionsTheFilesAllow,
            $"no more than the open files allow ({ServerLimits.ConnectionsTheFilesAllow} here; raise them with ulimit -n)"),
        [nameof(ServerLimits.ConnectionsPerAddress)] = Count(1, 100_000, "what a household or an office holds"),
        [nameof(ServerLimits.ConnectionsPerNetwork)] = Count(1, 1_000_000, NetworkWhy),
        [nameof(ServerLimits.Sockets)] = Count(1, 1_000_000, "room sockets, each also a connection"),
        [nameof(ServerLimits.SocketsPerAddress)] = Count(1, 100_000, "room sockets of a household or an office"),
        [nameof(ServerLimits.SocketsPerNetwork)] = Count(1, 1_000_000, NetworkWhy),
        [nameof(ServerLimits.StoreRequests)] = Count(1, 256, "each turn has a thread of its own, and more only wait for the file"),
        [nameof(ServerLimits.StoreRequestsPerAddress)] = Count(1, 256, "a share of the store's turns"),
        [nameof(ServerLimits.StoreRequestsPerNetwork)] = Count(1, 1_000, NetworkWhy),
        [nameof(ServerLimits.RankingsPerAddress)] = Count(1, 10_000, "a player who opens the rankings asks for a few"),
        [nameof(ServerLimits.RankingRefill)] = Time("00:00:00.001", "00:01:00", "how often an address may ask for one more"),
        [nameof(ServerLimits.StoreQueuePatience)] = Time(
            "00:00:00.1", "00:00:20", "a game waits 20 s for its answer, and a shorter wait refuses requests a moment's queue would serve"),
        [nameof(ServerLimits.WrongIdsPerAddress)] = Count(1, 10_000, "a player who mistypes needs a try or two"),
        [nameof(ServerLimits.WrongIdRefill)] = Time("00:00:01", Day, "how often a share grows by a try"),
        [nameof(ServerLimits.WrongIdsPerNetwork)] = Count(1, 100_000, NetworkWhy),
        [nameof(ServerLimits.WrongIdsPerTeam)] = Count(1, 1_000, "a pupil proves his own team in a try or two"),
        [nameof(ServerLimits.IdlePatience)] = Time(
            "00:00:01", "00:10:00", "a game sends a whole request at once, and a connection kept idle longer only takes a place"),
        [nameof(ServerLimits.SlowestBodyBytesPerSecond)] = Count(
            1, 64 * 1024, "a faster least rate would cut off an honest player on a slow line"),
        [nameof(ServerLimits.BodyGrace)] = Time("00:00:02", "00:01:00", GraceWhy),
        [nameof(ServerLimits.SlowestAnswerBytesPerSecond)] = Count(
            1, 64 * 1024, "a faster least rate would cut off an honest player on a slow line"),
        [nameof(ServerLimits.AnswerGrace)] = Time("00:00:02", "00:01:00", GraceWhy),
        [nameof(ServerLimits.SignUpsPerAddress)] = Count(1, 1_000_000, "a class's worth a day, or a whole league behind one address"),
        [nameof(ServerLimits.SignUpsPerNetwork)] = Count(1, 10_000_000, NetworkWhy),
        [nameof(ServerLimits.SignUpDaysAWeek)] = Count(1, 7, "days' worth in a week of seven"),
        [nameof(ServerLimits.SignUpAddressesRemembered)] = Count(100, 10_000_000, "each takes some hundred bytes"),
        ["Rooms:Rooms"] = Count(1, 1_000_000, "rooms, each of two room sockets"),
        ["Rooms:WaitingRoomsPerAddress"] = Count(1, 1_000, "a player waits in one room at a time"),
        ["Rooms:RememberedAddresses"] = Count(1, 10_000_000, "each takes some hundred bytes"),
        ["Rooms:Life"] = Time("00:00:01", Day, "a shorter life ends a room before its pair has said a word, and none needs a longer one"),
    };

    public ValidateOptionsResult Validate(string? name, ServerLimits options) =>
        Problems(options).ToList() is { Count: > 0 } problems ? ValidateOptionsResult.Fail(problems) : ValidateOptionsResult.Success;

    /// <summary>Refuses the limits, with the first that is out of its range, as the start would.</summary>
    /// <exception cref="FormatException">One is.</exception>
    public static ServerLimits Check(ServerLimits limits) =>
        Problems(limits).FirstOrDefault() is { } problem ? throw new FormatException(problem) : limits;

    /// <summary>A line for each limit out of its range, each naming it.</summary>
    public static IEnumerable<string> Problems(ServerLimits limits)
    {
        foreach (var (name, value) in LimitSettings.Each(limits))
        {
            if (!Ranges.TryGetValue(name, out var rule))
                yield return $"The limit {name} has no range that the server knows, so it cannot be judged.";
            else if (value is not IComparable given || given.GetType() != rule.Least.GetType())
                yield return $"The limit {name} is {Show(value)}, which is no {rule.Least.GetType().Name}.";
            else if (given.CompareTo(rule.Least) < 0 || given.CompareTo(rule.Most) > 0)
                yield return $"The limit {name} must be from {Show(rule.Least)} to {Show(rule.Most)}, not {Show(value)}: {rule.Why}.";
        }
    }

    /// <summary>A value as a host writes it: a time as hh:mm:ss, a number as it is.</summary>
    public static string Show(object? value) => value switch
    {
        TimeSpan time => time.ToString("c", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
