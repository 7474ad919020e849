/*
 * Tests what leaves the game: shared posts, screenshot files and the screenshot preview. Links are
 * read from game.OpenedLinks instead of a browser, and pictures come from a fake ScreenReader or
 * are opened again from disk. Settings are replaced through GameSettings.Current before the calls
 * that read them.
 */
using Dolvane.Game.Monetize;
using SkiaSharp;

namespace Dolvane.Tests.Game.Monetize;

public class SharingTests
{
    [Fact]
    public void SharedTextIsEscapedAndOnlyWebAddressesOpen() => Playthrough.Run(game =>
    {
        // The store address contains an & and the score a #. Unescaped, the first would split the
        // shared text into two parameters and the second would cut it off as a fragment.
        GameSettings.Current = GameSettings.Current with { StorePageUrl = "https://example.com/store?id=1&hl=ja" };
        PostShare.ToLINE();
        PostShare.ToTwitter("3-0 #勝利");
        Assert.Equal(
            [$"?{Define.SHARE_TEXT}{Define.URL_ANDROID_STORE}", $"?text={Define.SHARE_TEXT}3-0 #勝利\n{Define.URL_ANDROID_STORE}"],
            game.OpenedLinks.Select(link => Uri.UnescapeDataString(link.Query)));
        Assert.DoesNotContain(game.OpenedLinks, link => link.Query.Contains('&', StringComparison.Ordinal));

        // An empty address and one with the file scheme must open nothing, so the count stays at
        // the two links from before.
        GameSettings.Current = GameSettings.Current with { MessageShareUrl = "", PostSharePrefix = "file:///bin/sh?" };
        PostShare.ToLINE();
        PostShare.ToTwitter();
        Assert.Equal(2, game.OpenedLinks.Count);
    });

    [Fact]
    public void ScreenshotsAreRealFilesNamedByTheirTemplate() => Playthrough.Run(game =>
    {
        game.Start();
        game.Runtime.ScreenReader = () =>
        {
            var upperHalfWhite = new Bitmap(375, 667);
            upperHalfWhite.Pixels[..(375 * 333 * 4)].Fill(255);
            return upperHalfWhite;
        };
        (string Template, ImageFormat Format, Rect? Area, string Name, int Width)[] shots =
        [
            ("", ImageFormat.Png, null, "img_.png", 375),
            ("goal[count]", ImageFormat.Jpeg, new Rect(100, 1000, 200, 100), "goal0.jpg", 100),
            ("goal[count]", ImageFormat.Png, new Rect(650, 1000, 900, 900), "goal1.png", 50),
        ];
        // The screen is 375 pixels wide for 750 game units, so an area 200 wide gives 100 pixels.
        // The last area starts at 650 and is cut at the edge: 100 units, 50 pixels. Heights count
        // from the bottom, which is why y = 1000 lands in the white upper half. [count] becomes 0,
        // then 1.
        foreach (var shot in shots)
        {
            var hooks = new List<bool>();
            ScreenShotManager.Instance.ScreenShot(hooks.Add, area: shot.Area, textureName: shot.Template, format: shot.Format);
            game.Pass(0.2f);
            // The hook is called with true before the picture is taken and with false afterwards.
            Assert.Equal([true, false], hooks);

            var path = Path.Combine(GameSettings.Current.DataFolder, "screenshots", shot.Name);
            // The codec recognises the format from the file's content, so a PNG merely named .jpg
            // would fail.
            using var codec = SKCodec.Create(path);
            using var picture = SKBitmap.Decode(codec);
            Assert.Equal((shot.Format.ToString(), shot.Width), (codec.EncodedFormat.ToString(), picture.Width));
            Assert.Equal(SKColors.White, picture.GetPixel(0, 0));
        }
    });

    [Fact]
    public void ThePreviewWorksWithoutAFileAndClosesOnlyOnceItHasSettled() => Playthrough.Run(game =>
    {
        game.Start();
        // A plain file stands where the folder should be, so saving fails. The path stays empty,
        // but the picture can still be previewed.
        var notAFolder = Path.Combine(GameSettings.Current.DataFolder, "file");
        File.WriteAllText(notAFolder, "");
        GameSettings.Current = GameSettings.Current with { ScreenshotFolder = notAFolder };
        var (camera, closings) = (ScreenShotManager.Instance, 0);
        camera.ScreenShot(closeDialog: () => closings++);
        game.Pass(0.2f);
        Assert.Equal("", camera.texturePath);

        camera.ShowScreenShot(true);
        // This Back comes before the preview has settled and is ignored. The one after 2.5 s
        // closes it and runs closeDialog once.
        game.Back();
        game.Pass(2.5f);
        Assert.True(camera.IsDialogFlg());
        game.Back();
        Assert.Equal((false, 1), (camera.IsDialogFlg(), closings));
    });
}
