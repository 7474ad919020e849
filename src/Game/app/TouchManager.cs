namespace Dolvane.Game.App;

/// <summary>A table of up to four fingers, rebuilt each frame. A finger's number is its place in the list of touches.</summary>
public sealed class TouchManager : SingletonCustom<TouchManager>
{
    public const int TOUCH_MAX = 4;

    readonly Finger[] fingers = [.. Enumerable.Range(0, TOUCH_MAX).Select(_ => new Finger())];

    public enum TOUCH_TYPE
    {
        DOWN,
        MOVE,
        UP,

        /// <summary>No touch; as an argument, whatever the finger is doing now.</summary>
        MAX,
    }

    protected override bool UpdatesFirst => true;

    public static float Length(Vector3 _obj, Vector3 _target) => Vector3.Distance(_obj, _target);

    public static float Length(Vector3 _vec) => _vec.Length();

    public static Vector3 DirVec3(Vector3 _obj, Vector3 _target) => (_target - _obj).Normalized;

    public static Vector2 DirVec2(Vector3 _obj, Vector3 _target) => DirVec3(_obj, _target).XY;

    /// <summary>Degrees anticlockwise from +x, 0 up to 360.</summary>
    public static float Rot(Vector3 _obj, Vector3 _target) =>
        Angles.Wrap(MathF.Atan2(_target.Y - _obj.Y, _target.X - _obj.X) * Angles.ToDegrees);

    public bool TouchFlg(int _fingerNo = 0) => !CheckTouchFlg(TOUCH_TYPE.MAX, _fingerNo);

    public bool CheckTouchFlg(TOUCH_TYPE _type, int _fingerNo = 0) => fingers[_fingerNo].Type == _type;

    public bool CheckTouchDown(int _fingerNo = 0) => CheckTouchFlg(TOUCH_TYPE.DOWN, _fingerNo);

    public bool CheckTouchMove(int _fingerNo = 0) => CheckTouchFlg(TOUCH_TYPE.MOVE, _fingerNo);

    public bool CheckTouchUp(int _fingerNo = 0) => CheckTouchFlg(TOUCH_TYPE.UP, _fingerNo);

    /// <summary>The finger's last point for an event, in display units; zero for "now" while it is not touching.</summary>
    public Vector3 GetTouchPos(TOUCH_TYPE _type = TOUCH_TYPE.MAX, int _fingerNo = 0)
    {
        var type = _type == TOUCH_TYPE.MAX ? fingers[_fingerNo].Type : _type;
        return type == TOUCH_TYPE.MAX ? Vector3.Zero : fingers[_fingerNo].Points[(int)type];
    }

    public Vector3 GetTouchPosPrev(TOUCH_TYPE _type = TOUCH_TYPE.MAX, int _fingerNo = 0) =>
        _type == TOUCH_TYPE.MAX && !TouchFlg(_fingerNo) ? Vector3.Zero : fingers[_fingerNo].Previous;

    public Vector3 GetTouchPosToNativeScale(TOUCH_TYPE _type = TOUCH_TYPE.MAX, int _fingerNo = 0)
    {
        var scale = GlobalCameraManager.Instance.NativeScale;
        Log.Debug($"native_x:{scale.X} y:{scale.Y}");
        return GetTouchPos(_type, _fingerNo) * scale.WithZ(1);
    }

    public Vector3 GetDeltaPos(int _fingerNo = 0) => fingers[_fingerNo].Delta;

    public Vector3 GetMouseDeltaPos() => GetDeltaPos();

    /// <summary>Scaled seconds since the finger went down.</summary>
    public float GetTouchTime(int _fingerNo = 0) => fingers[_fingerNo].HeldSeconds;

    public int GetTouchCount() => Math.Min(TOUCH_MAX, Input.Touches.Length);

    public bool IsMultiTouch() => Input.Touches.Length > 1;

    public float MoveLength(int _fingerNo = 0) => fingers[_fingerNo].Drag.Length();

    public Vector2 MoveVec2Length(int _fingerNo = 0) => Vector2.Abs(fingers[_fingerNo].Drag.XY);

    public Vector3 MoveDir(int _fingerNo = 0) => fingers[_fingerNo].Drag.Normalized;

    public bool CheckTouchInArea(Point _center, Point _size, int _fingerNo = 0) =>
        Rect.Centred(_size, _center).Contains(GetTouchPos(TOUCH_TYPE.MAX, _fingerNo).XY);

    /// <summary>Whether the finger is touching and the nearest hit box under it is on that object.</summary>
    public bool CheckHitObject(SceneObject _checkObj, int _fingerNo = 0) =>
        TouchFlg(_fingerNo) && GetHitObj(_fingerNo)?.Owner == _checkObj;

    /// <summary>Whether the finger is touching and the nearest collider that a camera sees under it is on that object.</summary>
    public bool CheckHitObject(Camera _checkCamera, SceneObject _checkObj, int _fingerNo = 0)
    {
        if (!TouchFlg(_fingerNo))
            return false;

        var (from, to) = _checkCamera.DisplayToLine(GetTouchPos(TOUCH_TYPE.MAX, _fingerNo).XY);
        var hit = PhysicsWorld.Current.Cast(from, radius: 0, to - from, Length(from, to), layerMask: ~0);
        return hit?.Collider.Owner == _checkObj;
    }

    public HitBox? GetHitObj(int _fingerNo = 0) => fingers[_fingerNo].Hit;

    public bool CheckRayHit(int _fingerNo = 0) =>
        (fingers[_fingerNo].Hit = HitBox.At(GetTouchPos(TOUCH_TYPE.MAX, _fingerNo).XY)) is not null;

    protected override void OnUpdate()
    {
        var touches = Input.Touches;
        for (var i = 0; i < TOUCH_MAX; i++)
        {
            fingers[i].Type = i >= touches.Length ? TOUCH_TYPE.MAX : touches[i].Phase switch
            {
                TouchPhase.Began => TOUCH_TYPE.DOWN,
                TouchPhase.Held => TOUCH_TYPE.MOVE,
                _ => TOUCH_TYPE.UP,
            };
            if (i < touches.Length)
                TouchPosition(touches[i].Position.WithZ(0), i);
        }
    }

    void TouchPosition(Vector3 _pos, int _fingerNo)
    {
        var finger = fingers[_fingerNo];
        if (finger.Type == TOUCH_TYPE.DOWN)
        {
            finger.HeldSeconds = 0;
            finger.Points[(int)TOUCH_TYPE.DOWN] = finger.Points[(int)TOUCH_TYPE.MOVE] = _pos;
        }

        finger.HeldSeconds += Time.Delta;
        finger.Previous = finger.Points[(int)finger.Type];
        finger.Points[(int)finger.Type] = _pos;

        // A lift keeps the last movement, which is what a flick is measured by.
        if (finger.Type != TOUCH_TYPE.UP)
            finger.Delta = _pos - finger.Previous;
        CheckRayHit(_fingerNo);
    }

    sealed class Finger
    {
        public TOUCH_TYPE Type { get; set; } = TOUCH_TYPE.MAX;
        public Vector3[] Points { get; } = new Vector3[(int)TOUCH_TYPE.MAX];
        public Vector3 Previous { get; set; }
        public Vector3 Delta { get; set; }
        public float HeldSeconds { get; set; }
        public HitBox? Hit { get; set; }

        public Vector3 Drag => Points[(int)TOUCH_TYPE.MOVE] - Points[(int)TOUCH_TYPE.DOWN];
    }
}
