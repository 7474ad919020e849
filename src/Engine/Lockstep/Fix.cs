using System.Globalization;

namespace Dolvane.Engine.Lockstep;

/// <summary>A number with 32 whole and 32 fractional bits, whose arithmetic gives the same bits on every machine.</summary>
public readonly record struct Fix(long Raw)
{
    const int FractionBits = 32;
    const long Unit = 1L << FractionBits;

    public static Fix Zero => default;
    public static Fix One => new(Unit);

    public int Sign => Math.Sign(Raw);

    public static implicit operator Fix(int value) => new((long)value << FractionBits);

    /// <summary>Scaling by a power of two is exact, so a float constant converts alike everywhere.</summary>
    public static explicit operator Fix(float value) => new((long)((double)value * Unit));

    public static explicit operator float(Fix value) => (float)((double)value.Raw / Unit);

    public static Fix operator +(Fix a, Fix b) => new(a.Raw + b.Raw);
    public static Fix operator -(Fix a, Fix b) => new(a.Raw - b.Raw);
    public static Fix operator -(Fix a) => new(-a.Raw);

    // Both round toward zero, so that play to the left mirrors play to the right exactly.
    public static Fix operator *(Fix a, Fix b) => new((long)((Int128)a.Raw * b.Raw / Unit));
    public static Fix operator /(Fix a, Fix b) => new((long)(((Int128)a.Raw << FractionBits) / b.Raw));

    public static bool operator <(Fix a, Fix b) => a.Raw < b.Raw;
    public static bool operator >(Fix a, Fix b) => a.Raw > b.Raw;
    public static bool operator <=(Fix a, Fix b) => a.Raw <= b.Raw;
    public static bool operator >=(Fix a, Fix b) => a.Raw >= b.Raw;

    public static Fix Abs(Fix value) => new(Math.Abs(value.Raw));
    public static Fix Max(Fix a, Fix b) => a > b ? a : b;
    public static Fix Clamp(Fix value, Fix min, Fix max) => new(Math.Clamp(value.Raw, min.Raw, max.Raw));

    /// <summary>The length of (x, y), rounded down. The squares keep all their bits, so tiny lengths stay accurate.</summary>
    public static Fix Hypot(Fix x, Fix y) => new(SquareRoot((UInt128)((Int128)x.Raw * x.Raw + (Int128)y.Raw * y.Raw)));

    static long SquareRoot(UInt128 square)
    {
        if (square == 0)
            return 0;

        // Newton's method, started above the root, falls until it reaches the root's floor.
        var root = UInt128.One << ((int)UInt128.Log2(square) / 2 + 1);
        while (true)
        {
            var next = (root + square / root) >> 1;
            if (next >= root)
                return (long)root;
            root = next;
        }
    }

    public override string ToString() => ((float)this).ToString(CultureInfo.InvariantCulture);
}
