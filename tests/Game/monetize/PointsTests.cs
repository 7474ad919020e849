/*
 * Covers the ways to earn points, namely rewarded videos and the offerwall, and the animation that
 * presents them. Balances start from a new player's 2000, so expected totals are that plus the
 * rewards. Tests that kill the game and run again on the same folder show which payments and
 * timers were saved. OpenDialog has to come before CompleteOffer, as the offerwall is reached from
 * the points dialog.
 */
using Dolvane.Game.Monetize;
using static Dolvane.Game.App.SceneManager.SceneType;

namespace Dolvane.Tests.Game.Monetize;

public class PointsTests
{
    [Fact]
    public void AVideoPaysOnceAndItsCoolDownOutlastsARestart()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            OpenDialog(game);
            game.Click("WatchVideo");
            // Back during the video must neither cancel the reward nor close the dialog behind it,
            // and the menu music has to be playing again afterwards.
            game.Back();
            game.Pass(4);
            Assert.Equal(2, game.Texts.Count(text => text == "2100P"));
            Assert.True(game.Shows("ポイントゲット") && PointGetManager.Instance.mDialogShowFlg);
            Assert.True(AudioManager.Instance.IsBgmPlaying(AudioManager.BGM_INDEX.MENU));

            // A second video within the cool-down must pay nothing; the balance of 2100 in the
            // next run proves it.
            game.Click("WatchVideo");
            game.Pass(4);
            game.Kill();
        });
        Playthrough.Run(folder, game =>
        {
            game.Start();
            Assert.Equal(2100, GameSaveData.GetHavePoint());
            Assert.False(AdManager.Instance.IsCanPlayVideoAds());
            Assert.True(AdManager.Instance.IsCanPlayVideoAds(limitless: true));
            // The cool-down is measured on the clock and goes on after the restart, so 80 seconds
            // end it.
            game.Clock.Advance(TimeSpan.FromSeconds(80));
            Assert.True(AdManager.Instance.IsCanPlayVideoAds());

            Prefs.SetFlag(AdManager.VIDEO_AD_FLG, true);
            // With the flag set and a time that can't be parsed, the cool-down counts as over;
            // otherwise videos would stay locked.
            Prefs.SetString(AdManager.VIDEO_AD_SAVE_TIME, "yesterday");
            Assert.True(AdManager.Instance.IsCanPlayVideoAds());
        });
    }

    [Fact]
    public void EachOfferPaysOnceEvenWhenTheGameEndsBeforeItsPointsArrive()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            OpenDialog(game);
            CompleteOffer(game, "milk");
            game.Pass(2);
            Assert.Equal(2100, GameSaveData.GetHavePoint());
            Assert.True(PointGetManager.Instance.mDialogShowFlg);

            game.Click("Offerwall");
            // A completed offer disappears from the wall, so it can't be taken twice.
            Assert.Null(game.FindButton("Offer_milk"));
            game.Click("Offer_boots");
            // The game dies before the 300 points for this offer arrive. The next start must fetch
            // them without the dialog being opened: 2100 + 300 = 2400.
            game.Kill();
        });
        Playthrough.Run(folder, game =>
        {
            game.Start();
            game.Pass(5);
            Assert.Equal(2400, GameSaveData.GetHavePoint());
        });
    }

    [Fact]
    public void TheOfferwallComesBackAfterAnOutage() => Playthrough.Run(game =>
    {
        OpenDialog(game);
        game.Click("Offerwall");
        AdManager.Instance.Wexley.IsAvailable = false;
        game.Back();
        // Opened during the outage, the wall has no offers. That empty answer must not stick: half
        // a second after service returns, the same button brings them back.
        game.Click("Offerwall");
        Assert.Null(game.FindButton("Offer_milk"));

        AdManager.Instance.Wexley.IsAvailable = true;
        game.Pass(0.5f);
        game.Click("Offerwall");
        Assert.NotNull(game.FindButton("Offer_milk"));
    });

    [Fact]
    public void AnOfferwallSpendThatFailsIsCreditedOnceAcrossARestart()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            OpenDialog(game);
            CompleteOffer(game, "milk");
            // The points must have arrived before the service is cut, so that the failure hits the
            // spend that follows and not the earning itself.
            game.WaitUntil(() => GameSaveData.GetHavePoint() == 2100, "the offer's points");
            AdManager.Instance.Wexley.IsAvailable = false;
            game.Pass(1);
            Assert.Equal(100, Prefs.GetInt(AdManager.PREF_WEXLEY_POINT_UNSPENT));

            // Until the spend is confirmed, new earnings wait for the next launch.
            AdManager.Instance.Wexley.IsAvailable = true;
            game.Pass(1);
            CompleteOffer(game, "lunch");
            game.Pass(3);
            Assert.Equal(2100, GameSaveData.GetHavePoint());
            game.Kill();
        });
        Playthrough.Run(folder, game =>
        {
            OpenDialog(game);
            game.Pass(4);
            // The 100 left unspent is settled first and not credited again, then the waiting 150
            // is paid: 2100 + 150 = 2250. Crediting the old earning twice would give 2350.
            Assert.Equal(2250, GameSaveData.GetHavePoint());
            Assert.Equal(0, Prefs.GetInt(AdManager.PREF_WEXLEY_POINT_UNSPENT));
        });
    }

    /// <summary>
    /// Back is pressed twice, once with the dialog barely begun to open and once with it open for a
    /// second. In both cases the dialog must end up closed and the screen's own 戻る button must
    /// work.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1)]
    public void ImpatientClosingLeavesTheScreenInControl(float openFor) => Playthrough.Run(game =>
    {
        OpenDialog(game);
        game.Pass(openFor);
        game.Back();
        game.Back();
        game.Pass(1);
        Assert.False(PointGetManager.Instance.IsOpenDialog() || PointGetManager.Instance.mDialogShowFlg);
        game.Click("戻る");
        game.WaitFor(EVENT_SELECT);
    });

    [Fact]
    public void TheAnimationArrivesHoldsAndLeavesAndANewOneCutsItShort() => Playthrough.Run(game =>
    {
        game.Start();
        var production = PointGetProduction.Instance;
        var arrivals = new List<int>();
        production.Play(10, action: () => arrivals.Add(10));
        game.Pass(0.5f);
        // The new animation replaces the first one half a second in, so the callback for 10 never
        // runs. Play adds points here because addPoint is set: 2000 + 20.
        production.Play(20, addPoint: true, () => arrivals.Add(20));
        game.Pass(1.9f);
        // At 1.9 s the figure is holding at the centre, and by 3.1 s the animation has ended.
        Assert.Equal(0, production.pointAnchor.LocalX);
        game.Pass(1.2f);
        Assert.False(production.IsPlaying);
        Assert.Equal([20], arrivals);
        Assert.Equal(2020, GameSaveData.GetHavePoint());
    });

    /// <summary>
    /// Back returns from the offerwall to the points dialog. The points arrive later, so callers
    /// have to let time pass before reading the balance.
    /// </summary>
    static void CompleteOffer(GameDriver game, string offer)
    {
        game.Click("Offerwall");
        game.Click("Offer_" + offer);
        game.Back();
    }

    static void OpenDialog(GameDriver game)
    {
        game.GoTo(RANDOM_MATCH);
        game.Click("GetPoints");
    }
}
