/*
 * Runs the title screen and what opens from it: badges, the series poster, links, help, login
 * bonus, sound, options and the event menu. Tests set balance, clock, settings or flags first and
 * then go to the screen again, because it takes up such changes when it is entered. Game time
 * passes by hand, so pauses after a press let panels and music settle. The gift test launches
 * twice on one folder, where the others need a single run.
 */
using Dolvane.Game.Menus;
using Dolvane.Game.Minigame;
using static Dolvane.Game.App.SceneManager.SceneType;

namespace Dolvane.Tests.Game.Menus;

public class TitleTests
{
    [Fact]
    public void TheWelcomeGiftIsGivenOncePerInstallation()
    {
        using var folder = new TempFolder();
        // The second launch finds the first one's save, so a gift given twice would show as more
        // than 2000 points.
        for (var launch = 0; launch < 2; launch++)
        {
            Playthrough.Run(folder, game =>
            {
                game.Start();
                Assert.Equal(2000, GameSaveData.GetHavePoint());
                Assert.True(game.Find<Scene_Title>().gachaIcon.ActiveSelf);
            });
        }
    }

    [Fact]
    public void BadgesFollowTheBalanceTheClockAndTheVisits() => Playthrough.Run(game =>
    {
        GameSettings.Current = GameSettings.Current with { SeriesPageUrl = SeriesPage };
        game.Open(EVENT_SELECT);
        // Leaves 499 points whatever the balance was, one short of what lights the gacha badge.
        GameSaveData.ReduceHavePoint(GameSaveData.GetHavePoint() - 499);
        // Puts the last mini game 299 minutes back; the minute added further down makes 300 and
        // lights its badge.
        Prefs.SetDateTime(MiniGameClock.PREF_MINIGAME_SAVE_TIME, DeviceClock.Now - TimeSpan.FromMinutes(299));
        game.GoTo(TITLE);
        var title = game.Find<Scene_Title>();
        Assert.False(title.gachaIcon.ActiveSelf || title.miniGameIcon.ActiveSelf);

        GameSaveData.AddHavePoint(1);
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        for (var visit = 3; visit <= 7; visit++)
        {
            game.GoTo(TITLE);
            Assert.True(title.gachaIcon.ActiveSelf && title.miniGameIcon.ActiveSelf);
            // Among visits 3 to 7 the poster's check shows at 6 alone, so it must also go away
            // again at 7.
            Assert.Equal(visit == 6, title.schoolSeriesCheck.ActiveSelf);
        }
    });

    const string SeriesPage = "https://example.com/series";

    [Fact]
    public void TheSeriesPosterInvitesAClickOnlyWithAPageToOpen() => Playthrough.Run(game =>
    {
        game.Open(TITLE);
        var title = game.Find<Scene_Title>();
        for (var visit = 0; visit < 5; visit++)
        {
            game.GoTo(TITLE);
            Assert.False(title.schoolSeriesCheck.ActiveSelf);
            // With no page set the poster offers no point to touch, and after four seconds it
            // still has not tilted.
            Assert.Null(GameDriver.TouchPointOf(title.schoolSeriesBtn));
            game.Pass(4);
            Assert.Equal(0, title.schoolSeriesBtn.Roll);
        }

        // The new address counts from the next entry of the title, hence the GoTo that follows.
        GameSettings.Current = GameSettings.Current with { SeriesPageUrl = SeriesPage };
        game.GoTo(TITLE);
        Assert.True(title.schoolSeriesCheck.ActiveSelf);
        game.Click(title.schoolSeriesBtn);
        Assert.Equal([new Uri(SeriesPage)], game.OpenedLinks);
    });

    [Fact]
    public void ALinkThatIsNotSetOrThatNoBrowserOpensIsToldToThePlayer() => Playthrough.Run(game =>
    {
        game.Open(TITLE);
        // No store page is set here, so the player gets the NotSet message and no link is opened.
        Links.Open(GameSettings.Current.StorePageUrl);
        game.Pass(0.6f);
        Assert.Equal((Links.NotSet, 0), (DM.Instance.Shown.Text, game.OpenedLinks.Count));

        // Closes the first message, so that the one read below can only come from the failed link.
        game.Press(Key.Enter);
        game.Pass(0.6f);
        Links.Failed(new Uri("https://example.com/page"));
        game.Pass(0.6f);
        Assert.True(DM.Instance.IsActive());
        Assert.Equal(Links.CouldNotOpen, DM.Instance.Shown.Text);
    });

    [Fact]
    public void TheHelpComesBeforeTheFirstModeOnly() => Playthrough.Run(game =>
    {
        game.Open(TITLE);
        // Dots count from 0, so HelpDot4 opens page 5 of 6 and one more step reaches the last
        // page, where the close button appears.
        game.ClickAll("ふたりで", "HelpDot4");
        Assert.True(game.Shows("5/6"));
        game.Click("HelpNext");
        Assert.True(game.Shows(KeyBindings.Second.MoveCaption));
        Assert.True(game.Shows("閉じる"));
        game.Press(Key.Enter);
        game.WaitFor(MATCH_TIME_SELECT);
        Assert.False(GameSaveData.isVsCpu);
        Assert.False(CharacterManager.Instance.IsActiveChara());

        // The help has been seen by now, so the other mode leads straight on without it.
        game.ClickAll("戻る", "ひとりで遊ぶ");
        game.WaitFor(MATCH_TIME_SELECT);
        Assert.True(GameSaveData.isVsCpu);
    });

    [Fact]
    public void TheHelpWorksWhileTimeStandsAndGoesWithTheScreen() => Playthrough.Run(game =>
    {
        game.Open(EVENT_SELECT);
        var closings = 0;
        // Stops game time before the help opens; its opening, closing and callback must not depend
        // on the paused clock.
        StateBaseClass.SetPauseFlg(StateBaseClass.PAUSE_LEVEL.GAME);
        Scene_Help.Instance.ShowHelp(Scene_Help.HelpType.PLAY_DESC, () => closings++);
        game.BackOut();
        Assert.Equal(1, closings);

        Scene_Help.Instance.ShowHelp(Scene_Help.HelpType.SCHOOL_EDIT_MODE, () => closings++);
        // Leaving the screen with the help still open must close it and run its callback, which
        // brings the count from 1 to 2.
        game.GoTo(MATCH_TIME_SELECT);
        Assert.Equal(2, closings);
        Assert.False(Scene_Help.Instance.IsOpen());
        Assert.True(game.Find<Scene_MatchTimeSelect>().IsActive());
    });

    [Fact]
    public void ALateLoginBonusLeavesWhateverIsOnTopInControl() => Playthrough.Run(game =>
    {
        game.Open(TITLE);
        var title = game.Find<Scene_Title>();
        game.Click("Option");
        // Calls the bonus's closing step by hand while the options are open; the title must not
        // take control back from them.
        title.CallBackLoginBonusClose();
        Assert.True(game.Find<OptionDialog>().IsActive());

        game.GoTo(EVENT_SELECT);
        // The title is no longer the current scene, so the same call must leave the event menu
        // active.
        title.CallBackLoginBonusClose();
        Assert.True(game.Find<Scene_EventSelect>().IsActive());
    });

    [Fact]
    public void TheSoundPopUpSwitchesEverythingOrTheVoicesAlone() => Playthrough.Run(game =>
    {
        game.Open(TITLE);
        var audio = AudioManager.Instance;
        game.ClickAll("sound", "voice");
        Assert.True(audio.IsBgmFlg() && !audio.IsVoiceFlg());

        // Turns off everything, music included, whereas the voice button before it left the music
        // on.
        game.Click("music");
        game.Pass(1);
        Assert.False(audio.IsSound() || audio.IsBgmPlaying(AudioManager.BGM_INDEX.MENU));

        // From complete silence the voice button brings back effects and music too, since voices
        // alone would need the sound on.
        game.Click("voice");
        game.Pass(1);
        Assert.True(audio.IsSeFlg() && audio.IsVoiceFlg() && audio.IsBgmPlaying(AudioManager.BGM_INDEX.MENU));

        game.ClickAt(Display.Centre);
        game.Pass(1);
        Assert.Null(game.FindButton("music"));
    });

    [Fact]
    public void OptionsActAtOnceAndShowWhatIsStored() => Playthrough.Run(game =>
    {
        game.Open(TITLE);
        game.ClickAll("Option", "BGM", "パッド表示", "閉じる");
        game.Pass(1);
        Assert.False(AudioManager.Instance.IsBgmPlaying(AudioManager.BGM_INDEX.MENU) || ControllerManager.IsShowVirtualStick);

        // Reopens the options in another mode, to show that the pad switch still follows the
        // stored setting.
        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.MINI_GAME;
        game.ClickAll("Option", "BGM");
        game.Pass(1);
        Assert.True(AudioManager.Instance.IsBgmPlaying(AudioManager.BGM_INDEX.MENU));
        Assert.Equal("pad_off", game.Find<OptionDialog>().switches[OptionDialog.ButtonType.controlPad].TextureName);
    });

    [Fact]
    public void TheEventMenuAsksForAProfileAndCountsDownToTheNextTournament() => Playthrough.Run(game =>
    {
        game.Open(EVENT_SELECT);
        Assert.True(game.Shows("開催中"));
        game.Click("トーナメント");
        game.WaitForText("全国遠征でプロフィールを");
        game.Click("DialogWholeButton");

        // Opened a day ago and lost since, so the menu counts 2 more days to the next tournament.
        GameSaveData.SetTournamentOpenDay(BraskNetwork.GetClock().AddDays(-1));
        GameSaveData.SetTournamentLose(true);
        game.GoTo(EVENT_SELECT);
        Assert.True(game.Shows("開催まであと 2 日") && !game.Shows("開催中"));

        // Taking part outranks the countdown, although the lost flag and the opening day are still
        // set.
        GameSaveData.SetTournamentPt(true);
        game.GoTo(EVENT_SELECT);
        Assert.True(game.Shows("参加中") && !game.Shows("開催まで"));
    });
}
