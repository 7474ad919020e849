using System.Collections.Concurrent;

namespace Dolvane.Game.Art;

/// <summary>The nine-sliced surfaces that screens are made of. Each has room inside its edge for its own shadow.</summary>
public static class Plates
{
    const float Side = 128;
    const float Stroke = 5;
    const float ShadowRoom = 8;

    static readonly ConcurrentDictionary<string, Picture> Made = new();
    static readonly ConcurrentDictionary<float, PictureCollection> ButtonsByHeight = new();

    /// <summary>The usual panel.</summary>
    public static Picture Paper => Card(Palette.Paper);

    /// <summary>A blackboard in a wooden frame.</summary>
    public static Picture Board => Picture.Load("kit/board");

    /// <summary>A white frame with nothing inside, to be tinted: pink marks what is chosen.</summary>
    public static Picture Ring => Make("ring", 36, $"""
        <rect x="5" y="5" width="{Side - 10}" height="{Side - 10}" rx="27" fill="none" stroke="#fff" stroke-width="10"/>
        """);

    /// <summary>A plate with an ink outline and a soft shadow.</summary>
    public static Picture Card(Color fill, float radius = 22) => Make($"card{fill}r{radius}", radius + ShadowRoom + Stroke, $"""
        <rect x="{ShadowRoom}" y="{ShadowRoom + 2}" width="{Side - ShadowRoom - 1}" height="{Side - ShadowRoom - 2}"
          rx="{radius + 2}" fill="{Palette.Ink}" opacity="0.22"/>
        <rect x="{ShadowRoom - 1}" y="{ShadowRoom - 1}" width="{Side - 2 * ShadowRoom + 2}" height="{Side - 2 * ShadowRoom + 2}"
          rx="{radius}" fill="{fill}" stroke="{Palette.Ink}" stroke-width="{Stroke}"/>
        """);

    /// <summary>
    /// A plate with an ink outline and no shadow, for tags and cells on a panel. A radius of half its height makes a pill.
    /// </summary>
    public static Picture Chip(Color fill, float radius = 14) => Make($"chip{fill}r{radius}", radius + 2, $"""
        <rect x="2" y="2" width="{Side - 4}" height="{Side - 4}" rx="{radius}" fill="{fill}"
          stroke="{Palette.Ink}" stroke-width="4"/>
        """);

    /// <summary>A rounded patch of colour without an outline.</summary>
    public static Picture Patch(Color fill, float radius = 14) => Make($"patch{fill}r{radius}", radius, $"""
        <rect width="{Side}" height="{Side}" rx="{radius}" fill="{fill}"/>
        """);

    /// <summary>The raised buttons of one height, named by <see cref="Tone"/>. They stretch sideways only.</summary>
    public static PictureCollection Buttons(float height) => ButtonsByHeight.GetOrAdd(height, static height =>
        new PictureCollection("buttons", name => Enum.TryParse(name, out Tone tone) ? Button(tone, height) : null, Enum.GetNames<Tone>()[0]));

    /// <summary>The height of a button's front edge, which its label must stay above.</summary>
    public static float LipOf(float buttonHeight) => Math.Clamp(buttonHeight * 0.1f, 6, 13);

    static Picture Make(string name, float edge, FormattableString elements) =>
        Made.GetOrAdd(name, _ => Picture.Draw(name, Side, Side, elements, new Border(edge, edge, edge, edge)));

    static Picture Button(Tone tone, float height)
    {
        const float inset = 5;
        const float width = Side - 2 * inset;
        var (color, lip, radius) = (Palette.Of(tone), LipOf(height), MathF.Min(height * 0.3f, 28));
        var body = height - 2 * inset - 3;
        var gloss = MathF.Min((body - lip) * 0.36f, 40);
        return Picture.Draw(tone.ToString(), Side, height, $"""
            <rect x="{inset + 4}" y="{inset + 7}" width="{width + 1}" height="{body + 1}" rx="{radius + 2}"
              fill="{Palette.Ink}" opacity="0.22"/>
            <rect x="{inset}" y="{inset}" width="{width}" height="{body}" rx="{radius}" fill="{color.Shadow()}"/>
            <rect x="{inset}" y="{inset}" width="{width}" height="{body - lip}" rx="{radius}" fill="{color}"/>
            <rect x="{inset + 10}" y="{inset + 7}" width="{width - 20}" height="{gloss}" rx="{MathF.Min(gloss / 2, radius - 6)}"
              fill="{color.Lighter(0.3f)}"/>
            <rect x="{inset}" y="{inset}" width="{width}" height="{body}" rx="{radius}" fill="none"
              stroke="{Palette.Ink}" stroke-width="{Stroke}"/>
            """, new Border(radius + 12, 0, radius + 12, 0));
    }
}
