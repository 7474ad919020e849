/*
 * Plays one account through the league in a single run: sign-up, profile, a search and a refused
 * battle, rewards, ranking, the three results, the paid extra battle, a change of week and the
 * server's notices. The steps build on each other through the save, the clock and the server's
 * records, so moving one can change what later screens show. Nearly all pictures go through the
 * local functions at the end, which use a button's appearance as the sign that its panel is ready.
 */
using Dolvane.Game.League;
using Dolvane.Game.Save;
using Dolvane.Online.Store;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Playtest.Gallery;

/// <summary>A league player's first week, from signing up to its rewards, and what the server may have to say.</summary>
sealed class LeagueChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        game.GoTo(SceneType.ONLINE_BATTLE);
        game.ReadLeagueHelp(page => album.Snap($"help-profile-{page}"));
        Snap("sign-up", "登録する");
        Visit("Address", "prefecture-picker");
        Visit("Tactics", "tactics-picker");
        game.Click("登録する");
        Snap("confirmation", "出発する", andClick: true);

        game.ReadLeagueHelp(page => album.Snap($"help-hub-{page}"));
        Snap("hub", "プロフィール", andClick: true);
        Snap("profile", "保存する");
        Visit("Achieve1", "title-picker");
        Visit("Locked", "locked");
        game.Click("Delete");
        Snap("withdraw", "取り消す", andClick: true);
        Snap("withdrawn", "OK", andClick: true);
        game.Click("戻る");
        game.Click("対戦する");
        game.Pass(2);
        album.Snap("search");
        game.WaitUntil(() => game.League.onlineMain.japan.productionEnd, "the cursor");
        album.Film("versus", count: 6, secondsApart: 1.85f);

        // A battle that the league refuses once it has been played says why, and pays nothing for it.
        game.WaitFor(SceneType.MAIN_GAME);
        // The allowance has to be gone before the win is reported, because the refusal is meant to
        // come at the end of a battle already played.
        game.UseUpTheDaysBattles();
        game.EndLeagueBattleWon();
        Snap("battle-refused", "閉じる", andClick: true);
        game.WaitFor(SceneType.ONLINE_BATTLE);
        // Lifts the block staged above, so that it does not weigh on the battles reported next.
        game.ForgetTheDaysBattles();
        game.GoTo(SceneType.EVENT_SELECT);
        game.ReportBattles(BraskNetwork.BATTLE_RESULT.WIN, 22);
        // Going by way of the title makes the league scene load anew, so that it has the wins
        // reported in the meantime to tell of.
        game.GoTo(SceneType.TITLE);
        game.GoTo(SceneType.ONLINE_BATTLE);
        Snap("away-results", "閉じる", andClick: true);
        Snap("win-reward", "受け取る", andClick: true);
        Visit("勝利報酬", "win-rewards");

        // Filled before the ranking is opened, so that the list has entries to show and one to
        // click.
        game.FillRanking();
        game.Click("ランキング");
        game.ReadLeagueHelp(page => album.Snap($"help-ranking-{page}"));
        Snap("ranking", "得点率");
        game.Click(SchoolData.GetSchoolName(0));
        Snap("ranking-entry", "チーム詳細", andClick: true);
        Snap("ranking-team", "閉じる", andClick: true);
        game.Click("閉じる");
        game.Click("報酬");
        Snap("ranking-rewards", "次へ", andClick: true);

        // Spends a full day's battles on the player's side, so that the next request to play leads
        // to the offer of an extra battle.
        for (var i = 0; i < DayBattles.DailyBattleNum; i++)
            DayBattles.Use();
        // The place in the array is the result code passed on: 0 for a win, 1 for a loss and 2 for
        // a draw.
        foreach (var (result, name) in new[] { "win", "loss", "draw" }.Index())
        {
            game.ReturnFromBattle(result);
            if (result == 0)
            {
                game.Pass(1.2f);
                album.Snap("back-from-battle");
            }
            Snap(name, "閉じる");
        }
        game.Click("閉じる");
        game.Click("対戦する");
        Snap("extra-battle", "やめる");

        // A paid search that the store refuses says why, and costs nothing.
        GameSaveData.SetHavePoint(Math.Max(GameSaveData.GetHavePoint(), OnlinePointDialog.Price));
        game.UseUpTheDaysBattles();
        game.Click("100Pで対戦");
        Snap("battles-used-up", "閉じる", andClick: true);

        // Seven days reach the following week whatever day the run starts on, and the league has
        // to be entered again to notice.
        game.Clock.Advance(TimeSpan.FromDays(7));
        game.EnterLeague();
        game.WaitForButton("OK");
        Snap("week-change", "OK", andClick: true);
        Snap("ranking-reward", "受け取る");

        Notice("notice", "OK", () => game.Announce(ServiceStatus.Info, "今週末は全国遠征が大にぎわい！\nみなさんの挑戦をお待ちしています。"));
        Notice("stop", "タイトルへ", () => game.Announce(ServiceStatus.Stop, "ただいまメンテナンス中です。\n15時ごろに再開します。"));
        // One above the running version is what calls for the update, as the status itself is
        // Normal.
        Notice("update", "ストアへ", () => game.Announce(ServiceStatus.Normal, "", ServerRow.CurrentVersion + 1));
        // Kept last, since nothing here switches the error off again.
        Notice("failure", "閉じる", () => BraskNetwork.Instance.debugError = true);

        // Waits for the button before the picture, so a panel that opens late is not missed.
        // Without andClick the panel stays open, and the caller has to deal with it.
        void Snap(string name, string button, bool andClick = false)
        {
            game.WaitForButton(button);
            album.Snap(name);
            if (andClick)
                game.Click(button);
        }

        void Visit(string button, string name)
        {
            game.Click(button);
            Snap(name, "閉じる", andClick: true);
        }

        // The cause must be in place before the league is entered, for the entry is what brings
        // the message up. The panel is left open, and the next notice enters the league afresh.
        void Notice(string name, string button, Action cause)
        {
            cause();
            game.EnterLeague();
            Snap(name, button);
        }
    }
}
