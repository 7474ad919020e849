namespace Dolvane.Engine.Inputs;

/// <summary>What the player is doing in this frame.</summary>
public static class Input
{
    /// <summary>The fingers that are down or were just lifted, oldest first.</summary>
    public static ReadOnlySpan<Touch> Touches => Feed.Touches;

    /// <summary>Where the mouse is, pressed or not, in display units.</summary>
    public static Vector2 Pointer => Feed.Pointer;

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public static float Wheel => Feed.Wheel;

    /// <summary>What was typed, committed by an input method or pasted.</summary>
    public static string TypedText => Feed.TypedText;

    /// <summary>Escape went down, and nothing has captured the keyboard.</summary>
    public static bool BackPressed => WasPressed(Key.Escape) && !IsCaptured;

    /// <summary>Whether something modal held the keyboard when this frame began.</summary>
    public static bool IsCaptured => Feed.IsCaptured;

    static InputFeed Feed => Runtime.Current.InputFeed;

    public static bool IsHeld(Key key) => Feed.Held.Has(key);

    public static bool WasPressed(Key key) => Feed.Pressed.Has(key);

    /// <summary>Pressed, or repeated because it is being held, as editing keys are.</summary>
    public static bool WasStruck(Key key) => WasPressed(key) || Feed.Repeated.Has(key);

    /// <summary>Keeps the back key from everyone else for as long as a component stays live.</summary>
    public static void Capture(Component captor) => Feed.Capture(captor);
}
