/*
 * Walks from the title through its pop-ups, the help and the event menu to a single-player match,
 * up to the choice of court, and then returns to the title for the two-player path and the team
 * editor. Each click relies on the screen that the one before opened, so steps can be moved only
 * in whole stretches between the visits to the title.
 */
using Dolvane.Game.Menus;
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
        album.ClickAndSnap("sound", "sound");
        album.ClickAndSnap("Option", "options");
        game.Click("閉じる");

        game.Click("イベント");
        // The click after page 6 finds no further page and ends the help, which is why the event
        // menu is awaited next.
        for (var page = 1; page <= 6; page++)
        {
            album.SnapSettled($"help-{page}");
            game.Click("HelpNext");
        }

        game.WaitFor(SceneType.EVENT_SELECT);
        album.SnapSettled("events");
        game.Click("戻る");
        album.ClickAndSnap("ひとりで遊ぶ", "match-length");
        album.ClickAndSnap("Strength", "strength");
        game.Click("決定");
        album.ClickAndSnap("3分", "teams");
        album.ClickAndSnap("Team0", "team-details");
        game.Click("閉じる");
        game.Click("Choose0");
        album.ClickAndSnap("決定", "teams-rival");
        album.ClickAndSnap("決定", "teams-decided");
        album.ClickAndSnap("コート選択", "courts-1");
        album.ClickAndSnap("right", "courts-2");

        game.GoTo(SceneType.TITLE);
        album.ClickAndSnap("ふたりで", "match-length-two-players");
        album.ClickAndSnap("3分", "teams-two-players");
        game.GoTo(SceneType.TITLE);
        // Marks a team as taking part in the tournament before the list is opened, so that the
        // list can show it.
        SchoolData.SetIsUseTournament(1, true);
        album.ClickAndSnap("チーム", "teams-to-edit");
        Scene_Help.Instance.ShowHelp(Scene_Help.HelpType.SCHOOL_EDIT_MODE);
        album.SnapSettled("help-editor-1");
        album.ClickAndSnap("HelpNext", "help-editor-2");
    }
}
