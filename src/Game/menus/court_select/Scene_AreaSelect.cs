/*
 * Lets the player pick a court and page through the photographs before the match starts. A press
 * on a court goes through Press to Choose, which stores the choice at once, so ClickDecisionBtn
 * has nothing to pass on. The arrows only tell scrollManager to move; OnUpdate reads the page back
 * from it and sets the counter and arrows to match.
 */
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Game.Menus;

/// <summary>The last step to a match: the court, from two pages of them, or one drawn by lot.</summary>
public sealed class Scene_AreaSelect : MenuScreen
{
    public const int CourtsPerPage = 6;

    int nowPageNo;

    /// <summary>A button for each court, then the one that draws lots.</summary>
    public required GlintButtonController[] selectBtnList { get; init; }
    public required SceneObject selectFrameAnchor { get; init; }
    public required Label nowPageText { get; init; }
    public required GlintButtonController leftArrow { get; init; }
    public required GlintButtonController rightArrow { get; init; }
    public required ScrollManager scrollManager { get; init; }

    public void ClickAreaBtn(int _areaNo)
    {
        if (!scrollManager.IsScrollMove())
            Press(() => Choose(_areaNo));
    }

    public void ClickLeftArrowBtn() => TurnPage(-1);

    public void ClickRightArrowBtn() => TurnPage(1);

    public void ClickDecisionBtn() => Press(StartMatch);

    protected override void OnShow()
    {
        // The stored number is used as an index here, so it has to lie within selectBtnList. Court
        // 7 opens page 7 / 6 = 1.
        selectBtnList[GameSaveData.selectAreaNo].Owner.Attach(selectFrameAnchor);
        scrollManager.ForcingMove(GameSaveData.selectAreaNo / CourtsPerPage);
    }

    protected override void OnUpdate()
    {
        if (nowPageNo != scrollManager.GetNowAnchorNo())
        {
            nowPageNo = scrollManager.GetNowAnchorNo();
            nowPageText.Text = $"{nowPageNo + 1}";
        }

        // Hiding the arrows at the first and last page is what keeps TurnPage in range, as it does
        // not check the page it asks for.
        var isAtRest = !scrollManager.IsScrollFlg();
        leftArrow.Owner.SetActive(isAtRest && nowPageNo > 0);
        rightArrow.Owner.SetActive(isAtRest && nowPageNo < scrollManager.autoScrollAnchor.Length - 1);
    }

    protected override void ReturnScene() => Go(SceneType.SCHOOL_EDIT_SELECT);

    void Choose(int buttonNo)
    {
        var count = StageListManager.GetStageNum();
        // The draw happens on the press, so pressing the random button again draws anew. The frame
        // goes to the pressed button and does not reveal the court drawn.
        GameSaveData.SetSelectArea(buttonNo == count ? Rand.Range(0, count) : buttonNo);
        selectBtnList[buttonNo].Owner.Attach(selectFrameAnchor);
    }

    void TurnPage(int step)
    {
        if (!scrollManager.IsScrollFlg())
            Press(() => scrollManager.ForcingMove(nowPageNo + step));
    }
}
