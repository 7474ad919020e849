/*
 * Tests the house advertisements: the app table, the recommendation steered by server data, the
 * quit dialog's poster, the invitation and review prompts, and the promotion pages. Clicks on
 * advertisements are checked through game.OpenedLinks, which records addresses in the order they
 * were opened. Rewards are checked against the 2000 points a new player starts with.
 */
using Dolvane.Game.Monetize;
using static Dolvane.Game.Monetize.HouseAdManager;

namespace Dolvane.Tests.Game.Monetize;

public class HouseAdTests
{
    [Fact]
    public void EveryEntryHasItsOwnLinkAndCanBeDrawn() => Playthrough.Run(game =>
    {
        var apps = Enumerable.Range(0, (int)HouseAdType.MAX).Select(no => GetAppData((HouseAdType)no)).ToArray();
        // Distinct drops below 33 as soon as two entries share an address, which catches a row
        // copied without changing its link.
        Assert.Equal(33, apps.Select(app => app.GetUrl()).Distinct().Count());
        Assert.Equal(33, apps.Select(app => app.GetUrliOS()).Distinct().Count());
        Assert.All(apps, app => Assert.Matches(@"^https://example\.com/ios/id\d{10}$", app.GetUrliOS()));
        // Drawing at 8 by 8 is enough to make a broken picture fail. The bitmap is disposed
        // because nothing looks at it.
        foreach (var picture in apps.SelectMany(app => new[] { app.iconTex, app.nativeAdTex }))
            Rasteriser.Draw(picture, 8, 8).Dispose();
    });

    [Fact]
    public void TheServersListsAndNumbersSteerTheRecommendation() => Playthrough.Run(game =>
    {
        (string Icons, string Posters, int App, int Panel, int ShownApp, int ShownPanel)[] cases =
        [
            (",3,", ",8,", -1, -1, 3, 8),
            (",3,", ",8,", 4, 14, 3, 14),
            (",3,4,", ",8,", 4, 99, 4, 8),
            (",3,", ",9,", -2, -1, 9, 9),
            (",22,", ",2,", 99, -1, Undecided, Undecided),
        ];
        game.Start();
        var ads = HouseAdManager.Instance;
        var sprite = new SceneObject("Sprite").Add(new Sprite(Picture.Blank));
        // In the rows, app number 4 gives way to 3 while the icon list lacks it and is used once
        // the list is ",3,4,". Panel number 14 is shown though the posters list 8, but 99 falls
        // back to 8. With -2 the icon takes the poster's 9 instead of its own 3. The last row
        // leaves both Undecided, and the panel stays closed although it is told to show.
        foreach (var each in cases)
        {
            (ads.ShowAppData, ads.ShowNativeData, ads.showRecommendAppNo, ads.showRecommendNativeNo, _, _) = each;
            // The two numbers are input and output at once: this call and the next replace the
            // server's values with the choice made, so every row has to set them afresh.
            ads.UpdateRecommendApp(sprite, sprite);
            ads.ShowRecommendNative(true);
            Assert.Equal((each.ShownApp, each.ShownPanel), (ads.showRecommendAppNo, ads.showRecommendNativeNo));
            Assert.Equal(each.ShownPanel != Undecided, ads.IsShowNative());
        }

        ads.ShowAppData = ",32,40,";
        Assert.True(ads.CheckShowAppAd(0) && !ads.CheckShowAppAd(32));
    });

    [Fact]
    public void TheBackKeyTogglesTheQuitDialogWhichOpensEvenWithoutAnAd() => Playthrough.Run(game =>
    {
        game.Start();
        HouseAdManager.Instance.ShowNativeData = ",8,";
        game.Back();
        game.Click("Poster");
        Assert.Equal([new Uri("https://example.com/apps/fire_dodge")], game.OpenedLinks);
        // Following the poster's link leaves the dialog open, so this second Back is what closes
        // it.
        game.Back();
        Assert.False(game.Shows("終了しますか"));

        game.Pass(0.2f);
        // This list yields no poster, as in the last recommendation row, yet the dialog must open
        // and let the player quit.
        HouseAdManager.Instance.ShowNativeData = ",2,";
        game.Back();
        Assert.Null(game.FindButton("Poster"));
        game.Click("終了する");
        Assert.True(game.Runtime.IsQuitRequested);
    });

    [Fact]
    public void SuccessesBringTheInvitationAndTheReviewPromptUntilEachIsAccepted() => Playthrough.Run(game =>
    {
        game.Start();
        GameSettings.Current = GameSettings.Current with { StorePageUrl = "https://example.com/store" };
        var prompts = new List<string>();
        // Most chances open nothing. Invitations come at 3 and 10 and reviews at 4, 7 and 14; the
        // early ones are declined and those from 10 on accepted, after which chances up to 32 must
        // stay silent.
        for (var chance = 1; chance <= 32; chance++)
        {
            ReviewDialog.Show();
            if (!ReviewDialog.IsOpen())
                continue;

            var isInvitation = HouseAdManager.Instance.IsShowNative();
            prompts.Add($"{chance} {(isInvitation ? "invitation" : "review")}");
            if (isInvitation && chance >= 10)
                AcceptTwice(game);
            game.Click(isInvitation ? "CloseRecommendation" : chance < 10 ? "あとで" : "今すぐ評価");
            game.Pass(0.6f);
        }

        Assert.Equal(["3 invitation", "4 review", "7 review", "10 invitation", "14 review"], prompts);
        Assert.Equal(["/channel", "/channel", "/store"], game.OpenedLinks.Select(link => link.AbsolutePath));
        // The channel was opened twice but rewarded once: 2000 + 1000.
        Assert.Equal(3000, GameSaveData.GetHavePoint());
    });

    [Fact]
    public void ThePromotionPagesOpenTheirLinks() => Playthrough.Run(game =>
    {
        game.GoTo(SceneManager.SceneType.SCHOOL_SERIES);
        game.Click("ぴったり10秒");
        game.Pass(0.6f);
        MirloCollaboDialog.Build(SceneManager.Instance.Owner);
        game.Click("あつあつドッジ");
        game.Click("Channel");
        // The first Back closes the dialog built above and the second leaves the scene; the pause
        // lets the closing finish in between.
        game.Back();
        game.Pass(0.6f);
        game.Back();
        game.WaitFor(SceneManager.SceneType.TITLE);
        Assert.Equal(["/apps/stopwatch", "/apps/fire_dodge", "/channel"], game.OpenedLinks.Select(link => link.AbsolutePath));
        Assert.Equal(3000, GameSaveData.GetHavePoint());
    });

    /// <summary>
    /// Opens the channel by the button and again by the poster. The second visit must not start the
    /// points animation, since the reward was already given. The recommendation stays open for the
    /// caller to close.
    /// </summary>
    static void AcceptTwice(GameDriver game)
    {
        game.Click("見てみる");
        game.Pass(0.5f);
        game.Click("Poster");
        Assert.False(PointGetProduction.Instance.IsPlaying);
    }
}
