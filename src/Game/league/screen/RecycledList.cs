namespace Dolvane.Game.League;

/// <summary>A vertical list of any length, shown with the few rows that fit into its window.</summary>
public sealed class RecycledList<TRow> : Behaviour where TRow : Component
{
    readonly Dictionary<TRow, int> itemOfRow = [];
    Action<int, TRow>? fill;
    Action<int>? choose;
    int count;

    public required ScrollManager Scroller { get; init; }
    public required TRow[] Rows { get; init; }
    public required float Pitch { get; init; }

    /// <param name="buildRow">Builds a row on the given parent; the row's object must carry a button.</param>
    public static RecycledList<TRow> Build(
        SceneObject parent, Point at, Point size, float pitch, Func<SceneObject, TRow> buildRow)
    {
        var scroller = ScrollList.Vertical(parent, at, size).WithBar();
        var list = scroller.Owner.Add(new RecycledList<TRow>
        {
            Scroller = scroller,
            Pitch = pitch,
            Rows = [.. Enumerable.Range(0, (int)(size.Y / pitch) + 2).Select(_ => buildRow(scroller.scrollObj))],
        });
        foreach (var row in list.Rows)
        {
            var button = row.Owner.Get<GlintButtonController>()!;
            button.Button.PressedScale = 1;
            button.AddClickEvent(() => list.Tap(row));
        }
        return list;
    }

    /// <summary>
    /// Replaces the items, and scrolls one of them as near to the middle as the ends allow, by whole rows, so that the
    /// top row is never shaved by a few units, which would look like a fault rather than like more to scroll. The list
    /// ends a little below its last row where that is needed for its end, too, to be on whole rows.
    /// </summary>
    public void Show(int itemCount, int focus, Action<int, TRow> onUpdateItem, Action<int> onChoose)
    {
        (count, fill, choose) = (itemCount, onUpdateItem, onChoose);
        var window = Scroller.scrollTourchArea.Bounds.Height;
        var beyondWindow = MathF.Max(0, count * Pitch - window);
        var wholeRows = MathF.Ceiling(beyondWindow / Pitch - 0.001f) * Pitch;
        Scroller.SetContentLength(beyondWindow > 0 ? wholeRows + window : count * Pitch);
        var middle = (focus + 0.5f) * Pitch - window / 2;
        Scroller.MovePos(0, MathF.Round(middle / Pitch) * Pitch, 0);
        Scroller.ForcingMove(Scroller.scrollObj.LocalPosition);
        itemOfRow.Clear();
        BindRows();
    }

    protected override void OnLateUpdate() => BindRows();

    void BindRows()
    {
        var first = Math.Max(0, (int)(Scroller.scrollObj.LocalY / Pitch));
        for (var item = first; item < first + Rows.Length; item++)
        {
            var row = Rows[item % Rows.Length];
            if (itemOfRow.GetValueOrDefault(row, -1) == item)
                continue;
            itemOfRow[row] = item;
            row.Owner.SetActive(item < count).LocalY = -(item + 0.5f) * Pitch;
            if (item < count)
                fill?.Invoke(item, row);
        }
    }

    void Tap(TRow row)
    {
        if (!Scroller.IsScrollMove())
            choose?.Invoke(itemOfRow[row]);
    }
}
