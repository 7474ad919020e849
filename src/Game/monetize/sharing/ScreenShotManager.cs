using System.Globalization;

namespace Dolvane.Game.Monetize;

/// <summary>Photographs the display, or a part of it, with a shutter and a flash, and writes the picture to a file.</summary>
public sealed partial class ScreenShotManager : SingletonCustom<ScreenShotManager>
{
    const string saveName = "img_";
    const string timeStampFormat = "yyyy_MM_dd_HH_mm_ss";
    const float FlashSeconds = 0.1f;

    Picture? screenShotTex;
    Rect textureRect = Display.Bounds;
    Action? closeDialog;
    int count;

    public required Sprite flash { get; init; }

    /// <summary>The file that was written last; empty when that failed.</summary>
    public string texturePath { get; set; } = "";

    static string saveDir => GameSettings.Current.ScreenshotFolder is { Length: > 0 } folder
        ? folder
        : Path.Combine(GameSettings.Current.DataFolder, "screenshots");

    /// <param name="shotBeforeAfter">Gets true before the capture and false after it, to hide buttons meanwhile.</param>
    /// <param name="closeDialog">Runs when the preview of this capture closes.</param>
    /// <param name="area">In display units; all of the display when left out.</param>
    /// <param name="textureName">The file's name without its ending, in which "[time]" and "[count]" are filled in.</param>
    public void ScreenShot(
        Action<bool>? shotBeforeAfter = null, Action? closeDialog = null, Rect? area = null, string textureName = "",
        ImageFormat format = ImageFormat.Png)
    {
        this.closeDialog = closeDialog;
        textureRect = area?.Intersect(Display.Bounds) is { Width: >= 1, Height: >= 1 } part ? part : Display.Bounds;
        StartRoutine(Shoot(shotBeforeAfter, textureName, format));
    }

    /// <summary>Captures the last area again, at once and without a flash, and answers <see cref="texturePath"/>.</summary>
    public string Capture(string textureName = "", ImageFormat format = ImageFormat.Png)
    {
        using var whole = Display.Capture();
        using var part = Crop(whole, textureRect);
        var bytes = part.Encode(format);
        var mime = format == ImageFormat.Jpeg ? "image/jpeg" : "image/png";
        screenShotTex = Picture.Draw("screenshot", textureRect.Width, textureRect.Height, $"""
            <image width="{textureRect.Width}" height="{textureRect.Height}" xmlns:xlink="http://www.w3.org/1999/xlink"
              xlink:href="data:{mime};base64,{Convert.ToBase64String(bytes)}"/>
            """);
        return texturePath = Write(GetTextureName(textureName, format), bytes);
    }

    static Bitmap Crop(Bitmap whole, Rect area)
    {
        const int bytesPerPixel = 4;
        var scale = new Vector2(whole.Width, whole.Height) / Display.Size;
        var (left, top) = ((int)(area.X * scale.X), (int)((Display.Height - area.Max.Y) * scale.Y));
        var room = new Vector2(whole.Width - left, whole.Height - top);
        var size = Vector2.Clamp(Vector2.Round(area.Size * scale), Vector2.One, room);
        var part = new Bitmap((int)size.X, (int)size.Y);
        var rowBytes = part.Width * bytesPerPixel;
        for (var row = 0; row < part.Height; row++)
        {
            var start = ((top + row) * whole.Width + left) * bytesPerPixel;
            whole.Pixels.Slice(start, rowBytes).CopyTo(part.Pixels[(row * rowBytes)..]);
        }
        return part;
    }

    static string Write(string fileName, byte[] bytes)
    {
        try
        {
            // In the data folder, which may have to be made again and held before anything is written there.
            if (GameSettings.Current.ScreenshotFolder is not { Length: > 0 })
                FolderClaim.Before(GameSettings.Current.DataFolder);
            var path = Path.Combine(Directory.CreateDirectory(saveDir).FullName, fileName);
            File.WriteAllBytes(path, bytes);
            return path;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be saved: {problem.Message}");
            return "";
        }
    }

    IEnumerable<Wait> Shoot(Action<bool>? shotBeforeAfter, string textureName, ImageFormat format)
    {
        shotBeforeAfter?.Invoke(true);
        AudioManager.Instance.SePlay(AudioManager.SE_INDEX.SHUTTER);
        flash.Owner.SetActive(true).StopTweens();
        flash.Alpha = 0;
        flash.FadeTo(1).Over(FlashSeconds).Unscaled();
        yield return Wait.UnscaledSeconds(FlashSeconds);

        flash.Owner.SetActive(false);
        Capture(textureName, format);
        shotBeforeAfter?.Invoke(false);
    }

    string GetTextureName(string template, ImageFormat format)
    {
        var time = DeviceClock.Now.ToString(timeStampFormat, CultureInfo.InvariantCulture);
        var name = (template == "" ? saveName : template).Replace("[time]", time, StringComparison.Ordinal);
        if (name.Contains("[count]", StringComparison.Ordinal))
            name = name.Replace("[count]", $"{count++}", StringComparison.Ordinal);
        return name + (format == ImageFormat.Jpeg ? ".jpg" : ".png");
    }
}
