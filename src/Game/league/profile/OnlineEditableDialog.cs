/*
 * Runs the profile's small dialogs as four prebuilt forms, of which the notice serves several
 * kinds by swapping its texts. Show records the kind and opens the form that Form picks for it;
 * the buttons all end in Hide, which closes the form of the recorded kind and makes the profile
 * panel usable again. Saying yes to a registration calls the profile's Entry on the way, and
 * saying yes to a deletion reverts the draft and chains to the confirmation that it is done.
 */
namespace Dolvane.Game.League;

/// <summary>
/// The profile's small dialogs: why something cannot be changed yet, the question before a registration, and the
/// question before the edits are thrown away, with its answer.
/// </summary>
public sealed class OnlineEditableDialog : LeaguePart
{
    const float OpenDelay = 0.1f;
    const int LastDayOfWeek = 6;

    public enum DIALOG_TYPE
    {
        EDITABLE_EDIT_CHECK,
        EDITABLE_EDIT_NO,
        EDITABLE_TEXT,
        EDITABLE_DELETE,
        EDITABLE_DELETE_CHECK,
        EDITABLE_EDIT_FIRST_CHECK,
    }

    public DIALOG_TYPE dialogType { get; private set; }

    /// <summary>The delete question was answered yes, so its closing leads on to the answer.</summary>
    public bool checkFlg { get; private set; }

    public required LeagueForm notice { get; init; }
    public required Label noticeText { get; init; }
    public required Label dateText { get; init; }
    public required LeagueForm confirmation { get; init; }
    public required LeagueForm deletion { get; init; }
    public required LeagueForm deleted { get; init; }

    public static OnlineEditableDialog Build(SceneObject parent)
    {
        var holder = parent.Child(nameof(OnlineEditableDialog));
        var notice = LeagueForm.Build(holder, "Notice", (660, 540));
        Kit.Sprite(notice.Panel, (0, 176), Icons.Lock, 100);

        var confirmation = LeagueForm.Build(holder, "Confirmation", (660, 540));
        Kit.Sprite(confirmation.Panel, (0, 176), Icons.Flag, 100);
        confirmation.AddText(76, "この内容で全国遠征に出発しますか？", size: 32);
        confirmation.AddText(-30, "出身地・創立年・遠征するチームは\n遠征が終わるまで変更できません。", size: 28).Color = Palette.Pink;

        var deletion = LeagueForm.Build(holder, "Delete", (660, 540));
        Kit.Sprite(deletion.Panel, (0, 176), Icons.Retry, 100);
        deletion.AddText(76, "編集中の内容を取り消しますか？", size: 32);
        deletion.AddText(-30, "このページを開いたときの\n内容に戻ります。", size: 28).Color = Palette.Pink;

        var deleted = LeagueForm.Build(holder, "DeleteCheck", (660, 440));
        Kit.Sprite(deleted.Panel, (0, 126), Icons.Check, 100);
        deleted.AddText(10, "編集中の内容を取り消しました。", size: 32);

        var dialog = holder.Add(new OnlineEditableDialog
        {
            notice = notice,
            noticeText = notice.AddText(62),
            dateText = LeagueLayout.Slate(notice.Panel, (0, -56), (590, 76), 30),
            confirmation = confirmation,
            deletion = deletion,
            deleted = deleted,
        });
        // The buttons are wired only now because their handlers are methods of the dialog, which
        // itself needs the finished forms first.
        notice.AddOnlyButton(Tone.Blue, "閉じる", dialog.ClickHide);
        confirmation.AddButton(-145, Tone.Orange, "出発する", dialog.ClickOk);
        confirmation.AddButton(145, Tone.Blue, "やめる", dialog.ClickHide);
        deletion.AddButton(-145, Tone.Pink, "取り消す", dialog.ClickDeleteOk);
        deletion.AddButton(145, Tone.Blue, "やめる", dialog.ClickHide);
        deleted.AddOnlyButton(Tone.Orange, "OK", dialog.ClickDeleteCheckOk);
        return dialog;
    }

    /// <summary>
    /// Sets dialogType before anything opens, since Hide relies on it to find the form to close.
    /// Only the kinds that share the notice go on to the texts below.
    /// </summary>
    public void Show(DIALOG_TYPE type)
    {
        (dialogType, checkFlg) = (type, type == DIALOG_TYPE.EDITABLE_DELETE_CHECK);
        if (Form(type) != notice)
        {
            Form(type).Open(OpenDelay);
            return;
        }

        const string locked = "遠征中は、出身地・創立年・\n遠征するチームを変更できません。";
        // Day one counts as the start date itself, so six days are added: a week that starts on
        // June 28 ends on July 4 and reads 7月4日.
        var lastDay = Client.weeklyStartDate.AddDays(LastDayOfWeek);
        var date = $"{lastDay.Month}月{lastDay.Day}日";
        (noticeText.Text, dateText.Text) = type switch
        {
            DIALOG_TYPE.EDITABLE_EDIT_CHECK => (locked, $"<color=#FF5050FF>{date}</color>に再度変更できます。"),
            DIALOG_TYPE.EDITABLE_EDIT_NO => (locked, $"<color=#FFFF00FF>{date}</color>に全国遠征が終了します。"),
            _ => ("この学校名では登録できません。", "チーム編集で名前を変えてください。"),
        };
        notice.Open(OpenDelay);
    }

    public void Hide()
    {
        // Both conditions are needed. While the answer itself is showing, checkFlg is also true,
        // and without the test of the kind its OK button would open the same answer again.
        var accepted = checkFlg && dialogType == DIALOG_TYPE.EDITABLE_DELETE;
        Form(dialogType).Close(accepted ? () => Show(DIALOG_TYPE.EDITABLE_DELETE_CHECK) : null);
        sceneOnline.onlineProfile.Interactable(true);
    }

    void ClickHide() => Hide();

    void ClickOk()
    {
        sceneOnline.onlineProfile.Entry();
        Hide();
    }

    void ClickDeleteOk()
    {
        // Must be set before Hide, which reads it to decide whether the answer follows. The no
        // button leaves it false, as Show set it, so the question just closes.
        checkFlg = true;
        sceneOnline.onlineProfile.DeleteData();
        Hide();
    }

    void ClickDeleteCheckOk() => Hide();

    /// <summary>
    /// Kinds without a form of their own fall to the notice. A new kind with its own form needs an
    /// arm here, or Show will treat it as a notice.
    /// </summary>
    LeagueForm Form(DIALOG_TYPE type) => type switch
    {
        DIALOG_TYPE.EDITABLE_DELETE => deletion,
        DIALOG_TYPE.EDITABLE_DELETE_CHECK => deleted,
        DIALOG_TYPE.EDITABLE_EDIT_FIRST_CHECK => confirmation,
        _ => notice,
    };
}
