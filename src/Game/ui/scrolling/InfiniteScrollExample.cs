namespace Dolvane.Game.Ui;

/// <summary>Shows how a recycled list is fed: twenty rows, each with its number.</summary>
public sealed class InfiniteScrollExample : Behaviour
{
    const int RowCount = 20;

    public required InfiniteScrollManager infiniteScroll { get; init; }

    public static void UpdateItem(int _no, SceneObject item, bool _show)
    {
        if (!_show)
        {
            Log.Debug($"存在しないデータ : _no = {_no}");
            return;
        }

        Log.Debug($"_no = {_no}");
        item.Get<InfiniteScrollItemExample>()!.SetText($"{_no}");
    }

    protected override void OnStart() => infiniteScroll.SetScrollData(RowCount, UpdateItem);
}

/// <summary>An item of the example list.</summary>
public sealed class InfiniteScrollItemExample : Component
{
    public required Label text { get; init; }

    public void SetText(string _text) => text.Text = _text;
}
