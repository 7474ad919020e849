namespace Dolvane.Game.Ui;

/// <summary>The one way in which the game keeps what it has made once, such as pictures, materials and meshes.</summary>
public static class DictionaryExtensions
{
    /// <summary>The value that is kept under the key, made and kept first if there is none yet.</summary>
    /// <param name="make">May itself use the dictionary.</param>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> kept, TKey key, Func<TKey, TValue> make)
        where TKey : notnull
    {
        if (!kept.TryGetValue(key, out var value))
            kept[key] = value = make(key);
        return value;
    }
}
