using Dolvane.Engine.Storage;
using Dolvane.Game.Menus;
using Dolvane.Game.Monetize;
using Dolvane.Game.Tutorial;
using Dolvane.Online.Store;

namespace Dolvane.Playtest;

// The title opens under the wait dialog, the login bonus and perhaps an ad. Most scripts want to begin after those.
public sealed partial class GameDriver
{
    bool isLaunched;

    /// <summary>Runs through the splash until the first screen has faded in, and leaves what follows to the script.</summary>
    public void Launch()
    {
        isLaunched = true;
        WaitUntil(() => Time.Frame > 1 && SceneManager.Existing is not null && !IsSwitching, "the first screen");
    }

    /// <summary>Launches as someone who has played before and had today's login bonus, and uncovers the title.</summary>
    public void Start()
    {
        var isFresh = !isLaunched;
        if (isFresh)
        {
            Prefs.SetFlag(Scene_Title.PREF_FIRST_START_UP, true);
            LoginCalendar.SetDate(LeagueCalendar.FromUtc(Clock.GetUtcNow()));
        }
        Launch();
        if (isFresh)
            ClearTitle();
    }

    /// <summary>Gets past whatever the title opens with: on a first launch, also the greeting and the tutorial.</summary>
    public void ClearTitle()
    {
        CloseLoginBonus();
        if (Scene.Find<Scene_Title>() is not { isStartTutorial: true })
            return;

        while (Screen == SceneManager.SceneType.TITLE && !IsSwitching)
            Click(TutorialLayout.PageButton);
        Click("スキップ");
        WaitFor(SceneManager.SceneType.TITLE);
        CloseFullScreenAd();
    }

    /// <summary>Waits for the login bonus, if one is on its way, and closes it and the ads that follow.</summary>
    /// <summary>Reads and closes each message that comes up within a few seconds of another; answers their texts in turn.</summary>
    public List<string> CloseMessages()
    {
        var told = new List<string>();
        while (PassUntil(() => DM.Instance.IsOpen(), seconds: 3))
        {
            told.Add(DM.Instance.Shown.Text);
            Click("閉じる");
            Pass(0.6f);
        }
        return told;
    }

    public void CloseLoginBonus()
    {
        if (Scene.Find<LoginBonus>() is not { } bonus)
            return;

        WaitUntil(() => bonus.IsOver || bonus.isCanCloseGetPointDialog, "the login bonus");
        if (!bonus.IsOver)
        {
            Click(LoginBonusLayout.ClosePanelButton);
            Click(LoginBonusLayout.CloseCalendarButton);
            WaitUntil(() => bonus.IsOver, "the calendar to close");
        }

        CloseFullScreenAd();
        if (HouseAdManager.Instance.IsShowNative())
            Click("CloseRecommendation");
    }

    /// <summary>Closes an interstitial or a text pop-up, and tells whether one was up.</summary>
    public bool CloseFullScreenAd()
    {
        if (FindButton("CloseAd") is not { } cross)
            return false;

        Click(cross);
        return true;
    }
}
