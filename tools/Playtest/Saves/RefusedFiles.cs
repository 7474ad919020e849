using System.Diagnostics;
using Dolvane.Desktop.Setup;
using Dolvane.Engine.Storage;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Saves;

/// <summary>
/// Puts what is no file where a file of the game belongs, and starts the shipped program on it, without a display, as a
/// player would from a terminal. It must refuse at once and name the file, say so in a few lines, and leave the save, and
/// whatever a link leads to, as they were.
/// </summary>
static class RefusedFiles
{
    const int LongestTelling = 64 << 10;
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    /// <summary>What is done to the folder, and the file that the refusal must name.</summary>
    sealed record Case(string Name, string Named, Func<string, string, bool> Damage);

    static readonly Case[] Cases =
    [
        new("a link to a device as the save", FilePrefsStore.FileName, (folder, elsewhere) =>
        {
            var save = Path.Combine(folder, FilePrefsStore.FileName);
            File.Delete(save);
            if (!OddEntries.ZeroDevice(Path.Combine(elsewhere, "zero")))
                return false;
            OddEntries.Link(save, Path.Combine(elsewhere, "zero"));
            return true;
        }),
        new("a pipe as the save", FilePrefsStore.FileName, (folder, _) => PipeFor(folder, FilePrefsStore.FileName)),
        new("a loop of links as the save", FilePrefsStore.FileName, (folder, elsewhere) =>
        {
            var save = Path.Combine(folder, FilePrefsStore.FileName);
            File.Delete(save);
            OddEntries.Link(save, Path.Combine(elsewhere, "loop"));
            OddEntries.Link(Path.Combine(elsewhere, "loop"), save);
            return true;
        }),
        new("a pipe as the backup", FilePrefsStore.BackupName, (folder, _) => PipeFor(folder, FilePrefsStore.BackupName)),
        new("a pipe as the league", ObjectStore.FileName, (folder, _) => PipeFor(folder, ObjectStore.FileName)),
        new("a pipe as the lock", DataFolder.LockName, (folder, _) => PipeFor(folder, DataFolder.LockName)),
        new("a setting of 10 MB", SettingsReader.FileName, (folder, _) =>
        {
            File.WriteAllText(
                Path.Combine(folder, SettingsReader.FileName), $$"""{ "server": "https://{{new string('a', 10_000_000)}}" }""");
            return true;
        }),
    ];

    /// <summary>Runs every case on a copy of the save in that folder; answers how many did not end as they should.</summary>
    public static int Run(string original)
    {
        var faults = 0;
        foreach (var damage in Cases)
        {
            using var folder = new TempFolder();
            using var elsewhere = new TempFolder();
            foreach (var file in Directory.EnumerateFiles(original))
                File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));
            if (OperatingSystem.IsWindows() || !damage.Damage(folder.Path, elsewhere.Path))
            {
                Report.Line(new { damaged = damage.Name, skipped = "only the superuser makes a device of its own" });
                continue;
            }

            var before = Snapshot(folder.Path, elsewhere.Path);
            var (exit, told) = Start(folder.Path);
            var log = Path.Combine(folder.Path, DataFolder.LogName);
            var logged = File.Exists(log) ? File.ReadAllText(log) : "";
            var named = Path.Combine(folder.Path, damage.Named);
            var changed = before.Where(entry => Snapshot(folder.Path, elsewhere.Path).GetValueOrDefault(entry.Key) != entry.Value)
                .Select(entry => entry.Key).ToList();
            var isFault = exit != 1 || !told.Contains(named, StringComparison.Ordinal) || told.Length > LongestTelling
                || !logged.Contains(named, StringComparison.Ordinal) || logged.Length > LongestTelling || changed.Count > 0;
            faults += isFault ? 1 : 0;
            Report.Line(new
            {
                damaged = damage.Name,
                kept = before.Count - changed.Count,
                of = before.Count,
                changed,
                told = told.Split('\n')[0].Trim(),
                toldBytes = told.Length,
                loggedBytes = logged.Length,
                refused = exit == 1,
                exit,
                fault = isFault,
            });
        }
        return faults;
    }

    static bool PipeFor(string folder, string name)
    {
        File.Delete(Path.Combine(folder, name));
        OddEntries.Pipe(Path.Combine(folder, name));
        return true;
    }

    /// <summary>The program's exit code, or null where it did not end by itself in time, and what it said.</summary>
    static (int? Exit, string Told) Start(string folder)
    {
        var start = ChildProcess.Game("--data-folder", folder);
        (start.RedirectStandardError, start.RedirectStandardOutput) = (true, true);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var program = Process.Start(start)!;
        var told = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        if (!program.WaitForExit(LongestWait))
        {
            program.Kill(entireProcessTree: true);
            program.WaitForExit();
            return (null, told.Result);
        }
        return (program.ExitCode, told.Result);
    }

    /// <summary>
    /// Each entry of both folders with what it is: the bytes of a file, the type and mode of anything else, so that a pipe
    /// is never opened to look at it. The log is the program's to write.
    /// </summary>
    static Dictionary<string, string> Snapshot(params string[] folders) => folders
        .SelectMany(Directory.EnumerateFileSystemEntries)
        .Where(path => !Path.GetFileName(path).StartsWith(DataFolder.LogName, StringComparison.Ordinal))
        .ToDictionary(path => path, path => DataFile.TypeOf(path) is (EntryType.File, false)
            ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)))
            : $"{DataFile.TypeOf(path)} {ModeOf(path)} {new FileInfo(path).LinkTarget}");

    /// <summary>The mode of what a name leads to; nothing where it leads round in a loop.</summary>
    static string ModeOf(string path) => OperatingSystem.IsWindows() || DataFile.TypeOf(path).Type == EntryType.Loop
        ? "" : File.GetUnixFileMode(path).ToString();
}
