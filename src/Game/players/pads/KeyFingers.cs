namespace Dolvane.Game.Players;

/// <summary>
/// Plays a pad with the keyboard, as two fingers that only the pad can see, so that keys obey the same rules as touches.
/// </summary>
public sealed class KeyFingers(ControllerData pad)
{
    enum Stroke { Down, Drag, Up }

    // Numbered past the real fingers. Each prefers a slot of its own, so that steering never swallows a waiting tap.
    const int ActionFinger = 100;
    const int StickFinger = 101;
    const float WalkDrag = 50;

    static readonly Stroke[] Flick = [Stroke.Down, Stroke.Drag, Stroke.Up];
    static readonly Stroke[] DoubleTap = [Stroke.Down, Stroke.Up, Stroke.Down, Stroke.Up];

    /// <summary>What is left of a gesture that one key press makes, a stroke a frame.</summary>
    ReadOnlyMemory<Stroke> gesture;
    Vector2 flickDirection;
    bool isActionDown;

    /// <param name="facing">Where a dash goes when no direction is held.</param>
    /// <returns>Whether a key of these went down in this frame.</returns>
    public bool Update(ReadOnlySpan<KeyBindings> keySets, Vector2 facing)
    {
        var (direction, walks, acts, dashes, lofts, anyPressed) = (Vector2.Zero, false, false, false, false, false);
        foreach (var keys in keySets)
        {
            direction += keys.HeldDirection;
            walks |= Input.IsHeld(keys.Walk);
            acts |= Input.IsHeld(keys.Action);
            dashes |= Input.WasPressed(keys.Dash);
            lofts |= Input.WasPressed(keys.Loft);
            anyPressed |= keys.IsAnyPressed;
        }

        Steer(direction.Normalized * (walks ? WalkDrag : TouchData.FINGER_MOVE_MAX));
        if (gesture.IsEmpty && pad.SlotOf(ActionFinger) is null && (dashes || lofts))
        {
            gesture = dashes ? Flick : DoubleTap;
            flickDirection = (direction == Vector2.Zero ? facing : direction).Normalized;

            // Or a quick tap just before would pair up with the gesture's first touch.
            pad.ResetTapData();
        }

        if (gesture.IsEmpty)
            HoldAction(acts);
        else
            PlayGesture();
        return anyPressed;
    }

    void Steer(Vector2 drag)
    {
        if (drag == Vector2.Zero)
        {
            pad.Release(StickFinger);
            return;
        }

        if (pad.SlotOf(StickFinger) is null)
            pad.Press(StickFinger, Vector2.Zero, isStick: true, firstSlot: 1);
        pad.Hold(StickFinger, drag);
    }

    void HoldAction(bool isHeld)
    {
        Make(!isHeld ? Stroke.Up : isActionDown ? Stroke.Drag : Stroke.Down, Vector2.Zero);
        isActionDown = isHeld;
    }

    void PlayGesture()
    {
        Make(gesture.Span[0], flickDirection * TouchData.FINGER_MOVE_MAX);
        gesture = gesture[1..];
    }

    void Make(Stroke stroke, Vector2 drag)
    {
        switch (stroke)
        {
            case Stroke.Down:
                pad.Press(ActionFinger, Vector2.Zero, isStick: false);
                break;
            case Stroke.Drag:
                pad.Hold(ActionFinger, drag);
                break;
            default:
                pad.Release(ActionFinger);
                break;
        }
    }
}
