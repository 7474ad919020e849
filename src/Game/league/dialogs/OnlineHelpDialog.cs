/*
 * Shows help pages in a form whose button moves through them. Show fetches the pages and opens the
 * turner and the form; a press goes through Hide to the turner, which was given TurnTo for
 * changing the page and the form's Close for the end. TurnTo swaps the drawing, the texts and the
 * button's caption together.
 */
namespace Dolvane.Game.League;

/// <summary>
/// The paged help of the profile, the hub and the rankings. Its one button, or Enter, turns the page, and closes on the
/// last.
/// </summary>
public sealed class OnlineHelpDialog : Behaviour
{
    const float Interval = 0.4f;

    /// <summary>
    /// Indexed by DIALOG_TYPE, so the keys must stay in the order of that enum.
    /// </summary>
    static readonly string[] FirstHelpKeys = ["DEFINE_FIRST_HELP_PROFILE", "DEFINE_FIRST_HELP_MAIN", "DEFINE_FIRST_HELP_RANKING"];

    IReadOnlyList<LeagueHelpPages.Page> pages = [];
    SceneObject? drawing;
    PagedHelp? turner;

    public enum DIALOG_TYPE { HELP_PROFILE, HELP_MAIN, HELP_RANKING }

    public required LeagueForm dialog { get; init; }
    public required Label text { get; init; }
    public required Label pageNo { get; init; }
    public required GlintButtonController button { get; init; }

    public bool showFlg => dialog.IsOpen;

    public static OnlineHelpDialog Build(SceneObject parent)
    {
        // The heading is empty rather than null because TurnTo writes to the form's Heading, which
        // exists only on a form built with one.
        var form = LeagueForm.Build(parent, nameof(OnlineHelpDialog), (690, 900), heading: "", at: (0, 20));
        (form.Owner.SortOrder, form.RestSeconds) = (Depth.Help, Interval);
        Kit.Plate(form.Panel, (0, 170), (620, 410), Plates.Patch(Palette.Cream, 22));
        // This can come before the button is added, since the form looks at its row of buttons
        // when Enter is pressed.
        form.TakeEnter();
        // The button is built while the dialog is still being initialised, so its action looks the
        // component up at the press.
        return form.Owner.Add(new OnlineHelpDialog
        {
            dialog = form,
            text = form.AddText(-170, size: 29),
            pageNo = Kit.Label(form.Panel, (-250, -366), TextStyle.Caption.Sized(28)),
            button = form.AddButton(
                0, Tone.Orange, "次へ", () => form.Owner.Get<OnlineHelpDialog>()!.Hide(), name: "LeagueHelpNext"),
        });
    }

    /// <summary>
    /// Made on first use, because its callbacks need the finished instance, and then kept for later
    /// openings.
    /// </summary>
    PagedHelp Turner => turner ??= new PagedHelp(TurnTo, () => dialog.Close());

    public void Show(DIALOG_TYPE type)
    {
        // Set before the turner opens, since TurnTo indexes this list.
        pages = LeagueHelpPages.Of(type);
        Turner.Open(pages.Count);
        dialog.Open();
    }

    /// <summary>Shows a panel's help unless it has opened by itself before.</summary>
    public void ShowOnce(DIALOG_TYPE type)
    {
        if (PagedHelp.IsFirstTime(FirstHelpKeys[(int)type]))
            Show(type);
    }

    void Hide() => Turner.Next();

    void TurnTo(int number)
    {
        // Hidden before it is destroyed, so the old drawing cannot show together with the new one.
        drawing?.SetActive(false).Destroy();
        drawing = new SceneObject("Drawing");
        pages[number].Draw(drawing);
        dialog.Panel.Attach(drawing, (0, 170));
        (dialog.Heading.Text, text.Text) = (pages[number].Heading, pages[number].Text);
        pageNo.Text = Turner.Numbering(" / ");
        // The caption tells what the next press does: 閉じる on the last page, 次へ before it.
        button.Text!.Text = Turner.IsLastPage ? "閉じる" : "次へ";
    }
}
