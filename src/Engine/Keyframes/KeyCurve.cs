namespace Dolvane.Engine.Keyframes;

/// <summary>A value over time, given by keys in ascending order. It holds its first and last value beyond them.</summary>
public sealed class KeyCurve(params (float Time, float Value)[] keys)
{
    public static readonly KeyCurve One = new((0, 1));
    public static readonly KeyCurve Rise = new((0, 0), (1, 1));
    public static readonly KeyCurve Fall = new((0, 1), (1, 0));
    public static readonly KeyCurve HoldThenFall = new((0.7f, 1), (1, 0));
    public static readonly KeyCurve RiseAndFall = new((0, 0), (0.3f, 1), (1, 0)) { Smooth = true };

    /// <summary>Eases out of and into each key instead of running straight between them.</summary>
    public bool Smooth { get; init; }

    public float EndTime => keys[^1].Time;

    public float At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time >= to.Time)
                continue;

            var progress = (time - from.Time) / (to.Time - from.Time);
            return float.Lerp(from.Value, to.Value, Smooth ? progress * progress * (3 - 2 * progress) : progress);
        }
        return keys[^1].Value;
    }
}
