using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>Rasterises pictures and characters on first use and keeps them as textures, within a bound.</summary>
sealed unsafe class Textures
{
    /// <summary>Clear pixels round each entry, so that filtering never reaches its neighbour.</summary>
    const int AtlasMargin = 1;

    const int AtlasSide = 2048;
    const int LargestInAtlas = 200;
    const int LargestSide = 4096;

    /// <summary>
    /// The large pictures kept at once. A gacha's opening shows rings and a glow up to 1,474 pixels across besides the
    /// stadium and the sky; a smaller budget let them go between openings, and making them again stalled a frame each time.
    /// </summary>
    const long BudgetBytes = 64 << 20;
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>A whole bitmap: its top row comes first, while image coordinates run upward.</summary>
    static readonly Rect Whole = new(0, 1, 1, -1);

    readonly Action beforeAtlasReset;
    readonly uint atlas;
    readonly Dictionary<(Picture Picture, int Width, int Height), Image> smallPictures = [];
    readonly Dictionary<Glyph, (Image Image, Rect Area)> glyphs = [];
    readonly BoundedCache<(Picture Picture, int Width, int Height, bool IsSurface), Image> largePictures;

    /// <summary>The surfaces with no see-through pixel.</summary>
    readonly HashSet<uint> solidSurfaces = [];

    // The atlas is filled in rows, and simply started again when it is full.
    (int X, int Y) pen;
    int rowHeight;

    /// <param name="beforeAtlasReset">Must draw whatever is still waiting to be drawn from the atlas.</param>
    public Textures(Action beforeAtlasReset)
    {
        this.beforeAtlasReset = beforeAtlasReset;
        largePictures = new(BudgetBytes, image =>
        {
            solidSurfaces.Remove(image.Texture);
            Driver.UnloadTexture(image.Texture);
        });
        atlas = Create(null, AtlasSide, AtlasSide, isSurface: false);
    }

    /// <summary>A picture at a number of pixels for each of its units.</summary>
    public Image Flat(Picture picture, float density)
    {
        if (picture == Picture.White)
            return Solid();

        var (width, height) = PixelSize(picture, density);
        return Math.Max(width, height) > LargestInAtlas
            ? Large(picture, width, height, isSurface: false)
            : Small(picture, width, height);
    }

    /// <summary>A picture at its own size, mipmapped and repeating, for surfaces seen from any distance.</summary>
    public Image Surface(Picture picture)
    {
        var (width, height) = PixelSize(picture, 1);
        return Large(picture, width, height, isSurface: true);
    }

    /// <summary>A character whose size is in pixels, and where it lies from the pen.</summary>
    public (Image Image, Rect Area) Of(Glyph glyph)
    {
        if (glyphs.TryGetValue(glyph, out var known))
            return known;

        using var bitmap = Rasteriser.Draw(glyph, AtlasMargin, out var area);
        return glyphs[glyph] = (Pack(bitmap), area);
    }

    public void EndFrame() => largePictures.EndFrame();

    /// <summary>Whether a surface hides whatever lies behind it in each of its pixels.</summary>
    public bool IsSolid(Image surface) => solidSurfaces.Contains(surface.Texture);

    /// <summary>
    /// Makes a surface of one picture that was drawn ahead, while the budget has room. Called before a frame is painted,
    /// it spares the frame in which the picture first shows the making of its texture, which would stall it half-way.
    /// </summary>
    public void TakeInDrawnAhead()
    {
        const long LargestAhead = 4 << 20;
        if (!largePictures.HasRoomFor(LargestAhead) || !Rasteriser.TryTakeDrawnAhead(out var picture, out var drawn))
            return;

        using var bitmap = drawn;
        var (width, height) = PixelSize(picture, 1);
        var key = (picture, width, height, IsSurface: true);
        if (bitmap.Width != width || bitmap.Height != height || largePictures.TryGet(key, out _))
            return;

        largePictures.Add(key, Upload(bitmap, isSurface: true), bitmap.Pixels.Length);
    }

    static (int Width, int Height) PixelSize(Picture picture, float density)
    {
        var size = picture.Size * MathF.Min(density, LargestSide / MathF.Max(picture.Size.X, picture.Size.Y));
        return (Math.Max(2, (int)MathF.Round(size.X)), Math.Max(2, (int)MathF.Round(size.Y)));
    }

    static uint Create(byte* pixels, int width, int height, bool isSurface)
    {
        var texture = Driver.LoadTexture(pixels, width, height, Format, 1);
        var levels = 1;
        if (isSurface)
            Driver.GenTextureMipmaps(texture, width, height, Format, &levels);

        var wrap = isSurface ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Driver.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, wrap);
        Driver.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, wrap);
        Driver.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Driver.TextureParameters(
            texture, Rlgl.TEXTURE_MIN_FILTER, isSurface ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR);
        return texture;
    }

    /// <summary>One texel from the middle of the white picture, so that a fill of any size has hard edges.</summary>
    Image Solid()
    {
        var white = Small(Picture.White, 4, 4);
        return white with { Uv = Rect.Centred(default, white.Uv.Centre) };
    }

    Image Small(Picture picture, int width, int height)
    {
        if (smallPictures.TryGetValue((picture, width, height), out var known))
            return known;

        using var bitmap = Rasteriser.Draw(picture, width, height, AtlasMargin);
        return smallPictures[(picture, width, height)] = Pack(bitmap);
    }

    Image Large(Picture picture, int width, int height, bool isSurface)
    {
        var key = (picture, width, height, isSurface);
        if (largePictures.TryGet(key, out var known))
            return known;

        using var bitmap = Rasteriser.Draw(picture, width, height);
        return largePictures.Add(key, Upload(bitmap, isSurface), bitmap.Pixels.Length);
    }

    Image Upload(Bitmap bitmap, bool isSurface)
    {
        uint texture;
        fixed (byte* pixels = bitmap.Pixels)
            texture = Create(pixels, bitmap.Width, bitmap.Height, isSurface);
        if (isSurface && IsSolid(bitmap.Pixels))
            solidSurfaces.Add(texture);
        return new Image(texture, Whole);
    }

    static bool IsSolid(ReadOnlySpan<byte> pixels)
    {
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != byte.MaxValue)
                return false;
        }
        return true;
    }

    Image Pack(Bitmap bitmap)
    {
        if (pen.X + bitmap.Width > AtlasSide)
            (pen, rowHeight) = ((0, pen.Y + rowHeight), 0);
        if (pen.Y + bitmap.Height > AtlasSide)
            ResetAtlas();

        fixed (byte* pixels = bitmap.Pixels)
            Driver.UpdateTexture(atlas, pen.X, pen.Y, bitmap.Width, bitmap.Height, Format, pixels);
        var bottomLeft = new Vector2(pen.X + AtlasMargin, pen.Y + bitmap.Height - AtlasMargin);
        var topRight = new Vector2(pen.X + bitmap.Width - AtlasMargin, pen.Y + AtlasMargin);
        pen.X += bitmap.Width;
        rowHeight = Math.Max(rowHeight, bitmap.Height);
        return new Image(atlas, Rect.Between(bottomLeft / AtlasSide, topRight / AtlasSide));
    }

    void ResetAtlas()
    {
        beforeAtlasReset();
        smallPictures.Clear();
        glyphs.Clear();
        (pen, rowHeight) = ((0, 0), 0);
    }
}
