/*
 * Queues input events as actions and plays them back when Advance starts a frame. Advance first
 * clears what lasts one frame, ages the touches and then runs events in order until one has to
 * wait. The Change methods signal that through mustWait, when their finger or key has already
 * changed in this frame. Held keys, touches and the pointer carry over between frames.
 */
using System.Runtime.InteropServices;

namespace Dolvane.Engine.Inputs;

/// <summary>Takes events from the window, or from a script, and deals them out to frames.</summary>
/// <remarks>A finger or key changes at most once a frame, so a click that is over within one frame is still seen.</remarks>
public sealed class InputFeed
{
    readonly Queue<Action> events = new();
    readonly List<Touch> touches = [];
    readonly List<Component> captors = [];
    bool mustWait;

    internal ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);
    internal Vector2 Pointer { get; private set; }
    internal float Wheel { get; private set; }
    internal string TypedText { get; private set; } = "";
    internal KeySet Held { get; private set; }
    internal KeySet Pressed { get; private set; }
    internal KeySet Released { get; private set; }
    internal KeySet Repeated { get; private set; }
    internal bool IsCaptured { get; private set; }

    public void Press(Vector2 position, int finger = 0) => events.Enqueue(() => Change(finger, TouchPhase.Began, position));

    public void Move(Vector2 position, int finger = 0) => events.Enqueue(() => Change(finger, TouchPhase.Held, position));

    public void Release(Vector2 position, int finger = 0) => events.Enqueue(() => Change(finger, TouchPhase.Ended, position));

    public void Scroll(float notches) => events.Enqueue(() => Wheel += notches);

    public void Type(string text) => events.Enqueue(() => TypedText += text);

    public void KeyDown(Key key) => events.Enqueue(() => Change(key, isDown: true));

    public void KeyUp(Key key) => events.Enqueue(() => Change(key, isDown: false));

    public void KeyRepeat(Key key) => events.Enqueue(() => Repeated = Repeated.With(key));

    /// <summary>Lets go of everything without clicking, for when the window can no longer see releases.</summary>
    internal void ReleaseAll()
    {
        // Pending events are dropped first, so that a queued press cannot follow the releases.
        // These are only queued here and take effect in the next Advance.
        events.Clear();
        foreach (var touch in touches)
            Release(-Display.Size, touch.Id);
        foreach (var key in Enum.GetValues<Key>().Where(Held.Has))
            KeyUp(key);
    }

    internal void Capture(Component captor) => captors.Add(captor);

    internal void Advance()
    {
        (Wheel, TypedText, Pressed, Released, Repeated) = (0, "", default, default, default);
        captors.RemoveAll(static captor => !captor.IsLive);
        // Counted only here, so a capture made during a frame shows from the next one on.
        IsCaptured = captors.Count > 0;

        // An ended touch has been visible for one frame by now. The others become Held, which lets
        // them change again.
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Held };

        mustWait = false;
        // An event that must wait stays at the head and holds back all behind it, which keeps
        // their order. With a press and release queued together, this frame shows Began; the next
        // runs the release again and shows Ended.
        while (!mustWait && events.TryPeek(out var next))
        {
            next();
            if (!mustWait)
                events.Dequeue();
        }
    }

    void Change(int finger, TouchPhase phase, Vector2 position)
    {
        var index = touches.FindIndex(touch => touch.Id == finger);
        mustWait = index >= 0 && touches[index].Phase != TouchPhase.Held;
        if (mustWait)
            return;

        // Finger 0 moves the pointer even without a touch, as when the mouse moves unpressed.
        if (finger == 0)
            Pointer = position;
        if (index >= 0)
            touches[index] = new Touch(finger, phase, position);
        else if (phase == TouchPhase.Began)
            touches.Add(new Touch(finger, phase, position));
    }

    void Change(Key key, bool isDown)
    {
        mustWait = Pressed.Has(key) || Released.Has(key);
        // A change to the state the key already has is used up without effect.
        if (mustWait || Held.Has(key) == isDown)
            return;

        if (isDown)
            (Held, Pressed) = (Held.With(key), Pressed.With(key));
        else
            (Held, Released) = (Held.Without(key), Released.With(key));
    }
}
