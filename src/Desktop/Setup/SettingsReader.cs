/*
 * Turns each writable, browsable property of GameSettings into a command line option, and uses the
 * same table to recognise names in the settings file, so that a new bool, int, Uri or string
 * property needs no code here. The caller parses its arguments with Command and hands the result
 * to Read, which starts from the defaults, lays the file over them and then the flags. File and
 * flags share TryParse, so both take the same values. A value that does not pass ends in a
 * StartupException that says what is expected.
 */
using System.CommandLine;
using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Dolvane.Engine.Storage;

namespace Dolvane.Desktop.Setup;

/// <summary>
/// Fills <see cref="GameSettings"/> from the settings file and, over it, from flags. Both go by its property names.
/// </summary>
public sealed class SettingsReader
{
    public const string FileName = "settings.json";

    const string MendTheFile = "Mend the file, or remove it to play with the defaults.";

    /// <summary>Far more than every setting takes; a longer file is no settings file, and is not read.</summary>
    const long LargestFile = 1 << 20;

    static readonly JsonReaderOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Results are looked up by these very Option objects, so a ParseResult must come from this
    /// reader's own Command. A property marked as not browsable is unknown as a flag and in the
    /// file alike.
    /// </summary>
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

    /// <summary>
    /// The folder has to be known before the file can be read, so it is taken from the flags first,
    /// and the flags are then applied in full at the end.
    /// </summary>
    public GameSettings Read(ParseResult flags) =>
        WithFlags(WithFile(Defaults, Path.Combine(FolderOf(flags), FileName)), flags);

    /// <summary>The data folder that these flags choose, which is where the settings file is looked for.</summary>
    public string FolderOf(ParseResult flags) =>
        flags.GetResult(options[DataFolderSetting]) is { Implicit: false, Tokens: [.., var last] }
            ? last.Value
            : DataFolder.DefaultPath;

    /// <summary>
    /// The property must stay writable and browsable, or FolderOf finds no option for it and
    /// throws.
    /// </summary>
    static PropertyInfo DataFolderSetting => typeof(GameSettings).GetProperty(nameof(GameSettings.DataFolder))!;

    static GameSettings Defaults => new() { DataFolder = DataFolder.DefaultPath };

    static Option OptionFor(PropertyInfo property)
    {
        var name = "--" + JsonNamingPolicy.KebabCaseLower.ConvertName(property.Name);
        // Only a bool may stand without a value. The others are taken as plain text, so that
        // TryParse judges them and the refusal is worded here.
        Option option = property.PropertyType == typeof(bool)
            ? new Option<bool>(name)
            : new Option<string>(name) { HelpName = "value" };
        option.Description = property.GetCustomAttribute<DescriptionAttribute>()?.Description;
        return option;
    }

    /// <summary>What a setting of this type takes.</summary>
    static string Expected(Type type) =>
        type == typeof(bool) ? "true or false"
        : type == typeof(int) ? "a whole number from 0 to 2147483647"
        : type == typeof(Uri) ? "an http or https address, or empty for none"
        : "text";

    /// <summary>
    /// A type other than these falls through to plain text, which SetValue would then refuse, so a
    /// new type needs a case here, in Expected and in Fits. NumberStyles.None admits digits alone:
    /// "1000" passes, while "-1", "+1" and "1e3" do not. Empty text is valid for an address and
    /// gives null.
    /// </summary>
    static bool TryParse(Type type, string text, out object? value)
    {
        (var isValid, value) =
            type == typeof(bool) ? (bool.TryParse(text, out var flag), flag)
            : type == typeof(int) ? (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number), number)
            : type == typeof(Uri) ? (IsWebAddress(text, out var address) || text == "", address)
            : (true, (object?)text);
        return isValid;
    }

    /// <summary>Whether a value of this kind of JSON can be meant for a setting of this type.</summary>
    static bool Fits(Type type, JsonTokenType kind) =>
        type == typeof(bool) ? kind is JsonTokenType.True or JsonTokenType.False
        : type == typeof(int) ? kind is JsonTokenType.Number
        : type == typeof(Uri) ? kind is JsonTokenType.String or JsonTokenType.Null
        : kind is JsonTokenType.String;

    static bool IsWebAddress(string text, out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    GameSettings WithFlags(GameSettings settings, ParseResult flags)
    {
        // The setters below change the object in place, so they work on a copy and the caller's
        // settings stay as they were.
        settings = settings with { };
        foreach (var (property, option) in options)
        {
            // An option that was not given must not overwrite what the file set.
            if (flags.GetResult(option) is not { Implicit: false } given)
                continue;

            // A bare switch carries no token and counts as true; of several tokens the last one
            // wins.
            var text = given.Tokens is [.., var last] ? last.Value : bool.TrueString;
            property.SetValue(settings, TryParse(property.PropertyType, text, out var value)
                ? value
                : throw new StartupException(
                    $"{option.Name} is \"{Quoted.Cut(text)}\", but it must be {Expected(property.PropertyType)}. See --help."));
        }
        return settings;
    }

    GameSettings WithFile(GameSettings settings, string path)
    {
        byte[] bytes;
        try
        {
            // It may hold the store's keys.
            bytes = DataFile.Read(path, LargestFile, ownerOnly: true);
        }
        catch (FileNotFoundException)
        {
            // FileNotFoundException is an IOException too, so this catch must stay ahead of the
            // next one.
            return settings;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The settings file {path} cannot be read: {error.Message} "
                + (error is NotAFileException ? "Put a settings file in its place, or remove it" : "Make it readable, or remove it")
                + " to play with the defaults.");
        }

        settings = settings with { };
        // Utf8JsonReader rejects a byte order mark, so it is cut off. The reader's offsets count
        // from this shortened array, which is the one LineAt slices.
        var text = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;
        var reader = new Utf8JsonReader(text, Lenient);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw Refusal(1, $"it must hold one JSON object, such as {{ \"windowHeight\": 1000 }}. {MendTheFile}");

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // Taken before the reader moves on to the value, so that a refusal points at the
                // line of the name.
                var (name, line) = (reader.GetString()!, LineAt(reader.TokenStartIndex));
                var property =
                    options.Keys.FirstOrDefault(each => each.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                    ?? throw Refusal(
                        line, $"there is no setting \"{Quoted.Cut(name)}\". Mend its name (--help lists every setting), or remove the line.");

                reader.Read();
                var (type, kind) = (property.PropertyType, reader.TokenType);
                // Numbers and literals are kept as written in the file, so 1e3 reaches TryParse as
                // "1e3" and is refused, though it is valid JSON.
                var given = kind switch
                {
                    JsonTokenType.StartObject => "an object",
                    JsonTokenType.StartArray => "a list",
                    JsonTokenType.String => reader.GetString()!,
                    _ => Encoding.UTF8.GetString(reader.ValueSpan),
                };
                if (!Fits(type, kind) || !TryParse(type, kind == JsonTokenType.Null ? "" : given, out var value))
                {
                    var isText = kind == JsonTokenType.String;
                    // The hint appears only where quotes are the mistake: "5" for a whole number
                    // gets "without quotes", true for an address gets "in quotes", and -5 for a
                    // whole number gets none.
                    var quotes = isText == (type == typeof(string) || type == typeof(Uri)) ? ""
                        : isText ? ", without quotes"
                        : ", in quotes";
                    var shown = isText ? $"\"{Quoted.Cut(given)}\"" : Quoted.Cut(given);
                    throw Refusal(line, $"\"{name}\" is {shown}, but it must be {Expected(type)}{quotes}. "
                        + "Mend the line, or remove it to have the default.");
                }
                property.SetValue(settings, value);
                reader.Skip();
            }
            // Reads past the closing brace, which throws if anything but a comment follows the
            // object.
            reader.Read();
            return settings;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // The reader ends its message with where it stopped, which the refusal says in its own words.
            var reason = error.Message.Split(" LineNumber:")[0].TrimEnd('.');
            var line = error is JsonException { LineNumber: { } number } ? (int)number + 1 : LineAt(reader.TokenStartIndex);
            throw Refusal(line, $"this is not valid JSON ({reason}). {MendTheFile}");
        }

        StartupException Refusal(int line, string reason) => new($"The settings file {path}, line {line}: {reason}");

        int LineAt(long offset) => text.AsSpan(0, (int)offset).Count((byte)'\n') + 1;
    }
}
