namespace Dolvane.Game.Ui;

/// <summary>
/// Shows any number of rows in a horizontal list with a few items, which hop from one end to the other as it moves.
/// </summary>
public sealed class InfiniteScrollManager : Behaviour
{
    SceneObject[] scrollObjList = [];
    int[] scrollObjNoList = [];
    int scrollItemNum;
    Action<int, SceneObject, bool>? updateCallBack;

    public required ScrollManager scrollManager { get; init; }

    /// <summary>The first item, standing in the content where the strip begins.</summary>
    public required SceneObject itemBase { get; init; }

    /// <summary>Makes each further item. Without it they are copies of the first one's looks.</summary>
    public Func<SceneObject>? BuildItem { get; init; }

    public int loopObjCreateNum { get; init; } = 5;
    public Vector3 itemIntervalSpace { get; init; } = new(150, 0, 0);

    /// <summary>An item hops when it gets this far, in x, from the scroller.</summary>
    public Vector3 itewmLoopBordaer { get; init; } = new(1000, 1334, 0);

    public Vector3 endAnchorPosOffset { get; init; }

    /// <param name="_updateCallBack">Fills an item with a row, and is told whether that row exists.</param>
    public void SetScrollData(int _scrollItemNum, Action<int, SceneObject, bool>? _updateCallBack)
    {
        (scrollItemNum, updateCallBack) = (_scrollItemNum, _updateCallBack);
        scrollObjList = new SceneObject[loopObjCreateNum];
        scrollObjNoList = [.. Enumerable.Range(0, loopObjCreateNum)];
        for (var i = 0; i < loopObjCreateNum; i++)
        {
            scrollObjList[i] = i == 0 ? itemBase : AddItem(i);
            UpdateItemData(i, scrollObjList[i], i < scrollItemNum);
        }

        if (!scrollManager.isAutoScrollAnchor)
            scrollManager.SetEndAnchorPos(endAnchorPosOffset - itemIntervalSpace * (scrollItemNum - 1));
    }

    public SceneObject[] GetObjList() => scrollObjList;

    public void UpdateItemData(int _itemNo, SceneObject _obj, bool _show) => updateCallBack?.Invoke(_itemNo, _obj, _show);

    protected override void OnEnable()
    {
        foreach (var (item, row) in scrollObjList.Zip(scrollObjNoList).Where(each => each.First.ActiveSelf))
            UpdateItemData(row, item, Exists(row));
    }

    protected override void OnLateUpdate()
    {
        if (!scrollManager.IsScrollFlg() && !scrollManager.IsTouchScrollBarKnob() && !scrollManager.IsWheeling)
            return;

        for (var i = 0; i < scrollObjList.Length; i++)
        {
            var offset = scrollObjList[i].Position.X - scrollManager.Owner.Position.X;
            if (MathF.Abs(offset) >= itewmLoopBordaer.X)
                Hop(i, rows: -MathF.Sign(offset) * loopObjCreateNum);
        }
    }

    SceneObject AddItem(int index)
    {
        var item = scrollManager.GetScrollObj().Attach(BuildItem?.Invoke() ?? itemBase.Copy());
        item.Position = itemBase.Position + Vector3.UnitX * itemIntervalSpace.X * index;
        return item;
    }

    void Hop(int index, int rows)
    {
        var item = scrollObjList[index];
        var row = scrollObjNoList[index] += rows;
        item.Translate(Vector3.UnitX * itemIntervalSpace.X * rows);
        item.SetActive(Exists(row));
        UpdateItemData(row, item, Exists(row));
    }

    bool Exists(int row) => row >= 0 && row < scrollItemNum;
}
