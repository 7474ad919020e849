using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Game.Menus;

/// <summary>A menu screen: it plays its tune, is a layer while it shows, and takes presses only while it is on top.</summary>
public abstract class MenuScreen : Behaviour
{
    protected virtual BGM_INDEX Tune => BGM_INDEX.MENU;

    /// <summary>Without one, whatever is playing goes on.</summary>
    protected virtual bool HasTune => true;

    /// <summary>Whether this showing counts toward the next interstitial.</summary>
    protected virtual bool AsksForInterstitial => true;

    /// <summary>Starts the tune that belongs to the current screen, after the music was switched back on.</summary>
    public static void RestartMusic()
    {
        var tune = SceneManager.Instance.CheckNowScene(SceneType.TITLE) ? BGM_INDEX.MENU : BGM_INDEX.MAIN_GAME;
        AudioManager.Instance.LoopBgm(tune);
    }

    /// <summary>Goes to the match by way of the loading panel and its roulette.</summary>
    public static void StartMatch()
    {
        AdManager.Instance.ShowNativeAd(0, true);
        AdManager.Instance.NativeLoadStart(() =>
        {
            SceneManager.Instance.HideLoadingText();
            Go(SceneType.MAIN_GAME);
        });
    }

    /// <summary>Shows a message that any tap closes.</summary>
    public static void Tell(string text, Action? onClose = null) =>
        DM.Instance.Open(new Message(text, new Choice(null, onClose)) { HasButtons = false });

    public virtual bool IsActive() => SceneManager.Instance.IsInControl(LayerEnd);

    public void LayerEnd(LayerCloseType _closeType) => ReturnScene();

    public virtual void ClickReturnBtn() => Press(ReturnScene);

    protected static void Go(SceneType screen) => SceneManager.Instance.NextScene(screen);

    protected static void Enter(GameSaveData.MainGameMode mode, SceneType screen)
    {
        GameSaveData.selectMainGameMode = mode;
        Go(screen);
    }

    /// <summary>Goes to the league, the tournament or the head match in its own mode; to the league to play in it.</summary>
    protected static void EnterEvent(SceneType screen)
    {
        if (screen == SceneType.ONLINE_BATTLE)
            Prefs.SetInt(BraskNetwork.DEFINE_OPEN_RANKING, 0);
        Enter(screen switch
        {
            SceneType.ONLINE_BATTLE => GameSaveData.MainGameMode.NETWORK,
            SceneType.RANDOM_MATCH => GameSaveData.MainGameMode.RANDOM_MATCH,
            _ => GameSaveData.MainGameMode.TOURNAMENT,
        }, screen);
    }

    /// <summary>Where the back button and the back key lead.</summary>
    protected abstract void ReturnScene();

    /// <summary>Runs each time the screen comes up.</summary>
    protected abstract void OnShow();

    protected sealed override void OnEnable()
    {
        if (HasTune)
            AudioManager.Instance.SwitchBgm(Tune);

        OpenLayer();
        OnShow();
        if (AsksForInterstitial)
            AdManager.Instance.ShowFullScreen();
        AdManager.Instance.ShowBanner(AdManager.BANNER_POS.BOTTOM, true);
    }

    protected void OpenLayer() => SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);

    /// <summary>Does what a button does and clicks, unless something else has the player's attention.</summary>
    protected void Press(Action action) => Presses.Gate(IsActive(), action);
}
