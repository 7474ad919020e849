namespace Dolvane.Game.Ui;

/// <summary>A bar whose width shows a share.</summary>
public sealed class ParamGauge : Component
{
    const float MIN_GAUGE_SIZE = 10;

    /// <summary>A nine-sliced sprite, anchored at its left.</summary>
    public required Sprite gauge { get; init; }

    public required float gaugeMaxLength { get; init; }

    public void SetData(float _param) =>
        gauge.Size = gauge.Size with { X = MathF.Min(MathF.Max(gaugeMaxLength * _param, MIN_GAUGE_SIZE), gaugeMaxLength) };
}
