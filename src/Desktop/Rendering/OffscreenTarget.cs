using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>
/// Where a frame is painted before it is shown. It keeps its pixels from one frame to the next, which the window's own
/// buffers need not; and it can smooth edges for X servers that cannot give a window more than one sample for each pixel.
/// </summary>
sealed partial class OffscreenTarget(int samples)
{
    const string OpenGl = "libGL.so.1";
    const int SmoothingSamples = 4;
    const uint GlSamples = 0x80A9, GlMaxSamples = 0x8D57, GlRenderbuffer = 0x8D41, GlRgba8 = 0x8058, GlDepth24 = 0x81A6;
    const uint GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;
    const uint GlColorBuffer = 0x4000, GlNearest = 0x2600;

    readonly uint framebuffer = Rlgl.LoadFramebuffer();
    readonly uint color = NewRenderbuffer();
    readonly uint depth = NewRenderbuffer();
    (int Width, int Height) size;
    int windowSamples;

    /// <summary>Null where the driver's entry points cannot be reached; then the window is painted directly.</summary>
    /// <param name="smooths">Whether edges are to be smooth.</param>
    public static OffscreenTarget? For(bool smooths)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(OpenGl, out _))
            return null;

        var windowSamples = Ask(GlSamples);
        var smoothing = smooths && windowSamples == 0 && Ask(GlMaxSamples) >= SmoothingSamples;
        return new OffscreenTarget(smoothing ? SmoothingSamples : windowSamples) { windowSamples = windowSamples };
    }

    /// <summary>This target, or a new one with no more samples than the window has.</summary>
    public OffscreenTarget Plain() => samples > windowSamples ? new(windowSamples) { windowSamples = windowSamples } : this;

    /// <returns>Whether it still holds the last frame, which it does unless the window changed size.</returns>
    public bool Begin(int width, int height)
    {
        var keepsPixels = size == (width, height);
        if (!keepsPixels)
        {
            size = (width, height);
            Attach(color, GlRgba8, FramebufferAttachType.ColorChannel0);
            Attach(depth, GlDepth24, FramebufferAttachType.Depth);
        }
        Rlgl.EnableFramebuffer(framebuffer);
        return keepsPixels;
    }

    /// <summary>Copies the frame into the window, averaging any samples.</summary>
    public void Resolve()
    {
        Rlgl.BindFramebuffer(GlReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        glBlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, GlColorBuffer, GlNearest);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Lets the driver start painting what it was given so far.</summary>
    public void HandOver() => glFlush();

    static int Ask(uint name)
    {
        glGetIntegerv(name, out var value);
        return value;
    }

    static uint NewRenderbuffer()
    {
        glGenRenderbuffers(1, out var buffer);
        return buffer;
    }

    [LibraryImport(OpenGl)]
    private static partial void glFlush();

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

    void Attach(uint buffer, uint format, FramebufferAttachType role)
    {
        glBindRenderbuffer(GlRenderbuffer, buffer);
        glRenderbufferStorageMultisample(GlRenderbuffer, samples, format, size.Width, size.Height);
        Rlgl.FramebufferAttach(framebuffer, buffer, role, FramebufferAttachTextureType.Renderbuffer, 0);
    }
}
