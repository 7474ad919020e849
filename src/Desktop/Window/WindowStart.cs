using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Dolvane.Desktop.Setup;

namespace Dolvane.Desktop.Window;

/// <summary>What the window library says when it cannot open a window, and what the player is told of it.</summary>
public static partial class WindowStart
{
    const string ErrorMark = "GLFW: Error: ";
    const string Description = "Description: ";
    const string NotOpened = "Failed to open display";

    /// <summary>Counts the starts of the program that a busy display turned away, from one start by the player.</summary>
    const string TriesVariable = "DOLVANE_WINDOW_TRIES";

    /// <summary>How often the program starts in all, where a display that is there keeps turning it away.</summary>
    const int MostTries = 5;

    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(400);

    /// <summary>
    /// Whatever is to let go of the data folder before the program starts again, so that the new start can take it.
    /// </summary>
    public static Action? Releasing { get; set; }

    /// <summary>The library's own account of a failure in one of its lines, such as "X11: Failed to open display :1".</summary>
    public static string? ErrorIn(string message)
    {
        if (!message.StartsWith(ErrorMark, StringComparison.Ordinal))
            return null;
        var at = message.IndexOf(Description, StringComparison.Ordinal);
        return (at < 0 ? message[ErrorMark.Length..] : message[(at + Description.Length)..]).Trim();
    }

    /// <summary>Whether the library says that it could not start, after which it would crash.</summary>
    public static bool IsFailure(string message) => message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal);

    /// <summary>
    /// Whether the failure may pass: a display that could not be opened, where it is there to be reached. A busy display
    /// turns connections away for a moment; one that is not running, or that lacks what the game needs, does not change.
    /// </summary>
    public static bool IsPassing(string said) => said.Contains(NotOpened, StringComparison.Ordinal) && OpenGlCheck.DisplayIsThere();

    /// <summary>The refusal: which display was tried, where none was reached, and what the library said.</summary>
    public static string Refusal(string said)
    {
        var quoted = Quoted.Cut(said, 2 * Quoted.Longest);
        return said.Contains(NotOpened, StringComparison.Ordinal)
            ? $"{OpenGlCheck.NoDisplay()} The window library said: {quoted}"
            : $"No window can be opened: the window library said: {quoted} Start the game on a desktop whose graphics "
                + "driver offers OpenGL 3.3, or update the driver.";
    }

    /// <summary>
    /// Starts the program again, after a pause, where it has tries left, and waits for it: the library cannot be started
    /// again within a process once it has failed. Answers the new start's exit code; null where no tries are left.
    /// </summary>
    public static int? StartAgain(string said)
    {
        var tried = int.TryParse(Environment.GetEnvironmentVariable(TriesVariable), CultureInfo.InvariantCulture, out var count)
            ? count : 1;
        if (tried >= MostTries || Environment.ProcessPath is not { } program)
            return null;

        Log.Warning($"The window could not be opened ({said}); the display is there, so the game starts again");
        Releasing?.Invoke();
        Thread.Sleep(Pause * tried);
        var arguments = Environment.GetCommandLineArgs();
        var isHosted = Path.GetFileNameWithoutExtension(program) == "dotnet";
        var start = new ProcessStartInfo(program, isHosted ? arguments : arguments[1..]);
        start.Environment[TriesVariable] = (tried + 1).ToString(CultureInfo.InvariantCulture);
        using var again = Process.Start(start);
        if (again is null)
            return null;

        // Whoever ends this process means the game: the new start is told too, and saves as it ends.
        List<PosixSignalRegistration> forwarded = OperatingSystem.IsWindows() ? [] :
        [
            .. new[] { (PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1) }.Select(each =>
                PosixSignalRegistration.Create(each.Item1, context =>
                {
                    context.Cancel = true;
                    _ = kill(again.Id, each.Item2);
                })),
        ];
        try
        {
            again.WaitForExit();
            return again.ExitCode;
        }
        finally
        {
            forwarded.ForEach(registration => registration.Dispose());
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int process, int signal);
}
