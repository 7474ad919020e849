/*
 * Keeps a framebuffer whose colour and depth buffers hold four samples for each pixel. IfNeeded
 * decides whether one is wanted; then each frame calls Begin, paints, and calls Resolve, which
 * copies the colour into the window at the size that Begin was last given. Making one already
 * calls OpenGL, so a context must be current by then.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>Smooths edges off screen, for X servers that cannot give a window more than one sample for each pixel.</summary>
sealed partial class MultisampleTarget
{
    const string OpenGl = "libGL.so.1";
    const int Samples = 4;
    const uint GlSamples = 0x80A9, GlMaxSamples = 0x8D57, GlRenderbuffer = 0x8D41, GlRgba8 = 0x8058, GlDepth24 = 0x81A6;
    const uint GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;
    const uint GlColorBuffer = 0x4000, GlNearest = 0x2600;

    readonly uint framebuffer = Rlgl.LoadFramebuffer();
    readonly uint color = NewRenderbuffer();
    readonly uint depth = NewRenderbuffer();
    (int Width, int Height) size;

    /// <summary>Null when the window smooths edges itself, or the driver cannot.</summary>
    public static MultisampleTarget? IfNeeded() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(OpenGl, out _) && Ask(GlSamples) == 0 && Ask(GlMaxSamples) >= Samples
            ? new MultisampleTarget()
            : null;

    public void Begin(int width, int height)
    {
        // The size starts at 0 by 0, so the first real size makes the storage; later frames reuse
        // it until the window's size changes.
        if (size != (width, height))
        {
            size = (width, height);
            Attach(color, GlRgba8, FramebufferAttachType.ColorChannel0);
            Attach(depth, GlDepth24, FramebufferAttachType.Depth);
        }
        Rlgl.EnableFramebuffer(framebuffer);
    }

    /// <summary>Averages the samples into the window.</summary>
    public void Resolve()
    {
        Rlgl.BindFramebuffer(GlReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        // Both rectangles are the same size because OpenGl cannot scale while it averages samples.
        // Only colour is copied, as depth has served its purpose by now.
        glBlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, GlColorBuffer, GlNearest);
        Rlgl.DisableFramebuffer();
    }

    static int Ask(uint name)
    {
        glGetIntegerv(name, out var value);
        return value;
    }

    /// <summary>
    /// Gives only a name; the buffer has no storage until Attach.
    /// </summary>
    static uint NewRenderbuffer()
    {
        glGenRenderbuffers(1, out var buffer);
        return buffer;
    }

    [LibraryImport(OpenGl)]
    private static partial void glGetIntegerv(uint name, out int value);

    [LibraryImport(OpenGl)]
    private static partial void glGenRenderbuffers(int count, out uint buffer);

    [LibraryImport(OpenGl)]
    private static partial void glBindRenderbuffer(uint target, uint buffer);

    [LibraryImport(OpenGl)]
    private static partial void glRenderbufferStorageMultisample(uint target, int samples, uint format, int width, int height);

    [LibraryImport(OpenGl)]
    private static partial void glBlitFramebuffer(
        int left, int bottom, int right, int top, int toLeft, int toBottom, int toRight, int toTop, uint buffers, uint filter);

    /// <summary>
    /// Storage goes to whichever renderbuffer is bound, so the binding comes first. Colour and
    /// depth must have equal sample counts and are given the same size, or the framebuffer would
    /// not be complete.
    /// </summary>
    void Attach(uint buffer, uint format, FramebufferAttachType role)
    {
        glBindRenderbuffer(GlRenderbuffer, buffer);
        glRenderbufferStorageMultisample(GlRenderbuffer, Samples, format, size.Width, size.Height);
        Rlgl.FramebufferAttach(framebuffer, buffer, role, FramebufferAttachTextureType.Renderbuffer, 0);
    }
}
