/*
 * Composes a poster as SVG text, in layers from back to front: a coloured frame with sunburst and
 * disc, then the motif, then the lettering. Icon, Sheet and Banner choose the measures and pass
 * them to the small helpers below, which each return a piece of markup. Poster calls these three
 * once per picture and keeps the result. Numbers with fractions go through Invariant, because a
 * culture that writes a decimal comma would spoil the markup.
 */
using System.Security;
using System.Xml.Linq;
using static System.FormattableString;

namespace Dolvane.Game.Monetize;

/// <summary>Draws every poster in one style: a motif on a sunburst, with its name in outlined letters.</summary>
public static class PosterArt
{
    public static readonly Vector2 WideSize = new(600, 340);

    /// <summary>
    /// With 14 rays one starts about every 25.7 degrees. Each is about 12.7 degrees wide, so rays
    /// and gaps look equal.
    /// </summary>
    const int RayCount = 14;

    /// <summary>A translucent sunburst for any colour.</summary>
    public static Picture Rays { get; } = Picture.Draw("rays", 600, 600, $"{Burst(300, 300, 300)}");

    /// <summary>The pale disc behind a motif.</summary>
    public static Picture Halo { get; } = Picture.Draw("halo", 400, 400, $"{Disc(200, 200, 172)}");

    /// <summary>
    /// The rays reach 99 units from the centre, past the corners at about 91. There is no lettering
    /// at this size.
    /// </summary>
    public static Picture Icon(Poster poster) => Picture.Draw($"icon_{poster.Name}", 128, 128, $"""
        {Framed(poster, 128, 128, 28, Burst(64, 64, 100) + Disc(64, 64, 44))}
        {Motif(poster, 64, 66, 112)}
        """);

    public static Picture Sheet(Poster poster, Vector2 size, bool withLine)
    {
        var (width, height, middle) = (size.X, size.Y, size.X / 2);
        // The motif and the name are placed by the foot, the height left above the strip. At 600
        // by 500 with a line the foot is 424, the motif's centre is at about 174 and its size is
        // about 322.
        var foot = withLine ? height - 76 : height;
        var (motifY, motifSize) = (foot * 0.41f, foot * 0.76f);
        var strip = withLine
            ? Invariant($"""
                <rect y="{foot}" width="{width}" height="80" fill="{Palette.Paper}" stroke="{Palette.Ink}" stroke-width="5"/>
                """) + Text(poster.Line, middle, foot + 48, 34, width - 60, Palette.Ink, isOutlined: false)
            : "";
        // The strip belongs to the ground so that the frame clips it: it is 80 high in a space of
        // 76, and its lower corners must follow the rounded ones.
        var ground = Burst(middle, motifY, width) + Disc(middle, motifY, motifSize * 0.42f) + Stars(middle, motifY) + strip;
        return Picture.Draw(poster.Name, width, height, $"""
            {Framed(poster, width, height, 20, ground)}
            {Motif(poster, middle, motifY + 4, motifSize)}
            {Text(poster.Name, middle, foot - 30, 58, width - 70, Color.White, isOutlined: true)}
            {Mark(18, 18)}
            """);
    }

    /// <summary>
    /// The texts are centred on 420 and at most 440 wide, so they keep between 200 and 640, clear
    /// of the motif and of the mark at 668.
    /// </summary>
    public static Picture Banner(Poster poster) => Picture.Draw(poster.Name, Display.Width, 100, $"""
        {Framed(poster, Display.Width, 100, 0, Burst(110, 50, 700) + Disc(110, 50, 40))}
        {Motif(poster, 110, 52, 104)}
        {Text(poster.Name, 420, 50, 38, 440, Palette.Yellow, isOutlined: true)}
        {Text(poster.Line, 420, 84, 24, 440, Color.White, isOutlined: true)}
        {Mark(668, 12)}
        """);

    /// <summary>
    /// The content is clipped to the frame, and the outline comes last to cover the cut edge. The
    /// inset of 3 leaves room for the outer half of the 5 wide stroke. The clip's id is fixed, so a
    /// drawing can hold one frame only.
    /// </summary>
    static string Framed(Poster poster, float width, float height, float radius, string content)
    {
        var frame = Invariant($"""x="3" y="3" width="{width - 6}" height="{height - 6}" rx="{radius}" """);
        return $"""
            <clipPath id="frame"><rect {frame}/></clipPath>
            <rect {frame} fill="{Palette.Of(poster.Tone)}"/>
            <g clip-path="url(#frame)">{content}</g>
            <rect {frame} fill="none" stroke="{Palette.Ink}" stroke-width="5"/>
            """;
    }

    /// <summary>
    /// One ray is a triangle about one unit long; it is scaled to the reach, turned, then moved to
    /// the centre.
    /// </summary>
    static string Burst(float x, float y, float reach) => string.Concat(Enumerable.Range(0, RayCount).Select(ray => Invariant($"""
        <path transform="translate({x} {y}) rotate({360f * ray / RayCount}) scale({reach})" d="M0 0L.99 -.11V.11Z"
          fill="#fff" opacity="0.18"/>
        """)));

    static string Disc(float x, float y, float radius) => Invariant($"""
        <circle cx="{x}" cy="{y}" r="{radius * 1.14f}" fill="#fff" opacity="0.3"/>
        <circle cx="{x}" cy="{y}" r="{radius}" fill="{Palette.Paper}"/>
        """);

    /// <summary>
    /// The offsets count from the motif's centre, with y downwards, and stay the same at any sheet
    /// size.
    /// </summary>
    static string Stars(float x, float y)
    {
        (float X, float Y, float Size)[] stars = [(-214, 10, 62), (-176, 76, 34), (200, -62, 54), (232, 44, 40)];
        return string.Concat(stars.Select(star => Nested(Icons.Star, x + star.X, y + star.Y, star.Size)));
    }

    /// <summary>The items' drawings have wide margins of their own, which other drawings lack.</summary>
    static string Motif(Poster poster, float x, float y, float size)
    {
        var hasMargins = poster.Motif.StartsWith("items/", StringComparison.Ordinal);
        // A drawing without margins is shrunk to 74 percent, so that both kinds look equally
        // large: 112 becomes about 83.
        return Nested(Picture.Load(poster.Motif), x, y, hasMargins ? size : size * 0.74f);
    }

    static string Nested(Picture picture, float x, float y, float size)
    {
        // Parsing gives a fresh element, so the picture's own text stays as it is. SVG places a
        // nested drawing by its top left corner, hence the half size taken off.
        var svg = XElement.Parse(picture.Svg);
        svg.SetAttributeValue("x", x - size / 2);
        svg.SetAttributeValue("y", y - size / 2);
        svg.SetAttributeValue("width", size);
        svg.SetAttributeValue("height", size);
        return svg.ToString();
    }

    static string Mark(float x, float y) =>
        Invariant($"""<rect x="{x}" y="{y}" width="68" height="34" rx="17" fill="{Palette.Ink}" opacity="0.6"/>""")
        + Text("広告", x + 34, y + 25, 22, 60, Color.White, isOutlined: false);

    static string Text(string text, float x, float y, float size, float maxWidth, Color color, bool isOutlined)
    {
        // Counts each character as one em wide, which suits full-width Japanese. Ten characters in
        // a width of 530 get 53 instead of 58. An empty text divides by zero to infinity, and the
        // minimum falls back to the given size.
        var em = MathF.Min(size, maxWidth / text.Length);
        var place = Invariant($"""x="{x}" y="{y}" font-size="{em}" font-weight="800" text-anchor="middle" """);
        // A name with an ampersand or an angle bracket would otherwise break the markup.
        var escaped = SecurityElement.Escape(text);
        // Goes under the filled copy, which hides the inner half of the stroke and leaves 0.13 em
        // visible around the letters.
        var outline = Invariant($"""<text {place} stroke="{Palette.Ink}" stroke-width="{em * 0.26f}">{escaped}</text>""");
        return $"""{(isOutlined ? outline : "")}<text {place} fill="{color}">{escaped}</text>""";
    }
}
