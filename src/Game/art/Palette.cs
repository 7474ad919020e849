namespace Dolvane.Game.Art;

/// <summary>The colours of the game: after school, among the stationery.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x3B2A20);
    public static readonly Color Paper = Color.Hex(0xFFF9EC);
    public static readonly Color Cream = Color.Hex(0xF6E7C8);
    public static readonly Color Wood = Color.Hex(0xD9A566);
    public static readonly Color DarkWood = Color.Hex(0xA9713A);
    public static readonly Color Board = Color.Hex(0x24594A);

    /// <summary>Go on.</summary>
    public static readonly Color Orange = Color.Hex(0xFF8A1F);

    /// <summary>Back; the first side.</summary>
    public static readonly Color Blue = Color.Hex(0x2F8FE8);

    /// <summary>Chosen; the second side.</summary>
    public static readonly Color Pink = Color.Hex(0xE94173);

    public static readonly Color Teal = Color.Hex(0x19B5A5);
    public static readonly Color Green = Color.Hex(0x4DB84A);

    /// <summary>Points, stars and winners.</summary>
    public static readonly Color Yellow = Color.Hex(0xF9E00F);

    public static readonly Color Purple = Color.Hex(0x9460D8);
    public static readonly Color Grey = Color.Hex(0xA39A91);

    /// <summary>Secondary text on paper.</summary>
    public static readonly Color Pencil = Color.Hex(0x7D6A5A);

    /// <summary>What dims a screen behind a panel.</summary>
    public static readonly Color Shade = Color.Hex(0x1E140E).WithAlpha(0.6f);

    public static Color Of(Tone tone) => tone switch
    {
        Tone.Orange => Orange,
        Tone.Blue => Blue,
        Tone.Pink => Pink,
        Tone.Teal => Teal,
        Tone.Green => Green,
        Tone.Yellow => Yellow,
        Tone.Purple => Purple,
        Tone.Grey => Grey,
        _ => Paper,
    };

    /// <summary>The colour of a side in a match.</summary>
    public static Color OfSide(int teamNo) => teamNo == 0 ? Blue : Pink;

    /// <summary>The darker tone of a colour, warmed toward the ink.</summary>
    public static Color Shadow(this Color color) => Color.Lerp(color, Ink, 0.34f);

    /// <summary>A wash of a colour that ink stays readable on.</summary>
    public static Color Pale(this Color color) => Color.Lerp(color, Paper, 0.78f);
}
