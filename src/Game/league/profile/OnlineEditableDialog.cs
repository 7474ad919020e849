namespace Dolvane.Game.League;

/// <summary>The profile's small dialogs: why something cannot be changed yet, and the question before a registration.</summary>
public sealed class OnlineEditableDialog : LeaguePart
{
    const float OpenDelay = 0.1f;
    const int LastDayOfWeek = 6;

    public enum DIALOG_TYPE
    {
        EDITABLE_EDIT_CHECK,
        EDITABLE_EDIT_NO,
        EDITABLE_TEXT,
        EDITABLE_EDIT_FIRST_CHECK = 5,
    }

    public required LeagueForm notice { get; init; }
    public required Label noticeText { get; init; }
    public required Label dateText { get; init; }
    public required LeagueForm confirmation { get; init; }

    public static OnlineEditableDialog Build(SceneObject parent)
    {
        var holder = parent.Child(nameof(OnlineEditableDialog));
        var notice = LeagueForm.Build(holder, "Notice", (660, 540));
        Kit.Sprite(notice.Panel, (0, 176), Icons.Lock, 100);
        notice.AddCloseButton();

        var confirmation = LeagueForm.Build(holder, "Confirmation", (660, 540));
        Kit.Sprite(confirmation.Panel, (0, 176), Icons.Flag, 100);
        confirmation.AddText(76, "この内容で全国遠征に出発しますか？", size: 32);
        confirmation.AddText(-30, "出身地・創立年・遠征するチームは\n遠征が終わるまで変更できません。", size: 28).Color = Palette.Pink;

        var dialog = holder.Add(new OnlineEditableDialog
        {
            notice = notice,
            noticeText = notice.AddText(62),
            dateText = LeagueLayout.Slate(notice.Panel, (0, -56), (590, 76), 30),
            confirmation = confirmation,
        });
        confirmation.AddButton(-145, Tone.Orange, "出発する", dialog.ClickOk);
        confirmation.AddButton(145, Tone.Blue, "やめる", () => confirmation.Close());
        return dialog;
    }

    public void Show(DIALOG_TYPE type)
    {
        if (type == DIALOG_TYPE.EDITABLE_EDIT_FIRST_CHECK)
        {
            confirmation.Open(OpenDelay);
            return;
        }

        const string locked = "遠征中は、出身地・創立年・\n遠征するチームを変更できません。";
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

    void ClickOk()
    {
        sceneOnline.onlineProfile.Entry();
        confirmation.Close();
    }
}
