/*
 * Drives the mini game as a chain of states, each pairing an Init method of MiniGameManager with a
 * polling method here that moves on when the manager's step answers false. Resume opens the start
 * panel, a click starts the kick, and the chain runs through approach, aiming and shot to the
 * result. The wait for the next game begins at that click, not at the result.
 */
namespace Dolvane.Game.Minigame;

/// <summary>The mini game's screen: one kick at a course of rings, from the start panel to the result.</summary>
public sealed class Scene_MiniGame : StateBaseClass
{
    static MiniGameManager Manager => MiniGameManager.Instance;
    static bool IsFading => SceneManager.Instance.GetFadeFlg();

    public override void Resume()
    {
        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
        AdManager.Instance.ShowBanner(AdManager.BANNER_POS.BOTTOM, true);
        AudioManager.Instance.SwitchBgm(AudioManager.BGM_INDEX.MINIGAME);
        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.MINI_GAME;
        // The panel has nothing to poll: the state is left by a click, through StartKick.
        SetState(Manager.StateStartDialogInit, null);
        AudioManager.Instance.VoicePlay(AudioManager.VOICE_BOY_INDEX.POINT_STRIKER);
    }

    public bool IsActive() => SceneManager.Instance.IsInControl(LayerEnd);

    public void ClickStartButton()
    {
        // The clock is asked again here, because the board over the button is refreshed only about
        // once a second.
        if (IsFading || !MiniGameClock.IsReady)
            return;

        // Saved before the kick begins, so that closing the game halfway does not give the try
        // back.
        MiniGameClock.Restart();
        StartKick();
    }

    public void ClickReturnBtn()
    {
        if (!IsActive())
            return;

        ReturnScene();
        AudioManager.PlayClick();
    }

    /// <summary>A kick that neither minds the wait nor starts it.</summary>
    public void ClickDebugButton()
    {
        if (DebugManager.IsOn && !IsFading)
            StartKick();
    }

    public static void ClickDebugRetryButton()
    {
        if (!DebugManager.IsOn || IsFading)
            return;

        SceneManager.Instance.NextScene(SceneManager.SceneType.MINI_GAME);
        AudioManager.PlayClick();
    }

    static void ReturnScene() => SceneManager.Instance.NextScene(SceneManager.SceneType.TITLE);

    /// <summary>
    /// Closing the layer leads to the title from the start panel or the result, and is ignored
    /// while a kick is under way.
    /// </summary>
    void LayerEnd(SceneManager.LayerCloseType closeType)
    {
        if (!Manager.ChechGamePlay())
            ReturnScene();
    }

    void StartKick()
    {
        SetState(Manager.StateStartInit, StateStart);
        AudioManager.PlayClick();
    }

    void StateStart()
    {
        if (!Manager.StateStart())
            SetState(Manager.StateKickCheckInit, StateKickCheck);
    }

    void StateKickCheck()
    {
        if (!Manager.StateKickCheck())
            SetState(Manager.StateShootInit, StateShoot);
    }

    void StateShoot()
    {
        if (!Manager.StateShoot())
            SetState(Manager.StateResultInit, StateResult);
    }

    static void StateResult()
    {
        // Needs no debug check of its own, as ClickDebugRetryButton returns at once when debugging
        // is off.
        if (Input.WasPressed(Key.S))
            ClickDebugRetryButton();
    }
}
