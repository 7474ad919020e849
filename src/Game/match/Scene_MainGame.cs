using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

/// <summary>
/// The screen of one match. It has no rules of its own: it sets the managers up and steps them in a fixed order.
/// </summary>
public sealed class Scene_MainGame : StateBaseClass
{
    static readonly TimeSpan LongestAbsence = TimeSpan.FromSeconds(60);

    /// <summary>Holds the pause and result layers.</summary>
    public required SceneObject uiAnchor;

    PauseManager? pauseManager;
    DateTime? saveTime;
    bool isShowCutNetworkDialog;

    /// <summary>The final whistle has gone and the match has been handed to the result.</summary>
    public bool IsOver { get; private set; }

    public override void Resume()
    {
        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
        AdManager.Instance.ShowBanner(AdManager.BANNER_POS.BOTTOM, !MatchMode.IsMulti);
        AM.SwitchBgm(BGM_INDEX.MAIN_GAME);

        if (MatchMode.IsSingle)
            SchoolData.CreateEnemyData();

        // Each needs those before it: the players stand on the field, and the referee sends them to the first kick-off.
        CM.Init();
        FM.Init();
        BM.Init();
        MCM.Init();
        MGM.Init(onGameEnd: () => SetState(StateGameEndInit, null));
        GUM.Init();
        SetState(null, StateMain, StateMainLate);
        AdManager.Instance.IsPlayedAnyMode = true;
    }

    public bool IsActive() => SceneManager.Instance.IsTopLayer(LayerEnd);

    public void ClickPauseButton()
    {
        // A pause opened while the screen fades out would stop the clock of the next one.
        if (!SceneManager.Instance.IsInControl(LayerEnd))
            return;
        (pauseManager ??= PauseLayout.Build(uiAnchor)).Open();
        PlayClick();
    }

    protected override void OnBackground(bool isInBackground)
    {
        // A league battle cannot be paused.
        if (!MatchMode.IsLeague)
        {
            if (isInBackground)
                ClickPauseButton();
        }
        else if (isInBackground)
        {
            saveTime = DeviceClock.UtcNow;
        }
        else if (saveTime is { } left && !isShowCutNetworkDialog)
        {
            isShowCutNetworkDialog = true;
            if (DeviceClock.UtcNow - left >= LongestAbsence)
                CutOff();
        }
    }

    static void CutOff()
    {
        var toTitle = new Choice("OK", () => SceneManager.Instance.NextScene(SceneManager.SceneType.TITLE));
        DM.Instance.Open(new Message("通信が切断されました\nタイトルへ戻ります", toTitle) { DarkensScreen = true });
        SetPauseFlg(PAUSE_LEVEL.GAME);
    }

    /// <summary>The back key does nothing in a match.</summary>
    void LayerEnd(SceneManager.LayerCloseType closeType)
    {
    }

    void StateMain()
    {
        if (Time.Delta <= 0)
            return;
        CM.UpdateMethod();
        BM.UpdateMethod();
        MGM.UpdateMethod();
    }

    void StateMainLate()
    {
        if (Time.Delta <= 0)
            return;
        MCM.UpdateMethod();
        FM.UpdateMethod();
    }

    void StateGameEndInit()
    {
        // A pause opened in the frame since the whistle would hold the result still.
        pauseManager?.ClosePause();
        IsOver = true;
        ResultLayout.Build(uiAnchor).Open();
    }
}
