using System.Collections.Concurrent;
using System.Runtime.InteropServices;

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
/// threads still overlap in everything else, and the driver's own threads paint meanwhile. Each thread waits for its turn,
/// and for the other, no longer than <see cref="LongestWait"/>, and gives its turn back on every way out, a failure too.
/// </para>
/// </remarks>
sealed class Presenter : IDisposable
{
    /// <summary>
    /// The frames that the target paints in turn. With three, the game's thread can sort a frame while the last one is still
    /// painted and the one before it is being put on the screen; with two, it waited at the start of each frame until the
    /// frame before last was on the screen.
    /// </summary>
    public const int FramesInTurn = 3;

    /// <summary>
    /// Beyond this, a frame that is not shown counts as a window that stopped, and fails rather than hangs. Either thread
    /// waits this long at most, for its turn as for the other thread.
    /// </summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(20);

    readonly IWindow window;
    readonly DriverTurn turn;
    readonly TimeSpan longestWait;
    readonly Thread thread;
    readonly BlockingCollection<Frame> frames = new(boundedCapacity: FramesInTurn - 1);

    /// <summary>Released as each frame's copy into the window is handed to the driver.</summary>
    readonly SemaphoreSlim copied = new(0);

    /// <summary>Set while nothing handed over is still to be shown.</summary>
    readonly ManualResetEventSlim allShown = new(true);

    /// <summary>For each of the target's frames, set while it is not being shown.</summary>
    readonly ManualResetEventSlim[] free = [.. Enumerable.Range(0, FramesInTurn).Select(_ => new ManualResetEventSlim(true))];

    /// <summary>Set once this thread holds the window, or has ended without it.</summary>
    readonly ManualResetEventSlim started = new(false);

    readonly Lock gate = new();

    /// <summary>
    /// Whether this thread holds the window's context. It changes in this thread's turns, and the game's thread reads it in
    /// one of its own or once this thread ended.
    /// </summary>
    bool holdsWindow;

    /// <summary>Set when the game's thread stopped waiting for this one to take the window over: it then never does.</summary>
    volatile bool isGivenUp;

    volatile Exception? failure;
    bool isStopped;
    int copiesAhead;
    int unshown;

    /// <param name="window">What this thread and the game's ask of the driver for the frames that are shown.</param>
    /// <param name="turn">The turn to call the driver, which both threads take.</param>
    /// <param name="longestWait">How long either thread waits at most, for its turn as for the other.</param>
    internal Presenter(IWindow window, DriverTurn turn, TimeSpan longestWait)
    {
        (this.window, this.turn, this.longestWait) = (window, turn, longestWait);
        thread = new Thread(Run) { IsBackground = true, Name = "Presenter" };
    }

    /// <summary>Why this thread stopped showing frames, if it did.</summary>
    internal Exception? Failure => failure;

    /// <summary>
    /// Takes the window's context over to a thread of its own and leaves a shared one current here; null where that is not
    /// worth it or cannot be done, and then everything stays as it was. Called in the game's turn.
    /// </summary>
    public static Presenter? Start()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Driver.Library, out _) || !IsSoftware())
            return null;

        var (display, drawable, windowContext) = Driver.CurrentContext();
        if (display == 0 || drawable == 0 || windowContext == 0)
            return null;

        var paintContext = Driver.NewSharingContext(display, windowContext);
        if (paintContext == 0)
            return null;
        if (!Driver.MakeCurrent(display, drawable, paintContext))
        {
            Driver.DestroyContext(display, paintContext);
            return null;
        }

        Driver.SetWindowLibraryState();
        var presenter = new Presenter(new Window(display, drawable, windowContext, paintContext), Driver.Turn, LongestWait);
        return presenter.Open() ? presenter : null;
    }

    /// <summary>
    /// Starts this thread and waits until it holds the window. False where it did not take the window over in time, or
    /// failed to: it then never will, and the window is the game's thread's again.
    /// </summary>
    /// <exception cref="TimeoutException">The thread kept its turn so long that the window cannot be taken back.</exception>
    internal bool Open()
    {
        using var held = turn.Take(longestWait);
        thread.Start();
        try
        {
            Aside(() => started.Wait(longestWait));
        }
        catch (TimeoutException)
        {
            isGivenUp = true;
            throw;
        }
        if (holdsWindow && failure is null)
            return true;

        // Read in the game's turn: either this thread took the window over before, or it never will now.
        isGivenUp = true;
        if (!Aside(() => thread.Join(longestWait)) || holdsWindow)
            throw new TimeoutException("The thread that shows the window's frames did not let the window go.");
        window.TakeBack();
        return false;
    }

    /// <summary>
    /// Waits until the last frame's copy into the window is with the driver. Its threads paint what they are handed in
    /// turn, for either context, so a frame handed over before the last one's copy would hold that copy back by a whole
    /// frame's painting.
    /// </summary>
    public void LetLastCopyGoFirst()
    {
        for (; copiesAhead > 0; copiesAhead--)
            Await(Aside(() => copied.Wait(longestWait)));
    }

    /// <summary>Waits until a frame of the target may be painted again, having been shown.</summary>
    public void WaitUntilFree(int slot) => Await(Aside(() => free[slot].Wait(longestWait)));

    /// <summary>
    /// Lets the game's thread call the driver until the turn is given back, waiting meanwhile while this thread calls it.
    /// Everything that the game's thread asks of the driver, from making a buffer to reading the window back, is done in a
    /// turn; a wait for this thread gives the turn up while it lasts. Taken again while held, it changes nothing.
    /// </summary>
    /// <exception cref="InvalidOperationException">This thread stopped showing frames; the turn is not kept.</exception>
    public DriverTurn.Held TakeTurn()
    {
        var held = turn.Take(longestWait);
        if (failure is { } thrown)
        {
            held.Dispose();
            throw Stopped(thrown);
        }
        return held;
    }

    /// <summary>Hands a painted frame over to be copied into the window and shown; returns at once.</summary>
    public void Show(uint colour, int width, int height, int slot)
    {
        LetLastCopyGoFirst();
        var painted = window.Painted();
        free[slot].Reset();
        lock (gate)
        {
            unshown++;
            allShown.Reset();
        }
        copiesAhead++;
        var frame = new Frame(colour, width, height, slot, painted);
        // A thread that failed takes no more frames: that is found at once rather than after a wait for room.
        Await(frames.TryAdd(frame) || (failure is null && Aside(() => frames.TryAdd(frame, longestWait))));
    }

    /// <summary>Waits until every frame handed over is on show, so that this thread may use the window itself.</summary>
    public void Drain()
    {
        Await(Aside(() => allShown.Wait(longestWait)));
        LetLastCopyGoFirst();
    }

    public void Dispose() => Stop();

    /// <summary>
    /// Stops this thread and gives the window's context back to the game's, as it was before. False where the thread did
    /// not end in time, or ended still holding the window: then it stays as it is, as nobody else may make it current.
    /// </summary>
    public bool Stop()
    {
        if (isStopped)
            return true;

        frames.CompleteAdding();
        if (!Aside(() => thread.Join(longestWait)) || holdsWindow)
        {
            Log.Error("The thread that shows the window's frames did not end in time; the window is left as it is");
            return false;
        }
        using var held = turn.Take(longestWait);
        window.TakeBack();
        isStopped = true;
        return true;
    }

    /// <summary>Whether the driver paints on the processor.</summary>
    static bool IsSoftware() =>
        Driver.GetString(Window.GlRenderer) is { } name && name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase);

    static InvalidOperationException Stopped(Exception thrown) => new("The window stopped showing frames.", thrown);

    /// <summary>Waits for this thread without holding the turn, which it may need to get on.</summary>
    bool Aside(Func<bool> wait)
    {
        if (!turn.IsHere)
            return wait();

        turn.GiveBack();
        bool isDone, isBack;
        try
        {
            isDone = wait();
        }
        finally
        {
            // This thread gives the turn back within a frame's copy, or on its way out when it fails.
            isBack = turn.TryTake(longestWait);
        }
        return isBack ? isDone : throw new TimeoutException("The window stopped showing frames.");
    }

    /// <summary>Runs calls to the driver from this thread in a turn of its own, waiting no longer than the game's thread.</summary>
    void InTurn(Action calls)
    {
        if (!turn.TryTake(longestWait))
            throw new TimeoutException("The game kept the graphics driver to itself.");
        try
        {
            calls();
        }
        finally
        {
            turn.GiveBack();
        }
    }

    void Await(bool isDone)
    {
        if (failure is { } thrown)
            throw Stopped(thrown);
        if (!isDone)
            throw new TimeoutException("The window stopped showing frames.");
    }

    void Run()
    {
        try
        {
            InTurn(() =>
            {
                if (isGivenUp)
                    return;

                window.TakeOver();
                holdsWindow = true;
            });
            started.Set();
            if (holdsWindow && !isGivenUp)
                ShowAll();
        }
        catch (Exception exception)
        {
            failure = exception;
        }
        finally
        {
            LetGo();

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
            if (!window.WaitFor(frame.Painted, longestWait))
                throw new TimeoutException("A frame was not painted in time.");
            nint copiedIn = 0;
            InTurn(() => copiedIn = window.Copy(frame));
            copied.Release();

            // Shown once it is painted, so that the turn is not held while the driver's threads paint the copy.
            if (!window.WaitFor(copiedIn, longestWait))
                throw new TimeoutException("A frame's copy into the window was not painted in time.");
            InTurn(() => window.Show(copiedIn));
            free[frame.Slot].Set();
            lock (gate)
            {
                if (--unshown == 0)
                    allShown.Set();
            }
        }
    }

    /// <summary>Gives the window's context up, if this thread holds it; where it cannot, it keeps it, and says so.</summary>
    void LetGo()
    {
        if (!holdsWindow)
            return;

        try
        {
            InTurn(() =>
            {
                window.LetGo();
                holdsWindow = false;
            });
        }
        catch (Exception exception)
        {
            failure ??= exception;
        }
    }

    /// <summary>A frame that the game's thread painted, with the fence that is passed once its painting is done.</summary>
    internal readonly record struct Frame(uint Colour, int Width, int Height, int Slot, nint Painted);

    /// <summary>
    /// What the two threads ask of the driver for the frames that are shown: each in the turn of the thread that asks, but
    /// for the waits on fences.
    /// </summary>
    internal interface IWindow
    {
        /// <summary>On the presenter's thread: makes the window's context current there. Throws where it cannot.</summary>
        void TakeOver();

        /// <summary>On the game's thread: hands what it painted over to be painted, with a fence passed once it is.</summary>
        nint Painted();

        /// <summary>On either thread, without a turn: waits until a fence is passed, within a bound; whether it was.</summary>
        bool WaitFor(nint fence, TimeSpan longest);

        /// <summary>On the presenter's thread: copies a frame into the window; a fence passed once the copy is painted.</summary>
        nint Copy(Frame frame);

        /// <summary>On the presenter's thread: shows the frame copied into the window.</summary>
        void Show(nint copied);

        /// <summary>On the presenter's thread: gives the window's context up.</summary>
        void LetGo();

        /// <summary>On the game's thread, once the presenter let the window go: makes its context current there again.</summary>
        void TakeBack();
    }

    /// <summary>The window of the driver: its context, the one shared with it that the game paints through, and its display.</summary>
    sealed class Window(nint display, nint drawable, nint windowContext, nint paintContext) : IWindow
    {
        public const uint GlRenderer = 0x1F01;
        const uint GlColorAttachment0 = 0x8CE0;

        /// <summary>This thread's framebuffers, one for each of the target's frames, that each frame is read through.</summary>
        readonly uint[] readers = new uint[FramesInTurn];

        public void TakeOver()
        {
            if (!Driver.MakeCurrent(display, drawable, windowContext))
                throw new InvalidOperationException("The window's context cannot be taken over.");
            Driver.GenFramebuffers(readers);
        }

        public nint Painted()
        {
            var fence = Driver.Fence();
            Driver.Flush();
            return fence;
        }

        public bool WaitFor(nint fence, TimeSpan longest) => Driver.WaitFor(fence, longest);

        public nint Copy(Frame frame)
        {
            Driver.DeleteFence(frame.Painted);

            // The colour buffer may have been made anew in the other context since, so it is attached each time.
            Driver.BindFramebuffer(Driver.ReadFramebuffer, readers[frame.Slot]);
            Driver.AttachRenderbuffer(Driver.ReadFramebuffer, GlColorAttachment0, frame.Colour);
            Driver.CopyIntoWindow(readers[frame.Slot], frame.Width, frame.Height);
            var copied = Driver.Fence();
            Driver.Flush();
            return copied;
        }

        public void Show(nint copied)
        {
            Driver.DeleteFence(copied);
            Driver.SwapScreenBuffer();
        }

        public void LetGo()
        {
            Driver.DeleteFramebuffers(readers);
            Driver.MakeCurrent(display, 0, 0);
        }

        public void TakeBack()
        {
            Driver.MakeCurrent(display, drawable, windowContext);
            Driver.DestroyContext(display, paintContext);
        }
    }
}
