/*
 * Signs a player up and enters the league, then opens by direct calls the equipment screens,
 * dialogs, chart, results and overlay that play does not reach. Screens that belong to the league
 * are shown within it and photographed by Snap, while the free-standing ones are built on an empty
 * page by Sheet. Each picture is wrapped in its own Unreached block, which states why no player
 * gets there and ends with that picture.
 */
using Dolvane.Engine.Storage;
using Dolvane.Game.League;
using Dolvane.Game.Save;

namespace Dolvane.Playtest.Gallery;

/// <summary>The league's panels that no button leads to.</summary>
sealed class LeagueExtrasChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        game.Start();
        game.SignUp();
        game.Ask((client, done) => client.CallFindRival(done));
        game.EnterLeague();
        game.WaitForButton("対戦する");

        // Put into the save before the choice of equipment opens, so that there is a piece to
        // choose.
        GameSaveData.SetBatHaveNum(0, 1, color: GameSaveData.BAT_COLOR_TYPE.COLOR_1);
        game.League.ToSelect();
        game.Click("Slot0");
        game.League.onlineSelect.AnimationPower(120);
        game.League.onlineSelect.AnimationControl(0.6f);
        using (album.Unreached("no button of the league leads to the choice of equipment"))
            Snap("equipment");
        game.League.ToEdit();
        EquipmentLayout.BuildEdit(game.League.Owner).Show();
        game.Click("Slot5");
        using (album.Unreached("no screen of the league opens this editor"))
            Snap("equipment-edit");
        OnlineRankingDialog.Build(game.League.Owner).ShowInvoke();
        using (album.Unreached("no screen of the league opens this dialog"))
            Snap("ranking-dialog");

        // Sample figures for the chart: the second numbers add up to 30 + 18 + 12 + 9 + 6 = 75
        // against a total of 100, which leaves 25 outside the five entries.
        var ranking = new BraskNetwork.ReturnData.ProfileRanking
        {
            addressRankArray = [new(12, 30), new(26, 18), new(22, 12), new(0, 9), new(39, 6)],
            addressRankAll = 100,
        };
        using (album.Unreached("no screen of the league draws this chart"))
            Sheet("chart", 2, page => OnlineChart.Build(page, OnlineChart.CHART_TYPE.ADDRESS), chart => chart.Show(ranking));
        foreach (var (verdict, name) in new[] { "win", "loss" }.Index())
        {
            // Stored before the panel is built, because Build receives only the page and is not
            // told the result. The index is the verdict: 0 for a win, 1 for a loss.
            GameSaveData.SetNetworkResult(verdict);
            using (album.Unreached("no screen of the league shows this result"))
                Sheet($"result-{name}", 2.4f, OnlineResultManager.Build, result => result.Open());
        }
        using (album.Unreached("no screen of the league shows this overlay"))
            Sheet("overlay", 0.9f, OnlineUIManager.Build, ShowEverything);

        void Snap(string name)
        {
            game.Pass(1);
            album.Snap(name);
        }

        // Building and showing are kept apart: show waits for the start of a tween on the page, so
        // it does not run while the page is still being laid out. The tween's values are thrown
        // away, as only its start matters. The seconds go to the album, and they differ with the
        // panel shown.
        void Sheet<T>(string name, float seconds, Func<SceneObject, T> build, Action<T> show) => album.Sheet(name, page =>
        {
            var built = build(page);
            page.TweenValue(0, 1, _ => { }).OnStart(() => show(built));
        }, seconds);
    }

    static void ShowEverything(OnlineUIManager overlay)
    {
        // SetActivePlayerName takes no names, so they are written to the preferences before it is
        // called.
        Prefs.SetString(OnlineMain.PREF_MY_NAME, "青葉台高校");
        Prefs.SetString(OnlineMain.PREF_MY_ACHIEVE, "奇跡の司令塔");
        Prefs.SetString(OnlineMain.PREF_RIVAL_NAME, "桜川学園");
        Prefs.SetString(OnlineMain.PREF_RIVAL_ACHIEVE, "百戦錬磨のドリブラー");
        // Words, names and cut-ins are switched on together here, so that a single picture holds
        // the whole overlay.
        overlay.SetActivePlayerName(true);
        overlay.ShowWord(0);
        overlay.ShowWord(1);
        overlay.SetActiveTurnCutIn(true, 0);
        for (var round = 1; round <= 3; round++)
            overlay.ShowRoundCutIn();
    }
}
