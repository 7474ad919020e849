namespace Dolvane.Game.Ui;

/// <summary>One line of text being edited, split at the caret.</summary>
public sealed class EditLine(KeyboardType type)
{
    /// <summary>Far beyond any name, but keeps a huge paste from slowing the game.</summary>
    const int MaxLength = 64;

    public string BeforeCaret { get; private set; } = "";
    public string AfterCaret { get; private set; } = "";
    public string Text => BeforeCaret + AfterCaret;

    string Previous => TextElements.Of(BeforeCaret).LastOrDefault("");
    string Next => TextElements.Of(AfterCaret).FirstOrDefault("");

    public void Insert(string typed)
    {
        // An input method that was left switched on types full-width digits.
        var accepted = type == KeyboardType.NumberPad
            ? typed.Where(char.IsDigit).Select(digit => (char)('0' + char.GetNumericValue(digit)))
            : typed.Where(character => !char.IsControl(character));
        var room = MaxLength - Text.Length;
        var fitting = string.Concat(accepted.Take(room));
        BeforeCaret += fitting is [.. var whole, var last] && char.IsHighSurrogate(last) ? whole : fitting;
    }

    public void Strike(Key key) => (BeforeCaret, AfterCaret) = key switch
    {
        Key.Backspace => (BeforeCaret[..^Previous.Length], AfterCaret),
        Key.Delete => (BeforeCaret, AfterCaret[Next.Length..]),
        Key.Left => (BeforeCaret[..^Previous.Length], Previous + AfterCaret),
        Key.Right => (BeforeCaret + Next, AfterCaret[Next.Length..]),
        Key.Home => ("", Text),
        Key.End => (Text, ""),
        _ => (BeforeCaret, AfterCaret),
    };
}
