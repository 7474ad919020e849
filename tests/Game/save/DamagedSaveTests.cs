using Dolvane.Online.Store;
using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Tests.Game.Save;

public class DamagedSaveTests
{
    [Theory]
    [InlineData("""{ "HAVE_POINT": 2.5, "PREF_FIRST_START_UP": 1 }""", null, LossNotice.EntriesDropped)]
    [InlineData("""{ "HAVE_POINT": 2.5, "PREF_FIRST_START_UP": 1 }""", """{ "HAVE_POINT": 700 }""", LossNotice.EntriesRestored)]
    [InlineData("""{ "HAVE_POINT": "7", "PREF_FIRST_START_UP": 1 }""", """{ "HAVE_POINT": 700 }""", LossNotice.EntriesRestored)]
    [InlineData("""{ "HAVE_POINT": 700, "PREF_FIRST_START_UP": 1 }""", "{", null)]
    [InlineData("{", """{ "HAVE_POINT": 700, "PREF_FIRST_START_UP": 1 }""", LossNotice.SaveDamaged)]
    [InlineData("{", null, LossNotice.SaveLost)]
    [InlineData("""{ "OWN_SCHOOL_NAME_3": 7, "PREF_FIRST_START_UP": 1 }""", """{ "OWN_SCHOOL_NAME_3": "白浜高校" }""",
        LossNotice.EntriesRestored)]
    [InlineData("""{ "OWN_SCHOOL_NAME_3": 7, "PREF_FIRST_START_UP": 1 }""", null, LossNotice.EntriesDropped)]
    [InlineData("""{ "PREF_FIRST_START_UP": 1, "HAVE_POINT": 70""", """{ "HAVE_POINT": 700 }""", LossNotice.EntriesRestored)]
    [InlineData("""{ "PREF_FIRST_START_UP": 1, "HAVE_POINT": 70""", null, LossNotice.EntriesDropped)]
    public void ThePlayerIsToldAtTheTitleWhenTheSaveLostSomething(string save, string? backup, string? told)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, FilePrefsStore.FileName), save);
        if (backup is not null)
            File.WriteAllText(Path.Combine(folder.Path, FilePrefsStore.BackupName), backup);

        Playthrough.Run(folder, game =>
        {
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
                // Only the id that the player noted opens the team again; until then its school id stays.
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
}
