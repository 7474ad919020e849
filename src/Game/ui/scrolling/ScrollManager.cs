namespace Dolvane.Game.Ui;

/// <summary>
/// Scrolls a content object between a start and an end by drag, wheel or bar, with inertia, springy ends and optional pages.
/// It calls nobody back: before acting on a tap, owners ask <see cref="IsScrollFlg"/> and <see cref="IsScrollMove"/>.
/// </summary>
public sealed partial class ScrollManager : StateBaseClass
{
    const float stopAutoScrollLength = 1;

    /// <summary>A touch that has moved the content this far is no tap.</summary>
    const float TapLength = 50;

    static bool isAllDisable;

    bool isDisable;
    bool isScroll;
    int nowAnchorNo;
    SCROLL_TYPE isOver;
    Vector3? startPos;
    Vector3 autoScrollPos;
    Vector3 touchDownObjPos;

    [Flags]
    public enum SCROLL_TYPE
    {
        NONE = 0,
        UP = 2,
        DOWN = 4,
        LEFT = 8,
        RIGHT = 16,
        NEAR = 32,
        FAR = 64,
    }

    public enum SCROLL_DIR
    {
        VERTIVAL = 2,
        HORIZONTAL = 4,
        BACK = 8,
    }

    public SCROLL_TYPE scrollTypeVertical { get; init; }
    public SCROLL_TYPE scrollTypeHorizon { get; init; } = SCROLL_TYPE.LEFT;
    public SCROLL_TYPE scrollTypeDepth { get; init; }

    /// <summary>The content; the scroller's own object when left out.</summary>
    public SceneObject scrollObj { get => field ?? Owner; init; }

    public SceneObject? endAnchor { get; init; }
    public Vector3 endPos { get; set; }

    /// <summary>The content positions of the pages, in order.</summary>
    public Vector3[] autoScrollAnchor { get; set; } = [];

    /// <summary>Tells a recycled list to leave the end position alone.</summary>
    public bool isAutoScrollAnchor { get; set; }

    /// <summary>The share of the remaining way that a glide covers in a second.</summary>
    public float autoScrollSpeed { get; set; } = 10;

    public Vector3 scrollOverLength { get; set; } = new(10, 0, 0);
    public ScrollBarManager? scrollBarManager { get; set; }

    ScrollAxis[] Axes => field ??=
        [.. new[] { scrollTypeVertical, scrollTypeHorizon, scrollTypeDepth }.Select(ScrollAxis.Of).OfType<ScrollAxis>()];

    /// <summary>Read on first need, because screens move their lists before those have started.</summary>
    Vector3 StartPos => startPos ??= Position;

    Vector3 MaxScrollLength => Vector3.Abs(endPos - StartPos);

    Vector3 Position
    {
        get => scrollObj.LocalPosition;
        set
        {
            startPos ??= scrollObj.LocalPosition;
            scrollObj.LocalPosition = value;
        }
    }

    public static void SetAllDisableFlg(bool _flg) => isAllDisable = _flg;

    public void SetDisableFlg(bool _flg) => isDisable = _flg;

    public void SetIsUnscaledDeltaTime(bool _isUnscale) => mIsUnscaledDeltaTime = _isUnscale;

    public void SetEndAnchorPos(float _localx, float _localy, float _localz) => SetEndAnchorPos(new(_localx, _localy, _localz));

    public void SetEndAnchorPos(Vector3 _localPos)
    {
        endAnchor?.LocalPosition = _localPos;
        endPos = _localPos;
        scrollBarManager?.SetKnobValue(0);
    }

    /// <summary>Sets the end so that content of this length just scrolls through the touch area.</summary>
    public void SetContentLength(float length)
    {
        var axis = Axes[0];
        var size = scrollTourchArea.Bounds.Size;
        var hidden = MathF.Max(0, length - (axis.Direction == SCROLL_DIR.HORIZONTAL ? size.X : size.Y));
        SetEndAnchorPos(axis.WithAlong(StartPos, axis.Along(StartPos) + hidden));
        scrollBarManager?.Owner.SetActive(hidden > 0);
    }

    public void SetAutoScrollAnchor(SceneObject[] _checkObj) =>
        autoScrollAnchor = [.. _checkObj.Select(obj => obj.LocalPosition)];

    public void SetAutoScrollAnchor(Vector3[] _checkPos) => autoScrollAnchor = [.. _checkPos];

    public void SetAutoScrollAnchor(Vector3[] _checkPos, int _num) => autoScrollAnchor = _checkPos[.._num];

    /// <summary>Glides to a page.</summary>
    public void ForcingMove(int _anchorNo)
    {
        if (AnchorAt(_anchorNo) is { } anchor)
            ForcingMove(anchor);
    }

    public void ForcingMove(float _x, float _y, float _z) => ForcingMove(new Vector3(_x, _y, _z));

    /// <summary>Glides to a position, even outside the range.</summary>
    public void ForcingMove(Vector3 _pos)
    {
        (autoScrollPos, wheelLeft) = (_pos, 0);
        SetState(StateAutoScroll);
    }

    /// <summary>Glides to the nearest position inside the range.</summary>
    public void MovePos(Vector3 _pos) => ForcingMove(CheckScrollArea(_pos, _overFlg: false));

    /// <summary>Jumps to the nearest position inside the range.</summary>
    public void MovePos(float _x, float _y, float _z) => Position = CheckScrollArea(new(_x, _y, _z), _overFlg: false);

    /// <summary>Jumps to a page.</summary>
    public void MovePos(int _anchorNo) => Position = AnchorAt(_anchorNo) ?? Position;

    public void SetScrollPosPer(SCROLL_DIR _dir, float _percent)
    {
        foreach (var axis in Axes)
        {
            if (axis.Direction == _dir)
                Position = axis.WithAlong(Position, axis.Along(StartPos) + MaxScrollLength[axis.Index] * _percent);
        }
    }

    public float GetNowScrollPer(SCROLL_DIR _dir, SCROLL_TYPE _type) => _dir switch
    {
        SCROLL_DIR.VERTIVAL => ShareAlong(1, _type == SCROLL_TYPE.UP ? 1 : -1),
        SCROLL_DIR.HORIZONTAL => ShareAlong(0, _type == SCROLL_TYPE.LEFT ? -1 : 1),
        SCROLL_DIR.BACK => ShareAlong(2, _type == SCROLL_TYPE.FAR ? 1 : -1),
        _ => 0,
    };

    public Vector3 GetEndAnchorLocalPos() => endPos;

    /// <summary>How far the content has moved since the last touch-down.</summary>
    public float GetScrollLength() => Vector3.Distance(touchDownObjPos, Position);

    public bool IsScrollMove() => GetScrollLength() >= TapLength;

    /// <summary>A drag has begun and the content has not come to rest yet.</summary>
    public bool IsScrollFlg() => isScroll;

    public bool IsOverScroll(SCROLL_TYPE _flg) => (isOver & _flg) != 0;

    /// <summary>The ways in which the content would have to move to get off its limits.</summary>
    public SCROLL_TYPE IsOverScrollFlg() => isOver;

    public int GetNowAnchorNo() => nowAnchorNo;

    public SceneObject GetScrollObj() => scrollObj;

    public SceneObject GetScrollObjParent() => scrollObj.Parent!;

    public Vector3 GetScrollObjRootPos() => GetScrollObjParent().Position;

    public Vector3 CheckScrollArea(bool _overFlg) => CheckScrollArea(Position, _overFlg);

    /// <summary>Clamps a position to the range, widened by the over-scroll if asked.</summary>
    public Vector3 CheckScrollArea(Vector3 _pos, bool _overFlg)
    {
        foreach (var axis in Axes)
        {
            var over = _overFlg ? scrollOverLength[axis.Index] : 0;
            var beforeEnd = MathF.Min(axis.Along(_pos), axis.Along(endPos) + over);
            _pos = axis.WithAlong(_pos, MathF.Max(beforeEnd, axis.Along(StartPos) - over));
        }
        return _pos;
    }

    /// <summary>Whether the content is on or beyond a limit.</summary>
    public bool IsOutScrollArea()
    {
        isOver = SCROLL_TYPE.NONE;
        foreach (var axis in Axes)
        {
            if (axis.Along(Position) >= axis.Along(endPos))
                isOver |= axis.Backward;
            else if (axis.Along(Position) <= axis.Along(StartPos))
                isOver |= axis.Onward;
        }
        return isOver != SCROLL_TYPE.NONE;
    }

    /// <summary>The nearest page; of two equally near, the later.</summary>
    public int CheckNowScrollAnchorNo()
    {
        var (nearest, best) = (nowAnchorNo, MaxScrollLength.Length());
        for (var i = 0; i < autoScrollAnchor.Length; i++)
        {
            var distance = Vector3.Distance(OnScrolledAxes(autoScrollAnchor[i] + StartPos), Position);
            if (distance <= best)
                (nearest, best) = (i, distance);
        }
        return nearest;
    }

    public override void Init()
    {
        touchDownObjPos = StartPos;
        if (GetState() is null)
            SetState(StateScrollCheck);
    }

    public override void UpdateMethod()
    {
        nowAnchorNo = CheckNowScrollAnchorNo();
        if (!isTouchScrollBarKnob && Axes is [.., var axis])
            scrollBarManager?.SetKnobValue(ShareAlong(axis.Index, axis.Sign));
    }

    protected override void OnStart()
    {
        endPos = autoScrollAnchor is [.., var last] ? last : endAnchor?.LocalPosition ?? endPos;
        isDisable = false;
    }

    void StateAutoScroll()
    {
        // A list that scrolls on two axes stays where it was let go.
        var target = Axes.Length == 1 ? OnScrolledAxes(autoScrollPos) : Position;
        Position += (target - Position) * autoScrollSpeed * DELTA_TIME;
        if (Vector3.Distance(Position, target) > stopAutoScrollLength)
            return;

        (Position, accele, isScroll) = (target, Vector3.Zero, false);
        SetState(StateScrollCheck);
    }

    Vector3? AnchorAt(int number)
    {
        if (number < 0 || number >= autoScrollAnchor.Length)
            Log.Warning("アンカーがありません");
        return autoScrollAnchor.Length == 0 ? null : autoScrollAnchor[Math.Clamp(number, 0, autoScrollAnchor.Length - 1)];
    }

    /// <summary>The content's position with only its scrolled coordinates taken from another.</summary>
    Vector3 OnScrolledAxes(Vector3 other)
    {
        var position = Position;
        foreach (var axis in Axes)
            position[axis.Index] = other[axis.Index];
        return position;
    }

    float ShareAlong(int index, int sign) =>
        (Position - StartPos)[index] * sign / (MaxScrollLength[index] == 0 ? 1 : MaxScrollLength[index]);
}
