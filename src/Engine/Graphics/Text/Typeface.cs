using System.Collections.Concurrent;
using SkiaSharp;

namespace Dolvane.Engine.Graphics;

public enum Weight
{
    Medium,
    Bold,
}

/// <summary>One character at a size, or (with an <paramref name="Outline"/> in ems) the outline behind it.</summary>
public readonly record struct Glyph(int CodePoint, Weight Weight, float Size, float Outline = 0);

/// <summary>The game's one typeface in its two weights.</summary>
public static class Typeface
{
    /// <summary>From the middle of a full-width character down to its baseline, in ems.</summary>
    internal const float BaselineDrop = 0.37f;

    const float MeasuringSize = 1000;

    static readonly Lazy<SKTypeface> Medium = new(() => Open("Medium"));
    static readonly Lazy<SKTypeface> Bold = new(() => Open("ExtraBold"));
    static readonly ConcurrentDictionary<(int CodePoint, Weight Weight), float> Advances = new();

    public static bool Has(int codePoint)
    {
        using var font = FontOf(Weight.Bold, MeasuringSize);
        return font.ContainsGlyph(codePoint);
    }

    /// <summary>How far a character moves the pen, in ems.</summary>
    public static float Advance(int codePoint, Weight weight) => Advances.GetOrAdd((codePoint, weight), static key =>
    {
        using var font = FontOf(key.Weight, MeasuringSize);
        return font.MeasureText(char.ConvertFromUtf32(key.CodePoint)) / MeasuringSize;
    });

    internal static SKTypeface Of(Weight weight) => (weight == Weight.Bold ? Bold : Medium).Value;

    internal static SKFont FontOf(Weight weight, float size) =>
        new(Of(weight), size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };

    static SKTypeface Open(string weight) => SKTypeface.FromFile(Assets.PathOf($"fonts/MPLUSRounded1c-{weight}.ttf"))
        ?? throw new FileNotFoundException($"The {weight} typeface is missing.");
}
