/*
 * Runs the gacha screen's states and buttons. Resume sets up the director and then either repeats
 * the draw that RetryNo asks for or enters the idle state. The draw buttons go through Press to
 * StartGacha, and a purchase switches to the director's staging. The skip button leads through a
 * short blackout to the director's skip state.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Game.Gacha;

/// <summary>The gacha screen: it sells one draw, hands it to the staging, and is built anew for the next.</summary>
public sealed partial class Scene_Gacha : StateBaseClass
{
    const float SkipFadeSeconds = GachaManager.FADE_TIME * 0.25f;

    /// <summary>The pulls that the result asked for, or 0. It is static because it must outlive the screen.</summary>
    public static int RetryNo { get; set; }

    public required GachaManager gachaManager { get; init; }
    public required HavePointDisplay havePointDisplay { get; init; }
    public required SceneObject skipButton { get; init; }
    public bool IsSkip { get; private set; }

    public override void Resume()
    {
        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
        AdManager.Instance.ShowBanner(AdManager.BANNER_POS.BOTTOM, true);
        skipButton.SetActive(false);
        PlayTune();
        // Comes before the retry, which may enter the director's states at once.
        gachaManager.InitGachaManager(this);

        if (RetryNo != 0 && SceneManager.Instance.CheckPrevScene(SceneType.GACHA))
        {
            StartGacha(RetryNo);
            RetryNo = 0;
        }
        // Draw is still null when there was no retry or the points did not cover it, so the idle
        // screen then stands behind the dialog.
        if (Draw is null)
            SetState(StateResetGachaSceneInit, gachaManager.PlayIdle);
    }

    public void LayerEnd(LayerCloseType _closeType) => ReturnTitleScene();

    public static void ReturnTitleScene() => SceneManager.Instance.NextScene(SceneType.TITLE);

    /// <summary>
    /// LayerEnd doubles as the layer's key: it is the same method that Resume registers.
    /// </summary>
    public bool IsActive() => SceneManager.Instance.IsInControl(LayerEnd);

    public void ClickGacha1Btn() => Press(() => StartGacha(1));

    public void ClickGacha5Btn() => Press(() => StartGacha(FIVE));

    public void ClickGetPointBtn() => Press(() => GetPoint(havePointDisplay.UpdateDisplay));

    public void ClickReturnBtn() => Press(ReturnTitleScene);

    public void ClickSkipBtn()
    {
        IsSkip = true;
        skipButton.SetActive(false);
        PlayClick();
        // The state changes only once the screen is fully black, so the jump is not seen.
        gachaManager.startFade.FadeTo(1).Over(SkipFadeSeconds).Then(FadeOut);
    }

    public static void CloseScreenShotDialog() => SetPauseFlg(PAUSE_LEVEL.NONE);

    static void PlayTune() => AudioManager.Instance.SwitchBgm(BGM_INDEX.GACHA);

    void FadeOut()
    {
        gachaManager.startFade.FadeTo(0).Over(SkipFadeSeconds);
        SetState(gachaManager.StateSkipInit, gachaManager.StateSkip);
    }

    void StateResetGachaSceneInit()
    {
        gachaManager.ShowIdle();
        AudioManager.Instance.VoicePlay(VOICE_BOY_INDEX.TITLE_CALL_GACHA);
    }

    /// <summary>
    /// Once a draw is bought, presses on the active layer are dropped silently, while those on an
    /// inactive layer still go to the gate, with false.
    /// </summary>
    void Press(Action action)
    {
        // The buttons can still be hit while they slide away.
        if (!IsActive() || Draw is null)
            Presses.Gate(IsActive(), action, "レイヤーが有効ではない");
    }
}
