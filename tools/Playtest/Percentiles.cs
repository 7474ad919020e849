namespace Dolvane.Playtest;

/// <summary>What the measuring verbs tell of a list of timings.</summary>
static class Percentiles
{
    /// <param name="sorted">The timings, shortest first.</param>
    public static (double P50, double P99) Of(IReadOnlyList<double> sorted) =>
        (sorted[sorted.Count / 2], sorted[sorted.Count * 99 / 100]);
}
