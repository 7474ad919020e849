namespace Dolvane.Engine.Storage;

/// <summary>Ints and strings by key, held in memory; <see cref="FilePrefsStore"/> makes them last.</summary>
/// <param name="kindOf">The kind of value that the game keeps under a key, where it is known.</param>
public class PrefsStore(Func<string, EntryKind?>? kindOf = null)
{
    /// <summary>Each value is an int or a string.</summary>
    protected SortedDictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => Values.Keys;

    public bool HasUnsavedChanges { get; protected set; }

    /// <summary>The last write was refused, and none has reached the disk since.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>The last write was refused because another copy of the game holds the data folder now.</summary>
    public bool IsKeptOut { get; protected set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Read(key, asText: false) as int? ?? defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key, asText: true) as string ?? defaultValue;

    /// <summary>Whether the key holds a string rather than an int, for what reads every value without knowing its kind.</summary>
    public bool HoldsText(string key) => Values.GetValueOrDefault(key) is string;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => HasUnsavedChanges |= Values.Remove(key);

    /// <summary>
    /// Saves come in bursts, so one with nothing new is free. After a failed one, the next tries again. Answers whether
    /// everything is on the disk now.
    /// </summary>
    public bool Save()
    {
        if (HasUnsavedChanges)
            IsFailing = HasUnsavedChanges = !TryWrite();
        return !HasUnsavedChanges;
    }

    protected virtual bool TryWrite() => true;

    /// <summary>The kind of value that the game keeps under the key; null where that is not known.</summary>
    protected EntryKind? KindOf(string key) => kindOf?.Invoke(key);

    protected static EntryKind KindOfValue(object value) => value is string ? EntryKind.Text : EntryKind.Number;

    /// <summary>
    /// What to give for a key that holds the other kind of value than the one asked for; null gives the caller's default.
    /// </summary>
    protected virtual object? OfOtherKind(string key, bool asText) => null;

    object? Read(string key, bool asText)
    {
        var value = Values.GetValueOrDefault(key);
        return value is null || value is string == asText ? value : OfOtherKind(key, asText);
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (KindOf(key) is { } kind && kind != KindOfValue(value))
            Log.Fault(new InvalidOperationException($"\"{key}\" is kept as a {kind}, but a {KindOfValue(value)} was set"));
        HasUnsavedChanges |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }
}
