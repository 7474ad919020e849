using System.Globalization;

namespace Dolvane.Online.Store;

/// <summary>
/// What the team editor lets a player make: the names, shirt numbers and team values, and the one string in which a team's
/// players and values travel. The editor keeps to these rules, and the store refuses any team that breaks them.
/// </summary>
/// <remarks>The team string: name區/shirt區/item區,(four more players)區|offense區,defense區,speed區,stamina</remarks>
public static class TeamRules
{
    public const int Players = 5;
    public const int Values = 4;

    /// <summary>The typed part of a school's name, before its school-type word; half-width katakana count half.</summary>
    public const int SchoolNameLimit = 8;

    public const int PlayerNameLimit = 5;
    public const int HighestShirtNumber = 15;
    public const int HighestValue = 10;

    /// <summary>The status points that a player starts with and can earn at most, which the team's values share.</summary>
    public const int FirstStatusPoints = 12;

    public const int MostStatusPoints = 40;

    public const string PlayerDelimiter = "區,";
    public const string FieldDelimiter = "區/";
    public const string SectionDelimiter = "區|";

    // Newer games may bring more items; older ones show none in place of an unknown one.
    public const int LastItem = 999;

    public static readonly IReadOnlyList<string> SchoolTypes =
        ["学校", "高校", "学院", "学園", "農林高校", "農業高校", "商業高校", "工業高校", "水産高校", "実業高校", "師範学校"];

    /// <summary>
    /// The characters that a name may hold. The typeface draws them all; markup brackets and separators are not among them.
    /// </summary>
    public static string UsableCharacters { get; } = ReadUsableCharacters();

    static readonly HashSet<char> Usable = [.. UsableCharacters];

    public static bool IsUsable(char character) => Usable.Contains(character);

    public static bool IsHalfWidthKana(char character) => character is >= '\uFF65' and <= '\uFF9F';

    /// <summary>How wide a character is in a name field, where half-width katakana take half a cell.</summary>
    public static float CellsOf(char character) => IsHalfWidthKana(character) && IsUsable(character) ? 0.5f : 1;

    public static float Cells(string text) => text.Sum(CellsOf);

    public static bool IsBlank(string text) => text.All(character => character is ' ' or '\u3000');

    /// <summary>A name that the editor takes: something to read, in usable characters only, that fits its field.</summary>
    public static bool IsName(string? text, float limit) =>
        text is not null && !IsBlank(text) && text.All(IsUsable) && Cells(text) <= limit;

    /// <summary>
    /// A whole school name as the team editor makes it: what is typed in its field, a name of up to
    /// <see cref="SchoolNameLimit"/> cells, and then one of the <see cref="SchoolTypes"/> from its list.
    /// </summary>
    public static bool IsSchoolName(string? text) =>
        text is not null && SchoolTypes.Any(word =>
            text.EndsWith(word, StringComparison.Ordinal) && IsName(text[..^word.Length], SchoolNameLimit));

    public static bool IsPlayerName(string? text) => IsName(text, PlayerNameLimit);

    public static bool IsShirt(int number) => number is >= 0 and <= HighestShirtNumber;

    public static bool IsItem(int item) => item is >= 0 and <= LastItem;

    /// <summary>One of the team's values, which the league also takes only in sum up to <see cref="MostStatusPoints"/>.</summary>
    public static bool IsValue(int value) => value is >= 0 and <= HighestValue;

    public sealed record Player(string Name, int Shirt, int Item);

    public static string WriteTeam(IEnumerable<Player> players, IEnumerable<int> values) =>
        string.Join(PlayerDelimiter, players.Select(player =>
            string.Join(FieldDelimiter, player.Name, Number(player.Shirt), Number(player.Item))))
        + SectionDelimiter + string.Join(PlayerDelimiter, values.Select(Number));

    /// <summary>
    /// Reads a team string as leniently as a game reads its rivals': doubled separators, extra players, fields or sections,
    /// and fewer values are forgiven. Null when it holds fewer than five players.
    /// </summary>
    public static (Player[] Players, int[] Values)? ReadTeam(string text)
    {
        if (SplitAt(text, SectionDelimiter) is not [var playerText, var valueText, ..])
            return null;

        Player[] players = [.. SplitAt(playerText, PlayerDelimiter).Take(Players).Select(ReadPlayer).OfType<Player>()];
        var values = ReadNumbers(SplitAt(valueText, PlayerDelimiter));
        return players.Length == Players && values is { Length: <= Values } ? (players, values) : null;
    }

    /// <summary>Why the editor could not have made this team string, or null if it could.</summary>
    public static string? FaultOf(string text)
    {
        if (ReadTeam(text) is not var (players, values) || values.Length != Values || WriteTeam(players, values) != text)
            return "The team must be five players and four values, as the game writes them.";
        if (!players.All(player => IsPlayerName(player.Name)))
            return $"A player's name must be up to {PlayerNameLimit} usable letters, not only blanks.";
        if (!players.All(player => IsShirt(player.Shirt))
            || players.DistinctBy(player => player.Shirt).Count() != Players)
            return $"The shirt numbers must be five different numbers from 0 to {HighestShirtNumber}.";
        if (!players.All(player => IsItem(player.Item)))
            return "A player holds no such item.";
        if (!values.All(IsValue) || values.Sum() > MostStatusPoints)
            return $"Each team value must be within 0..{HighestValue}, and all of them together at most {MostStatusPoints}.";
        return null;
    }

    static Player? ReadPlayer(string text) =>
        SplitAt(text, FieldDelimiter) is [var name, var shirt, var item, ..]
        && ReadNumbers([shirt, item]) is [var number, var held]
            ? new Player(name, number, Math.Max(held, 0))
            : null;

    static int[]? ReadNumbers(string[] texts)
    {
        var numbers = new int[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            if (!int.TryParse(texts[i], CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        return numbers;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string[] SplitAt(string text, string delimiter) => text.Split(delimiter, StringSplitOptions.RemoveEmptyEntries);

    static string ReadUsableCharacters()
    {
        using var stream = typeof(TeamRules).Assembly.GetManifestResourceStream("usable-characters.txt")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().ReplaceLineEndings("");
    }
}
