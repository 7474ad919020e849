using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.InteropServices;
using Dolvane.Desktop.Rendering;
using Dolvane.Desktop.Window;

namespace Dolvane.Tests.Desktop;

/// <summary>The window's two threads call the graphics driver in turns, on every path, and only through one type that checks.</summary>
public sealed class DriverTurnTests
{
    /// <summary>
    /// The window library's calls that reach no driver: they read what the library keeps, ask the display alone, or play
    /// sound.
    /// </summary>
    static readonly HashSet<string> BesideTheDriver =
    [
        "SetTraceLogLevel", "SetTraceLogCallback", "SetConfigFlags", "SetExitKey", "MemFree",
        "GetRenderWidth", "GetRenderHeight", "GetScreenWidth", "GetScreenHeight", "GetWindowPosition",
        "IsWindowMaximized", "IsWindowMinimized", "WindowShouldClose",
        "GetCurrentMonitor", "GetMonitorWidth", "GetMonitorHeight", "GetMonitorPosition",
        "PlayAutomationEvent", "GetMousePosition", "IsMouseButtonPressed", "IsMouseButtonReleased", "GetMouseWheelMove",
        "GetCharPressed", "GetKeyPressed", "IsKeyDown", "IsKeyUp", "IsKeyReleased", "IsKeyPressedRepeat", "GetClipboardText_",
        "InitAudioDevice", "IsAudioDeviceReady", "CloseAudioDevice", "LoadAudioStream", "UnloadAudioStream",
        "SetAudioStreamCallback", "PlayAudioStream", "PauseAudioStream", "ResumeAudioStream",
    ];

    /// <summary>
    /// Where the driver may be called otherwise: the probe of the display before any window opens, and the window that says
    /// why the game did not start. The game's window, and so a second thread, never exists beside either.
    /// </summary>
    static readonly Type[] WithoutTheGameWindow = [typeof(OpenGlCheck), typeof(RefusalWindow)];

    [Fact]
    public void EveryCallIntoTheDriverIsMadeThroughTheTypeThatChecksTheTurn()
    {
        var calls = new[] { typeof(GameWindow).Assembly, typeof(Playthrough).Assembly }
            .SelectMany(CallsIn)
            .Where(call => IsIntoDriver(call.Callee))
            .Select(call => (Caller: Outermost(call.Caller.DeclaringType!), call.Caller, call.Callee))
            .Where(call => !WithoutTheGameWindow.Contains(call.Caller))
            .ToList();

        // The scan finds the calls where they are made, or it would prove nothing.
        Assert.Contains(calls, call => call.Caller == typeof(Driver) && call.Callee.Name == "PollInputEvents");
        Assert.Contains(calls, call => call.Caller == typeof(Driver) && call.Callee.Name == "glFlush");
        Assert.Empty(calls.Where(call => call.Caller != typeof(Driver))
            .Select(call => $"{call.Caller.Name}.{call.Item2.Name} calls {call.Callee.DeclaringType!.Name}.{call.Callee.Name}"));
    }

    [Fact]
    public void ACallOutsideThisThreadsTurnFailsBeforeItReachesTheDriver()
    {
        // No driver is reached: these fail on the check, where the call is made.
        Assert.False(Driver.Turn.IsHere);
        Assert.Throws<InvalidOperationException>(Driver.Flush);
        Assert.Throws<InvalidOperationException>(Driver.PollInputEvents);

        using var taken = new ManualResetEventSlim();
        using var done = new ManualResetEventSlim();
        var other = new Thread(() =>
        {
            using var held = Driver.Turn.Take(TimeSpan.FromSeconds(5));
            taken.Set();
            done.Wait(TimeSpan.FromSeconds(10));
        });
        other.Start();
        Assert.True(taken.Wait(TimeSpan.FromSeconds(5)));
        try
        {
            Assert.Throws<InvalidOperationException>(Driver.SwapScreenBuffer);
            Assert.False(Driver.Turn.TryTake(TimeSpan.FromMilliseconds(50)));
        }
        finally
        {
            done.Set();
            other.Join();
        }
    }

    [Fact]
    public void FramesAreShownWithEveryCallInATurn()
    {
        var window = new FakeWindow();
        using var presenter = window.Presenter(TimeSpan.FromSeconds(10));
        Assert.True(presenter.Open());
        for (var frame = 0; frame < 12; frame++)
        {
            using var turn = presenter.TakeTurn();
            var slot = frame % Presenter.FramesInTurn;
            presenter.WaitUntilFree(slot);
            presenter.Show(1, 2, 3, slot);
        }
        using (presenter.TakeTurn())
            presenter.Drain();

        Assert.True(presenter.Stop());
        Assert.Equal(12, window.Shown);
        Assert.Equal(new[] { "TakeOver", "LetGo", "TakeBack" }, window.Changes);
        Assert.Empty(window.OutOfTurn);
    }

    [Fact]
    public void APresenterThatFailedGivesTheTurnBack()
    {
        var window = new FakeWindow { OnCopy = () => throw new ExternalException("lost the context") };
        var presenter = window.Presenter(TimeSpan.FromSeconds(10));
        Assert.True(presenter.Open());
        using (presenter.TakeTurn())
            presenter.Show(1, 2, 3, 0);
        Assert.True(SpinWait.SpinUntil(() => presenter.Failure is not null, TimeSpan.FromSeconds(10)));

        // Each look finds the failure at once, and no thread keeps the turn for it.
        for (var look = 0; look < 2; look++)
        {
            var thrown = Assert.Throws<InvalidOperationException>(() => presenter.TakeTurn());
            Assert.IsType<ExternalException>(thrown.InnerException);
        }
        Assert.False(window.Turn.IsHere);
        var isFree = false;
        var other = new Thread(() => isFree = window.Turn.TryTake(TimeSpan.Zero) && Release(window.Turn));
        other.Start();
        other.Join();
        Assert.True(isFree);
        Assert.True(presenter.Stop());
        Assert.Equal(new[] { "TakeOver", "LetGo", "TakeBack" }, window.Changes);
        Assert.Empty(window.OutOfTurn);
    }

    [Fact]
    public void APresenterThatDoesNotTakeTheWindowOverInTimeIsNeverUsed()
    {
        using var hold = new ManualResetEventSlim();
        var window = new FakeWindow { OnTakeOver = () => hold.Wait(TimeSpan.FromSeconds(10)) };
        var presenter = window.Presenter(TimeSpan.FromSeconds(1));

        // Still taking it over in its turn, the thread keeps the game from the driver: the game cannot go on.
        Assert.Throws<TimeoutException>(() => presenter.Open());
        Assert.False(window.Turn.IsHere);
        hold.Set();

        // Once it has, it lets the window go again at once and shows nothing.
        Assert.True(SpinWait.SpinUntil(() => window.Changes.Contains("LetGo"), TimeSpan.FromSeconds(10)));
        Assert.Equal(new[] { "TakeOver", "LetGo" }, window.Changes);
        Assert.Empty(window.OutOfTurn);
    }

    [Fact]
    public void APresenterThatCannotTakeTheWindowOverGivesItBack()
    {
        var window = new FakeWindow { OnTakeOver = () => throw new InvalidOperationException("refused") };
        var presenter = window.Presenter(TimeSpan.FromSeconds(10));
        Assert.False(presenter.Open());
        Assert.Equal(new[] { "TakeBack" }, window.Changes);
        Assert.False(window.Turn.IsHere);
    }

    [Fact]
    public void ThePresenterWaitsForItsTurnNoLongerThanTheGameDoes()
    {
        var window = new FakeWindow();
        var presenter = window.Presenter(TimeSpan.FromSeconds(2));
        Assert.True(presenter.Open());
        using (presenter.TakeTurn())
        {
            // The game's thread keeps its turn far beyond the bound, as if it hung in the driver.
            presenter.Show(1, 2, 3, 0);
            Assert.True(SpinWait.SpinUntil(() => presenter.Failure is not null, TimeSpan.FromSeconds(10)));
            Assert.IsType<TimeoutException>(presenter.Failure);
        }
        Assert.True(presenter.Stop());
        Assert.Equal(0, window.Shown);
        Assert.Equal(new[] { "TakeOver", "LetGo", "TakeBack" }, window.Changes);
    }

    [Fact]
    public void AWindowThatThePresenterStillHoldsIsNotTakenBack()
    {
        using var hold = new ManualResetEventSlim();
        var window = new FakeWindow { OnShow = () => hold.Wait(TimeSpan.FromSeconds(20)) };
        var presenter = window.Presenter(TimeSpan.FromSeconds(2));
        Assert.True(presenter.Open());
        using (presenter.TakeTurn())
            presenter.Show(1, 2, 3, 0);
        Assert.True(SpinWait.SpinUntil(() => window.IsShowing, TimeSpan.FromSeconds(10)));

        // Stuck in the driver, the thread still has the window's context current: it stays so, rather than current twice.
        Assert.False(presenter.Stop());
        Assert.Equal(new[] { "TakeOver" }, window.Changes);
        hold.Set();
        Assert.True(SpinWait.SpinUntil(() => window.Changes.Contains("LetGo"), TimeSpan.FromSeconds(10)));
        Assert.True(presenter.Stop());
        Assert.Equal(new[] { "TakeOver", "LetGo", "TakeBack" }, window.Changes);
    }

    /// <summary>Whether a method enters the driver: the window library's drawing, or the driver's own library.</summary>
    static bool IsIntoDriver(MethodBase method)
    {
        var type = method.DeclaringType;
        if (type == typeof(Raylib_cs.Rlgl))
            return true;
        if (type == typeof(Raylib_cs.Raylib))
            return !BesideTheDriver.Contains(method.Name);
        var library = method.GetCustomAttribute<LibraryImportAttribute>()?.LibraryName
            ?? method.GetCustomAttribute<DllImportAttribute>()?.Value;
        return library == Driver.Library;
    }

    static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>Every method that each method and constructor of an assembly calls, or takes the address of.</summary>
    static IEnumerable<(MethodBase Caller, MethodBase Callee)> CallsIn(Assembly assembly)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(All).Concat<MethodBase>(type.GetConstructors(All)))
            {
                if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
                    continue;
                for (var at = 0; at < code.Length;)
                {
                    var instruction = code[at] == 0xFE ? TwoByteCodes[code[at + 1]] : OneByteCodes[code[at]];
                    at += instruction.Size;
                    if (instruction.OperandType == OperandType.InlineMethod)
                    {
                        var callee = method.Module.ResolveMethod(BitConverter.ToInt32(code, at),
                            type.IsGenericType ? type.GetGenericArguments() : null,
                            method.IsGenericMethod ? method.GetGenericArguments() : null);
                        if (callee is not null)
                            yield return (method, callee);
                    }
                    at += OperandSize(instruction.OperandType, code, at);
                }
            }
        }
    }

    static readonly OpCode[] OneByteCodes = new OpCode[256], TwoByteCodes = new OpCode[256];

    static DriverTurnTests()
    {
        foreach (var code in typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!))
            (code.Size == 1 ? OneByteCodes : TwoByteCodes)[code.Value & 0xFF] = code;
    }

    static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };

    static bool Release(DriverTurn turn)
    {
        turn.GiveBack();
        return true;
    }

    /// <summary>
    /// A window that paints nothing, with a turn of its own, and notes every call that its thread made without the turn.
    /// </summary>
    sealed class FakeWindow : Presenter.IWindow
    {
        public DriverTurn Turn { get; } = new();
        public Action? OnTakeOver { get; init; }
        public Action? OnCopy { get; init; }
        public Action? OnShow { get; init; }
        public List<string> Changes { get; } = [];
        public List<string> OutOfTurn { get; } = [];
        public int Shown { get; private set; }
        public bool IsShowing { get; private set; }

        public Presenter Presenter(TimeSpan longestWait) => new(this, Turn, longestWait);

        public void TakeOver()
        {
            Note(nameof(TakeOver));
            OnTakeOver?.Invoke();
            Change(nameof(TakeOver));
        }

        public nint Painted()
        {
            Note(nameof(Painted));
            return 1;
        }

        public bool WaitFor(nint fence, TimeSpan longest) => true;

        public nint Copy(Presenter.Frame frame)
        {
            Note(nameof(Copy));
            OnCopy?.Invoke();
            return 2;
        }

        public void Show(nint copied)
        {
            Note(nameof(Show));
            IsShowing = true;
            OnShow?.Invoke();
            Shown++;
        }

        public void LetGo() => Change(nameof(LetGo));

        public void TakeBack() => Change(nameof(TakeBack));

        void Change(string name)
        {
            Note(name);
            lock (Changes)
                Changes.Add(name);
        }

        void Note(string name)
        {
            if (!Turn.IsHere)
            {
                lock (OutOfTurn)
                    OutOfTurn.Add(name);
            }
        }
    }
}
