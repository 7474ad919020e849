namespace Dolvane.Game.Players;

/// <summary>One pad: reads steering, taps, double taps and flicks from what its two fingers do.</summary>
public sealed class ControllerData
{
    const float MOVE_CHECK_LENGTH = 75;
    const float StickDeadZone = 10;
    const float CANCEL_TIME = 0.25f;
    const float TAP_TIME = 0.1f;
    const float DOUBLE_TAP_TIME = 0.15f;

    public readonly TouchData[] touchData = [new(), new()];

    // Each event names the slot that made it. All but the move last for one frame.
    public TouchData? isMove { get; private set; }
    public TouchData? isTap { get; private set; }
    public TouchData? isDoubleTap { get; private set; }
    public TouchData? isFlick { get; private set; }
    public TouchData? isStickTap { get; private set; }

    /// <summary>How long the action finger has been down; still readable in the frame of its tap.</summary>
    public float TapTime => Array.Find(touchData, static slot => !slot.isTouchStick)?.touchTime ?? 0;

    /// <summary>Gives a new touch the first free slot, counting from the one given; with none free it is ignored.</summary>
    public void Press(int fingerNo, Vector2 pos, bool isStick, int firstSlot = 0)
    {
        var slot = touchData[firstSlot].isTouch ? touchData[1 - firstSlot] : touchData[firstSlot];
        if (slot.isTouch)
            return;

        (slot.isTouch, slot.fingerNo, slot.isTouchStick) = (true, fingerNo, isStick);
        slot.startPos = slot.nowPos = pos;
        slot.touchTime = slot.doubleTapCheck = slot.cancelCheck = 0;
    }

    /// <summary>Lets a waiting quick tap become a tap, and clears the events of last frame's releases.</summary>
    public void UpdateFreeSlots()
    {
        foreach (var slot in touchData)
        {
            if (slot.isTouch)
                continue;
            if (!slot.isDoubleTapReady)
                ResetTouchData(slot);
            else if ((slot.doubleTapCheck += Time.Delta) > DOUBLE_TAP_TIME)
                (slot.isDoubleTapReady, isTap) = (false, slot);
        }
    }

    public void Hold(int fingerNo, Vector2 pos)
    {
        if (SlotOf(fingerNo) is not { } slot)
            return;

        slot.touchTime += Time.Delta;
        slot.nowPos = pos;
        if (slot.isTouchStick)
        {
            if (slot.GetLength() >= StickDeadZone)
                isMove = slot;
            return;
        }

        // Sliding off the button and staying there calls the kick off.
        slot.cancelCheck = slot.GetLength() >= MOVE_CHECK_LENGTH ? slot.cancelCheck + Time.Delta : 0;
        slot.isTouch = slot.cancelCheck < CANCEL_TIME;
    }

    public void Release(int fingerNo)
    {
        if (SlotOf(fingerNo) is not { } slot)
            return;

        (slot.isTouch, slot.fingerNo) = (false, TouchData.NoFinger);
        if (slot.isTouchStick && slot.GetLength() < MOVE_CHECK_LENGTH && slot.touchTime <= TAP_TIME)
            isStickTap = slot;

        if (slot.isTouchStick)
            isMove = isMove == slot ? null : isMove;
        else if (slot.isDoubleTapReady)
            (slot.isDoubleTapReady, isDoubleTap) = (false, slot);
        else if (slot.GetLength() >= MOVE_CHECK_LENGTH)
            isFlick = slot;
        else if (slot.touchTime <= TAP_TIME)
            slot.isDoubleTapReady = true;
        else
            isTap = slot;
    }

    /// <summary>Forgets the action finger, even one that is still down: it has to be lifted and put down again.</summary>
    public void ResetTapData()
    {
        foreach (var slot in touchData)
        {
            if (!slot.isTouchStick)
                ResetTouchData(slot);
        }
    }

    public TouchData? SlotOf(int fingerNo)
    {
        foreach (var slot in touchData)
        {
            if (slot.isTouch && slot.fingerNo == fingerNo)
                return slot;
        }

        return null;
    }

    void ResetTouchData(TouchData slot)
    {
        (slot.isTouch, slot.isDoubleTapReady, slot.touchTime, slot.fingerNo) = (false, false, 0, TouchData.NoFinger);
        (isMove, isTap, isDoubleTap, isFlick) = (Unless(isMove), Unless(isTap), Unless(isDoubleTap), Unless(isFlick));
        isStickTap = Unless(isStickTap);

        TouchData? Unless(TouchData? source) => source == slot ? null : source;
    }
}
