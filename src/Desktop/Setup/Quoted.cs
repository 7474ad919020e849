namespace Dolvane.Desktop.Setup;

/// <summary>
/// What a refusal quotes of a value that came from a file or a flag: no more than fits on a line, and nothing that a
/// terminal would take for a command, so that a value ten megabytes long costs a line of the message and not the message.
/// </summary>
public static class Quoted
{
    /// <summary>About a line of the refusal's window.</summary>
    public const int Longest = 60;

    /// <summary>The mark of a value that was cut.</summary>
    public const string CutMark = "…";

    /// <summary>The value up to its first line break or other control character, and at most that long.</summary>
    public static string Cut(string value, int longest = Longest)
    {
        var end = 0;
        while (end < value.Length && end < longest && !char.IsControl(value[end]))
            end++;
        if (end == longest && end < value.Length && char.IsHighSurrogate(value[end - 1]))
            end--;
        return end == value.Length ? value : value[..end] + CutMark;
    }

    /// <summary>
    /// The text with every word that is longer than four lines cut short, as no path of a player's folder is: a flag can be
    /// a hundred thousand characters long, and a refusal that quotes it in a message of the system's own must still fit in
    /// a window.
    /// </summary>
    public static string CutWords(string text, int longest = 4 * Longest) => text.Length <= longest
        ? text
        : string.Join(' ', text.Split(' ').Select(word => word.Length <= longest ? word : word[..longest] + CutMark));
}
