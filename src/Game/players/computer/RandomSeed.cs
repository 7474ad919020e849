namespace Dolvane.Game.Players;

/// <summary>A range from which a value is drawn afresh each time.</summary>
public readonly record struct RandomSeed<T>(T minValue, T maxValue)
    where T : struct, System.Numerics.INumber<T>
{
    /// <summary>With <paramref name="mirror"/>, the two values are a centre and how far the range reaches to each side.</summary>
    public RandomSeed(T value1, T value2, bool mirror)
        : this(mirror ? value1 - value2 : value1, mirror ? value1 + value2 : value2)
    {
    }

    public RandomSeed<T> Shifted(T amount) => new(minValue + amount, maxValue + amount);
}

/// <summary>The bounds that a value is kept within.</summary>
public readonly record struct ValueLimit<T>(T min, T max)
    where T : struct, System.Numerics.INumber<T>;
