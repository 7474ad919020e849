using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Game.League;

/// <summary>The ranking panel: keeps which ranking and which week is chosen, and fetches it for the list.</summary>
public sealed class OnlineRanking : LeaguePanel
{
    /// <summary>How long a list that has just arrived ignores the tabs and the week button.</summary>
    const float RestSeconds = 0.8f;

    /// <summary>The colours of a chart's five groups, and of the rest.</summary>
    public static readonly IReadOnlyList<Color> RankingColor =
        [Palette.Pink, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Grey];

    float restUntil;

    public required OnlineDailyRanking weeklyRanking { get; init; }

    public RANKING_KIND rankingType { get; set; }
    public bool thisWeekFlg { get; private set; } = true;

    bool IsResting => Time.Elapsed < restUntil;

    public override void Show()
    {
        ShowInit(Scene_Online.STATE_TYPE.RANKING);
        SlideIn(SwitchSeconds);
        thisWeekFlg = true;
        GetDairyRanking();
    }

    public void ClickTab(RANKING_KIND kind)
    {
        if (kind == rankingType || IsResting)
            return;
        rankingType = kind;
        GetDairyRanking();
    }

    public void ClickOtherWeek()
    {
        if (IsResting)
            return;
        thisWeekFlg = !thisWeekFlg;
        GetDairyRanking();
    }

    public void ClickHelp() => sceneOnline.ClickHelp();

    public void ClickPrivacyPolicy() => Links.Open(GameSettings.Current.PrivacyPolicyUrl);

    public void ClickReturn()
    {
        if (Scene_Online.IsRankingVisit)
            sceneOnline.ToTitle();
        else
            sceneOnline.ToMain();
    }

    /// <summary>
    /// Asks how the players are spread over the prefectures, and returns to the hub when the store cannot tell.
    /// </summary>
    public void GetRanking() => Client.CallGetProfileRanking(sceneOnline.Answer(
        _ => sceneOnline.helpDialog.ShowOnce(OnlineHelpDialog.DIALOG_TYPE.HELP_RANKING),
        OnlineAccessFailedDialog.FAILED_TYPE.NONE,
        onFailure: () => sceneOnline.ToMain()));

    void GetDairyRanking()
    {
        weeklyRanking.AwaitAnswer(rankingType, thisWeekFlg);
        Client.CallGetWeeklyRanking(rankingType, thisWeekFlg, sceneOnline.Answer(data =>
        {
            restUntil = Time.Elapsed + RestSeconds;
            weeklyRanking.Show(data.dailyRanking);
            sceneOnline.helpDialog.ShowOnce(OnlineHelpDialog.DIALOG_TYPE.HELP_RANKING);
        }));
    }
}
