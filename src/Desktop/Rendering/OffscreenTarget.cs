using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>
/// Where a frame is painted before it is shown. It keeps its pixels from one frame to the next, which the window's own
/// buffers need not; and it can smooth edges for X servers that cannot give a window more than one sample for each pixel.
/// </summary>
sealed class OffscreenTarget(int samples, Presenter? presenter)
{
    const int SmoothingSamples = 4;
    const uint GlSamples = 0x80A9, GlMaxSamples = 0x8D57, GlRgba8 = 0x8058, GlDepth24 = 0x81A6;

    /// <summary>One frame, or several in turn while a presenter shows one of them as the next is painted.</summary>
    readonly Frame[] frames = [.. Enumerable.Range(0, presenter is null ? 1 : Presenter.FramesInTurn).Select(_ => new Frame())];

    /// <summary>
    /// One depth buffer serves every frame: each area painted begins by clearing it, and one context paints the frames one
    /// after another.
    /// </summary>
    readonly uint depth = Driver.NewRenderbuffer();
    (int Width, int Height) depthSize;
    int windowSamples;
    int current;

    /// <summary>Null where the driver's entry points cannot be reached; then the window is painted directly.</summary>
    /// <param name="smooths">Whether edges are to be smooth.</param>
    /// <param name="presenter">What shows the frames from a thread of its own, if anything does.</param>
    public static OffscreenTarget? For(bool smooths, Presenter? presenter)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Driver.Library, out _))
            return null;

        var windowSamples = Driver.GetInteger(GlSamples);
        var smoothing = smooths && windowSamples == 0 && Driver.GetInteger(GlMaxSamples) >= SmoothingSamples;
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
            Driver.StoreRenderbuffer(depth, samples, GlDepth24, width, height);
        }
        if (!keepsPixels)
        {
            frame.Size = (width, height);
            Driver.StoreRenderbuffer(frame.Colour, samples, GlRgba8, width, height);
            Driver.FramebufferAttach(
                frame.Framebuffer, frame.Colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
            Driver.FramebufferAttach(
                frame.Framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        Driver.EnableFramebuffer(frame.Framebuffer);
        return keepsPixels;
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
            Driver.DisableFramebuffer();
            presenter.Show(frame.Colour, frame.Size.Width, frame.Size.Height, slot);
            return true;
        }

        presenter?.Drain();
        Driver.CopyIntoWindow(frame.Framebuffer, frame.Size.Width, frame.Size.Height);
        Driver.DisableFramebuffer();
        return false;
    }

    /// <summary>Lets the driver start painting what it was given so far.</summary>
    public void HandOver()
    {
        presenter?.LetLastCopyGoFirst();
        Driver.Flush();
    }

    sealed class Frame
    {
        public uint Framebuffer { get; } = Driver.LoadFramebuffer();
        public uint Colour { get; } = Driver.NewRenderbuffer();
        public (int Width, int Height) Size { get; set; }
    }
}
