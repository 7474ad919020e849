using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Game.League;

/// <summary>The ranking panel: keeps which ranking and which week is chosen, and fetches it for the list.</summary>
public sealed class OnlineRanking : LeaguePanel
{
    public required OnlineDailyRanking weeklyRanking { get; init; }

    public RANKING_KIND rankingType { get; set; }
    public bool thisWeekFlg { get; private set; } = true;

    public override void Show()
    {
        ShowInit(Scene_Online.STATE_TYPE.RANKING);
        SlideIn(SwitchSeconds);
        thisWeekFlg = true;
        GetDairyRanking();
    }

    public void ClickTab(RANKING_KIND kind)
    {
        if (kind == rankingType)
            return;
        rankingType = kind;
        GetDairyRanking();
    }

    public void ClickOtherWeek()
    {
        thisWeekFlg = !thisWeekFlg;
        GetDairyRanking();
    }

    public void ClickHelp() => sceneOnline.ClickHelp();

    public void ClickReturn()
    {
        if (Scene_Online.IsRankingVisit)
            sceneOnline.ToTitle();
        else
            sceneOnline.ToMain();
    }

    void GetDairyRanking()
    {
        weeklyRanking.AwaitAnswer(rankingType, thisWeekFlg);
        Client.CallGetWeeklyRanking(rankingType, thisWeekFlg, sceneOnline.Answer(data =>
        {
            weeklyRanking.Show(data.dailyRanking);
            sceneOnline.helpDialog.ShowOnce(OnlineHelpDialog.DIALOG_TYPE.HELP_RANKING);
        }));
    }
}
