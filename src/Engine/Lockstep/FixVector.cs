/*
 * Pairs two Fix values and works on each component separately, so results inherit Fix's exact
 * repeatability and its rounding.
 */
namespace Dolvane.Engine.Lockstep;

/// <summary>A point or direction in the fixed-point plane.</summary>
public readonly record struct FixVector(Fix X, Fix Y)
{
    public static FixVector Zero => default;

    public Fix Length => Fix.Hypot(X, Y);

    /// <summary>The same direction at length one; zero stays zero.</summary>
    public FixVector Normalized => this == Zero ? Zero : this / Length;

    public static FixVector From(float x, float y) => new((Fix)x, (Fix)y);
    /// <summary>
    /// Drops Z.
    /// </summary>
    public static FixVector From(Vector3 position) => From(position.X, position.Y);

    public static FixVector operator +(FixVector a, FixVector b) => new(a.X + b.X, a.Y + b.Y);
    public static FixVector operator -(FixVector a, FixVector b) => new(a.X - b.X, a.Y - b.Y);
    public static FixVector operator -(FixVector a) => new(-a.X, -a.Y);
    public static FixVector operator *(FixVector a, Fix factor) => new(a.X * factor, a.Y * factor);
    public static FixVector operator /(FixVector a, Fix divisor) => new(a.X / divisor, a.Y / divisor);

    /// <summary>
    /// Each product is rounded toward zero before the sum, unlike in Length. For a vector (2^-17,
    /// 0), the dot product with itself is 2^-34, below the smallest step of 2^-32, and gives zero,
    /// while Length still gives 2^-17.
    /// </summary>
    public static Fix Dot(FixVector a, FixVector b) => a.X * b.X + a.Y * b.Y;
    public static Fix Distance(FixVector a, FixVector b) => (a - b).Length;

    public override string ToString() => $"({X}, {Y})";
}
