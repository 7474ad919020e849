using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dolvane.Engine.Storage;

/// <summary>
/// Keeps the preferences in one JSON file that is only ever replaced whole, beside a copy of the save before. A damaged
/// entry costs that entry alone, and only when the copy has not got it either.
/// </summary>
public sealed class FilePrefsStore : PrefsStore
{
    /// <summary>
    /// What a save lacks that it must hold, given its entries (null for a damaged one) and the whole entries of the save
    /// before, where there is one; null where it lacks nothing.
    /// </summary>
    public delegate string? Lacking(IReadOnlyDictionary<string, object?> save, IReadOnlyDictionary<string, object>? before);

    /// <summary>
    /// Why the copy beside a save is no earlier state of that save, given the whole entries of each; null where it may be.
    /// </summary>
    public delegate string? Stranger(IReadOnlyDictionary<string, object> save, IReadOnlyDictionary<string, object> copy);

    public const string FileName = "prefs.json";
    public const string BackupName = FileName + ".bak";
    public const string DraftName = FileName + ".tmp";

    /// <summary>
    /// Far more than a save of the game can hold: a new one is under a kilobyte, and each list that grows in it is bounded
    /// (the rivals of a few days' battles, a tournament's teams). A file longer than this is no save, and is not read.
    /// </summary>
    public const long LargestFile = 16 << 20;

    static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly string folder;
    readonly Func<string, byte[]> read;
    readonly List<string> droppedKeys = [];
    readonly List<string> restoredKeys = [];
    readonly Dictionary<string, object> backupValues = new(StringComparer.Ordinal);
    readonly IReadOnlyList<string> firstKeys;
    readonly Func<string, object, bool> isWritable;
    readonly Action<FileStream> sync;
    readonly Func<string, object, bool> holds;

    /// <param name="kindOf">The kind of value that the game keeps under a key, where it is known; an entry of the other kind
    /// is as damaged as a null, and is judged so while the save is loaded.</param>
    /// <param name="read">How a file is read; the disk by default.</param>
    /// <param name="holds">Whether the game can hold the value (a number or a text of the right kind) under its key; one
    /// that it cannot, such as points below nothing, is as damaged as a null.</param>
    /// <param name="sync">How a new save is brought onto the disk before it takes the save's name; an
    /// <see cref="IOException"/> makes the save a failed one.</param>
    /// <param name="isWritable">Whether the game could have written a value of the right kind under its key. One that it
    /// could not is taken from the copy where the copy holds one that it could, and is kept as it stands otherwise, for the
    /// game to deal with where it is used.</param>
    /// <param name="firstKeys">The keys written before all others, in this order, so that a save cut short keeps them
    /// longest; the rest follow in the order of their names. Reading takes the entries in any order.</param>
    /// <param name="lacking">What a save lacks that it must hold, given its entries (a damaged one with no value) and the
    /// whole entries of the save before, where there is one; null where it lacks nothing. A save that lacks something is
    /// judged as one cut short: what it has is kept, and the rest taken from the save before.</param>
    /// <param name="stranger">Why the copy is no earlier state of the save, as a copy of another player's is: such a copy
    /// completes nothing of it.</param>
    /// <exception cref="SaveUnreadableException">A file of the save is there but may not be read.</exception>
    public FilePrefsStore(
        string folder, Func<string, EntryKind?>? kindOf = null, Func<string, byte[]>? read = null,
        IReadOnlyList<string>? firstKeys = null, Lacking? lacking = null, Func<string, object, bool>? isWritable = null,
        Stranger? stranger = null, Action<FileStream>? sync = null, Func<string, object, bool>? holds = null)
        : base(kindOf)
    {
        this.holds = holds ?? ((_, _) => true);
        this.sync = sync ?? DataFile.Sync;
        this.isWritable = isWritable ?? ((_, _) => true);
        this.folder = folder;
        this.read = read ?? (path => DataFile.Read(path, LargestFile, ownerOnly: true));
        this.firstKeys = firstKeys ?? [];

        // Both are read before either is set aside, so that a refusal leaves the folder as it was.
        var main = TryRead(PathOf(FileName));
        Entries? backup = null;
        SaveUnreadableException? oversizedBackup = null;
        try
        {
            backup = TryRead(PathOf(BackupName));
        }
        catch (SaveUnreadableException refusal) when (refusal.InnerException is OversizedFileException)
        {
            oversizedBackup = refusal;
        }
        // Between the two moves of a save, the save before is the copy and the new one still the draft; before the first,
        // where the disk refused it, the save before still has its name.
        if (main is null && !Path.Exists(PathOf(FileName)))
        {
            main = SaveInFlight(backup, BackupName, lacking);
        }
        else if (main is not null && SaveInFlight(main, FileName, lacking) is { } draft)
        {
            (main, backup) = (draft, main);
            oversizedBackup = null;
        }

        // A file cut before its first entry is as good as none.
        if (main is { Intact.Count: 0, Damaged.Count: 0, IsCut: true })
            main = null;
        if (backup is { Intact.Count: 0, Damaged.Count: 0, IsCut: true })
            backup = null;

        // A copy whose text is whole but that lacks what every save holds is no save to complete another from.
        if (backup is { IsCut: false } && lacking?.Invoke(backup.Held, null) is { } copyLacks)
        {
            Log.Warning($"{PathOf(BackupName)} lacks {copyLacks}; it completes nothing");
            backup = null;
        }

        // Nor is a copy of another player's save, which may stand beside this one, or be the very file that it links to.
        var isStranger = false;
        if (main is not null && backup is not null && stranger?.Invoke(main.Intact, backup.Intact) is { } strange)
        {
            Log.Warning($"{PathOf(BackupName)} is no earlier state of {FileName}, as {strange}; it completes nothing of it");
            var wouldMerge = main.IsCut || main.Damaged.Count > 0 || lacking?.Invoke(main.Held, backup.Intact) is not null;
            (backup, isStranger) = (null, true);
            // The next save would push it out, and with it what the other player had here; whole, it is no damage.
            if (wouldMerge)
                SetAside(PathOf(BackupName), "it is no earlier state of the save beside it", word: "unused");
        }

        // What an oversized copy may be left for is a save whose text is not whole.
        var isMainTextWhole = main is { IsCut: false };

        // A save that has lost what every save of its game holds has lost it to damage, however whole its text is, and must
        // not pass into the copy's place over what the copy still holds.
        if (main is { IsCut: false } && lacking?.Invoke(main.Held, backup?.Intact) is { } lacks)
        {
            Log.Warning($"{PathOf(FileName)} lacks {lacks}; taken as damaged");
            Lacked = lacks;
            main.IsCut = true;
            if (main is { Intact.Count: 0, Damaged.Count: 0 })
                main = null;
        }

        // A copy too large to be a save is only ever needed where the save is damaged; beside a whole one it goes aside.
        if (oversizedBackup is not null)
        {
            if (!isMainTextWhole)
                throw oversizedBackup;
            Log.Warning($"Set {oversizedBackup.Path} aside, as the save beside it is whole: "
                + oversizedBackup.InnerException!.Message);
        }
        // Past the cut of a save stood entries that nothing else may hold: no copy at all, or one cut short too.
        LostPastCut = main is null ? backup is { IsCut: true } : main.IsCut && backup is null or { IsCut: true };
        if (main is null)
        {
            WasSetAside = Path.Exists(PathOf(FileName));
            SetAside(PathOf(FileName));
        }
        else if (main.IsCut)
        {
            // Saved over, it would become the backup, and the whole state before it would be gone.
            WasCut = true;
            SetAside(PathOf(FileName));
        }
        if (backup is null && !isStranger)
            SetAside(PathOf(BackupName));

        if (main is not null)
        {
            foreach (var (key, value) in backup?.Intact ?? [])
                backupValues[key] = value;

            // What a cut save held beyond its last whole entry is what the save before held.
            if (main.IsCut)
            {
                foreach (var (key, value) in backup?.Intact ?? [])
                {
                    if (!main.Intact.ContainsKey(key) && !main.Damaged.ContainsKey(key))
                    {
                        Values[key] = value;
                        restoredKeys.Add(key);
                    }
                }
            }
            foreach (var (key, value) in main.Intact)
                Values[key] = value;
            foreach (var key in main.Unwritable)
            {
                if (backup?.Intact.GetValueOrDefault(key) is { } better && !backup.Unwritable.Contains(key))
                {
                    Log.Warning($"Took \"{key}\" from {BackupName}, as {FileName} held what the game does not write there");
                    Values[key] = better;
                    restoredKeys.Add(key);
                }
                else
                {
                    Log.Warning($"Kept \"{key}\" as {FileName} holds it, though the game does not write that there");
                }
            }
            foreach (var (key, why) in main.Damaged)
            {
                if (backup?.Intact.GetValueOrDefault(key) is { } kept)
                {
                    Log.Warning($"Took \"{key}\" from {BackupName}, as {FileName} held it damaged: {why}");
                    Values[key] = kept;
                    restoredKeys.Add(key);
                }
                else
                {
                    Drop(key, FileName, why);
                }
            }
            HasUnsavedChanges |= main.Damaged.Count > 0 || main.IsCut || restoredKeys.Count > 0;
            return;
        }

        if (backup is null)
            return;
        foreach (var (key, value) in backup.Intact)
            Values[key] = value;
        foreach (var (key, why) in backup.Damaged)
            Drop(key, BackupName, why);
        HasUnsavedChanges = true;
    }

    /// <summary>
    /// The entries of a save that stopped before its last move, where its draft is whole, holds what every save holds and
    /// was written after the last save that was finished (<paramref name="lastName"/>: the copy, where the game was killed
    /// between the two moves, or the save itself, where the disk refused the first): the draft is then given the save's
    /// name, and the save before it the copy's, as the save would have done. Null otherwise, and the last save that was
    /// finished is loaded.
    /// </summary>
    Entries? SaveInFlight(Entries? last, string lastName, Lacking? lacking)
    {
        var draftPath = PathOf(DraftName);
        if (DataFile.TypeOf(draftPath) is not (EntryType.File, false))
            return null;

        Entries? draft;
        try
        {
            draft = TryRead(draftPath);
        }
        catch (SaveUnreadableException refusal)
        {
            Log.Warning($"Left {draftPath} as it is: {refusal.Message}");
            return null;
        }
        var lastPath = PathOf(lastName);
        var isNewer = !File.Exists(lastPath) || File.GetLastWriteTimeUtc(draftPath) >= File.GetLastWriteTimeUtc(lastPath);
        if (draft is not { IsCut: false } || !isNewer || lacking?.Invoke(draft.Held, last?.Intact) is not null)
            return null;

        try
        {
            if (lastName == FileName)
                File.Move(PathOf(FileName), PathOf(BackupName), overwrite: true);
            File.Move(draftPath, PathOf(FileName));
            Log.Warning($"{FileName} was not yet replaced by its whole draft: the save was stopped before its last move, "
                + "and is finished");
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Warning($"Read the save from {draftPath}, which could not take its name: {error.Message}");
            HasUnsavedChanges = true;
        }
        return draft;
    }

    /// <summary>The keys that were damaged in every file that had them, and are gone.</summary>
    public IReadOnlyList<string> DroppedKeys => droppedKeys;

    /// <summary>The keys that were damaged in the save and are as the save before had them.</summary>
    public IReadOnlyList<string> RestoredKeys => restoredKeys;

    /// <summary>The save itself could not be read at all and was set aside; what it held beyond its copy is lost.</summary>
    public bool WasSetAside { get; private set; }

    /// <summary>
    /// The save ended before its last entry, and was set aside; its whole entries are kept, and the rest is as the save
    /// before had it.
    /// </summary>
    public bool WasCut { get; private set; }

    /// <summary>
    /// The save that was loaded ended before its last entry, and no whole copy held what stood after it: what was there is
    /// gone, and which keys they were is known to nothing in the save.
    /// </summary>
    public bool LostPastCut { get; }

    /// <summary>What the save lacked that it must hold, and was taken as damaged for; null where it lacked nothing.</summary>
    public string? Lacked { get; private set; }

    /// <summary>Whether there was a save before this one to take what was damaged from.</summary>
    public bool HasBackup => backupValues.Count > 0;

    protected override bool TryWrite()
    {
        try
        {
            FolderClaim.Before(folder);
            // Nothing could ever be written in place of a folder there, and every save would fail.
            var (draft, aside) = DataFile.Draft(
                PathOf(FileName), file => JsonSerializer.Serialize(file, InWritingOrder(), Format), durable: true,
                ownerOnly: true, sync, asideWord: "unreadable");
            if (aside is not null)
                Log.Warning($"Set {draft} aside, as a folder stood where the next save is written; it is now {Path.GetFileName(aside)}");

            // Two moves, and no hard link, which some file systems cannot make: in between, the save before is the copy.
            if (Path.Exists(PathOf(FileName)))
                File.Move(PathOf(FileName), PathOf(BackupName), overwrite: true);
            File.Move(draft, PathOf(FileName), overwrite: true);
            // Until the folder's names are on the disk too, a power cut could give back the names of before.
            DataFile.SyncFolder(folder);
            IsKeptOut = false;
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error($"Could not save {PathOf(FileName)}: {error.Message}");
            IsKeptOut = error is FolderTakenException;
            return false;
        }
    }

    OrderedDictionary<string, object> InWritingOrder()
    {
        var ordered = new OrderedDictionary<string, object>(Values.Count, StringComparer.Ordinal);
        foreach (var key in firstKeys)
        {
            if (Values.TryGetValue(key, out var value))
                ordered.TryAdd(key, value);
        }
        foreach (var (key, value) in Values)
            ordered.TryAdd(key, value);
        return ordered;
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

    void Drop(string key, string file, string why)
    {
        Log.Warning($"Dropped \"{key}\" from {file}: {why}");
        droppedKeys.Add(key);
    }

    /// <summary>
    /// The entries of a file, each judged whole or damaged; null for a file that is missing or no object at all. A file
    /// that is there but may not be read is no damage: the game refuses to start rather than start over without it.
    /// </summary>
    Entries? TryRead(string path)
    {
        if (Directory.Exists(path))
        {
            // Nothing could ever be saved over it.
            Log.Warning($"Could not read {path}: a folder stands in its place");
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = read(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            throw new SaveUnreadableException(path, error);
        }

        var entries = ReadEntries(bytes);
        if (entries is null)
            Log.Warning($"Could not read {path}: it holds no entries");
        else if (entries.GoesOnPastEnd)
            Log.Warning($"{path} goes on past its end; kept the {entries.Intact.Count} entries before that");
        else if (entries.IsCut)
            Log.Warning($"{path} ends before its last entry; kept the {entries.Intact.Count} entries before that");
        return entries;
    }

    /// <summary>
    /// Reads entry after entry, as far as the text is whole. An entry counts only once the text goes on after it, so that
    /// a number cut short is not taken for a smaller one.
    /// </summary>
    Entries? ReadEntries(byte[] bytes)
    {
        var text = bytes.AsSpan();
        if (text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            text = text[3..];

        var reader = new Utf8JsonReader(text);
        var entries = new Entries { IsCut = true };
        (string Name, object? Value, string? Why)? last = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;

            while (reader.Read())
            {
                if (last is { } entry)
                    entries.Add(entry.Name, entry.Value, entry.Why, entry.Value is { } held && !isWritable(entry.Name, held));
                last = null;
                if (reader.TokenType == JsonTokenType.EndObject)
                {
                    // The game writes nothing after the end, so what stands there came from outside.
                    entries.GoesOnPastEnd = GoesOn(ref reader);
                    entries.IsCut = entries.GoesOnPastEnd;
                    break;
                }

                var name = reader.GetString()!;
                reader.Read();
                last = ReadValue(ref reader) is { } value
                    ? Judge(name, value)
                    : (name, null, "it was neither a whole number nor a text");
            }
        }
        catch (Exception error) when (IsDamage(error))
        {
            // What was read whole is kept.
        }
        return entries;
    }

    static bool GoesOn(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.Read();
        }
        catch (JsonException)
        {
            return true;
        }
    }

    (string, object?, string?) Judge(string key, object value) =>
        KindOf(key) is { } kind && kind != KindOfValue(value)
            ? (key, null, $"it was not {(kind == EntryKind.Text ? "a text" : "a whole number")}")
            : !holds(key, value)
                ? (key, null, value is int number
                    ? $"it was {number}, which the game never holds there"
                    : $"it was a text of {((string)value).Length} letters that the game never holds there")
                : (key, value, null);

    /// <summary>
    /// Moves the file, where there is one, to a name of its own, so that no later save destroys what someone might still
    /// repair.
    /// </summary>
    static void SetAside(string path, string? why = null, string word = "unreadable")
    {
        if (!Path.Exists(path))
            return;

        try
        {
            var aside = DataFile.MoveAside(path, word);
            if (why is not null)
                Log.Warning($"Set {path} aside, as {why}; it is now {Path.GetFileName(aside)}");
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error($"Could not set {path} aside: {error.Message}");
        }
    }

    /// <summary>An int or a string; a whole number written with a fraction, as 12.0, is still that number.</summary>
    static object? ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                try
                {
                    return reader.GetString()!;
                }
                catch (InvalidOperationException)
                {
                    // A text with half of a surrogate pair in it.
                    return null;
                }
            case JsonTokenType.Number when reader.TryGetInt32(out var number):
                return number;
            case JsonTokenType.Number when reader.TryGetDecimal(out var number) && decimal.IsInteger(number)
                && number is >= int.MinValue and <= int.MaxValue:
                return (int)number;
            case JsonTokenType.StartArray or JsonTokenType.StartObject:
                reader.Skip();
                return null;
            default:
                return null;
        }
    }

    static bool IsDamage(Exception error) => error is JsonException or InvalidOperationException or FormatException;

    static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    string PathOf(string name) => Path.Combine(folder, name);

    sealed class Entries
    {
        public Dictionary<string, object> Intact { get; } = new(StringComparer.Ordinal);

        /// <summary>The damaged keys, each with what was wrong with it.</summary>
        public Dictionary<string, string> Damaged { get; } = new(StringComparer.Ordinal);

        /// <summary>The whole keys whose values the game does not write.</summary>
        public HashSet<string> Unwritable { get; } = new(StringComparer.Ordinal);

        /// <summary>Whether the text ended before its last entry, or is not whole in another way.</summary>
        public bool IsCut { get; set; }

        /// <summary>Whether more than white space follows the end of the object.</summary>
        public bool GoesOnPastEnd { get; set; }

        /// <summary>Every key of the file, a damaged one with no value.</summary>
        public IReadOnlyDictionary<string, object?> Held =>
            Intact.Select(entry => KeyValuePair.Create(entry.Key, (object?)entry.Value))
                .Concat(Damaged.Keys.Select(key => KeyValuePair.Create(key, (object?)null)))
                .ToDictionary(StringComparer.Ordinal);

        /// <summary>Of a key given twice, the last one counts, as it always has.</summary>
        public void Add(string key, object? value, string? why, bool isUnwritable)
        {
            Intact.Remove(key);
            Damaged.Remove(key);
            Unwritable.Remove(key);
            if (isUnwritable)
                Unwritable.Add(key);
            if (value is not null)
                Intact[key] = value;
            else
                Damaged[key] = why!;
        }
    }
}
