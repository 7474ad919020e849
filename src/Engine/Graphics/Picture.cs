using System.Globalization;
using System.Xml;

namespace Dolvane.Engine.Graphics;

/// <summary>The widths of the edges that keep their size when a picture is stretched.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>An SVG drawing. One unit of its view box is one display unit, and one pixel of a texture in the world.</summary>
/// <remarks>A root attribute <c>data-slice="left top right bottom"</c> makes it nine-sliced.</remarks>
public sealed class Picture
{
    Picture(string name, string svg)
    {
        (Name, Svg) = (name, svg);
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        Size = Numbers(reader.GetAttribute("viewBox")) is [_, _, var width, var height]
            ? new Vector2(width, height)
            : throw new FormatException($"The picture {name} has no view box.");
        if (Numbers(reader.GetAttribute("data-slice")) is [var left, var top, var right, var bottom])
            Border = new Border(left, top, right, bottom);
    }

    /// <summary>Plain white, for anything that is just a colour.</summary>
    public static Picture White { get; } = Draw("white", 4, 4, $"""<rect width="4" height="4" fill="#fff"/>""");

    /// <summary>Nothing at all.</summary>
    public static Picture Blank { get; } = Draw("", 4, 4, $"");

    /// <summary>The bare name, without collection or ending.</summary>
    public string Name { get; }

    public string Svg { get; }
    public Vector2 Size { get; }
    public Border Border { get; }

    /// <summary>The collection that it came from, in which its siblings can be looked up.</summary>
    public PictureCollection? Collection { get; internal set; }

    /// <summary>The picture at <c>collection/name</c> under <c>assets/pictures</c>.</summary>
    public static Picture Load(string path)
    {
        var split = path.LastIndexOf('/');
        return PictureCollection.Folder(path[..split])[path[(split + 1)..]];
    }

    /// <summary>Makes a picture of a whole SVG document. Keep it: each picture is rasterised and cached on its own.</summary>
    public static Picture FromSvg(string name, string svg) => new(name, svg);

    /// <summary>Makes a picture of SVG elements, with the numbers in them written the same in every culture.</summary>
    public static Picture Draw(string name, float width, float height, FormattableString elements, Border border = default) =>
        new(name, FormattableString.Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" stroke-linejoin="round" stroke-linecap="round"
              data-slice="{border.Left} {border.Top} {border.Right} {border.Bottom}">{elements}</svg>
            """));

    public override string ToString() => Name;

    static float[] Numbers(string? list) =>
    [
        .. (list ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];
}
