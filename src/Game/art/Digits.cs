namespace Dolvane.Game.Art;

/// <summary>Big digits as pictures, 170 x 220, named "number_0" to "number_9" and, in gold, "number_gold_0" and on.</summary>
public static class Digits
{
    const string Prefix = "number_";
    const string GoldPrefix = "number_gold_";

    /// <summary>
    /// The typeface's one is a bare stroke, half as wide as the other figures, so that a ten stood in two cells looked like
    /// "1  0". This one has a flag and a foot and fills its cell as the others do.
    /// </summary>
    const string FootedOne = "M64 30 H108 V150 H138 V184 H34 V150 H64 V76 L34 92 V56 Z";

    public static PictureCollection Collection { get; } = new("digits", name => name switch
    {
        [.. Prefix, >= '0' and <= '9'] => Draw(name, Color.White, Palette.Cream),
        [.. GoldPrefix, >= '0' and <= '9'] => Draw(name, Palette.Yellow, Color.Hex(0xFFB81F)),
        _ => null,
    }, Prefix + "0");

    /// <summary>The plain digits by their character alone, "0" to "9", for numbers that are spelt out as text.</summary>
    public static PictureCollection ByCharacter { get; } = new("digit characters", name => Collection.Find(Prefix + name), "0");

    public static Picture Of(int digit, bool isGold = false) => Collection[$"{(isGold ? GoldPrefix : Prefix)}{digit}"];

    static Picture Draw(string name, Color upper, Color lower) => Picture.Draw(name, 170, 220, $"""
        <linearGradient id="fill" gradientUnits="userSpaceOnUse" x1="0" y1="104" x2="0" y2="116">
          <stop offset="0" stop-color="{upper}"/><stop offset="1" stop-color="{lower}"/>
        </linearGradient>
        {Glyph(name[^1])}
        """);

    /// <summary>A shadow, an outline and the filled figure, as text or, for the one, as a drawn shape.</summary>
    static string Glyph(char figure) => figure == '1'
        ? $"""
          <g stroke-linejoin="round">
            <path d="{FootedOne}" transform="translate(0 12)" fill="{Palette.Ink}" stroke="{Palette.Ink}" stroke-width="24"/>
            <path d="{FootedOne}" fill="{Palette.Ink}" stroke="{Palette.Ink}" stroke-width="24"/>
            <path d="{FootedOne}" fill="url(#fill)" stroke="url(#fill)" stroke-width="6"/>
          </g>
          """
        : $"""
          <g font-size="216" font-weight="800" text-anchor="middle" fill="{Palette.Ink}">
            <text x="85" y="196" stroke="{Palette.Ink}" stroke-width="24">{figure}</text>
            <text x="85" y="184" stroke="{Palette.Ink}" stroke-width="24">{figure}</text>
            <text x="85" y="184" fill="url(#fill)">{figure}</text>
          </g>
          """;
}
