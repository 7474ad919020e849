namespace Dolvane.Game.Ui;

/// <summary>Small functions of chance, geometry and flight. Angles are degrees.</summary>
public static partial class CalcManager
{
    /// <summary>True with that chance in percent.</summary>
    public static bool IsPerCheck(int value) => Rand.Range(0, 100) < value;

    public static bool GetHalfProbability() => Rand.Range(0, 2) == 0;

    public static float RandomPlusOrMinus() => GetHalfProbability() ? 1 : -1;

    /// <summary>An index drawn in proportion to its weight, or -1 for an empty table.</summary>
    public static int GetRandomIndex(params ReadOnlySpan<float> weightTable)
    {
        var rest = Rand.Range(0f, ArraySum(weightTable));
        var lastWeighted = -1;
        for (var i = 0; i < weightTable.Length; i++)
        {
            if (rest <= weightTable[i])
                return i;

            rest -= weightTable[i];
            if (weightTable[i] > 0)
                lastWeighted = i;
        }

        // Rounding can carry the highest draws just past the end.
        return lastWeighted;
    }

    public static int GetRandomIndex(int[] weightTable) => GetRandomIndex(Array.ConvertAll(weightTable, weight => (float)weight));

    public static int ArraySum(int[] array) => array.Sum();

    public static float ArraySum(ReadOnlySpan<float> array)
    {
        var sum = 0f;
        foreach (var value in array)
            sum += value;
        return sum;
    }

    public static DateTime RandomDateTime(DateTime start, DateTime end) =>
        start > end ? start : start + (end - start) * Rand.Range(0f, 1f);

    public static bool CheckRange(int value, int min, int max, bool include = true) =>
        include ? value >= min && value <= max : value > min && value < max;

    public static bool CheckRange(float value, float min, float max, bool include = true) =>
        include ? value >= min && value <= max : value > min && value < max;

    /// <summary>The width and height that a perspective camera sees at a distance.</summary>
    public static Vector3 CalcCameraViewSize(float fieldOfView, float aspect, float distance)
    {
        var height = 2 * distance * MathF.Tan(float.DegreesToRadians(fieldOfView / 2));
        return new Vector3(height * aspect, height, 0);
    }

    /// <summary>The distance at which that height fills a perspective camera's view.</summary>
    public static float CalcCameraDistance(float frustumHeight, float fieldOfView) =>
        frustumHeight / CalcCameraViewSize(fieldOfView, 1, 1).Y;

    /// <summary>The places of a grid of <paramref name="column"/> lines with <paramref name="row"/> entries each.</summary>
    public static Vector3[] GetGridPos(int row, int column, float wGap, float hGap) =>
        [.. Enumerable.Range(0, row * column).Select(i => new Vector3(i % row * wGap, i / row * hGap, 0))];
}
