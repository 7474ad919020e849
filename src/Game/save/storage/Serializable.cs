namespace Dolvane.Game.Save;

/// <summary>Keeps one serialised object under a key.</summary>
public static class Serializable
{
    public static void SaveData<T>(string key, T data) =>
        Prefs.SetString(key, Convert.ToBase64String(ObjectSerializer.Serialize(data)));

    public static void SaveComplete() => Prefs.Save();

    /// <summary>Throws when the key is missing or holds something else.</summary>
    public static T? Loaddata<T>(string key) => ObjectSerializer.Deserialize<T>(Convert.FromBase64String(Prefs.GetString(key)));
}
