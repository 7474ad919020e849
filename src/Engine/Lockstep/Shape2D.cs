namespace Dolvane.Engine.Lockstep;

/// <summary>The outline of a <see cref="Body2D"/>, given around the body's position. It does not turn with the body.</summary>
public abstract record Shape2D
{
    public static Capsule2D Circle(Fix radius) => new(FixVector.Zero, FixVector.Zero, radius);
}

/// <summary>Every point within a radius of a line segment.</summary>
public sealed record Capsule2D(FixVector From, FixVector To, Fix Radius) : Shape2D;

/// <summary>Everything behind a line through the body's position, so that nothing can tunnel out of it.</summary>
public sealed record HalfPlane2D(FixVector Normal) : Shape2D;
