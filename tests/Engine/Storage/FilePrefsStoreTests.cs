using System.Globalization;
using Dolvane.Game.Save;
using Dolvane.Playtest;
using Dolvane.Playtest.Saves;

namespace Dolvane.Tests.Engine.Storage;

public sealed class FilePrefsStoreTests : EngineTest
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dolvane");

    string SaveFile => PathOf(FilePrefsStore.FileName);

    public override void Dispose()
    {
        folder.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void ValuesComeBackExactlyAndOnlyAsTheirOwnType()
    {
        string[] texts = ["", " ", "12", "青葉台\n\"\\\0😀"];
        var store = Open();
        store.SetInt("number", int.MinValue);
        foreach (var (i, text) in texts.Index())
            store.SetString($"text{i}", text);
        store.SetInt("deleted", 1);
        store.Save();
        store.DeleteKey("deleted");
        store.Save();
        store.SetInt("unsaved", 1);

        store = Open();

        Assert.Equal(["number", "text0", "text1", "text2", "text3"], store.Keys);
        Assert.Equal(texts, texts.Select((_, i) => store.GetString($"text{i}", "missing")));
        Assert.Equal((int.MinValue, "-", 7), (store.GetInt("number"), store.GetString("number", "-"), store.GetInt("text2", 7)));
    }

    [Fact]
    public void ASaveWithNothingNewLeavesTheDiskAlone()
    {
        var store = SavePoints(1);
        File.Delete(SaveFile);

        store.SetInt("points", 1);
        store.Save();

        Assert.False(File.Exists(SaveFile));
    }

    [Fact]
    public void AnInterruptedSaveLoadsAsTheOldState()
    {
        SavePoints(1);
        File.WriteAllText(PathOf(FilePrefsStore.DraftName), """{ "points": 2""");
        Assert.Equal(1, Open().GetInt("points"));

        // Where files are swapped in two steps, the old one may be the backup before the new one has its name.
        File.Move(SaveFile, PathOf(FilePrefsStore.BackupName));
        Assert.Equal(1, Open().GetInt("points"));

        SavePoints(3);
        Assert.Equal(3, Open().GetInt("points"));
    }

    /// <summary>
    /// Killed between the two moves of a save, the save before is the copy and the new one is still the draft; where the
    /// disk refused the first move, the save before still has its name beside the draft. A draft that is whole, holds what
    /// every save holds and was written after the save before is the new save, and takes its name; any other is left to the
    /// next save, and the save before is loaded.
    /// </summary>
    [Theory]
    [InlineData("""{ "started": 1, "points": 2 }""", 0, 2, false)]
    [InlineData("""{ "started": 1, "points": 2 }""", -60, 1, false)]
    [InlineData("""{ "started": 1, "points": 2""", 0, 1, false)]
    [InlineData("""{ "points": 2 }""", 0, 1, false)]
    [InlineData("""{ "started": 1, "points": 2 } x""", 0, 1, false)]
    [InlineData("""{ "started": 1, "points": 2 }""", 0, 2, true)]
    [InlineData("""{ "started": 1, "points": 2 }""", -60, 1, true)]
    [InlineData("""{ "started": 1, "points": 2""", 0, 1, true)]
    [InlineData("""{ "points": 2 }""", 0, 1, true)]
    public void ADraftThatIsAWholeSaveNewerThanTheSaveBeforeIsTheSave(
        string draft, int secondsAfter, int loaded, bool isSaveBeforeNamed)
    {
        var before = PathOf(isSaveBeforeNamed ? FilePrefsStore.FileName : FilePrefsStore.BackupName);
        File.WriteAllText(before, """{ "started": 1, "points": 1 }""");
        File.WriteAllText(PathOf(FilePrefsStore.DraftName), draft);
        File.SetLastWriteTimeUtc(PathOf(FilePrefsStore.DraftName), File.GetLastWriteTimeUtc(before).AddSeconds(secondsAfter));

        var store = new FilePrefsStore(folder.FullName, lacking: Lacks);

        Assert.Equal((loaded, false, false), (store.GetInt("points"), store.WasCut, store.WasSetAside));
        Assert.Equal(loaded == 2, File.Exists(SaveFile) && !File.Exists(PathOf(FilePrefsStore.DraftName)));
        store.SetInt("level", 1);
        store.Save();
        Assert.Equal((loaded, 1), (Open().GetInt("points"), Open().GetInt("level")));
        Assert.Contains($"\"points\": {(loaded == 2 ? 2 : 1)}", File.ReadAllText(PathOf(FilePrefsStore.BackupName)),
            StringComparison.Ordinal);
    }

    [Fact]
    public void ARefusedSaveKeepsTheOldStateAndIsTriedAgain()
    {
        SavePoints(1);
        var store = Open();
        var obstacle = Directory.CreateDirectory(PathOf(FilePrefsStore.BackupName));

        store.SetInt("points", 2);
        Assert.False(store.Save());
        Assert.Contains("\"points\": 1", File.ReadAllText(SaveFile), StringComparison.Ordinal);
        Assert.StartsWith("Could not save", Assert.Single(Lines));

        obstacle.Delete();
        store.Save();
        Assert.Equal(2, Open().GetInt("points"));
    }

    /// <summary>
    /// A disk that refuses to keep the new save, however the runtime's own flush hears it: the save before stays where it
    /// is, the refused one is gone, and the next save tries again.
    /// </summary>
    [Fact]
    public void ASaveThatTheDiskRefusesToKeepIsAFailedSave()
    {
        SavePoints(1);
        var refused = true;
        var store = new FilePrefsStore(folder.FullName, sync: file =>
        {
            if (refused)
                throw new IOException("Input/output error");
            DataFile.Sync(file);
        });

        store.SetInt("points", 2);
        Assert.False(store.Save());
        Assert.True(store.IsFailing);
        Assert.Equal(1, Open().GetInt("points"));
        Assert.False(File.Exists(PathOf(FilePrefsStore.BackupName)));
        Assert.False(File.Exists(PathOf(FilePrefsStore.DraftName)));
        Assert.StartsWith("Could not save", Assert.Single(Lines));

        refused = false;
        Assert.True(store.Save());
        Assert.Equal(2, Open().GetInt("points"));
    }

    /// <summary>
    /// The real calls, traced: every sync of the game answered with an input/output error leaves no save in place, and an
    /// unhindered save syncs its folder once the new save has its name.
    /// </summary>
    [TracedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDisksAnswerToASyncIsHeard(bool refused)
    {
        string[] refusal = refused ? ["-e", "inject=fsync,fdatasync:error=EIO"] : [];
        Trace(["-y", "-e", "trace=fsync,fdatasync,rename,renameat,renameat2", .. refusal]);

        var calls = File.ReadAllLines(PathOf("calls"));
        if (refused)
        {
            Assert.False(File.Exists(SaveFile));
            Assert.DoesNotContain(calls, call => call.Contains($"\"{SaveFile}\") = 0", StringComparison.Ordinal));
        }
        else
        {
            var named = Array.FindIndex(calls, call => call.Contains($"\"{SaveFile}\") = 0", StringComparison.Ordinal));
            Assert.Contains(calls[(named + 1)..], call => call.Contains("fsync(", StringComparison.Ordinal)
                && call.Contains($"<{folder.FullName}>)", StringComparison.Ordinal) && call.EndsWith("= 0", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// FAT and exFAT, and some network shares, make no hard links. Where none can be mounted, every hard link that the game
    /// asks for is refused for it, as there, by tracing its calls: it must ask for none, and lose no save.
    /// </summary>
    [TracedFact]
    public void SavesGoOnWhereTheFileSystemMakesNoHardLinks()
    {
        var balances = Trace(["-e", "trace=link,linkat", "-e", "inject=link,linkat:error=EPERM"]);

        // Each balance is printed once it has been saved; the one before it is the copy.
        var store = Open();
        Assert.InRange(store.GetInt(GameSaveData.PointKey), balances[^1], int.MaxValue);
        Assert.Equal((false, false), (store.WasSetAside, store.WasCut));
        Assert.True(File.Exists(PathOf(FilePrefsStore.BackupName)));
        Assert.DoesNotContain("link", File.ReadAllText(PathOf("calls")), StringComparison.Ordinal);
    }

    /// <summary>
    /// A new league key is on the disk with its name before the league uses it: the folder's names are synced next after
    /// the key took its name, as a save's are, before the league writes anything that is sealed under it; so a power cut
    /// cannot keep seals and take back their key.
    /// </summary>
    [TracedFact]
    public void ANewLeagueKeyReachesTheDiskWithItsName()
    {
        var key = PathOf("league.key");
        using (var child = System.Diagnostics.Process.Start(Traced(
            ["-y", "-e", "trace=fsync,fdatasync,rename,renameat,renameat2"], "kills", "--new-league", folder.FullName))!)
            child.WaitForExit();

        Assert.True(File.Exists(key));
        var calls = File.ReadAllLines(PathOf("calls"));
        var named = Array.FindIndex(calls, call => call.Contains($"\"{key}\") = 0", StringComparison.Ordinal));
        Assert.InRange(named, 0, calls.Length);
        var next = calls[(named + 1)..].First(call => call.Contains("sync(", StringComparison.Ordinal));
        Assert.Contains($"<{folder.FullName}>)", next, StringComparison.Ordinal);
        Assert.EndsWith("= 0", next, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs a game that saves without end on the folder, its calls traced into "calls" as the arguments say, until it has
    /// printed five balances; answers them.
    /// </summary>
    List<int> Trace(string[] traced)
    {
        using var child = System.Diagnostics.Process.Start(Traced(traced, "kills", "--victim", folder.FullName))!;
        var balances = Enumerable.Range(0, 5).Select(_ => int.Parse(child.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture))
            .ToList();
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        return balances;
    }

    /// <summary>A Playtest verb run under strace, its calls traced into "calls" as the arguments say.</summary>
    System.Diagnostics.ProcessStartInfo Traced(string[] traced, params string[] verb)
    {
        var game = ChildProcess.Playtest(verb);
        return new(DiskRefusals.Strace,
            ["-f", "-qq", "--seccomp-bpf", "-o", PathOf("calls"), "-e", "signal=none", .. traced,
                game.FileName, .. game.ArgumentList])
        { RedirectStandardOutput = true };
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{ "points": 2""")]
    [InlineData("[2]")]
    [InlineData("\"points\"")]
    public void AFileThatIsNoObjectIsSetAsideAndTheLastGoodOneUsed(string damaged)
    {
        SavePoints(1);
        SavePoints(2);

        for (var time = 1; time <= 2; time++)
        {
            File.WriteAllText(SaveFile, damaged);
            var store = Open();
            store.Save();

            Assert.Equal(("points", 1), (Assert.Single(store.Keys), Open().GetInt("points")));
            Assert.True(store.WasSetAside);
            Assert.Equal(damaged, File.ReadAllText($"{SaveFile}.unreadable{time}"));
        }
    }

    [Theory]
    [InlineData(FilePrefsStore.FileName, 1)]
    [InlineData(FilePrefsStore.BackupName, 2)]
    [InlineData(FilePrefsStore.DraftName, 2)]
    public void AFolderWhereAFileOfTheSaveBelongsIsSetAsideSoThatSavesGoOn(string name, int loaded)
    {
        SavePoints(1);
        SavePoints(2);
        File.Delete(PathOf(name));
        Directory.CreateDirectory(PathOf(name));

        var store = Open();
        Assert.Equal((name == FilePrefsStore.FileName, loaded), (store.WasSetAside, store.GetInt("points")));
        store.SetInt("points", 3);
        store.Save();

        Assert.Equal(3, Open().GetInt("points"));
        Assert.True(Directory.Exists($"{PathOf(name)}.unreadable1"));
    }

    [Theory]
    [InlineData("2.5")]
    [InlineData("3000000000")]
    [InlineData("-2147483649")]
    [InlineData("1e400")]
    [InlineData("null")]
    [InlineData("true")]
    [InlineData("[7777]")]
    [InlineData("""{ "points": 7777 }""")]
    [InlineData("\"\\ud800\"")]
    public void ADamagedEntryCostsThatEntryAloneAndOnlyWhenTheBackupHasItNotEither(string damaged)
    {
        File.WriteAllText(PathOf(FilePrefsStore.BackupName), """{ "points": 5555, "id": "old", "gone": 1, "both": [] }""");
        File.WriteAllText(SaveFile, $$"""{ "points": {{damaged}}, "id": "new", "level": 3, "both": {{damaged}} }""");

        var store = Open();

        // Taken from the backup where it is damaged in the save; as the save has it where both are whole; a key that
        // the last save deleted stays deleted.
        Assert.Equal(["id", "level", "points"], store.Keys);
        Assert.Equal((5555, "new", 3), (store.GetInt("points"), store.GetString("id"), store.GetInt("level")));
        Assert.False(store.HasKey("both") || store.HasKey("gone") || store.WasSetAside);
        Assert.Equal(["both"], store.DroppedKeys);
        Assert.Equal(["points"], store.RestoredKeys);
        Assert.Contains(Lines, line => line.StartsWith("Dropped \"both\"", StringComparison.Ordinal));
        Assert.Empty(Directory.EnumerateFiles(folder.FullName, "*.unreadable*"));

        store.Save();
        Assert.Equal(["id", "level", "points"], Open().Keys);
    }

    [Fact]
    public void AValueOfTheOtherKindIsTakenFromTheBackupWhereThatHasItOfTheKindAskedFor()
    {
        File.WriteAllText(PathOf(FilePrefsStore.BackupName), """{ "points": 5555, "id": "old", "level": "x" }""");
        File.WriteAllText(SaveFile, """{ "points": "7777", "id": 12345, "level": "y", "name": "new" }""");

        var store = Open();
        var read = () => (store.GetInt("points"), store.GetString("id"), store.GetInt("level", -1), store.GetString("name"));

        Assert.Equal((5555, "old", -1, "new"), read());
        Assert.Equal((5555, "old", -1, "new"), read());
        Assert.Equal(["points", "id"], store.RestoredKeys);
        Assert.Equal(["level"], store.DroppedKeys);
        Assert.Single(Lines, line => line.Contains("\"level\"", StringComparison.Ordinal));

        store.Save();
        store = Open();
        Assert.Equal((5555, "old", -1, "new"), read());
    }

    [Theory]
    [InlineData("""{ "name": "白浜高校", "points": 5555 }""", "白浜高校", 5555, new string[0], new[] { "name", "points" })]
    [InlineData(null, "", 0, new[] { "name", "points" }, new string[0])]
    [InlineData("""{ "name": 3, "points": "x" }""", "", 0, new[] { "name", "points" }, new string[0])]
    public void AnEntryOfTheWrongKindIsJudgedAsTheSaveIsLoadedAndNotCarriedIntoTheBackup(
        string? backup, string name, int points, string[] dropped, string[] restored)
    {
        if (backup is not null)
            File.WriteAllText(PathOf(FilePrefsStore.BackupName), backup);
        File.WriteAllText(SaveFile, """{ "name": 7, "points": "7777", "free": "x", "level": 3 }""");

        // Two saves that never read the damaged keys.
        var store = Judged();
        Assert.Equal(dropped, store.DroppedKeys);
        Assert.Equal(restored, store.RestoredKeys);
        store.Save();
        store = Judged();
        store.SetInt("level", 4);
        store.Save();

        store = Judged();
        Assert.Equal((name, points, "x", 4), (store.GetString("name"), store.GetInt("points"), store.GetString("free"),
            store.GetInt("level")));
        Assert.Equal((0, 0), (store.DroppedKeys.Count, store.RestoredKeys.Count));
    }

    [Fact]
    public void ACutSaveKeepsEveryEntryThatIsWholeAndTakesTheRestFromTheBackup()
    {
        File.WriteAllText(PathOf(FilePrefsStore.BackupName), """{ "points": 5555, "name": "old", "level": 2, "gone": 1 }""");
        const string Saved = """{ "points": 7777, "name": "new \"one\"", "level": 3, "list": [1, 2], "added": -40 }""";
        var whole = new Dictionary<string, object>
        {
            ["points"] = 7777,
            ["name"] = "new \"one\"",
            ["level"] = 3,
            ["added"] = -40,
        };
        var before = new Dictionary<string, object> { ["points"] = 5555, ["name"] = "old", ["level"] = 2, ["gone"] = 1 };
        foreach (var cut in Enumerable.Range(1, Saved.Length - 1))
        {
            File.WriteAllText(SaveFile, Saved[..cut]);
            var store = Open();

            // Each value is as one of the two files has it, so a number cut short is never taken; an entry is as the save
            // has it once the name of the next one is whole, with its colon.
            object Value(string key) => store.HoldsText(key) ? store.GetString(key) : store.GetInt(key);
            foreach (var key in store.Keys)
                Assert.Contains(Value(key), new[] { whole.GetValueOrDefault(key), before.GetValueOrDefault(key) });
            foreach (var (key, next) in new[] { ("points", "name"), ("name", "level"), ("level", "list") })
            {
                if (cut >= Saved.IndexOf($"\"{next}\"", StringComparison.Ordinal) + next.Length + 3)
                    Assert.Equal(whole[key], Value(key));
            }
            Assert.All(before.Keys, key => Assert.True(store.HasKey(key) || whole.ContainsKey(key)));
            Assert.True(store.WasCut || store.WasSetAside, $"cut at {cut}");
            Assert.True(File.Exists(SaveFile + ".unreadable1"));
            Assert.Equal(Saved[..cut], File.ReadAllText(SaveFile + ".unreadable1"));

            // The backup is the state before still, whatever is saved next.
            store.Save();
            Assert.Contains("5555", File.ReadAllText(PathOf(FilePrefsStore.BackupName)), StringComparison.Ordinal);
            File.Delete(SaveFile + ".unreadable1");
        }
    }

    [Theory]
    [InlineData("""{ "points": 2 } x""", true)]
    [InlineData("""{ "points": 2 }{ "points": 3, "level": 9 }""", true)]
    [InlineData("{}{ \"points\": 3 }", true)]
    [InlineData("""{ "points": 2 }""" + " \n\t\r\n", false)]
    public void AnObjectThatTextFollowsIsNoWholeSave(string saved, bool isDamaged)
    {
        File.WriteAllText(PathOf(FilePrefsStore.BackupName), """{ "points": 1, "level": 4 }""");
        File.WriteAllText(SaveFile, saved);

        var store = Open();

        // What the object held stands; what the copy adds is taken where the object was followed by more.
        Assert.Equal(isDamaged, store.WasCut || store.WasSetAside);
        Assert.Equal(isDamaged, File.Exists(SaveFile + ".unreadable1"));
        Assert.Equal((saved.StartsWith("{}", StringComparison.Ordinal) ? 1 : 2, isDamaged ? 4 : 0),
            (store.GetInt("points"), store.GetInt("level")));
        Assert.False(store.LostPastCut);
    }

    /// <summary>A save must hold "started"; "id" too wherever "joined" is 1.</summary>
    static string? Lacks(IReadOnlyDictionary<string, object?> save, IReadOnlyDictionary<string, object>? before) =>
        !save.ContainsKey("started") && before?.ContainsKey("started") == true ? "its start"
        : save.GetValueOrDefault("joined") is 1 && !save.ContainsKey("id") ? "its id" : null;

    [Theory]
    [InlineData("{}", true, "new", true)]
    [InlineData("""{ "points": 9 }""", true, "new", false)]
    [InlineData("""{ "started": 1, "joined": 1, "points": 9 }""", true, "new", false)]
    [InlineData("""{ "started": 1, "joined": 1, "id": null, "points": 9 }""", false, "", false)]
    [InlineData("""{ "started": 1, "points": 9 }""", false, "", false)]
    [InlineData("""{ "started": 1, "joined": 1, "points": 9 }""", false, "", false)]
    public void ASaveThatLacksWhatEverySaveHoldsIsJudgedAsACutOneAndTheCopyKept(
        string saved, bool hasCopy, string id, bool isAllFromCopy)
    {
        const string Copy = """{ "started": 1, "joined": 1, "id": "new", "points": 5 }""";
        if (hasCopy)
            File.WriteAllText(PathOf(FilePrefsStore.BackupName), Copy);
        File.WriteAllText(SaveFile, saved);

        var store = new FilePrefsStore(folder.FullName, lacking: Lacks);

        var isLacking = hasCopy || saved.Contains("\"joined\": 1, \"points\"", StringComparison.Ordinal);
        Assert.Equal(id, store.GetString("id"));
        Assert.Equal((isLacking && !isAllFromCopy, isAllFromCopy), (store.WasCut, store.WasSetAside));
        Assert.Equal(isLacking, store.Lacked is not null);
        Assert.Equal(isLacking, File.Exists(SaveFile + ".unreadable1"));
        Assert.Equal(isLacking && !hasCopy, store.LostPastCut);
        Assert.Equal(isAllFromCopy ? 5 : 9, store.GetInt("points"));

        // The copy is never what is saved over.
        store.SetInt("points", 10);
        store.Save();
        store.SetInt("points", 11);
        store.Save();
        if (hasCopy)
            Assert.Contains("\"points\": 10", File.ReadAllText(PathOf(FilePrefsStore.BackupName)), StringComparison.Ordinal);
        Assert.Equal((11, id), (Open().GetInt("points"), Open().GetString("id")));
        if (hasCopy)
            Assert.Null(new FilePrefsStore(folder.FullName, lacking: Lacks).Lacked);
    }

    [Theory]
    [InlineData("""{ "points": 2 }""", true)]
    [InlineData("{}", true)]
    [InlineData("""{ "points": 2 } x""", false)]
    public void ACopyThatLacksWhatEverySaveHoldsCompletesNothing(string copy, bool isLacking)
    {
        File.WriteAllText(PathOf(FilePrefsStore.BackupName), copy);
        File.WriteAllText(SaveFile, """{ "started": 1, "level": 3, "po""");

        var store = new FilePrefsStore(folder.FullName, lacking: (save, _) => save.ContainsKey("started") ? null : "its start");

        // A copy that text follows is cut, not lacking, and completes what it holds whole.
        Assert.Equal((true, true), (store.WasCut, store.LostPastCut));
        Assert.Equal(isLacking ? 0 : 2, store.GetInt("points"));
        Assert.Equal(isLacking, File.Exists(PathOf(FilePrefsStore.BackupName) + ".unreadable1"));
    }

    /// <summary>A copy is of the same save as long as its "id" is.</summary>
    static string? Stranger(IReadOnlyDictionary<string, object> save, IReadOnlyDictionary<string, object> copy) =>
        save.GetValueOrDefault("id") is string own && copy.GetValueOrDefault("id") is string other && own != other
            ? "its id differs" : null;

    /// <summary>
    /// A copy of another player's save completes nothing of this one: a save that would have been merged with it is taken
    /// as it stands, and the copy kept aside, as the next save would push it out; one that holds all that the copy held,
    /// as a save does once the player has taken another team over, leaves the copy where it is.
    /// </summary>
    [Theory]
    [InlineData("""{ "started": 1, "id": "b", "points": 9 }""", false, true)]
    [InlineData("""{ "started": 1, "id": "b", "points": 9, "level": 7 }""", false, false)]
    [InlineData("""{ "started": 1, "id": "b", "points": 9, "level": nu""", true, true)]
    public void ACopyOfAnotherPlayersSaveCompletesNothingOfIt(string saved, bool isCut, bool isSetAside)
    {
        const string Copy = """{ "started": 1, "id": "a", "points": 5, "level": 2 }""";
        File.WriteAllText(PathOf(FilePrefsStore.BackupName), Copy);
        File.WriteAllText(SaveFile, saved);

        var store = new FilePrefsStore(folder.FullName, stranger: Stranger,
            lacking: (save, before) => before?.Keys.Any(key => !save.ContainsKey(key)) == true ? "what the copy held" : null);

        Assert.Equal(("b", 9), (store.GetString("id"), store.GetInt("points")));
        Assert.Equal(saved.Contains("\"level\": 7", StringComparison.Ordinal) ? 7 : 0, store.GetInt("level"));
        Assert.Equal((isCut, isCut, null, 0), (store.WasCut, store.LostPastCut, store.Lacked, store.RestoredKeys.Count));
        Assert.Equal(isSetAside, File.Exists(PathOf(FilePrefsStore.BackupName) + ".unused1"));
        Assert.Equal(Copy, File.ReadAllText(PathOf(FilePrefsStore.BackupName) + (isSetAside ? ".unused1" : "")));
    }

    [Theory]
    [InlineData("""{ "points": 2 }""", true)]
    [InlineData("""{ "points": 2""", false)]
    [InlineData(null, false)]
    public void ACopyTooLargeToBeASaveIsSetAsideBesideAWholeSaveAndRefusedBesideAnyOther(string? saved, bool plays)
    {
        if (saved is not null)
            File.WriteAllText(SaveFile, saved);
        using (var copy = File.Create(PathOf(FilePrefsStore.BackupName)))
            copy.SetLength(FilePrefsStore.LargestFile + 1);

        if (!plays)
        {
            var refusal = Assert.Throws<SaveUnreadableException>(Open);
            Assert.Equal(PathOf(FilePrefsStore.BackupName), refusal.Path);
            Assert.Empty(Directory.EnumerateFiles(folder.FullName, "*.unreadable*"));
            return;
        }

        var store = Open();
        Assert.Equal((2, false, false), (store.GetInt("points"), store.WasCut, store.WasSetAside));
        Assert.True(File.Exists(PathOf(FilePrefsStore.BackupName) + ".unreadable1"));
        Assert.Contains(Lines, line => line.Contains("16 MB", StringComparison.Ordinal));
        store.SetInt("points", 3);
        store.Save();
        Assert.Equal(3, Open().GetInt("points"));
        Assert.Contains("\"points\": 2", File.ReadAllText(PathOf(FilePrefsStore.BackupName)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ "a": 5, "z": 6 }""", false)]
    [InlineData("""{ "a": 5, "z""", true)]
    [InlineData("{", true)]
    [InlineData(null, true)]
    public void WhatStoodPastACutIsKnownLostUnlessAWholeCopyHeldIt(string? backup, bool isLost)
    {
        File.WriteAllText(SaveFile, """{ "a": 1, "b": 2, "y": """);
        if (backup is not null)
            File.WriteAllText(PathOf(FilePrefsStore.BackupName), backup);

        var store = Open();

        Assert.Equal((true, isLost), (store.WasCut, store.LostPastCut));
        Assert.Equal(1, store.GetInt("a"));
    }

    [Fact]
    public void TheKeysThatMatterMostAreWrittenFirstAndAnyOrderIsRead()
    {
        var store = new FilePrefsStore(folder.FullName, firstKeys: ["z", "missing", "m"]);
        foreach (var key in new[] { "a", "m", "z", "b" })
            store.SetInt(key, key[0]);
        store.Save();

        var text = File.ReadAllText(SaveFile);
        var order = new[] { "z", "m", "a", "b" }.Select(key => text.IndexOf($"\"{key}\"", StringComparison.Ordinal)).ToList();
        Assert.Equal(order.Order(), order);
        Assert.DoesNotContain("missing", text, StringComparison.Ordinal);
        Assert.Equal(["a", "b", "m", "z"], Open().Keys);
        Assert.Equal('z', Open().GetInt("z"));
    }

    /// <summary>
    /// A refusal says what stands in the way, rights or the disk itself, and what moving the file away does: the save moved
    /// away is no new start, since the copy before it is then loaded.
    /// </summary>
    [Theory]
    [InlineData(FilePrefsStore.FileName, false, "the right to read", "To go on from the save before it instead, move it away; "
        + "to start over, move prefs.json.bak away too.")]
    [InlineData(FilePrefsStore.BackupName, false, "the right to read", "To play on without this copy of the save before, move it away.")]
    [InlineData(FilePrefsStore.FileName, true, "cannot be read from the disk: Input/output error. The disk may be failing",
        "to start over, move prefs.json.bak away too.")]
    [InlineData(FilePrefsStore.BackupName, true, "The disk may be failing", "To play on without this copy of the save before, move it away.")]
    public void ASaveThatIsThereButMayNotBeReadIsARefusalThatNamesItAndSetsNothingAside(
        string name, bool isDiskError, string why, string moved)
    {
        SavePoints(1);
        SavePoints(2);
        var path = PathOf(name);
        var before = Directory.GetFiles(folder.FullName).Order().Select(File.ReadAllText).ToList();
        Exception error = isDiskError
            ? new IOException("Input/output error.")
            : new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

        var refusal = Assert.Throws<SaveUnreadableException>(() => new FilePrefsStore(folder.FullName, read: file =>
            file == path ? throw error : File.ReadAllBytes(file)));

        Assert.Equal(path, refusal.Path);
        Assert.Contains(path, refusal.Message, StringComparison.Ordinal);
        Assert.Contains(why, refusal.Message, StringComparison.Ordinal);
        Assert.EndsWith(moved, refusal.Message, StringComparison.Ordinal);
        if (isDiskError)
            Assert.DoesNotContain("right", refusal.Message, StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFiles(folder.FullName).Order().Select(File.ReadAllText));
    }

    [Theory]
    [InlineData(FilePrefsStore.FileName, "a pipe", "It is a named pipe, not a file.")]
    [InlineData(FilePrefsStore.BackupName, "a pipe", "It is a named pipe, not a file.")]
    [InlineData(FilePrefsStore.FileName, "a link to a pipe", "It is a link to a named pipe, not a file.")]
    [InlineData(FilePrefsStore.FileName, "a link to a zero device", "It is a link to a device, not a file.")]
    [InlineData(FilePrefsStore.FileName, "a zero device", "It is a device, not a file.")]
    [InlineData(FilePrefsStore.FileName, "a file larger than any save", "It is 16 MB, far more than")]
    [InlineData(FilePrefsStore.BackupName, "a link to nothing", "It is a link that leads nowhere, not a file.")]
    public async Task ASaveThatIsNoFileIsARefusalThatNamesItWithoutWaitingOrTouchingWhatItLeadsTo(
        string name, string kind, string told)
    {
        if (OperatingSystem.IsWindows())
            return;

        SavePoints(1);
        SavePoints(2);
        var (path, target) = (PathOf(name), Path.Combine(folder.FullName, "elsewhere"));
        File.Delete(path);
        var isMade = kind switch
        {
            "a pipe" or "a link to a pipe" => Make(() => OddEntries.Pipe(kind == "a pipe" ? path : target)),
            "a zero device" => OddEntries.ZeroDevice(path),
            "a link to a zero device" => OddEntries.ZeroDevice(target),
            "a link to nothing" => true,
            _ => Make(() => File.WriteAllText(path, "{}")),
        };
        if (!isMade)
            return;
        if (kind.StartsWith("a link", StringComparison.Ordinal))
            OddEntries.Link(path, target);
        if (kind == "a file larger than any save")
        {
            using var file = File.OpenWrite(path);
            file.SetLength(FilePrefsStore.LargestFile + 1);
        }
        var before = Directory.GetFileSystemEntries(folder.FullName).Order().ToList();

        // A pipe opened to be read waits for its writer; the test must fail rather than wait with it.
        var opening = Task.Run(Open);
        await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20)));
        Assert.True(opening.IsCompleted, "The save was opened as if it were a file, and its reading waits");

        var refusal = Assert.IsType<SaveUnreadableException>(opening.Exception?.InnerException);
        Assert.Equal(path, refusal.Path);
        Assert.Contains($"The save {path} cannot be read: {told}", refusal.Message, StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.FullName).Order());
        if (kind.Contains("device", StringComparison.Ordinal))
            Assert.Equal(OddEntries.Open, File.GetUnixFileMode(kind == "a zero device" ? path : target));

        static bool Make(Action make)
        {
            make();
            return true;
        }
    }

    /// <summary>A file of two names, a hard link, may be another player's as much as the game's: its mode is left too.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveReachedThroughALinkIsReadAndWhatItLeadsToKeepsItsMode(bool isHard)
    {
        if (OperatingSystem.IsWindows())
            return;

        var target = Path.Combine(folder.FullName, "elsewhere.json");
        File.WriteAllText(target, """{ "points": 4 }""");
        File.SetUnixFileMode(target, OddEntries.Open);
        if (isHard)
            OddEntries.HardLink(SaveFile, target);
        else
            OddEntries.Link(SaveFile, target);

        var store = Open();
        var loaded = store.GetInt("points");
        store.SetInt("points", 5);
        store.Save();

        Assert.Equal((4, 5), (loaded, Open().GetInt("points")));
        Assert.Equal(OddEntries.Open, File.GetUnixFileMode(target));
        Assert.Equal("""{ "points": 4 }""", File.ReadAllText(target));
    }

    [Fact]
    public void AModeThatForbidsReadingIsARefusalForAnyoneButTheSuperuser()
    {
        // The superuser reads any file, so there the refusal is shown by the test above alone.
        if (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess)
            return;

        SavePoints(1);
        File.SetUnixFileMode(SaveFile, UnixFileMode.None);
        try
        {
            Assert.Throws<SaveUnreadableException>(Open);
            Assert.Empty(Directory.EnumerateFiles(folder.FullName, "*.unreadable*"));
        }
        finally
        {
            File.SetUnixFileMode(SaveFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    [Fact]
    public void AWholeNumberWrittenWithAFractionIsThatNumber()
    {
        File.WriteAllText(SaveFile, """{ "points": 7777.0, "big": 2.147483647e9 }""");

        var store = Open();

        Assert.Equal((7777, int.MaxValue, 0), (store.GetInt("points"), store.GetInt("big"), store.DroppedKeys.Count));
    }

    [Fact]
    public void DamageInTheBackupAloneCostsNothingUntilTheBackupIsAllThereIs()
    {
        SavePoints(1);
        File.WriteAllText(PathOf(FilePrefsStore.BackupName), """{ "points": null, "level": 2 }""");
        Assert.Equal((1, 0, 0), (Open().GetInt("points"), Open().DroppedKeys.Count, Open().RestoredKeys.Count));

        File.WriteAllText(SaveFile, "{");
        var store = Open();
        Assert.Equal((0, 2), (store.GetInt("points"), store.GetInt("level")));
        Assert.Equal(["points"], store.DroppedKeys);
    }

    [Fact]
    public void OnlyTheOwnerMayReadTheSave()
    {
        if (OperatingSystem.IsWindows())
            return;

        const UnixFileMode Shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead
            | UnixFileMode.OtherRead;
        const UnixFileMode Own = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // Saves of older games were readable by everyone, and the draft of a save that was cut short may be left over.
        File.WriteAllText(SaveFile, """{ "points": 1 }""");
        File.WriteAllText(PathOf(FilePrefsStore.BackupName), "{}");
        File.WriteAllText(PathOf(FilePrefsStore.DraftName), "{");
        foreach (var name in new[] { FilePrefsStore.FileName, FilePrefsStore.BackupName, FilePrefsStore.DraftName })
            File.SetUnixFileMode(PathOf(name), Shared);

        var store = Open();
        Assert.Equal(Own, File.GetUnixFileMode(SaveFile));
        Assert.Equal(Own, File.GetUnixFileMode(PathOf(FilePrefsStore.BackupName)));

        store.SetInt("points", 2);
        store.Save();
        store.SetInt("points", 3);
        store.Save();
        Assert.Equal((Own, Own), (File.GetUnixFileMode(SaveFile), File.GetUnixFileMode(PathOf(FilePrefsStore.BackupName))));
        Assert.Equal(3, Open().GetInt("points"));
    }

    [Fact]
    public void MinimisingAndQuittingSave()
    {
        using (var run = new Runtime(seed: 1, Clock) { Prefs = Open() })
        {
            Prefs.SetInt("points", 1);
            run.SetBackground(true);
            Assert.Equal(1, Open().GetInt("points"));
            Prefs.SetInt("points", 2);
        }

        Assert.Equal(2, Open().GetInt("points"));
    }

    FilePrefsStore Open() => new(folder.FullName);

    /// <summary>A store that knows "name" and "free" for texts and "points" and "level" for numbers.</summary>
    FilePrefsStore Judged() => new(folder.FullName, key => key switch
    {
        "name" or "free" => EntryKind.Text,
        "points" or "level" => EntryKind.Number,
        _ => null,
    });

    string PathOf(string name) => Path.Combine(folder.FullName, name);

    FilePrefsStore SavePoints(int points)
    {
        var store = Open();
        store.SetInt("points", points);
        store.Save();
        return store;
    }
}
