namespace Dolvane.Engine.Inputs;

public enum TouchPhase
{
    Began,
    Held,
    Ended,
}

/// <summary>One finger in one frame, in display units. The left mouse button is the finger with id 0.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position);
