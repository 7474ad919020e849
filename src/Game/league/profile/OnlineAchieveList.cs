/*
 * Lets the player choose one of a title's two words. Words are numbered through all pages in one
 * run, so a row on a page is turned into a title number by adding the page's first number. Show
 * stores the current word, the other word and the callback, then opens on the current word's page;
 * ChangeTag refills the list, and ClickList reports the choice and closes the form.
 */
using static Dolvane.Game.Backend.OnlineUserData;

namespace Dolvane.Game.League;

/// <summary>Picks one word of the title from six tabbed pages, on which locked words tell how they are earned.</summary>
public sealed class OnlineAchieveList : Component
{
    const float Pitch = 95;
    const float TabY = 392;

    /// <summary>
    /// The counts come from the tag tables, and the order of the pages fixes which title numbers
    /// fall on which page.
    /// </summary>
    static readonly (string Name, int Count)[] Pages =
    [
        .. new[] { "人物", "実績", "形容", "場所", "大会", "競技" }.Zip(
            [AchiveTag0, AchiveTag1, AchiveTag2, AchiveTag3, AchiveTag4, AchiveTag5],
            (name, table) => (name, table.GetLength(0))),
    ];

    int selectIndex;
    /// <summary>
    /// Kept only to judge title 0: see IsOpen.
    /// </summary>
    int otherWord;
    Action<int>? onChosen;

    public required LeagueForm dialog { get; init; }
    public required RecycledList<OnlineProfileBase> achieveList { get; init; }
    public required GlintButtonController[] tagObject { get; init; }
    public required SceneObject[] tagNewList { get; init; }

    public static OnlineAchieveList Build(SceneObject parent)
    {
        var form = LeagueForm.Build(parent, nameof(OnlineAchieveList), (690, 1060), "称号を選んでください", at: (0, 20));
        form.Unfolds = true;
        GlintButtonController[] tabs =
        [
            .. Pages.Select((page, no) =>
                Kit.Button(form.Panel, (106 * (no - 2.5f), TabY), Tone.Teal, page.Name, size: (106, 74))),
        ];
        var picker = form.Owner.Add(new OnlineAchieveList
        {
            dialog = form,
            tagObject = tabs,
            tagNewList = [.. tabs.Select(tab => Kit.Tag(tab.Owner, (0, 46), (76, 34), Palette.Pink, "New").Backing)],
            achieveList = RecycledList<OnlineProfileBase>.Build(
                form.Panel, (-8, -18), (600, 724), Pitch, list => OnlineProfileBase.Build(list, Pitch)),
        });
        foreach (var (no, tab) in tabs.Index())
            tab.AddClickEvent(form.Press(() => picker.ChangeTag(no)));
        form.AddButton(0, Tone.Blue, "閉じる", picker.Hide);
        return picker;
    }

    /// <param name="other">The title's other word: a title may not lose both.</param>
    public void Show(int current, int other, Action<int> choose)
    {
        (selectIndex, otherWord, onChosen) = (current, other, choose);
        // The marks are set once per opening; changing tabs leaves them as they are.
        foreach (var (page, mark) in tagNewList.Index())
            mark.SetActive(newAchieveList.Any(title => PageOf(title) == page));
        ChangeTag(PageOf(current));
        dialog.Open();
    }

    static int FirstOf(int page) => Pages.Take(page).Sum(each => each.Count);

    /// <summary>
    /// Counts the later pages that begin at or before the title. If the first two pages held 10 and
    /// 5 words, title 12 would pass the start at 10 but not the one at 15, and so be on page 1.
    /// </summary>
    static int PageOf(int title) => Enumerable.Range(1, Pages.Length - 1).Count(page => FirstOf(page) <= title);

    bool IsOpen(int title) => CheckOpenAchieve(title) && (title != 0 || otherWord != 0);

    void ChangeTag(int page)
    {
        foreach (var (no, tab) in tagObject.Index())
        {
            tab.SetTone(no == page ? Tone.Orange : Tone.Teal);
            tab.Owner.LocalY = TabY + (no == page ? 10 : 0);
        }
        var first = FirstOf(page);
        // The list opens at the chosen word if it is on this page, otherwise at the top.
        var focus = PageOf(selectIndex) == page ? selectIndex - first : 0;
        // The list deals in rows of the page, so both callbacks add first to get the title number;
        // on a page that begins at 10, row 2 is title 12.
        achieveList.Show(Pages[page].Count, focus, (item, row) => Fill(row, first + item), item => ClickList(first + item));
    }

    /// <summary>
    /// "なし" is no word to earn: it is closed only while the title's other word is "なし" too, so that a title never loses
    /// both, and it says so rather than wear a lock beside "最初から選択可".
    /// </summary>
    void Fill(OnlineProfileBase row, int title)
    {
        var isBothNone = title == 0 && otherWord == 0;
        row.SetData(AchiveList[title, 0], title == selectIndex, isBothNone ? BothNoneText : AchiveList[title, 1], IsOpen(title),
            newAchieveList.Contains(title), isLockable: !isBothNone);
    }

    const string BothNoneText = "もう一方も「なし」の間は選べません";

    void ClickList(int title)
    {
        // Rows of locked words can be pressed too, so the lock is tested again here; a press that
        // comes when the form is no longer open is dropped.
        if (!dialog.IsOpen || !IsOpen(title))
            return;
        AudioManager.PlayClick();
        onChosen?.Invoke(title);
        Hide();
    }

    /// <summary>
    /// Both the close button and a choice end here, so DeleteNewAchieve runs even if no word was
    /// picked.
    /// </summary>
    void Hide()
    {
        DeleteNewAchieve();
        dialog.Close();
    }
}
