namespace Dolvane.Engine.Particles;

/// <summary>
/// The random numbers of one particle system. They are its own so that a run can be repeated, and so that decoration
/// never changes how a match goes.
/// </summary>
struct Dice(uint seed)
{
    const float GoldenShare = 0.618034f;

    uint state = seed;
    float turn = seed / (float)uint.MaxValue;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Next()
    {
        state = state * 747796405 + 2891336453;
        var mixed = ((state >> (int)((state >> 28) + 4)) ^ state) * 277803737;
        return (((mixed >> 22) ^ mixed) >> 8) / (float)(1 << 24);
    }

    /// <summary>Shares of a circle that keep apart, so that even a small burst looks round.</summary>
    public float NextTurn() => turn = (turn + GoldenShare) % 1;

    public float Next(Spread spread) => float.Lerp(spread.Min, spread.Max, Next());

    public T Pick<T>(IReadOnlyList<T> choices) => choices[(int)(Next() * choices.Count)];
}
