namespace Dolvane.Playtest;

public sealed partial class GameDriver
{
    InputFeed Feed => Runtime.InputFeed;

    /// <summary>Waits until a button of that name or label is uncovered and at rest, and clicks where it is drawn.</summary>
    public void Click(string name, float seconds = 30) => ClickWhenReady(() => FindButton(name), $"the button {name}", seconds);

    public void Click(Component target) => Click(target.Owner);

    public void Click(SceneObject target) => ClickWhenReady(() => target, $"{target} to be uncovered", seconds: 30);

    /// <summary>Clicks where a touch reaches a button now, without waiting for it to stand still.</summary>
    public void ClickNow(SceneObject button) => ClickAt(TouchPointOf(button)!.Value);

    /// <summary>Clicks a point of the display, counted from its lower left corner.</summary>
    public void ClickAt(Point point)
    {
        if (Desk is { } desk)
            desk.Touch(point, isDown: true);
        else
            Feed.Press(point);
        Step(2);
        if (Desk is { } lift)
            lift.Touch(point, isDown: false);
        else
            Feed.Release(point);
        Step(2);
    }

    public void Drag(Point from, Point to, float seconds = 0.3f)
    {
        var frames = Math.Max(1, (int)(seconds * Time.FramesPerSecond));
        Feed.Press(from);
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Feed.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        Feed.Release(to);
        Step();
    }

    public void Scroll(Point at, float notches)
    {
        Feed.Move(at);
        Feed.Scroll(notches);
        Step();
    }

    /// <summary>Puts a key down or lifts it, from the next frame on.</summary>
    public void Hold(Key key, bool isDown = true)
    {
        if (Desk is { } desk)
            desk.Hold(key, isDown);
        else if (isDown)
            Feed.KeyDown(key);
        else
            Feed.KeyUp(key);
    }

    public void Release(Key key) => Hold(key, isDown: false);

    public void Press(Key key, float seconds = 0.05f)
    {
        Hold(key);
        Pass(seconds);
        Release(key);
        Step();
    }

    public void Back() => Press(Key.Escape);

    public void Type(string text)
    {
        Feed.Type(text);
        Step();
    }

    void ClickWhenReady(Func<SceneObject?> find, string what, float seconds)
    {
        // Panels ignore presses until they have opened, so the button must have stood still for a few frames.
        const int framesAtRest = 4;
        const float patienceSeconds = 1.5f;
        (Vector2? Point, int Still, int Seen) state = default;
        WaitUntil(IsReady, what, seconds);
        ClickAt(state.Point!.Value);

        bool IsReady()
        {
            var point = !IsSwitching && find() is { } target && target.Get<PressButton>() is not { IsResting: true }
                ? TouchPointOf(target)
                : null;
            state = (point, point is not null && point == state.Point ? state.Still + 1 : 0, point is null ? 0 : state.Seen + 1);
            return state.Still >= framesAtRest || state.Seen > patienceSeconds * Time.FramesPerSecond;
        }
    }
}
