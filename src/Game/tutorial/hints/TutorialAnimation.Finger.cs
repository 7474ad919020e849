/*
 * Plays the finger's share of the hints as endless routines. Play starts _ShowFinger, which pins
 * the finger to an anchor, fades it in and then repeats the motion that Gesture picks for the
 * type, until HideFinger stops it. Positions are relative to that anchor.
 */
namespace Dolvane.Game.Tutorial;

public sealed partial class TutorialAnimation
{
    const float GesturePause = 0.5f;
    const float SlideReach = 50;
    const float PushReach = 25;
    const float HoldReach = 70;
    const float FlickReach = 400;

    /// <summary>The share of a flick after which the finger stops, swells and fades.</summary>
    const float FlickLift = 0.7f;

    const float LiftSwell = 0.2f;

    IEnumerable<Wait> _ShowFinger(Type type, int anchorNo, int moveType, Vector3 vec)
    {
        Pin(finger, fingerAnchor[anchorNo]);
        foreach (var wait in FadeIn(finger))
            yield return wait;

        while (true)
        {
            foreach (var wait in Gesture(type, moveType, vec))
                yield return wait;
            // Not reached for MOVE_FINGER, whose gesture never ends by itself.
            yield return Wait.Seconds(GesturePause);
        }
    }

    IEnumerable<Wait> Gesture(Type type, int moveType, Vector3 vec) => type switch
    {
        Type.MOVE_FINGER => Forever(3, t =>
            finger.Owner.LocalPosition = vec * SlideReach * (moveType == 0 ? 1 - MathF.Cos(t) : MathF.Sin(t))),
        Type.PUSH_FINGER => Push(1, vec.Y),
        Type.DOUBLE_TAP => Push(4, vec.Y).Concat(Push(4, vec.Y)),
        Type.HOLD_FINGER => Run(0.5f, 1, t =>
            finger.Owner.LocalY = HoldReach * vec.Y * Math.Min(1 - Math.Abs(float.CosPi(t)), 0.25f)),
        _ => Flick(vec),
    };

    /// <summary>
    /// The finger goes out and returns once while t runs to pi: about 1.05 s at speed 1, 0.26 s at
    /// speed 4.
    /// </summary>
    IEnumerable<Wait> Push(float speed, float reach) =>
        Run(3 * speed, MathF.PI, t => finger.Owner.LocalY = reach * PushReach * (1 - Math.Abs(MathF.Cos(t))));

    IEnumerable<Wait> Flick(Vector3 vec)
    {
        // The finger stops at t = 0.7, after 0.35 s and about 234 units for a vec of length 1; the
        // remaining 0.15 s only fades and swells it.
        var away = Run(2, 1, t =>
            PoseFlick(vec * FlickReach * MathF.Pow(Math.Min(t, FlickLift), 1.5f), Math.Min((1 - t) / (1 - FlickLift), 1)));
        return away.Append(Wait.Seconds(GesturePause)).Concat(Run(2, 1, t => PoseFlick(Vector3.Zero, t)));
    }

    void PoseFlick(Vector3 position, float alpha) =>
        (finger.Owner.LocalPosition, finger.Alpha, finger.Scale) = (position, alpha, new Vector2(1 + LiftSwell * (1 - alpha)));
}
