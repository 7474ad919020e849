namespace Dolvane.Game.Art;

/// <summary>Lets one drawing be printed into another.</summary>
public static class SvgText
{
    /// <summary>The elements of a picture, without the document around them.</summary>
    public static string ElementsOf(string picturePath)
    {
        var svg = Picture.Load(picturePath).Svg;
        return svg[(svg.IndexOf('>') + 1)..svg.LastIndexOf('<')];
    }
}
