/*
 * Shows the shared building blocks of the interface on a sample page: effects, a form, text entry,
 * a pop-up, a series of messages and the notice of a failed save. DrawEffects works on album
 * sheets of its own, while the rest happens on one page that Draw attaches to the scene and Form
 * fills. The local Show and SnapSettled give the dialogs their common rhythm of opening, settling,
 * picture and closing. Each dialog is closed with Back before the next one opens.
 */
using Dolvane.Engine.Particles;
using Dolvane.Engine.Storage;
using Dolvane.Game.Data;
using Dolvane.Game.Save;

namespace Dolvane.Playtest.Gallery;

/// <summary>The message dialog, pop-ups, lists, text entry and the shared particle effects.</summary>
sealed class ToolkitChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        game.Start();
        DrawEffects(album);

        var page = Scene.Root.Attach(Kit.Screen("Samples", "チームをつくろう"), Display.Centre);
        (page.Sorting, page.SortOrder) = (Sorting.Group, Depth.Wait);
        Form(page);
        ToastManager.Instance.ShowToast("保存しました");
        game.Scroll(Display.Centre, -1);
        SnapSettled("form");

        // The click finds the field by the name that Form gave it. The text is four letters and an
        // emoji, which is 6 chars in a C# string and so within the field's limit of 8.
        game.Click("Name");
        game.Type("サッカー😀");
        SnapSettled("text-entry");
        game.Back();

        var popUp = PopUp.Build(page, "PopUp", (620, 640), "お知らせ");
        Kit.Label(popUp.Panel, (0, -90), TextStyle.Body, "大会は毎日ひらかれます");
        Kit.Sprite(popUp.Panel, (0, 90), Icons.Trophy, height: 220);
        var dialog = popUp.AddDialog();
        popUp.AddCloseButton(dialog.ClickCloseButton);
        dialog.Open();
        SnapSettled("pop-up");
        // The pop-up is closed here so that the messages below open over the bare page.
        game.Back();

        Show("question", new Message("このユニフォームにしますか？", new Choice(null), new Choice(null)));
        Show("notice", new Message("使用できない文字が\n入力されています\n(例:絵文字、特殊な記号等)"));
        Show("league-gone", new Message(LossNotice.LeagueGone));
        Show("league-team-lost", new Message(LossNotice.LeagueTeamLost));
        Show("takeover-id-lost", new Message(LossNotice.TakeoverIdLost));
        Show("league-team-unknown", new Message(LossNotice.LeagueTeamUnknown));
        Show("served-league-team-unknown", new Message(LossNotice.ServedLeagueTeamUnknown));
        Show("school-name-refused", new Message(Game.Backend.LeagueFileText.SchoolNameRefused));
        Show("team-refused", new Message(Game.Backend.LeagueFileText.TeamRefused));
        Show("kick-paid-at-start", new Message($"{Game.Minigame.MiniGameClock.KickPaid}1000pt 獲得しました"));
        // The longest names that a draw of five can give.
        string[] longest =
        [
            .. Enumerable.Range(1, ItemListManager.GetNum() - 1).Select(ItemListManager.GetName),
            .. Enumerable.Range(0, UniformListManager.GetNum()).Select(no => UniformListManager.GetData(no).Name),
            .. Enumerable.Range(0, FormationListManager.GetNum()).Select(FormationListManager.GetName),
        ];
        // The names of items, uniforms and formations compete together by their length in chars,
        // and the longest of them fill the message. The item numbers start at 1, so item 0 does
        // not take part.
        Show("draw-won-unseen", new Message(Game.Gacha.GachaDraw.WonUnseenText(
            longest.OrderByDescending(name => name.Length).Take(Game.Gacha.Scene_Gacha.FIVE))));
        Show("offer", new Message($"ポイントが足りません\n<color={Palette.Pink}>あと500ポイント\n必要です</color>", new("閉じる"), new("ガチャへ"))
        {
            Width = 630,
            Height = 380,
        });

        // Every save is refused, as a full disk would, and the game tells it by itself.
        game.Pass(1);
        var obstacle = Saves.OddEntries.RefuseSaves(GameSettings.Current.DataFolder);
        // One more point gives the game something to save while saves are refused; the wait then
        // expects the notice without any click asking for it.
        GameSaveData.SetHavePoint(GameSaveData.GetHavePoint() + 1);
        game.WaitForText(SaveNotice.NotSaved, seconds: 2);
        SnapSettled("save-failed");
        game.Back();
        obstacle.Delete();
        // The earlier save was refused, so the preferences are written again now that the obstacle
        // is gone.
        Prefs.Save();

        // The pause before opening gives the last dialog time to leave, and Back closes this one
        // after its picture, so the calls can follow each other in any order.
        void Show(string name, Message message)
        {
            game.Pass(1);
            DM.Instance.Open(message);
            SnapSettled(name);
            game.Back();
        }

        void SnapSettled(string name)
        {
            game.Pass(1.3f);
            album.Snap(name);
        }
    }

    static void Form(SceneObject page)
    {
        var paper = Kit.Notebook(page, (0, 60), (Kit.ContentWidth, 920)).Owner;
        TextField.Add(paper, (-80, 360), (460, 84), limit: 8, name: "Name").Text = "青葉台";
        TextField.Add(paper, (240, 360), (130, 84), limit: 2, KeyboardType.NumberPad).Text = "10";

        const int rowCount = 12, rowPitch = 100;
        var list = ScrollList.Vertical(paper, (-10, 30), (610, 500)).WithBar();
        // A row's centre lies half a pitch below its upper edge: row 0 is at -50 and row 11 at
        // -1150. Tags 84 high on a pitch of 100 leave gaps of 16.
        for (var row = 0; row < rowCount; row++)
            Kit.Tag(list.scrollObj, (0, -rowPitch * (row + 0.5f)), (590, 84), Palette.Teal, SchoolData.prefecturesList[row]);
        // The length is 12 * 100 = 1200 against a view 500 high, so there is something to scroll;
        // it has to grow with the rows or the last ones are out of reach.
        list.SetContentLength(rowCount * rowPitch);

        paper.Child("Number", (0, -330))
            .Add(new NumberSpriteManager { SIZE = 0.6f, mAnchorType = NumberSpriteManager.ANCHOR_TYPE.CENTER })
            .SetNumber("2026");
    }

    static void DrawEffects(Album album)
    {
        // The same effects are laid out afresh for each sheet and pictured at two ages, 0.12 and
        // 0.35 seconds, since a burst looks different as it spreads.
        foreach (var (name, seconds) in new[] { ("bursts-early", 0.12f), ("bursts-late", 0.35f) })
        {
            album.Sheet(name, afterSeconds: seconds, layOut: page =>
            {
                Fx.AddBurst(OnBoard(page), (0, 360)).Play();
                Fx.Add(page, Fx.SparkleBurst, (-150, -120)).Play();
                Fx.Add(page, Fx.Dust, (200, -160)).Play();
                Fx.Add(page, Fx.Confetti, (0, -600)).Play();
            });
        }

        album.Sheet("loops", afterSeconds: 2.5f, layOut: page =>
        {
            Fx.Add(OnBoard(page), Fx.Rays, (0, 200));
            Kit.Sprite(page, (0, 200), Icons.Trophy, height: 200);
            Fx.Add(page, Fx.Sparkles, (0, 200));
            Fx.Add(page, Fx.Flames, (-200, -450));
            Fx.Add(page, Fx.ConfettiRain, (0, Display.Height / 2));

            // The comet sits 140 to the side of its parent, so turning the parent carries it round
            // a circle of radius 140. At one turn a second, a trail of half a second covers half
            // the circle.
            var comet = page.Child("Orbit", (130, -380)).Child("Comet", (140, 0));
            comet.Add(new Trail { Width = 50, Seconds = 0.5f, Picture = Fx.Pictures["ribbon"], TailColor = Palette.Yellow });
            comet.Add(new Sprite(Icons.Ball) { Size = new Vector2(64) });
            comet.Parent!.RotateBy(z: 360).Over(1, Ease.Linear).Loop();
        });
    }

    /// <summary>
    /// Lays the board colour over the whole page and hands the same page back, so that the fill can
    /// stand inside the first effect's call and still come before every effect.
    /// </summary>
    static SceneObject OnBoard(SceneObject page)
    {
        Kit.Fill(page, default, Display.Size, Palette.Board);
        return page;
    }
}
