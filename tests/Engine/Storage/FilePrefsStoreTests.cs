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

    [Fact]
    public void ARefusedSaveKeepsTheOldStateAndIsTriedAgain()
    {
        SavePoints(1);
        var obstacle = Directory.CreateDirectory(PathOf(FilePrefsStore.DraftName));

        var store = SavePoints(2);
        Assert.Equal(1, Open().GetInt("points"));
        Assert.StartsWith("Could not save", Assert.Single(Lines));

        obstacle.Delete();
        store.Save();
        Assert.Equal(2, Open().GetInt("points"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{ "points": 2""")]
    [InlineData("[2]")]
    [InlineData("""{ "other": 2, "points": 2.5 }""")]
    [InlineData("""{ "points": null }""")]
    public void AnUnreadableFileIsSetAsideAndTheLastGoodOneUsed(string damaged)
    {
        SavePoints(1);
        SavePoints(2);

        for (var time = 1; time <= 2; time++)
        {
            File.WriteAllText(SaveFile, damaged);
            var store = Open();
            store.Save();

            Assert.Equal(("points", 1), (Assert.Single(store.Keys), Open().GetInt("points")));
            Assert.Equal(damaged, File.ReadAllText($"{SaveFile}.unreadable{time}"));
        }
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

    string PathOf(string name) => Path.Combine(folder.FullName, name);

    FilePrefsStore SavePoints(int points)
    {
        var store = Open();
        store.SetInt("points", points);
        store.Save();
        return store;
    }
}
