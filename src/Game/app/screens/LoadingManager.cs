namespace Dolvane.Game.App;

/// <summary>The overlay behind which screens are switched: fade out, loading picture, fade in, all on unscaled time.</summary>
public sealed class LoadingManager : Behaviour
{
    /// <summary>How long a new screen runs unseen, so that it has settled when it shows.</summary>
    const float SettleSeconds = 0.1f;

    FADE_TYPE mFadeType;
    bool mLoadingFlg;
    bool mFadeFlg;
    bool isHideLoadingText;
    float LOADING_TIME;
    float mIntervalTime;
    float mLoadingTime;

    public enum FADE_TYPE
    {
        NONE,
        IN,
        IN_INIT,
        OUT,
        OUT_INIT,
        OUT_IMMEDIATE,
        IN_IMMEDIATE,
    }

    public required Sprite mFade { get; init; }
    public required SceneObject mLoading { get; init; }
    public float FADE_TIME { get; init; } = 0.3f;

    public bool isCompletedAsyncLoadData { get; private set; }

    /// <summary>Starts a fade; with <paramref name="_loadingflg"/> the screens are switched at full black.</summary>
    public void STATE_FADE(FADE_TYPE _type, bool _loadingflg = false, float _loadingTime = 0, float _loadingDelay = 0)
    {
        mFadeType = _type switch
        {
            FADE_TYPE.OUT => FADE_TYPE.OUT_INIT,
            FADE_TYPE.IN => FADE_TYPE.IN_INIT,
            _ => _type,
        };
        (mLoadingFlg, mFadeFlg, LOADING_TIME, mIntervalTime) = (_loadingflg, true, _loadingTime, _loadingDelay);
        OpenLayer();
    }

    public void STATE_PAUSE() => (mFadeFlg, mFadeType) = (false, FADE_TYPE.NONE);

    public bool GetFadeFlg() => mFadeFlg;

    /// <summary>Shows no picture during the next loading wait.</summary>
    public void HideLoadingText() => isHideLoadingText = true;

    /// <summary>A routine that adds further content beside the main scene, a frame after it is started.</summary>
    public IEnumerable<Wait> LoadAsyncLoadData(Func<SceneObject> build)
    {
        yield return Wait.Frame;
        Scene.Root.Attach(build());
        isCompletedAsyncLoadData = true;
    }

    public void OpenLayer() => SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);

    public bool IsActive() => SceneManager.Instance.IsTopLayer(LayerEnd);

    /// <summary>Does nothing: the overlay is a layer only to keep all others from acting.</summary>
    public void LayerEnd(SceneManager.LayerCloseType _closeType)
    {
    }

    protected override void OnUpdate()
    {
        if (mIntervalTime > 0)
        {
            mIntervalTime -= Time.UnscaledDelta;
            return;
        }

        switch (mFadeType)
        {
            case FADE_TYPE.OUT_INIT or FADE_TYPE.OUT_IMMEDIATE:
                BeginFade(FADE_TYPE.OUT, mFadeType == FADE_TYPE.OUT_IMMEDIATE);
                break;
            case FADE_TYPE.OUT:
                StateFadeOut();
                break;
            case FADE_TYPE.IN_INIT or FADE_TYPE.IN_IMMEDIATE:
                StateFadeInInit(mFadeType == FADE_TYPE.IN_IMMEDIATE);
                break;
            case FADE_TYPE.IN:
                StateFadeIn();
                break;
        }
    }

    void StateFadeOut()
    {
        if (AdvanceFade())
            return;

        mFadeType = FADE_TYPE.IN_INIT;
        if (!mLoadingFlg)
            return;

        if (LOADING_TIME > 0)
        {
            mIntervalTime = LOADING_TIME;
            mLoading.SetActive(!isHideLoadingText);
            isHideLoadingText = false;
        }
        SceneManager.Instance.DestroyScene();
    }

    void StateFadeInInit(bool _immediate)
    {
        if (mLoadingFlg)
        {
            // Guarded, or a screen that fails to build would be tried again in every frame.
            Guard.Run(() => SceneManager.Instance.LoadScene());
            StateBaseClass.SetPauseFlg(StateBaseClass.PAUSE_LEVEL.NONE);
        }
        mLoading.SetActive(false);
        mIntervalTime = SettleSeconds;
        BeginFade(FADE_TYPE.IN, _immediate);
    }

    void StateFadeIn()
    {
        if (AdvanceFade())
            return;

        (mFadeType, mFadeFlg) = (FADE_TYPE.NONE, false);
        mFade.Owner.SetActive(false);
        if (IsActive())
            SceneManager.Instance.CloseComplete();
    }

    void BeginFade(FADE_TYPE direction, bool isImmediate)
    {
        (mFadeType, mLoadingTime) = (direction, isImmediate ? FADE_TIME : 0);
        mFade.Owner.SetActive(true);
        ShowProgress();
    }

    /// <summary>Moves the fade on by a frame; false once it is over.</summary>
    bool AdvanceFade()
    {
        var isRunning = mLoadingTime <= FADE_TIME;
        mLoadingTime += Time.UnscaledDelta;
        ShowProgress();
        return isRunning;
    }

    void ShowProgress()
    {
        var progress = mLoadingTime >= FADE_TIME ? 1 : mLoadingTime / FADE_TIME;
        mFade.Alpha = mFadeType == FADE_TYPE.OUT ? progress : 1 - progress;
    }
}
