using System.Globalization;

namespace Dolvane.Game.Save;

/// <summary>Numbers and other values joined by a separator, written the same in every culture.</summary>
public static class NumberText
{
    public static string Join(string separator, params IEnumerable<int> values) =>
        string.Join(separator, values.Select(value => value.ToString(CultureInfo.InvariantCulture)));

    public static int? Parse(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Null unless every text is an integer.</summary>
    public static int[]? ParseAll(string[] texts) => ParseAll<int>(texts);

    /// <summary>Null unless every text is a value of that type, as written in every culture.</summary>
    public static T[]? ParseAll<T>(string[] texts) where T : IParsable<T>
    {
        var values = new T[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            if (!T.TryParse(texts[i], CultureInfo.InvariantCulture, out var value))
                return null;
            values[i] = value;
        }

        return values;
    }

    /// <summary>Null unless the text is exactly so many integers.</summary>
    public static int[]? Split(string text, string separator, int count) =>
        ParseAll(text.Split(separator)) is { } values && values.Length == count ? values : null;
}
