namespace Dolvane.Game.Ui;

/// <summary>
/// The page turning of a help: one page at a time, numbered, each turn one on, and a turn past the last one closes it.
/// The help itself decides how a page is drawn and how it closes.
/// </summary>
public sealed class PagedHelp(Action<int> showPage, Action close)
{
    public int Page { get; private set; }

    public int Count { get; private set; }

    public bool IsLastPage => Page >= Count - 1;

    /// <summary>True the first time only, for a help that opens by itself once.</summary>
    public static bool IsFirstTime(string key)
    {
        if (Prefs.GetFlag(key))
            return false;
        Prefs.SetFlag(key, true);
        return true;
    }

    public void Open(int count)
    {
        Count = count;
        TurnTo(0);
    }

    public void Next() => TurnTo(Page + 1);

    public void TurnTo(int page)
    {
        if (page >= Count)
        {
            close();
            return;
        }
        Page = page;
        showPage(page);
    }

    public string Numbering(string separator) => $"{Page + 1}{separator}{Count}";
}
