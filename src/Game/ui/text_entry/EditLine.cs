using System.Text;
using Dolvane.Online.Store;

namespace Dolvane.Game.Ui;

/// <summary>One line of text being edited, split at the caret.</summary>
/// <param name="limit">The most cells that the line may hold, with half-width katakana counting half; 0 is no limit.</param>
public sealed class EditLine(KeyboardType type, int limit = 0)
{
    /// <summary>Far beyond any name, but keeps a huge paste from slowing the game.</summary>
    const int MaxLength = 64;

    public string BeforeCaret { get; private set; } = "";
    public string AfterCaret { get; private set; } = "";
    public string Text => BeforeCaret + AfterCaret;

    /// <summary>The last insertion stopped at the limit and left something out.</summary>
    public bool IsFull { get; private set; }

    string Previous => TextElements.Of(BeforeCaret).LastOrDefault("");
    string Next => TextElements.Of(AfterCaret).FirstOrDefault("");

    /// <summary>Takes in what was typed. Characters that a name may not hold are left out, and then this answers true.</summary>
    public bool Insert(string typed)
    {
        // A paste far beyond the room left is cut before it is looked at, character by character.
        var room = MaxLength - Text.Length;
        if (typed.Length > 4 * MaxLength)
            typed = typed[..(4 * MaxLength)];

        var refused = false;
        var accepted = new StringBuilder();
        var cells = CellsOf(Text);
        IsFull = false;
        foreach (var element in TextElements.Of(typed))
        {
            if (Accepts(element) is not { } kept)
            {
                refused |= type != KeyboardType.NumberPad && !element.All(char.IsControl);
                continue;
            }
            cells += CellsOf(kept);
            if (accepted.Length + kept.Length > room || (limit > 0 && cells > limit))
            {
                IsFull = limit > 0;
                break;
            }
            accepted.Append(kept);
        }

        BeforeCaret += accepted;
        return refused;
    }

    static float CellsOf(string text) => text.Sum(TeamRules.CellsOf);

    // An input method that was left switched on types full-width digits.
    string? Accepts(string element) => type == KeyboardType.NumberPad
        ? element is [var digit] && char.IsDigit(digit) ? ((char)('0' + char.GetNumericValue(digit))).ToString() : null
        : CutomCharacterList.Instance.CheckCanUseCharacter(element) == 0 ? element : null;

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
