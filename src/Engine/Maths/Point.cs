namespace Dolvane.Engine.Maths;

/// <summary>A place or a size as layouts write it: <c>(x, y)</c>, <c>(x, y, z)</c> or a vector.</summary>
public readonly record struct Point(float X, float Y, float Z = 0)
{
    public static implicit operator Point((float X, float Y) pair) => new(pair.X, pair.Y);

    public static implicit operator Point((float X, float Y, float Z) triple) => new(triple.X, triple.Y, triple.Z);

    public static implicit operator Point(Vector2 vector) => new(vector.X, vector.Y);

    public static implicit operator Point(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static implicit operator Vector2(Point point) => new(point.X, point.Y);

    public static implicit operator Vector3(Point point) => new(point.X, point.Y, point.Z);
}
