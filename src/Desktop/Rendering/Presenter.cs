using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>
/// Shows finished frames from a thread of its own, so that the game's thread can step and sort the next frame while a
/// software driver still paints the last one. The game paints through a second context that shares the window's textures
/// and buffers; this thread holds the window's own context, copies each frame into the window and swaps.
/// </summary>
/// <remarks>
/// Only for a software driver: there the game's thread would otherwise stand idle while the driver paints, and the driver's
/// threads while it sorts. A graphics card paints on its own already.
/// <para>
/// The two threads never call the driver at the same time. Whenever a context writes or reads a buffer or texture, the
/// software driver looks for it in the unpainted work of every context on the screen, with no lock, while the thread
/// that owns that work may be freeing it as it starts anew: a thread that sorted while the other showed read freed memory,
/// and the program died. So the driver is called by one thread at a time, in turns (see <see cref="TakeTurn"/>); the
/// threads still overlap in everything else, and the driver's own threads paint meanwhile.
/// </para>
/// </remarks>
sealed unsafe partial class Presenter : IDisposable
{
    const int GlxFbConfigId = 0x8013, GlxScreen = 0x800C, GlxRgbaType = 0x8014;
    const uint GlRenderer = 0x1F01, GlSyncGpuCommandsComplete = 0x9117;
    const uint GlColorAttachment0 = 0x8CE0;

    /// <summary>
    /// The frames that the target paints in turn. With three, the game's thread can sort a frame while the last one is still
    /// painted and the one before it is being put on the screen; with two, it waited at the start of each frame until the
    /// frame before last was on the screen.
    /// </summary>
    public const int FramesInTurn = 3;

    /// <summary>Beyond this, a frame that is not shown counts as a window that stopped, and fails rather than hangs.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(20);

    readonly nint display, drawable, windowContext, paintContext;
    readonly Thread thread;
    readonly BlockingCollection<Frame> frames = new(boundedCapacity: FramesInTurn - 1);

    /// <summary>Released as each frame's copy into the window is handed to the driver.</summary>
    readonly SemaphoreSlim copied = new(0);

    /// <summary>Set while nothing handed over is still to be shown.</summary>
    readonly ManualResetEventSlim allShown = new(true);

    /// <summary>For each of the target's frames, set while it is not being shown.</summary>
    readonly ManualResetEventSlim[] free = [.. Enumerable.Range(0, FramesInTurn).Select(_ => new ManualResetEventSlim(true))];

    /// <summary>
    /// Held by the thread that calls the driver: by the game's thread while it draws, and by this one while it copies a
    /// frame and while it shows it.
    /// </summary>
    readonly SemaphoreSlim driver = new(1, 1);

    /// <summary>Whether the game's thread holds the turn to call the driver; only the game's thread looks.</summary>
    bool isGameTurn;

    readonly ManualResetEventSlim started = new(false);
    readonly Lock gate = new();

    /// <summary>This thread's framebuffers, one for each of the target's frames, that each frame is read through.</summary>
    readonly uint[] readers = new uint[FramesInTurn];

    int copiesAhead;
    int unshown;
    Exception? failure;

    Presenter(nint display, nint drawable, nint windowContext, nint paintContext)
    {
        (this.display, this.drawable, this.windowContext, this.paintContext) = (display, drawable, windowContext, paintContext);
        thread = new Thread(Run) { IsBackground = true, Name = "Presenter" };
    }

    /// <summary>
    /// Takes the window's context over to a thread of its own and leaves a shared one current here; null where that is not
    /// worth it or cannot be done, and then everything stays as it was.
    /// </summary>
    public static Presenter? Start()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(OpenGl.Library, out _) || !IsSoftware())
            return null;

        var (display, drawable, windowContext) = (glXGetCurrentDisplay(), glXGetCurrentDrawable(), glXGetCurrentContext());
        if (display == 0 || drawable == 0 || windowContext == 0
            || glXQueryContext(display, windowContext, GlxFbConfigId, out var configId) != 0
            || glXQueryContext(display, windowContext, GlxScreen, out var screen) != 0)
            return null;

        int* wanted = stackalloc int[] { GlxFbConfigId, configId, 0 };
        var configs = glXChooseFBConfig(display, screen, wanted, out var count);
        var paintContext = configs != 0 && count > 0
            ? glXCreateNewContext(display, *(nint*)configs, GlxRgbaType, windowContext, direct: 1)
            : 0;
        if (configs != 0)
            XFree(configs);
        if (paintContext == 0)
            return null;

        var presenter = new Presenter(display, drawable, windowContext, paintContext);
        if (glXMakeContextCurrent(display, drawable, drawable, paintContext) == 0)
        {
            glXDestroyContext(display, paintContext);
            return null;
        }

        TakeOverWindowState();
        presenter.thread.Start();
        presenter.started.Wait(LongestWait);
        if (presenter.failure is null && presenter.thread.IsAlive)
            return presenter;

        // The window's context could not be taken over: it is this thread's again.
        presenter.thread.Join(LongestWait);
        glXMakeContextCurrent(display, drawable, drawable, windowContext);
        glXDestroyContext(display, paintContext);
        return null;
    }

    /// <summary>
    /// Waits until the last frame's copy into the window is with the driver. Its threads paint what they are handed in
    /// turn, for either context, so a frame handed over before the last one's copy would hold that copy back by a whole
    /// frame's painting.
    /// </summary>
    public void LetLastCopyGoFirst()
    {
        for (; copiesAhead > 0; copiesAhead--)
            Await(Aside(() => copied.Wait(LongestWait)));
    }

    /// <summary>Waits until a frame of the target may be painted again, having been shown.</summary>
    public void WaitUntilFree(int slot) => Await(Aside(() => free[slot].Wait(LongestWait)));

    /// <summary>
    /// Lets the game's thread call the driver until the turn is given back, waiting meanwhile while this thread calls it.
    /// Everything that the game's thread asks of the driver, from making a buffer to reading the window back, is done in a
    /// turn; a wait for this thread gives the turn up while it lasts. Taken again while held, it changes nothing.
    /// </summary>
    public Turn TakeTurn()
    {
        if (isGameTurn)
            return default;

        Await(driver.Wait(LongestWait));
        isGameTurn = true;
        return new Turn(this);
    }

    /// <summary>Hands a painted frame over to be copied into the window and shown; returns at once.</summary>
    public void Show(uint colour, int width, int height, int slot)
    {
        LetLastCopyGoFirst();
        var painted = glFenceSync(GlSyncGpuCommandsComplete, 0);
        OpenGl.glFlush();
        free[slot].Reset();
        lock (gate)
        {
            unshown++;
            allShown.Reset();
        }
        copiesAhead++;
        var frame = new Frame(colour, width, height, slot, painted);
        Await(frames.TryAdd(frame) || Aside(() => frames.TryAdd(frame, LongestWait)));
    }

    /// <summary>Waits until every frame handed over is on show, so that this thread may use the window itself.</summary>
    public void Drain()
    {
        Await(Aside(() => allShown.Wait(LongestWait)));
        LetLastCopyGoFirst();
    }

    /// <summary>Stops the thread, and gives the window's context back to this one, as it was before.</summary>
    public void Dispose()
    {
        frames.CompleteAdding();
        thread.Join(LongestWait);
        glXMakeContextCurrent(display, drawable, drawable, windowContext);
        glXDestroyContext(display, paintContext);
    }

    /// <summary>
    /// Sets what the window's library set in the window's context as it opened, and takes for granted ever since; a new
    /// context starts from the driver's defaults.
    /// </summary>
    static void TakeOverWindowState()
    {
        const uint GlLessOrEqual = 0x0203, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlBlend = 0x0BE2;
        const uint GlBack = 0x0405, GlCounterClockwise = 0x0901, GlCullFace = 0x0B44, GlSeamlessCubes = 0x884F;
        glDepthFunc(GlLessOrEqual);
        glBlendFunc(GlSrcAlpha, GlOneMinusSrcAlpha);
        glEnable(GlBlend);
        glCullFace(GlBack);
        glFrontFace(GlCounterClockwise);
        glEnable(GlCullFace);
        glEnable(GlSeamlessCubes);
        glClearColor(0, 0, 0, 1);
    }

    /// <summary>Whether the driver paints on the processor.</summary>
    static bool IsSoftware() => Marshal.PtrToStringUTF8(glGetString(GlRenderer)) is { } name
        && name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase);

    /// <summary>Waits for this thread without holding the turn, which it may need to get on.</summary>
    bool Aside(Func<bool> wait)
    {
        if (!isGameTurn)
            return wait();

        driver.Release();
        bool isDone;
        try
        {
            isDone = wait();
        }
        finally
        {
            // This thread gives the turn back within a frame's copy, or on its way out when it fails.
            isGameTurn = driver.Wait(LongestWait);
        }
        return isGameTurn ? isDone : throw new TimeoutException("The window stopped showing frames.");
    }

    /// <summary>Runs calls to the driver from this thread in a turn of its own.</summary>
    void InTurn(Action calls)
    {
        driver.Wait();
        try
        {
            calls();
        }
        finally
        {
            driver.Release();
        }
    }

    void Await(bool isDone)
    {
        if (failure is { } thrown)
            throw new InvalidOperationException("The window stopped showing frames.", thrown);
        if (!isDone)
            throw new TimeoutException("The window stopped showing frames.");
    }

    void Run()
    {
        try
        {
            if (glXMakeContextCurrent(display, drawable, drawable, windowContext) == 0)
                throw new InvalidOperationException("The window's context cannot be taken over.");

            // Made while the game's thread waits for this one to start, and so calls nothing.
            glGenFramebuffers(FramesInTurn, readers);
            started.Set();
            ShowAll();
        }
        catch (Exception exception)
        {
            failure = exception;
        }
        finally
        {
            InTurn(() => glXMakeContextCurrent(display, 0, 0, 0));

            // Nobody waits in vain: the game's thread finds the failure, if any, as soon as it looks.
            started.Set();
            copied.Release(1000);
            allShown.Set();
            foreach (var slot in free)
                slot.Set();
        }
    }

    void ShowAll()
    {
        foreach (var frame in frames.GetConsumingEnumerable())
        {
            // A wait on a fence only reads the fence, and needs no turn; the work before it was flushed already, in its turn.
            glClientWaitSync(frame.Painted, 0, ulong.MaxValue);
            nint copiedIn = 0;
            InTurn(() =>
            {
                glDeleteSync(frame.Painted);

                // The colour buffer may have been made anew in the other context since, so it is attached each time.
                OpenGl.glBindFramebuffer(OpenGl.ReadFramebuffer, readers[frame.Slot]);
                glFramebufferRenderbuffer(OpenGl.ReadFramebuffer, GlColorAttachment0, OpenGl.Renderbuffer, frame.Colour);
                OpenGl.CopyIntoWindow(readers[frame.Slot], frame.Width, frame.Height);
                copiedIn = glFenceSync(GlSyncGpuCommandsComplete, 0);
                OpenGl.glFlush();
            });
            copied.Release();

            // Shown once it is painted, so that the turn is not held while the driver's threads paint the copy.
            glClientWaitSync(copiedIn, 0, ulong.MaxValue);
            InTurn(() =>
            {
                glDeleteSync(copiedIn);
                Raylib.SwapScreenBuffer();
            });
            free[frame.Slot].Set();
            lock (gate)
            {
                if (--unshown == 0)
                    allShown.Set();
            }
        }
        InTurn(() => glDeleteFramebuffers(FramesInTurn, readers));
    }

    /// <summary>The game's thread's turn to call the driver, until it is disposed.</summary>
    public readonly struct Turn(Presenter? owner) : IDisposable
    {
        public void Dispose()
        {
            if (owner is not { isGameTurn: true })
                return;

            owner.isGameTurn = false;
            owner.driver.Release();
        }
    }

    readonly record struct Frame(uint Colour, int Width, int Height, int Slot, nint Painted);

    [LibraryImport(OpenGl.Library)]
    private static partial nint glGetString(uint name);

    [LibraryImport(OpenGl.Library)]
    private static partial void glDepthFunc(uint function);

    [LibraryImport(OpenGl.Library)]
    private static partial void glBlendFunc(uint source, uint destination);

    [LibraryImport(OpenGl.Library)]
    private static partial void glEnable(uint capability);

    [LibraryImport(OpenGl.Library)]
    private static partial void glCullFace(uint face);

    [LibraryImport(OpenGl.Library)]
    private static partial void glFrontFace(uint winding);

    [LibraryImport(OpenGl.Library)]
    private static partial void glClearColor(float red, float green, float blue, float alpha);

    [LibraryImport(OpenGl.Library)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(OpenGl.Library)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(OpenGl.Library)]
    private static partial nint glXGetCurrentContext();

    [LibraryImport(OpenGl.Library)]
    private static partial int glXQueryContext(nint display, nint context, int attribute, out int value);

    [LibraryImport(OpenGl.Library)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport(OpenGl.Library)]
    private static partial nint glXCreateNewContext(nint display, nint config, int type, nint share, int direct);

    [LibraryImport(OpenGl.Library)]
    private static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(OpenGl.Library)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport(OpenGl.Library)]
    private static partial nint glFenceSync(uint condition, uint flags);

    [LibraryImport(OpenGl.Library)]
    private static partial uint glClientWaitSync(nint sync, uint flags, ulong timeout);

    [LibraryImport(OpenGl.Library)]
    private static partial void glDeleteSync(nint sync);

    [LibraryImport(OpenGl.Library)]
    private static partial void glGenFramebuffers(int count, [Out] uint[] framebuffers);

    [LibraryImport(OpenGl.Library)]
    private static partial void glDeleteFramebuffers(int count, uint[] framebuffers);

    [LibraryImport(OpenGl.Library)]
    private static partial void glFramebufferRenderbuffer(uint target, uint attachment, uint kind, uint renderbuffer);
}
