namespace Dolvane.Tests.Game.App;

public class ScreenShotScriptTests
{
    [Theory]
    [InlineData(false, Key.F12, false)]
    [InlineData(true, Key.S, false)]
    [InlineData(true, Key.F12, true)]
    public void OnlyTheDevelopersKeySavesTheDisplay(bool developer, Key key, bool saves) =>
        Playthrough.Run(new PlayOptions { Developer = developer }, game =>
        {
            game.Start();
            var file = Path.Combine(GameSettings.Current.DataFolder, "ScreenShot.png");
            game.Press(key);
            Assert.Equal(saves, File.Exists(file));
            if (saves)
                Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(file)[..4]);
        });
}
