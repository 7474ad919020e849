/*
 * Checks which areas of a window must be painted again when a frame is given as an ordered list of
 * prints and rectangles. Most tests mark one frame, call Shown to make it the one compared with,
 * mark the next and read Changed. The last two cover painting over an older frame, where the
 * changes of several frames are gathered with Joined or PaintedOver.
 */
using Dolvane.Desktop.Rendering;

namespace Dolvane.Tests.Desktop;

public sealed class FrameMarksTests
{
    static readonly Rect Window = new(0, 0, 700, 1200);

    [Fact]
    public void OnlyWhatChangedIsPaintedAgain()
    {
        (int Print, Rect Area)[] still = [(1, Window), (2, new(10, 10, 50, 50)), (3, new(600, 1000, 40, 40))];
        (string Case, (int, Rect)[] Next, Rect[] Changed)[] cases =
        [
            ("nothing", still, []),
            ("one moved", [still[0], (2, new(20, 10, 50, 50)), still[2]], [new(10, 10, 60, 50)]),
            ("one went", [still[0], still[2]], [new(10, 10, 50, 50)]),
            ("far apart", [still[0], (4, new(10, 10, 50, 50)), (5, new(600, 1000, 40, 40))],
                [new(10, 10, 50, 50), new(600, 1000, 40, 40)]),
            ("reordered", [still[0], still[2], still[1]], [Window]),
            ("clipped away", [.. still, (6, new(700, 0, 0, 10))], []),
        ];
        foreach (var (name, next, changed) in cases)
        {
            // Fresh marks for each case, so that no case is compared with the frame of the one
            // before.
            var marks = Shown(still);
            Mark(marks, next);
            Assert.True(changed.SequenceEqual(marks.Changed(Window)), name);
            // Reads as (changed.Length == 0) == IsAsShown: the frame counts as shown exactly when
            // nothing is to be painted.
            Assert.True(changed.Length == 0 == marks.IsAsShown, name);
        }
    }

    [Fact]
    public void AFirstOrForgottenFrameAndManyChangesArePaintedInFewAreas()
    {
        var marks = new FrameMarks();
        Mark(marks, [(1, Window)]);
        Assert.Equal([Window], marks.Changed(Window));

        // The same frame marked again would change nothing; after Forget it must cost the whole
        // window.
        marks = Shown([(1, Window)]);
        marks.Forget();
        Mark(marks, [(1, Window)]);
        Assert.Equal([Window], marks.Changed(Window));

        marks = Shown([(1, Window)]);
        // Nine squares of 20 down a diagonal, 70 across and 120 down from one to the next, so none
        // touch and they must be merged to fit in four areas.
        var sparks = Enumerable.Range(0, 9).Select(i => (10 + i, new Rect(i * 70, i * 120, 20, 20))).ToArray();
        Mark(marks, [(1, Window), .. sparks]);
        var areas = marks.Changed(Window);
        Assert.InRange(areas.Count, 1, 4);
        // An intersection equal to the spark means that one area holds it whole.
        Assert.All(sparks, spark => Assert.Contains(areas, area => area.Intersect(spark.Item2) == spark.Item2));
    }

    [Fact]
    public void AFramePaintedOverTheOneBeforeLastTakesInWhatChangedInBoth()
    {
        (int, Rect)[] first = [(1, Window), (2, new(10, 10, 50, 50)), (3, new(600, 1000, 40, 40))];
        (int, Rect)[] second = [(1, Window), (2, new(30, 10, 50, 50)), (3, new(600, 1000, 40, 40))];
        (int, Rect)[] third = [(1, Window), (2, new(30, 10, 50, 50)), (4, new(600, 1000, 40, 40))];
        var marks = Shown(first);
        Mark(marks, second);
        // Read before Shown, which makes the second frame the one compared with and so would lose
        // this change.
        var before = marks.Changed(Window);
        marks.Shown();
        Mark(marks, third);

        var areas = FrameMarks.Joined([.. marks.Changed(Window), .. before]);
        // Print 2 moved from x 10 to 30 at width 50, so it spans 10 to 80, a width of 70; print 3
        // gave way to 4 in place.
        Rect[] lacking = [new(10, 10, 70, 50), new(600, 1000, 40, 40)];
        Assert.Equivalent(lacking, areas, strict: true);
        Assert.Equal([Window], FrameMarks.Joined([.. areas, Window]));
    }

    [Fact]
    public void AFramePaintedOverAnOlderOneTakesInWhatEachFrameSinceChanged()
    {
        Rect first = new(10, 10, 50, 50), second = new(600, 1000, 40, 40), third = new(300, 500, 20, 20);
        List<Rect>[] frames = [[first], [second], [third], []];
        (int Behind, Rect[] Lacking)[] cases = [(0, []), (1, [third]), (2, [second, third]), (3, [first, second, third])];
        foreach (var (behind, lacking) in cases)
        {
            var marks = new FrameMarks();
            // ToList runs the calls in frame order, each adding to what the marks remember; only
            // the last answer is checked. With behind at 2, the empty last frame takes in the
            // second and third.
            var areas = frames.Select(changed => marks.PaintedOver(changed, behind)).ToList();
            Assert.Equivalent(lacking, areas[^1], strict: true);
        }
    }

    static FrameMarks Shown((int Print, Rect Area)[] frame)
    {
        var marks = new FrameMarks();
        Mark(marks, frame);
        marks.Shown();
        return marks;
    }

    /// <summary>
    /// Leaves the frame marked but not yet shown, so that Changed can still be read against the one
    /// before.
    /// </summary>
    static void Mark(FrameMarks marks, (int Print, Rect Area)[] frame)
    {
        marks.Begin();
        foreach (var (print, area) in frame)
            marks.Add(print, area);
    }
}
