/*
 * Turns presses on the track or knob into a knob position between two anchors. Each update renews
 * both touch flags before the knob moves; ScrollManager polls them, scrolls by the knob's share
 * while it is touched, and otherwise sets the knob from the content.
 */
namespace Dolvane.Game.Ui;

/// <summary>A knob that shows and sets a list's position. It runs from left to right, or from top to bottom.</summary>
public sealed class ScrollBarManager : Behaviour
{
    bool isKnobTouch;
    bool isKnobSlide;

    public required SceneObject scrollStartAnchor { get; init; }
    public required SceneObject scrollEndAnchor { get; init; }
    public required SceneObject knob { get; init; }
    public required SceneObject background { get; init; }

    Vector3 Start => scrollStartAnchor.Position;
    Vector3 End => scrollEndAnchor.Position;

    /// <summary>Where the knob is, from 0 to 1.</summary>
    public float GetScrollValue() => Vector3.Distance(Start, knob.Position) / (Start == End ? 1 : Vector3.Distance(Start, End));

    public void SetKnobValue(float _value) => knob.Position = Vector3.Lerp(Start, End, Math.Clamp(_value, 0, 1));

    public bool GetIsKnobSlide() => isKnobSlide;

    public bool GetIsKnobTouch() => isKnobTouch;

    protected override void OnDisable() => (isKnobTouch, isKnobSlide) = (false, false);

    protected override void OnUpdate()
    {
        var finger = TouchManager.Instance;
        var jumps = finger.CheckTouchDown() && finger.CheckHitObject(background);
        // Must precede the next line, since it reads the touch flag of the previous update: a
        // press on the knob alone does not move it yet.
        isKnobSlide = isKnobTouch && finger.CheckTouchMove();
        isKnobTouch = isKnobSlide || jumps || (finger.CheckTouchDown() && finger.CheckHitObject(knob));
        if (!isKnobSlide && !jumps)
            return;

        var point = finger.GetTouchPos();
        // Needs Start left of or above End: with Y from 100 down to -100, a finger at 150 gives
        // 100. Equal X anchors pin X.
        knob.Position = knob.Position with
        {
            X = MathF.Min(End.X, MathF.Max(Start.X, point.X)),
            Y = MathF.Min(Start.Y, MathF.Max(End.Y, point.Y)),
        };
    }
}
