/*
 * Drives the league through the game's own screens, from sign-up and battles to weekly rewards and
 * team edits, and checks the points, records and dialogs that result. A test hands Playthrough.Run
 * a script that clicks and waits by the words on screen, then compares the save or
 * BraskNetwork.Instance with expected values. Tests about leaving and coming back run several
 * playthroughs on one TempFolder, so a later run starts from what an earlier one saved. Waits come
 * before checks, because the league's answers arrive later than the click that asks for them.
 */
using Dolvane.Game.Menus;
using Dolvane.Game.League;
using Dolvane.Online.Store;
using Dolvane.Server;
using Dolvane.Tests.Game.Menus;
using Microsoft.Extensions.Time.Testing;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Tests.Game.League;

public sealed class LeagueRoadTests
{
    /// <summary>
    /// Follows one team over a change of week in a single run. The win pays 150 points and uses one
    /// of five daily battles. Twenty more reported wins make 21, and moving the clock seven days
    /// ends the week, which pays 4000 points over two rewards. Signing up again must clear the
    /// weekly wins and keep the total.
    /// </summary>
    [Fact]
    public void ANewPlayerSignsUpWinsABattleCollectsTheWeeksRewardsAndRegistersAgain() => Playthrough.Run(game =>
    {
        game.Open(SceneType.EVENT_SELECT);
        game.Click("全国遠征");
        game.ReadLeagueHelp();
        game.ClickAll("Tactics", "慎重に対処！", "FoundingYear");
        // The field already holds a four-digit year, so four backspaces empty it before 1887 goes
        // in.
        for (var digit = 0; digit < 4; digit++)
            game.Press(Key.Backspace);
        game.Type("1887");
        game.Press(Key.Enter);
        game.ClickAll("登録する", "出発する");
        game.ReadLeagueHelp();
        Assert.Equal((1887, 2), (BraskNetwork.Instance.myData.foundationDay, BraskNetwork.Instance.myData.tactics));

        game.ClickAll("プロフィール", "Locked");
        game.WaitForText("4月13日");
        game.Press(Key.Enter);
        game.ClickAll("AchieveLink", "の", "Achieve2", "競技", "ピヴォ", "保存する");
        game.WaitForButton("対戦する");
        Assert.EndsWith("のピヴォ", game.League.myData.Title);

        // Read before the battle, so the checks below compare gains and do not depend on what a
        // new save or the sign-up gives.
        var points = GameSaveData.GetHavePoint();
        game.Click("対戦する");
        game.WinLeagueBattle();
        game.WaitForText("1勝0敗");
        game.Click("閉じる");
        Assert.Equal((points + 150, 4), (GameSaveData.GetHavePoint(), DayBattles.Left));
        game.Click("ランキング");
        game.ReadLeagueHelp();
        Assert.True(game.Shows("あなたの順位：1位\u30001勝"));

        // Reported instead of played: 1 + 20 gives the total of 21 checked below, which is also
        // enough for the 20-win reward.
        game.ReportBattles(BATTLE_RESULT.WIN, 20);
        game.Clock.Advance(TimeSpan.FromDays(7));
        game.EnterLeague();
        game.Click("OK");
        game.WaitForText("キング");
        game.Press(Key.Enter);
        game.WaitForText("得点王");
        game.ClickAll("受け取る", "登録する", "出発する");
        game.WaitForButton("対戦する");
        Assert.Equal((points + 150 + 4000, 2), (GameSaveData.GetHavePoint(), GameSaveData.GetItemHaveNum(20)));
        Assert.Equal((0, 21), (game.League.myData.weeklyWin, game.League.myData.totalWin));

        // The reward for 20 wins is looked for on a further visit, after the weekly ones are
        // settled, so the league is entered once more before the uniform and the team points are
        // checked.
        game.EnterLeague();
        game.Click("閉じる");
        game.WaitForText("20勝報酬!!");
        game.Press(Key.Enter);
        game.Click("戻る");
        game.WaitFor(SceneType.TITLE);
        Assert.Equal((1, 13), (GameSaveData.GetUniformHaveNum(50), GameSaveData.GetTeamStatusPoint()));
    });

    /// <summary>
    /// Runs with and without a signed-up team, since the title's button must lead to the rankings
    /// and back to the title in both cases. The week shown runs from 7 to 13 April 2026, seven days
    /// with both ends counted, so the previous one starts on 31 March.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTitlesRankingButtonShowsTheRankingsOnly(bool isSignedUp) => Playthrough.Run(game =>
    {
        game.Open(SceneType.TITLE);
        game.FillRanking();
        if (isSignedUp)
            game.SignUp();
        game.Click("ランキング");
        game.ReadLeagueHelp();
        Assert.True(game.Shows("15勝") && game.Shows("期間：2026年4月7日〜4月13日"));
        game.Pass(1);
        // The second click comes as soon as the other list is there and is ignored, so thisWeekFlg
        // stays true. After a pause the same click works; without the pause the wait for last
        // week's date would fail.
        game.ClickAll("得点率", "先週を見る");
        Assert.True(game.Find<OnlineRanking>().thisWeekFlg, "A list that has just arrived ignores the week button.");
        game.Pass(1);
        game.Click("先週を見る");
        game.WaitForText("2026年3月31日");
        game.Click("戻る");
        game.WaitFor(SceneType.TITLE);
    });

    /// <summary>
    /// Checks an away battle from both sides, with one server and two separate saves. The owner
    /// signs up and leaves, a visitor beats that team, and the owner comes back to one loss worth
    /// 10 points. Entering the league a second time must leave the sum at points + 10.
    /// </summary>
    [Fact]
    public async Task TwoGamesOnOneServerMeetAndTheAbsentOneIsPaidOnce()
    {
        using TempFolder store = new(), home = new();
        // This clock is the server's, and it stands still until the test advances it.
        var clock = new FakeTimeProvider(PlayOptions.UsualTime);
        await using var server = await GameServer.StartAsync(new ServerOptions(store.Path) { Clock = clock });
        var owner = new PlayOptions { Server = server.Address, Folder = home.Path };
        Playthrough.Run(owner, game =>
        {
            SchoolData.SetSchoolName(0, "留守番高校");
            // Prefectures are numbered from 0, so 46 is the last of the 47, the 沖縄 that the
            // visitor waits for below.
            game.SignUp(prefecture: 46);
        });
        // The seed teams go in with Ban set to 1, so that the visitor's search is left with the
        // owner's school, whose name the next run waits for.
        server.Store.AddTeams(SeedTeams.Create().Select(team => team with { Ban = 1 }));

        Playthrough.Run(owner with { Folder = null }, game =>
        {
            SchoolData.SetUniformNo(0, 7);
            game.SignUp();
            game.EnterLeague();
            game.Click("対戦する");
            game.WaitForText("留守番高校");
            game.WaitForText("沖縄");
            // The server's time has not moved since the battle began, so it is advanced by
            // ShortestBattle before the win is reported.
            clock.Advance(FindLeagueRivals.ShortestBattle);
            game.WinLeagueBattle();
            game.WaitForText("勝利！");
        });

        Playthrough.Run(owner, game =>
        {
            game.Start();
            // Taken after the start and before the league is entered, so the pay for the away loss
            // is the difference. A second payment would make it 20 instead of 10.
            var points = GameSaveData.GetHavePoint();
            game.EnterLeague();
            game.WaitForText("0勝1敗\n<size=80>0引き分け");
            game.EnterLeague();
            game.WaitForButton("対戦する");
            Assert.Equal(points + 10, GameSaveData.GetHavePoint());
        });
    }

    /// <summary>
    /// A battle whose result showed is paid as played at the next visit, however the game was left: by its button, closed
    /// or killed on the result, closed or killed while the hub logs in to pay it, or with the league unreachable then. A
    /// result that was on its way when the game went, and that the league never counted, is paid for nothing, and nothing
    /// of it is told as an away battle.
    /// </summary>
    [Theory]
    [InlineData("return", 150)]
    [InlineData("close", 150)]
    [InlineData("kill", 150)]
    [InlineData("close in the hub's login", 150)]
    [InlineData("kill in the hub's login", 150)]
    [InlineData("no connection at the hub's login", 150)]
    [InlineData("never counted", 0)]
    public void ABattleWhoseResultShowedIsPaidAsPlayedHoweverTheGameWasLeft(string leaving, int paid)
    {
        // Both runs use this folder: the first leaves the battle in one of the seven ways, the
        // second works from what was saved and must end at before + paid.
        using var folder = new TempFolder();
        var before = 0;
        Playthrough.Run(folder, game =>
        {
            before = SignUpAndEnterTheHub(game);
            // Nothing is played here. The save is made to say that a battle was reported with
            // result 0, a win, though the league was told of none. Saving comes before the kill,
            // or the next run would not find the values, and the early return skips the real
            // battle.
            if (leaving == "never counted")
            {
                Prefs.SetFlag(DEFINE_BATTLE_REPORTED, true);
                Prefs.SetInt(ResultManager.DEFINE_BATTLE_RESULT, 0, save: true);
                game.Kill();
                return;
            }
            WinToTheResult(game);
            // "close" has no branch below: the script ends with the result still on screen, and
            // the game closes with the run.
            if (leaving == "return")
            {
                game.Click("Return");
                SeeResult(game);
            }
            else if (leaving == "kill")
            {
                game.Kill();
            }
            else if (leaving.EndsWith("in the hub's login", StringComparison.Ordinal))
            {
                game.Click("Return");
                // Waits for the moment when the hub's login is under way, with accessFlg still
                // true; leaving at another time would test another case. For "kill" the game dies
                // here, for "close" the script runs out while the request is open.
                game.WaitUntil(
                    () => game.Screen == SceneType.ONLINE_BATTLE
                        && BraskNetwork.Instance is { accessFlg: true, NetworkKind: NETWORK_KIND.LOGIN },
                    "the hub's login");
                if (leaving.StartsWith("kill", StringComparison.Ordinal))
                    game.Kill();
            }
            else if (leaving == "no connection at the hub's login")
            {
                // Set before the click, so the login that follows the return fails and the player
                // lands on the title with the result still to be paid.
                BraskNetwork.Instance.debugError = true;
                game.Click("Return");
                game.WaitForText("通信に失敗");
                game.Click("閉じる");
                game.WaitFor(SceneType.TITLE);
            }
        });

        Playthrough.Run(folder, game =>
        {
            game.Start();
            game.EnterLeague();
            // In the "return" case the result was seen and closed in the first run, and the
            // uncounted battle has none to show, so waiting for it in those two cases would time
            // out.
            if (paid > 0 && leaving != "return")
                SeeResult(game);
            game.WaitForButton("対戦する");
            game.Pass(1);
            // These words belong to the report of away battles. The player's own battle must not
            // come back under them, even where it is paid a whole run later.
            Assert.False(game.Shows("人</color>と対戦して"));
            Assert.Equal(before + paid, GameSaveData.GetHavePoint());

            // Settled once: the next visit pays nothing more.
            EnterTheHubToNothingMore(game, before + paid);
        });

        static void SeeResult(GameDriver game)
        {
            game.WaitForText("週の戦績</size> 1勝0敗");
            game.Click("閉じる");
        }
    }

    /// <summary>
    /// Answers the balance once the hub is open, so whatever the sign-up or the first visit pays is
    /// already in the sum that the callers add to.
    /// </summary>
    static int SignUpAndEnterTheHub(GameDriver game)
    {
        game.Start();
        game.SignUp();
        game.EnterLeague();
        game.WaitForButton("対戦する");
        return GameSaveData.GetHavePoint();
    }

    /// <summary>
    /// Stops with the result on screen and Return not yet pressed, because the callers differ in
    /// what they do from there.
    /// </summary>
    static void WinToTheResult(GameDriver game)
    {
        game.Click("対戦する");
        game.EndLeagueBattleWon();
        game.WaitForButton("Return");
    }

    /// <summary>Enters the league again, where nothing is paid or told, and the player holds the given points.</summary>
    static void EnterTheHubToNothingMore(GameDriver game, int points)
    {
        game.EnterLeague();
        game.WaitForButton("対戦する");
        // Gives a late dialog time to open. Checked at once, the conditions below could hold just
        // because nothing had appeared yet.
        game.Pass(1);
        Assert.False(DM.Instance.IsActive() || game.League.battleDialog.IsShowDialog());
        Assert.Equal(points, GameSaveData.GetHavePoint());
    }

    /// <summary>
    /// A battle left by its button as a new week begins is paid as played once the week's rewards and sign-up are done, and
    /// not as an away battle at the next visit.
    /// </summary>
    [Fact]
    public void ABattleReturnedFromAsANewWeekBeginsIsPaidAsPlayed()
    {
        using var folder = new TempFolder();
        var before = 0;
        Playthrough.Run(folder, game =>
        {
            before = SignUpAndEnterTheHub(game);
            WinToTheResult(game);
            // The week ends while the result is still showing. After Return the league has both a
            // finished week and an unpaid battle to deal with, and the waits below set the order:
            // greeting, ranking reward of 2000, sign-up, then the battle's 150.
            game.Clock.Advance(TimeSpan.FromDays(7));
            game.Click("Return");
            game.WaitForText("帰ってきました");
            game.Click("OK");
            game.WaitForText("★勝利数");
            game.ClickAll("受け取る", "登録する", "出発する");
            game.WaitForText("勝利！");
            game.Click("閉じる");
            game.WaitForButton("対戦する");
            Assert.Equal(before + 2000 + 150, GameSaveData.GetHavePoint());
        });

        Playthrough.Run(folder, game =>
        {
            // A fresh start, where the battle would be paid a second time if the first run had not
            // settled it.
            game.Start();
            EnterTheHubToNothingMore(game, before + 2000 + 150);
        });
    }

    /// <summary>
    /// Interrupts the payment of one week's two rewards twice, first during the login and then with
    /// the rewards on screen, and lets a third run finish it. The balance is read on day 8 before
    /// the league is entered, so points + 4000 and two of item 20 mean that nothing was lost or
    /// paid twice.
    /// </summary>
    [Fact]
    public void RankingRewardsSurviveEveryInterruptionAndArePaidOnce()
    {
        using var folder = new TempFolder();
        var points = 0;
        Playthrough.Run(folder, game =>
        {
            game.Start();
            game.SignUp();
            game.ReportBattles(BATTLE_RESULT.WIN, 21);
        });

        // Quit while the login that found the new week is still waiting.
        Playthrough.Run(DaysLater(7), game =>
        {
            game.EnterLeague();
            game.WaitUntil(() => BraskNetwork.Instance.NetworkKind == NETWORK_KIND.LOGIN, "the login");
            game.Pass(1);
        });

        // Come back from choosing a team, a login that only routes, and be killed between the two rewards.
        Playthrough.Run(DaysLater(8), game =>
        {
            game.GoTo(SceneType.SCHOOL_EDIT_SELECT);
            points = GameSaveData.GetHavePoint();
            game.EnterLeague();
            game.Click("OK");
            game.WaitForText("★勝利数");
            game.Kill();
        });

        // Another week has ended by day 15, one in which this team fought no battles. The rewards
        // of the first week have to be complete all the same.
        Playthrough.Run(DaysLater(15), game =>
        {
            game.EnterLeague();
            game.ClickAll("OK", "戻る");
            Assert.Equal((points + 4000, 2), (GameSaveData.GetHavePoint(), GameSaveData.GetItemHaveNum(20)));
            Assert.False(RankingRewards.AreDue);
        });

        // Days count from UsualTime and not from the previous run, while the shared folder carries
        // the save from one run to the next.
        PlayOptions DaysLater(int days) => new() { Folder = folder.Path, Time = PlayOptions.UsualTime.AddDays(days) };
    }

    /// <summary>A clock set back to a week whose rewards were paid pays them no more, and greets no team back.</summary>
    [Fact]
    public void AClockSetBackAWeekPaysLastWeeksRankingRewardNoMore()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.Start();
            game.SignUp();
            game.ReportBattles(BATTLE_RESULT.WIN, 5);
        });

        // Shared by the runs. Once the 2000 points are paid it is read again, and the next two
        // runs must leave that sum unchanged.
        var points = 0;
        Playthrough.Run(DaysLater(7), game =>
        {
            points = GameSaveData.GetHavePoint();
            game.EnterLeague();
            game.WaitForText("帰ってきました");
            game.Click("OK");
            game.WaitForText("★勝利数");
            game.Click("受け取る");
            game.WaitUntil(() => !RankingRewards.AreDue, "the rewards settled");
            Assert.Equal(points + 2000, GameSaveData.GetHavePoint());
            points = GameSaveData.GetHavePoint();
        });

        // The week that ended before day 14 had no battles. The team is greeted as on day 7, but
        // the reward already paid must not come again.
        Playthrough.Run(DaysLater(14), game =>
        {
            game.EnterLeague();
            game.WaitForText("帰ってきました");
            game.Click("OK");
            game.WaitUntil(() => !RankingRewards.AreDue, "the rewards settled");
            Assert.Equal(points, GameSaveData.GetHavePoint());
        });

        Playthrough.Run(DaysLater(7), game =>
        {
            game.EnterLeague();
            // No greeting is expected, so there is no text to wait for. The script waits until the
            // battle-end state is over, no request is open and no scene is changing, then lets a
            // little more time pass before it checks that nothing came.
            game.WaitUntil(() => game.League.onlineMain.StateType != OnlineMain.STATE_TYPE.BATTLE_END
                && !BraskNetwork.Instance.accessFlg && !game.IsSwitching, "the league after its login");
            game.Pass(2);
            Assert.False(game.Shows("帰ってきました") || RankingRewards.AreDue);
            Assert.Equal(points, GameSaveData.GetHavePoint());
        });

        PlayOptions DaysLater(int days) => new() { Folder = folder.Path, Time = PlayOptions.UsualTime.AddDays(days) };
    }

    /// <summary>
    /// Checks the price of a battle beyond the daily five: 99 points are refused, 100 are taken. A
    /// search that was paid for and failed leaves the next one free, so the balance stays at 0
    /// instead of blocking the player.
    /// </summary>
    [Fact]
    public void ASixthBattleCostsPointsAndAPaidSearchThatFailsLeavesTheNextOneFree() => Playthrough.Run(game =>
    {
        game.Start();
        game.SignUp();
        for (var battle = 0; battle < DayBattles.DailyBattleNum; battle++)
            DayBattles.Use();
        GameSaveData.SetHavePoint(99);
        game.EnterLeague();
        game.ClickAll("対戦する", "100Pで対戦");
        game.WaitForText("ポイントが足りません");

        GameSaveData.SetHavePoint(100);
        BraskNetwork.Instance.debugError = true;
        // The clicks run in order: dismiss the refusal, ask for a battle again, pay the 100
        // points, close the error. debugError is already on, so the search fails after the
        // payment.
        game.ClickAll("DialogButton1", "対戦する", "100Pで対戦", "閉じる");
        BraskNetwork.Instance.debugError = false;
        // No click on "100Pで対戦" follows, since this search is the free one.
        game.Click("対戦する");
        game.WaitFor(SceneType.MAIN_GAME, seconds: 60);
        Assert.Equal((0, 0), (GameSaveData.GetHavePoint(), DayBattles.Left));

        // The battle is abandoned, which must not pay a win.
        game.GoTo(SceneType.TITLE);
        // A new day brings the count back to five, while the balance of 0 shows that the abandoned
        // battle paid nothing.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.EnterLeague();
        game.WaitForButton("対戦する");
        Assert.Equal((0, 5), (GameSaveData.GetHavePoint(), DayBattles.Left));
    });

    /// <summary>
    /// Away wins pay 50 each for up to 20 of them, so 25 give 1000, and three draws at 20 add 60,
    /// which makes 1060. The text still counts 28 opponents and the record 25 wins, since the limit
    /// is on the pay and not on the results. An own draw pays 70, which one video doubles to 140.
    /// </summary>
    [Fact]
    public void AwayBattlesPayForTwentyOfAKindAndAVideoDoublesAnOwnBattleOnce() => Playthrough.Run(game =>
    {
        game.Start();
        game.SignUp();
        game.ReportBattles(BATTLE_RESULT.WIN, 25);
        game.ReportBattles(BATTLE_RESULT.DRAW, 3);
        GameSaveData.SetHavePoint(0);
        game.EnterLeague();
        game.WaitForText("28人");
        Assert.Equal(20 * 50 + 3 * 20, GameSaveData.GetHavePoint());

        GameSaveData.SetHavePoint(0);
        game.ReturnFromBattle(result: 1);
        game.WaitForText("敗北");
        Assert.True(game.Shows("週の戦績</size> 25勝1敗"));
        game.Click("閉じる");

        // Back to zero, so that the 140 read below holds nothing from the loss before it.
        GameSaveData.SetHavePoint(0);
        game.ReturnFromBattle(result: 2);
        game.Click("動画を見てポイント2倍");
        game.WaitForText("140Point");
        game.Click("動画を見てポイント2倍");
        // A second payout would need time to arrive, so the balance is read after a long pause.
        game.Pass(30);
        Assert.Equal(140, GameSaveData.GetHavePoint());
    });

    /// <summary>
    /// The result codes are 0 for a win, 1 for a loss and 2 for a draw. The three share one layout
    /// check, made on areas measured after the dialog has had time to settle.
    /// </summary>
    [Theory]
    [InlineData(0, "勝利")]
    [InlineData(1, "敗北")]
    [InlineData(2, "引き分け")]
    public void ABattlesResultHidesTheHubsCardAndItsGuideStandsClearOfItsWordsAndButtons(int result, string verdict) =>
        Playthrough.Run(game =>
        {
            game.SignUp();
            game.ReturnFromBattle(result);
            game.WaitForText(verdict);
            game.WaitForButton("閉じる");
            game.Pass(1);

            var dialog = game.League.battleDialog;
            var panel = GuideClearance.AreaOf(dialog.battleForm.Panel.Get<GlintSlicedController>()!);
            var card = GuideClearance.AreaOf(game.League.onlineMain.myUser.Owner);
            // The panel hides the card when its edges lie on or beyond the card's on all four
            // sides. With one edge short, a strip of the card would show.
            Assert.True(panel.Min.X <= card.Min.X && panel.Min.Y <= card.Min.Y && panel.Max.X >= card.Max.X && panel.Max.Y >= card.Max.Y,
                $"the hub's card {card} shows beside the result {panel}");

            // The guide's area is compared with five parts of the dialog that the player reads or
            // presses, and a failure names the part that is covered.
            var guide = GuideClearance.AreaOf(CharacterManager.Instance.charaSprite.Owner);
            SceneObject[] kept =
                [dialog.verdict.Owner, dialog.battleResult.Owner, dialog.battleReward.Owner.Parent!, dialog.doublePointButton, game.FindButton("閉じる")!];
            Assert.All(kept, part => Assert.False(GuideClearance.Overlap(guide, GuideClearance.AreaOf(part)), $"the guide covers {part.Name}"));
            Assert.True(GuideClearance.Lowest >= Kit.Bottom, "the guide stands in the banner's strip");
        });

    [Fact]
    public void BackFromABattleTheHubWaitsBehindTheDialogAndTheResultComesWithTheFirstAnswer() =>
        Playthrough.Run(game =>
        {
            game.SignUp();
            game.EnterLeague();
            game.WaitForButton("対戦する");
            game.ReturnFromBattle(result: 0);
            // After a battle the hub starts with a request of kind TIME. Catching it while it is
            // open lets the next checks see the hub as it looks during the wait.
            game.WaitUntil(() => BraskNetwork.Instance.NetworkKind == NETWORK_KIND.TIME && BraskNetwork.Instance.accessFlg,
                "the check of the server");
            var start = Time.Elapsed;
            game.Pass(1);
            Assert.True(BraskNetwork.Instance.accessFlg);
            Assert.True(game.Shows("今日は、あと"));

            game.WaitForText("勝利！");
            // Below 2.5 the result would have come ahead of the answer, and above 4 it would have
            // waited for more than the first one. The count starts with the request already open.
            Assert.InRange(Time.Elapsed - start, 2.5f, 4);
            Assert.True(game.Shows("週の戦績</size> 1勝0敗"));
        });

    /// <summary>
    /// The second run is a new launch, so the team is not in memory as it is after a battle. The
    /// desk may be drawn during the wait, but the line with the battles left has to come after the
    /// login.
    /// </summary>
    [Fact]
    public void OnTheFirstVisitOfALaunchTheHubWaitsBehindTheDialogAndItsTeamComesWithTheLogin()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.Start();
            game.SignUp();
        });
        Playthrough.Run(folder, game =>
        {
            game.EnterLeague();
            game.WaitUntil(() => BraskNetwork.Instance.NetworkKind == NETWORK_KIND.TIME && BraskNetwork.Instance.accessFlg,
                "the check of the server");
            game.Pass(1);
            Assert.True(BraskNetwork.Instance.accessFlg);
            Assert.True(game.Shows("対戦する"), "the desk is bare behind the wait");
            Assert.False(game.Shows("今日は、あと"), "the team is shown before the store has told it");

            game.WaitForButton("対戦する");
            Assert.True(game.Shows("今日は、あと"));
        });
    }

    /// <summary>
    /// Follows tactics value 1 from the draft to the store. It must outlast the trip to the team
    /// list, which changes the school to number 2, and later an edit to the other choice that is
    /// withdrawn before saving.
    /// </summary>
    [Fact]
    public void TheDraftOutlastsTheChoiceOfATeamALaterEditReachesTheStoreAndAWithdrawnOneDoesNot() => Playthrough.Run(game =>
    {
        game.EnterLeague();
        game.ClickAll("Tactics", "ガンガン攻めよう！", "チーム選択");
        game.WaitFor(SceneType.SCHOOL_EDIT_SELECT);
        SchoolData.SetSelectSchoolNo(2, SchoolData.LatestChoice);
        game.EnterLeague();
        game.ClickAll("登録する", "出発する");
        game.WaitForButton("対戦する");
        Assert.Equal((2, 1), (LeagueRecord.EnteredSchoolNo, BraskNetwork.Instance.myData.tactics));

        game.ClickAll("プロフィール", "チーム編集");
        game.WaitFor(SceneType.SCHOOL_EDIT);
        game.ClickAll("HelpNext", "HelpNext", "戻る");
        game.WaitForButton("保存する");
        Assert.True(game.Shows(SchoolData.GetSchoolName(2)));

        // This changes the save alone; entering the league is what has to send the new name.
        SchoolData.SetSchoolName(2, "改名高校");
        game.EnterLeague();
        game.WaitForButton("対戦する");
        // A new login fills myData from the store, so the check reads the stored name and not a
        // local one.
        game.Ask((client, done) => client.CallLogin(done));
        Assert.Equal("改名高校", BraskNetwork.Instance.myData.schoolName);

        // Edits thrown away are gone from the page, and what is saved after them is what was there before.
        game.ClickAll("プロフィール", "Tactics", "慎重に対処！", "Delete", "取り消す", "OK");
        game.WaitForButton("保存する");
        Assert.True(game.Shows("ガンガン攻めよう！"));
        game.Click("保存する");
        game.WaitForButton("対戦する");
        game.Ask((client, done) => client.CallLogin(done));
        Assert.Equal(1, BraskNetwork.Instance.myData.tactics);
    });

    [Fact]
    public void TheFoundingYearShowsItsPencilOnlyWhileItCanBeChanged() => Playthrough.Run(game =>
    {
        game.EnterLeague();
        game.WaitForButton("登録する");
        Assert.True(Pencil().IsActive, "the year of a team still to sign up shows no pencil");

        game.ClickAll("登録する", "出発する");
        game.WaitForButton("対戦する");
        game.Click("プロフィール");
        game.WaitForButton("保存する");
        Assert.False(Pencil().IsActive, "the year of a team on tour, which is locked, shows its pencil");

        // A local function, so the pencil is looked up again at each check and not held from the
        // page as it was before the sign-up.
        SceneObject Pencil() => game.League.onlineProfile.profileUser.textfoundationDay.pencil!;
    });
}
