using SkiaSharp;

namespace Dolvane.Playtest.Gallery;

/// <summary>A striped band across the top of a picture that says it shows something that no player reaches.</summary>
static class UnreachedStamp
{
    const float BandHeight = 92;

    static readonly SKColor Ink = new(0x3B, 0x2A, 0x20);
    static readonly SKColor Warning = new(0xF9, 0xE0, 0x0F);

    public static byte[] On(byte[] png, string why)
    {
        using var picture = SKBitmap.Decode(png);
        using (var canvas = new SKCanvas(picture))
        {
            var scale = picture.Width / Display.Width;
            var band = SKRect.Create(0, 0, picture.Width, BandHeight * scale);
            using var fill = new SKPaint { Color = Warning };
            using var stripe = new SKPaint { Color = Ink, StrokeWidth = 10 * scale, IsAntialias = true };
            canvas.DrawRect(band, fill);
            canvas.Save();
            canvas.ClipRect(band);
            for (var x = -band.Height; x < band.Width; x += 48 * scale)
                canvas.DrawLine(x, band.Bottom, x + band.Height, band.Top, stripe);
            canvas.Restore();

            using var typeface = SKTypeface.FromFile(Assets.PathOf("fonts/MPLUSRounded1c-Medium.ttf"));
            using var heading = new SKFont(typeface, 30 * scale);
            using var note = new SKFont(typeface, 22 * scale);
            using var plate = new SKPaint { Color = Ink.WithAlpha(230) };
            using var chalk = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var inner = SKRect.Create(24 * scale, 8 * scale, band.Width - 48 * scale, band.Height - 16 * scale);
            canvas.DrawRoundRect(inner, 14 * scale, 14 * scale, plate);
            canvas.DrawText("UNREACHED: no player opens this", band.MidX, inner.Top + 34 * scale, SKTextAlign.Center, heading, chalk);
            canvas.DrawText(why, band.MidX, inner.Top + 64 * scale, SKTextAlign.Center, note, chalk);
        }

        using var image = SKImage.FromBitmap(picture);
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
