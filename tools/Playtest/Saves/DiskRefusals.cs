using System.Diagnostics;
using System.Text.Json;
using Dolvane.Desktop.Setup;
using Dolvane.Engine.Storage;
using Dolvane.Game.Save;

namespace Dolvane.Playtest.Saves;

/// <summary>
/// Plays a saved game on a disk that refuses to keep its saves, and beside a second copy of the game that took the data
/// folder while it was gone. Neither may cost the save that is on the disk, and the player must hear why nothing is saved.
/// </summary>
public static class DiskRefusals
{
    const string Points = "HAVE_POINT";
    public const string Strace = "/usr/bin/strace";

    /// <summary>Runs both cases on copies of the save in that folder; answers how many did not end as they should.</summary>
    internal static int Run(string original) => RefusedSyncs(original) + SecondCopy(original);

    /// <summary>
    /// The whole game is run with every sync answered by an input/output error, as a failing disk answers: its change must
    /// not take the save's name, and the player must be told that it was not saved.
    /// </summary>
    static int RefusedSyncs(string original)
    {
        const string Name = "every sync refused by the disk";
        if (!CanTrace())
        {
            Report.Line(new { refused = Name, skipped = "strace is not installed, or may not trace here" });
            return 0;
        }

        using var folder = new TempFolder();
        CopyInto(original, folder.Path);
        var before = SavedPoints(folder.Path);
        var game = ChildProcess.Playtest("kills", "--refused-sync", folder.Path);
        var start = new ProcessStartInfo(Strace,
            ["-f", "-qq", "--seccomp-bpf", "-o", "/dev/null", "-e", "trace=fsync,fdatasync", "-e", "signal=none",
                "-e", "inject=fsync,fdatasync:error=EIO", game.FileName, .. game.ArgumentList])
        { RedirectStandardOutput = true };
        using var child = Process.Start(start)!;
        var said = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();

        var told = said.Length > 0 ? JsonSerializer.Deserialize<string[]>(said[^1]) ?? [] : [];
        var kept = SavedPoints(folder.Path);
        var drafts = Directory.EnumerateFileSystemEntries(folder.Path, FilePrefsStore.DraftName + "*").Count();
        var isFault = child.ExitCode != 0 || !told.Contains(SaveNotice.NotSaved) || kept != before || drafts > 0;
        Report.Line(new { refused = Name, told, pointsBefore = before, pointsKept = kept, draftsLeft = drafts, fault = isFault });
        return isFault ? 1 : 0;
    }

    /// <summary>Whether strace is installed and may trace a program here, as a container may forbid.</summary>
    public static bool CanTrace()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(Strace))
            return false;
        using var trial = Process.Start(new ProcessStartInfo(Strace, ["-o", "/dev/null", "true"]) { RedirectStandardError = true })!;
        trial.StandardError.ReadToEnd();
        trial.WaitForExit();
        return trial.ExitCode == 0;
    }

    /// <summary>Plays the save, changes it, and prints what the player was told of it as one JSON list.</summary>
    internal static int PlayRefused(string folder)
    {
        var told = new List<string>();
        Playthrough.RunHere(new PlayOptions { Folder = folder }, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            told.AddRange(game.CloseMessages());
            Prefs.SetInt(Points, Prefs.GetInt(Points) + 1, save: true);
            if (NoticeOfSave(game) is { } notice)
            {
                told.Add(notice);
                game.Click(SaveNotice.Later);
            }
        });
        Console.WriteLine(JsonSerializer.Serialize(told, Report.Format));
        return 0;
    }

    /// <summary>
    /// One copy plays; its data folder is removed, and a second copy starts on it, makes it again, takes it and saves a game
    /// of its own. The first must leave that save alone and tell the player that another copy holds the data; once the
    /// second has closed, a try again saves.
    /// </summary>
    static int SecondCopy(string original)
    {
        using var parent = new TempFolder();
        var folder = Path.Combine(parent.Path, "data");
        CopyInto(original, folder);
        var expected = SavedPoints(folder) + 1;
        var told = new List<string>();
        var (whileHeld, after, fault) = (0, 0, (string?)null);
        using (var first = new DataFolder(folder))
        {
            Playthrough.Run(new PlayOptions { Folder = folder }, game =>
            {
                FolderClaim.Renew = DamagedFiles.HeldAgain;
                game.Launch();
                game.CloseLoginBonus();
                told.AddRange(game.CloseMessages());

                Directory.Delete(folder, recursive: true);
                using var second = Process.Start(SecondCopyStart(folder))!;
                if (second.StandardOutput.ReadLine() != "held")
                    fault = "the second copy did not start";
                Prefs.SetInt(Points, Prefs.GetInt(Points) + 1, save: true);
                if (NoticeOfSave(game) is { } notice)
                    told.Add(notice);
                whileHeld = SavedPoints(folder);

                second.StandardInput.Close();
                second.WaitForExit();
                if (DM.Instance.IsOpen())
                {
                    game.Click(SaveNotice.TryAgain);
                    if (NoticeOfSave(game) is { } again)
                        told.Add(again);
                }
                after = SavedPoints(folder);
            });
        }

        var isFault = fault is not null || whileHeld != SecondCopyPoints || after != expected
            || !told.SequenceEqual([SaveNotice.KeptOut, SaveNotice.Saved]);
        Report.Line(new
        {
            refused = "a second copy on the data folder made again",
            told,
            pointsOnDiskWhileHeld = whileHeld,
            secondCopysPoints = SecondCopyPoints,
            pointsOnDiskAfter = after,
            pointsPlayed = expected,
            inPlay = fault,
            fault = isFault,
        });
        return isFault ? 1 : 0;
    }

    const int SecondCopyPoints = 1;

    static ProcessStartInfo SecondCopyStart(string folder)
    {
        var start = ChildProcess.Playtest("kills", "--second-copy", folder);
        (start.RedirectStandardInput, start.RedirectStandardOutput) = (true, true);
        return start;
    }

    /// <summary>
    /// Holds the folder as the program does, saves a balance of its own there, says "held" and keeps the folder until its
    /// input ends.
    /// </summary>
    internal static int HoldAsSecondCopy(string folder)
    {
        using var held = new DataFolder(folder);
        var store = new FilePrefsStore(folder);
        store.SetInt(Points, SecondCopyPoints);
        if (!store.Save())
            return 1;
        Console.WriteLine("held");
        Console.In.ReadToEnd();
        return 0;
    }

    /// <summary>The text of a dialog that comes up within a few seconds, or null.</summary>
    static string? NoticeOfSave(GameDriver game) =>
        game.PassUntil(() => DM.Instance.IsOpen(), seconds: 5) ? DM.Instance.Shown.Text : null;

    static int SavedPoints(string folder) =>
        File.Exists(Path.Combine(folder, FilePrefsStore.FileName)) ? new FilePrefsStore(folder).GetInt(Points) : -1;

    static void CopyInto(string original, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(original))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }
}
