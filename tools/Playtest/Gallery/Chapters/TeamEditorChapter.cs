using Dolvane.Game.Menus;
using Dolvane.Game.Save;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Playtest.Gallery;

/// <summary>The team editor, the five screens behind it, and the pickers that nothing opens.</summary>
sealed class TeamEditorChapter : GalleryChapter
{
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
        ClickAndSnap("Position1", "editor");
        ClickAndSnap("SchoolType", "school-types");
        game.Click("Type学園");
        ClickAndSnap("ステータス", "status");
        game.Click("決定");
        game.Click("ポジション");
        ClickAndSnap("Slot2", "positions");
        game.Click("決定");
        ClickAndSnap("フォーメーション", "formations");
        game.Click("戻る");
        ClickAndSnap("ユニフォーム", "uniforms");
        game.PickEntry(66);
        Snap("uniforms-rewards");
        ClickAndSnap("Entry66", "unlock-route");
        game.Click("閉じる");
        game.Click("戻る");
        game.Click("Item3");
        Snap("items");
        game.PickEntry(8);
        Snap("items-turning", seconds: 2.8f);
        SchoolData.SetIsUseTournament(0, true);
        ClickAndSnap("戻る", "editor-locked");
        ClickAndSnap("Help", "help");

        (GameSaveData.isEditSchoolData, GameSaveData.selectMainGameMode) = (false, GameSaveData.MainGameMode.MULTI);
        game.GoTo(SceneType.MATCH_TIME_SELECT);
        game.GoTo(SceneType.ITEM_SELECT);
        game.PickEntry(2);
        ClickAndSnap("決定", "items-two-players");

        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.SINGLE;
        var balls = game.ShowInstead(EquipmentLayouts.BuildBallSelect());
        Snap("balls");
        balls.SetActive(false);
        GameSaveData.AddBatHaveNum(1, 1, color: GameSaveData.BAT_COLOR_TYPE.COLOR_1);
        game.ShowInstead(EquipmentLayouts.BuildBatSelect());
        ClickAndSnap("閉じる", "bats");

        void ClickAndSnap(string button, string name)
        {
            game.Click(button);
            Snap(name);
        }

        void Snap(string name, float seconds = 0.9f)
        {
            game.WaitUntil(() => !game.IsSwitching, "the fade");
            game.Pass(seconds);
            album.Snap(name);
        }
    }
}
