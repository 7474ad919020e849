namespace Dolvane.Game.Ui;

// Flight without drag, with y up. Gravity g is the signed vertical acceleration when direct is true, otherwise its size.
public static partial class CalcManager
{
    public const float GRAVITY_SCALE = -9.80665f;

    public static float GetVelocityTopTime(float velocity, float g, bool direct) => velocity / Pull(g, direct);

    public static float GetVelocityTopPos(float velocity, float startHeight, float g, bool direct) =>
        velocity * velocity / (2 * Pull(g, direct)) + startHeight;

    public static Vector3 GetVelocityTopPos(Vector3 velocity, Vector3 startPos, float g, bool direct) =>
        GetVelocityFallPositionY(velocity, startPos, GetVelocityTopPos(velocity.Y, startPos.Y, g, direct), g, direct);

    /// <summary>When the flight falls through that height; NaN if it never rises so high.</summary>
    public static float GetVelocityFallGroundTime(Vector3 velocity, Vector3 startPos, float groundHeight, float g, bool direct)
    {
        var drop = GetVelocityTopPos(velocity.Y, startPos.Y, g, direct) - groundHeight;
        return GetVelocityTopTime(velocity.Y + GetVelocityTopVec(drop, g, direct), g, direct);
    }

    public static Vector3 GetVelocityFallPositionY(Vector3 velocity, Vector3 startPos, float y, float g, bool direct) =>
        (startPos + velocity * GetVelocityFallGroundTime(velocity, startPos, y, g, direct)) with { Y = y };

    /// <summary>Where the flight crosses that x; not finite if it has no speed along x.</summary>
    public static Vector3 GetVelocityFallPositionX(Vector3 velocity, Vector3 startPos, float x, float g, bool direct) =>
        GetVelocityTimeToPosition(velocity, startPos, (x - startPos.X) / velocity.X, g, direct);

    /// <summary>Where the flight crosses that z; not finite if it has no speed along z.</summary>
    public static Vector3 GetVelocityFallPositionZ(Vector3 velocity, Vector3 startPos, float z, float g, bool direct) =>
        GetVelocityTimeToPosition(velocity, startPos, (z - startPos.Z) / velocity.Z, g, direct);

    public static Vector3 GetVelocityTimeToPosition(Vector3 velocity, Vector3 startPos, float time, float g, bool direct) =>
        startPos + velocity * time - Sag(time, g, direct);

    /// <summary>The launch velocity that reaches the target after that time.</summary>
    public static Vector3 GetVelocityPositionVec(Vector3 startPos, Vector3 targetPos, float time, float g, bool direct) =>
        (targetPos - startPos + Sag(time, g, direct)) / time;

    /// <summary>The upward speed that rises by that height.</summary>
    public static float GetVelocityTopVec(float targetHeight, float g, bool direct) =>
        MathF.Sqrt(2 * Pull(g, direct) * targetHeight);

    static float Pull(float g, bool direct) => direct ? -g : g;

    static Vector3 Sag(float time, float g, bool direct) => new(0, Pull(g, direct) * time * time / 2, 0);
}
