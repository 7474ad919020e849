namespace Dolvane.Game.Match;

/// <summary>
/// The match camera on its rig: a pivot, a boom high above it, and a carriage that glides to what is to be seen.
/// </summary>
public sealed class FieldCamera
{
    /// <param name="PullBack">How far the camera hangs behind the carriage, as a share of the depth that it sees.</param>
    readonly record struct Shot(float Tilt, float PullBack);

    const float CAMERA_MOVE_SPEED = 3;
    const float CAMERA_MOVE_OFFSET_SPEED = 2;
    const float BoomSetBack = 1.3f;
    const float CornerApproach = 0.35f;

    /// <summary>Two players need to see more of the pitch.</summary>
    const float SharedViewRise = 9;

    /// <summary>
    /// Looking straight down, the share of the view at each end over which the scoreboard with its clock and gauges, or
    /// the key captions, stand: the view may go that much beyond the patch, so that a goal shows clear of them.
    /// </summary>
    const float SharedViewEndClearance = 0.07f;

    /// <summary>
    /// Looking straight down, how far up the pitch from the ball the view is centred. At the top of the display the board
    /// stands in the middle, where the goal is, and at the bottom the captions keep to the corners: so with the ball in
    /// the middle the far goal and its keeper show below the board, and the near goal reaches the bottom edge.
    /// </summary>
    const float SharedViewLean = 3.5f;

    /// <summary>
    /// Looking straight down at the whole court, the camera rises by this share, to show it between them too: both goals
    /// and their keepers clear of the board and of the captions.
    /// </summary>
    const float SharedWholeCourtRise = 0.16f;

    static readonly Shot StraightDown = new(90, 0);

    /// <summary>The patch of ground that the view stays inside.</summary>
    static readonly Vector2 gameShowSize = new(15, 32);

    public readonly SceneObject rotationAnchor;
    public readonly Camera camera = new() { FieldOfView = 50, Light = CourtGround.Sun };

    readonly SceneObject root;
    readonly SceneObject moveAnchor;
    Shot overview = new(70, 0.38f);
    Shot openPlay = new(58, 0.58f);
    float cameraApproachLength;
    bool isStraightDown;

    public FieldCamera(SceneObject world)
    {
        rotationAnchor = world.Child("CameraPivot");
        root = rotationAnchor.Child("Boom");
        moveAnchor = root.Child("Carriage");
        moveAnchor.Child("Camera").Add(camera);
    }

    public void Init(int courtNo, bool looksStraightDown)
    {
        (var height, cameraApproachLength) = courtNo is 14 or 16 ? (38f, 18.5f) : (35f, 15.5f);
        isStraightDown = looksStraightDown;
        if (looksStraightDown)
        {
            overview = openPlay = StraightDown;
            cameraApproachLength -= SharedViewRise;
        }

        root.LocalPosition = new Vector3(0, height, looksStraightDown ? 0 : -BoomSetBack);

        // Two players see the whole court from the first kick-off, rather than as the camera rises to it.
        moveAnchor.LocalPosition = looksStraightDown ? WholeCourt : Vector3.Zero;
        camera.Owner.LocalEuler = new Vector3(overview.Tilt, 0, 0);
        camera.Owner.LocalZ = -ViewSize(Vector3.Zero).Y * overview.PullBack;
    }

    public void Follow(Vector3 target)
    {
        var local = root.ToLocal(target).WithY(-cameraApproachLength);
        Steer(openPlay, isStraightDown ? local with { Z = local.Z + SharedViewLean } : local);
    }

    public void ShowHalf(Vector3 middle) => Steer(overview, root.ToLocal(middle).WithY(-CornerApproach * cameraApproachLength));

    public void ShowWholeCourt() => Steer(overview, isStraightDown ? WholeCourt : Vector3.Zero);

    Vector3 WholeCourt => new(0, SharedWholeCourtRise * root.LocalY, 0);

    Vector3 GetCameraMoveLimitAreaPos(Vector3 target, Vector2 viewSize)
    {
        // The room is negative where the view is larger than the patch.
        var room = (gameShowSize - viewSize) / 2;
        if (isStraightDown && room.Y > 0)
            room.Y += SharedViewEndClearance * viewSize.Y;
        var sideways = Math.Max(room.X, 0);

        // A view deeper than the patch stays at one end of it; but looking straight down it shows the whole court between
        // the board and the captions, which stand alike at both ends, and so it keeps to the middle.
        var depth = isStraightDown && room.Y < 0 ? 0 : target.Z < -room.Y ? -room.Y : Math.Min(target.Z, room.Y);
        return new Vector3(Math.Clamp(target.X, -sideways, sideways), target.Y, depth);
    }

    Vector2 ViewSize(Vector3 target) =>
        CalcManager.CalcCameraViewSize(camera.FieldOfView, Display.Width / Display.Height, root.LocalY + target.Y).XY;

    void Steer(Shot shot, Vector3 target)
    {
        var (eye, step, viewSize) = (camera.Owner, CAMERA_MOVE_SPEED * Time.Delta, ViewSize(target));
        eye.LocalEuler = eye.LocalEuler.WithX(float.Lerp(eye.LocalEuler.X, shot.Tilt, step));
        moveAnchor.LocalPosition = Vector3.Lerp(moveAnchor.LocalPosition, GetCameraMoveLimitAreaPos(target, viewSize), step);
        eye.LocalZ = float.Lerp(eye.LocalZ, -viewSize.Y * shot.PullBack, CAMERA_MOVE_OFFSET_SPEED * Time.Delta);
    }
}
