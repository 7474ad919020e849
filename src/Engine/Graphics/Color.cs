/*
 * Keeps a colour as four floats and mixes them through Vector4, so alpha is blended and multiplied
 * like the other channels. Bytes and hex come in through FromBytes, which divides by 255. Results
 * are clamped only in ToString, which leaves alpha out.
 */
using System.Globalization;

namespace Dolvane.Engine.Graphics;

/// <summary>Red, green, blue and straight alpha, each 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public Color(Vector4 channels)
        : this(channels.X, channels.Y, channels.Z, channels.W)
    {
    }

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// White rather than black at zero alpha: alpha is straight, so a lerp from here to White
    /// passes through no grey.
    /// </summary>
    public static Color Clear => new(1, 1, 1, 0);

    public Vector4 Channels => new(R, G, B, A);

    /// <summary>The colour of <c>0xRRGGBB</c>.</summary>
    public static Color Hex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(new Vector4(r, g, b, a) / 255);

    /// <summary>Reads <c>#RRGGBB</c> or <c>#RRGGBBAA</c>.</summary>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"Not a colour: {text}");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // Limiting the length here means that the digits always fit a uint.
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;

        // Eight digits hold alpha in the low byte: #FF000080 shifts down to FF0000 and takes 0x80
        // / 255, about 0.5.
        color = digits.Length == 6 ? Hex(bits) : Hex(bits >> 8).WithAlpha((bits & 0xFF) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float share) => new(Vector4.Lerp(from.Channels, to.Channels, share));

    public static Color operator *(Color left, Color right) => new(left.Channels * right.Channels);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Faded(float opacity) => WithAlpha(A * opacity);

    /// <summary>
    /// White borrows this alpha first, so only the hue moves.
    /// </summary>
    public Color Lighter(float share) => Lerp(this, White.WithAlpha(A), share);

    public Color Darker(float share) => Lerp(this, Black.WithAlpha(A), share);

    /// <summary><c>#RRGGBB</c>, so that a colour can be written straight into SVG or text markup.</summary>
    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Without the clamp, a channel of 1.2 would print three digits.
    /// </summary>
    static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
