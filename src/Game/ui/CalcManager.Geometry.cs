namespace Dolvane.Game.Ui;

// Distances, headings, rotations and tests of sight.
public static partial class CalcManager
{
    public enum AXIS { X, Y, Z, NONE }

    public static float Length(SceneObject obj, SceneObject target) => Length(obj.Position, target.Position);

    public static float Length(Vector3 obj, Vector3 target) => Vector3.Distance(obj, target);

    public static float Length(Vector2 obj, Vector2 target) => Vector2.Distance(obj, target);

    /// <summary>The distance in the xy plane.</summary>
    public static float Vec2Length(Vector3 obj, Vector3 target) => Flatten(target - obj, AXIS.Z).Length();

    public static Vector3 Vec3Center(Vector3 obj, Vector3 target) => (obj + target) / 2;

    public static Vector2 Vec2Center(Vector2 obj, Vector2 target) => (obj + target) / 2;

    public static float Vec2Cross(Vector2 lhs, Vector2 rhs) => lhs.X * rhs.Y - lhs.Y * rhs.X;

    public static Vector2 DirVec2(SceneObject obj, SceneObject target) => DirVec2(obj.Position, target.Position);

    /// <summary>The unit direction in the xy plane; +x when the two coincide.</summary>
    public static Vector2 DirVec2(Vector3 obj, Vector3 target)
    {
        var (sin, cos) = MathF.SinCos(MathF.Atan2(target.Y - obj.Y, target.X - obj.X));
        return new Vector2(cos, sin);
    }

    /// <summary>The target's bearing in the xy plane: 0 above the centre, 90 to its left, on up to 270 to its right.</summary>
    public static float AngleUsingVec(Vector3 center, Vector3 target) =>
        float.RadiansToDegrees(MathF.Atan2(center.Y - target.Y, center.X - target.X)) + 90;

    public static bool CheckRotArea(Vector3 center, Vector3 target, float start, float end) =>
        CheckRange(AngleUsingVec(center, target), start, end);

    /// <summary>Whether segment AB meets segment CD. Touching counts, and so does lying anywhere on one line.</summary>
    public static bool CheckIntersection(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy)
    {
        Vector2 a = new(ax, ay), b = new(bx, by), c = new(cx, cy), d = new(dx, dy);
        return Vec2Cross(d - c, a - c) * Vec2Cross(d - c, b - c) <= 0 && Vec2Cross(b - a, c - a) * Vec2Cross(b - a, d - a) <= 0;
    }

    /// <summary>
    /// Whether the target lies in a cone whose full opening is <paramref name="sightAngle"/>, seen along the axis.
    /// </summary>
    public static bool CheckInSight(
        Vector3 basePos, Vector3 targetPos, Vector3 sightVec, float sightAngle, float sightLength, AXIS axis)
    {
        var toTarget = Flatten(targetPos - basePos, axis);
        var sight = Flatten(sightVec, axis).Normalized;
        var direction = toTarget.Normalized;
        var angle = sight == Vector3.Zero || direction == Vector3.Zero ? 0 : AngleBetweenUnits(direction, sight);
        return angle <= sightAngle / 2 && toTarget.Length() <= sightLength;
    }

    /// <summary>
    /// The heading about an axis, in degrees from 0 up to 360 or in signed radians. About Y, +z is 0 and +x is 90; about X,
    /// +y is 0 and +z is 90; about Z, +y is 0 and -x is 90.
    /// </summary>
    public static float Rot(Vector3 vec, AXIS axis, bool deg = true)
    {
        var radians = axis switch
        {
            AXIS.X => MathF.Atan2(vec.Z, vec.Y),
            AXIS.Y => MathF.Atan2(vec.X, vec.Z),
            AXIS.Z => MathF.Atan2(-vec.X, vec.Y),
            _ => 0,
        };
        if (!deg)
            return radians;

        var degrees = float.RadiansToDegrees(radians);
        return degrees < 0 ? (degrees + 360) % 360 : degrees;
    }

    /// <summary>The signed angle from one direction to the other's projection on the plane across the axis.</summary>
    public static float Rot(Vector3 fromDirection, Vector3 toDirection, Vector3 axis)
    {
        var from = fromDirection.Normalized;
        var normal = axis.Normalized;
        var to = (toDirection - normal * Vector3.Dot(normal, toDirection)).Normalized;
        var angle = AngleBetweenUnits(from, to);
        return Vector3.Dot(Vector3.Cross(normal, from), to) < 0 ? -angle : angle;
    }

    /// <summary>
    /// The sine of the vector's lean in the plane across the axis, which for a slight lean is nearly its angle.
    /// </summary>
    public static float VecToAngular(Vector3 vec, AXIS axis, bool deg = true)
    {
        var flat = Flatten(vec, axis).Normalized;
        var sine = axis == AXIS.X ? flat.Z : flat.X;
        return deg ? float.RadiansToDegrees(sine) : sine;
    }

    /// <summary>Turns a point about a centre: +z toward +x about Y, +y toward +z about X, +y toward +x about Z.</summary>
    public static Vector3 PosRotation2D(Vector3 pos, Vector3 center, float rot, AXIS axis)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(rot));
        var d = pos - center;
        return center + axis switch
        {
            AXIS.X => new Vector3(d.X, d.Y * cos - d.Z * sin, d.Z * cos + d.Y * sin),
            AXIS.Y => new Vector3(d.X * cos + d.Z * sin, d.Y, d.Z * cos - d.X * sin),
            AXIS.Z => new Vector3(d.X * cos + d.Y * sin, d.Y * cos - d.X * sin, d.Z),
            _ => d,
        };
    }

    static float AngleBetweenUnits(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1)));

    static Vector3 Flatten(Vector3 vec, AXIS axis) => axis == AXIS.NONE ? vec : vec.WithElement((int)axis, 0);
}
