/*
 * Checks the mark that RunMark keeps in a data folder for as long as a run lasts. Begin writes it,
 * beats of Clock renew it, and Dispose takes it away, so a mark that Begin still finds tells of a
 * run that never closed. What Begin finds out reaches the tests as a line in Lines.
 */
using Dolvane.Desktop.Setup;
using Dolvane.Playtest.Saves;

namespace Dolvane.Tests.Desktop;

public sealed class RunMarkTests : EngineTest
{
    [Fact]
    public void ARunThatDidNotCloseIsToldAtTheNextStartWithWhenItWasLastSeen()
    {
        using var folder = new TempFolder();
        var mark = Path.Combine(folder.Path, RunMark.FileName);
        var started = Clock.GetLocalNow();
        var killed = RunMark.Begin(folder.Path, Clock);
        Clock.Advance(RunMark.Beat * 3);
        var lastSeen = Clock.GetLocalNow();
        // Half a beat writes no new mark, so the mark still holds lastSeen and the end can only be
        // told as a span.
        Clock.Advance(RunMark.Beat / 2);

        // What a run leaves as it is killed: its mark, as the last beat wrote it.
        var left = File.ReadAllBytes(mark);
        // Closing deletes the mark. Its bytes are therefore read before and put back after, which
        // leaves the folder as a kill would.
        killed.Dispose();
        File.WriteAllBytes(mark, left);
        Clock.Advance(TimeSpan.FromMinutes(5));

        using (RunMark.Begin(folder.Path, Clock))
        {
            var told = Assert.Single(Lines);
            Assert.Contains($"started {started:yyyy-MM-ddTHH:mm:sszzz}, ended without closing", told, StringComparison.Ordinal);
            Assert.Contains($"between {lastSeen:yyyy-MM-ddTHH:mm:sszzz} and 10 s later", told, StringComparison.Ordinal);
        }
        Assert.False(File.Exists(mark));

        // Closed as the game closes: nothing is told at the start after.
        Lines.Clear();
        RunMark.Begin(folder.Path, Clock).Dispose();
        Assert.Empty(Lines);
    }

    [Theory]
    [InlineData("garbled", "cannot tell: it no longer says")]
    [InlineData("a link to a file", "cannot tell: it no longer says")]
    [InlineData("a link to a device", "cannot tell: It is a link to a device")]
    [InlineData("a pipe", "cannot tell: It is a named pipe")]
    [InlineData("a folder", "cannot tell: it is a folder, set aside as")]
    public async Task AMarkThatIsNoneIsToldAndReplacedWithoutWaitingOrWritingThrough(string kind, string told)
    {
        if (OperatingSystem.IsWindows())
            return;

        using var folder = new TempFolder();
        var (mark, elsewhere) = (Path.Combine(folder.Path, RunMark.FileName), Path.Combine(folder.Path, "elsewhere"));
        // Stands there in each case, though only the link to a file leads to it; the last
        // assertion shows that replacing the mark did not write through that link.
        File.WriteAllText(elsewhere, "someone's");
        switch (kind)
        {
            case "garbled":
                File.WriteAllText(mark, "started=yesterday\n\0\0");
                break;
            case "a folder":
                Directory.CreateDirectory(mark);
                break;
            case "a pipe":
                OddEntries.Pipe(mark);
                break;
            case "a link to a file":
                OddEntries.Link(mark, elsewhere);
                break;
            default:
                // This device never comes to an end, so reading it as a file would not finish.
                OddEntries.Link(mark, "/dev/zero");
                break;
        }

        var starting = Task.Run(() => RunMark.Begin(folder.Path, Clock));
        // Opening a pipe that nobody writes to can block for good. Begin runs on another thread
        // and races a delay of 20 s, so that a wait fails the test with a message and does not
        // hang the run.
        await Task.WhenAny(starting, Task.Delay(TimeSpan.FromSeconds(20)));
        Assert.True(starting.IsCompleted, "The mark was opened as a file, and opening waited");
        using (await starting)
        {
            Assert.Contains(told, Assert.Single(Lines), StringComparison.Ordinal);
            Assert.Equal((EntryType.File, false), DataFile.TypeOf(mark));
        }
        Assert.Equal("someone's", File.ReadAllText(elsewhere));
    }
}
