namespace Dolvane.Game.Ui;

/// <summary>
/// Presses the one way on of a panel from the keyboard: Enter and, where it is no one's action key, Space; and Escape
/// where that one way is also the way back. The keys of a line being typed are left to it, and a panel shown by the same
/// press does not take it too.
/// </summary>
public sealed class EnterKey(Action press, Func<bool>? mayPress = null) : Behaviour
{
    long shownInFrame = -1;

    public bool WithSpace { get; init; }

    /// <summary>For a panel off the screens' own back key, whose one way on also leaves it.</summary>
    public bool WithEscape { get; init; }

    /// <summary>For a panel off the layer stack: a key press only where a click on the button would reach it.</summary>
    public static Func<bool> WhileUncovered(SceneObject button) => () =>
        button.Get<HitBox>() is { IsLive: true } box
        && HitBox.At(button.ToWorld((box.Area.Min + box.Area.Size / 2).WithZ(0)).XY) == box;

    protected override void OnEnable() => shownInFrame = Time.Frame;

    protected override void OnUpdate()
    {
        var isPressed = Input.WasPressed(Key.Enter) || (WithSpace && Input.WasPressed(Key.Space))
            || (WithEscape && Input.WasPressed(Key.Escape));
        if (isPressed && !Input.IsCaptured && Time.Frame > shownInFrame && (mayPress?.Invoke() ?? true))
            press();
    }
}
