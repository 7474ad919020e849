using System.Globalization;

namespace Dolvane.Engine.Storage;

/// <summary>
/// The running game's stored preferences: a write is visible at once, and lasts after the next <see cref="Save"/>.
/// </summary>
public static class Prefs
{
    static PrefsStore Store => Runtime.Current.Prefs;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Answers whether everything is on the disk now; after a failure the next save tries again.</summary>
    public static bool Save() => Store.Save();

    /// <summary>The last save was refused, and none has reached the disk since.</summary>
    public static bool IsFailing => Store.IsFailing;

    /// <summary>The last save was refused because another copy of the game holds the data folder now.</summary>
    public static bool IsKeptOut => Store.IsFailing && Store.IsKeptOut;

    public static void SaveIf(bool save)
    {
        if (save)
            Save();
    }

    /// <summary>A key that is missing, or holds a string, gives the default, unless the save before held an int there.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>A key that is missing, or holds an int, gives the default, unless the save before held a string there.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>A flag is an int, and is set only when that is exactly 1.</summary>
    public static bool GetFlag(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>A time is the decimal text of its 64-bit binary form; any other text gives the default.</summary>
    public static DateTime GetDateTime(string key, DateTime defaultValue = default)
    {
        if (!long.TryParse(GetString(key), CultureInfo.InvariantCulture, out var binary))
            return defaultValue;

        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return defaultValue;
        }
    }

    public static void SetInt(string key, int value, bool save = false)
    {
        Store.SetInt(key, value);
        SaveIf(save);
    }

    public static void SetString(string key, string value, bool save = false)
    {
        Store.SetString(key, value);
        SaveIf(save);
    }

    public static void SetFlag(string key, bool value, bool save = false) => SetInt(key, value ? 1 : 0, save);

    public static void SetDateTime(string key, DateTime value, bool save = false) =>
        SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture), save);
}
