namespace Dolvane.Game.Ui;

/// <summary>
/// A panel that pops up over a back plate and is a layer while it is up. It runs on unscaled time. Its buttons ask
/// <see cref="IsBtnActive"/> first. <see cref="PopUp"/> builds its parts.
/// </summary>
public class SimpleDialogBase : Behaviour
{
    /// <summary>The panel that is scaled; off while the dialog is closed.</summary>
    public required SceneObject dialog { get; set; }

    public GlintSpriteController? backGround { get; init; }
    public float OPEN_TIME { get; init; } = 0.5f;
    public float FADE_ALPHA { get; init; } = 0.5f;

    public Action? OnOpenComplete { get; set; }
    public Action? OnCloseComplete { get; set; }

    public bool IsDialogAnimation { get; private set; }

    /// <summary>This panel is the top layer.</summary>
    public bool IsActive() => SceneManager.Instance.IsTopLayer(LayerEnd);

    public bool IsOpen() => dialog.ActiveSelf;

    public bool IsBtnActive() => IsActive() && IsOpen() && !IsDialogAnimation;

    public virtual void Open()
    {
        if (IsOpen())
            return;

        OpenLayer();
        backGround?.Alpha = 0;
        backGround?.Owner.SetActive(true);
        FadeBackGround(FADE_ALPHA, OPEN_TIME / 2);
        dialog.SetActive(true);
        ScalePanel(from: 0, to: 1, Ease.OutBack, OpenComplete);
    }

    /// <summary>Closes without asking whether it may.</summary>
    public void Close()
    {
        FadeBackGround(0, OPEN_TIME);
        ScalePanel(from: 1, to: 0, Ease.InBack, CloseComplete);
    }

    public void ClickReturnButton()
    {
        if (IsBtnActive())
            Close();
    }

    /// <summary>
    /// For a close button: like <see cref="ClickReturnButton"/>, with the click that the back key makes itself.
    /// </summary>
    public void ClickCloseButton()
    {
        if (IsBtnActive())
            AudioManager.PlayClick();
        ClickReturnButton();
    }

    public void LayerEnd(SceneManager.LayerCloseType _closeType) => ClickReturnButton();

    public void OpenLayer() => SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);

    public void OpenComplete()
    {
        IsDialogAnimation = false;
        OnOpenComplete?.Invoke();
    }

    public void CloseComplete()
    {
        Hide();
        OnCloseComplete?.Invoke();
    }

    protected override void OnDisable()
    {
        // A screen that is kept would otherwise come back with a panel that is no layer, and can never be closed.
        if (IsOpen() && SceneManager.Existing?.GetFadeFlg() == true)
            Hide();
    }

    void Hide()
    {
        IsDialogAnimation = false;
        backGround?.Owner.SetActive(false);
        dialog.SetActive(false);
        SceneManager.Instance.CloseComplete(LayerEnd);
    }

    void FadeBackGround(float alpha, float seconds)
    {
        backGround?.Owner.StopTweens();
        backGround?.FadeTo(alpha).Over(seconds).Unscaled();
    }

    void ScalePanel(float from, float to, Ease ease, Action onEnd)
    {
        IsDialogAnimation = true;
        dialog.StopTweens();
        dialog.LocalScale = new Vector3(from, from, 1);
        dialog.ScaleTo(to, to).Over(OPEN_TIME, ease).Unscaled().Then(onEnd);
    }
}
