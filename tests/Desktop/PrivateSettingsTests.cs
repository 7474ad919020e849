using Dolvane.Desktop.Setup;

namespace Dolvane.Tests.Desktop;

public sealed class PrivateSettingsTests : EngineTest
{
    [Fact]
    public void ASettingsFileThatOthersCouldReadIsKeptToItsOwner()
    {
        if (OperatingSystem.IsWindows())
            return;

        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, SettingsReader.FileName);
        File.WriteAllText(file, """{ "ads": false }""");
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        var reader = new SettingsReader();
        Assert.False(reader.Read(reader.Command.Parse(["--data-folder", folder.Path])).Ads);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }
}
