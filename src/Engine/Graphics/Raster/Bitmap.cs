/*
 * Wraps a Skia bitmap whose pixels the rasteriser draws through a canvas and other code reads as
 * bytes or encodes, until Dispose frees them.
 */
using SkiaSharp;

namespace Dolvane.Engine.Graphics;

public enum ImageFormat
{
    Png,
    Jpeg,
}

/// <summary>Premultiplied RGBA pixels, top row first.</summary>
public sealed class Bitmap : IDisposable
{
    const int JpegQuality = 90;

    public Bitmap(int width, int height)
    {
        Skia = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Callers rely on a clear start: margins, and pictures with nothing to draw, are never
        // painted over.
        Skia.Erase(SKColors.Transparent);
    }

    public int Width => Skia.Width;
    public int Height => Skia.Height;
    /// <summary>
    /// Views the bitmap's own memory, four bytes a pixel, so pixel 2 has its alpha at byte 4 * 2 +
    /// 3 = 11; don't use it after Dispose.
    /// </summary>
    public Span<byte> Pixels => Skia.GetPixelSpan();

    internal SKBitmap Skia { get; }

    public byte[] Encode(ImageFormat format)
    {
        // PNG is lossless, so the quality only affects JPEG, which has no alpha.
        using var data =
            Skia.Encode(format == ImageFormat.Png ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, JpegQuality);
        return data.ToArray();
    }

    public void Dispose() => Skia.Dispose();
}
