/*
 * Builds the court screen: a paged list of photographs, a page counter with arrows, and the
 * buttons to start or go back. Court makes one photograph button for each stage and an extra one
 * for the random draw. Build hands these parts to Scene_AreaSelect, which does the choosing and
 * paging, and connects the clicks once that screen exists.
 */
namespace Dolvane.Game.Menus;

/// <summary>Photographs of the courts, six to a page, over the button that starts the match.</summary>
public static class AreaSelectLayout
{
    const float PagerY = -382;

    static readonly Point Photo = (336, 286);

    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(Scene_AreaSelect), heading: "コートをえらぼう");
        var buttons = StageListManager.GetStageNum() + 1;
        // Rounds up to whole pages: 11 courts and the random button make 12, which gives 11 / 6 +
        // 1 = 2 pages, while a 13th button opens a third.
        var pageCount = (buttons - 1) / Scene_AreaSelect.CourtsPerPage + 1;
        var pages = ScrollList.Pages(root, (0, 100), (Display.Width, 890), pageCount);
        var counter = Kit.Plate(root, (0, PagerY), (170, 60), Plates.Chip(Palette.Paper, 28)).Owner;
        Kit.Label(counter, (-10, 0), TextStyle.Body, $"/ {pageCount}", Anchors.Left);

        var screen = root.Add(new Scene_AreaSelect
        {
            scrollManager = pages,
            selectBtnList = [.. Enumerable.Range(0, buttons).Select(no => Court(pages.scrollObj, no))],
            selectFrameAnchor = SelectionFrame.Add(root, (Photo.X + 8, Photo.Y + 8)),
            nowPageText = Kit.Label(counter, (-20, 0), TextStyle.Body, "1", Anchors.Right),
            leftArrow = Kit.IconButton(root, (-150, PagerY), Tone.Teal, Icons.Left, size: 80),
            rightArrow = Kit.IconButton(root, (150, PagerY), Tone.Teal, Icons.Right, size: 80),
        });
        Kit.Tag(screen.selectFrameAnchor, (-104, 124), (124, 46), Palette.Pink, "選択中");
        // The position in this list is the number that ClickAreaBtn receives, so the buttons must
        // stay in stage order with the random one last.
        foreach (var (no, button) in screen.selectBtnList.Index())
            button.AddClickEvent(() => screen.ClickAreaBtn(no));
        screen.leftArrow.AddClickEvent(screen.ClickLeftArrowBtn);
        screen.rightArrow.AddClickEvent(screen.ClickRightArrowBtn);
        Kit.Button(root, (0, -498), Tone.Orange, "試合開始", screen.ClickDecisionBtn, (520, 128), Icons.Whistle);
        Kit.BackButton(root, screen.ClickReturnBtn);
        return root;
    }

    static GlintButtonController Court(SceneObject content, int no)
    {
        // Button 9 is place 3 on page 1, hence row 1 and column 1: the middle row at y 0, and 176
        // to the right of that page's centre.
        var (page, place) = Math.DivRem(no, Scene_AreaSelect.CourtsPerPage);
        var (row, column) = Math.DivRem(place, 2);
        var (name, picture) = no < StageListManager.GetStageNum()
            ? (StageListManager.GetName(no), StageListManager.GetThumbnail(no))
            : ("ランダム", "court_select/random");

        var photo = Kit.Plate(content, (page * Display.Width + (column - 0.5f) * 352, (1 - row) * 292), Photo);
        photo.Owner.Name = $"Court{no}";
        Kit.Sprite(photo.Owner, (0, 18), Picture.Load(picture), height: 208);
        Kit.Label(photo.Owner, (0, -108), TextStyle.Body.Sized(28), name, maxWidth: 280);
        return Kit.MakeButton(photo);
    }
}
