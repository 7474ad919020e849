using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>The modes that involve other players. Two of them need the profile that the league hands out.</summary>
public sealed class Scene_EventSelect : MenuScreen
{
    public enum EventKind
    {
        League,
        Tournament,
        HeadMatch,
    }

    /// <summary>By <see cref="EventKind"/>.</summary>
    static readonly SceneType[] Screens = [SceneType.ONLINE_BATTLE, SceneType.TOURNAMENT, SceneType.RANDOM_MATCH];

    /// <summary>Says that a tournament is on; its parent is its panel.</summary>
    public required Label stateText { get; init; }

    /// <summary>Says when the next one opens; its parent is its panel.</summary>
    public required Label countdownText { get; init; }

    public void ClickEventBtn(EventKind _eventNo) => Press(() =>
    {
        if (_eventNo != EventKind.League && !BraskNetwork.IsSignedUp)
            Tell("全国遠征でプロフィールを\n設定してください");
        else
            EnterEvent(Screens[(int)_eventNo]);
    });

    protected override void OnShow()
    {
        var now = BraskNetwork.GetClock();
        var mustWait = !IsTournamentPt() && CheckNeedTournamentOpponent(now) == TournamentType.MAX;
        stateText.Text = IsTournamentPt() ? "参加中" : "開催中";
        countdownText.Text = $"開催まであと {CheckNextTournamentOpenDays(now)} 日";
        stateText.Backing.SetActive(!mustWait);
        countdownText.Backing.SetActive(mustWait);
    }

    protected override void ReturnScene() => Go(SceneType.TITLE);
}
