namespace Dolvane.Game.Players;

/// <summary>A range from which a value is drawn afresh each time.</summary>
public readonly record struct RandomSeed(float minValue, float maxValue)
{
    public RandomSeed Shifted(float amount) => new(minValue + amount, maxValue + amount);
}
