using Dolvane.Desktop;
using Dolvane.Desktop.Setup;
using Dolvane.Desktop.Window;

namespace Dolvane.Tests.Desktop;

public sealed class SetupTests : EngineTest
{
    [Fact]
    public void FlagsHoldOverTheSettingsFile()
    {
        var settings = Read(
            """{ "server": "https://a.example", "ads": true, "windowHeight": 900 }""", "--ads", "false", "--developer");

        Assert.Equal(
            ("a.example", false, true, 900), (settings.Server?.Host, settings.Ads, settings.Developer, settings.WindowHeight));
    }

    [Theory]
    [InlineData("{ broken", "cannot read")]
    [InlineData("[]", "cannot read")]
    [InlineData("""{ "sever": "" }""", "unknown setting")]
    [InlineData("""{ "server": "file:///etc" }""", "http or https")]
    [InlineData("""{ "windowHeight": -4 }""", "whole number")]
    public void ABadSettingIsRefusedWithItsReason(string file, string reason) =>
        Assert.Contains(reason, Assert.Throws<StartupException>(() => Read(file)).Message);

    [Fact]
    public void ADataFolderMustBeWritableAndServesOneCopyAtATime()
    {
        using var folder = new TempFolder();
        using var first = new DataFolder(folder.Path);

        Assert.Contains("another copy", Assert.Throws<StartupException>(() => new DataFolder(folder.Path)).Message);
        var underAFile = Path.Combine(folder.Path, DataFolder.LogName, "saves");
        Assert.Contains("cannot write", Assert.Throws<StartupException>(() => new DataFolder(underAFile)).Message);
    }

    [Theory]
    [InlineData(30, 60)]
    [InlineData(144, 60)]
    [InlineData(2, 10)]
    public void TheGameKeepsItsPaceOnAnyMonitorAndCatchesUpOnlySoFar(int hertz, int framesInASecond)
    {
        var pacer = new FramePacer(Clock);
        var frames = Enumerable.Range(0, hertz).Sum(_ =>
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / hertz));
            return pacer.TakeDueFrames();
        });

        Assert.Equal(framesInASecond, frames);
    }

    static GameSettings Read(string file, params string[] flags)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, SettingsReader.FileName), file);
        var reader = new SettingsReader();
        return reader.Read(reader.Command.Parse(["--data-folder", folder.Path, .. flags]));
    }
}
