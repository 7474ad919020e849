using System.Globalization;
using Dolvane.Engine.Storage;
using Dolvane.Online.Store;

namespace Dolvane.Desktop.Setup;

/// <summary>The player's folder, held against a second copy of the game, with the log file in it.</summary>
public sealed class DataFolder : IDisposable
{
    public const string LogName = "dolvane.log";
    public const string LockName = "dolvane.lock";

    /// <summary>
    /// The files that the game reads in the folder, and the journals that the league's store opens beside its own. The log
    /// is left out, since it is moved aside, whatever it is, before a new one is made.
    /// </summary>
    static readonly string[] FilesRead =
    [
        FilePrefsStore.FileName, FilePrefsStore.BackupName, ObjectStore.FileName, ObjectStore.FileName + "-wal",
        ObjectStore.FileName + "-shm", ObjectStore.FileName + "-journal", ObjectStore.KeyFileName,
    ];

    const long LargestLogBytes = 4 << 20;

    readonly string path;
    readonly Lock logLock = new();
    FileStream claim;
    LogFile log;

    public DataFolder(string path)
    {
        this.path = path;
        try
        {
            Directory.CreateDirectory(path);
            RefuseWhatIsNoFile(path);
            (claim, log) = Take(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            if (EntryInTheWay(path) is var (entry, what))
            {
                throw new StartupException(what == "a file"
                    ? $"The data folder {path} cannot be made, as {entry} is a file. "
                        + "Move that file away, or give the game another folder with --data-folder."
                    : $"The data folder {path} cannot be made, as {entry} is {what}. "
                        + "Move it away, or give the game another folder with --data-folder.");
            }
            throw new StartupException($"The data folder {path} cannot be written to: {error.Message} "
                + "Make it writable, or give the game another with --data-folder.");
        }
        Log.Written += Write;
        FolderClaim.Renew = Renew;
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Dolvane");

    public void Dispose()
    {
        if (FolderClaim.Renew == Renew)
            FolderClaim.Renew = null;
        Log.Written -= Write;
        lock (logLock)
        {
            log.Dispose();
            claim.Dispose();
        }
    }

    /// <summary>The lock, taken, and a new log, with the last one kept beside it.</summary>
    static (FileStream Claim, LogFile Log) Take(string path)
    {
        var claim = Claim(Path.Combine(path, LockName));
        try
        {
            var logPath = Path.Combine(path, LogName);
            // Whatever stands there goes, a link or a pipe too, so that the new log is a file of the game's own; a folder
            // where the last log is kept is set aside first, as nothing could be moved over it.
            var old = logPath + ".old";
            if (DataFile.TypeOf(logPath) is not (EntryType.Missing, false))
            {
                if (DataFile.TypeOf(old) is (EntryType.Folder, false))
                    DataFile.MoveAside(old, "unreadable");
                if (DataFile.TypeOf(logPath) is (EntryType.Folder, false))
                {
                    File.Delete(old);
                    Directory.Move(logPath, old);
                }
                else
                {
                    File.Move(logPath, old, overwrite: true);
                }
            }

            var file = new FileStream(logPath, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
            return (claim, new LogFile(file, LargestLogBytes));
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The folder went while the game ran, and its lock with it: it is made again, its lock and its log are taken again, and
    /// only then may anything be written there. The lock at the folder's name is this copy's only while it is the very file
    /// that this copy holds: another copy may have made the folder again meanwhile and taken a lock of its own there, and
    /// then this copy writes nothing, for as long as that one holds it.
    /// </summary>
    /// <exception cref="FolderTakenException">Another copy of the game holds the folder.</exception>
    public void Renew(string folder)
    {
        if (Path.GetFullPath(folder) != Path.GetFullPath(path))
        {
            Directory.CreateDirectory(folder);
            return;
        }

        lock (logLock)
        {
            if (DataFile.IsSameFile(claim.SafeFileHandle, Path.Combine(path, LockName)))
                return;

            Directory.CreateDirectory(path);
            FileStream taken;
            LogFile written;
            try
            {
                (taken, written) = Take(path);
            }
            catch (StartupException refusal)
            {
                throw new FolderTakenException(refusal.Message, refusal);
            }
            log.Dispose();
            claim.Dispose();
            (claim, log) = (taken, written);
        }
        Log.Warning($"The data folder {path} was gone; it is made again, and held against a second copy again");
    }

    /// <summary>What stands where the folder, or one that holds it, should be, and what it is.</summary>
    static (string Entry, string What)? EntryInTheWay(string path)
    {
        try
        {
            for (var at = Path.GetFullPath(path); at is not null; at = Path.GetDirectoryName(at))
            {
                var (type, isLink) = DataFile.TypeOf(at);
                if (type != EntryType.Folder && (type, isLink) != (EntryType.Missing, false))
                    return (at, DataFile.What(type, isLink));
            }
        }
        catch (Exception error) when (error is ArgumentException or IOException or UnauthorizedAccessException)
        {
            // A path that is no path at all, or one that may not be looked at.
        }
        return null;
    }

    /// <summary>
    /// A pipe where a file of the game belongs would hold the game until someone wrote to it, and a device would be read
    /// without end: each is refused by its name before anything is opened. A link to a file is read through; the lock,
    /// which is opened for writing, must be the game's own file.
    /// </summary>
    static void RefuseWhatIsNoFile(string folder)
    {
        foreach (var path in FilesRead.Select(name => Path.Combine(folder, name)))
        {
            if (DataFile.Oddity(path) is { } oddity)
                throw new StartupException($"{path} is {oddity}, not a file. Move it away, then start the game again.");
        }
        var lockPath = Path.Combine(folder, LockName);
        try
        {
            DataFile.RequireFileOrNothing(lockPath);
        }
        catch (NotAFileException refusal)
        {
            throw new StartupException($"The data folder's lock {lockPath} cannot be taken: {refusal.Message} "
                + "Move it away, then start the game again.");
        }
    }

    static FileStream Claim(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException($"Another copy of the game is using the data folder {Path.GetDirectoryName(path)}. "
                + "Close that copy first, or give this one its own --data-folder.");
        }
    }

    /// <summary>A line of the log as it is written to the file.</summary>
    public static string LineOf(LogLevel level, string text) =>
        string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:s} {level}: {text}");

    void Write(LogLevel level, string line)
    {
        lock (logLock)
            log.WriteLine(LineOf(level, line));
    }
}
