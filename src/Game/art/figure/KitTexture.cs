namespace Dolvane.Game.Art;

/// <summary>The plain colours of a kit, each a square of its texture.</summary>
public enum Swatch { White, Shirt, Sleeve, Accent, Shorts, Knee, Socks, Boot, Forearm, Hand, Band }

/// <summary>
/// Paints the one texture that dresses a whole figure: the face on the left, the shirt and the swatches on the right.
/// </summary>
public static class KitTexture
{
    public const float Outline = 0.016f;

    /// <summary>Deeper than the headband and the hems, whose outlines would break up into dashes.</summary>
    const float OutlineSetBack = 0.1f;

    const int FaceSize = 256;
    const int ShirtSize = 128;
    const int SwatchSize = 32;
    const int SwatchColumns = ShirtSize / SwatchSize;
    const string Skin = "#FFD9B0";
    const string Leather = "#4A3A36";
    const string White = "#FFFFFF";
    static readonly Vector2 Size = new(FaceSize + ShirtSize, FaceSize);

    public static Material Kit(UniformData uniform, bool isKeeper)
    {
        var shirt = isKeeper ? uniform.Keeper : uniform.Shirt;
        var face = uniform.Costume == Costume.None ? "player" : uniform.Costume.ToString().ToLowerInvariant();
        var swatches = Enum.GetValues<Swatch>().Select(swatch => Square(CornerOf(swatch), ColorOf(swatch, uniform, isKeeper)));
        var texture = Picture.Draw($"kit {uniform.Name} {shirt}", Size.X, Size.Y, $"""
            <rect width="{Size.X}" height="{Size.Y}" fill="{shirt}"/>
            <clipPath id="face"><rect width="{FaceSize}" height="{FaceSize}"/></clipPath>
            <clipPath id="shirt"><rect width="{ShirtSize}" height="{ShirtSize}"/></clipPath>
            <g clip-path="url(#face)">{SvgText.ElementsOf($"faces/{face}")}</g>
            <g transform="translate({FaceSize})" clip-path="url(#shirt)">
              {SvgText.ElementsOf($"kit_patterns/{uniform.Pattern}").Replace("currentColor", uniform.Accent)}
            </g>
            {string.Concat(swatches)}
            """);

        // Kits are drawn on first sight, often several in one frame, as when a catalogue of them scrolls into view.
        Rasteriser.DrawAhead(texture);
        return new Material { Texture = texture, Outline = Outline, OutlineSetBack = OutlineSetBack };
    }

    /// <summary>Hair is mapped from the hairline up to the crown, and has a gleam two thirds of the way.</summary>
    public static Material Hair(Color color) => new()
    {
        Outline = Outline,
        OutlineSetBack = OutlineSetBack,
        Texture = Picture.Draw($"hair {color}", 256, 128, $"""
            <rect width="256" height="128" fill="{color}"/>
            <path d="M96 40h30M140 40h8M216 40h26" stroke="{color.Lighter(0.35f)}" stroke-width="8"/>
            """),
    };

    public static Vector2 UvOf(Swatch swatch) => ToUv(CornerOf(swatch) + new Vector2(SwatchSize / 2));

    /// <param name="point">-1 to 1 across the face as the viewer sees it, y up.</param>
    public static Vector2 FaceUv(Vector2 point) => ToUv(Within(point, FaceSize));

    /// <param name="point">-1 to 1 across the shirt as the viewer sees it, y up.</param>
    public static Vector2 ShirtUv(Vector2 point) => ToUv(Within(point, ShirtSize) + new Vector2(FaceSize, 0));

    static string ColorOf(Swatch swatch, UniformData uniform, bool isKeeper)
    {
        var shirt = isKeeper ? uniform.Keeper : uniform.Shirt;
        var isSuit = uniform.Costume is not (Costume.None or Costume.Angel or Costume.King);
        var sleeve = uniform.Pattern is "yoke" or "quarters" ? uniform.Accent : shirt;
        return swatch switch
        {
            Swatch.Shirt => shirt,
            Swatch.Sleeve => sleeve,
            Swatch.Accent => uniform.Accent,
            Swatch.Shorts => isKeeper ? uniform.Shirt : uniform.Shorts,
            Swatch.Knee => isSuit ? sleeve : Skin,
            Swatch.Socks => isKeeper ? shirt : uniform.Socks,
            Swatch.Boot => isSuit ? uniform.Socks : Leather,
            Swatch.Forearm => isSuit || isKeeper ? sleeve : Skin,
            Swatch.Hand => isKeeper ? White : isSuit ? uniform.Socks : Skin,
            Swatch.Band => uniform.Shirt,
            _ => White,
        };
    }

    static string Square(Vector2 corner, string color) => FormattableString.Invariant(
        $"""<rect x="{corner.X}" y="{corner.Y}" width="{SwatchSize}" height="{SwatchSize}" fill="{color}"/>""");

    static Vector2 CornerOf(Swatch swatch) =>
        new(FaceSize + (int)swatch % SwatchColumns * SwatchSize, ShirtSize + (int)swatch / SwatchColumns * SwatchSize);

    /// <summary>Stays a little inside a square, so that filtering does not bring in its neighbours.</summary>
    static Vector2 Within(Vector2 point, float size) => new Vector2(1 + point.X * 0.95f, 1 - point.Y * 0.95f) * size / 2;

    static Vector2 ToUv(Vector2 pixel) => new(pixel.X / Size.X, 1 - pixel.Y / Size.Y);
}
