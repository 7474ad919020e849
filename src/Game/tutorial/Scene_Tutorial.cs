/*
 * Sets up the tutorial and the match managers on resume, then steps them through two state
 * callbacks, characters and ball in one, players and field in the other.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Tutorial;

/// <summary>The tutorial's screen: the match engine without a clock or a referee.</summary>
public sealed class Scene_Tutorial : StateBaseClass
{
    public override void Resume()
    {
        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
        AdManager.Instance.ShowBanner(AdManager.BANNER_POS.BOTTOM, true);
        AM.SwitchBgm(BGM_INDEX.MAIN_GAME);

        // Goes first because it selects the tutorial mode, which IsTutorialMode reads, before the
        // managers set up.
        TutorialManager.Instance.Init();
        CM.Init();
        FM.TutorialInit();
        BM.TutorialInit();
        MCM.TutorialInit();
        MGM.TutorialInit();
        GUM.TutorialInit();
        SetState(null, StateMain, StateMainLate);
    }

    /// <summary>
    /// The callback registered in Resume also identifies this layer here.
    /// </summary>
    public bool IsActive() => SceneManager.Instance.IsInControl(LayerEnd);

    public void ClickTutorialSkip()
    {
        if (!IsActive())
            return;

        PlayClick();
        // Finishing the last page leaves this way too, so a skip also calls SetTutorial(true) and
        // opens the title.
        TutorialManager.Leave();
    }

    /// <summary>The back key does nothing here.</summary>
    void LayerEnd(SceneManager.LayerCloseType closeType)
    {
    }

    static void StateMain()
    {
        if (Time.Delta <= 0)
            return;

        CM.UpdateMethod();
        BM.TutorialUpdateMethod();
    }

    static void StateMainLate()
    {
        // Same test as in StateMain, so a frame without elapsed time skips both halves.
        if (Time.Delta <= 0)
            return;

        MCM.TutorialUpdate();
        FM.TurorialUpdate();
    }
}
