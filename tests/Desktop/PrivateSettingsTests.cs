/*
 * Runs SettingsReader over a settings file in a temporary folder, then looks at the Unix mode the
 * file is left with. A plain file loses the rights of group and others, while one reached through
 * a link is read and left as it was. Both tests return at once on Windows, which has no such
 * modes.
 */
using Dolvane.Desktop.Setup;
using Dolvane.Playtest.Saves;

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

    [Fact]
    public void ASettingsFileReachedThroughALinkIsReadAndWhatItLeadsToKeepsItsMode()
    {
        if (OperatingSystem.IsWindows())
            return;

        using var folder = new TempFolder();
        var target = Path.Combine(folder.Path, "dotfiles.json");
        File.WriteAllText(target, """{ "ads": true }""");
        File.SetUnixFileMode(target, OddEntries.Open);
        // The link alone bears the name that the reader looks for, so it gets to the JSON only by
        // following the link.
        OddEntries.Link(Path.Combine(folder.Path, SettingsReader.FileName), target);

        var reader = new SettingsReader();
        Assert.True(reader.Read(reader.Command.Parse(["--data-folder", folder.Path])).Ads);

        Assert.Equal(OddEntries.Open, File.GetUnixFileMode(target));
    }
}
