using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dolvane.Desktop.Window;

/// <summary>Runs the game in the window until it is closed, quits or is told to end.</summary>
static class GameLoop
{
    public static void Run(Runtime runtime, GameWindow window)
    {
        using var sound = SoundOutput.Open(runtime.Mixer);
        using var interrupt = QuitOn(PosixSignal.SIGINT, runtime);
        using var terminate = QuitOn(PosixSignal.SIGTERM, runtime);
        var input = new WindowInput(window, runtime.InputFeed);
        var pacer = new FramePacer(TimeProvider.System);
        runtime.ScreenReader = window.Capture;

        while (!runtime.IsQuitRequested && !Raylib.WindowShouldClose())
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
                window.Present();
        }
    }

    /// <summary>Ends through the usual way out, which saves.</summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal, Runtime runtime) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        runtime.Quit();
    });
}
