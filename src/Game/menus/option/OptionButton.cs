/*
 * Opens the options from a button, keeping at most one dialog, which it builds on demand and
 * destroys once closed. The hint beside it fades by itself, or goes as soon as the button is
 * disabled.
 */
namespace Dolvane.Game.Menus;

/// <summary>Builds the option dialog when pressed and does away with it afterwards. A hint points it out once.</summary>
public sealed class OptionButton : Behaviour
{
    const float POP_FADE_DELAY = 13;
    const float POP_FADE_TIME = 2;

    OptionDialog? dialog;

    public required SceneObject dialogAnchor { get; init; }
    public SceneObject? pop_auto { get; set; }

    public void OpenDialog()
    {
        if (SceneManager.Instance.GetFadeFlg())
            return;

        // ClickTutorial destroys the dialog without passing through Close, so the field can hold a
        // dead one and a null check alone would not do.
        if (dialog is not { IsAlive: true })
            dialog = OptionLayout.AddDialog(dialogAnchor, SceneManager.Instance.CheckNowScene(SceneManager.SceneType.TITLE));
        dialog.OpenDialog();
        dialog.OnCloseComplete = Close;
        AudioManager.PlayClick();
    }

    public void Close()
    {
        dialog?.Owner.Destroy();
        dialog = null;
    }

    protected override void OnCreate()
    {
        pop_auto?.FadeTo(0).Over(POP_FADE_TIME).After(POP_FADE_DELAY).Then(DestroyPop);
        pop_auto?.ScaleTo(1.1f, 1.1f).Over(1, Ease.InOutSine).PingPong();
    }

    protected override void OnDisable() => DestroyPop();

    void DestroyPop()
    {
        pop_auto?.Destroy();
        pop_auto = null;
    }
}
