using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dolvane.Desktop.Rendering;
using Dolvane.Desktop.Setup;
using Raylib_cs;

namespace Dolvane.Desktop.Window;

/// <summary>The native window: portrait, or landscape while the display is turned, and letterboxed at any size.</summary>
public sealed class GameWindow : IDisposable
{
    const string Title = "タヴリン Dolvane";
    const float ShareOfMonitor = 0.89f;
    const int SmallestSide = 240;
    const int IconSide = 128;

    /// <summary>A scene that stands still is drawn again this often all the same, in case the window lost its pixels.</summary>
    const int RefreshFrames = 30;

    readonly Renderer renderer;

    /// <summary>What shows the frames from a thread of its own, with a software driver; otherwise frames are shown here.</summary>
    readonly Presenter? presenter;

    bool isTurned;
    int framesUndrawn;

    /// <param name="height">The height in pixels; what fits the monitor when left out.</param>
    /// <param name="isForScripts">Opens hidden, and draws without waiting for the monitor.</param>
    public unsafe GameWindow(int? height = null, bool isAntialiased = true, bool isForScripts = false)
    {
        OpenGlCheck.Require();
        NativeHeap.ReturnLargeBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow

            // On Linux the renderer smooths off screen, where the frame is kept, and a window of one sample is cheaper.
            | (isAntialiased && !OperatingSystem.IsLinux() ? ConfigFlags.Msaa4xHint : 0)
            | (isForScripts ? 0 : ConfigFlags.VSyncHint)

            // Elsewhere a window is measured in real pixels already.
            | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        using (Driver.Turn.Take(Presenter.LongestWait))
        {
            Driver.InitWindow((int)Display.Width, (int)Display.Height, Title);
            Raylib.SetExitKey(KeyboardKey.Null);
            Driver.SetWindowMinSize(SmallestSide, SmallestSide);

            // Before anything is made for drawing, which belongs to the context that is current then.
            presenter = Presenter.Start();
        }
        try
        {
            using var turn = TakeTurn();
            renderer = new Renderer(isAntialiased, presenter);
        }
        catch (StartupException)
        {
            // Whoever tells the player why must be able to open a window of its own.
            Close();
            throw;
        }
        Rasteriser.DrawsAhead = true;

        var held = HeldHeight(height, MonitorSize.Y);
        if (height is { } asked && held != asked)
            Log.Warning($"A window {asked} pixels high cannot be shown on this monitor; it is {held} high");
        var scale = held / Display.Height;
        Place(Display.Size * scale, MonitorCentre);
        if (isForScripts)
            return;

        using var shown = TakeTurn();
        SetIcon();
        Driver.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>
    /// The height of the window: as asked, but no lower than the smallest window that the game allows and no higher than the
    /// monitor; what fits the monitor when nothing is asked.
    /// </summary>
    public static float HeldHeight(int? asked, float monitorHeight)
    {
        var highest = MathF.Max(SmallestSide, monitorHeight);
        return asked is { } height ? Math.Clamp(height, SmallestSide, highest) : highest * ShareOfMonitor;
    }

    public Letterbox Letterbox => new(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Display.IsTurned);

    static Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    static Vector2 MonitorSize =>
        new(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));

    static Vector2 MonitorCentre => Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor()) + MonitorSize / 2;

    /// <summary>Draws the scene and shows it. A frame like the one on show is left out, which spares a software driver.</summary>
    public void Present()
    {
        using var turn = TakeTurn();
        FollowOrientation();
        if (!renderer.Draw(Letterbox, evenIfUnchanged: ++framesUndrawn >= RefreshFrames))
            return;

        framesUndrawn = 0;
        if (presenter is null)
            Driver.SwapScreenBuffer();
    }

    public Bitmap Capture()
    {
        using var turn = TakeTurn();
        FollowOrientation();
        return renderer.Capture(Letterbox);
    }

    public void Economise()
    {
        using var turn = TakeTurn();
        renderer.Economise();
    }

    /// <summary>Takes the window's events, in which the window's library may set what is drawn where.</summary>
    public void PollEvents()
    {
        using var turn = TakeTurn();
        Driver.PollInputEvents();
    }

    public void Dispose() => Close();

    /// <summary>The turn of this thread to call the driver, which the presenter's thread calls too; see there.</summary>
    DriverTurn.Held TakeTurn() => presenter?.TakeTurn() ?? Driver.Turn.Take(Presenter.LongestWait);

    void Close()
    {
        // A presenter that did not end may still hold the window's context and call the driver: the window is then left as
        // it is until the program ends, rather than closed under it.
        if (presenter?.Stop() == false)
            return;

        using var turn = Driver.Turn.Take(Presenter.LongestWait);
        Driver.CloseWindow();
    }

    void Place(Vector2 size, Vector2 centre)
    {
        // The window is this thread's to change and show only once the frames handed over are on show.
        using var turn = TakeTurn();
        presenter?.Drain();
        var monitor = Rect.Centred(MonitorSize, MonitorCentre);
        var corner = Vector2.Max(monitor.Min, Vector2.Min(centre - size / 2, monitor.Max - size));
        Driver.SetWindowSize((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        Driver.SetWindowPosition((int)corner.X, (int)corner.Y);

        // The driver resizes its buffers only between frames.
        Driver.PollInputEvents();
        Driver.SwapScreenBuffer();
    }

    static unsafe void SetIcon()
    {
        // There, the icon belongs to the application bundle.
        if (OperatingSystem.IsMacOS())
            return;

        using var icon = Rasteriser.Draw(Picture.Load("splash/icon"), IconSide, IconSide);
        fixed (byte* pixels = icon.Pixels)
        {
            Driver.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels,
                Width = IconSide,
                Height = IconSide,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>Each warning of the window and sound library, for those who want to say why something is missing.</summary>
    public static event Action<string>? LibraryWarned;

    /// <summary>What the window library last said went wrong, in its own words; null where it said nothing.</summary>
    static string? libraryError;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Debug(message);
        LibraryWarned?.Invoke(message);
        if (WindowStart.ErrorIn(message) is { } error)
            libraryError = error;

        // The library would carry on without a window and crash, and no exception can pass back through it: the program
        // starts again where the display only turned it away for a moment, and otherwise ends, saying what the library said.
        if (WindowStart.IsFailure(message))
        {
            var said = libraryError ?? "it gave no reason";
            if (WindowStart.IsPassing(said) && WindowStart.StartAgain(said) is { } exit)
                Environment.Exit(exit);
            StartupReport.TellWhileOpen(WindowStart.Refusal(said));
            Environment.Exit(1);
        }
    }

    void FollowOrientation()
    {
        if (isTurned == Display.IsTurned)
            return;

        isTurned = Display.IsTurned;
        if (Raylib.IsWindowMaximized() || Size.X > Size.Y == isTurned)
            return;

        var turned = new Vector2(Size.Y, Size.X);
        var room = MonitorSize / turned;
        Place(turned * MathF.Min(1, MathF.Min(room.X, room.Y)), Raylib.GetWindowPosition() + Size / 2);
    }
}
