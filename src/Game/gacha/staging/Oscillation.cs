namespace Dolvane.Game.Gacha;

/// <summary>A sine wave on each of three axes.</summary>
/// <param name="Frequency">Cycles a second.</param>
public readonly record struct Oscillation(Point Magnitude, Point Frequency)
{
    /// <summary>-1 to 1 on each axis.</summary>
    public Vector3 RatioAt(float seconds) => Vector3.Sin(MathF.Tau * seconds * (Vector3)Frequency);

    public Vector3 At(float seconds) => RatioAt(seconds) * Magnitude;
}
