namespace Dolvane.Engine.Lockstep;

/// <summary>A frictionless body of a <see cref="World2D"/>. Without a mass it never moves.</summary>
public sealed class Body2D(Shape2D shape)
{
    public Shape2D Shape { get; } = shape;
    public string Tag { get; init; } = "";
    public Fix Mass { get; init; }

    /// <summary>The share of its speed with which the body rebounds from a hard surface.</summary>
    public Fix Bounce { get; init; }

    /// <summary>The share of another body's bounce that this body's surface gives back.</summary>
    public Fix Hardness { get; init; } = Fix.One;

    public Fix? MaxSpeed { get; init; }

    public FixVector Position { get; set; }
    public FixVector Velocity { get; set; }

    /// <summary>Degrees. Only the drawing turns; contacts never change it.</summary>
    public Fix Rotation { get; set; }

    /// <summary>Radians a second.</summary>
    public Fix AngularVelocity { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>A trigger reports what enters it and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    public bool IsStatic => Mass == Fix.Zero;

    internal Fix InverseMass => IsStatic ? Fix.Zero : Fix.One / Mass;

    public void ApplyImpulse(FixVector impulse) => Velocity += impulse * InverseMass;

    /// <summary>Carries the body to a place and leaves it at rest there.</summary>
    public void MoveTo(FixVector position)
    {
        Position = position;
        Velocity = FixVector.Zero;
    }
}
