using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dolvane.Engine.Storage;

/// <summary>Keeps the preferences in one JSON file that is only ever replaced whole, beside a copy of the save before.</summary>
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

    public FilePrefsStore(string folder)
    {
        this.folder = folder;
        if (!TryLoad(PathOf(FileName)))
            HasUnsavedChanges = TryLoad(PathOf(BackupName));
    }

    protected override bool TryWrite()
    {
        try
        {
            Directory.CreateDirectory(folder);
            using (var draft = File.Create(PathOf(DraftName)))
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

    bool TryLoad(string path)
    {
        if (!File.Exists(path))
            return false;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var entry in document.RootElement.EnumerateObject())
                Values[entry.Name] = ReadValue(entry.Value);
            return true;
        }
        catch (Exception error) when (IsDiskError(error) || IsDamage(error))
        {
            Log.Warning($"Could not read {path}: {error.Message}");
            Values.Clear();
            SetAside(path);
            return false;
        }
    }

    /// <summary>Moves the file to a name of its own, so that no later save destroys what someone might still repair.</summary>
    static void SetAside(string path)
    {
        try
        {
            File.Move(path, Enumerable.Range(1, int.MaxValue).Select(n =>
                $"{path}.unreadable{n}").First(name => !Path.Exists(name)));
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error($"Could not set {path} aside: {error.Message}");
        }
    }

    static object ReadValue(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetInt32();

    static bool IsDamage(Exception error) => error is JsonException or InvalidOperationException or FormatException;

    static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    string PathOf(string name) => Path.Combine(folder, name);
}
