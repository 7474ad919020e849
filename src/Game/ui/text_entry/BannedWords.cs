namespace Dolvane.Game.Ui;

/// <summary>Words that may not appear in a name.</summary>
public static class BannedWords
{
    /// <summary>So many words at the end of the list are banned from names only.</summary>
    const int NameOnlyCount = 2;

    static readonly string[] delWord =
        ["\n", "\t", " ", .. Assets.ReadText("text/banned-words.txt").Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    public static string RemoveFromName(string text) => Remove(text, delWord);

    public static string RemoveFromText(string text) => Remove(text, delWord.AsSpan(..^NameOnlyCount));

    static string Remove(string text, ReadOnlySpan<string> words)
    {
        foreach (var word in words)
            text = text.Replace(word, "", StringComparison.Ordinal);
        return text;
    }
}
