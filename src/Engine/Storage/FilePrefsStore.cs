using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dolvane.Engine.Storage;

/// <summary>
/// Keeps the preferences in one JSON file that is only ever replaced whole, beside a copy of the save before. A damaged
/// entry costs that entry alone, and only when the copy has not got it either.
/// </summary>
public sealed class FilePrefsStore : PrefsStore
{
    public const string FileName = "prefs.json";
    public const string BackupName = FileName + ".bak";
    public const string DraftName = FileName + ".tmp";

    static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly string folder;
    readonly List<string> droppedKeys = [];
    readonly List<string> restoredKeys = [];
    readonly Dictionary<string, object> backupValues = new(StringComparer.Ordinal);

    public FilePrefsStore(string folder)
    {
        this.folder = folder;
        OwnerOnly.Restrict(PathOf(FileName));
        OwnerOnly.Restrict(PathOf(BackupName));

        var main = TryRead(PathOf(FileName));
        var backup = TryRead(PathOf(BackupName));
        if (main is not null)
        {
            foreach (var (key, value) in backup?.Intact ?? [])
                backupValues[key] = value;
            foreach (var (key, value) in main.Intact)
                Values[key] = value;
            foreach (var key in main.Damaged)
            {
                if (backup?.Intact.GetValueOrDefault(key) is { } kept)
                {
                    Log.Warning($"Took \"{key}\" from {BackupName}, as {FileName} held it damaged");
                    Values[key] = kept;
                    restoredKeys.Add(key);
                }
                else
                {
                    Drop(key, FileName);
                }
            }
            HasUnsavedChanges = main.Damaged.Count > 0;
            return;
        }

        if (backup is null)
            return;
        foreach (var (key, value) in backup.Intact)
            Values[key] = value;
        foreach (var key in backup.Damaged)
            Drop(key, BackupName);
        HasUnsavedChanges = true;
    }

    /// <summary>The keys that were damaged in every file that had them, and are gone.</summary>
    public IReadOnlyList<string> DroppedKeys => droppedKeys;

    /// <summary>The keys that were damaged in the save and are as the save before had them.</summary>
    public IReadOnlyList<string> RestoredKeys => restoredKeys;

    /// <summary>The save itself could not be read at all and was set aside; what it held beyond its copy is lost.</summary>
    public bool WasSetAside { get; private set; }

    protected override bool TryWrite()
    {
        try
        {
            Directory.CreateDirectory(folder);
            using (var draft = OwnerOnly.Create(PathOf(DraftName)))
            {
                JsonSerializer.Serialize(draft, Values, Format);
                draft.Flush(flushToDisk: true);
            }

            if (File.Exists(PathOf(FileName)))
                File.Replace(PathOf(DraftName), PathOf(FileName), PathOf(BackupName));
            else
                File.Move(PathOf(DraftName), PathOf(FileName));
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error($"Could not save {PathOf(FileName)}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// A text where the game keeps a number, or the other way round, is as damaged as a null: the backup's value is taken
    /// where it is of the kind asked for, and the key is told as lost otherwise, once.
    /// </summary>
    protected override object? OfOtherKind(string key, bool asText)
    {
        if (droppedKeys.Contains(key) || restoredKeys.Contains(key))
            return null;

        var kind = asText ? "a text" : "a whole number";
        if (backupValues.GetValueOrDefault(key) is { } kept && kept is string == asText)
        {
            Log.Warning($"Took \"{key}\" from {BackupName}, as {FileName} did not hold it as {kind}");
            Values[key] = kept;
            HasUnsavedChanges = true;
            restoredKeys.Add(key);
            return kept;
        }

        Log.Warning($"Could not read \"{key}\" from {FileName}: it was not {kind}");
        droppedKeys.Add(key);
        return null;
    }

    void Drop(string key, string file)
    {
        Log.Warning($"Dropped \"{key}\" from {file}: it was neither a whole number nor a text");
        droppedKeys.Add(key);
    }

    /// <summary>The entries of a file that is an object; null for a file that is missing or was set aside.</summary>
    Entries? TryRead(string path)
    {
        if (Directory.Exists(path))
        {
            // Nothing could ever be saved over it.
            Log.Warning($"Could not read {path}: a folder stands in its place");
            WasSetAside |= path == PathOf(FileName);
            SetAside(path);
            return null;
        }
        if (!File.Exists(path))
            return null;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var entries = new Entries();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // Of a key given twice, the last one counts, as it always has.
                entries.Intact.Remove(entry.Name);
                entries.Damaged.Remove(entry.Name);
                if (TryReadValue(entry.Value) is { } value)
                    entries.Intact[entry.Name] = value;
                else
                    entries.Damaged.Add(entry.Name);
            }
            return entries;
        }
        catch (Exception error) when (IsDiskError(error) || IsDamage(error))
        {
            Log.Warning($"Could not read {path}: {error.Message}");
            WasSetAside |= path == PathOf(FileName);
            SetAside(path);
            return null;
        }
    }

    /// <summary>Moves the file to a name of its own, so that no later save destroys what someone might still repair.</summary>
    static void SetAside(string path)
    {
        try
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable{n}").First(name => !Path.Exists(name));
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error($"Could not set {path} aside: {error.Message}");
        }
    }

    static object? TryReadValue(JsonElement value)
    {
        try
        {
            return ReadValue(value);
        }
        catch (InvalidOperationException)
        {
            // A text with half of a surrogate pair in it.
            return null;
        }
    }

    /// <summary>An int or a string; a whole number written with a fraction, as 12.0, is still that number.</summary>
    static object? ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number when value.TryGetInt32(out var number) => number,
        JsonValueKind.Number when value.TryGetDecimal(out var number) && decimal.IsInteger(number)
            && number is >= int.MinValue and <= int.MaxValue => (int)number,
        _ => null,
    };

    static bool IsDamage(Exception error) => error is JsonException or InvalidOperationException or FormatException;

    static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    string PathOf(string name) => Path.Combine(folder, name);

    sealed class Entries
    {
        public Dictionary<string, object> Intact { get; } = new(StringComparer.Ordinal);
        public HashSet<string> Damaged { get; } = new(StringComparer.Ordinal);
    }
}
