namespace Dolvane.Engine.Particles;

/// <summary>Where particles are born and which way they leave, in the space of their system.</summary>
public readonly record struct Emitter
{
    enum Shape { Cone, Sphere, Fan }

    Shape Kind { get; init; }

    float Radius { get; init; }

    float HalfAngle { get; init; }

    Vector3 Area { get; init; }

    /// <summary>Outwards in all three dimensions.</summary>
    public static Emitter Sphere(float radius = 0) => new() { Kind = Shape.Sphere, Radius = radius };

    /// <summary>Outwards from a ring in the plane of the display.</summary>
    public static Emitter Circle(float radius = 0) => Fan(180, radius);

    /// <summary>Upwards in the plane of the display, up to so many degrees to either side.</summary>
    public static Emitter Fan(float halfAngle, float radius = 0) =>
        new() { Kind = Shape.Fan, HalfAngle = halfAngle, Radius = radius };

    /// <summary>Upwards, up to so many degrees off the y axis; 90 is a dome.</summary>
    public static Emitter Cone(float halfAngle, float radius = 0) =>
        new() { Kind = Shape.Cone, HalfAngle = halfAngle, Radius = radius };

    /// <summary>Upwards from anywhere in a box; a negative speed makes it rain.</summary>
    public static Emitter Box(float width, float height, float depth = 0) => Cone(0).Within(width, height, depth);

    /// <summary>The same directions, with the births scattered over a box.</summary>
    public Emitter Within(float width, float height, float depth = 0) => this with { Area = new(width, height, depth) };

    internal (Vector3 Position, Vector3 Direction) Draw(ref Dice dice)
    {
        var turn = dice.NextTurn();
        var around = turn * MathF.Tau;
        var limit = float.DegreesToRadians(HalfAngle);
        var direction = Kind switch
        {
            Shape.Sphere => OffUp(MathF.Acos(dice.Next((-1, 1))), around),
            Shape.Fan => OffUp(float.Lerp(-limit, limit, turn), 0),
            _ => OffUp(limit * MathF.Sqrt(dice.Next()), around),
        };
        var inBox = new Vector3(dice.Next(), dice.Next(), dice.Next()) - new Vector3(0.5f);
        return (direction * Radius + inBox * Area, direction);
    }

    static Vector3 OffUp(float tilt, float around) =>
        new(MathF.Sin(tilt) * MathF.Cos(around), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(around));
}
