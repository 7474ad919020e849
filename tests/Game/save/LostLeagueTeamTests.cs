/*
 * Plays whole runs of the game over one temporary folder, damaging its files between runs, and
 * checks which notices the player gets and whether the league team survives. SignedUp leaves a
 * folder with a save, its backup and a league file; CutBeforeTheLeague or a direct file edit then
 * does the damage, and a later Playthrough.Run launches on what is left. Runs share nothing but
 * the folder, so what a later run knows must have reached the disk. Within a run, the login bonus
 * is closed before the messages are read.
 */
using System.Text.Json;
using Dolvane.Game.Menus;
using Dolvane.Online.Store;
using Dolvane.Server;
using Dolvane.Tests.Game.Menus;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Tests.Game.Save;

/// <summary>The player's league team after the save lost what ties it to the team, or the league lost its file.</summary>
public class LostLeagueTeamTests
{
    [Theory]
    [InlineData("garbled")]
    [InlineData("cut")]
    [InlineData("a folder")]
    [InlineData("gone")]
    public void ASaveCutBeforeItsLeagueEntriesBesideADamagedCopyGetsTheTeamBackFromTheLeagueOnThisMachine(string copy)
    {
        using var folder = new TempFolder();
        var (school, name, _) = SignedUp(folder);
        // The four copies differ only in how the backup is unusable. In each case the school id
        // and name can't come from it, so they have to come from the league file that SignedUp
        // left in the folder.
        CutBeforeTheLeague(folder, copy);

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            Assert.Equal([LossNotice.EntriesDropped], game.CloseMessages());
            // The rest of the save must be salvaged as well: a player taken for a new one would be
            // sent into the tutorial.
            Assert.False(game.Find<Scene_Title>().isStartTutorial);
            Assert.Equal((true, school, name), (IsSignedUp, Prefs.GetString(DEFINE_SCHOOL_ID), Prefs.GetString(DEFINE_SCHOOL_NAME)));

            // The week that the team is in is no new one to the hub.
            game.Ask((client, done) => client.CallLogin(done));
            Assert.Equal(school, BraskNetwork.Instance.myData.schoolId);
            Assert.Equal(BraskNetwork.Instance.myWeeklyData.weeklyNum, Prefs.GetInt(DEFINE_WEEK_NUM));
        });

        // The new take-over id opens the team from now on.
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.Ask((client, done) => client.CallLogin(done));
            Assert.Equal(school, BraskNetwork.Instance.myData.schoolId);
        });
    }

    [Theory]
    [InlineData(DEFINE_SCHOOL_ADDRESS, true)]
    [InlineData(DEFINE_TAKEOVER_ID, false)]
    public void AServedLeagueTeamThatTheSaveLostIsToldAndNoNewIdsAreSavedOverIt(string cutBefore, bool inOrderOfNames)
    {
        using var folder = new TempFolder();
        SignedUp(folder);
        // The backup is deleted too, and the server address given below has no listener, so
        // neither a file nor the league can supply the ids.
        CutBeforeTheLeague(folder, "gone", cutBefore, inOrderOfNames);

        // Nothing listens there: nothing on this machine knows the team.
        Playthrough.Run(new PlayOptions { Folder = folder.Path, Server = new Uri("http://127.0.0.1:9") }, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            Assert.Equal([LossNotice.EntriesDropped, LossNotice.LeagueTeamLost], game.CloseMessages());
            Assert.False(IsSignedUp);
        });
        // A fresh store reads the folder after the game has ended, so this checks what was written
        // and not what the game held in memory.
        var kept = new FilePrefsStore(folder.Path);
        Assert.Equal((false, false), (kept.HasKey(DEFINE_TAKEOVER_ID), kept.GetInt(DEFINE_SIGN_UP) == 1));
    }

    /// <summary>
    /// No screen shows or takes a take-over id, so a league team that the save can no longer reach is told as lost, and the
    /// league offers the sign-up at the first visit, as the words say, rather than a failed connection.
    /// </summary>
    [Theory]
    [InlineData("the take-over id lost")]
    [InlineData("both ids lost, with a server")]
    public async Task ALeagueTeamThatTheSaveCannotReachIsToldAsLostAndTheLeagueOffersTheSignUp(string loss)
    {
        using TempFolder folder = new(), league = new();
        // The wording of the case picks the set-up. With a server, its league lives in a folder of
        // its own; without one, server stays null and so does the address passed to the run.
        var isServed = loss.EndsWith("with a server", StringComparison.Ordinal);
        await using var server = isServed ? await GameServer.StartAsync(new ServerOptions(league.Path)) : null;
        // The sign-up is played without the server's address, so in the served case the server's
        // league has never heard of this team.
        var takeover = SignedUp(folder).TakeOver;
        if (isServed)
        {
            CutBeforeTheLeague(folder, "gone", DEFINE_TAKEOVER_ID, inOrderOfNames: false);
        }
        else
        {
            var save = Path.Combine(folder.Path, FilePrefsStore.FileName);
            // The save stays valid JSON and keeps the school id; only the value of the take-over
            // id becomes null. The backup must go as well, or the id could be restored from it.
            File.WriteAllText(save, File.ReadAllText(save).Replace($"\"{takeover}\"", "null", StringComparison.Ordinal));
            File.Delete(Path.Combine(folder.Path, FilePrefsStore.BackupName));
        }

        Playthrough.Run(new PlayOptions { Folder = folder.Path, Server = server?.Address }, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            var told = isServed ? LossNotice.LeagueTeamLost : LossNotice.TakeoverIdLost;
            Assert.Equal([LossNotice.EntriesDropped, told], game.CloseMessages());
            Assert.DoesNotContain("引き継ぎ", told, StringComparison.Ordinal);
            Assert.Contains("全国遠征で", told, StringComparison.Ordinal);

            game.EnterLeague();
            // All three conditions are needed before looking for the error text: while a request
            // runs or the screen is switching, the text could be absent just because the answer
            // isn't in yet.
            game.WaitUntil(() => !BraskNetwork.Instance.accessFlg && game.Screen == SceneType.ONLINE_BATTLE && !game.IsSwitching,
                "the league's answer");
            Assert.False(game.Shows("通信エラー"));
            // The recommendation may or may not be open here, so it is closed only when its button
            // exists.
            if (game.FindButton("CloseRecommendation") is not null)
                game.Click("CloseRecommendation");
            game.WaitForButton("登録する");
            game.ClickAll("登録する", "出発する");
            game.WaitForButton("対戦する");
            Assert.True(IsSignedUp);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALeagueFileGoneIsToldAsTheLeaguesLossAndTheTeamAndItsNextBattleGoIntoANewOne(bool duringPlay)
    {
        using var folder = new TempFolder();
        var (school, _, _) = SignedUp(folder);
        var league = Path.Combine(folder.Path, ObjectStore.FileName);
        // Deleted before the launch, the file is missed at the start and told there. In the other
        // case it vanishes after a login, and the notice is expected once the next calls have been
        // made.
        if (!duringPlay)
            File.Delete(league);

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            if (duringPlay)
            {
                Assert.Empty(game.CloseMessages());
                game.Ask((client, done) => client.CallLogin(done));
                File.Delete(league);
                game.Ask((client, done) => client.CallFindRival(done));
            }
            else
            {
                Assert.Equal([LossNotice.LeagueGone], game.CloseMessages());
                game.Ask((client, done) => client.CallFindRival(done));
            }
            // This win is the first thing to count in the new league file. The second run looks
            // for it as a total of 1.
            game.Ask((client, done) => client.CallBattleResult(BATTLE_RESULT.WIN, 3, 0, done));
            if (duringPlay)
                Assert.Equal([LossNotice.LeagueGone], game.CloseMessages());
            Assert.Contains(game.LogLines, line => line.Contains("league.db is gone", StringComparison.Ordinal));
        });

        Assert.True(File.Exists(league));
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            game.Ask((client, done) => client.CallLogin(done));
            // The same school id with one win shows that the team was entered in the new file
            // under its old id and that the battle was kept. No message may follow, as the loss
            // has already been told.
            Assert.Equal((school, 1), (BraskNetwork.Instance.myData.schoolId, BraskNetwork.Instance.myData.totalWin));
            Assert.Empty(game.CloseMessages());
        });
    }

    /// <summary>
    /// The game ends after the league has counted a sign-up and before its answer is saved: the save on the disk is as it
    /// was while the answer was awaited. At the next start the team is the player's, signed up, and the player is told.
    /// </summary>
    [Fact]
    public void ASignUpThatTheGameEndedBeforeSavingIsTheSavesAtTheNextStart()
    {
        using var folder = new TempFolder();
        var save = Path.Combine(folder.Path, FilePrefsStore.FileName);
        var (awaited, school) = ("", "");
        Playthrough.Run(folder, game =>
        {
            game.Start();
            var signedUp = false;
            var team = SchoolData.GetSchoolData(0, SchoolData.DataType.OWN);
            BraskNetwork.Instance.CallSignUp(team.schoolName, 12, 1955, SchoolData.ConvertServerHumanDatas(team), 0,
                team.uniformNo, team.formationNo, 1, 0, 0, 0, _ => signedUp = true);
            // The save is read again before each step until IsSignedUp turns true, so awaited ends
            // up as the last text on disk from before the sign-up was taken in. The callback may
            // come later than that, which is why the two conditions are separate.
            while (!signedUp)
            {
                if (!IsSignedUp)
                    awaited = File.ReadAllText(save);
                game.Step();
            }
            school = Prefs.GetString(DEFINE_SCHOOL_ID);
            game.Kill();
        });
        // Puts the older save back after the game is killed. The league file is left alone and
        // still has the team, which is the mismatch that the next launch must settle.
        File.WriteAllText(save, awaited);

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            Assert.Equal([LossNotice.SignUpKept], game.CloseMessages());
            Assert.Equal((true, school), (IsSignedUp, Prefs.GetString(DEFINE_SCHOOL_ID)));
            game.Ask((client, done) => client.CallLogin(done));
            Assert.Equal(school, BraskNetwork.Instance.myData.schoolId);
        });
        // Looks at the raw text of the file, so the 0 must have been saved and not merely set in
        // memory.
        Assert.Contains($"\"{DEFINE_SIGN_UP_SENT}\": 0", File.ReadAllText(save), StringComparison.Ordinal);
    }

    /// <summary>
    /// Signs up in a run of its own and returns the ids, which are read while that game is still
    /// running because Prefs is shared static state.
    /// </summary>
    static (string School, string Name, string TakeOver) SignedUp(TempFolder folder)
    {
        var signedUp = ("", "", "");
        Playthrough.Run(folder, game =>
        {
            game.Start();
            game.SignUp();
            signedUp = (Prefs.GetString(DEFINE_SCHOOL_ID), Prefs.GetString(DEFINE_SCHOOL_NAME), Prefs.GetString(DEFINE_TAKEOVER_ID));
        });
        return signedUp;
    }

    /// <summary>
    /// Cuts the save before an entry of the league, by default its first in the order of the names, in which saves used to
    /// be written; and damages the copy before it.
    /// </summary>
    static void CutBeforeTheLeague(
        TempFolder folder, string copy, string cutBefore = DEFINE_SCHOOL_ADDRESS, bool inOrderOfNames = true)
    {
        var save = Path.Combine(folder.Path, FilePrefsStore.FileName);
        var text = File.ReadAllText(save);
        // Sorting decides what the cut loses: entries whose names come before cutBefore stay, and
        // it and the later ones go. Without sorting, the order in which the game wrote the file
        // decides.
        if (inOrderOfNames)
        {
            using var document = JsonDocument.Parse(text);
            var entries = document.RootElement.EnumerateObject().OrderBy(entry => entry.Name, StringComparer.Ordinal)
                .Select(entry => $"  \"{entry.Name}\": {entry.Value.GetRawText()}");
            text = "{\n" + string.Join(",\n", entries) + "\n}";
        }
        // The text stops just before the quoted name, so it has no closing brace and is no longer
        // valid JSON. The name must occur in the save: otherwise IndexOf gives -1 and the slice
        // throws.
        File.WriteAllText(save, text[..text.IndexOf($"\"{cutBefore}\"", StringComparison.Ordinal)]);

        var backup = Path.Combine(folder.Path, FilePrefsStore.BackupName);
        // Read before the switch, so the backup must exist as a file in each case, even where it
        // is only going to be deleted.
        var bytes = File.ReadAllBytes(backup);
        switch (copy)
        {
            case "garbled":
                // The fixed seed gives the same bytes on each run. Only the first 100 are
                // overwritten, and a shorter backup would make AsSpan throw.
                new Random(1).NextBytes(bytes.AsSpan(0, 100));
                File.WriteAllBytes(backup, bytes);
                break;
            case "cut":
                File.WriteAllBytes(backup, bytes[..(bytes.Length / 3)]);
                break;
            case "a folder":
                // A directory can't be created where a file of that name exists, so the file goes
                // first.
                File.Delete(backup);
                Directory.CreateDirectory(backup);
                break;
            default:
                File.Delete(backup);
                break;
        }
    }
}
