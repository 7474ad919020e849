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

    public const string Connection = "通信に失敗しました。\n接続を確かめて、もう一度\nお試しください。";

    public required LeagueForm dialog { get; init; }
    public required Label text { get; init; }

    /// <summary>The cross over the globe, for a failure; a refusal, which the store gave with its reason, has none.</summary>
    public required SceneObject cross { get; init; }
    public FAILED_TYPE FailedType { get; private set; }


    public static OnlineAccessFailedDialog Build(SceneObject parent)
    {
        var form = LeagueForm.Build(parent, nameof(OnlineAccessFailedDialog), (620, 560), "通信エラー");
        form.Owner.SortOrder = Depth.Help + 1;
        Kit.Sprite(form.Panel, (0, 130), Icons.Globe, 140);
        var cross = Kit.Sprite(form.Panel, (62, 88), Icons.Close, 76);
        cross.Color = Palette.Pink;
        var text = form.AddText(-30, Connection);
        var failure = form.Owner.Add(new OnlineAccessFailedDialog { dialog = form, text = text, cross = cross.Owner });
        form.AddOnlyButton(Tone.Blue, "閉じる", failure.ClickHide);
        return failure;
    }

    public bool IsShown => dialog.IsOpen;

    /// <summary>The league leaves the back key to its own buttons, but for this dialog's one way out.</summary>
    protected override void OnUpdate()
    {
        if (IsShown && Input.BackPressed && !DM.Instance.Panel.IsShown)
            dialog.Press(ClickHide)();
    }

    /// <summary>
    /// Says what failed: the league's file on this machine, or what the store refused and why, where that is known, and else
    /// the connection.
    /// </summary>
    public void Show(FAILED_TYPE type)
    {
        FailedType = type;
        var (problem, refusal) = (BraskNetwork.Existing?.FileProblem, BraskNetwork.Existing?.Refusal);
        text.Text = LeagueFileText.Of(problem) ?? LeagueFileText.Of(refusal) ?? Connection;
        dialog.Heading.Text = problem is not null ? "記録エラー"
            : refusal is not null ? LeagueFileText.RefusalHeading
            : "通信エラー";
        cross.SetActive(problem is not null || refusal is null);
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
