namespace Dolvane.Game.Players;

/// <summary>
/// A grid over the court that says how crowded each cell is. Points are court fractions seen from the near goal.
/// </summary>
public sealed class CharaDistribution
{
    public const int DISTRIBUTION_SPLIT_NUM_X = 25;
    public const int DISTRIBUTION_SPLIT_NUM_Y = 41;

    /// <summary>A player weighs this much in his own cell, and one less in each ring around it.</summary>
    const int Presence = 4;
    const float CellWidth = 1f / DISTRIBUTION_SPLIT_NUM_X;
    const float CellLength = 1f / DISTRIBUTION_SPLIT_NUM_Y;

    readonly int[,] crowding = new int[DISTRIBUTION_SPLIT_NUM_X, DISTRIBUTION_SPLIT_NUM_Y];
    readonly List<(int Column, int Row)> emptiest = [];

    public void Clear() => Array.Clear(crowding);

    public void Add(Vector3 posPer)
    {
        var (column, row) = CellOf(posPer);
        for (var x = Math.Max(column - Presence + 1, 0); x < Math.Min(column + Presence, DISTRIBUTION_SPLIT_NUM_X); x++)
        {
            for (var y = Math.Max(row - Presence + 1, 0); y < Math.Min(row + Presence, DISTRIBUTION_SPLIT_NUM_Y); y++)
                crowding[x, y] += Presence - Math.Max(Math.Abs(x - column), Math.Abs(y - row));
        }
    }

    /// <summary>Draws one of the least crowded cells in a window of cells around a point, and gives its middle.</summary>
    public Vector3 FindSpace(Vector3 centerPer, int xRangeMin, int xRangeMax, int yRangeMin, int yRangeMax)
    {
        var center = CellOf(centerPer);
        var columns = SlideInto(center.Column + xRangeMin, center.Column + xRangeMax, DISTRIBUTION_SPLIT_NUM_X);
        var rows = SlideInto(center.Row + yRangeMin, center.Row + yRangeMax, DISTRIBUTION_SPLIT_NUM_Y);

        var least = int.MaxValue;
        for (var x = columns.First; x <= columns.Last; x++)
        {
            for (var y = rows.First; y <= rows.Last; y++)
            {
                if (crowding[x, y] < least)
                {
                    least = crowding[x, y];
                    emptiest.Clear();
                }

                if (crowding[x, y] == least)
                    emptiest.Add((x, y));
            }
        }

        var (column, row) = emptiest[Rand.Range(0, emptiest.Count)];
        return new Vector3((column + 0.5f) * CellWidth - 0.5f, 0, (row + 0.5f) * CellLength);
    }

    static (int Column, int Row) CellOf(Vector3 posPer) => ((int)((posPer.X + 0.5f) / CellWidth), (int)(posPer.Z / CellLength));

    static (int First, int Last) SlideInto(int first, int last, int count)
    {
        var span = Math.Min(last - first, count - 1);
        first = Math.Clamp(first, 0, count - 1 - span);
        return (first, first + span);
    }
}
