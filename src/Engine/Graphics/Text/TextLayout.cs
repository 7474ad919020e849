/*
 * Sets characters into lines in one pass on construction. The constructor places each letter
 * horizontally with a provisional height and line width; EndLine fills these in once the line is
 * complete and grows Size by that line. A newline character ends a line but leaves no letter.
 */
namespace Dolvane.Engine.Graphics;

/// <summary>Characters set into lines. Positions count from the upper left corner of the block.</summary>
sealed class TextLayout
{
    /// <summary>Marks that may hang over the end of a line instead of opening the next.</summary>
    const string NeverFirst = "、。，．！？）」』ー～…っゃゅょッャュョ ";

    readonly List<(StyledCharacter Character, Vector2 Pen, float LineWidth)> letters = [];

    public TextLayout(List<StyledCharacter> characters, TextStyle style, float wrapWidth)
    {
        var (lineStart, width) = (0, 0f);
        for (var i = 0; i < characters.Count; i++)
        {
            var character = characters[i];
            var isBreak = character.CodePoint == '\n';
            var advance = isBreak ? 0 : Typeface.Advance(character.CodePoint, style.Weight) * character.Size;
            // Requiring some width first keeps a character wider than wrapWidth from leaving an
            // empty line before it.
            if (isBreak || (width > 0 && width + advance > wrapWidth && !NeverFirst.Contains((char)character.CodePoint)))
            {
                EndLine(lineStart, width, style);
                (lineStart, width) = (letters.Count, 0);
            }

            if (!isBreak)
                letters.Add((character, new Vector2(width, 0), 0));
            width += advance;
        }
        EndLine(lineStart, width, style);
    }

    public Vector2 Size { get; private set; }

    public List<(StyledCharacter Character, Vector2 Pen, float LineWidth)> Letters => letters;

    void EndLine(int start, float width, TextStyle style)
    {
        var em = start < letters.Count ? letters.Skip(start).Max(letter => letter.Character.Size) : style.Size;
        // At em 10 and pitch 1.2, the first baseline is -10 * (0.6 + 0.37) = -9.7 and the next
        // -21.7.
        var baseline = -Size.Y - em * (style.LinePitch / 2 + Typeface.BaselineDrop);
        for (var i = start; i < letters.Count; i++)
            letters[i] = (letters[i].Character, letters[i].Pen with { Y = baseline }, width);
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + em * style.LinePitch);
    }
}
