namespace Dolvane.Game.Data;

/// <summary>The catalogue of bats, which no match uses. A number beyond it means bat 0.</summary>
public static class BatListManager
{
    static readonly IReadOnlyList<Func<BatData>> Templates = BatModel.Catalogue;
    static readonly BatData?[] objListPref = new BatData?[Templates.Count];
    static readonly int[] singleColorBatNo = [.. Enumerable.Range(20, 8)];

    /// <summary>The bats that are listed right after another one.</summary>
    static readonly Dictionary<int, int[]> selectBatOrderInsertData = new() { [19] = [.. Enumerable.Range(28, 7)], [21] = [27] };

    static int[]? selectBatOrder;

    public static int GetBatNum() => Templates.Count;

    /// <summary>The values of a bat, on a model that stays outside the scene.</summary>
    public static BatData GetBatData(int no) => objListPref[Row(no)] ??= Templates[Row(no)]();

    /// <summary>Puts a new model into the scene.</summary>
    public static BatData InstantiateObj(int no, Vector3 position, Quaternion rotation)
    {
        var bat = Templates[Row(no)]();
        (bat.Owner.LocalPosition, bat.Owner.LocalRotation) = (position, rotation);
        Scene.Root.Attach(bat.Owner);
        return bat;
    }

    public static int[] GetSelectBatOrder() => selectBatOrder ??=
    [
        .. DisplayOrder.Natural(GetBatNum())
            .Except(selectBatOrderInsertData.Values.SelectMany(inserted => inserted))
            .SelectMany(no => selectBatOrderInsertData.GetValueOrDefault(no, []).Prepend(no)),
    ];

    public static bool CheckSingleColorBatNo(int no) => singleColorBatNo.Contains(Row(no));

    static int Row(int no) => no >= 0 && no < GetBatNum() ? no : 0;
}
