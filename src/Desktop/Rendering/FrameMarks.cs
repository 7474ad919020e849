namespace Dolvane.Desktop.Rendering;

/// <summary>
/// What a frame paints, one mark for each thing with the pixels that it can reach, so that the next frame need only paint
/// again where the marks differ.
/// </summary>
public sealed class FrameMarks
{
    /// <summary>Each area costs a pass over the scene, so there are few, and one that meets another takes it in.</summary>
    const int MostAreas = 4;

    List<Mark> marks = [];
    List<Mark> shown = [];

    /// <summary>What the last frames painted again, the oldest first.</summary>
    readonly Queue<List<Rect>> changedSince = new();
    int order;
    int shownOrder;
    bool isShown;

    public void Begin() => (marks, order) = ([], 0);

    /// <param name="print">Everything that decides the thing's pixels, its view and clip included.</param>
    public void Add(int print, Rect area)
    {
        // What can reach no pixel changes none.
        if (area.Width <= 0 || area.Height <= 0)
            return;

        marks.Add(new Mark(print, area));
        order = HashCode.Combine(order, print, area);
    }

    /// <summary>Whether this frame would look just as the one on show.</summary>
    public bool IsAsShown => isShown && order == shownOrder && marks.Count == shown.Count;

    /// <summary>
    /// A few areas that together hold every pixel that differs from the frame on show; all of the window when no frame is, or
    /// when only the order of things changed. None when nothing did.
    /// </summary>
    public List<Rect> Changed(Rect window)
    {
        if (!isShown)
            return [window];

        var left = new Dictionary<Mark, int>();
        foreach (var mark in shown)
            left[mark] = left.GetValueOrDefault(mark) + 1;

        var changed = new List<Rect>();
        foreach (var mark in marks)
        {
            if (left.GetValueOrDefault(mark) > 0)
                left[mark]--;
            else
                Include(changed, mark.Area.Intersect(window));
        }
        foreach (var (mark, count) in left)
        {
            if (count > 0)
                Include(changed, mark.Area.Intersect(window));
        }
        return changed.Count > 0 || order == shownOrder ? changed : [window];
    }

    /// <summary>This frame is now the one on show.</summary>
    public void Shown() => (shown, shownOrder, isShown) = (marks, order, true);

    /// <summary>The window's pixels were lost, or the next frame cannot build on them.</summary>
    public void Forget() => isShown = false;

    /// <summary>
    /// What a frame that is painted over an older one must paint: what changed, and what the frames since that one painted
    /// again, which it lacks. Remembers what changed for the frames to come.
    /// </summary>
    /// <param name="framesBehind">How many frames were painted since the one that it is painted over.</param>
    public List<Rect> PaintedOver(List<Rect> changed, int framesBehind)
    {
        var areas = framesBehind > 0 ? Joined([.. changed, .. changedSince.SelectMany(each => each)]) : changed;
        changedSince.Enqueue(changed);
        while (changedSince.Count > framesBehind)
            changedSince.Dequeue();
        return areas;
    }

    /// <summary>A few areas that together hold all of these.</summary>
    public static List<Rect> Joined(IEnumerable<Rect> areas)
    {
        var joined = new List<Rect>();
        foreach (var area in areas)
            Include(joined, area);
        return joined;
    }

    static void Include(List<Rect> areas, Rect area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].Intersect(area) is { Width: > 0, Height: > 0 })
            {
                var merged = Union(areas[i], area);
                areas.RemoveAt(i);
                Include(areas, merged);
                return;
            }
        }
        areas.Add(area);
        if (areas.Count <= MostAreas)
            return;

        // Too many: the two whose union wastes least become one.
        var (best, first, second) = (float.MaxValue, 0, 1);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var waste = AreaOf(Union(areas[i], areas[j])) - AreaOf(areas[i]) - AreaOf(areas[j]);
                if (waste < best)
                    (best, first, second) = (waste, i, j);
            }
        }
        var union = Union(areas[first], areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Include(areas, union);
    }

    static float AreaOf(Rect area) => area.Width * area.Height;

    static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    readonly record struct Mark(int Print, Rect Area);
}
