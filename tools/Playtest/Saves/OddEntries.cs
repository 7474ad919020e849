using Dolvane.Engine.Storage;
using System.Diagnostics;

namespace Dolvane.Playtest.Saves;

/// <summary>
/// Puts things that are no files where the game keeps its files. Each is made in a folder of the caller's own: a device is
/// a node made there for the purpose, never one of the machine's, so that no mistake of the game can touch a system file.
/// </summary>
public static class OddEntries
{
    /// <summary>The mode that a target is given, which the game must leave as it is.</summary>
    public const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    public static void Pipe(string path) => Run("mkfifo", path);

    /// <summary>A device that reads as zeros without end, as the machine's own zero device does; false where only the
    /// superuser could make one.</summary>
    public static bool ZeroDevice(string path)
    {
        if (OperatingSystem.IsWindows() || !Environment.IsPrivilegedProcess)
            return false;

        Run("mknod", path, "c", "1", "5");
        File.SetUnixFileMode(path, Open);
        return true;
    }

    /// <summary>A link at the path to a target of the caller's own.</summary>
    public static void Link(string path, string target) => File.CreateSymbolicLink(path, target);

    /// <summary>A second name for a file of the caller's own, as "ln" makes it.</summary>
    public static void HardLink(string path, string target) => Run("ln", target, path);

    static void Run(string program, params string[] arguments)
    {
        using var made = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var said = made.StandardError.ReadToEnd();
        made.WaitForExit();
        if (made.ExitCode != 0)
            throw new IOException($"{program} {string.Join(' ', arguments)}: {said}");
    }

    /// <summary>
    /// Refuses every save of a game that has saved before, as a full disk would: a folder where the copy of the save is kept
    /// stops the save before from becoming the copy, and so the new one from taking its place.
    /// </summary>
    public static DirectoryInfo RefuseSaves(string folder)
    {
        File.Delete(Path.Combine(folder, FilePrefsStore.BackupName));
        return Directory.CreateDirectory(Path.Combine(folder, FilePrefsStore.BackupName));
    }
}
