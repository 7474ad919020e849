using SkiaSharp;

namespace Dolvane.Playtest.Gallery;

/// <summary>Lays pictures out side by side, with their names.</summary>
static class ContactSheet
{
    public const int Capacity = 10;

    const int Columns = 5, Gap = 8, CaptionHeight = 26;

    static readonly SKSizeI Cell = new(375, 667);

    public static void Write(string path, IReadOnlyList<(string Name, string File)> pictures)
    {
        var pitch = new SKSizeI(Cell.Width + Gap, Cell.Height + CaptionHeight);
        var rows = (pictures.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Gap + pitch.Width * Math.Min(pictures.Count, Columns), Gap + pitch.Height * rows);
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromFile(Assets.PathOf("fonts/MPLUSRounded1c-Medium.ttf"));
        using var font = new SKFont(typeface, 17);
        using var chalk = new SKPaint { Color = SKColors.White };
        canvas.Clear(new SKColor(0x2A, 0x1F, 0x1A));

        foreach (var (index, (name, file)) in pictures.Index())
        {
            var cell =
                SKRect.Create(new SKPoint(Gap + index % Columns * pitch.Width, Gap + index / Columns * pitch.Height), Cell);
            using var picture = SKImage.FromEncodedData(file);
            canvas.DrawImage(
                picture, cell.AspectFit(picture.Info.Size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(name, cell.MidX, cell.Bottom + 18, SKTextAlign.Center, font, chalk);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
