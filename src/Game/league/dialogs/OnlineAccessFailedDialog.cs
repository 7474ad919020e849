namespace Dolvane.Game.League;

/// <summary>Reports a failed access, and then leaves the player where they were or leads them to the title.</summary>
public sealed class OnlineAccessFailedDialog : LeaguePart
{
    public enum FAILED_TYPE
    {
        NONE,
        TITLE,

        /// <summary>Stops game time until it is closed, then leads to the title.</summary>
        DISCONNECT,
    }

    public required LeagueForm dialog { get; init; }
    public FAILED_TYPE FailedType { get; private set; }

    public static OnlineAccessFailedDialog Build(SceneObject parent)
    {
        var form = LeagueForm.Build(parent, nameof(OnlineAccessFailedDialog), (620, 560), "通信エラー");
        form.Owner.SortOrder = Depth.Help + 1;
        Kit.Sprite(form.Panel, (0, 130), Icons.Globe, 140);
        Kit.Sprite(form.Panel, (62, 88), Icons.Close, 76).Color = Palette.Pink;
        form.AddText(-30, "通信に失敗しました。\n接続を確かめて、もう一度\nお試しください。");
        var failure = form.Owner.Add(new OnlineAccessFailedDialog { dialog = form });
        form.AddOnlyButton("閉じる", failure.ClickHide);
        return failure;
    }

    public bool IsShown => dialog.IsOpen;

    /// <summary>The league leaves the back key to its own buttons, but for this dialog's one way out.</summary>
    protected override void OnUpdate()
    {
        if (IsShown && Input.BackPressed && !DM.Instance.Panel.IsShown)
            dialog.Press(ClickHide)();
    }

    public void Show(FAILED_TYPE type)
    {
        FailedType = type;
        dialog.Open();
        if (type == FAILED_TYPE.DISCONNECT)
            CallAfter(LeagueForm.ScaleSeconds, () => Time.Scale = 0);
    }

    void ClickHide()
    {
        CancelCalls();
        Time.Scale = 1;
        dialog.Close(FailedType == FAILED_TYPE.NONE ? null : sceneOnline.ToTitle);
    }
}
