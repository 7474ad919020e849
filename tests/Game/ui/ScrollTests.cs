/*
 * Checks scrolling by finger, wheel and knob, on plain lists, paged lists and lists that reuse
 * their rows. Input goes through UiTest's mouse, so hit testing and the dialog's blocking take
 * part as in play. After a gesture a test passes the Settling time, since coasting, springing back
 * and page turns go on after the release. Expected positions are those of scrollObj, the moved
 * content, whose offset grows from 0 at the start of a vertical list.
 */
using Dolvane.Game.League;

namespace Dolvane.Tests.Game.Ui;

public sealed class ScrollTests : UiTest
{
    const float Settling = 2;

    [Fact]
    public void AFlickCoastsOnAndAPullBeyondTheStartSpringsBack()
    {
        // Stopped game time shows that the list really runs on unscaled time.
        Time.Scale = 0;
        var list = TallList();
        list.SetIsUnscaledDeltaTime(true);
        Drag((0, -100), (0, 100));
        Assert.True(list.IsScrollFlg() && list.IsScrollMove());
        Pass(Settling);
        // The finger moved 200; the rest is coasting.
        Assert.InRange(list.scrollObj.LocalY, 280, 360);

        Drag((0, 190), (0, -600));
        // A pull of 790 would carry the content hundreds beyond its start, but it gives way by no
        // more than 40.
        Assert.InRange(list.scrollObj.LocalY, -40, -20);
        Pass(Settling);
        Assert.Equal((0, false), (list.scrollObj.LocalY, list.IsScrollFlg()));
    }

    /// <summary>
    /// Begins on page 1. A pull of 8 is too short to turn, 60 turns one page either way, and even
    /// 500 turns just one.
    /// </summary>
    [Theory]
    [InlineData(-8, 1)]
    [InlineData(-60, 2)]
    [InlineData(60, 0)]
    [InlineData(-500, 2)]
    public void PagesTurnOnAShortPull(float pull, int page)
    {
        var pages = ScrollList.Pages(Screen, default, (600, 400), count: 4);
        pages.MovePos(1);
        Step();
        Drag((0, 0), (pull, 0));
        Pass(Settling);

        Assert.Equal((page, -600 * page), (pages.GetNowAnchorNo(), pages.scrollObj.LocalX));
    }

    [Fact]
    public void TheWheelScrollsWhatIsUnderItWithinItsRange()
    {
        var list = TallList();
        var pages = ScrollList.Pages(Screen, (0, 450), (600, 200), count: 2);
        Wheel((0, 0), -2);
        // One notch moves 120, so two make 240.
        Assert.Equal(240, list.scrollObj.LocalY, 0.01f);
        Wheel((0, 0), -50);
        // Fifty notches would be 6000, but the range ends at 600. The pages elsewhere on the
        // screen do not move.
        Assert.Equal((600, 0), (list.scrollObj.LocalY, pages.GetNowAnchorNo()));
        Wheel((0, 450), -3);
        Assert.Equal(1, pages.GetNowAnchorNo());
    }

    [Fact]
    public void AListBehindADialogStaysPut()
    {
        var list = TallList();
        DM.Instance.Tell("!");
        Wheel((0, 0), -1);
        Drag((0, 0), (0, 100));

        Assert.Equal(0, list.scrollObj.LocalY);
    }

    [Fact]
    public void AListThatMissedTheReleaseStillComesToRest()
    {
        var list = TallList();
        // A tenth of a second falls within the drag, so the list is disabled when the finger lifts
        // and must still end its scroll afterwards.
        list.CallAfter(0.1f, () => list.SetDisableFlg(true));
        Drag((0, -100), (0, 100));
        list.SetDisableFlg(false);
        Pass(Settling);

        Assert.False(list.IsScrollFlg());
    }

    [Fact]
    public void TheKnobSetsAndShowsThePosition()
    {
        var list = TallList().WithBar();
        Step();
        // The target lies past the bar's end and off to its side, so the knob has to stop at the
        // end of the range.
        Drag(Named("Knob")!.Position.XY - Display.Centre, (400, -500));
        Pass(Settling);
        Assert.Equal(600, list.scrollObj.LocalY, 0.1f);

        list.MovePos(0, 150, 0);
        Step();
        // 150 of the range of 600 is a quarter.
        Assert.Equal(0.25f, list.scrollBarManager!.GetScrollValue(), 0.001f);
    }

    [Fact]
    public void ARecycledListKeepsEachItemAtTheRowThatItShows()
    {
        var list = ScrollList.Horizontal(Screen, default, (400, 200));
        var rows = new Dictionary<SceneObject, int>();
        var recycler = Screen.Add(new InfiniteScrollManager
        {
            scrollManager = list,
            itemBase = list.scrollObj.Child("Item"),
            itewmLoopBordaer = new Vector3(420, 0, 0),
        });
        // The map keeps the row last given to an item, since items are handed new rows as the list
        // moves.
        recycler.SetScrollData(20, (row, item, _) => rows[item] = row);
        for (var i = 0; i < 10; i++)
            Wheel((0, 0), -3);

        Assert.Equal(19, recycler.GetObjList().Where(item => item.ActiveSelf).Max(item => rows[item]));
        // Rows are 150 apart, so an item reused for row 19 must stand at 2850.
        Assert.All(rows, each => Assert.Equal(each.Value * 150, each.Key.LocalX, 0.1f));
    }

    /// <summary>
    /// Four rows are kept above the choice, so 20 opens at 16 and 4 at 0. For 46 that would be 42,
    /// but 47 rows in a window of 8.6 end at 38.4, which is rounded up to the whole row 39.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(20, 16)]
    [InlineData(46, 39)]
    public void ARecycledListOpensOnWholeRowsAroundItsChoice(int focus, float firstRow)
    {
        const float pitch = 80;
        var list = RecycledList<OnlineProfileBase>.Build(Screen, default, (600, 8.6f * pitch), pitch,
            parent => OnlineProfileBase.Build(parent, pitch));
        list.Show(47, focus, (_, _) => { }, _ => { });
        Step();

        Assert.Equal(firstRow, list.Scroller.scrollObj.LocalY / pitch, 0.01f);
    }

    /// <summary>
    /// Content of 1000 in a window of 400 leaves a range of 600, on which the expected positions
    /// are based.
    /// </summary>
    ScrollManager TallList()
    {
        var list = ScrollList.Vertical(Screen, default, (600, 400));
        list.SetContentLength(1000);
        return list;
    }

    void Wheel(Point at, float notches)
    {
        // The pointer moves first, because the wheel acts on what lies under it. Negative notches
        // scroll forward.
        Feed.Move(Display.Centre + at);
        Feed.Scroll(notches);
        Pass(Settling);
    }
}
