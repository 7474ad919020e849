using System.Globalization;
using Dolvane.Game.Monetize;
using Dolvane.Game.Menus;
using Dolvane.Online.Store;

namespace Dolvane.Tests.Game.Monetize;

public class LoginBonusTests
{
    const int WelcomeGift = 2000;

    [Fact]
    public void TheServersDayPaysOnceAcrossRestartsAndAMonthsEndAndNeverForADayBack()
    {
        // The server's day begins at 15:00 UTC. A clock set back a day, or from May to April, pays nothing, and May's calendar
        // goes on where it was.
        (string Time, int Total)[] launches =
        [
            ("04-29T03", 500), ("04-29T14", 500), ("04-29T15", 600), ("04-30T15", 1100), ("04-29T03", 1100),
            ("05-01T15", 1200), ("04-30T03", 1200), ("05-02T15", 1300), ("05-01T15", 1300),
        ];
        using var folder = new TempFolder();
        foreach (var (time, total) in launches)
        {
            var start = DateTimeOffset.Parse($"2026-{time}:00:00Z", CultureInfo.InvariantCulture);
            Playthrough.Run(new PlayOptions { Folder = folder.Path, Time = start }, game =>
            {
                game.Launch();
                game.ClearTitle();
                Assert.Equal(WelcomeGift + total, GameSaveData.GetHavePoint());
                game.Kill();
            });
        }
    }

    /// <summary>
    /// A clock once set forward was paid for its day; back on the real day, the title says why no bonus comes, and until
    /// when, once a launch.
    /// </summary>
    [Fact]
    public void ABonusPaidWhileTheClockStoodAheadIsToldOnTheRealDay()
    {
        using var folder = new TempFolder();
        var ahead = DateTimeOffset.Parse("2026-05-03T03:00:00Z", CultureInfo.InvariantCulture);
        var told = new List<string>();
        foreach (var time in new[] { ahead, PlayOptions.UsualTime, PlayOptions.UsualTime })
        {
            Playthrough.Run(new PlayOptions { Folder = folder.Path, Time = time }, game =>
            {
                game.Launch();
                game.ClearTitle();
                told.AddRange(game.CloseMessages());
                if (time != ahead)
                {
                    game.GoTo(SceneManager.SceneType.TITLE);
                    told.AddRange(game.CloseMessages());
                }
                game.Kill();
            });
        }

        var text = "時計が先の日付になっていた間に\n5月3日のログインボーナスを\n受け取っています。次は翌日から";
        Assert.Equal([text, text], told);
    }

    [Fact]
    public void OnlyAWholeVideoDoublesTheBonus() => Playthrough.Run(game =>
    {
        game.Launch();
        game.WaitForText("ログインボーナス");
        game.Pass(1);
        Assert.Empty(game.Buttons);

        AdManager.Instance.Mediation.Rewarded.HasFill = false;
        game.Click(LoginBonusLayout.VideoButton);
        game.Click("スキップ");
        game.WaitForText("通信に失敗しました");
        game.Click("DialogWholeButton");
        Assert.Equal(WelcomeGift + 500, GameSaveData.GetHavePoint());

        game.Click(LoginBonusLayout.VideoButton);
        game.Pass(3.1f);
        Assert.Equal(WelcomeGift + 1000, GameSaveData.GetHavePoint());
        Assert.Null(game.FindButton(LoginBonusLayout.VideoButton));

        game.ClickAt(Display.Centre);
        game.Pass(0.3f);
        Assert.True(game.Find<LoginBonus>().IsOver);
        Assert.False(game.Shows("ログインボーナス"));
    });

    /// <summary>
    /// Enter closes the bonus by its one way out: not the points panel while it offers two, but the calendar once its button
    /// is uncovered, or the doubled panel, which any click closes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnterClosesTheBonusByItsOneWayOut(bool isDoubled) => Playthrough.Run(game =>
    {
        game.Launch();
        game.WaitForText("ボーナスをゲットしました！");
        game.Pass(1);
        game.Press(Key.Enter);
        game.Pass(0.5f);
        Assert.True(game.Shows("ボーナスをゲットしました！"));

        game.Click(isDoubled ? LoginBonusLayout.VideoButton : LoginBonusLayout.ClosePanelButton);
        game.Pass(isDoubled ? 3.1f : 0.5f);
        Assert.Equal(isDoubled, game.Shows("2倍！"));
        game.Press(Key.Enter);
        game.Pass(0.5f);
        Assert.True(game.Find<LoginBonus>().IsOver);
        Assert.False(game.Shows("ログインボーナス"));
    });

    /// <summary>
    /// The bonus and the recommendation are no layers of their own: Escape over them asks whether to quit, as it does on
    /// the title, and answering leaves them as they were.
    /// </summary>
    [Fact]
    public void EscapeOverTheBonusOrTheRecommendationAsksWhetherToQuit() => Playthrough.Run(game =>
    {
        game.Launch();
        game.WaitForText("ボーナスをゲットしました！");
        var quit = AdManager.Instance.appQuitDialog;
        foreach (var isBonus in (bool[])[true, false])
        {
            game.Back();
            game.Pass(0.2f);
            Assert.True(quit.isShow);
            game.Back();
            game.Pass(0.2f);
            Assert.False(quit.isShow);
            Assert.True(isBonus ? game.Shows("ボーナスをゲットしました！") : HouseAdManager.Instance.IsShowNative());

            game.CloseLoginBonus();
            HouseAdManager.Instance.ShowRecommendNative(true);
        }
        game.Click("CloseRecommendation");
        Assert.False(HouseAdManager.Instance.IsShowNative());
    });

    [Theory]
    [InlineData(ServerRow.CurrentVersion + 1, ServiceStatus.Normal, 0)]
    [InlineData(ServerRow.CurrentVersion, ServiceStatus.Stop, 0)]
    [InlineData(ServerRow.CurrentVersion, ServiceStatus.Info, 500)]
    public void ARefusalWithholdsTheBonusButANoticeDoesNotAndBothChooseTheHouseAd(int version, ServiceStatus status, int bonus)
    {
        using var folder = new TempFolder();
        using (var store = new ObjectStore(folder.Path, TimeProvider.System))
            store.ChangeServerRow(row => row with { Android = new ServiceNotice(version, "", status), AppNum = 5 });

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.ClearTitle();
            Assert.Equal(WelcomeGift + bonus, GameSaveData.GetHavePoint());
            game.Click(game.Find<Scene_Title>().recommendAppIcon);
            Assert.EndsWith("/slipper_kick", Assert.Single(game.OpenedLinks).AbsoluteUri, StringComparison.Ordinal);
        });
    }
}
