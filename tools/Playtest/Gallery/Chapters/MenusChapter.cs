using Dolvane.Game.Menus;
using Dolvane.Engine.Storage;
using Dolvane.Game.Save;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Playtest.Gallery;

/// <summary>The title with its pop-ups, the help, the event menu and the three steps to a match.</summary>
sealed class MenusChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        game.Start();
        game.Pass(2);
        album.Film("title", count: 2, secondsApart: 1.6f);
        ClickAndSnap("sound", "sound");
        ClickAndSnap("Option", "options");
        game.Click("閉じる");

        game.Click("イベント");
        for (var page = 1; page <= 6; page++)
        {
            Snap($"help-{page}");
            game.Click("HelpNext");
        }

        game.WaitFor(SceneType.EVENT_SELECT);
        Snap("events");
        game.Click("戻る");
        ClickAndSnap("ひとりで遊ぶ", "match-length");
        ClickAndSnap("Strength", "strength");
        game.Click("決定");
        ClickAndSnap("3分", "teams");
        ClickAndSnap("Team0", "team-details");
        game.Click("閉じる");
        game.Click("Choose0");
        ClickAndSnap("決定", "teams-rival");
        ClickAndSnap("決定", "teams-decided");
        ClickAndSnap("コート選択", "courts-1");
        ClickAndSnap("right", "courts-2");

        game.GoTo(SceneType.TITLE);
        ClickAndSnap("ふたりで", "match-length-two-players");
        game.Click("戻る");
        SchoolData.SetIsUseTournament(1, true);
        ClickAndSnap("チーム", "teams-to-edit");
        Scene_Help.Instance.ShowHelp(Scene_Help.HelpType.SCHOOL_EDIT_MODE);
        Snap("help-editor-1");
        ClickAndSnap("HelpNext", "help-editor-2");

        void ClickAndSnap(string button, string name)
        {
            game.Click(button);
            Snap(name);
        }

        void Snap(string name)
        {
            game.WaitUntil(() => !game.IsSwitching, "the fade");
            game.Pass(1);
            album.Snap(name);
        }
    }
}
