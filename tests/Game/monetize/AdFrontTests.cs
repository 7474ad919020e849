/*
 * Checks how AdManager places advertising around play: the loading panel before a match, the
 * interstitial between scenes, the scrolling text of the bottom panel, and the choice of video
 * network. The tests drive the real screens with ads on or off through PlayOptions, then read the
 * state of AdManager.Instance and its networks. Several depend on the order of steps, because
 * counters, kept key presses and the last initialisation carry over within a run.
 */
using Dolvane.Game.Menus;
using Dolvane.Game.Monetize;
using static Dolvane.Game.App.SceneManager.SceneType;

namespace Dolvane.Tests.Game.Monetize;

public class AdFrontTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRoadToAMatchLeadsThroughTheLoadingPanel(bool ads) => Playthrough.Run(new PlayOptions { Ads = ads }, game =>
    {
        Prefs.SetFlag(Scene_Title.PREF_FIRST_START_UP, true);
        game.Launch();
        game.ClearTitle();
        var front = AdManager.Instance;
        Assert.Equal(ads, front.Mediation.IsBannerShown);
        game.Click("ひとりで遊ぶ");
        game.Pass(1);
        game.Back();
        // These buttons lie on successive screens, so their order matters. 決定 comes twice because
        // it confirms two separate choices.
        foreach (var button in new[] { "3分", "Choose0", "決定", "おまかせ", "決定", "コート選択", "試合開始" })
            game.Click(button);

        // Well into the loading panel, Back must have no effect and no button may be offered yet.
        // The banner is hidden here even with ads on, when the rectangle takes the screen instead.
        game.Pass(4.5f);
        game.Back();
        Assert.Empty(game.Buttons);
        Assert.Equal((ads, false), (front.Spots.IsRectangleShown, front.Mediation.IsBannerShown));

        // A key pressed while the gauge fills is kept, and said to be; the match then starts once, when it is full.
        var panel = game.Find<LoadingPanel>();
        if (ads)
        {
            game.Press(Key.Enter);
            Assert.False(game.IsSwitching);
            Assert.True(panel.IsStartKept && game.Shows(LoadingPanelLayout.KeptLine));
            // A second key on top of the kept one must not start the match twice; the Enter after
            // the click in the other branch tests the same.
            game.Press(Key.Space);
        }
        else
        {
            game.WaitUntil(() => panel.IsReady, "the panel to be ready");
            game.Click(LoadingPanelLayout.StartButton);
            game.Press(Key.Enter);
        }
        game.WaitFor(MAIN_GAME);
        // The kept start has to be cleared once used. The panel's advertising goes with it, and
        // the banner returns if ads are on.
        Assert.False(panel.IsStartKept);
        Assert.False(front.IsShowNativeAd(0) || front.Spots.IsRectangleShown);
        Assert.Equal(ads, front.Mediation.IsBannerShown);
        Assert.True(front.IsPlayedAnyMode);
    });

    [Fact]
    public void TheRouletteStopsOnWhoKicksOffAndGivesANewPlayerTheBall() => Playthrough.Run(game =>
    {
        game.GoTo(AREA_SELECT);
        var front = AdManager.Instance;
        var firsts = new List<bool>();
        // Eight matches alternate between one player and two. The first must give the player the
        // ball, which leaves seven in which the other side has to get it at least once.
        for (var match = 0; match < 8; match++)
        {
            var isAlone = match % 2 == 0;
            GameSaveData.selectMainGameMode = isAlone ? GameSaveData.MainGameMode.TOURNAMENT : GameSaveData.MainGameMode.MULTI;
            front.ShowNativeAd(0, true);
            front.NativeLoadStart(() => { });
            game.WaitUntil(() => front.MatchPanel.IsReady, "the gauge", seconds: 7.1f);
            // The outcome is fixed by the time the gauge is full, so it is read here and compared
            // with the text after the roulette has had 1.5 s to stop.
            firsts.Add(GameSaveData.isFirstPlayerFirstAttack);
            game.Pass(1.5f);

            string[] entries = isAlone ? ["あなたから", "あいてから"] : ["1Pから", "2Pから"];
            // Single fails unless exactly one entry is left showing. In match 0, alone and kicking
            // off, that is あなたから; a two-player match lost to the other side shows 2Pから.
            Assert.Equal(entries[firsts[^1] ? 0 : 1], game.Texts.Single(text => text.EndsWith("から", StringComparison.Ordinal)));
        }
        Assert.True(firsts[0]);
        Assert.Contains(false, firsts);
    });

    [Fact]
    public void EverySixthRequestAfterAMatchGetsAnInterstitialThatKeepsTheBackKeyAndEnter() =>
        Playthrough.Run(new PlayOptions { Ads = true }, game =>
        {
            game.GoTo(EVENT_SELECT);
            // Before any match has been played, entering the scene isn't counted, so the counter
            // still stands at 0 and the loop starts from a known point.
            Assert.Equal(0, Prefs.GetInt(AdManager.DEFINE_SKIP_AD));
            AdManager.Instance.IsPlayedAnyMode = true;
            for (var visit = 1; visit <= 12; visit++)
            {
                game.GoTo(EVENT_SELECT);
                // Of the twelve visits, 6 and 12 show the advertisement. The first is closed with
                // Escape and the second with Enter, and neither key may reach the scene beneath
                // and switch it.
                Assert.Equal(visit % 6 == 0, game.Shows("サンプル広告"));
                if (visit % 6 != 0)
                    continue;

                game.Press(visit == 6 ? Key.Escape : Key.Enter);
                Assert.False(game.Shows("サンプル広告") || game.IsSwitching);
            }
        });

    [Fact]
    public void ALineTooWideForItsBoxRestsAndThenComesRound() => Playthrough.Run(game =>
    {
        game.Start();
        var panel = AdManager.Instance.BottomPanel;
        var line = panel.adDescription!;
        panel.Show(true, openLayer: false);
        AdManager.Instance.ShowNativeAd(2);
        game.Pass(1);
        Assert.Equal(0, line.Owner.LocalX);
        game.WaitUntil(() => line.Owner.LocalX < 10 - line.Size.X, "the line to leave");
        game.WaitUntil(() => line.Owner.LocalX > 400, "the line to come round", seconds: 1);

        // A text that fits must go back to 0 and stay there, even though the long one was in
        // mid-scroll when replaced.
        line.Text = "みじかい";
        game.Pass(3);
        Assert.Equal(0, line.Owner.LocalX);
    });

    [Fact]
    public void TheNetworksRunOnTheDesktopsIdsAndAKeyOfTheWrongFormStopsOnlyTheMediation() => Playthrough.Run(game =>
    {
        game.Start();
        var front = AdManager.Instance;
        Assert.Equal("iOS", front.Ids.platform);
        Assert.Equal(front.Ids.MEDIATION_REWARDED_UNIT_ID, front.Mediation.Rewarded.UnitId);
        Assert.True(front.Mediation.Rewarded.IsReady);

        var key = front.Ids.MEDIATION_SDK_KEY;
        // Beside the valid key stand one a character short, one a character long, one of the right
        // length with a wrong character, and an empty one. The order matters: the last call fails,
        // so the mediation is out of action for the checks below.
        foreach (var (sdkKey, isValid) in new[]
        {
            (key, true), (key[1..], false), (key + "a", false), ("+" + key[1..], false), ("", false),
        })
            Assert.Equal(isValid, front.Mediation.Initialize(sdkKey));

        front.LoadMediationRewardedAd();
        game.Pass(0.1f);
        Assert.False(front.Mediation.Rewarded.IsReady);
        // Video is still possible through Dunnet, the second network, and ends when that has
        // nothing to show either.
        Assert.True(front.IsCanPlayVideoAds());
        front.Dunnet.HasFill = false;
        Assert.False(front.IsCanPlayVideoAds());
    });
}
