using System.Globalization;

namespace Dolvane.Game.Ui;

/// <summary>Splits a text into the characters that a reader sees.</summary>
public static class TextElements
{
    public static IEnumerable<string> Of(string text)
    {
        for (var start = 0; start < text.Length;)
        {
            var element = StringInfo.GetNextTextElement(text, start);

            // Half-width voicing marks take a cell of their own, although Unicode joins them to their kana.
            var mark = element.AsSpan(1).IndexOfAny('ﾞ', 'ﾟ');
            if (mark >= 0)
                element = element[..(mark + 1)];

            yield return element;
            start += element.Length;
        }
    }
}
