using Dolvane.Game.Backend;
using Dolvane.Game.Monetize;
using Dolvane.Game.Save;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Playtest.Gallery;

/// <summary>Everything that shows with ads switched on, the promotion pages and the screenshot's preview.</summary>
sealed class AdsChapter : GalleryChapter
{
    public override PlayOptions Options => new() { Ads = true };

    public override void Draw(GameDriver game, Album album)
    {
        game.Launch();
        album.Snap("wait-dialog");
        game.ClearTitle();
        // A link whose page the settings leave empty, such as the store's.
        Links.Open(GameSettings.Current.StorePageUrl);
        game.Pass(0.6f);
        album.Snap("link-not-ready");
        game.Click("閉じる");
        game.Pass(0.6f);
        DrawPromotion(game, album);
        DrawNetworkAds(game, album);
        album.Sheet("apps", page =>
        {
            foreach (var (no, app) in Enum.GetValues<HouseAdManager.HouseAdType>()[..^1].Index())
                Kit.Sprite(page, (no % 5 * 140 - 280, 560 - no / 5 * 150), HouseAdManager.GetAppData(app).iconTex);
            ShareLayout.AddButtons(page, (0, -520), () => { }, () => { });
        });
    }

    static void DrawPromotion(GameDriver game, Album album)
    {
        game.GoTo(SceneType.SCHOOL_SERIES);
        album.Film("series", count: 2, secondsApart: 2);
        ScreenShotManager.Instance.Capture();
        ScreenShotManager.Instance.ShowScreenShot(true);
        game.Pass(2.6f);
        album.Snap("screenshot");
        game.Click("閉じる");
        MirloCollaboDialog.Build(SceneManager.Instance.Owner);
        game.Pass(0.6f);
        album.Snap("collaboration");
        game.Click("閉じる");
        game.Pass(0.6f);
    }

    static void DrawNetworkAds(GameDriver game, Album album)
    {
        var ads = AdManager.Instance;
        game.GoTo(SceneType.AREA_SELECT);
        ads.ShowTextPopUp();
        album.Snap("text-pop-up");
        game.CloseFullScreenAd();
        ads.Mediation.Interstitial.Show();
        album.Snap("interstitial");
        game.CloseFullScreenAd();
        ads.Dunnet.Show(ads.Ids.DUNNET_ZONE_ID);
        game.Pass(1);
        album.Snap("skippable-video");
        game.Click("スキップ");

        // Nothing in play opens these two panels: a slot is filled with a house ad only while its panel already shows,
        // and otherwise takes the network's rectangle. The card stands where it would, over the wait dialog.
        var wait = game.Find<OnlineAccessDialog>();
        ads.WaitPanel.Show(true, openLayer: false);
        wait.Show(find: false);
        ads.BottomPanel.Show(true, openLayer: false);
        ads.ShowNativeAd(2);
        game.Pass(0.5f);
        album.Snap("native-slots");
        wait.Hide();
        ads.ShowNativeAd(2, false);

        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.MULTI;
        game.Click("試合開始");
        game.Pass(3);
        album.Snap("loading");
    }
}
