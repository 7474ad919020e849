namespace Dolvane.Game.Menus;

/// <summary>Pages of help over any screen. A tap turns the page, and the last one closes. It also works in a pause.</summary>
public sealed class Scene_Help : SingletonCustom<Scene_Help>
{
    const string PREF_FIRST_HELP = "PREF_FIRST_HELP";

    static readonly Color CurrentDot = new(1, 0.223f, 0.407f);

    HelpType helpType;
    Action? closeCallBack;
    PagedHelp? turner;

    public enum HelpType
    {
        ALL,
        PLAY_DESC,
        MODE_DESC,
        SCHOOL_EDIT_MODE,
        END,
    }

    public required IReadOnlyDictionary<HelpType, SceneObject[]> helpList { get; init; }
    public required SimpleDialogBase dialog { get; init; }
    public required Label pageNo { get; init; }
    public required SceneObject pageDotsObj { get; init; }
    public required Sprite[] pageDotSprite { get; init; }

    /// <summary>Turns the page, and reads 閉じる on the last one, where it closes.</summary>
    public required GlintButtonController nextButton { get; init; }

    PagedHelp Turner => turner ??= new PagedHelp(ShowDirectPage, CloseHelp);

    /// <param name="_closeCallBack">Runs once the help has closed, or at once when it is not shown a second time.</param>
    /// <param name="_firstPlay">Shows this help only if it was never shown that way before.</param>
    public void ShowHelp(HelpType _type, Action? _closeCallBack = null, bool _firstPlay = false)
    {
        if (IsOpen())
        {
            Log.Debug("すでに開いている");
            return;
        }

        if (_firstPlay && !PagedHelp.IsFirstTime(PREF_FIRST_HELP + _type))
        {
            Log.Debug("初回ヘルプ表示ずみ");
            _closeCallBack?.Invoke();
            return;
        }

        (helpType, closeCallBack) = (_type, _closeCallBack);
        Turner.Open(helpList[_type].Length);
        pageDotsObj.SetActive(_type == HelpType.PLAY_DESC);
        dialog.Open();
        Log.Debug("ヘルプ表示");
    }

    public bool IsOpen() => dialog.IsOpen();

    public void ClickHelp() => ClickPageDot(Turner.Page + 1);

    public void ClickPageDot(int _no)
    {
        if (!dialog.IsBtnActive())
            return;

        AudioManager.PlayClick();
        Turner.TurnTo(_no);
    }

    public void CloseHelp() => dialog.ClickReturnButton();

    /// <summary>Takes an open help away at once, and runs its callback.</summary>
    public void CloseComplete()
    {
        if (IsOpen())
            dialog.CloseComplete();
    }

    protected override void OnCreate() => dialog.OnCloseComplete = RunCallBack;

    void RunCallBack()
    {
        var callBack = closeCallBack;
        closeCallBack = null;
        callBack?.Invoke();
    }

    void ShowDirectPage(int no)
    {
        var pages = helpList[helpType];
        foreach (var page in helpList.Values.SelectMany(each => each))
            page.SetActive(page == pages[no]);
        pageNo.Text = Turner.Numbering("/");
        pageNo.Owner.SetActive(pages.Length > 1);
        nextButton.Text!.Text = Turner.IsLastPage ? "閉じる" : "次へ";
        foreach (var (index, dot) in pageDotSprite.Index())
            dot.Color = index == no ? CurrentDot : Color.White;
    }
}
