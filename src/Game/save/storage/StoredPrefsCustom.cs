/*
 * Stores arrays of floats, ints, flags and strings, and vectors, as one preference string per key.
 * The typed setters all pass through Set, which joins the values, and the typed getters through
 * Get, which splits and parses them. The separator is not stored, so a key must be read with the
 * one it was written with.
 */
using System.Globalization;

namespace Dolvane.Game.Save;

/// <summary>
/// Keeps flat arrays in the preferences as joined text. Setters refuse an empty array, which could not be told from one empty
/// value; a damaged array reads like a missing one.
/// </summary>
public static class StoredPrefsCustom
{
    const char ValueSeparator = '|';
    /// <summary>
    /// Strings are joined without escaping, so a value must not contain its separator, or it comes
    /// back as two.
    /// </summary>
    const char TextSeparator = '\n';

    public static bool SetFloatArray(string key, params float[] values) => Set(key, ValueSeparator, values);

    public static float[] GetFloatArray(string key, float defaultValue = 0, int defaultSize = 0) =>
        Get(key, ValueSeparator, defaultValue, defaultSize);

    public static bool SetIntArray(string key, params int[] values) => Set(key, ValueSeparator, values);

    public static int[] GetIntArray(string key, int defaultValue = 0, int defaultSize = 0) =>
        Get(key, ValueSeparator, defaultValue, defaultSize);

    public static bool SetBoolArray(string key, params bool[] values) => Set(key, ValueSeparator, values);

    public static bool[] GetBoolArray(string key, bool defaultValue = false, int defaultSize = 0) =>
        Get(key, ValueSeparator, defaultValue, defaultSize);

    public static bool SetVector3(string key, Vector3 vector) => SetFloatArray(key, vector.X, vector.Y, vector.Z);

    /// <summary>
    /// A missing or damaged key gives an empty array and so Vector3.Zero, as do fewer than three
    /// numbers; numbers after the third are ignored.
    /// </summary>
    public static Vector3 GetVector3(string key) => GetFloatArray(key) is [var x, var y, var z, ..] ? new(x, y, z) : Vector3.Zero;

    public static bool SetStringArray(string key, char separator, params string[] values) => Set(key, separator, values);

    public static bool SetStringArray(string key, params string[] values) => Set(key, TextSeparator, values);

    public static string[] GetStringArray(string key, char separator, string defaultValue = "", int defaultSize = 0) =>
        Get(key, separator, defaultValue, defaultSize);

    public static string[] GetStringArray(string key, string defaultValue = "", int defaultSize = 0) =>
        Get(key, TextSeparator, defaultValue, defaultSize);

    static bool Set<T>(string key, char separator, T[] values) where T : IConvertible
    {
        // Returning here leaves whatever the key held before.
        if (values.Length == 0)
            return false;

        // The invariant culture keeps the text independent of the device's language: 1.5 is
        // written with a point, never a comma.
        Prefs.SetString(key, string.Join(separator, values.Select(value => value.ToString(CultureInfo.InvariantCulture))));
        return true;
    }

    /// <summary>
    /// The default size counts only when nothing usable is stored: "1|2" read with a default size
    /// of 4 still gives two elements.
    /// </summary>
    static T[] Get<T>(string key, char separator, T defaultValue, int defaultSize) where T : IParsable<T> =>
        (Prefs.HasKey(key) ? NumberText.ParseAll<T>(Prefs.GetString(key).Split(separator)) : null)
        ?? [.. Enumerable.Repeat(defaultValue, defaultSize)];
}
