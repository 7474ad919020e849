namespace Dolvane.Game.App;

/// <summary>
/// Fits the 750 x 1334 design into a screen: bars above and below on a tall one, up to 1000 units on a wide one.
/// </summary>
/// <remarks>On the desktop the screen is the engine's display, which all cameras share and the window letterboxes.</remarks>
public sealed class GlobalCameraManager : SingletonCustom<GlobalCameraManager>
{
    const float WidestNativeWidth = 1000;

    Vector2? screenSize;
    Rect mGlobalRect = Rect.Unit;
    int nativeWidth = (int)Display.Width;

    /// <summary>Whether the screen is relatively wider than the design, so that its height is filled.</summary>
    public bool isVerticalFull { get; private set; }

    /// <summary>Shows the size of the visible area, for checking a fit.</summary>
    public bool SHOW_WINDOW_SIZE { get; init; }

    /// <summary>Screen pixels for each display unit.</summary>
    public Vector2 NativeScale => (screenSize ?? Display.Size) / GetWindowSize().XY;

    /// <summary>Makes the fit; only the first call counts.</summary>
    public void SetInit(int _width, int _heiht)
    {
        if (screenSize is null)
            ViewSetting((screenSize = new Vector2(_width, _heiht)).Value);
    }

    public Rect GetGlobalRect() => mGlobalRect;

    public void SetGlobalRect(Rect _rect) => mGlobalRect = _rect;

    public float GetWidth() => Display.Width;

    public float GetHeight() => Display.Height;

    public float GetNativeWidth() => nativeWidth;

    public float GetNativeHeight() => Display.Height;

    public float GetWindowWidth() => GetWindowSize().X;

    public float GetWindowHeight() => GetWindowSize().Y;

    public Vector3 GetWindowSize() => new(GetNativeWidth(), GetNativeHeight(), 0);

    protected override void OnCreate()
    {
        SetInit((int)Display.Width, (int)Display.Height);
        if (SHOW_WINDOW_SIZE)
            Kit.Label(Owner, default, TextStyle.OnColor, $"Width   : {GetWindowWidth()}\nHeight : {GetWindowHeight()}");
    }

    void ViewSetting(Vector2 screen)
    {
        var ratio = screen / Display.Size;
        var scale = MathF.Min(ratio.X, ratio.Y);
        isVerticalFull = ratio.X > ratio.Y;
        var width = isVerticalFull ? MathF.Min(screen.X / scale, WidestNativeWidth) : Display.Width;
        nativeWidth = (int)width;
        mGlobalRect = Rect.Centred(scale * new Vector2(width, Display.Height) / screen, Anchors.Centre);
    }
}
