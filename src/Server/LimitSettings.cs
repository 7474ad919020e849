using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Dolvane.Online.Store;

namespace Dolvane.Server;

/// <summary>
/// The limits as the host sets them, each by its name in <see cref="ServerLimits"/>: in a settings file beside the program,
/// in environment variables, and on the command line, each over the one before, and where none sets it, what fits this
/// process's open files. Every limit of <see cref="LimitRules"/> is bound by its name, so a new limit needs nothing here.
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
    /// The limits that the configuration sets, and otherwise their defaults, which follow the limits that are set.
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
        var limits = new ServerLimits();
        foreach (var (name, text) in section.AsEnumerable(makePathsRelative: true))
        {
            if (text is null && section.GetSection(name).GetChildren().Any())
                continue;
            if (!LimitRules.All.TryGetValue(name, out var rule))
                throw new FormatException($"{name} is no limit. See them all with 'limits'.");
            var type = rule.Least.GetType();
            if (!IsWritten(text, type))
            {
                throw new FormatException(type == typeof(TimeSpan)
                    ? $"The limit {name} is a time, written hh:mm:ss, not \"{text}\"."
                    : $"The limit {name} is a whole number, not \"{text}\".");
            }
            limits = limits.With(name, type == typeof(TimeSpan)
                ? TimeSpan.Parse(text!.Trim(), CultureInfo.InvariantCulture)
                : int.Parse(text!.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        }
        return limits;
    }

    /// <summary>Whether the text is a value of the type as a host writes it.</summary>
    static bool IsWritten(string? text, Type type) => text?.Trim() is { } trimmed && (type == typeof(TimeSpan)
        ? TimeForm.IsMatch(trimmed) && TimeSpan.TryParse(trimmed, CultureInfo.InvariantCulture, out _)
        : type == typeof(int) && int.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _));

    /// <summary>hh:mm:ss, with a fraction of a second and days before it if need be: never a bare number of days.</summary>
    static readonly Regex TimeForm = new(@"^-?(\d+\.)?\d{1,2}:\d{2}:\d{2}(\.\d{1,7})?$", RegexOptions.CultureInvariant);

    /// <summary>Every limit that can be set, by the name that sets it, with its value.</summary>
    public static IEnumerable<(string Name, object? Value)> Each(ServerLimits limits) =>
        LimitRules.InOrder.Select(rule => (rule.Name, (object?)limits[rule.Name]));

    /// <summary>The limits, one a line, as a host would set them.</summary>
    public static string Describe(ServerLimits limits) => string.Join(
        Environment.NewLine,
        Each(limits).Select(limit => $"{limit.Name}={LimitRules.Show(limit.Value)}"));

    /// <summary>The limits, one a line, each with its default, its range and what it bounds.</summary>
    public static string Explain(ServerLimits limits) => string.Join(
        Environment.NewLine,
        LimitRules.InOrder.Select(rule =>
            $"{rule.Name}={LimitRules.Show(limits[rule.Name])} (default {rule.ShownDefault(limits).Replace("`", "", StringComparison.Ordinal)}, " +
            $"{rule.ShownRange}): {rule.Bounds.Replace("`", "", StringComparison.Ordinal)}"));
}
