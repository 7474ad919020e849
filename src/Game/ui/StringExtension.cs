using Dolvane.Online.Store;

namespace Dolvane.Game.Ui;

/// <summary>Full-width and half-width forms of text, and its length as a two-byte Japanese encoding counts it.</summary>
public static class StringExtension
{
    const int FullWidthOffset = 'Ａ' - 'A';
    const char FullWidthSpace = '\u3000';

    /// <summary>Digits and Latin letters, and on request spaces, in their full-width forms.</summary>
    public static string ConvStrEm(this string text, bool convertSpace = false) => string.Concat(text.Select(c => c switch
    {
        ' ' when convertSpace => FullWidthSpace,
        _ when char.IsAsciiLetterOrDigit(c) => (char)(c + FullWidthOffset),
        _ => c,
    }));

    /// <summary>The reverse of <see cref="ConvStrEm"/>.</summary>
    public static string ConvStrHalf(this string text, bool convertSpace = false) => string.Concat(text.Select(c => c switch
    {
        FullWidthSpace when convertSpace => ' ',
        (>= '０' and <= '９') or (>= 'Ａ' and <= 'Ｚ') or (>= 'ａ' and <= 'ｚ') => (char)(c - FullWidthOffset),
        _ => c,
    }));

    /// <summary>Without line breaks or other control characters, for a name that another player wrote.</summary>
    public static string OneLine(this string text) => string.Concat(text.Where(c => !char.IsControl(c)));

    public static bool IsChar2Byte(this char c) =>
        c is not (<= '\u0080' or (>= '\uFF61' and <= '\uFF9F') or (>= '\uF8F0' and <= '\uF8F3'));

    public static bool IsCharHalfKatakana(this char c) => TeamRules.IsHalfWidthKana(c);

    public static int GetByteCount(this string text) => text.Sum(BytesOf);

    /// <summary>The longest beginning of the text that fits into so many bytes.</summary>
    public static string SubstringInByte(this string text, int byteCount)
    {
        var length = 0;
        while (length < text.Length && BytesOf(text[length]) <= byteCount)
            byteCount -= BytesOf(text[length++]);
        return text[..length];
    }

    public static string SafeSubstringInByte(this string text, int byteCount) => text.SubstringInByte(byteCount);

    static int BytesOf(char c) => c.IsChar2Byte() ? 2 : 1;
}
