using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Game.League;

/// <summary>The league screen: checks the server, leads the player to the first panel and switches between the panels.</summary>
public sealed partial class Scene_Online : StateBaseClass
{
    const float LeaveSeconds = 0.4f;

    public enum STATE_TYPE { NONE, PROFILE, MAIN, SELECT, RANKING, EDIT }

    public required OnlineProfile onlineProfile { get; init; }
    public required OnlineMain onlineMain { get; init; }
    public required OnlineSelect onlineSelect { get; init; }
    public required OnlineRanking onlineRanking { get; init; }
    public required OnlineAccessFailedDialog accessFailedDialog { get; init; }
    public required OnlineBattleDialog battleDialog { get; init; }
    public required OnlinePointDialog pointDialog { get; init; }
    public required OnlineEditableDialog editableDialog { get; init; }
    public required OnlineHelpDialog helpDialog { get; init; }
    public required OnlineServerDialog serverDialog { get; init; }

    /// <summary>Swallows every touch once the way to the title is taken.</summary>
    public required SceneObject Shield { get; init; }

    public STATE_TYPE StateType { get; set; }
    public STATE_TYPE StateTypeBefore { get; set; }
    public OnlineUserData myData { get; } = new();
    public OnlineUserData rivalData { get; } = new();

    /// <summary>Stages (area, hole) that a player has picked, kept for as long as the game runs.</summary>
    public static List<(int areaNo, int holeNo)> saveSelectStage { get; } = [];

    public static bool IsSameCountFive(int areaNo, int holeNo) => saveSelectStage.Contains((areaNo, holeNo));

    /// <summary>The league was entered from the title, only to look at the rankings.</summary>
    public static bool IsRankingVisit => Prefs.GetFlag(DEFINE_OPEN_RANKING);

    /// <summary>A week has ended and the team is not entered in the new one yet.</summary>
    public static bool IsRegistrationPending => !Prefs.GetFlag(DEFINE_CHANGE_WEEK_SIGN_UP, defaultValue: true);

    public static bool IsBackFromEditor => SceneManager.Instance.GetPrevScene() switch
    {
        SceneType.SCHOOL_EDIT or SceneType.SCHOOL_EDIT_SELECT => true,
        SceneType.ITEM_SELECT or SceneType.UNIFORM_SELECT => SceneManager.Instance.CheckBeforePrevScene(SceneType.ONLINE_BATTLE),
        _ => false,
    };

    static BraskNetwork Client => BraskNetwork.Instance;
    static bool IsBusy => Client.accessFlg || SceneManager.Instance.GetFadeFlg();

    LeaguePanel[] Panels => [onlineProfile, onlineMain, onlineSelect, onlineRanking];

    public override void Resume()
    {
        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.NETWORK;
        AdManager.Instance.ShowBanner(AdManager.BANNER_POS.BOTTOM, true);
    }

    public bool IsActive() => SceneManager.Instance.IsTopLayer(LayerEnd);

    public void LayerEnd(LayerCloseType closeType)
    {
        if (IsBusy)
            return;
        switch (StateType)
        {
            case STATE_TYPE.PROFILE:
                onlineProfile.ClickReturn();
                break;
            case STATE_TYPE.SELECT:
                ToProfile();
                break;
            case STATE_TYPE.MAIN when battleDialog.IsShowDialog():
                battleDialog.Hide();
                break;
            case STATE_TYPE.MAIN when !onlineMain.IsEndFindRival():
                ToTitle();
                break;
            case STATE_TYPE.RANKING:
                onlineRanking.ClickReturn();
                break;
        }
    }

    public void ToStart()
    {
        var mustRegister = !IsSignedUp || (IsRegistrationPending && !RankingRewards.AreDue);
        if (mustRegister && IsRankingVisit)
            Route(STATE_TYPE.RANKING, onlineRanking);
        else if (!IsSignedUp)
            Route(STATE_TYPE.PROFILE, onlineProfile);
        else if (mustRegister || IsBackFromEditor)
            Login(RouteToProfile);
        else
            Route(STATE_TYPE.MAIN, onlineMain);
    }

    public void ToProfile(float time = LeaguePanel.SwitchSeconds) => SwitchTo(onlineProfile, time);

    public void ToMain(float time = LeaguePanel.SwitchSeconds) => SwitchTo(onlineMain, time);

    public void ToSelect(float time = LeaguePanel.SwitchSeconds) => SwitchTo(onlineSelect, time);

    public void ToEdit(float time = LeaguePanel.SwitchSeconds) => SwitchTo(null, time);

    public void ToRanking(float time = LeaguePanel.SwitchSeconds) => SwitchTo(onlineRanking, time);

    public void ToTitle()
    {
        if (IsBusy)
            return;
        Shield.SetActive(true);
        SwitchTo(null, LeaguePanel.SwitchSeconds);
        CallAfter(LeaveSeconds, InvkeToTitle);
    }

    public void InvkeToTitle() => SceneManager.Instance.NextScene(SceneType.TITLE);

    public void ClickHelp() => helpDialog.Show(StateType switch
    {
        STATE_TYPE.MAIN => OnlineHelpDialog.DIALOG_TYPE.HELP_MAIN,
        STATE_TYPE.RANKING => OnlineHelpDialog.DIALOG_TYPE.HELP_RANKING,
        _ => OnlineHelpDialog.DIALOG_TYPE.HELP_PROFILE,
    });

    /// <summary>Fetches the player's team into <see cref="myData"/>. Any login may be the one that finds a new week.</summary>
    public void Login(Action onLoggedIn) => Client.CallLogin(Answer(data =>
    {
        myData.Read(Client.myData, Client.myWeeklyData);
        if (data.reward.changeWeekly)
            RankingRewards.NoteWeekChange(Client.weeklyNum, data.reward);
        onLoggedIn();
    }));

    /// <summary>A callback for the client that shows the failure dialog unless the operation did its work.</summary>
    public CallBackData Answer(
        Action<ReturnData> onSuccess,
        OnlineAccessFailedDialog.FAILED_TYPE ending = OnlineAccessFailedDialog.FAILED_TYPE.TITLE,
        Action? onFailure = null) => data =>
    {
        if (!IsAlive)
            return;
        if (data.Succeeded)
        {
            onSuccess(data);
            return;
        }
        onFailure?.Invoke();
        ShowBackdropIfBare();
        accessFailedDialog.Show(ending);
    };

    /// <summary>Puts the whole hub behind a dialog that comes while no panel, or only the hub's first part, is on show.</summary>
    void ShowBackdropIfBare()
    {
        if (!Panels.Any(panel => panel.IsActive()) || onlineMain.IsPreviewedBare)
            onlineMain.ShowBackdrop();
    }

    protected override void OnStart()
    {
        // Where the routing will surely lead to the hub, it is there already while the server is asked.
        if (IsSignedUp && !IsRegistrationPending && !IsRankingVisit && !IsBackFromEditor)
            onlineMain.Preview();
        Client.CallTime(OnServerChecked);
        OnlineUserData.DefaultOpenAchieve();
    }

    void OnServerChecked(ReturnData data)
    {
        if (!IsAlive)
            return;
        Log.Debug($"{data.result}: {data.serverData.message}");
        if (data.result is RESULT.SERVER_INFO or RESULT.OLD_VERSION or RESULT.SERVER_STOP)
            ShowBackdropIfBare();
        switch (data.result)
        {
            case RESULT.SERVER_INFO:
                serverDialog.Show(OnlineServerDialog.DIALOG_TYPE.SERVER_MESSAGE, data.serverData.message);
                break;
            case RESULT.OLD_VERSION:
                serverDialog.Show(OnlineServerDialog.DIALOG_TYPE.SERVER_VERSION, "");
                break;
            case RESULT.SERVER_STOP:
                serverDialog.Show(OnlineServerDialog.DIALOG_TYPE.SERVER_ERROR, data.serverData.message);
                break;
            default:
                Answer(_ => ToStart())(data);
                break;
        }
    }

    void RouteToProfile()
    {
        if (RankingRewards.AreDue)
            Route(STATE_TYPE.MAIN, onlineMain);
        else
            Route(STATE_TYPE.PROFILE, onlineProfile);
    }

    /// <summary>The first panel counts as its own predecessor, which is how the hub knows a fresh entry.</summary>
    void Route(STATE_TYPE state, LeaguePanel panel)
    {
        StateType = state;
        SwitchTo(panel, time: 0);
    }

    void SwitchTo(LeaguePanel? shown, float time)
    {
        foreach (var panel in Panels.Where(panel => panel != shown))
            panel.Hide(time);
        shown?.Show();
    }
}
