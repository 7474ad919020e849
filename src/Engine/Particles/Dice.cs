namespace Dolvane.Engine.Particles;

/// <summary>
/// The random numbers of one particle system. They are its own so that a run can be repeated, and so that decoration
/// never changes how a match goes.
/// </summary>
struct Dice(uint seed)
{
    uint state = seed;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Next()
    {
        state = state * 747796405 + 2891336453;
        var mixed = ((state >> (int)((state >> 28) + 4)) ^ state) * 277803737;
        return (((mixed >> 22) ^ mixed) >> 8) / (float)(1 << 24);
    }

    public float Next(Spread spread) => float.Lerp(spread.Min, spread.Max, Next());

    public T Pick<T>(IReadOnlyList<T> choices) => choices[(int)(Next() * choices.Count)];
}
