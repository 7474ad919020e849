namespace Dolvane.Engine.Storage;

/// <summary>Ints and strings by key, held in memory; <see cref="FilePrefsStore"/> makes them last.</summary>
public class PrefsStore
{
    /// <summary>Each value is an int or a string.</summary>
    protected SortedDictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => Values.Keys;

    public bool HasUnsavedChanges { get; protected set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Read(key, asText: false) as int? ?? defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key, asText: true) as string ?? defaultValue;

    /// <summary>Whether the key holds a string rather than an int, for what reads every value without knowing its kind.</summary>
    public bool HoldsText(string key) => Values.GetValueOrDefault(key) is string;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => HasUnsavedChanges |= Values.Remove(key);

    /// <summary>Saves come in bursts, so one with nothing new is free. After a failed one, the next tries again.</summary>
    public void Save()
    {
        if (HasUnsavedChanges)
            HasUnsavedChanges = !TryWrite();
    }

    protected virtual bool TryWrite() => true;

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
        HasUnsavedChanges |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }
}
