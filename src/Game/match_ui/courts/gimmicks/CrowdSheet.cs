using System.Xml.Linq;

namespace Dolvane.Game.MatchUi;

/// <summary>
/// Every look of a spectator side by side in one picture. Neighbours in a stand wear different looks, and with a picture
/// for each look every spectator cost a draw call of its own; on one sheet a whole stand is drawn at once.
/// </summary>
static class CrowdSheet
{
    public const int Looks = 5;

    /// <summary>Clear pixels between looks, so that the sheet's smaller mipmaps, which distant stands use, never mix two.</summary>
    const float Gap = 32;

    static readonly Dictionary<bool, (Picture Sheet, Vector2 Look)> Sheets = [];

    /// <summary>Shows one look on a spectator's sprite, at the size and place that the sprite already has.</summary>
    public static void Dress(Sprite sprite, bool isSwimsuit, int look)
    {
        var (sheet, lookPixels) = SheetOf(isSwimsuit);
        var (width, left) = (sheet.Size.X, look * (lookPixels.X + Gap) + Gap / 2);
        var (size, anchor) = (sprite.Size, sprite.Anchor);
        sprite.Picture = sheet;
        sprite.Size = new Vector2(size.X * width / lookPixels.X, size.Y);
        sprite.Clip = new Rect(left / width, 0, lookPixels.X / width, 1);
        sprite.Anchor = new Vector2((left + anchor.X * lookPixels.X) / width, anchor.Y);
    }

    static (Picture Sheet, Vector2 Look) SheetOf(bool isSwimsuit) => Sheets.GetOrAdd(isSwimsuit, MakeSheet);

    static (Picture Sheet, Vector2 Look) MakeSheet(bool isSwimsuit)
    {
        var prefix = isSwimsuit ? "audience_beach_" : "audience_";
        Picture[] looks = [.. Enumerable.Range(0, Looks).Select(look => Picture.Load($"audience/{prefix}{look}"))];
        var size = looks[0].Size;
        XNamespace svg = "http://www.w3.org/2000/svg";
        var width = Looks * (size.X + Gap);
        var sheet = new XElement(svg + "svg", new XAttribute("width", width), new XAttribute("height", size.Y),
            new XAttribute("viewBox", FormattableString.Invariant($"0 0 {width} {size.Y}")),
            looks.Select((picture, look) => new XElement(svg + "g",
                new XAttribute("transform", FormattableString.Invariant($"translate({look * (size.X + Gap) + Gap / 2} 0)")),
                XElement.Parse(picture.Svg).Nodes())));
        return (Picture.FromSvg($"{prefix}sheet", sheet.ToString(SaveOptions.DisableFormatting)), size);
    }
}
