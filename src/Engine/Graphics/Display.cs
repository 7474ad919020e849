namespace Dolvane.Engine.Graphics;

/// <summary>The flat space of menus and overlays: origin at the lower left, y up, smaller z nearer.</summary>
public static class Display
{
    public const float Width = 750;
    public const float Height = 1334;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Centre => Size / 2;
    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>Lays the display on its side, +x up and +y left, in a landscape window. Coordinates do not change.</summary>
    public static bool IsTurned
    {
        get => Runtime.Current.IsDisplayTurned;
        set => Runtime.Current.IsDisplayTurned = value;
    }

    /// <summary>What the display shows now, without the window's bars. Without a window it is blank.</summary>
    public static Bitmap Capture() => Runtime.Current.ScreenReader?.Invoke() ?? new Bitmap((int)Width, (int)Height);
}
