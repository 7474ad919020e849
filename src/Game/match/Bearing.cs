namespace Dolvane.Game.Match;

/// <summary>Directions on the pitch in degrees: 0 points at the far goal and 90 to the right.</summary>
public static class Bearing
{
    public static float Of(Vector3 direction) => CalcManager.Rot(direction, CalcManager.AXIS.Y);

    /// <summary>The shortest turn from one direction to another, positive to the right.</summary>
    public static float Between(Vector3 from, Vector3 to) => Angles.Delta(Of(from), Of(to));

    public static Vector3 Turn(Vector3 direction, float degrees) =>
        CalcManager.PosRotation2D(direction, Vector3.Zero, degrees, CalcManager.AXIS.Y);

    /// <summary>Tilts a level direction upward, keeping its bearing and its length.</summary>
    public static Vector3 Lift(Vector3 direction, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Angles.ToRadians);
        return (direction * cos).WithY(direction.Length() * sin);
    }
}
