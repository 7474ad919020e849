using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Dolvane.Online.Store;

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
        var builder = new ConfigurationBuilder();
        if (ReadFile(file) is { } bytes)
        {
            var inFile = Json(file, bytes);
            if (inFile.GetChildren().FirstOrDefault(section => section.Key != Section) is { } stray)
                throw new FormatException($"{file} has \"{stray.Key}\", which the server does not read: its limits are under \"{Section}\".");
            builder.AddConfiguration(inFile);
        }
        return builder.AddEnvironmentVariables(EnvironmentPrefix).AddInMemoryCollection(given).Build();
    }

    /// <summary>No settings file is larger; one that is, was never written for this server.</summary>
    const int LargestFile = 1024 * 1024;

    /// <summary>
    /// The settings file, read as the store reads its key: only a regular file, opened without waiting, and no longer than a
    /// settings file can be; null where there is none. A named pipe would hold the start until someone wrote to it.
    /// </summary>
    static byte[]? ReadFile(string file)
    {
        try
        {
            return DataFile.Read(file, LargestFile);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"{file} cannot be read: {error.Message}");
        }
    }

    static IConfigurationRoot Json(string file, byte[] bytes)
    {
        try
        {
            return new ConfigurationBuilder().AddJsonStream(new MemoryStream(bytes)).Build();
        }
        catch (Exception error) when (error is InvalidDataException or JsonException or FormatException)
        {
            throw new FormatException($"{file} cannot be read: {error.InnerException?.Message ?? error.Message}");
        }
    }

    /// <summary>
    /// The limits that the configuration sets, and otherwise their defaults. Those that follow from the number of connections
    /// follow the one that the host sets, and so does one address's share of the store's turns.
    /// </summary>
    /// <remarks>
    /// Only the form of each value is judged here, where it is still text: a name that is no limit, a count that is no whole
    /// number, a time that is not written hh:mm:ss (a bare 1 would be a day). Ranges are judged by <see cref="LimitRules"/>,
    /// here with the same rules as at the start.
    /// </remarks>
    /// <exception cref="FormatException">A value is set that no limit can take, named.</exception>
    public static ServerLimits Bind(IConfiguration configuration)
    {
        var section = configuration.GetSection(Section);
        var types = Each(new ServerLimits()).ToDictionary(limit => limit.Name, limit => limit.Value!.GetType(), StringComparer.OrdinalIgnoreCase);
        foreach (var (name, text) in section.AsEnumerable(makePathsRelative: true))
        {
            if (text is null && section.GetSection(name).GetChildren().Any())
                continue;
            if (!types.TryGetValue(name, out var type))
                throw new FormatException($"{name} is no limit. See them all with 'limits'.");
            if (!IsWritten(text, type))
            {
                throw new FormatException(type == typeof(TimeSpan)
                    ? $"The limit {name} is a time, written hh:mm:ss, not \"{text}\"."
                    : $"The limit {name} is a whole number, not \"{text}\".");
            }
        }

        var connections = section.GetValue<int?>(nameof(ServerLimits.Connections));
        var limits = connections is { } set ? ServerLimits.ForConnections(set) : ServerLimits.ForThisProcess();
        section.Bind(limits, binder => binder.ErrorOnUnknownConfiguration = true);
        if (section[nameof(ServerLimits.StoreRequestsPerAddress)] is null)
            limits = limits with { StoreRequestsPerAddress = Math.Max(1, limits.StoreRequests / 8) };
        return limits;
    }

    /// <summary>Whether the text is a value of the type as a host writes it.</summary>
    static bool IsWritten(string? text, Type type) => text?.Trim() is { } trimmed && (type == typeof(TimeSpan)
        ? TimeForm.IsMatch(trimmed) && TimeSpan.TryParse(trimmed, CultureInfo.InvariantCulture, out _)
        : type == typeof(int) && int.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _));

    /// <summary>hh:mm:ss, with a fraction of a second and days before it if need be: never a bare number of days.</summary>
    static readonly Regex TimeForm = new(@"^-?(\d+\.)?\d{1,2}:\d{2}:\d{2}(\.\d{1,7})?$", RegexOptions.CultureInvariant);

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
        Each(limits).Select(limit => $"{limit.Name}={LimitRules.Show(limit.Value)}"));

    /// <summary>A record of limits within the limits, such as the rooms'.</summary>
    static bool IsGroup(Type type) =>
        type.IsClass && type.Namespace?.StartsWith(nameof(Dolvane), StringComparison.Ordinal) == true;
}
