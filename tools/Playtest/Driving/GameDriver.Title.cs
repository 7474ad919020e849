using Dolvane.Game.Monetize;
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

    /// <summary>Launches as someone who has had today's login bonus, and goes on until nothing covers the title.</summary>
    public void Start()
    {
        var isFresh = !isLaunched;
        if (isFresh)
            LoginCalendar.SetDate(LeagueCalendar.FromUtc(Clock.GetUtcNow()));
        Launch();
        if (isFresh)
            ClearTitle();
    }

    /// <summary>Waits for the login bonus, if one is on its way, and closes it and the ads that follow.</summary>
    public void ClearTitle()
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
