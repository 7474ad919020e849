namespace Dolvane.Game.Ui;

public sealed partial class ScrollManager
{
    const float SpeedKeptPerFrame = 0.9f;

    /// <summary>Units a frame at which inertia gives way to a glide back into range.</summary>
    const float RestingSpeed = 3;

    const float WheelNotchLength = 120;
    const float WheelSharePerFrame = 0.3f;

    bool isTouch;
    bool isTouchScrollBarKnob;
    int anchorNoWhenTouch;
    Vector3 accele;
    float wheelLeft;

    /// <summary>Where drags may begin, as offsets from the scroller's own position.</summary>
    public ScrollTourchArea scrollTourchArea { get; set; } = new(50, -50, -50, 50);

    /// <summary>How far a finger must go, on both axes, for a drag to begin.</summary>
    public Vector2 effectiveNeedLength { get; set; } = new(10, 0);

    /// <summary>How far a page must be pulled to turn.</summary>
    public float autoScrollNeedLength { get; set; } = 10;

    /// <summary>The wheel is moving the content. Unlike a drag, that never makes a tap void.</summary>
    public bool IsWheeling => wheelLeft != 0;

    static TouchManager Finger => TouchManager.Instance;

    bool HasPages => autoScrollAnchor.Length > 0;

    public bool IsTouchScrollBarKnob() => isTouchScrollBarKnob;

    void StateScrollCheck()
    {
        if (isDisable || isAllDisable)
            return;

        ScrollBarOperation();
        ScrollOperation();
        WheelOperation();
    }

    void ScrollBarOperation()
    {
        if (scrollBarManager is not { } bar)
            return;

        if (isTouchScrollBarKnob)
        {
            foreach (var axis in Axes)
                SetScrollPosPer(axis.Direction, bar.GetScrollValue());
            if (Finger.CheckTouchUp())
                Settle(mayTurnPage: true);
        }
        else if (bar.GetIsKnobTouch())
        {
            anchorNoWhenTouch = nowAnchorNo;
        }
        isTouchScrollBarKnob = bar.GetIsKnobTouch();
    }

    void ScrollOperation()
    {
        FollowFinger();
        accele *= SpeedKeptPerFrame;
        if (accele != Vector3.Zero)
            scrollObj.Translate(accele);
        Position = CheckScrollArea(_overFlg: true);
        if (IsOutScrollArea())
            accele = Vector3.Zero;

        if (isScroll && !isTouch && (HasPages || accele.Length() <= RestingSpeed))
            Settle(mayTurnPage: nowAnchorNo == anchorNoWhenTouch);
    }

    void FollowFinger()
    {
        if (Finger.CheckTouchDown())
        {
            (touchDownObjPos, anchorNoWhenTouch, wheelLeft) = (Position, nowAnchorNo, 0);
            isTouch = Reaches(Finger.GetTouchPos().XY);
        }
        else if (!Finger.CheckTouchMove())
        {
            // Not only on the release itself, which may have come while the list was switched off.
            isTouch = false;
        }
        else if (isTouch && Vector2.GreaterThanOrEqualAll(Finger.MoveVec2Length(), effectiveNeedLength))
        {
            isScroll = true;
        }

        if (!isTouch || !isScroll)
            return;

        foreach (var axis in Axes)
            accele = axis.WithAlong(accele, axis.Drive(Finger.GetDeltaPos()));
    }

    void WheelOperation()
    {
        if (Input.Wheel != 0 && !isTouch && !isScroll && Reaches(Input.Pointer))
        {
            if (HasPages)
                ForcingMove(PageBeside(-MathF.Sign(Input.Wheel)));
            else
                wheelLeft -= Input.Wheel * WheelNotchLength;
        }

        if (!IsWheeling)
            return;

        var step = MathF.Abs(wheelLeft) > stopAutoScrollLength ? wheelLeft * WheelSharePerFrame : wheelLeft;
        wheelLeft -= step;
        foreach (var axis in Axes)
            Position = CheckScrollArea(axis.WithAlong(Position, axis.Along(Position) + step), _overFlg: false);
        IsOutScrollArea();
    }

    void Settle(bool mayTurnPage)
    {
        if (!HasPages)
        {
            MovePos(Position);
            return;
        }

        var pull = autoScrollAnchor[PageBeside(0)].X - Position.X;
        ForcingMove(PageBeside(mayTurnPage && MathF.Abs(pull) > autoScrollNeedLength ? MathF.Sign(pull) : 0));
    }

    int PageBeside(int step) => Math.Clamp(nowAnchorNo + step, 0, autoScrollAnchor.Length - 1);

    bool Reaches(Vector2 point) => scrollTourchArea.Bounds.Contains(point - Owner.Position.XY) && !ModalLayer.Hides(Owner, point);

    /// <summary>The edges of the touch area.</summary>
    public readonly record struct ScrollTourchArea(float top, float bottom, float left, float right)
    {
        public Rect Bounds => Rect.Between(new(left, bottom), new(right, top));
    }
}
