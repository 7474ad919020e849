/*
 * Takes the league through its failures and checks that the player is told the right thing, can
 * get out, and loses no points, battles or saved data. The failures come from several sides:
 * switches on BraskNetwork, announcements and rows put into the store, a LoopbackStore that alters
 * answers, and a real GameServer with a fixed clock or tight limits. Tests that need a save to
 * outlast a run give two Playthrough runs the same folder, the first often only signing up.
 */
using Microsoft.Data.Sqlite;
using Dolvane.Game.League;
using Dolvane.Online.Store;
using Dolvane.Server;
using Dolvane.Tests.Game.Backend;
using Dolvane.Tests.Game.Menus;
using Microsoft.Extensions.Time.Testing;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Backend.BraskNetwork;
using static Dolvane.Tests.Game.Backend.LoopbackStore;

namespace Dolvane.Tests.Game.League;

public sealed class LeagueFailureTests
{
    [Fact]
    public void ALeagueFileThatAnotherProgramHoldsIsToldAsThatAndNotAsTheConnection()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            // Signing up first puts a league file in the folder for the other connection to lock.
            game.SignUp();
            // Pooling is off so that disposing the connection really closes the file. A pooled one
            // could keep its handle, and the second visit below would meet a file still held.
            using (var other = new SqliteConnection($"Data Source={Path.Combine(folder.Path, ObjectStore.FileName)};Pooling=false"))
            {
                other.Open();
                using var hold = other.CreateCommand();
                // An exclusive transaction keeps the game's own connection from using the database
                // until it ends, here when the block disposes the connection.
                hold.CommandText = "BEGIN EXCLUSIVE";
                hold.ExecuteNonQuery();
                game.EnterLeague();
                game.WaitForText(LeagueFileText.InUse, seconds: 20);
                Assert.Contains(game.LogLines, line => line.Contains("(InUse)", StringComparison.Ordinal));
                game.ClickAll("閉じる");
            }

            // The same entry must work once the file is free, which shows that the failure left
            // nothing behind.
            game.EnterLeague();
            game.WaitForButton("対戦する");
        });
    }

    /// <summary>
    /// The cases differ in how far the game gets before the dialog: a player without a team, or one
    /// with a team whose requests fail. When both a word and a failure are set, the failure is the
    /// one shown.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AWordFromTheServerOrAFailureBeforeTheRouteStandsOverTheWholeHub(bool isSignedUp, bool isFailure) =>
        Playthrough.Run(game =>
        {
            game.Start();
            if (isSignedUp)
                game.SignUp();
            game.Announce(ServiceStatus.Info, "ようこそ");
            BraskNetwork.Instance.debugError = isFailure;
            game.EnterLeague();
            game.WaitForText(isFailure ? "通信に失敗" : "ようこそ");
            game.Pass(1);

            var hub = game.League.onlineMain;
            // Slides that are still off their places would have a LocalY far from zero, so this
            // shows that the hub stands complete behind the dialog.
            Assert.All(hub.Slides, slide => Assert.Equal(0, slide.Group.LocalY, 0.5f));
            Assert.Equal(SchoolData.GetSchoolName(0), hub.myUser.textName.Text);
            BraskNetwork.Instance.debugError = false;
        });

    /// <summary>
    /// Runs through the failures one after another in a single game, so each must also leave the
    /// league fit for the next visit. The announcements and debug switches stay in force until they
    /// are reset, which makes the order of the steps matter.
    /// </summary>
    [Fact]
    public void EveryFailureShowsItsDialogAndLeavesAWayToTheTitle() => Playthrough.Run(game =>
    {
        // A word from the server that comes before the screen knows its way stands over the map, which then makes way.
        game.Announce(ServiceStatus.Info, "ようこそ");
        game.EnterLeague();
        game.WaitForText("ようこそ");
        Assert.True(game.League.onlineMain.IsActive());
        game.Click("OK");
        game.WaitForButton("登録する");
        game.Pass(1);
        Assert.False(game.League.onlineMain.IsActive());
        game.Announce(ServiceStatus.Normal, "");

        // A server that stops between the check and the sign-up has saved nothing.
        game.EnterLeague();
        game.WaitForButton("登録する");
        game.Announce(ServiceStatus.Stop, "休止中");
        game.ClickAll("登録する", "出発する");
        LeaveBy("通信に失敗", "閉じる", "戻る");
        // Neither the signed-up flag nor the entered school may be set, or the game would believe
        // in a team that the store does not have.
        Assert.Equal((false, null), (IsSignedUp, LeagueRecord.EnteredSchoolNo));
        game.EnterLeague();
        LeaveBy("休止中", "タイトルへ");

        // A required version one above the game's own is enough to bring up the update dialog.
        game.Announce(ServiceStatus.Normal, "", ServerRow.CurrentVersion + 1);
        game.EnterLeague();
        LeaveBy("アップデート", "ストアへ", "閉じる", "タイトルへ");

        game.Announce(ServiceStatus.Info, "ようこそ");
        game.SignUp();
        game.EnterLeague();
        game.WaitForText("ようこそ");
        game.Click("OK");
        game.WaitForButton("ランキング");
        // debugError fails requests whatever their kind, while debugErrorOf, used further down,
        // fails a single kind and lets the login before it succeed.
        BraskNetwork.Instance.debugError = true;
        game.Click("ランキング");
        LeaveBy("通信に失敗", "閉じる");
        game.EnterLeague();
        LeaveBy("通信に失敗", "閉じる");

        // The hub's push of a changed team fails while all its buttons are off the display.
        BraskNetwork.Instance.debugError = false;
        game.Announce(ServiceStatus.Normal, "");
        // Renaming the team makes the save differ from the store, which gives the hub a change to
        // push.
        SchoolData.SetSchoolName(0, "改名高校");
        BraskNetwork.Instance.debugErrorOf = NETWORK_KIND.UPDATE_USER_DATA;
        game.EnterLeague();
        LeaveBy("通信に失敗", "閉じる");

        BraskNetwork.Instance.debugErrorOf = null;
        game.EnterLeague();
        game.Click("対戦する");
        game.WaitUntil(() => game.League.onlineMain.vs.ActiveSelf, "the versus mark");
        game.Pass(2);
        // The game is put away in the middle of a search. On its return the search must fail, with
        // the day's battle given back and the time scale at 1 again.
        game.Minimise(TimeSpan.FromSeconds(5));
        game.Pass(10);
        LeaveBy("通信に失敗", "閉じる");
        Assert.Equal((1f, DayBattles.DailyBattleNum), (Time.Scale, DayBattles.Left));

        // Waits for the dialog's text, clicks the buttons in the order given and requires the
        // title screen at the end.
        void LeaveBy(string text, params string[] buttons)
        {
            game.WaitForText(text);
            game.ClickAll(buttons);
            game.WaitFor(SceneType.TITLE);
        }
    });

    /// <summary>
    /// Signs up against honest answers, then visits again while the server sends impossible ones.
    /// Each such visit must end in the failure dialog and leave the save untouched.
    /// </summary>
    [Fact]
    public void AServerThatAnswersWhatNoStoreGivesIsAFailureThatLeavesTheSaveAsItWas()
    {
        using TempFolder league = new(), home = new();
        using var store = new ObjectStore(league.Path, new FakeTimeProvider(PlayOptions.UsualTime)) { TrustsItsGame = false };
        using var server = new LoopbackStore(store);
        var options = new PlayOptions { Server = server.Address, Folder = home.Path };
        Playthrough.Run(options, game =>
        {
            game.Start();
            game.SignUp();
        });

        // Shared with the game's run as it stands, so that the server can change its ways between the visits.
        string[] twist = [""];
        // Chooses an answer by the current twist and the request's name. Null lets the store's own
        // answer through, so with an empty twist the server behaves normally.
        server.Twist = (name, answer) => (twist[0], name, answer) switch
        {
            ("wins", "LogIn", Saved<TeamRow> saved) => new(Json(saved with
            {
                Row = saved.Row with { Total = new Tally(int.MaxValue, int.MaxValue, 0, 0, 0) },
            })),
            ("no team", "FindOwnTeam", _) => new("null"),
            ("no team", "SignUp", _) => new("{}"),
            ("no time", "SyncTime", _) => new("null"),
            _ => null,
        };
        Playthrough.Run(options, game =>
        {
            game.Start();
            game.EnterLeague();
            // An honest visit comes first, so that what a normal login writes is already in the
            // snapshot and cannot be mistaken for damage.
            game.WaitForButton("対戦する");
            game.GoTo(SceneType.TITLE);
            var saved = Saved();
            // The two keys take turns so that both Enter and Escape are shown to close the dialog,
            // which has just one button.
            foreach (var (answer, close) in new[] { ("wins", Key.Enter), ("no team", Key.Escape), ("no time", Key.Enter) })
            {
                twist[0] = answer;
                game.EnterLeague();
                game.WaitForText("通信エラー");
                game.Pass(0.5f);
                Assert.Single(game.Buttons);
                game.Press(close);
                game.WaitFor(SceneType.TITLE);
                // Except leaves the entries that are new or hold another value than in the
                // snapshot, so an empty result means that nothing was written over.
                Assert.Empty(Saved().Except(saved));
            }
        });

        // But for the title's count of its own showings.
        static List<string> Saved()
        {
            // Turns each entry into one "key=value" line for comparison. Text and numbers are read
            // through different getters, so HoldsText decides which one to use.
            var prefs = Runtime.Current.Prefs;
            return [.. prefs.Keys.Where(key => key != "SCHOOL_SERIES_CHECK_CNT")
                .Select(key => $"{key}={(prefs.HoldsText(key) ? prefs.GetString(key) : prefs.GetInt(key))}")];
        }
    }

    [Fact]
    public void AHostileRowCannotCrashOrRestyleAScreen() => Playthrough.Run(game =>
    {
        // The name carries a markup tag, which would blow up the text wherever a label took it for
        // styling.
        const string name = "<size=900>悪";
        game.Start();
        game.SignUp();
        game.FillRanking();
        // Team data that cannot be read at all must make the battle search fail as a connection
        // error, and the ranking must show the row without a button for its details.
        ReplaceRivals("壊れたデータ");
        game.EnterLeague();
        game.Click("対戦する");
        game.WaitForText("通信に失敗");
        game.ClickAll("閉じる", "ランキング", name);
        game.WaitForButton("閉じる");
        Assert.Null(game.FindButton("チーム詳細"));

        // This data has the right shape but wild values: five players with odd numbers, then four
        // team values after the bar. 999999 and -50 are brought into range as 10 and 0, while 3
        // and 3 stay, as the last check expects.
        ReplaceRivals(string.Join("區,", Enumerable.Repeat("<color=#FF0000>區/-7區/9999", 5)) + "區|999999區,-50區,3區,3");
        game.EnterLeague();
        game.ClickAll("ランキング", name, "チーム詳細");
        game.Pass(1);
        game.ClickAll("閉じる", "閉じる", "戻る", "対戦する");
        game.WaitUntil(() => game.League.onlineMain.vs.ActiveSelf, "the versus mark");
        // A literal label prints the tag as plain characters, so each one that shows the name must
        // be literal.
        Assert.All(Scene.Root.GetAll<Label>().Where(label => label.Text.Contains(name)), label => Assert.True(label.IsLiteral));
        game.WaitFor(SceneType.MAIN_GAME);
        game.Pass(8);
        // Even a rival with negative tallies must end up with a title the game knows.
        Assert.Equal("初心者", Prefs.GetString(OnlineMain.PREF_RIVAL_ACHIEVE));
        Assert.Equal([10, 0, 3, 3], SchoolData.GetCommonTeamStatusParams(1));

        void ReplaceRivals(string teamData) =>
            game.OperateStore(store => store.AddTeams(SeedTeams.Create().Select(team => Hostile(team, teamData))));

        // Keeps the seed team's identity and replaces its profile and tallies with values that
        // normal play does not give, such as negative wins. The week number is the current one, so
        // the weekly tally belongs to this week.
        static TeamRow Hostile(TeamRow team, string teamData) => team with
        {
            Profile = new TeamProfile($"{name}\n", -3, -5, teamData, 99, 9999, -1, 231, -1, 16, NoBattle: 0),
            Total = new Tally(0, -4, -4, -4, 0),
            WeeklyNum = BraskNetwork.Instance.weeklyNum,
            Weekly = new Tally(3, 3, -1, 0, 0),
        };
    });

    [Fact]
    public void AVideoThatCannotPlaySaysSoAndLeavesTheMusicOn() => Playthrough.Run(game =>
    {
        game.Start();
        game.SignUp();
        // The video is offered when the day's battles are gone and the points do not pay for
        // another, so both are brought to zero.
        for (var battle = 0; battle < DayBattles.DailyBattleNum; battle++)
            DayBattles.Use();
        GameSaveData.SetHavePoint(0);
        game.EnterLeague();
        game.ClickAll("対戦する", "動画を見て100P");
        game.WaitUntil(() => GameSaveData.GetHavePoint() == 100, "the video's reward");
        game.Pass(3);

        // The first video paid 100 points. This second one cannot play, so the balance must stay
        // at 100 and the music must go on.
        game.Click("動画を見て100P");

        game.WaitForText("現在動画が視聴", seconds: 2);
        game.Pass(3);
        Assert.True(AudioManager.Instance.IsBgmPlaying(AudioManager.BGM_INDEX.ONLINE_BATTLE));
        Assert.Equal(100, GameSaveData.GetHavePoint());
    });

    [Fact]
    public void ANewWeekMetOnAVisitToTheRankingsIsNotLostInTheEditor() => Playthrough.Run(game =>
    {
        game.Start();
        game.SignUp();
        // A week later the league greets the player with a notice. It is left unanswered here, so
        // that it comes up again on the way to the rankings.
        game.Clock.Advance(TimeSpan.FromDays(7));
        game.EnterLeague();
        game.WaitForButton("OK");
        game.GoTo(SceneType.TITLE);

        game.ClickAll("ランキング", "OK", "チーム選択");
        game.WaitFor(SceneType.SCHOOL_EDIT_SELECT);
        game.Click("戻る");

        // Having gone through the editor and back, the player must still be asked to register for
        // the new week.
        game.WaitForButton("登録する");
    });

    // What the store refuses for a reason is told in the player's words, and sells nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task APaidSearchPastTheDaysBattlesIsToldInWordsAndCostsNothing(bool served)
    {
        using TempFolder league = new(), home = new();
        var clock = new FakeTimeProvider(PlayOptions.UsualTime);
        // Without a server the address is null and the game uses the league file in its own
        // folder, so both ways of storing must refuse alike.
        await using var server = served ? await GameServer.StartAsync(new ServerOptions(league.Path) { Clock = clock }) : null;
        var options = new PlayOptions { Server = server?.Address, Folder = home.Path };
        Playthrough.Run(options, game =>
        {
            game.Start();
            game.SignUp();
            for (var battle = 0; battle < DayBattles.DailyBattleNum; battle++)
                DayBattles.Use();
            GameSaveData.SetHavePoint(150);
            // The game's own count was used up above, and this uses up the store's. The paid
            // search passes the game's check and is refused only by the store.
            game.UseUpTheDaysBattles(served ? league.Path : null, served ? clock.GetUtcNow() : null);
            game.EnterLeague();
            game.ClickAll("対戦する", "100Pで対戦");
            game.WaitForText(LeagueFileText.BattlesUsedToday);
            game.WaitForText(LeagueFileText.RefusalHeading);
            Assert.False(game.Shows("通信に失敗"));
            game.Click("閉じる");
            // The search costs 100 of the 150 points, so an unchanged balance shows that the price
            // was not kept. The battle it would have bought must be gone as well.
            Assert.Equal((150, 0), (GameSaveData.GetHavePoint(), DayBattles.Left));

            // The battle taken back is used again, so the next search is offered for points once more.
            game.Click("対戦する");
            game.WaitForButton("100Pで対戦");
        });

        // And the points were kept on the disk.
        Playthrough.Run(options, game =>
        {
            game.Start();
            Assert.Equal(150, GameSaveData.GetHavePoint());
        });
    }

    /// <summary>
    /// Covers a refusal at the end of a battle rather than at its search. Sending the same result
    /// again would not help, so no retry is offered, and both points and battles return to what
    /// they were before the search.
    /// </summary>
    [Fact]
    public async Task ABattleThatTheLeagueRefusesIsToldInWordsAndCostsNothing()
    {
        using TempFolder league = new(), home = new();
        var clock = new FakeTimeProvider(PlayOptions.UsualTime);
        await using var server = await GameServer.StartAsync(new ServerOptions(league.Path) { Clock = clock });
        Playthrough.Run(new PlayOptions { Server = server.Address, Folder = home.Path }, game =>
        {
            game.Start();
            game.SignUp();
            game.EnterLeague();
            // Read before the search, so the comparison at the end covers whatever the search and
            // the win would have changed.
            var points = GameSaveData.GetHavePoint();
            game.Click("対戦する");

            // The server's clock stands still, so the battle comes sooner after its search than a match lasts.
            game.EndLeagueBattleWon();
            game.WaitForText(LeagueFileText.SoonerThanAMatch, seconds: 20);
            Assert.False(game.Shows("リトライ"));
            game.Click("閉じる");
            game.WaitFor(SceneType.ONLINE_BATTLE);
            game.WaitForButton("対戦する");
            Assert.False(game.Shows("勝利！"));
            Assert.Equal((points, DayBattles.DailyBattleNum), (GameSaveData.GetHavePoint(), DayBattles.Left));
        });
    }

    [Fact]
    public async Task ALoginToATeamGuessedAtFromItsConnectionIsToldInWords()
    {
        using TempFolder league = new(), home = new();
        // One wrong id uses up the allowance, and ten minutes to refill is far longer than the
        // test runs, so the block is still in force when the game logs in.
        var limits = new ServerLimits() with
        {
            WrongIdsPerAddress = 1,
            WrongIdsPerTeam = 1,
            WrongIdRefill = TimeSpan.FromMinutes(10),
        };
        await using var server = await GameServer.StartAsync(new ServerOptions(league.Path) { Limits = limits });
        var options = new PlayOptions { Server = server.Address, Folder = home.Path };
        var school = "";
        Playthrough.Run(options, game =>
        {
            game.SignUp();
            school = Prefs.GetString(DEFINE_SCHOOL_ID);
        });

        // Somebody on the same connection guessed at this very team's id: to the server, the game is that guesser.
        using (var guesser = new HttpStore(server.Address, AccessKeys.None))
        {
            var now = LeagueCalendar.FromUtc(DateTimeOffset.UtcNow);
            // The guess itself is answered as a team owned by somebody else. Only the login after
            // it, coming from the same address, meets the limit.
            var wrong = await Assert.ThrowsAsync<StoreException>(() => guesser.SendAsync(new LogIn(new(school, "1111111111"), 0, 0, now)));
            Assert.Equal(StoreRefusal.OwnedElsewhere, wrong.Refusal);
        }

        Playthrough.Run(options, game =>
        {
            game.EnterLeague();
            game.WaitForText(LeagueFileText.WrongIdsHere);
            game.Click("閉じる");
            // The refusal must not be taken for a lost team: the save stays signed up, so the
            // player can try again later.
            Assert.True(IsSignedUp);
        });
    }

    [Fact]
    public async Task ASignUpPastItsNetworksShareIsToldInWordsAndSignsNothingUp()
    {
        using TempFolder league = new(), home = new();
        var clock = new FakeTimeProvider(PlayOptions.UsualTime);
        await using var server = await GameServer.StartAsync(
            new ServerOptions(league.Path) { Clock = clock, Limits = new() { SignUpsPerAddress = 1 } });
        var options = new PlayOptions { Server = server.Address, Folder = home.Path };
        // Another player, with a folder other than home, takes the one sign-up that the address is
        // allowed.
        Playthrough.Run(options with { Folder = null }, game => game.SignUp());

        Playthrough.Run(options, game =>
        {
            game.EnterLeague();
            game.ClickAll("登録する", "出発する");
            game.WaitForText(LeagueFileText.SignUpsUsedHere);
            game.Click("閉じる");
            // The form must come back after the notice, with no team and no entered school in the
            // save, so that a later sign-up starts afresh.
            game.WaitForButton("登録する");
            Assert.Equal((false, null), (IsSignedUp, LeagueRecord.EnteredSchoolNo));
        });
    }
}
