namespace Dolvane.Game.HeadMatch;

/// <summary>An on-screen button of the head match. It reports going down and up, under a finger or one of its keys.</summary>
public sealed class HeadPadButton : Behaviour
{
    const float PressedScale = 0.92f;

    int? finger;
    bool isDown;

    public required Key[] Keys { get; init; }
    public required Action Down { get; init; }
    public Action? Up { get; init; }

    protected override bool UpdatesFirst => true;

    protected override void OnUpdate()
    {
        var isPressedNow = TrackFinger() | Array.Exists(Keys, Input.WasPressed);
        var isHeld = isPressedNow || finger is not null || Array.Exists(Keys, Input.IsHeld);
        if (isPressedNow)
            Down();
        else if (isDown && !isHeld)
            Up?.Invoke();

        if (isDown != isHeld)
            Owner.LocalScale = new Vector3(isHeld ? PressedScale : 1);
        isDown = isHeld;
    }

    /// <summary>Tells whether a finger has just come down on the button.</summary>
    bool TrackFinger()
    {
        var began = false;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && HitBox.At(touch.Position)?.Owner == Owner)
                (finger, began) = (touch.Id, true);
            else if (touch.Phase == TouchPhase.Ended && touch.Id == finger)
                finger = null;
        }
        return began;
    }
}
