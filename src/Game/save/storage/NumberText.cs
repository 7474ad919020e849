using System.Globalization;

namespace Dolvane.Game.Save;

/// <summary>Integers joined by a separator, written the same in every culture.</summary>
public static class NumberText
{
    public static string Join(string separator, params IEnumerable<int> values) =>
        string.Join(separator, values.Select(value => value.ToString(CultureInfo.InvariantCulture)));

    public static int? Parse(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Null unless every text is an integer.</summary>
    public static int[]? ParseAll(string[] texts)
    {
        int[] values = [.. texts.Select(Parse).OfType<int>()];
        return values.Length == texts.Length ? values : null;
    }

    /// <summary>Null unless the text is exactly so many integers.</summary>
    public static int[]? Split(string text, string separator, int count) =>
        ParseAll(text.Split(separator)) is { } values && values.Length == count ? values : null;
}
