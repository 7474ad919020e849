namespace Dolvane.Engine.Maths;

/// <summary>Angles in degrees. Euler angles apply z, then x, then y; a positive y takes +z toward +x.</summary>
public static class Angles
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    /// <summary>The same angle in 0 up to 360.</summary>
    public static float Wrap(float degrees) => (degrees % 360 + 360) % 360;

    /// <summary>The shortest turn between two angles, -180 up to 180.</summary>
    public static float Delta(float from, float to) => Wrap(to - from + 180) - 180;

    public static Quaternion FromEuler(Vector3 euler) =>
        Quaternion.CreateFromYawPitchRoll(euler.Y * ToRadians, euler.X * ToRadians, euler.Z * ToRadians);

    public static Vector3 ToEuler(Quaternion rotation)
    {
        var basis = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt(basis.M31 * basis.M31 + basis.M33 * basis.M33);
        var pitch = MathF.Atan2(-basis.M32, level);

        // Looking straight up or down, yaw and roll turn about the same axis: call it all yaw.
        var (yaw, roll) = level > 1e-3f
            ? (MathF.Atan2(basis.M31, basis.M33), MathF.Atan2(basis.M12, basis.M22))
            : (MathF.Atan2(-basis.M13, basis.M11), 0);
        return new Vector3(Wrap(pitch * ToDegrees), Wrap(yaw * ToDegrees), Wrap(roll * ToDegrees));
    }

    /// <summary>The Euler angles that point +z along a direction, without roll.</summary>
    public static Vector3 Toward(Vector3 direction)
    {
        var level = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        return new Vector3(
            Wrap(MathF.Atan2(-direction.Y, level) * ToDegrees), Wrap(MathF.Atan2(direction.X, direction.Z) * ToDegrees), 0);
    }
}
