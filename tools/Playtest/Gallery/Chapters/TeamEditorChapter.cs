/*
 * Goes through the team editor and its screens in one sitting, then through the item screen for
 * two players and the pickers of balls and bats. Draw first grants what the screens are to show,
 * then clicks from screen to screen, returning to the editor each time. State that changes a
 * screen's look, such as the tournament lock or the game mode, is set just before that screen is
 * opened. LayOutBats serves the last part, drawing the bats of one colour on a sheet.
 */
using Dolvane.Engine.Storage;
using Dolvane.Game.Data;
using Dolvane.Game.Menus;
using Dolvane.Game.Save;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Playtest.Gallery;

/// <summary>The team editor, the five screens behind it, and the pickers that nothing opens.</summary>
sealed class TeamEditorChapter : GalleryChapter
{
    /// <summary>The pickers open more quickly than other screens.</summary>
    const float Settle = 0.9f;

    public override void Draw(GameDriver game, Album album)
    {
        game.Start();
        // Things are granted before they are used: uniform 5 is added and then worn, and the loop
        // below adds each item before a player gets it, so (0, 9) puts item 9 on player 0.
        GameSaveData.AddUniformHaveNum(5, 1);
        SchoolData.SetUniformNo(1, 5);
        GameSaveData.AddTeamStatusPoint(9);
        foreach (var (player, item) in new[] { (0, 9), (1, 2), (3, 13) })
        {
            GameSaveData.AddItemHaveNum(item, 1);
            SchoolData.SetCharacterItemNo(0, player, item);
        }

        game.OpenEditor();
        album.SnapSettled("editor-hint", Settle);
        album.ClickAndSnap("Position1", "editor", Settle);
        album.ClickAndSnap("SchoolType", "school-types", Settle);
        game.Click("Type学園");
        album.ClickAndSnap("ステータス", "status", Settle);
        game.Click("決定");
        game.Click("ポジション");
        album.ClickAndSnap("Slot2", "positions", Settle);
        game.Click("決定");
        album.ClickAndSnap("フォーメーション", "formations", Settle);
        game.Click("戻る");
        album.ClickAndSnap("ユニフォーム", "uniforms", Settle);
        // The pick selects entry 66 for the first picture, and the further click on the same entry
        // opens its unlock route.
        game.PickEntry(66);
        album.SnapSettled("uniforms-rewards", Settle);
        album.ClickAndSnap("Entry66", "unlock-route", Settle);
        game.Click("閉じる");
        game.Click("戻る");
        game.Click("Item3");
        album.SnapSettled("items", Settle);
        game.PickEntry(8);
        album.SnapSettled("items-turning", 2.8f);
        // The flag is set while the item list is still open, so that the editor is already locked
        // when the click leads back to it.
        SchoolData.SetIsUseTournament(0, true);
        album.ClickAndSnap("戻る", "editor-locked", Settle);

        // The save is refused, as a full disk would refuse it.
        var obstacle = Saves.OddEntries.RefuseSaves(GameSettings.Current.DataFolder);
        game.Click("保存");
        game.WaitForText(Scene_SchoolEdit.NotSaved, seconds: 2);
        album.SnapSettled("save-refused", Settle);
        game.Click(Scene_SchoolEdit.Later);
        // Saving works again only once the obstacle is gone, so it is removed before the chapter
        // goes on.
        obstacle.Delete();
        album.ClickAndSnap("Help", "help", Settle);

        (GameSaveData.isEditSchoolData, GameSaveData.selectMainGameMode) = (false, GameSaveData.MainGameMode.MULTI);
        // MULTI was set before this move, so the item screen reached through the time selection is
        // the one for two players.
        game.GoTo(SceneType.MATCH_TIME_SELECT);
        game.GoTo(SceneType.ITEM_SELECT);
        game.PickEntry(2);
        album.ClickAndSnap("決定", "items-two-players", Settle);

        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.SINGLE;
        using (album.Unreached("no screen of the game opens the pickers of balls and bats"))
        {
            var balls = game.ShowInstead(EquipmentLayouts.BuildBallSelect());
            album.SnapSettled("balls", Settle);
            // The ball picker is switched off before the bats are shown, so that it neither covers
            // them nor answers their clicks.
            balls.SetActive(false);
            // The bats are added before the picker is built, so that it finds them owned, among
            // them bat 29, which is picked for the last picture.
            GameSaveData.AddBatHaveNum(1, 1, color: GameSaveData.BAT_COLOR_TYPE.COLOR_1);
            foreach (var no in new[] { 2, 4, 29 })
                GameSaveData.AddBatHaveNum(no, 1);
            game.ShowInstead(EquipmentLayouts.BuildBatSelect());
            album.SnapSettled("bats-help", Settle);
            album.ClickAndSnap("閉じる", "bats", Settle);
            game.PickEntry(29);
            album.SnapSettled("bats-rare", Settle);
        }
        using (album.Unreached("every bat in one colour, laid out only for review"))
        {
            // The enum's last value is left out, and the sheets count from one: the colour with
            // value 0 gives bat-catalogue-1.
            foreach (var color in Enum.GetValues<GameSaveData.BAT_COLOR_TYPE>().SkipLast(1))
                album.Sheet($"bat-catalogue-{(int)color + 1}", page => LayOutBats(page, color));
        }

        static void LayOutBats(SceneObject page, GameSaveData.BAT_COLOR_TYPE color)
        {
            const int columns = 5;
            Kit.Plate(page, (0, 0), (730, 1300));
            foreach (var (place, no) in BatListManager.GetSelectBatOrder().Index())
            {
                // A bat with a single colour appears on the COLOR_0 sheet only. Its place stays
                // empty on the others, because place counts skipped bats too, and so every bat
                // keeps the same cell on each sheet.
                if (BatListManager.CheckSingleColorBatNo(no) && color != GameSaveData.BAT_COLOR_TYPE.COLOR_0)
                    continue;

                // Five columns are centred on the page: place 7 is column 2 of row 1, which gives
                // x = 0 and y = 560 - 180 = 380.
                var cell = page.Child("Cell", (142 * (place % columns - 2), 560 - 180 * (place / columns)));
                BatSelectManager.Place(cell, no, 56).ChangeColor(color);
                Kit.Label(cell, (0, -78), TextStyle.Caption.Sized(22), BatListManager.GetBatData(no).name, maxWidth: 138);
            }
        }
    }
}
