namespace Dolvane.Game.Art;

/// <summary>
/// World transforms that make things on the pitch read better from the active camera. They are for drawing only.
/// </summary>
public static class CameraTricks
{
    /// <summary>How far above the level a leaning figure seems to be seen from.</summary>
    const float ApparentElevation = 32 * Angles.ToRadians;

    /// <summary>Keeps a leaning figure out of the ground, and its head in front of the crossbar.</summary>
    const float Clearance = 1.25f;

    /// <summary>
    /// Tips what stands on a point away from the camera, so that it is seen from the same angle anywhere on screen.
    /// </summary>
    public static Matrix4x4 Lean(Vector3 feet)
    {
        if (Camera.Active?.Owner is not { } camera)
            return Matrix4x4.Identity;

        var sight = (feet - camera.Position).Normalized;
        var level = Vector3.Cross(camera.Right, Vector3.UnitY);
        var wanted = level * MathF.Cos(ApparentElevation) - Vector3.UnitY * MathF.Sin(ApparentElevation);
        var turn = Matrix4x4.Transpose(Axes(wanted, camera.Right)) * Axes(sight, camera.Right);
        return Matrix4x4.CreateTranslation(-feet) * turn * Matrix4x4.CreateTranslation(feet)
            * Nearer(feet, Clearance * Vector3.Distance(sight, wanted));
    }

    /// <summary>Brings what is at a point closer to the camera without changing its place or size on screen.</summary>
    public static Matrix4x4 Nearer(Vector3 point, float distance)
    {
        if (Camera.Active?.Owner.Position is not { } eye)
            return Matrix4x4.Identity;

        return Matrix4x4.CreateScale(1 - distance / MathF.Max(Vector3.Distance(eye, point), 2 * distance), eye);
    }

    static Matrix4x4 Axes(Vector3 forward, Vector3 right)
    {
        var up = Vector3.Cross(forward, right).Normalized;
        return Matrix4x4.CreateWorld(Vector3.Zero, -forward, up);
    }
}
