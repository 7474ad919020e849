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

    readonly FileStream claim;
    readonly StreamWriter log;
    readonly Lock logLock = new();

    public DataFolder(string path)
    {
        var claimPath = Path.Combine(path, LockName);
        try
        {
            Directory.CreateDirectory(path);
            RefuseWhatIsNoFile(path);
            claim = Claim(claimPath);
            var logPath = Path.Combine(path, LogName);
            // Whatever stands there goes, a link or a pipe too, so that the new log is a file of the game's own.
            if (DataFile.TypeOf(logPath) is not (EntryType.Missing, false))
                File.Move(logPath, logPath + ".old", overwrite: true);

            // Unbuffered, or lines that a full disk refused would be tried again, and throw, when the log is closed.
            var file = new FileStream(logPath, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
            log = new StreamWriter(file) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            if (FileInTheWay(path) is { } file)
            {
                throw new StartupException($"The data folder {path} cannot be made, as {file} is a file. "
                    + "Move that file away, or give the game another folder with --data-folder.");
            }
            throw new StartupException($"The data folder {path} cannot be written to: {error.Message} "
                + "Make it writable, or give the game another with --data-folder.");
        }
        Log.Written += Write;
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Dolvane");

    public void Dispose()
    {
        Log.Written -= Write;
        log.Dispose();
        claim.Dispose();
    }

    /// <summary>The file that stands where the folder, or one that holds it, should be.</summary>
    static string? FileInTheWay(string path)
    {
        try
        {
            for (var at = Path.GetFullPath(path); at is not null; at = Path.GetDirectoryName(at))
            {
                if (File.Exists(at))
                    return at;
            }
        }
        catch (ArgumentException)
        {
            // A path that is no path at all.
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
        {
            try
            {
                // A fault in every frame must not fill the disk.
                if (log.BaseStream.Length < LargestLogBytes)
                    log.WriteLine(LineOf(level, line));
            }
            catch (IOException)
            {
                // With the disk full there is nowhere left to say so.
            }
        }
    }
}
