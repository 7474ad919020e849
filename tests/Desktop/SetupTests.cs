/*
 * Checks the way from reading settings to showing a window: what SettingsReader accepts and
 * refuses, how DataFolder holds its folder and its log, where a failed start is reported, and how
 * the game behaves as a child process. Read, at the end, puts a settings file in a temporary
 * folder and parses it with flags; a refusal comes out of it as a StartupException, whose message
 * the tests compare. Work that could block on a pipe runs as a task raced against 20 s. The
 * display tests start the real program, one of them through TurningDisplay, a socket that stands
 * between the game and a virtual display.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.ComponentModel;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Dolvane.Desktop;
using Dolvane.Desktop.Setup;
using Dolvane.Desktop.Window;
using Dolvane.Engine.Storage;
using Dolvane.Playtest.Saves;

namespace Dolvane.Tests.Desktop;

public sealed class SetupTests : EngineTest
{
    /// <summary>
    /// The height asked for is capped by the monitor and then raised to at least 240, and the floor
    /// wins: 800 asked on a monitor of height 0 gives 240. With nothing asked, a monitor of 1000
    /// gives 890.
    /// </summary>
    [Theory]
    [InlineData(1000, 1400f, 1000f)]
    [InlineData(int.MaxValue, 1400f, 1400f)]
    [InlineData(1, 1400f, 240f)]
    [InlineData(239, 1400f, 240f)]
    [InlineData(800, 0f, 240f)]
    [InlineData(null, 1000f, 890f)]
    public void AWindowIsHeldToWhatTheMonitorCanShow(int? asked, float monitor, float held) =>
        Assert.Equal(held, GameWindow.HeldHeight(asked, monitor), 3);

    [Fact]
    public void FlagsHoldOverTheSettingsFile()
    {
        // The two sources disagree on ads, so the flag's false must win. The height stands only in
        // the file and developer only among the flags, which shows that neither source wipes out
        // the other.
        var settings = Read(
            """{ "server": "https://a.example", "ads": true, "windowHeight": 900 }""", "--ads", "false", "--developer");

        Assert.Equal(
            ("a.example", false, true, 900), (settings.Server?.Host, settings.Ads, settings.Developer, settings.WindowHeight));
    }

    [Theory]
    [InlineData("{ broken", "line 1: this is not valid JSON")]
    [InlineData("{ \"ads\": true }\n{", "line 2: this is not valid JSON")]
    [InlineData("[]", "line 1: it must hold one JSON object")]
    [InlineData("{\n  \"sever\": \"\" }", "line 2: there is no setting \"sever\"")]
    [InlineData("""{ "server": "file:///etc" }""", "\"file:///etc\", but it must be an http or https address")]
    [InlineData("{\n\n  \"windowHeight\": -5 }",
        "line 3: \"windowHeight\" is -5, but it must be a whole number from 0 to 2147483647.")]
    [InlineData("""{ "windowHeight": 1.5 }""", "is 1.5, but it must be a whole number")]
    [InlineData("""{ "windowHeight": 4294967296 }""", "to 2147483647")]
    [InlineData("""{ "windowHeight": "900" }""",
        "is \"900\", but it must be a whole number from 0 to 2147483647, without quotes")]
    [InlineData("""{ "ads": "false" }""", "must be true or false, without quotes")]
    [InlineData("""{ "ads": 0 }""", "is 0, but it must be true or false.")]
    [InlineData("""{ "clientKey": { "key": "x" } }""", "\"clientKey\" is an object, but it must be text, in quotes")]
    [InlineData("""{ "cipherSalt": null }""", "is null, but it must be text, in quotes")]
    [InlineData("""{ "server": ["https://a.example"] }""", "is a list, but it must be an http or https address")]
    public void ABadSettingIsRefusedWithItsLineAndWhatItTakes(string file, string reason)
    {
        var refusal = Assert.Throws<StartupException>(() => Read(file)).Message;

        Assert.Contains(reason, refusal);
        // Demands a line number right after the file's name, in the cases too whose expected
        // reason does not mention one.
        Assert.Matches($"^The settings file .*{SettingsReader.FileName}, line", refusal);
        Assert.Contains("Mend", refusal);
    }

    public static TheoryData<string, string> LongValues => new()
    {
        { $$"""{ "server": "http://{{new string('a', 100_000)}}" }""", $"\"http://{new string('a', 53)}…\", but it must be" },
        { """{ "ads": "yes\nand a second line" }""", "\"ads\" is \"yes…\", but it must be" },
        { $$"""{ "{{new string('s', 100_000)}}": 1 }""", $"there is no setting \"{new string('s', 60)}…\". Mend its name" },
        { """{ "ads": "\u001b[2Jgone" }""", "\"ads\" is \"…\", but" },
    };

    [Theory]
    [MemberData(nameof(LongValues))]
    public void ARefusalQuotesNoMoreOfAValueThanALine(string file, string quoted)
    {
        var refusal = Assert.Throws<StartupException>(() => Read(file)).Message;

        Assert.Contains(quoted, refusal, StringComparison.Ordinal);
        // The long cases hold 100,000 characters, so a value let through whole anywhere in the
        // message breaks this bound.
        Assert.InRange(refusal.Length, 0, 400);
    }

    [Theory]
    [InlineData("a pipe", "It is a named pipe, not a file. Put a settings file in its place")]
    [InlineData("a file of 2 MB", "It is 2 MB, far more than such a file ever holds.")]
    public async Task ASettingsFileThatIsNoneIsRefusedByNameWithoutWaiting(string kind, string reason)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, SettingsReader.FileName);
        if (kind == "a pipe")
        {
            if (OperatingSystem.IsWindows())
                return;
            // A pipe without a writer blocks whoever opens it to read, so the reader has to look
            // at the kind of entry before it opens it.
            OddEntries.Pipe(path);
        }
        else
        {
            // This is valid JSON with a known setting, so its size is the only ground for refusing
            // it.
            File.WriteAllText(path, $$"""{ "clientKey": "{{new string('k', 2_000_000)}}" }""");
        }

        var reader = new SettingsReader();
        var reading = Task.Run(() => reader.Read(reader.Command.Parse(["--data-folder", folder.Path])));
        // WhenAny does not throw when the reading fails. The exception stays in the task, wrapped
        // in an AggregateException, and is taken out below as InnerException.
        await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(20)));

        Assert.True(reading.IsCompleted, "The settings file was opened as a file, and its reading waits");
        Assert.StartsWith($"The settings file {path} cannot be read: {reason}",
            Assert.IsType<StartupException>(reading.Exception?.InnerException).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("league.db", "a pipe", "league.db is a named pipe, not a file. Move it away")]
    [InlineData("league.db-wal", "a pipe", "league.db-wal is a named pipe, not a file. Move it away")]
    [InlineData("league.key", "a pipe", "league.key is a named pipe, not a file. Move it away")]
    [InlineData("prefs.json.bak", "a link to a pipe", "prefs.json.bak is a link to a named pipe, not a file.")]
    [InlineData("dolvane.lock", "a pipe", "dolvane.lock cannot be taken: It is a named pipe, not a file. Move it away")]
    [InlineData("dolvane.lock", "a link to a file", "dolvane.lock cannot be taken: It is a link, and the game writes only")]
    [InlineData("dolvane.lock", "a link to nothing", "dolvane.lock cannot be taken: It is a link that leads nowhere")]
    [InlineData("league.db", "a link to nothing", "league.db is a link that leads nowhere, not a file. Move it away")]
    [InlineData("prefs.json", "a loop of links", "prefs.json is a link that leads round in a loop, not a file. Move it away")]
    public async Task AFolderWhoseFilesAreNoFilesIsRefusedByTheirNameBeforeAnyIsOpened(string name, string kind, string told)
    {
        if (OperatingSystem.IsWindows())
            return;

        using var folder = new TempFolder();
        var (path, target) = (Path.Combine(folder.Path, name), Path.Combine(folder.Path, "elsewhere"));
        if (kind == "a link to a file")
        {
            File.WriteAllText(target, "");
            File.SetUnixFileMode(target, OddEntries.Open);
        }
        else if (kind == "a loop of links")
        {
            // Here the target leads to the path, and the link made further down leads the path
            // back to the target, which closes the loop.
            OddEntries.Link(target, path);
        }
        else if (kind != "a link to nothing")
        {
            // A plain pipe stands at the file's own name; for a link to a pipe it stands at the
            // target, and the link follows below.
            OddEntries.Pipe(kind == "a pipe" ? path : target);
        }
        // "a link to ..." and "a loop of links" both begin with "a l", while "a pipe" does not.
        // For a link to nothing no target has been made, so the link dangles.
        if (kind.StartsWith("a l", StringComparison.Ordinal))
            OddEntries.Link(path, target);

        // Disposes the folder at once should it open after all, so that a failing case does not go
        // on holding it.
        var opening = Task.Run(() => new DataFolder(folder.Path).Dispose());
        await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20)));

        Assert.True(opening.IsCompleted, "The folder's files were opened as files, and opening waits");
        // Each expected text begins with the entry's name, so joining it to the folder demands the
        // full path in the message.
        Assert.Contains(Path.Combine(folder.Path, told),
            Assert.IsType<StartupException>(opening.Exception?.InnerException).Message, StringComparison.Ordinal);
        // Taking the lock through the link would have left its traces on the target, in the
        // content or in the mode.
        if (kind == "a link to a file")
            Assert.Equal(("", OddEntries.Open), (File.ReadAllText(target), File.GetUnixFileMode(target)));
        // Opening a dangling link in order to create a file would create the file it points to, so
        // the target must still be missing.
        if (kind == "a link to nothing")
            Assert.False(Path.Exists(target));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALogThatIsALinkIsNeverWrittenThrough(bool leadsToAFile)
    {
        if (OperatingSystem.IsWindows())
            return;

        using var folder = new TempFolder();
        using var beside = new TempFolder();
        var (log, target) = (Path.Combine(folder.Path, DataFolder.LogName), Path.Combine(beside.Path, "elsewhere"));
        // Without this file the link leads nowhere, and a write through it would bring the target
        // into being.
        if (leadsToAFile)
            File.WriteAllText(target, "");
        OddEntries.Link(log, target);

        // With a link in the log's place, the report passes over the data folder and goes to the
        // folder beside, whose log path is returned.
        Assert.Equal(Path.Combine(beside.Path, DataFolder.LogName), StartupReport.WriteToLog("why", folder.Path, beside.Path));
        using (new DataFolder(folder.Path))
            Log.Warning("a line of the game's own");

        // Null stands for no file at all, which keeps a target that was left empty apart from one
        // that was never made.
        Assert.Equal(leadsToAFile ? "" : null, File.Exists(target) ? File.ReadAllText(target) : null);
        // The link itself was moved to the old log's name, still leading to the same target, and a
        // real file took its place.
        Assert.Equal(target, new FileInfo(log + ".old").LinkTarget);
        Assert.Contains("a line of the game's own", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [Fact]
    public void EverySettingRefusesAValueOfTheWrongKind()
    {
        // Takes the settings from the type itself, so a property added to GameSettings is tested
        // without a change here. Properties that cannot be written or are marked as not browsable
        // are left out.
        var settings = typeof(GameSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property =>
            property.CanWrite && property.GetCustomAttribute<BrowsableAttribute>() is not { Browsable: false });
        foreach (var property in settings)
        {
            // The key in the file is the property's name in camel case, as windowHeight for
            // WindowHeight.
            var (key, type) = (JsonNamingPolicy.CamelCase.ConvertName(property.Name), property.PropertyType);
            // An object and a list are wrong for every setting. The other two values depend on the
            // type: a bool gets "true" in quotes and 1, an int gets true and "1" in quotes, and
            // any other type gets a bare true and a bare 1.
            string[] wrongs = ["{}", "[]", type == typeof(bool) ? "\"true\"" : "true", type == typeof(int) ? "\"1\"" : "1"];
            foreach (var wrong in wrongs)
            {
                var refusal = Assert.Throws<StartupException>(() => Read($"{{ \"{key}\": {wrong} }}"));
                Assert.Contains($"\"{key}\" is", refusal.Message);
            }
        }
    }

    [Fact]
    public void AFileWithAMarkCommentsAndAnEmptyServerIsRead()
    {
        // Four things that strict JSON does not allow or a reader may trip over: a byte order
        // mark, a comment, a comma after the last setting, and null for the server, which counts
        // as not set. A height of 0 is the lowest one allowed.
        var settings = Read("\uFEFF{\n  // the league at home\n  \"server\": null,\n  \"windowHeight\": 0,\n}");

        Assert.Equal((null, 0), (settings.Server, settings.WindowHeight));
    }

    /// <summary>
    /// The value begins with a dash and still has to be taken as the flag's value, not as another
    /// flag. The message names the flag, as there is no line in a file to point at.
    /// </summary>
    [Fact]
    public void ABadFlagSaysWhatItTakes() =>
        Assert.Contains(
            "--window-height is \"-5\", but it must be a whole number from 0 to 2147483647",
            Assert.Throws<StartupException>(() => Read("{}", "--window-height", "-5")).Message);

    [Fact]
    public void ADataFolderMustBeWritableAndServesOneCopyAtATime()
    {
        using var folder = new TempFolder();
        using var first = new DataFolder(folder.Path);

        // The first copy is still open here, and that alone makes the second one fail.
        Assert.Contains("Close that copy", Assert.Throws<StartupException>(() => new DataFolder(folder.Path)).Message);
        var log = Path.Combine(folder.Path, DataFolder.LogName);
        // The log is a file that the first copy made. Used as the data folder or as a parent of
        // it, it must be named as what is in the way, so both paths expect the same text.
        foreach (var inTheWay in new[] { log, Path.Combine(log, "saves") })
        {
            Assert.Contains($"as {log} is a file. Move that file away",
                Assert.Throws<StartupException>(() => new DataFolder(inTheWay)).Message, StringComparison.Ordinal);
        }

        var nowhere = Path.Combine(folder.Path, "nowhere");
        OddEntries.Link(nowhere, Path.Combine(folder.Path, "gone"));
        Assert.Contains($"as {nowhere} is a link that leads nowhere. Move it away",
            Assert.Throws<StartupException>(() => new DataFolder(nowhere)).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderRemovedWhileTheGameRunsIsHeldAgainBeforeAnythingIsWrittenThere(bool isMadeAgainByTheLeague)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "data");
        using var first = new DataFolder(path);
        // Takes the first copy's lock file away along with the folder, so its hold has to be made
        // anew.
        Directory.Delete(path, recursive: true);
        // In this case the folder is there again but empty, so its mere existence must not pass
        // for a hold that still stands.
        if (isMadeAgainByTheLeague)
            Directory.CreateDirectory(path);

        var store = new FilePrefsStore(path);
        store.SetInt("points", 1);
        Assert.True(store.Save());

        // The old lock went with the folder, so this refusal can only come from a hold that the
        // save took again.
        Assert.Contains("Close that copy", Assert.Throws<StartupException>(() => new DataFolder(path)).Message);
        Assert.Contains("was gone; it is made again", File.ReadAllText(Path.Combine(path, DataFolder.LogName)));
    }

    /// <summary>
    /// The folder went while one copy ran, and a second copy made it again and took it: the first writes nothing there
    /// while the second holds it, and is told why; once the second has closed, the first takes the folder again.
    /// </summary>
    [Fact]
    public void AFolderThatASecondCopyTookWhileItWasGoneIsNotWrittenByTheFirst()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "data");
        using var first = new DataFolder(path);
        var store = new FilePrefsStore(path);
        Directory.Delete(path, recursive: true);

        var second = new DataFolder(path);
        // Both copies live in this one process, while Renew is reached through the type and not
        // through a copy. Pointing it at the first copy makes the saves below ask on that copy's
        // behalf.
        FolderClaim.Renew = first.Renew;
        store.SetInt("points", 1);
        Assert.False(store.Save());
        Assert.True(store.IsKeptOut);
        Assert.False(File.Exists(Path.Combine(path, FilePrefsStore.FileName)));
        // The log now belongs to the second copy, so the first must not leave even its note about
        // the missing folder there.
        Assert.DoesNotContain("was gone", File.ReadAllText(Path.Combine(path, DataFolder.LogName)), StringComparison.Ordinal);

        second.Dispose();
        // Nothing is set again before this save: the refused one kept the points in the store, and
        // they go out now.
        Assert.True(store.Save());
        Assert.False(store.IsKeptOut);
        // A new store has to read the file, so this proves what is on disk and not what the first
        // store remembers.
        Assert.Equal(1, new FilePrefsStore(path).GetInt("points"));
        // The save also gave the first copy its hold back, and a further copy is refused again.
        Assert.Contains("Close that copy", Assert.Throws<StartupException>(() => new DataFolder(path)).Message);
    }

    /// <summary>
    /// Lines that a full disk refused are written once it takes lines again, in their order, before the next; of more than
    /// a burst, the first are left out and counted, the line that finds room being one of those that wait.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(LogFile.MostWaiting + 5, 6)]
    public void WhatTheLogCouldNotWriteOnAFullDiskIsWrittenOnceItHasRoom(int refused, int leftOut)
    {
        // In the second case MostWaiting + 5 lines are refused and "after" joins them, which makes
        // MostWaiting + 6 lines for MostWaiting places: the first 6 fall out.
        var disk = new FullDisk { IsFull = true };
        using var log = new LogFile(disk, largest: 1 << 20);
        foreach (var n in Enumerable.Range(1, refused))
            log.WriteLine($"refused {n}");
        Assert.Equal(0, disk.Length);

        disk.IsFull = false;
        log.WriteLine("after");

        var lines = Encoding.UTF8.GetString(disk.ToArray()).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The kept numbers start just after those left out. With 2 refused and none left out they
        // are 1 and 2, and "after" always comes last.
        string[] kept = [.. Enumerable.Range(leftOut + 1, refused - leftOut).Select(n => $"refused {n}"), "after"];
        Assert.Equal(leftOut > 0 ? [$"({leftOut} lines that the disk refused are left out)", .. kept] : kept, lines);
    }

    /// <summary>A disk that refuses every write while it is full, as a full one does, partway through a line too.</summary>
    sealed class FullDisk : MemoryStream
    {
        public bool IsFull { get; set; }

        /// <summary>
        /// Leads to the overload below, so that the check for a full disk covers both ways of
        /// writing.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (IsFull)
                throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }
    }

    [Fact]
    public void ALastLogThatIsAFolderIsSetAsideAndTheGameStarts()
    {
        using var folder = new TempFolder();
        var (log, old) = (Path.Combine(folder.Path, DataFolder.LogName), Path.Combine(folder.Path, DataFolder.LogName + ".old"));
        File.WriteAllText(log, "the last game's lines\n");
        // The folder is not empty, so it cannot simply be deleted like an empty one, and what is
        // in it shows later that it was moved whole.
        Directory.CreateDirectory(Path.Combine(old, "within"));

        using (new DataFolder(folder.Path))
            Log.Warning("a line of the game's own");

        // The last game's log still takes the old log's name, once the folder there has made way
        // under a name of its own.
        Assert.Equal("the last game's lines\n", File.ReadAllText(old));
        Assert.True(Directory.Exists(Path.Combine(old + ".unreadable1", "within")));
        Assert.Contains("a line of the game's own", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [Fact]
    public void AReasonNotToStartGoesToTheDataFoldersLogElseBesideTheProgram()
    {
        using var folder = new TempFolder();
        using var beside = new TempFolder();
        var log = Path.Combine(folder.Path, DataFolder.LogName);
        File.WriteAllText(log, "the last game's lines\n");

        var besideLog = Path.Combine(beside.Path, DataFolder.LogName);

        Assert.Equal(log, StartupReport.WriteToLog("first", folder.Path, beside.Path));
        // While the folder is held by a running copy its log is not touched, and the report goes
        // to the folder beside.
        using (new DataFolder(folder.Path))
            Assert.Equal(besideLog, StartupReport.WriteToLog("second", folder.Path, beside.Path));
        // A folder cannot be made under a file and no second place is given, so nothing is written
        // and null comes back.
        Assert.Null(StartupReport.WriteToLog("third", Path.Combine(log, "under a file")));

        // Opening the DataFolder above moved the log to this name, so the first report is found
        // here, added after the lines that were there before.
        var lines = File.ReadAllLines(Path.Combine(folder.Path, DataFolder.LogName + ".old"));
        Assert.Equal("the last game's lines", lines[0]);
        Assert.EndsWith("Error: Dolvane cannot start. first", lines[1]);
        Assert.EndsWith("Error: Dolvane cannot start. second", File.ReadAllText(besideLog).Trim());
    }

    [Fact]
    public async Task TheProgramRefusingItsSettingsSaysWhyOnStandardErrorAndInTheLog()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, SettingsReader.FileName), "{\n  \"ads\": \"yes\"\n}");
        var start = ChildProcess.Game("--data-folder", folder.Path);
        (start.RedirectStandardError, start.RedirectStandardOutput) = (true, true);

        // Without a display the window is left out and the program ends by itself.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var program = Process.Start(start)!;
        // Starts reading before the wait: a child that fills the pipe of its error output would
        // otherwise stop and never exit.
        var said = program.StandardError.ReadToEndAsync();
        // The token ends the wait after 30 s with an exception, so a program that fails to stop by
        // itself fails the test.
        await program.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token);

        Assert.Equal(1, program.ExitCode);
        Assert.Contains("line 2: \"ads\" is \"yes\"", await said);
        Assert.Contains("line 2: \"ads\" is \"yes\"", File.ReadAllText(Path.Combine(folder.Path, DataFolder.LogName)));
    }

    [Theory]
    [InlineData(null, "no display could be reached, as DISPLAY is not set.")]
    [InlineData(":4093", "the display :4093 could not be reached.")]
    [InlineData(":4093.0", "the display :4093.0 could not be reached.")]
    public async Task TheProgramWithoutADisplaySaysThatNoneCouldBeReachedAndWhichItTried(string? display, string told)
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var folder = new TempFolder();
        var start = ChildProcess.Game("--data-folder", folder.Path);
        (start.RedirectStandardError, start.RedirectStandardOutput) = (true, true);
        // With this variable left in, a Wayland desktop on the test machine could give the game a
        // window, and no refusal would come.
        start.Environment.Remove("WAYLAND_DISPLAY");
        // A null value leaves the variable out of the child's environment, which is the case told
        // as "DISPLAY is not set".
        start.Environment["DISPLAY"] = display;
        using var program = Process.Start(start)!;
        var said = program.StandardError.ReadToEndAsync();
        await program.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token);

        Assert.Equal(1, program.ExitCode);
        Assert.Contains($"No window can be opened: {told} Start the game on a desktop", await said, StringComparison.Ordinal);
        // The fault must be laid on the display alone. Awaiting the same task again is allowed and
        // gives the same text.
        Assert.DoesNotContain("OpenGL", await said, StringComparison.Ordinal);
        if (display is not null)
            Assert.Contains($"The window library said: X11: Failed to open display {display}", await said, StringComparison.Ordinal);
    }

    /// <summary>
    /// A display under load can turn one connection away and take the next: here one that stands in front of a real one
    /// turns away the window library's first, after the game's own check was let through.
    /// </summary>
    [Fact]
    public async Task AStartThatABusyDisplayTurnedAwayIsTriedAgain()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb"))
            return;

        using var folder = new TempFolder();
        // The two searches cover separate ranges, 4200 to 4299 and 4300 to 4399, so they cannot
        // settle on the same number although neither socket exists yet.
        var (real, front) = (FreeDisplay(4200), FreeDisplay(4300));
        using var server = Process.Start(
            new ProcessStartInfo("/usr/bin/Xvfb", [$":{real}", "-screen", "0", "800x1400x24", "-ac", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
            })!;
        // Empties the server's error output, so that a full pipe does not bring the server to a
        // halt.
        _ = server.StandardError.ReadToEndAsync();
        try
        {
            // Connections count from 1: the first is the game's check, the second is the window
            // library's and is dropped, and the third and fourth are those of the new start, which
            // the loop below waits for.
            using var turning = new TurningDisplay(front, real, turnAway: 2);
            var start = ChildProcess.Game("--data-folder", folder.Path);
            (start.RedirectStandardError, start.RedirectStandardOutput) = (true, true);
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment["DISPLAY"] = $":{front}";
            using var program = Process.Start(start)!;
            var said = program.StandardError.ReadToEndAsync();
            _ = program.StandardOutput.ReadToEndAsync();

            // The new start's check and its window are let through, and the game plays on.
            var patience = Stopwatch.StartNew();
            while (turning.Connections < 4 && !program.HasExited && patience.Elapsed < TimeSpan.FromSeconds(60))
                await Task.Delay(100);
            // Leaves a game that fails just after its fourth connection the time to exit, so that
            // it is not taken for one that plays.
            await Task.Delay(TimeSpan.FromSeconds(3));
            // Read before the kill, after which it would be true in any case.
            var hasExited = program.HasExited;
            program.Kill(entireProcessTree: true);
            await program.WaitForExitAsync();

            // The error output ends only when the processes holding it are gone, so it can be
            // awaited here but not before the kill.
            Assert.False(hasExited, await said);
            // The failed try wrote this to the log, and the new start then moved that log aside,
            // so it is found under the old name.
            Assert.Contains("Failed to open display", File.ReadAllText(Path.Combine(folder.Path, DataFolder.LogName + ".old")));
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    /// <summary>
    /// A display numbered N shows itself by a socket and a lock file, and either one marks it as
    /// taken. First throws if all 100 numbers are in use.
    /// </summary>
    static int FreeDisplay(int from) => Enumerable.Range(from, 100).First(number =>
        !File.Exists($"/tmp/.X11-unix/X{number}") && !File.Exists($"/tmp/.X{number}-lock"));

    /// <summary>A display's socket that passes connections on to a real display, but for the one that it turns away.</summary>
    sealed class TurningDisplay : IDisposable
    {
        readonly Socket listener = new(
            AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        readonly string path;
        /// <summary>
        /// Raised by the accepting task and read by the test's thread, hence the interlocked
        /// increment and the volatile read.
        /// </summary>
        int connections;

        public TurningDisplay(int number, int real, int turnAway)
        {
            path = $"/tmp/.X11-unix/X{number}";
            Directory.CreateDirectory("/tmp/.X11-unix");
            // Binding creates the socket file under the name where X clients look for a display of
            // this number, and it must happen before the game starts.
            listener.Bind(new UnixDomainSocketEndPoint(path));
            listener.Listen();
            // The loop has no end of its own. Disposing the listener makes the pending accept
            // throw, which ends the task; nobody awaits it, so that exception does not reach the
            // test.
            _ = Task.Run(async () =>
            {
                while (true)
                {
                    var client = await listener.AcceptAsync();
                    if (Interlocked.Increment(ref connections) == turnAway)
                    {
                        // The caller sees its connection close before any answer, as from a
                        // display that turns it away. It still counts as a connection.
                        client.Dispose();
                        continue;
                    }
                    var display = new Socket(
                        AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                    var waited = Stopwatch.StartNew();
                    // The real display was only just started and may not listen yet, so connecting
                    // is tried every 100 ms. After 10 s the filter no longer holds and the
                    // exception ends the accepting.
                    while (true)
                    {
                        try
                        {
                            await display.ConnectAsync(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{real}"));
                            break;
                        }
                        catch (SocketException) when (waited.Elapsed < TimeSpan.FromSeconds(10))
                        {
                            await Task.Delay(100);
                        }
                    }
                    // One copying task for each direction. Neither is awaited, so the next
                    // connection can be accepted while this one is still in use.
                    _ = Pass(client, display);
                    _ = Pass(display, client);
                }
            });
        }

        public int Connections => Volatile.Read(ref connections);

        public void Dispose()
        {
            listener.Dispose();
            // Closing a Unix socket leaves its file behind, and FreeDisplay would go on taking the
            // number as used.
            File.Delete(path);
        }

        static async Task Pass(Socket from, Socket to)
        {
            var buffer = new byte[1 << 16];
            try
            {
                // Receiving 0 bytes means that the sender has finished, which ends the loop; count
                // exists only for a larger result.
                while (await from.ReceiveAsync(buffer) is > 0 and var count)
                    await to.SendAsync(buffer.AsMemory(0, count));
                // Hands the end of the stream on to the other side, while the opposite direction
                // can still carry what is left.
                to.Shutdown(SocketShutdown.Send);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // The game or the display went.
            }
        }
    }

    /// <summary>
    /// The last value has 59 digits and then an emoji that takes two UTF-16 units. A cut at 60
    /// would split it in half, so the whole emoji goes and 59 characters stay. Character 009b
    /// begins a terminal sequence all by itself, so it ends the quote just as an escape character
    /// does.
    /// </summary>
    [Theory]
    [InlineData("https://a.example", "https://a.example")]
    [InlineData("one\ntwo", "one…")]
    [InlineData("\u001b[31mred", "…")]
    [InlineData("\u009b31mred", "…")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789😀", "12345678901234567890123456789012345678901234567890123456789…")]
    public void AQuotedValueIsItsFirstLineAtMostAndSaysWhereItWasCut(string value, string quoted) =>
        Assert.Equal(quoted, Quoted.Cut(System.Text.RegularExpressions.Regex.Unescape(value)));

    /// <summary>
    /// At 30 Hz each refresh owes 2 frames, and at 144 Hz many owe none, yet both come to 60 in a
    /// second. At 2 Hz each half second would owe 30, but the two calls together give only 10, as
    /// the rest is dropped.
    /// </summary>
    [Theory]
    [InlineData(30, 60)]
    [InlineData(144, 60)]
    [InlineData(2, 10)]
    public void TheGameKeepsItsPaceOnAnyMonitorAndCatchesUpOnlySoFar(int hertz, int framesInASecond)
    {
        var pacer = new FramePacer(Clock);
        var frames = Enumerable.Range(0, hertz).Sum(_ =>
        {
            // The clock moves before frames are asked for, so the calls cover exactly one second
            // in equal steps.
            Clock.Advance(TimeSpan.FromSeconds(1.0 / hertz));
            return pacer.TakeDueFrames();
        });

        Assert.Equal(framesInASecond, frames);
    }

    /// <summary>
    /// Goes the way the program does: the data folder is given as a flag, and the reader finds the
    /// file in it by name. The folder lasts only for this call, so the settings must be complete
    /// when they are returned, and a StartupException passes straight on to the test.
    /// </summary>
    static GameSettings Read(string file, params string[] flags)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, SettingsReader.FileName), file);
        var reader = new SettingsReader();
        return reader.Read(reader.Command.Parse(["--data-folder", folder.Path, .. flags]));
    }
}
