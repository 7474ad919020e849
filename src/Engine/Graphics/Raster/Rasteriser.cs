using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Dolvane.Engine.Graphics;

/// <summary>Turns pictures and characters into pixels.</summary>
public static class Rasteriser
{
    /// <summary>Enough for a whole catalogue of kits, which are the pictures drawn ahead.</summary>
    const long MostBytesAhead = 48 << 20;

    static readonly ConcurrentDictionary<(Picture Picture, int Width, int Height), Task<Bitmap>> Ahead = new();
    static readonly ConcurrentQueue<(Picture Picture, int Width, int Height)> AheadInOrder = new();
    static long bytesAhead;

    /// <summary>Set by a host that draws on screen, where a picture drawn ahead spares a frame; elsewhere none is taken.</summary>
    public static bool DrawsAhead { get; set; }

    /// <summary>
    /// Starts drawing a picture at its own size on another thread, as a surface in the world will want it, so that its
    /// first frame on screen need not wait for it.
    /// </summary>
    public static void DrawAhead(Picture picture)
    {
        var (width, height) = ((int)MathF.Round(picture.Size.X), (int)MathF.Round(picture.Size.Y));
        if (!DrawsAhead || Interlocked.Read(ref bytesAhead) > MostBytesAhead)
            return;

        var job = new Task<Bitmap>(() => DrawNow(picture, width, height, margin: 0));
        if (Ahead.TryAdd((picture, width, height), job))
        {
            Interlocked.Add(ref bytesAhead, 4L * width * height);
            AheadInOrder.Enqueue((picture, width, height));
            job.Start();
        }
    }

    /// <summary>
    /// Hands over the earliest picture asked to be drawn ahead, once it is ready, to a host with time to take it in.
    /// </summary>
    public static bool TryTakeDrawnAhead(out Picture picture, out Bitmap bitmap)
    {
        (picture, bitmap) = (null!, null!);
        while (AheadInOrder.TryPeek(out var key))
        {
            if (!Ahead.TryGetValue(key, out var job))
            {
                AheadInOrder.TryDequeue(out _);
                continue;
            }
            if (!job.IsCompleted)
                return false;

            AheadInOrder.TryDequeue(out _);
            if (job.IsCompletedSuccessfully && Ahead.TryRemove(new(key, job)))
            {
                Interlocked.Add(ref bytesAhead, -4L * key.Width * key.Height);
                (picture, bitmap) = (key.Picture, job.Result);
                return true;
            }
        }
        return false;
    }

    /// <summary>Draws a picture to fill a bitmap of the given size, inside a clear margin.</summary>
    public static Bitmap Draw(Picture picture, int width, int height, int margin = 0)
    {
        if (margin == 0 && Ahead.TryRemove((picture, width, height), out var job))
        {
            Interlocked.Add(ref bytesAhead, -4L * width * height);
            return job.GetAwaiter().GetResult();
        }
        return DrawNow(picture, width, height, margin);
    }

    static Bitmap DrawNow(Picture picture, int width, int height, int margin)
    {
        var bitmap = new Bitmap(width + 2 * margin, height + 2 * margin);
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new OwnTypeface()];
        if (svg.FromSvg(picture.Svg) is not { CullRect: { Width: > 0, Height: > 0 } area } drawing)
            return bitmap;

        using var canvas = new SKCanvas(bitmap.Skia);
        canvas.Translate(margin, margin);
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Scale(width / area.Width, height / area.Height);
        canvas.DrawPicture(drawing);
        return bitmap;
    }

    /// <summary>Draws a character in white, its size taken as pixels, inside a clear margin.</summary>
    /// <param name="area">Where what is inside the margin lies from the pen, in pixels, y up.</param>
    public static Bitmap Draw(Glyph glyph, int margin, out Rect area)
    {
        using var font = Typeface.FontOf(glyph.Weight, glyph.Size);
        using var path = font.GetGlyphPath(font.GetGlyph(glyph.CodePoint)) ?? new SKPath();
        var reach = glyph.Outline * glyph.Size;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, reach + 1, reach + 1), outwards: true);
        area = new Rect(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height);

        var bitmap = new Bitmap(bounds.Width + 2 * margin, bounds.Height + 2 * margin);
        using var canvas = new SKCanvas(bitmap.Skia);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Translate(margin - bounds.Left, margin - bounds.Top);
        canvas.DrawPath(path, paint);
        if (reach > 0)
        {
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, 2 * reach, SKStrokeJoin.Round);
            canvas.DrawPath(path, paint);
        }
        return bitmap;
    }

    /// <summary>Pays for the drawing library's slow first use ahead of time.</summary>
    public static void WarmUp() =>
        Draw(Picture.Draw("", 8, 8, $"""<path d="M0 0L8 8" stroke="#000"/><text y="8" font-weight="800">a</text>"""), 8, 8)
            .Dispose();

    /// <summary>Sets all text in pictures in the game's typeface, whatever is installed on the machine.</summary>
    sealed class OwnTypeface : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(
            string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
            Typeface.Of(fontWeight >= SKFontStyleWeight.SemiBold ? Weight.Bold : Weight.Medium);
    }
}
