using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dolvane.Desktop.Rendering;
using Dolvane.Desktop.Setup;

namespace Dolvane.Desktop.Window;

/// <summary>
/// Asks an X display for an OpenGL 3.3 context before the window library does: that library crashes the process, with no
/// word said, on a display that has no OpenGL or too old a one. Only X displays on Linux are asked; elsewhere the library
/// says what it misses by itself.
/// </summary>
public static unsafe partial class OpenGlCheck
{
    const string X11 = "libX11.so.6";
    const int GlxRenderType = 0x8011, GlxRgbaBit = 1, GlxDrawableType = 0x8010, GlxWindowBit = 1, GlxDoubleBuffer = 5;
    const int ContextMajor = 0x2091, ContextMinor = 0x2092, ContextProfile = 0x9126, CoreProfile = 1;

    static string? lastFailure;
    static bool isChecked;
    static bool answered;

    /// <summary>
    /// Whether the display named by DISPLAY is there to be reached: it answered the check, or it is a display of this
    /// machine whose socket is in place.
    /// </summary>
    public static bool DisplayIsThere()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        var number = name.StartsWith(':') ? name[1..].Split('.')[0] : null;
        return answered || (number is { Length: > 0 } && number.All(char.IsAsciiDigit) && File.Exists($"/tmp/.X11-unix/X{number}"));
    }

    /// <summary>Refuses to go on, saying why, where no display can be reached or it cannot give the game OpenGL 3.3.</summary>
    public static void Require()
    {
        if (Failure() is { } reason)
            throw new StartupException(reason);
    }

    /// <summary>The refusal where no display could be reached, naming the one that was tried.</summary>
    public static string NoDisplay()
    {
        var (x, wayland) = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var tried = !string.IsNullOrEmpty(x) ? $"the display {Quoted.Cut(x)} could not be reached"
            : !string.IsNullOrEmpty(wayland) ? $"the display {Quoted.Cut(wayland)} could not be reached"
            : OperatingSystem.IsLinux() ? "no display could be reached, as DISPLAY is not set"
            : "no display could be reached";
        return $"No window can be opened: {tried}. Start the game on a desktop"
            + (OperatingSystem.IsLinux() ? ", or set DISPLAY to a display that is running." : ".");
    }

    static string NoOpenGl(string reason) => $"No window can be opened: {reason} The game needs OpenGL 3.3. "
        + "Start it on a desktop whose graphics driver offers that, or update the driver.";

    /// <summary>
    /// Why no window can be opened on this machine's X display, or null where nothing is missing or where there is no X
    /// display to ask (a Wayland desktop, or another system).
    /// </summary>
    public static string? Failure()
    {
        if (!isChecked)
        {
            lastFailure = Ask();
            isChecked = true;
        }
        return lastFailure;
    }

    static string? Ask()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux())
            return null;
        if (string.IsNullOrEmpty(name))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? NoDisplay() : null;
        if (!NativeLibrary.TryLoad(X11, out _))
            return null;
        if (!NativeLibrary.TryLoad(Driver.Library, out _))
            return NoOpenGl($"the OpenGL library ({Driver.Library}) is not installed.");

        var display = XOpenDisplay(0);
        answered = display != 0;

        // Left to the window library, which opens a connection of its own a moment later; where that fails too, the game
        // names the display that it tried.
        if (display == 0)
            return null;

        var errors = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&IgnoreError);
        try
        {
            if (glXQueryExtension(display, out _, out _) == 0)
                return NoOpenGl($"the display {name} offers no OpenGL (its X server has no GLX).");
            return CanMakeContext(display) ? null : NoOpenGl($"the display {name} cannot give an OpenGL 3.3 context.");
        }
        finally
        {
            XSync(display, 0);
            XSetErrorHandler(errors);
            XCloseDisplay(display);
        }
    }

    static bool CanMakeContext(nint display)
    {
        int* wanted = stackalloc int[]
        {
            GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0,
        };
        var configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, out var count);
        if (configs == 0)
            return false;

        try
        {
            fixed (byte* procName = "glXCreateContextAttribsARB\0"u8)
            {
                var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB(procName);
                if (count < 1 || create == null)
                    return false;

                int* version = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ContextProfile, CoreProfile, 0 };
                var context = create(display, *(nint*)configs, 0, 1, version);
                XSync(display, 0);
                if (context == 0)
                    return false;

                glXDestroyContext(display, context);
                return true;
            }
        }
        finally
        {
            XFree(configs);
        }
    }

    /// <summary>A context refused comes as an X error, which would otherwise end the process.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(Driver.Library)]
    private static partial int glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(Driver.Library)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport(Driver.Library)]
    private static partial nint glXGetProcAddressARB(byte* name);

    [LibraryImport(Driver.Library)]
    private static partial void glXDestroyContext(nint display, nint context);
}
