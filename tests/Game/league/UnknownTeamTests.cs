/*
 * Checks what a signed-up player is told, and keeps, when the league has lost the team or refuses
 * its name or values. SignedUp makes a save in one playthrough, the test then damages the league's
 * file or the save, and a later playthrough launches the game on the same folder. EnterHub
 * collects the messages met on the way, so a test can require an exact list, often an empty one.
 * The general connection error must not appear in place of the real reason, and the team's id
 * stays the same.
 */
using Dolvane.Game.League;
using Dolvane.Game.Menus;
using Dolvane.Online.Store;
using Dolvane.Playtest.Saves;
using Dolvane.Tests.Game.Backend;
using Microsoft.Extensions.Time.Testing;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Backend.BraskNetwork;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Tests.Game.League;

/// <summary>A league that no longer knows the save's team, and a save whose school name no league takes.</summary>
public class UnknownTeamTests
{
    /// <summary>
    /// The character U+0007 stands between the two halves of an otherwise ordinary name.
    /// </summary>
    const string ControlCharacter = "白浜\u0007高校";
    const string NoSchoolType = "白浜";
    /// <summary>
    /// One letter, 10,000 combining accents and the two letters of the school type: 10,003
    /// characters that take up about three on screen. The value is built at run time, so it cannot
    /// be an attribute argument, and the tests pass the words "combining marks" for it.
    /// </summary>
    static readonly string CombiningMarks = "白" + new string('\u0301', 10_000) + "高校";

    /// <summary>
    /// The damage text picks the case in the switch below. Whichever it is, the first visit gives
    /// one notice and puts the team back under its old id, and the second visit gives none.
    /// </summary>
    [Theory]
    [InlineData("another player's league, with its key")]
    [InlineData("another player's league, without its key")]
    [InlineData("the team's rows gone")]
    [InlineData("a server that never had the team")]
    public void ALeagueThatDoesNotKnowTheTeamTakesItBackFromTheSaveAndSaysSo(string damage)
    {
        using TempFolder folder = new(), other = new(), server = new();
        // Just the last case plays through the loopback server. The others leave Server null and
        // use the league file in the save's folder.
        var isServed = damage.StartsWith("a server", StringComparison.Ordinal);
        using var store = new ObjectStore(server.Path, new FakeTimeProvider(PlayOptions.UsualTime)) { TrustsItsGame = false };
        using var loopback = new LoopbackStore(store);
        PlayOptions At(string path) => new() { Folder = path, Server = isServed ? loopback.Address : null };

        var school = SignedUp(At(folder.Path), won: 2);
        var league = Path.Combine(folder.Path, ObjectStore.FileName);
        // Runs after the sign-up's playthrough has ended. Two cases delete the team's rows, from
        // the local file or from the server's. The default case puts another player's league in
        // place of this one.
        switch (damage)
        {
            case "the team's rows gone":
                UnknownTeams.DeleteRows(league, school);
                break;
            case "a server that never had the team":
                UnknownTeams.DeleteRows(Path.Combine(server.Path, ObjectStore.FileName), school);
                break;
            default:
                SignedUp(At(other.Path), won: 0);
                // The trailing * also takes files whose names go on after the league's, so that
                // none of them is left beside the league copied in.
                foreach (var name in Directory.EnumerateFiles(folder.Path, ObjectStore.FileName + "*"))
                    File.Delete(name);
                // "without its key" does not contain "with its key", so that case copies the
                // league file alone.
                var copied = damage.Contains("with its key", StringComparison.Ordinal)
                    ? [ObjectStore.FileName, ObjectStore.KeyFileName] : new[] { ObjectStore.FileName };
                foreach (var name in copied)
                    File.Copy(Path.Combine(other.Path, name), Path.Combine(folder.Path, name), overwrite: true);
                break;
        }

        Playthrough.Run(At(folder.Path), game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            Assert.Empty(game.CloseMessages());
            // The message depends on where the league is kept, so the served case expects its own
            // text.
            Assert.Equal([isServed ? LossNotice.ServedLeagueTeamUnknown : LossNotice.LeagueTeamUnknown], EnterHub(game));
            Assert.False(game.Shows("通信エラー"));
            Assert.Equal((true, school), (IsSignedUp, Prefs.GetString(DEFINE_SCHOOL_ID)));
            Assert.Contains(game.LogLines, line => line.Contains($"does not know {school}", StringComparison.Ordinal));
        });

        // The league holds the team from now on, and nothing more is said of it.
        Playthrough.Run(At(folder.Path), game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            Assert.Empty(EnterHub(game));
            Assert.Equal(school, BraskNetwork.Instance.myData.schoolId);
        });
    }

    [Theory]
    [InlineData(ControlCharacter)]
    [InlineData(NoSchoolType)]
    [InlineData("combining marks")]
    public void ASignedUpTeamWithANameThatNoLeagueTakesIsToldSoAndPlaysOnUnderItsLeagueName(string name)
    {
        using var folder = new TempFolder();
        SignedUp(new PlayOptions { Folder = folder.Path }, won: 0);
        var registered = "";
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            // The name the league holds, read before the save's name is replaced, to compare with
            // after the visit.
            registered = GetSchoolData(0).schoolName;
            SetSchoolName(0, Named(name));
            // The copy holds it too, so nothing better is at hand.
            Prefs.SetInt("HAVE_POINT", 1, save: true);
        });

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            Assert.Equal([LeagueFileText.SchoolNameRefused], EnterHub(game));
            Assert.False(game.Shows("通信エラー"));
            // The refused name stays in the save, while the league goes on with the one from the
            // sign-up.
            Assert.Equal(registered, BraskNetwork.Instance.myData.schoolName);

            // The editor, which keeps the names of an entered team, lets this one be named again, and offers it mended.
            Prefs.SetFlag("PREF_FIRST_HELPSCHOOL_EDIT_MODE", true);
            game.GoTo(SceneType.SCHOOL_EDIT);
            var editor = game.Find<Scene_SchoolEdit>();
            Assert.False(editor.schoolName.DisableFlg);
            // The editor keeps the name and the school type in two fields, so they are joined
            // before the rule is applied.
            Assert.True(TeamRules.IsSchoolName(editor.schoolName.Text + editor.schoolTypeText.Text));
            Assert.StartsWith("白", editor.schoolName.Text, StringComparison.Ordinal);
            game.Click("保存");
            // Saving takes effect some time after the click, so the test waits until the save
            // itself holds a name that the rule accepts.
            game.WaitUntil(() => TeamRules.IsSchoolName(GetSchoolData(0).schoolName), "the mended name");
        });
    }

    /// <summary>
    /// The name is checked before the question of departure is asked, so that question must not
    /// appear and the player stays without a sign-up.
    /// </summary>
    [Theory]
    [InlineData(ControlCharacter)]
    [InlineData(NoSchoolType)]
    [InlineData("combining marks")]
    public void ASignUpWithANameThatNoLeagueTakesGoesBackToTheEditorUnsent(string name) => Playthrough.Run(game =>
    {
        game.Start();
        SetSchoolName(0, Named(name));
        game.EnterLeague();
        game.Click("登録する");
        game.WaitForText("この学校名では登録できません。");
        Assert.False(game.Shows("出発しますか"));
        Assert.False(IsSignedUp);
    });

    /// <summary>
    /// A copy that is still whole brings back the good name, with a notice. If the copy has the bad
    /// name too, the load says nothing and leaves the name as it is.
    /// </summary>
    [Theory]
    [InlineData(ControlCharacter, true)]
    [InlineData(NoSchoolType, true)]
    [InlineData("combining marks", true)]
    [InlineData(ControlCharacter, false)]
    public void ASchoolNameThatNoLeagueTakesIsDamageThatTheCopyMends(string name, bool isCopyWhole)
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.Start();
            SetSchoolName(0, "白浜高校");
            // The good name was saved just before, and the copy still holds it after this second
            // write. One more save, made below when isCopyWhole is false, carries the bad name
            // into the copy as well.
            SetSchoolName(0, Named(name));
            if (!isCopyWhole)
                Prefs.SetInt("HAVE_POINT", 1, save: true);
        });

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            Assert.Equal(isCopyWhole ? [LossNotice.EntriesRestored] : [], game.CloseMessages());
            Assert.Equal(isCopyWhole ? "白浜高校" : Named(name), GetSchoolData(0).schoolName);
        });
    }

    [Fact]
    public void TheClientRefusesANameThatNoLeagueTakesAsThatAndNotAsTheConnection()
    {
        using var folder = new TempFolder();
        var team = SignedUp(new PlayOptions { Folder = folder.Path }, won: 0);
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            // Logs in first, so that myData holds the league's team when its name is replaced.
            game.Ask((client, done) => client.CallLogin(done));
            // Set in memory, past the editor and the save's load, so that the client's own check
            // is what meets the name.
            BraskNetwork.Instance.myData.schoolName = ControlCharacter;
            BraskNetwork.ReturnData? answer = null;
            BraskNetwork.Instance.CallUpdateUserData(false, data => answer = data);
            game.WaitUntil(() => answer is not null, "the answer");
            Assert.Equal(StoreRefusal.SchoolNameRefused, BraskNetwork.Instance.Refusal);
            // OrConnection takes the connection text as its fallback; with a refusal recorded it
            // must answer the refusal's text instead.
            Assert.Equal(LeagueFileText.SchoolNameRefused, LeagueFileText.OrConnection(OnlineAccessFailedDialog.Connection));
            Assert.Equal(team, Prefs.GetString(DEFINE_SCHOOL_ID));
        });
    }

    /// <summary>A value of the entered team that no league takes, written into the save and its copy alike.</summary>
    [Theory]
    [InlineData("OWN_FORMATION_NO_0", -1)]
    [InlineData("OWN_UNIFORM_NO_0", 1000)]
    [InlineData("OWN_CHARACTER_ITEM_NO_0_0", 99999)]
    [InlineData("OWN_TEAM_STATUS_PARAMS_0_0", -50)]
    [InlineData("OWN_CHARACTER_NAME_0_0", "白\u0007")]
    [InlineData("OWN_CHARACTER_NAME_0_0", "long")]
    public void ATeamValueThatNoLeagueTakesIsDamageToldAtTheTitleAndTheLeagueGoesOn(string key, object value)
    {
        using var folder = new TempFolder();
        SignedUp(new PlayOptions { Folder = folder.Path }, won: 0);
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            // The values are numbers or strings, so the parameter is an object and its type picks
            // the setter. "long" stands for 100,000 letters, too many to write in an attribute.
            if (value is int number)
                Prefs.SetInt(key, number, save: true);
            else
                Prefs.SetString(key, value is "long" ? new string('白', 100_000) : (string)value, save: true);
            // The copy holds it too, so nothing better is at hand.
            Prefs.SetInt("HAVE_POINT", 1, save: true);
        });

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            Assert.Equal([LossNotice.EntriesDropped], game.CloseMessages());
            // A recommendation may or may not be open at the title, so it is closed only if it is
            // there, before the way to the league is taken.
            if (Dolvane.Game.Monetize.HouseAdManager.Instance.IsShowNative())
                game.Click("CloseRecommendation");
            Assert.Empty(EnterHub(game));
            Assert.False(game.Shows("通信エラー"));
            var own = GetSchoolData(0);
            var league = BraskNetwork.Instance.myData;
            // Once the bad entry is dropped, the save's team and the league's have to agree on
            // players, uniform and formation. FaultOf answering null means that the rules accept
            // the team.
            Assert.Equal(
                (ConvertServerHumanDatas(own), own.uniformNo, own.formationNo),
                (league.teamData, league.uniformNo, league.formationNo));
            Assert.Null(TeamRules.FaultOf(league.teamData));
        });
    }

    /// <summary>What the team editor never makes, reached by a way past the save's load, is told as what it is.</summary>
    [Fact]
    public void AChangedTeamThatNoLeagueTakesIsToldAsThatAndTheLeagueGoesOnWithTheTeamAsItWas()
    {
        using var folder = new TempFolder();
        SignedUp(new PlayOptions { Folder = folder.Path }, won: 0);
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            var registered = ConvertServerHumanDatas(0, DataType.NETWORK_PROFILE);
            // Set after the launch, so the load has no chance to drop the 33-letter name and the
            // league is the first to refuse it.
            SetCharacterName(0, 0, new string('改', 33));
            Assert.Equal([LeagueFileText.TeamRefused], EnterHub(game));
            Assert.False(game.Shows("通信エラー"));
            // The refused change must not reach the league in part: its team data equals what was
            // taken before the edit.
            Assert.Equal(registered, BraskNetwork.Instance.myData.teamData);
        });
    }

    /// <summary>Enters the league as far as its hub; answers what the player read on the way.</summary>
    static List<string> EnterHub(GameDriver game)
    {
        game.EnterLeague();
        // Waits for whichever comes first. Waiting for the button alone would hang while a message
        // stands in front of the hub. With no message the answer is an empty list.
        game.WaitUntil(() => DM.Instance.IsOpen() || game.FindButton("対戦する") is not null, "the hub or a message");
        var told = game.CloseMessages();
        game.WaitForButton("対戦する");
        return told;
    }

    /// <summary>
    /// Turns the key used in the attributes into the long name; other names pass through unchanged.
    /// </summary>
    static string Named(string name) => name == "combining marks" ? CombiningMarks : name;

    /// <summary>A player signed up, with some wins seen at the hub; answers the team's id.</summary>
    static string SignedUp(PlayOptions options, int won)
    {
        // Filled in by the script and returned after the run is over, so the caller gets the id
        // with the game closed and can change the files.
        var school = "";
        Playthrough.Run(options, game =>
        {
            game.Start();
            game.SignUp();
            // The wins are written into the save as already seen, without being fought, and saved
            // at once because the run ends here.
            Prefs.SetInt(DEFINE_BEFORE_WIN, won, save: true);
            school = Prefs.GetString(DEFINE_SCHOOL_ID);
        });
        return school;
    }
}
