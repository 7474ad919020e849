namespace Dolvane.Game.Data;

/// <summary>Tells whether two colours of a kit would read as one on the pitch.</summary>
public static class KitColours
{
    /// <summary>
    /// The distance in CIE Lab under which two colours pass for one at the size of a player: white against cream or pale
    /// grey, black against a dark grey, one yellow against another; but not red against orange or pink.
    /// </summary>
    public const float AlikeDistance = 30;

    public static bool Alike(string one, string other) => Distance(one, other) < AlikeDistance;

    public static float Distance(string one, string other) => Vector3.Distance(Lab(Color.Parse(one)), Lab(Color.Parse(other)));

    /// <summary>An sRGB colour in CIE Lab, under daylight (D65).</summary>
    static Vector3 Lab(Color color)
    {
        var (r, g, b) = (Linear(color.R), Linear(color.G), Linear(color.B));
        var x = F((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.9505f);
        var y = F(0.2126f * r + 0.7152f * g + 0.0722f * b);
        var z = F((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.089f);
        return new(116 * y - 16, 500 * (x - y), 200 * (y - z));

        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116;
    }
}
