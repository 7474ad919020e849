/*
 * Turns the command line into settings and runs the game: the parsed command calls back into Play,
 * which opens what the game needs step by step and stays in the loop, while a StartupException
 * thrown on the way is told to the player and ends in exit code 1.
 */
using System.Globalization;
using Dolvane.Desktop.Setup;
using Dolvane.Engine.Storage;
using Dolvane.Desktop.Window;

namespace Dolvane.Desktop;

/// <summary>The desktop program.</summary>
static class Program
{
    static int Main(string[] arguments)
    {
        var reader = new SettingsReader();
        reader.Command.SetAction(flags => Play(reader.Read(flags)));
        var flags = reader.Command.Parse(arguments);
        try
        {
            // Only the first parse error is told. With the command library's own handler off, a
            // StartupException from inside Play reaches the catch below.
            return flags.Errors is [var error, ..]
                ? throw new StartupException($"{Quoted.Cut(error.Message, 4 * Quoted.Longest)} See --help.")
                : flags.Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException refusal)
        {
            StartupReport.Tell(refusal.Message, reader.FolderOf(flags));
            return 1;
        }
    }

    static void Play(GameSettings settings)
    {
        // Disposal runs in reverse order, loop, runtime, window, mark, folder, so the folder
        // outlasts the rest.
        using var folder = new DataFolder(settings.DataFolder);
        using var mark = RunMark.Begin(settings.DataFolder, TimeProvider.System);
        WindowStart.Releasing = folder.Dispose;
        _ = Task.Run(Rasteriser.WarmUp);
        // A height of zero or less is passed as null.
        using var window = new GameWindow(settings.WindowHeight > 0 ? settings.WindowHeight : null, settings.Antialias);
        using var runtime = Launch(settings);
        Links.Opening += Browser.Open;
        using var loop = new GameLoop(runtime, window);
        loop.Run();
    }

    static Runtime Launch(GameSettings settings)
    {
        try
        {
            return Launcher.Launch(settings, Random.Shared.Next(), TimeProvider.System, CultureInfo.CurrentUICulture);
        }
        catch (SaveUnreadableException refusal)
        {
            // Main catches only StartupException, so an unreadable save must change type to be
            // reported.
            throw new StartupException(refusal.Message);
        }
    }
}
