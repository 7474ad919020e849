using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>
/// Where a frame is painted before it is shown. It keeps its pixels from one frame to the next, which the window's own
/// buffers need not; and it can smooth edges for X servers that cannot give a window more than one sample for each pixel.
/// </summary>
sealed partial class OffscreenTarget(int samples, Presenter? presenter)
{
    const int SmoothingSamples = 4;
    const uint GlSamples = 0x80A9, GlMaxSamples = 0x8D57, GlRgba8 = 0x8058, GlDepth24 = 0x81A6;

    /// <summary>One frame, or several in turn while a presenter shows one of them as the next is painted.</summary>
    readonly Frame[] frames = [.. Enumerable.Range(0, presenter is null ? 1 : Presenter.FramesInTurn).Select(_ => new Frame())];

    /// <summary>
    /// One depth buffer serves every frame: each area painted begins by clearing it, and one context paints the frames one
    /// after another.
    /// </summary>
    readonly uint depth = NewRenderbuffer();
    (int Width, int Height) depthSize;
    int windowSamples;
    int current;

    /// <summary>Null where the driver's entry points cannot be reached; then the window is painted directly.</summary>
    /// <param name="smooths">Whether edges are to be smooth.</param>
    /// <param name="presenter">What shows the frames from a thread of its own, if anything does.</param>
    public static OffscreenTarget? For(bool smooths, Presenter? presenter)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(OpenGl.Library, out _))
            return null;

        var windowSamples = Ask(GlSamples);
        var smoothing = smooths && windowSamples == 0 && Ask(GlMaxSamples) >= SmoothingSamples;
        return new OffscreenTarget(smoothing ? SmoothingSamples : windowSamples, presenter) { windowSamples = windowSamples };
    }

    /// <summary>
    /// How many frames a frame is painted over the ones since its own last turn: what changed in those must be painted
    /// again too.
    /// </summary>
    public int FramesBehind => frames.Length - 1;

    /// <summary>This target, or a new one with no more samples than the window has.</summary>
    public OffscreenTarget Plain() =>
        samples > windowSamples ? new(windowSamples, presenter) { windowSamples = windowSamples } : this;

    /// <returns>Whether it still holds the frame that it held last, which it does unless the window changed size.</returns>
    public bool Begin(int width, int height)
    {
        presenter?.WaitUntilFree(current);
        var frame = frames[current];
        var keepsPixels = frame.Size == (width, height);
        if (depthSize != (width, height))
        {
            depthSize = (width, height);
            Store(depth, GlDepth24);
        }
        if (!keepsPixels)
        {
            frame.Size = (width, height);
            Store(frame.Colour, GlRgba8);
            Rlgl.FramebufferAttach(
                frame.Framebuffer, frame.Colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
            Rlgl.FramebufferAttach(
                frame.Framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        Rlgl.EnableFramebuffer(frame.Framebuffer);
        return keepsPixels;

        void Store(uint buffer, uint format)
        {
            glBindRenderbuffer(OpenGl.Renderbuffer, buffer);
            glRenderbufferStorageMultisample(OpenGl.Renderbuffer, samples, format, width, height);
        }
    }

    /// <summary>
    /// Copies the frame into the window, averaging any samples: at once, or through the presenter, which also shows it.
    /// </summary>
    /// <param name="isRead">Whether the window is to be read back at once, which needs the copy made here.</param>
    /// <returns>Whether the frame is on its way to be shown, which the caller then need not do.</returns>
    public bool Resolve(bool isRead)
    {
        var (frame, slot) = (frames[current], current);
        current = (current + 1) % frames.Length;
        if (presenter is not null && !isRead)
        {
            Rlgl.DisableFramebuffer();
            presenter.Show(frame.Colour, frame.Size.Width, frame.Size.Height, slot);
            return true;
        }

        presenter?.Drain();
        OpenGl.CopyIntoWindow(frame.Framebuffer, frame.Size.Width, frame.Size.Height);
        Rlgl.DisableFramebuffer();
        return false;
    }

    /// <summary>Lets the driver start painting what it was given so far.</summary>
    public void HandOver()
    {
        presenter?.LetLastCopyGoFirst();
        OpenGl.glFlush();
    }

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

    [LibraryImport(OpenGl.Library)]
    private static partial void glGetIntegerv(uint name, out int value);

    [LibraryImport(OpenGl.Library)]
    private static partial void glGenRenderbuffers(int count, out uint buffer);

    [LibraryImport(OpenGl.Library)]
    private static partial void glBindRenderbuffer(uint target, uint buffer);

    [LibraryImport(OpenGl.Library)]
    private static partial void glRenderbufferStorageMultisample(uint target, int samples, uint format, int width, int height);

    sealed class Frame
    {
        public uint Framebuffer { get; } = Rlgl.LoadFramebuffer();
        public uint Colour { get; } = NewRenderbuffer();
        public (int Width, int Height) Size { get; set; }
    }
}
