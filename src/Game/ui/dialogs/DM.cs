using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Game.Ui;

/// <summary>The one modal message dialog. It runs on unscaled time, and calls back only once it has closed.</summary>
public sealed partial class DM : SingletonCustom<DM>
{
    const float SCALING_TIME = 0.5f;

    DIALOG_STATE mDialogState = DIALOG_STATE.CLOSE;
    float mScalingTime;
    int mClickButtonNo;

    public enum DIALOG_STATE
    {
        NON,
        EXPAND,
        OPEN,
        DEDUCTION,
        CLOSE,
    }

    public SHOW_LOG_TYPE SHOW_LOG { get; set; } = SHOW_LOG_TYPE.NONE;

    public required MessagePanel Panel { get; init; }

    /// <summary>The message that is up, or was up last.</summary>
    public Message Shown { get; private set; } = new("");

    /// <summary>Asks a question with "はい" and "いいえ".</summary>
    public void Ask(string text, Action? onYes, Action? onNo = null) =>
        Open(new Message(text, new(null, onYes), new(null, onNo)));

    /// <summary>Tells something, with one button.</summary>
    public void Tell(string text, Action? onClose = null, string label = "閉じる") =>
        Open(new Message(text, new Choice(label, onClose)));

    /// <summary>Opens the dialog, unless it is the top layer already.</summary>
    public void Open(Message message)
    {
        if (IsActive())
        {
            SHOW_LOG.Warning("ダイアログがActive状態");
            return;
        }

        SHOW_LOG.Debug("ダイアログを表示する");
        Shown = message;
        Panel.Show(message, ClickButton);
        (mDialogState, mScalingTime) = (DIALOG_STATE.EXPAND, 0);

        // A message that lay under another layer is replaced, and must not leave its handler behind.
        SceneManager.Instance.CloseComplete(OtherClose);
        SceneManager.Instance.AddNowLayerCloseCallBack(OtherClose);
    }

    /// <summary>The panel is up and is the top layer.</summary>
    public bool IsActive() => Panel.IsShown && SceneManager.Instance.IsTopLayer(OtherClose);

    /// <summary>Active, and not closing.</summary>
    public bool IsOpen() => mDialogState is DIALOG_STATE.EXPAND or DIALOG_STATE.OPEN && IsActive();

    /// <summary>Presses a button, and tells whether the press was taken.</summary>
    public bool ClickButton(int _no)
    {
        SHOW_LOG.Debug("ボタンを押したとき");
        if (!IsOpen())
            return false;

        // The clock is not reset, so an impatient press during the opening also shortens the closing.
        SHOW_LOG.Debug("ボタンを押したときの処理");
        (mDialogState, mClickButtonNo) = (DIALOG_STATE.DEDUCTION, _no);
        AudioManager.PlayClick();
        return true;
    }

    public void ClickDialogButton() => ClickButton(0);

    /// <summary>Ends the dialog at once. For a screen change, no callback runs.</summary>
    public void DialogClose(LayerCloseType _closeType)
    {
        SHOW_LOG.Debug("ダイアログを閉じる");
        SHOW_LOG.Debug($"DialogState : {mDialogState}");
        Panel.Hide();
        mDialogState = DIALOG_STATE.CLOSE;
        if (_closeType == LayerCloseType.CHANGE_SCENE)
            return;

        SceneManager.Instance.CloseComplete(OtherClose);
        foreach (var choice in Shown.HasButtons ? Shown.Choices.Skip(mClickButtonNo).Take(1) : Shown.Choices)
            choice.OnChosen?.Invoke();
    }

    public void OtherClose(LayerCloseType _closeType)
    {
        SHOW_LOG.Debug($"OtherClose : {_closeType}");
        if (_closeType == LayerCloseType.CHANGE_SCENE)
            DialogClose(_closeType);
        else if (_closeType == LayerCloseType.BACK_KEY)
            ClickButton(Shown.HasButtons ? Math.Max(0, Shown.Choices.Length - 1) : 0);
    }

    protected override void OnUpdate()
    {
        if (mDialogState is not (DIALOG_STATE.EXPAND or DIALOG_STATE.DEDUCTION))
            return;

        mScalingTime += Time.UnscaledDelta;
        var progress = MathF.Min(1, mScalingTime / SCALING_TIME);
        var isOpening = mDialogState == DIALOG_STATE.EXPAND;
        Panel.SetScale(isOpening ? Ease.OutBack.At(progress) : 1 - Ease.InBack.At(progress));
        if (progress < 1)
            return;

        if (isOpening)
            (mDialogState, mScalingTime) = (DIALOG_STATE.OPEN, 0);
        else
            DialogClose(LayerCloseType.NORMAL);
    }
}
