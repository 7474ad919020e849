using System.Globalization;
using System.Reflection;

namespace Dolvane.Server;

/// <summary>
/// The limits as the host sets them, each by its name in <see cref="ServerLimits"/>: in a settings file beside the program,
/// in environment variables, and on the command line, each over the one before, and where none sets it, what fits this
/// process's open files. Whatever settable property the limits have is bound, so a new limit needs nothing here.
/// </summary>
static class LimitSettings
{
    /// <summary>The settings file: the name that the framework's hosts read beside their program.</summary>
    public const string FileName = "appsettings.json";

    public const string Section = "Limits";

    /// <summary>With it, <c>DOLVANE_Limits__StoreRequests</c> sets <c>StoreRequests</c>.</summary>
    public const string EnvironmentPrefix = "DOLVANE_";

    /// <param name="folder">Where the settings file is looked for.</param>
    /// <param name="commandLine">Settings as NAME=VALUE, where a name inside another is written as Rooms:Rooms.</param>
    public static IConfiguration Read(string folder, IEnumerable<string> commandLine)
    {
        var given = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (var setting in commandLine)
        {
            var (name, value) = setting.Split('=', 2) is [var left, var right] && left.Trim() is [_, ..] trimmed
                ? (trimmed, right.Trim())
                : throw new FormatException($"--limit {setting} is not NAME=VALUE.");
            given[$"{Section}:{name}"] = value;
        }

        var file = Path.Combine(folder, FileName);
        try
        {
            return new ConfigurationBuilder()
                .AddJsonFile(file, optional: true, reloadOnChange: false)
                .AddEnvironmentVariables(EnvironmentPrefix)
                .AddInMemoryCollection(given)
                .Build();
        }
        catch (InvalidDataException error)
        {
            throw new FormatException($"{file} cannot be read: {error.InnerException?.Message ?? error.Message}");
        }
    }

    /// <summary>
    /// The limits that the configuration sets, and otherwise their defaults. Those that follow from the number of connections
    /// follow the one that the host sets, and so does one address's share of the store's turns.
    /// </summary>
    public static ServerLimits Bind(IConfiguration configuration)
    {
        var section = configuration.GetSection(Section);
        var connections = section.GetValue<int?>(nameof(ServerLimits.Connections));
        var limits = connections is { } set ? ServerLimits.ForConnections(set) : ServerLimits.ForThisProcess();
        section.Bind(limits, binder => binder.ErrorOnUnknownConfiguration = true);
        if (section[nameof(ServerLimits.StoreRequestsPerAddress)] is null)
            limits = limits with { StoreRequestsPerAddress = Math.Max(1, limits.StoreRequests / 8) };
        foreach (var (name, value) in Each(limits))
        {
            var isPositive = value switch
            {
                int number => number > 0,
                long number => number > 0,
                double number => number > 0,
                TimeSpan time => time > TimeSpan.Zero,
                _ => true,
            };
            if (!isPositive)
                throw new FormatException($"The limit {name} must be more than zero, not {value}.");
            // The server's timers take nothing much longer than a month; no limit of its needs more than a day.
            if (value is TimeSpan longest && longest > TimeSpan.FromDays(1))
                throw new FormatException($"The limit {name} must be a day at most, not {value}.");
        }
        return limits;
    }

    /// <summary>Every limit that can be set, by the name that sets it, with its value.</summary>
    public static IEnumerable<(string Name, object? Value)> Each(object limits, string prefix = "")
    {
        foreach (var property in limits.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.SetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0)
                continue;
            var value = property.GetValue(limits);
            var name = prefix + property.Name;
            if (value is not null && IsGroup(property.PropertyType))
            {
                foreach (var inner in Each(value, name + ":"))
                    yield return inner;
            }
            else
            {
                yield return (name, value);
            }
        }
    }

    /// <summary>The limits, one a line, as a host would set them.</summary>
    public static string Describe(ServerLimits limits) => string.Join(
        Environment.NewLine,
        Each(limits).Select(limit => $"{limit.Name}={Convert.ToString(limit.Value, CultureInfo.InvariantCulture)}"));

    /// <summary>A record of limits within the limits, such as the rooms'.</summary>
    static bool IsGroup(Type type) =>
        type.IsClass && type.Namespace?.StartsWith(nameof(Dolvane), StringComparison.Ordinal) == true;
}
