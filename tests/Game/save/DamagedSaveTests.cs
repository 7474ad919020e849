using System.Text.Json;
using System.Text.RegularExpressions;
using Dolvane.Game.Menus;
using Dolvane.Game.Monetize;
using Dolvane.Online.Store;
using Dolvane.Playtest.Saves;
using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Tests.Game.Save;

public class DamagedSaveTests
{
    const string Copy = """{ "HAVE_POINT": 700, "PREF_FIRST_START_UP": 1 }""";

    [Theory]
    [InlineData("""{ "HAVE_POINT": 2.5, "PREF_FIRST_START_UP": 1 }""", null, LossNotice.EntriesDropped)]
    [InlineData("""{ "HAVE_POINT": 2.5, "PREF_FIRST_START_UP": 1 }""", Copy, LossNotice.EntriesRestored)]
    [InlineData("""{ "HAVE_POINT": "7", "PREF_FIRST_START_UP": 1 }""", Copy, LossNotice.EntriesRestored)]
    [InlineData("""{ "HAVE_POINT": 700, "PREF_FIRST_START_UP": 1 }""", "{", null)]
    [InlineData("{", Copy, LossNotice.SaveDamaged)]
    [InlineData("{", null, LossNotice.SaveLost)]
    [InlineData("""{ "OWN_SCHOOL_NAME_3": 7, "PREF_FIRST_START_UP": 1 }""", """{ "OWN_SCHOOL_NAME_3": "白浜高校" }""",
        LossNotice.EntriesRestored)]
    [InlineData("""{ "OWN_SCHOOL_NAME_3": 7, "PREF_FIRST_START_UP": 1 }""", null, LossNotice.EntriesDropped)]
    [InlineData("""{ "PREF_FIRST_START_UP": 1, "HAVE_POINT": 70""", Copy, LossNotice.EntriesRestored)]
    [InlineData("""{ "PREF_FIRST_START_UP": 1, "HAVE_POINT": 70""", null, LossNotice.EntriesDropped)]
    [InlineData("""{ "HAVE_POINT": -5, "PREF_FIRST_START_UP": 1 }""", null, LossNotice.EntriesDropped, 0)]
    [InlineData("""{ "HAVE_POINT": -5, "PREF_FIRST_START_UP": 1 }""", """{ "HAVE_POINT": 700, "PREF_FIRST_START_UP": 1 }""", LossNotice.EntriesRestored, 700)]
    [InlineData("""{ "HAVE_POINT": 10000000, "PREF_FIRST_START_UP": 1 }""", """{ "HAVE_POINT": -1, "PREF_FIRST_START_UP": 1 }""", LossNotice.EntriesDropped, 0)]
    public void ThePlayerIsToldAtTheTitleWhenTheSaveLostSomething(string save, string? backup, string? told, int? points = null)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, FilePrefsStore.FileName), save);
        if (backup is not null)
            File.WriteAllText(Path.Combine(folder.Path, FilePrefsStore.BackupName), backup);

        Playthrough.Run(folder, game =>
        {
            if (points is not null)
                Assert.Equal(points, game.Runtime.Prefs.GetInt(GameSaveData.PointKey));
            game.Launch();
            game.CloseLoginBonus();
            Assert.Equal(told is not null, game.PassUntil(() => DM.Instance.IsOpen(), seconds: 3));
            if (told is not null)
                Assert.Equal(told, DM.Instance.Shown.Text);
        });
    }

    [Fact]
    public void ATeamNameChangedToANumberIsTakenBackAtTheNextLaunchThoughNothingReadsIt()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.Start();
            SchoolData.SetSchoolName(3, "白浜高校");
            SchoolData.SetSchoolName(3, "白浜高校");
            Prefs.SetInt("HAVE_POINT", 1, save: true);
        });
        var save = Path.Combine(folder.Path, FilePrefsStore.FileName);
        File.WriteAllText(save, File.ReadAllText(save).Replace("\"白浜高校\"", "7", StringComparison.Ordinal));

        // A launch that saves without reading the name, and another.
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            Prefs.SetInt("HAVE_POINT", 2, save: true);
        });
        Playthrough.Run(folder, game => Assert.Equal("白浜高校", SchoolData.GetSchoolName(3)));
    }

    [Theory]
    [InlineData(DEFINE_SCHOOL_ID, "null")]
    [InlineData(DEFINE_SCHOOL_ID, "12345")]
    [InlineData(DEFINE_TAKEOVER_ID, "null")]
    public void OneDamagedIdNeverCostsItsPartner(string damaged, string value)
    {
        using var folder = new TempFolder();
        var (school, takeover) = ("", "");
        Playthrough.Run(folder, game =>
        {
            game.Start();
            game.SignUp();
            (school, takeover) = (Prefs.GetString(DEFINE_SCHOOL_ID), Prefs.GetString(DEFINE_TAKEOVER_ID));
        });
        var save = Path.Combine(folder.Path, FilePrefsStore.FileName);
        var text = File.ReadAllText(save);
        var held = damaged == DEFINE_SCHOOL_ID ? school : takeover;
        File.WriteAllText(save, text.Replace($"\"{held}\"", value, StringComparison.Ordinal));
        File.Delete(save + ".bak");

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            var told = game.CloseMessages();
            BraskNetwork.ReturnData? login = null;
            BraskNetwork.Instance.CallLogin(answer => login = answer);
            game.WaitUntil(() => login is not null, "the login");
            Assert.Equal(damaged == DEFINE_SCHOOL_ID, login is { Succeeded: true });
            Assert.Contains(LossNotice.EntriesDropped, told);
            if (damaged == DEFINE_SCHOOL_ID)
            {
                // The take-over id finds the team again, signed up as it was.
                Assert.Equal((school, takeover, true), (Prefs.GetString(DEFINE_SCHOOL_ID), Prefs.GetString(DEFINE_TAKEOVER_ID),
                    IsSignedUp));
                Assert.Equal(school, BraskNetwork.Instance.myData.schoolId);
            }
            else
            {
                // Only its take-over id opens the team again, which no screen takes; until then its school id stays.
                Assert.Equal((school, false), (Prefs.GetString(DEFINE_SCHOOL_ID), Prefs.HasKey(DEFINE_TAKEOVER_ID)));
                Assert.Contains(LossNotice.TakeoverIdLost, told);
                game.Ask((client, done) => client.CallTakeOver(takeover, done));
                Assert.Equal((school, takeover, true), (Prefs.GetString(DEFINE_SCHOOL_ID), Prefs.GetString(DEFINE_TAKEOVER_ID),
                    IsSignedUp));
            }
        });
    }

    [Fact]
    public void ADamagedLeagueBeginsAgainAndTakesThePlayersTeamBackOnceWithNothingElseChanged()
    {
        using var folder = new TempFolder();
        var (school, takeover, points, name) = ("", "", 0, "");
        Playthrough.Run(folder, game =>
        {
            game.Start();
            game.SignUp();
            GameSaveData.AddHavePoint(1234);
            Prefs.SetInt(DEFINE_BEFORE_LOSE, 9, save: true);
            (school, takeover, points, name) = (Prefs.GetString(DEFINE_SCHOOL_ID), Prefs.GetString(DEFINE_TAKEOVER_ID),
                GameSaveData.GetHavePoint(), BraskNetwork.Instance.myData.schoolName);
        });

        var league = Path.Combine(folder.Path, ObjectStore.FileName);
        var bytes = File.ReadAllBytes(league);
        File.WriteAllBytes(league, bytes[..(bytes.Length / 3)]);
        var keys = new FilePrefsStore(folder.Path).Keys.Order().ToList();

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            game.WaitUntil(() => DM.Instance.IsOpen(), "the message");
            Assert.Equal(LossNotice.LeagueReset, DM.Instance.Shown.Text);
            game.Click("閉じる");
            Assert.Contains(game.LogLines, line => line.Contains("league.db.damaged1", StringComparison.Ordinal));

            game.Ask((client, done) => client.CallLogin(done));
            Assert.Equal((name, 12, 0), (BraskNetwork.Instance.myData.schoolName, BraskNetwork.Instance.myData.address,
                BraskNetwork.Instance.myData.totalLose));
            Assert.Equal((school, takeover, points, true), (Prefs.GetString(DEFINE_SCHOOL_ID),
                Prefs.GetString(DEFINE_TAKEOVER_ID), GameSaveData.GetHavePoint(), IsSignedUp));
            Assert.Equal((0, false), (Prefs.GetInt(DEFINE_BEFORE_LOSE), Prefs.GetFlag(DEFINE_SIGN_UP_AGAIN)));
        });

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            game.Ask((client, done) => client.CallLogin(done));
            Assert.False(DM.Instance.IsActive());
            Assert.DoesNotContain(game.LogLines, line => line.Contains("damaged", StringComparison.Ordinal)
                || line.StartsWith("Signing", StringComparison.Ordinal));
        });

        Assert.Single(Directory.GetFiles(folder.Path, "league.db.damaged*"));
        Assert.Subset(new FilePrefsStore(folder.Path).Keys.ToHashSet(), keys.ToHashSet());
        Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable*"));
    }
    /// <summary>
    /// What the game itself leaves out of a save is no damage: a week's old reward claims, which it deletes, and, in a save
    /// with no copy, one league id of a signed-up team, which it finds again or asks for. Beside a copy that has it, a lost
    /// id is damage, to be taken back from there. The first start is in every save that holds points, as the title marks it
    /// before its gift; an empty save is none that the game writes.
    /// </summary>
    [Theory]
    [InlineData("PREF_REWARD_GET12_0_1", false, false)]
    [InlineData("PREF_REWARD_GET12", true, false)]
    [InlineData(DEFINE_TAKEOVER_ID, true, false)]
    [InlineData(DEFINE_SCHOOL_ID, true, false)]
    [InlineData(DEFINE_SCHOOL_ID + " " + DEFINE_TAKEOVER_ID, true, true)]
    [InlineData(Scene_Title.PREF_FIRST_START_UP, true, true)]
    public void OnlyWhatTheGameNeverLeavesOutOfASaveIsMissedInIt(string leftOut, bool besideCopy, bool alone)
    {
        var before = new Dictionary<string, object>
        {
            [DEFINE_SIGN_UP] = 1,
            [DEFINE_SCHOOL_ID] = "s",
            [DEFINE_TAKEOVER_ID] = "t",
            [Scene_Title.PREF_FIRST_START_UP] = 1,
            [GameSaveData.PointKey] = 100,
            ["PREF_REWARD_GET12_0_1"] = 1,
            ["PREF_REWARD_GET12"] = 1,
        };
        var save = before.Where(entry => !leftOut.Split(' ').Contains(entry.Key))
            .ToDictionary(entry => entry.Key, entry => (object?)entry.Value);

        Assert.Equal((besideCopy, alone), (WholeSave.Lacking(save, before) is not null, WholeSave.Lacking(save, null) is not null));
        Assert.NotNull(WholeSave.Lacking(new Dictionary<string, object?>(), null));
        Assert.NotNull(WholeSave.Lacking(new Dictionary<string, object?>(), new Dictionary<string, object>()));
        Assert.Null(WholeSave.Lacking(new Dictionary<string, object?> { [DEFINE_SCHOOL_ID] = "s", [DEFINE_TAKEOVER_ID] = "t" }, null));
    }

    /// <summary>
    /// An empty object over the save or before it, or a save without its first start, beside a whole copy; or a signed-up
    /// save without its ids and no copy. The player is no new one: they play on as the copy has it, or get the team back
    /// from the league on this machine, and are told; the damaged file is kept aside, and the copy is not saved over.
    /// </summary>
    [Theory]
    [InlineData("{}", LossNotice.SaveDamaged)]
    [InlineData("{} before the save", LossNotice.SaveDamaged)]
    [InlineData("no first start", LossNotice.EntriesRestored)]
    [InlineData("no ids, and no copy", LossNotice.EntriesDropped)]
    public void ASaveThatLacksWhatEverySaveHoldsIsDamageThatCostsNothingTheCopyHeld(string damage, string told)
    {
        using var folder = new TempFolder();
        var (school, takeover, points) = ("", "", 0);
        Playthrough.Run(folder, game =>
        {
            game.Start();
            game.SignUp();
            GameSaveData.AddHavePoint(1234);
            Prefs.SetInt(DEFINE_BEFORE_LOSE, 9, save: true);
            (school, takeover, points) = (Prefs.GetString(DEFINE_SCHOOL_ID), Prefs.GetString(DEFINE_TAKEOVER_ID),
                GameSaveData.GetHavePoint());
        });
        var save = Path.Combine(folder.Path, FilePrefsStore.FileName);
        var text = File.ReadAllText(save);
        var damaged = damage switch
        {
            "{}" => "{}",
            "{} before the save" => "{}" + text,
            "no first start" => Regex.Replace(text, $"\\s*\"{Scene_Title.PREF_FIRST_START_UP}\": 1,", ""),
            _ => Regex.Replace(text, $"\\s*\"({DEFINE_SCHOOL_ID}|{DEFINE_TAKEOVER_ID})\": \"[^\"]*\",", ""),
        };
        Assert.NotEqual(text, damaged);
        File.WriteAllText(save, damaged);
        var hasCopy = !damage.EndsWith("no copy", StringComparison.Ordinal);
        if (!hasCopy)
            File.Delete(save + ".bak");

        Playthrough.Run(folder, game =>
        {
            TellsNoNewPlayer(game, told);
            Assert.Equal(points, GameSaveData.GetHavePoint());
            game.Ask((client, done) => client.CallLogin(done));
            Assert.Equal((school, true), (BraskNetwork.Instance.myData.schoolId, IsSignedUp));
            if (hasCopy)
                Assert.Equal(takeover, Prefs.GetString(DEFINE_TAKEOVER_ID));
            Prefs.SetInt(DEFINE_BEFORE_LOSE, 10, save: true);
        });

        Assert.Equal(damaged, File.ReadAllText(save + ".unreadable1"));
        if (hasCopy)
            Assert.Contains(takeover, File.ReadAllText(save + ".bak"), StringComparison.Ordinal);
    }

    /// <summary>
    /// A save that lacks what every save holds, with nothing to complete it from: no copy, a copy of 17 MB, which is set
    /// aside, or a copy that lacks as much. The player is told, the file kept aside, no tutorial or greeting comes, and
    /// nothing that the save shows as given is paid again; an empty save starts over, and says so.
    /// </summary>
    [Theory]
    [InlineData("{}", "none", LossNotice.SaveLost, null)]
    [InlineData("""{"HAVE_POINT":100}""", "none", LossNotice.EntriesDropped, 100)]
    [InlineData("no first start", "none", LossNotice.EntriesDropped, 2500)]
    [InlineData("no first start", "17 MB", LossNotice.EntriesDropped, 2500)]
    [InlineData("cut", "{}", LossNotice.EntriesDropped, 2500)]
    public void ASaveWithNothingToCompleteItFromIsToldAndPaysNothingAgain(string damage, string copy, string told, int? points)
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.ClearTitle();
        });
        var save = Path.Combine(folder.Path, FilePrefsStore.FileName);
        var text = File.ReadAllText(save);
        var damaged = damage switch
        {
            "no first start" => Regex.Replace(text, $"\\s*\"{Scene_Title.PREF_FIRST_START_UP}\": 1,", ""),
            "cut" => text.TrimEnd()[..^3],
            _ => damage,
        };
        Assert.NotEqual(text, damaged);
        File.WriteAllText(save, damaged);
        File.Delete(save + ".bak");
        if (copy == "{}")
            File.WriteAllText(save + ".bak", copy);
        if (copy == "17 MB")
        {
            using var large = File.Create(save + ".bak");
            large.SetLength(17_000_000);
        }

        Playthrough.Run(folder, game =>
        {
            TellsNoNewPlayer(game, told);
            if (points is { } kept)
                Assert.Equal(kept, GameSaveData.GetHavePoint());
        });

        Assert.Equal(damaged, File.ReadAllText(save + ".unreadable1"));
        Assert.Equal(copy != "none", File.Exists(save + ".bak.unreadable1"));
    }

    /// <summary>Launches on a damaged save: the player is told that alone, and is greeted as no new one.</summary>
    static void TellsNoNewPlayer(GameDriver game, string told)
    {
        game.Launch();
        game.CloseLoginBonus();
        Assert.Equal([told], game.CloseMessages());
        Assert.False(game.Find<Scene_Title>().isStartTutorial);
        Assert.False(game.Shows("初めまして"));
    }

    /// <summary>
    /// The save a hard link to another player's, beside this player's copy: it is that player's save, taken as it stands
    /// with nothing merged into it, and no damage told; the copy is kept aside, and the other player's file keeps its mode
    /// and its text.
    /// </summary>
    [Fact]
    public void ASaveThatIsAHardLinkToAnotherPlayersIsNoDamageAndNoneOfTheCopyIsMergedIntoIt()
    {
        if (OperatingSystem.IsWindows())
            return;

        using TempFolder mine = new(), theirs = new();
        var ids = new List<string>();
        foreach (var (folder, points) in new[] { (mine, 1234), (theirs, 50) })
        {
            Playthrough.Run(folder, game =>
            {
                game.Start();
                game.SignUp();
                if (points == 1234)
                    SchoolData.SetSchoolName(3, "白浜高校");
                GameSaveData.SetHavePoint(points);
                Prefs.Save();
                ids.Add(Prefs.GetString(DEFINE_SCHOOL_ID));
            });
        }
        var (save, other) = (Path.Combine(mine.Path, FilePrefsStore.FileName), Path.Combine(theirs.Path, FilePrefsStore.FileName));
        var (copy, otherText) = (File.ReadAllText(save + ".bak"), File.ReadAllText(other));
        File.SetUnixFileMode(other, OddEntries.Open);
        File.Delete(save);
        OddEntries.HardLink(save, other);

        Playthrough.Run(mine, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            Assert.Empty(game.CloseMessages());
            Assert.Equal((ids[1], 50), (Prefs.GetString(DEFINE_SCHOOL_ID), GameSaveData.GetHavePoint()));
            Assert.NotEqual("白浜高校", SchoolData.GetSchoolName(3));
            GameSaveData.AddHavePoint(1);
        });

        Assert.Equal((OddEntries.Open, otherText), (File.GetUnixFileMode(other), File.ReadAllText(other)));
        Assert.Equal(copy, File.ReadAllText(save + ".bak.unused1"));
    }

    /// <summary>
    /// A save cut short with no copy, past the marks of the welcome gift and the login bonus: cut past its points as a save
    /// of an older game, written in the order of the names after its first keys, or before its points as one of today. Its
    /// points are what the player had and stay so, on that day and at a restart; the next day's bonus comes as it should.
    /// </summary>
    [Theory]
    [InlineData(true, LoginCalendar.DEFINE_ROGIN_BONUS_DAY, 2500)]
    [InlineData(false, Scene_Title.PREF_YOYAKU_POINT_PRESENT, 0)]
    public void ACutSaveThatLostTheMarksOfWhatTheTitlePaidPaysNothingAgain(bool asOlderGames, string cutBefore, int points)
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.ClearTitle();
            Assert.Equal(2500, GameSaveData.GetHavePoint());
        });
        var save = Path.Combine(folder.Path, FilePrefsStore.FileName);
        var text = File.ReadAllText(save);
        if (asOlderGames)
        {
            string[] first = [DEFINE_SIGN_UP, DEFINE_SCHOOL_ID, DEFINE_TAKEOVER_ID, DEFINE_SCHOOL_NAME, DEFINE_SCHOOL_ADDRESS,
                Scene_Title.PREF_FIRST_START_UP, GameSaveData.PointKey];
            using var document = JsonDocument.Parse(text);
            var entries = document.RootElement.EnumerateObject()
                .OrderBy(entry => Array.IndexOf(first, entry.Name) is >= 0 and var at ? at : first.Length)
                .ThenBy(entry => entry.Name, StringComparer.Ordinal)
                .Select(entry => $"  \"{entry.Name}\": {entry.Value.GetRawText()}");
            text = "{\n" + string.Join(",\n", entries) + "\n}";
        }
        File.WriteAllText(save, text[..text.IndexOf($"\"{cutBefore}\"", StringComparison.Ordinal)]);
        File.Delete(save + ".bak");

        var day = PlayOptions.UsualTime;
        foreach (var (start, paid) in new[] { (day, 0), (day.AddHours(1), 0), (day.AddDays(1), 500) })
        {
            Playthrough.Run(new PlayOptions { Folder = folder.Path, Time = start }, game =>
            {
                game.Launch();
                game.CloseLoginBonus();
                game.CloseMessages();
                Assert.Equal(points + paid, GameSaveData.GetHavePoint());
            });
        }
    }
}
