/*
 * Runs the switch from one screen to the next and remembers the last three. NextScene only records
 * the target and starts the fade; LoadingManager then calls DestroyScene at full black and, after
 * the loading wait, LoadScene. Until LoadScene runs, the old screen still counts as the current
 * one. Screens are either kept switched off for a later visit or destroyed and built anew, and the
 * dictionary holds those that exist.
 */
using Dolvane.Game.Menus;

namespace Dolvane.Game.App;

/// <summary>Decides which screen is shown, and switches between them behind the fade.</summary>
public sealed partial class SceneManager : SingletonCustom<SceneManager>
{
    const float LoadingWaitSeconds = 0.5f;

    readonly Dictionary<SceneType, SceneObject> mSceneObject = [];
    /// <summary>
    /// LoadScene shifts these along: after TITLE, AREA_SELECT and SCHOOL_EDIT, this holds TITLE,
    /// mPrevScene AREA_SELECT and mNowScene SCHOOL_EDIT.
    /// </summary>
    SceneType mBeforLastScene;
    SceneType mPrevScene;
    SceneType mNowScene;
    SceneType mNextScene;

    public enum SceneType
    {
        TITLE,
        AREA_SELECT,
        SCHOOL_EDIT,
        MAIN_GAME,
        ONLINE_BATTLE,
        GACHA,
        TUTORIAL,
        SCHOOL_SERIES,
        MINI_GAME,
        MATCH_TIME_SELECT,
        UNIFORM_SELECT,
        SCHOOL_EDIT_SELECT,
        TOURNAMENT,
        EVENT_SELECT,
        FORMATION_SELECT,
        TEAM_STATUS,
        ITEM_SELECT,
        POSITION_TYPE_CHECK,
        ROOM_MATCH,
        RANDOM_MATCH,
        MAX,
    }

    public required LoadingManager mLoadingManager { get; init; }

    public SceneType START_SCENE { get; init; } = SceneType.TITLE;

    /// <summary>Asks for a switch, which stops game time until the new screen is up. Ignored while another one runs.</summary>
    public void NextScene(
        SceneType _scene,
        LoadingManager.FADE_TYPE _type = LoadingManager.FADE_TYPE.OUT,
        bool _NonLoadingScene = false,
        float _loadingDelay = 0)
    {
        // A second request would otherwise change mNextScene and restart the fade in the middle of
        // a switch.
        if (GetFadeFlg())
            return;

        mNextScene = _scene;
        // A screen that is still held only has to be switched on, so it needs no wait, and without
        // a wait no loading picture appears.
        var wait = _NonLoadingScene || mSceneObject.ContainsKey(_scene) ? 0 : LoadingWaitSeconds;
        mLoadingManager.STATE_FADE(_type, true, wait, _loadingDelay);
        // LoadingManager lifts this pause right after its guarded call of LoadScene, even if the
        // screen failed to build.
        StateBaseClass.SetPauseFlg(StateBaseClass.PAUSE_LEVEL.GAME);
    }

    /// <summary>Whether a switch is running.</summary>
    public bool GetFadeFlg() => mLoadingManager.GetFadeFlg();

    /// <summary>
    /// The request lasts until a switch with a loading wait uses it up; switches without one leave
    /// it set.
    /// </summary>
    public void HideLoadingText() => mLoadingManager.HideLoadingText();

    public SceneType GetNowScene() => mNowScene;

    public SceneType GetPrevScene() => mPrevScene;

    public SceneType GetNextScene() => mNextScene;

    public SceneType GetBeforePrevScene() => mBeforLastScene;

    public bool CheckNowScene(SceneType _scene) => mNowScene == _scene;

    public bool CheckPrevScene(SceneType _scene) => mPrevScene == _scene;

    public bool CheckNextScene(SceneType _scene) => mNextScene == _scene;

    public bool CheckBeforePrevScene(SceneType _scene) => mBeforLastScene == _scene;

    /// <summary>Puts the current screen away. The fade calls this at full black.</summary>
    public void DestroyScene()
    {
        // Nothing is held for the current screen if its build failed, so there is nothing to put
        // away.
        if (!mSceneObject.TryGetValue(mNowScene, out var screen))
            return;

        if (IsRebuiltEachVisit(mNowScene))
        {
            // Forgetting the screen makes the next LoadScene build a fresh one instead of enabling
            // a destroyed object.
            mSceneObject.Remove(mNowScene);
            screen.Destroy();
        }
        else
        {
            screen.SetActive(false);
        }
    }

    /// <summary>Brings up the next screen. The fade calls this after its loading wait.</summary>
    public void LoadScene(SceneType _scene = SceneType.MAX)
    {
        var scene = _scene == SceneType.MAX ? mNextScene : _scene;
        // Must come before the new screen is brought up, or it would wipe layers, tweens and
        // effects which that screen starts.
        ClearTransients();
        (mBeforLastScene, mPrevScene, mNowScene) = (mPrevScene, mNowScene, mNextScene);

        if (mSceneObject.TryGetValue(scene, out var kept))
            kept.SetActive(true);
        else if (ScreenTemplates.Build(scene) is { } built)
            Owner.Attach(mSceneObject[scene] = built);
        else
            Log.Missing("screen", scene.ToString());
    }

    protected override void OnStart()
    {
        mLoadingManager.Owner.SetActive(true);
        var first = START_SCENE;
        if (Prefs.GetInt(HeadMatch.ResultManager_Head.SCENE_LOAD_RANDOM_MATCH) == 1)
        {
            first = SceneType.RANDOM_MATCH;
            AdManager.Existing?.ShowBanner(AdManager.BANNER_POS.BOTTOM, true);
        }

        // Gives the history a valid start: the first LoadScene shifts these values, so all three
        // still name the first screen afterwards.
        mBeforLastScene = mPrevScene = mNowScene = first;
        // IN_INIT skips the fade out, and with it DestroyScene and the loading wait, so the first
        // screen is loaded behind a black cover and faded in.
        NextScene(first, LoadingManager.FADE_TYPE.IN_INIT);
    }

    static bool IsRebuiltEachVisit(SceneType scene) =>
        scene is SceneType.MAIN_GAME or SceneType.ONLINE_BATTLE or SceneType.GACHA or SceneType.TUTORIAL or SceneType.MINI_GAME;

    /// <summary>Removes everything that the old screen left open above itself.</summary>
    void ClearTransients()
    {
        Scene_Help.Existing?.CloseComplete();
        DM.Instance.DialogClose(LayerCloseType.CHANGE_SCENE);
        PointGetProduction.Existing?.ResetProduction();
        // This drops the fade's own layer too, which is why LoadingManager checks that it is on
        // top before it pops one at the end.
        mLayerCloseList.Clear();
        AdManager.Existing?.HideNativeAds();
        CharacterManager.Existing?.Hide();
        CharacterManager.Existing?.HideWord();
        // MAX_NUM stands for every effect; music and voices play on across the switch.
        AudioManager.Instance.SeStop(AudioManager.SE_INDEX.MAX_NUM);
        Tweening.StopAll();
    }
}
