using Dolvane.Desktop.Window;
using Dolvane.Engine.Storage;

namespace Dolvane.Desktop.Setup;

/// <summary>
/// Tells why the game will not start where a person finds it: in the log, on standard error and in a window of its own.
/// </summary>
public static class StartupReport
{
    public const string Heading = "Dolvane cannot start";

    /// <summary>
    /// Tells the reason everywhere it can: in the data folder's log, and where that folder cannot be written, in the log of
    /// the usual data folder, beside the program, or in a folder of the user's own among the temporary files.
    /// </summary>
    public static void Tell(string reason, string dataFolder)
    {
        reason = Quoted.CutWords(reason);
        var log = WriteToLog(reason, [.. LogFolders(dataFolder)]);
        Console.Error.WriteLine($"Dolvane: {reason}");
        if (log is not null)
            Console.Error.WriteLine($"Dolvane: this is also written to {log}");
        RefusalWindow.Show(Heading, reason, log is null ? null : $"This is also written to {log}");
    }

    /// <summary>Tells the reason while the data folder is held, and so its log open, where no window can be shown.</summary>
    public static void TellWhileOpen(string reason)
    {
        reason = Quoted.CutWords(reason);
        Log.Error($"{Heading}. {reason}");
        Console.Error.WriteLine($"Dolvane: {reason}");
    }

    /// <summary>Where a refusal is written, in turn, until one folder takes it.</summary>
    public static IEnumerable<string> LogFolders(string dataFolder) => new[]
    {
        dataFolder,
        DataFolder.DefaultPath,
        AppContext.BaseDirectory,
        Path.Combine(Path.GetTempPath(), $"Dolvane-{Environment.UserName}"),
    }.Distinct();

    /// <summary>Adds the reason to the log in the first of these folders that takes it, and says which log that was.</summary>
    public static string? WriteToLog(string reason, params string[] folders)
    {
        foreach (var folder in folders)
        {
            try
            {
                Directory.CreateDirectory(folder);
                var path = Path.GetFullPath(Path.Combine(folder, DataFolder.LogName));

                // Appended to through a link, the line would land in whatever file that leads to; a pipe would hold the game.
                if (DataFile.TypeOf(path) is not (EntryType.Missing or EntryType.File, false))
                    continue;

                // Not shared, since a copy that holds the log would write over the line.
                using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.None);
                using var writer = new StreamWriter(file);
                writer.WriteLine(DataFolder.LineOf(LogLevel.Error, $"{Heading}. {reason}"));
                return path;
            }
            catch (Exception error) when (
                error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // The next folder, then, or nowhere.
            }
        }
        return null;
    }
}
