using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dolvane.Desktop.Window;

/// <summary>Runs the game in the window, in real time.</summary>
public sealed class GameLoop : IDisposable
{
    /// <summary>How far late draws must outnumber timely ones before the machine counts as too slow.</summary>
    const int MostLateDraws = 45;

    /// <summary>The first draws are slow anywhere while pictures are rasterised for the first time, so they don't count.</summary>
    const int StartingDraws = 180;

    readonly Runtime runtime;
    readonly GameWindow window;
    readonly WindowInput input;
    readonly SoundOutput? sound;
    readonly FramePacer pacer = new(TimeProvider.System);
    int lateDraws;
    int draws;

    public GameLoop(Runtime runtime, GameWindow window)
    {
        (this.runtime, this.window) = (runtime, window);
        input = new WindowInput(window, runtime.InputFeed);
        sound = SoundOutput.Open(runtime.Mixer);
        runtime.ScreenReader = window.Capture;
    }

    /// <summary>Plays until the window is closed, the game quits or the process is told to end.</summary>
    public void Run()
    {
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        while (!runtime.IsQuitRequested && !Raylib.WindowShouldClose())
            Turn();
    }

    /// <summary>Takes input, runs the frames that are due and draws; or sleeps when none is.</summary>
    public void Turn()
    {
        input.Poll();
        runtime.SetBackground(Raylib.IsWindowMinimized());
        sound?.IsPaused = runtime.IsInBackground && !runtime.RunsInBackground;

        var due = pacer.TakeDueFrames();
        for (var frame = 0; frame < due; frame++)
            runtime.Step();

        if (due == 0)
            Thread.Sleep(pacer.UntilNextFrame);
        else if (!runtime.IsInBackground)
            Draw(isLate: due > 1);
    }

    public void Dispose() => sound?.Dispose();

    void Draw(bool isLate)
    {
        if (++draws > StartingDraws)
            lateDraws = Math.Max(0, lateDraws + (isLate ? 1 : -1));
        if (lateDraws > MostLateDraws)
            window.Economise();
        window.Present();
    }

    /// <summary>Ends through the usual way out, which saves.</summary>
    PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        runtime.Quit();
    });
}
