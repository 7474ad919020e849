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
        GameSaveData.AddUniformHaveNum(5, 1);
        SchoolData.SetUniformNo(1, 5);
        GameSaveData.AddTeamStatusPoint(9);
        foreach (var (player, item) in new[] { (0, 9), (1, 2), (3, 13) })
        {
            GameSaveData.AddItemHaveNum(item, 1);
            SchoolData.SetCharacterItemNo(0, player, item);
        }

        game.OpenEditor();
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
        game.PickEntry(66);
        album.SnapSettled("uniforms-rewards", Settle);
        album.ClickAndSnap("Entry66", "unlock-route", Settle);
        game.Click("閉じる");
        game.Click("戻る");
        game.Click("Item3");
        album.SnapSettled("items", Settle);
        game.PickEntry(8);
        album.SnapSettled("items-turning", 2.8f);
        SchoolData.SetIsUseTournament(0, true);
        album.ClickAndSnap("戻る", "editor-locked", Settle);
        album.ClickAndSnap("Help", "help", Settle);

        (GameSaveData.isEditSchoolData, GameSaveData.selectMainGameMode) = (false, GameSaveData.MainGameMode.MULTI);
        game.GoTo(SceneType.MATCH_TIME_SELECT);
        game.GoTo(SceneType.ITEM_SELECT);
        game.PickEntry(2);
        album.ClickAndSnap("決定", "items-two-players", Settle);

        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.SINGLE;
        var balls = game.ShowInstead(EquipmentLayouts.BuildBallSelect());
        album.SnapSettled("balls", Settle);
        balls.SetActive(false);
        GameSaveData.AddBatHaveNum(1, 1, color: GameSaveData.BAT_COLOR_TYPE.COLOR_1);
        game.ShowInstead(EquipmentLayouts.BuildBatSelect());
        album.ClickAndSnap("閉じる", "bats", Settle);
    }
}
