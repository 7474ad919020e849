using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dolvane.Game.Data;

/// <summary>
/// The rows of a file in assets/catalogues, read on first use. Row numbers are stored in saves and sent to other players,
/// so rows are only ever appended.
/// </summary>
/// <param name="file">The file's name without its extension.</param>
/// <param name="numberName">What the log calls a row number.</param>
public sealed class Catalogue<T>(string file, string numberName)
{
    readonly Lazy<T[]> rows = new(() => Read(file));

    public int Count => rows.Value.Length;

    /// <summary>Rivals bring their own numbers, so one that we don't have is logged and answered with row 0.</summary>
    public T this[int no] => rows.Value[Catalogue.RowOf(no, Count, numberName)];

    static T[] Read(string file)
    {
        var format = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = true,
            RespectNullableAnnotations = true,
            Converters = { new JsonStringEnumConverter() },
        };
        return JsonSerializer.Deserialize<T[]>(Assets.ReadText($"catalogues/{file}.json"), format)!;
    }
}

/// <summary>How every table of the game answers a number that it does not have.</summary>
public static class Catalogue
{
    /// <summary>The number itself when the table has it; otherwise it is logged and answered with row 0.</summary>
    /// <param name="numberName">What the log calls the number.</param>
    public static int RowOf(int no, int count, string numberName)
    {
        if (no >= 0 && no < count)
            return no;

        Log.Error($"{numberName}が存在しません！ --> {no}");
        return 0;
    }
}
