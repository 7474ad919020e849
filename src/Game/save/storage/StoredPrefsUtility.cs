using System.Text.Json;

namespace Dolvane.Game.Save;

/// <summary>Keeps lists and dictionaries in the preferences as Base64 text; they last after the next save.</summary>
public static class StoredPrefsUtility
{
    const uint SmallestBuffer = 256;

    public static void SaveList<T>(string key, List<T> list) => Store(key, list);

    public static List<T> LoadList<T>(string key) => Load<List<T>>(key) ?? [];

    public static void SaveDict<TKey, TValue>(string key, Dictionary<TKey, TValue> dictionary) where TKey : notnull =>
        Store(key, dictionary);

    public static Dictionary<TKey, TValue> LoadDict<TKey, TValue>(string key) where TKey : notnull =>
        Load<Dictionary<TKey, TValue>>(key) ?? [];

    /// <summary>The stored form is padded with zeros to a power of two.</summary>
    static void Store<T>(string key, T collection)
    {
        var bytes = ObjectSerializer.Serialize(collection);
        Array.Resize(ref bytes, (int)Math.Max(SmallestBuffer, BitOperations.RoundUpToPowerOf2((uint)bytes.Length)));
        Prefs.SetString(key, Convert.ToBase64String(bytes));
    }

    /// <summary>Lists are read at every launch, so a damaged one counts as missing.</summary>
    static T? Load<T>(string key) where T : class
    {
        if (!Prefs.HasKey(key))
            return null;

        try
        {
            return Serializable.Loaddata<T>(key);
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            Log.Warning($"{key} is damaged and starts again empty: {error.Message}");
            return null;
        }
    }
}
