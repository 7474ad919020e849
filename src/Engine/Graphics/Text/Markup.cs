using System.Globalization;
using System.Text;

namespace Dolvane.Engine.Graphics;

/// <summary>A character with the size and the colour, if any, that markup gave it.</summary>
readonly record struct StyledCharacter(int CodePoint, float Size, Color? Color);

/// <summary>Reads nested <c>&lt;color=#RRGGBBAA&gt;</c> and <c>&lt;size=N&gt;</c> tags. Anything else is plain text.</summary>
static class Markup
{
    /// <summary>Joins without a mark of its own, so it is left out with the control characters.</summary>
    const char WordJoiner = '\u2060';

    internal static List<StyledCharacter> Read(ReadOnlySpan<char> text, float baseSize, bool isLiteral)
    {
        var characters = new List<StyledCharacter>(text.Length);
        var (colors, sizes) = (new Stack<Color>(), new Stack<float>());
        while (!text.IsEmpty)
        {
            if (!isLiteral && text[0] == '<' && text.IndexOf('>') is > 0 and var end && Apply(text[1..end], colors, sizes))
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value == '\n' || !(Rune.IsControl(rune) || rune.Value == WordJoiner))
                characters.Add(
                    new(rune.Value, sizes.Count > 0 ? sizes.Peek() : baseSize, colors.Count > 0 ? colors.Peek() : null));
        }
        return characters;
    }

    static bool Apply(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes)
    {
        if (tag is "/color")
            colors.TryPop(out _);
        else if (tag is "/size")
            sizes.TryPop(out _);
        else if (tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..], out var color))
            colors.Push(color);
        else if (tag.StartsWith("size=") && float.TryParse(tag["size=".Length..], CultureInfo.InvariantCulture, out var size))
            sizes.Push(size);
        else
            return false;
        return true;
    }
}
