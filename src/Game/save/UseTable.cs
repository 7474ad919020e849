namespace Dolvane.Game.Save;

/// <summary>How often each own team uses each row of a catalogue, so that a picker can grey out what has no copy left.</summary>
public sealed class UseTable(Func<int> rowCount)
{
    readonly Dictionary<(int School, int Row), int> uses = [];

    public int this[int schoolNo, int row] => uses.GetValueOrDefault((schoolNo, row));

    public void Reset() => uses.Clear();

    /// <summary>Counts one use; a team or row that does not exist is ignored.</summary>
    public void Add(int schoolNo, int row)
    {
        if (schoolNo is >= 0 and < SchoolData.SCHOOL_NUM && row >= 0 && row < rowCount())
            uses[(schoolNo, row)] = this[schoolNo, row] + 1;
    }

    public int Total(int row) => Enumerable.Range(0, SchoolData.SCHOOL_NUM).Sum(schoolNo => this[schoolNo, row]);
}
