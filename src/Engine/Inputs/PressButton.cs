namespace Dolvane.Engine.Inputs;

/// <summary>
/// Makes its object's <see cref="HitBox"/> a button: it swells under a finger and fires when released over itself.
/// </summary>
/// <remarks>It runs on unscaled time, so that it works in a paused game.</remarks>
public sealed class PressButton : Behaviour
{
    const float SwellSeconds = 0.05f;

    int? finger;
    float swell;
    float appliedScale = 1;
    float restUntil;
    Vector3 scaleLeft;

    public event Action? Clicked;

    public float PressedScale { get; set; } = 1.1f;

    /// <summary>How long after a click the button ignores the next.</summary>
    public float RestSeconds { get; set; } = 0.3f;

    public bool IsPressed => finger is not null;

    public bool IsResting => Time.UnscaledElapsed < restUntil;

    protected internal override bool UpdatesFirst => true;

    protected override void OnDisable()
    {
        (finger, swell, restUntil) = (null, 0, 0);
        ApplySwell();
    }

    protected override void OnUpdate()
    {
        var isClicked = false;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && !IsPressed && !IsResting && IsUnder(touch))
            {
                finger = touch.Id;
            }
            else if (touch.Phase == TouchPhase.Ended && touch.Id == finger)
            {
                finger = null;
                isClicked = IsUnder(touch);
            }
        }

        swell = Math.Clamp(swell + (IsPressed ? 1 : -1) * Time.UnscaledDelta / SwellSeconds, 0, 1);
        ApplySwell();
        if (!isClicked)
            return;

        restUntil = Time.UnscaledElapsed + RestSeconds;
        Clicked?.Invoke();
    }

    bool IsUnder(Touch touch) => Owner.Get<HitBox>() is { } box && box.Covers(touch.Position) && HitBox.At(touch.Position) == box;

    void ApplySwell()
    {
        var scale = float.Lerp(1, PressedScale, swell);
        if (scale == appliedScale)
            return;

        // A scale that someone else wrote meanwhile is the new resting size.
        var change = Owner.LocalScale == scaleLeft ? scale / appliedScale : scale;
        scaleLeft = Owner.LocalScale *= new Vector3(change, change, 1);
        appliedScale = scale;
    }
}
