namespace Dolvane.Game.Players;

/// <summary>One of a pad's two finger slots: the touch that it follows, or followed last.</summary>
public sealed class TouchData
{
    public const int NoFinger = -1;

    /// <summary>The drag that steers at full strength.</summary>
    public const float FINGER_MOVE_MAX = 85;

    /// <summary>The finger's place in the present list of touches, which shifts as others come and go.</summary>
    public int fingerNo = NoFinger;
    public Vector2 startPos;
    public Vector2 nowPos;
    public float touchTime;
    public bool isTouch;

    /// <summary>Outlasts the touch, so that a slot that last steered is not mistaken for the action finger.</summary>
    public bool isTouchStick;

    /// <summary>A quick tap is waiting to see whether a second follows.</summary>
    public bool isDoubleTapReady;
    public float doubleTapCheck;
    public float cancelCheck;

    /// <summary>The drag laid on the ground: up the screen is up the pitch.</summary>
    public Vector3 GetDir()
    {
        var drag = (nowPos - startPos).Normalized;
        return new Vector3(drag.X, 0, drag.Y);
    }

    public float GetLength() => Math.Min(Vector2.Distance(startPos, nowPos), FINGER_MOVE_MAX);
}
