/*
 * Walks through the login bonus, the prompts, the ways to points and the panel before a match,
 * taking pictures on the way. Draw runs its helpers in order on one game: DrawLoginBonus launches
 * it and leaves it at the title, DrawPrompts works from there, and DrawGetPoints moves on to
 * RANDOM_MATCH. Each dialog is closed before the next step, which needs its own buttons within
 * reach.
 */
using Dolvane.Engine.Storage;
using Dolvane.Game.Menus;
using Dolvane.Game.Monetize;
using Dolvane.Game.Save;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Playtest.Gallery;

/// <summary>The login bonus, the ways to points, the prompts, and the panel before a match as it is without ads.</summary>
sealed class PointsChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        DrawLoginBonus(game, album);
        DrawPrompts(game, album);
        DrawGetPoints(game, album);

        game.GoTo(SceneType.AREA_SELECT);
        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.SINGLE;
        game.Click("試合開始");
        game.Pass(2);
        album.Snap("loading");
        game.Pass(6);
        album.Snap("loading-ready");
    }

    static void DrawLoginBonus(GameDriver game, Album album)
    {
        // The saved state has to be ready before the launch, which reads it: the last login lies
        // one day before the usual time, with a count of 6 behind it.
        Prefs.SetFlag(Scene_Title.PREF_FIRST_START_UP, true);
        LoginCalendar.SetDate(PlayOptions.UsualTime.AddDays(-1).DateTime);
        Prefs.SetInt(LoginCalendar.DEFINE_ROGIN_COUNT, 6);
        game.Launch();
        game.WaitForText("ログインボーナス");
        game.Pass(1);
        album.Snap("login-calendar");
        game.Pass(0.85f);
        album.Snap("login-stamp");
        game.Pass(2);
        album.Snap("login-bonus");
        game.Click(LoginBonusLayout.VideoButton);
        game.Pass(1.2f);
        album.Snap("video");
        game.Pass(2);
        album.Snap("login-doubled");
        game.Click("BonusFade");
        game.Pass(0.5f);
        game.ClearTitle();
        game.Pass(2);
        album.Snap("title");
    }

    static void DrawPrompts(GameDriver game, Album album)
    {
        HouseAdManager.Instance.ShowRecommendNative(true);
        album.Snap("recommendation");
        game.Click("CloseRecommendation");
        game.Back();
        album.Snap("quit");
        game.Click("キャンセル");
        // The check is asked again after each step of the game, and its first true answer is the
        // sign that the prompt can be photographed.
        while (!HouseAdManager.Instance.CheckShowLineFriendRegister())
            game.Step();
        album.Snap("channel");
        game.Click("CloseRecommendation");
        ReviewDialog.ShowDialog();
        game.Pass(0.6f);
        album.Snap("review");
        game.Click("あとで");
        game.Pass(0.6f);
    }

    static void DrawGetPoints(GameDriver game, Album album)
    {
        game.GoTo(SceneType.RANDOM_MATCH);
        album.Snap("balance");
        game.Click("GetPoints");
        game.Pass(0.6f);
        album.Snap("get-points-cooling");
        game.Click("Offerwall");
        game.Click("Offer_lunch");
        album.Snap("offerwall");
        // The minute passes while the offer is still open, so that its points are due on the
        // return; the wait below then catches their production as it starts.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Click("戻る");
        game.WaitUntil(() => PointGetProduction.Instance.IsPlaying, "the offer's points");
        game.Pass(1.4f);
        album.Snap("points-gained");
        game.Pass(2);
        album.Snap("get-points");
        game.Click("閉じる");
        game.Pass(0.6f);
    }
}
