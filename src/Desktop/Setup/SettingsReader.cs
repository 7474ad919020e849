using System.CommandLine;
using System.ComponentModel;
using System.Reflection;
using System.Text.Json;

namespace Dolvane.Desktop.Setup;

/// <summary>
/// Fills <see cref="GameSettings"/> from the settings file and, over it, from flags. Both go by its property names.
/// </summary>
public sealed class SettingsReader
{
    public const string FileName = "settings.json";

    static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly Dictionary<PropertyInfo, Option> options = typeof(GameSettings)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => property.CanWrite && property.GetCustomAttribute<BrowsableAttribute>() is not { Browsable: false })
        .ToDictionary(property => property, OptionFor);

    public SettingsReader()
    {
        foreach (var option in options.Values)
            Command.Options.Add(option);
    }

    public RootCommand Command { get; } = new(
        $"Dolvane, a five-a-side football game. Every option can also be set in {FileName} in the data folder, in camel case.");

    public GameSettings Read(ParseResult flags)
    {
        var defaults = new GameSettings { DataFolder = DataFolder.DefaultPath };
        var folder = WithFlags(defaults, flags).DataFolder;
        return WithFlags(WithFile(defaults, Path.Combine(folder, FileName)), flags);
    }

    static Option OptionFor(PropertyInfo property)
    {
        var name = "--" + JsonNamingPolicy.KebabCaseLower.ConvertName(property.Name);
        Option option = property.PropertyType == typeof(bool)
            ? new Option<bool>(name)
            : new Option<string>(name) { HelpName = "value" };
        option.Description = property.GetCustomAttribute<DescriptionAttribute>()?.Description;
        return option;
    }

    static void Set(GameSettings settings, PropertyInfo property, string text, string source)
    {
        var type = property.PropertyType;
        var (isValid, value, expected) =
            type == typeof(bool) ? (bool.TryParse(text, out var flag), flag, "true or false")
            : type == typeof(int) ? (int.TryParse(text, out var number) && number >= 0, number, "a whole number")
            : type == typeof(Uri) ? (IsWebAddress(text, out var address) || text == "", address, "an http or https address")
            : (true, (object?)text, "");
        property.SetValue(settings, isValid ? value : throw new StartupException($"{source} must be {expected}."));
    }

    static bool IsWebAddress(string text, out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    GameSettings WithFlags(GameSettings settings, ParseResult flags)
    {
        settings = settings with { };
        foreach (var (property, option) in options)
        {
            if (flags.GetResult(option) is { Implicit: false } given)
                Set(settings, property, given.Tokens is [.., var last] ? last.Value : bool.TrueString, option.Name);
        }
        return settings;
    }

    GameSettings WithFile(GameSettings settings, string path)
    {
        if (!File.Exists(path))
            return settings;

        // It may hold the store's keys.
        Dolvane.Engine.Storage.OwnerOnly.Restrict(path);
        settings = settings with { };
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), Lenient);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var property =
                    options.Keys.FirstOrDefault(each => each.Name.Equals(entry.Name, StringComparison.OrdinalIgnoreCase))
                    ?? throw new StartupException($"{path} has an unknown setting \"{entry.Name}\".");
                Set(settings, property, entry.Value.ToString(), $"\"{entry.Name}\" in {path}");
            }
            return settings;
        }
        catch (Exception error) when (
            error is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot read {path}: {error.Message}");
        }
    }
}
