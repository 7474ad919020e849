/*
 * Finds the gap and normal between two bodies' outlines, which World2D uses both to detect
 * contacts and to push solids apart. Between picks the formula by the pair of shapes, and swapping
 * its arguments flips the normal.
 */
namespace Dolvane.Engine.Lockstep;

/// <summary>How far apart two bodies are (negative when they overlap) and the direction from the first to the second.</summary>
readonly record struct Separation(FixVector Normal, Fix Gap)
{
    public static Separation Between(Body2D a, Body2D b) => (a.Shape, b.Shape) switch
    {
        (Capsule2D first, Capsule2D second) => OfCapsules(a.Position, first, b.Position, second),
        (HalfPlane2D plane, Capsule2D capsule) => FromPlane(plane, b.Position - a.Position, capsule),
        (Capsule2D capsule, HalfPlane2D plane) => FromPlane(plane, a.Position - b.Position, capsule).Reversed,
        _ => throw new InvalidOperationException("A half-plane cannot move."),
    };

    Separation Reversed => new(-Normal, Gap);

    /// <summary>
    /// The offset runs from the plane's position to the capsule's. The end lowest along the normal
    /// decides: ends at 3 and 5 with radius 1 give a gap of 2.
    /// </summary>
    static Separation FromPlane(HalfPlane2D plane, FixVector offset, Capsule2D capsule)
    {
        var from = FixVector.Dot(offset + capsule.From, plane.Normal);
        var to = FixVector.Dot(offset + capsule.To, plane.Normal);
        return new(plane.Normal, (from < to ? from : to) - capsule.Radius);
    }

    // The shortest way between two segments that do not cross starts or ends at one of their four ends.
    static Separation OfCapsules(FixVector at, Capsule2D first, FixVector otherAt, Capsule2D second)
    {
        var (a0, a1) = (at + first.From, at + first.To);
        var (b0, b1) = (otherAt + second.From, otherAt + second.To);
        // The second pair leads from b to a, so it is negated to match the first.
        var way = Shorter(
            Shorter(ToSegment(a0, b0, b1), ToSegment(a1, b0, b1)),
            -Shorter(ToSegment(b0, a0, a1), ToSegment(b1, a0, a1)));

        var distance = way.Length;
        // Centre lines that touch give no direction and a zero divisor, so up stands in.
        var normal = distance == Fix.Zero ? new FixVector(0, 1) : way / distance;
        return new(normal, distance - first.Radius - second.Radius);
    }

    static FixVector ToSegment(FixVector point, FixVector from, FixVector to)
    {
        // A circle's segment has no length, which would make the division below one by zero.
        if (from == to)
            return from - point;

        var along = to - from;
        var share = Fix.Clamp(FixVector.Dot(point - from, along) / FixVector.Dot(along, along), 0, 1);
        return from + along * share - point;
    }

    static FixVector Shorter(FixVector a, FixVector b) => FixVector.Dot(a, a) <= FixVector.Dot(b, b) ? a : b;
}
