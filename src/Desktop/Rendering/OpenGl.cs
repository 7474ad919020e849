using System.Runtime.InteropServices;

namespace Dolvane.Desktop.Rendering;

/// <summary>The OpenGL calls that the window library does not offer and that more than one part of the renderer makes.</summary>
static partial class OpenGl
{
    public const string Library = "libGL.so.1";
    public const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;

    /// <summary>Copies a framebuffer into the window, averaging any samples, through the context current on this thread.</summary>
    public static void CopyIntoWindow(uint framebuffer, int width, int height)
    {
        const uint ColorBuffer = 0x4000, Nearest = 0x2600;
        glBindFramebuffer(ReadFramebuffer, framebuffer);
        glBindFramebuffer(DrawFramebuffer, 0);
        glBlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBuffer, Nearest);
        glBindFramebuffer(ReadFramebuffer, 0);
    }

    [LibraryImport(Library)]
    public static partial void glFlush();

    [LibraryImport(Library)]
    public static partial void glBindFramebuffer(uint target, uint framebuffer);

    [LibraryImport(Library)]
    private static partial void glBlitFramebuffer(
        int left, int bottom, int right, int top, int toLeft, int toBottom, int toRight, int toTop, uint buffers, uint filter);
}
