namespace Dolvane.Game.Monetize;

/// <summary>The panel before every match: a gauge fills while the roulette turns, and then the start button wakes.</summary>
public sealed class LoadingPanel : NativeAdManager
{
    const float ShortestSeconds = 5;
    const float LongestSeconds = 7;
    const float DeveloperSeconds = 0.1f;
    const float StartDelay = 0.15f;

    /// <summary>The ways in which the gauge can fill. Nothing is loaded behind it.</summary>
    static readonly KeyCurve[] animetionCarve =
    [
        new((0, 0), (0.2f, 0.35f), (0.45f, 0.45f), (0.7f, 0.85f), (1, 1)),
        new((0, 0), (0.3f, 0.15f), (0.5f, 0.6f), (0.8f, 0.72f), (1, 1)),
        new((0, 0), (0.35f, 0.6f), (0.85f, 0.85f), (1, 1)),
    ];

    KeyCurve curve = KeyCurve.Rise;
    Action? callBack;
    float LOAD_TIME;
    float loadTime;
    bool isLoad;

    /// <summary>The start has been pressed; a second press, of a key as of the button, starts nothing more.</summary>
    bool isStarting;

    /// <summary>A key went down while the gauge filled: the match starts as soon as it is full.</summary>
    bool isStartKept;

    public required GlintClippedController gaugeTex { get; init; }

    /// <summary>Rolls along the gauge at the end of its bar.</summary>
    public required SceneObject GaugeBall { get; init; }

    public required GlintButtonController startButton { get; init; }

    /// <summary>The headline and label while the gauge fills.</summary>
    public required SceneObject loadingTextNow { get; init; }

    /// <summary>The headline and label once it is full.</summary>
    public required SceneObject loadingTextEnd { get; init; }

    /// <summary>The line under the gauge while it fills, which says so when a key press waits for it.</summary>
    public required Label loadingLabel { get; init; }

    public required TurnOrderRouletteManager rouletteManager { get; init; }

    public LoadingPanel(NativeAdLayout.CardContent card)
        : base(card)
    {
    }

    public bool IsReady => loadingTextEnd.ActiveSelf;

    /// <summary>Whether a key press waits for the gauge to fill.</summary>
    public bool IsStartKept => isStartKept;

    public override void Show(bool flg, bool openLayer)
    {
        ShowFill(0);
        ShowReady(false);
        base.Show(flg, openLayer);
    }

    public void LoadStart(Action callBack)
    {
        (this.callBack, loadTime, isLoad, isStarting, isStartKept) = (callBack, 0, true, false, false);
        LOAD_TIME = DebugManager.IsOn ? DeveloperSeconds : Rand.Range(ShortestSeconds, LongestSeconds);
        curve = Rand.Pick(animetionCarve);
        ShowReady(false);
        rouletteManager.StartRoulette(LOAD_TIME);
    }

    public void ClickStart()
    {
        if (!IsActive() || !IsReady || isStarting)
            return;

        (isStarting, isStartKept) = (true, false);
        AudioManager.PlayClick();
        WaitAfterExec(StartDelay, () => callBack?.Invoke());
    }

    /// <summary>Enter or Space: starts the match, at once or, while the gauge fills, as soon as it is full.</summary>
    public void PressStartKey()
    {
        if (!IsActive() || isStarting)
            return;

        if (IsReady)
        {
            ClickStart();
            return;
        }
        isStartKept = true;
        AudioManager.PlayClick();
        ShowReady(false);
    }

    protected override void OnUpdate()
    {
        if (isLoad)
        {
            loadTime += Time.Delta;
            isLoad = loadTime < LOAD_TIME;
            ShowFill(isLoad ? curve.At(loadTime / LOAD_TIME) : 1);
            if (!isLoad)
                ShowReady(true);
        }
        if (isStartKept && IsReady)
            ClickStart();
    }

    void ShowFill(float share)
    {
        const float rollDegrees = 1080;
        gaugeTex.RegionW = share;
        GaugeBall.LocalX = share * gaugeTex.Size.X;
        GaugeBall.Roll = -share * rollDegrees;
    }

    void ShowReady(bool isReady)
    {
        loadingTextNow.SetActive(!isReady);
        loadingTextEnd.SetActive(isReady);
        (loadingLabel.Text, loadingLabel.Color) = isStartKept
            ? (LoadingPanelLayout.KeptLine, Palette.Orange)
            : (LoadingPanelLayout.LoadingLine, Palette.Pencil);

        var button = startButton.Owner;
        startButton.SetTone(isReady ? Tone.Orange : Tone.Grey);
        button.Get<HitBox>()!.Enabled = isReady;
        button.Opacity = isReady ? 1 : 0.7f;
        button.StopTweens();
        button.LocalScale = Vector3.One;
        if (isReady)
            button.ScaleTo(1.1f, 1.1f).Over(0.5f, Ease.Linear).PingPong();
    }
}
