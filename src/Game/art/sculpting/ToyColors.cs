/*
 * Holds the shared colours as static values, some taken from the general palette and the others
 * given as hex codes, and deals out a bright one by index.
 */
namespace Dolvane.Game.Art;

/// <summary>The paints of the toy world: props, scenery and costumes.</summary>
public static class ToyColors
{
    public static readonly Color White = Color.White;
    public static readonly Color Paper = Palette.Paper;
    public static readonly Color Cream = Color.Hex(0xFFE8BC);
    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Charcoal = Color.Hex(0x3C3D4A);
    public static readonly Color Steel = Color.Hex(0xC5CCD8);
    public static readonly Color Stone = Color.Hex(0xB0ACA4);
    public static readonly Color Wood = Palette.Wood;
    public static readonly Color Brown = Color.Hex(0x8A5632);
    public static readonly Color Brick = Color.Hex(0xC4643C);
    public static readonly Color Wine = Color.Hex(0x74203C);
    public static readonly Color Red = Color.Hex(0xEC3F38);
    public static readonly Color Pink = Palette.Pink;
    public static readonly Color Rose = Color.Hex(0xFF9EC0);
    public static readonly Color Orange = Palette.Orange;
    public static readonly Color Gold = Color.Hex(0xF7BE2A);
    public static readonly Color Yellow = Color.Hex(0xFBE23A);
    public static readonly Color Green = Palette.Green;
    public static readonly Color Teal = Palette.Teal;
    public static readonly Color Sky = Color.Hex(0x8FD6FF);
    public static readonly Color Blue = Palette.Blue;
    public static readonly Color Navy = Color.Hex(0x27407E);
    public static readonly Color Purple = Palette.Purple;

    /// <summary>
    /// Must stay below the colours it lists: static fields are set in the order they are written,
    /// so higher up it would copy values not yet set. Rainbow wraps round its six entries, so index
    /// 6 gives red again, while a negative index throws. Reordering the entries changes which
    /// colour each index gets.
    /// </summary>
    static readonly Color[] Crayons = [Red, Orange, Yellow, Green, Blue, Pink];

    /// <summary>A bright colour for each of a row of things.</summary>
    public static Color Rainbow(int index) => Crayons[index % Crayons.Length];
}
