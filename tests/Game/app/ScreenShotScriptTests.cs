/*
 * Presses keys in a running game and checks what becomes of the screenshot file in the data
 * folder. One test covers who may save it and with which key. The other puts a pipe and then a
 * link where the file belongs, and expects a plain file to take their place.
 */
using Dolvane.Playtest.Saves;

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
            // These four bytes open every PNG file, so the test also rejects a file that is empty
            // or in another format.
            if (saves)
                Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(file)[..4]);
        });

    [Fact]
    public async Task TheDisplayIsSavedInThePlaceOfAPipeOrALinkRatherThanThroughIt()
    {
        if (OperatingSystem.IsWindows())
            return;

        // Written through, a pipe would hold the game until someone read it; the test must fail rather than wait with it.
        var playing = Task.Run(() => Playthrough.Run(new PlayOptions { Developer = true }, game =>
        {
            game.Start();
            var (file, elsewhere) = (Path.Combine(GameSettings.Current.DataFolder, "ScreenShot.png"),
                Path.Combine(GameSettings.Current.DataFolder, "elsewhere"));
            // The link points at this empty file, so any text in it at the end means that the
            // picture was written through the link.
            File.WriteAllText(elsewhere, "");
            foreach (var make in new Action[] { () => OddEntries.Pipe(file), () => OddEntries.Link(file, elsewhere) })
            {
                // Clears what the round before left, so that the pipe or link can be made under
                // the same name.
                File.Delete(file);
                make();
                game.Press(Key.F12);
                Assert.Equal((EntryType.File, false), DataFile.TypeOf(file));
            }
            Assert.Equal("", File.ReadAllText(elsewhere));
        }));
        await Task.WhenAny(playing, Task.Delay(TimeSpan.FromSeconds(60)));

        Assert.True(playing.IsCompleted, "The display was written into the pipe, and the game waits");
        // WhenAny does not rethrow a failure of the playthrough; awaiting the finished task does.
        await playing;
    }
}
