namespace Dolvane.Engine.Graphics;

/// <summary>The one transform between the display and a window, for drawing and for the pointer alike.</summary>
public readonly struct Letterbox
{
    readonly Matrix3x2 toDisplay;

    public Letterbox(Vector2 windowSize, bool isTurned)
    {
        var needed = isTurned ? new Vector2(Display.Height, Display.Width) : Display.Size;
        WindowSize = Vector2.Max(windowSize, Vector2.One);
        Scale = MathF.Min(WindowSize.X / needed.X, WindowSize.Y / needed.Y);
        ToWindow = Matrix3x2.CreateTranslation(-Display.Centre)
            * Matrix3x2.CreateRotation(isTurned ? MathF.PI / 2 : 0)
            * Matrix3x2.CreateScale(Scale)
            * Matrix3x2.CreateTranslation(WindowSize / 2);
        Matrix3x2.Invert(ToWindow, out toDisplay);
    }

    public Vector2 WindowSize { get; }

    /// <summary>Pixels per display unit.</summary>
    public float Scale { get; }

    /// <summary>From display units to pixels counted from the window's lower left corner.</summary>
    public Matrix3x2 ToWindow { get; }

    /// <summary>The display point under a pointer, which counts its pixels from the upper left.</summary>
    public Vector2 FromPointer(Vector2 pointer) => ToDisplay(pointer with { Y = WindowSize.Y - pointer.Y });

    public Vector2 ToDisplay(Vector2 pixel) => Vector2.Transform(pixel, toDisplay);
}
