namespace Dolvane.Game.Gacha;

/// <summary>The staging's shots.</summary>
public enum GACHA_CAMERA_MODE
{
    SELECT_CAPSULE,
    RUN_CHARACTOR,
    PICK_UP_CHARACTOR,
    HANDS_UP_CHARACTOR_ForOne,
    HANDS_UP_CHARACTOR_ForFive,
    SHOOT_CAPSULE,
}

/// <summary>Where the camera stands for a shot, and how fast it gets there.</summary>
public readonly record struct CameraShot(Point Position, Point Euler, float Speed);

/// <summary>The staging's camera, which sways at rest and glides from shot to shot.</summary>
public sealed class GachaCamera(SceneObject rig, IReadOnlyDictionary<GACHA_CAMERA_MODE, CameraShot> shots)
{
    const float fromFirstSpeedOffset = 1.5f;
    const float lookSpeed = 4;
    const float slowLookSpeed = 1;
    const float addEndOffsetSpeed = 2;

    /// <summary>From a player's feet to his chest and to his face.</summary>
    static readonly Vector3[] lookEndOffsets = [new(0, 0.7f, 0), new(0, 1.2f, 0)];

    static readonly Oscillation Sway = new((0.5f, 0.9f, 0.4f), (0.13f, 0.09f, 0.07f));

    readonly Vector3 restEuler = rig.LocalEuler;
    readonly float oldTime = Time.Elapsed;
    CameraShot target;
    (Vector3 Position, Vector3 Euler) start;

    /// <summary>The progress of the current move, 0 to 1.</summary>
    public float rate { get; private set; }

    public void SetCameraMode(GACHA_CAMERA_MODE mode) =>
        (rate, target, start) = (0, shots[mode], (rig.LocalPosition, rig.LocalEuler));

    /// <param name="isFirst">Moves evenly from where the move began, instead of closing in on the shot.</param>
    public void UpdateCameraTransform(bool isFirst = false)
    {
        UpdateCameraPosition(isFirst);
        var (from, to) = (isFirst ? start.Euler : rig.LocalEuler, target.Euler);
        var turn = new Vector3(Angles.Delta(from.X, to.X), Angles.Delta(from.Y, to.Y), Angles.Delta(from.Z, to.Z));
        rig.LocalEuler = from + rate * turn;
    }

    public void UpdateCameraPosition(bool isFirst = false)
    {
        rate = MathF.Min(1, rate + Time.Delta * target.Speed * (isFirst ? fromFirstSpeedOffset : 1));
        rig.LocalPosition = Vector3.Lerp(isFirst ? start.Position : rig.LocalPosition, target.Position, rate);
    }

    /// <summary>Turns one frame's way toward a point.</summary>
    public void LookAtLerp(Vector3 point, float speed = lookSpeed) =>
        rig.Rotation = Quaternion.Lerp(rig.Rotation, Angles.FromEuler(Angles.Toward(point - rig.Position)), speed * Time.Delta);

    public void LookAtLerp_Slow(Vector3 point) => LookAtLerp(point, slowLookSpeed);

    public void LookAtLerp_AddEndOffsets(Vector3 point, int num) => LookAtLerp(point + lookEndOffsets[num], addEndOffsetSpeed);

    public void ShakeEuler() => rig.LocalEuler = restEuler + Sway.At(Time.Elapsed - oldTime);

    public void Skip()
    {
        var last = shots[GACHA_CAMERA_MODE.SHOOT_CAPSULE];
        (rig.LocalPosition, rig.LocalEuler) = (last.Position, last.Euler);
    }
}
