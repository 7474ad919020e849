using System.Collections.Concurrent;
using System.Net;
using Microsoft.Data.Sqlite;

namespace Dolvane.Online.Store;

/// <summary>
/// The store inside the game's own process, working on a worker thread. A file that turns out to be damaged is set aside
/// under a name of its own and the league begins again, with its built-in schools, rather than fail at every use.
/// </summary>
public sealed class EmbeddedStore(string folder, TimeProvider clock) : IStore
{
    const int Busy = 5, Locked = 6, ReadOnly = 8, InputOutput = 10, Corrupt = 11, Full = 13, CannotOpen = 14;
    const int NotAStore = 26;
    const int NoSpace = 28;

    /// <summary>
    /// Only another program can hold the file locked, since the game holds its folder against a second copy of itself;
    /// waiting long for it only keeps the player from hearing why.
    /// </summary>
    public static readonly TimeSpan LongestLockWait = TimeSpan.FromSeconds(3);

    readonly string path = Path.Combine(folder, ObjectStore.FileName);
    readonly Lock opening = new();
    readonly ConcurrentQueue<string> resets = new();
    readonly ConcurrentQueue<string> setAside = new();
    ObjectStore? store;

    public Task<TAnswer> SendAsync<TAnswer>(StoreRequest<TAnswer> request, CancellationToken cancellation = default) =>
        Task.Run(() => Execute(request), cancellation);

    /// <summary>Takes the next account of a damaged file that was set aside, to be told once.</summary>
    public bool TryTakeReset(out string account) => resets.TryDequeue(out account!);

    /// <summary>Takes the next account of a file beside the league, its key or a journal, that was set aside and made anew
    /// while the league kept all it held.</summary>
    public bool TryTakeSetAside(out string account) => setAside.TryDequeue(out account!);

    public void Dispose()
    {
        lock (opening)
            store?.Dispose();
    }

    TAnswer Execute<TAnswer>(StoreRequest<TAnswer> request)
    {
        try
        {
            var used = Current();
            try
            {
                return used.Execute(request);
            }
            catch (StoreException error) when (error.IsDamage || IsDamage(error.InnerException))
            {
                SetAside(used, error.InnerException?.Message ?? error.Message);
                return Current().Execute(request);
            }
        }
        catch (Exception error) when (ProblemOf(error, () => FreeBytes(folder)) is { } problem)
        {
            throw new StoreException(HttpStatusCode.ServiceUnavailable, error.Message, error) { FileProblem = problem };
        }
    }

    /// <summary>
    /// What stood in the way on the disk, or null for an error that is not the file's. SQLite gives no full disk for every
    /// write that a full disk refuses: the index of its journal, grown as the file opens, fails as an input/output error.
    /// So such an error on a disk with next to nothing free is taken for what it is, a full disk.
    /// </summary>
    /// <param name="freeBytes">How much the disk of the league's folder still takes; null where that cannot be told.</param>
    public static LeagueFileProblem? ProblemOf(Exception error, Func<long?> freeBytes)
    {
        var cause = error is StoreException { FileProblem: null } store ? store.InnerException : error;
        return cause switch
        {
            SqliteException { SqliteErrorCode: ReadOnly } or UnauthorizedAccessException => LeagueFileProblem.ReadOnly,
            SqliteException { SqliteErrorCode: Busy or Locked } => LeagueFileProblem.InUse,
            SqliteException { SqliteErrorCode: Full } => LeagueFileProblem.DiskFull,
            IOException when (cause.HResult & 0xFFFF) == NoSpace => LeagueFileProblem.DiskFull,
            SqliteException { SqliteErrorCode: InputOutput or CannotOpen } or IOException =>
                freeBytes() < NearlyFull ? LeagueFileProblem.DiskFull : LeagueFileProblem.DiskError,
            _ => null,
        };
    }

    /// <summary>Less than the store grows its journal's index by at once, and its file by a few pages.</summary>
    const long NearlyFull = 64 << 10;

    /// <summary>What the disk of the folder still takes from this user; null where that cannot be told.</summary>
    static long? FreeBytes(string folder)
    {
        try
        {
            var full = Path.GetFullPath(folder);
            return new DriveInfo(OperatingSystem.IsWindows() ? Path.GetPathRoot(full)! : full).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The store; its first opening looks through the whole file.</summary>
    ObjectStore Current()
    {
        lock (opening)
        {
            if (store is null)
                ObjectStore.ClearJournals(path, setAside.Enqueue);
            if (store is null && Check() is { } damage)
                SetAside(null, damage);
            return store ??= new ObjectStore(folder, clock)
            {
                TrustsItsGame = true,
                LongestLockWait = LongestLockWait,
                SetsAside = setAside.Enqueue,
            };
        }
    }

    /// <summary>What is wrong with the file before SQLite opens it, or null for a file that may be opened or is not there.</summary>
    string? Check()
    {
        if (Directory.Exists(path))
            return "a folder stands in its place";
        if (!File.Exists(path))
            return null;

        // The store writes its header as it opens the file, so an empty one has lost all it held.
        if (new FileInfo(path).Length == 0)
            return "it is empty";

        // What SQLite finds wrong with it, the store finds as it opens the file, and a shared store refuses to start on.
        return null;
    }

    /// <summary>Closes the store that found the damage, unless another thread has done so already, and moves the file away.</summary>
    void SetAside(ObjectStore? damaged, string damage)
    {
        lock (opening)
        {
            if (store != damaged)
                return;

            store?.Dispose();
            store = null;
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged{n}").First(name => !Path.Exists(name));
            try
            {
                // The journal belongs to the file and goes with it; the index of the journal is made again from both.
                if (File.Exists(path + "-wal"))
                    File.Move(path + "-wal", aside + "-wal");
                File.Delete(path + "-shm");
                if (Directory.Exists(path))
                    Directory.Move(path, aside);
                else
                    File.Move(path, aside);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw StoreException.Unavailable(error);
            }
            resets.Enqueue($"{path} was damaged ({damage}); it is now {Path.GetFileName(aside)}, and the league begins again");
        }
    }

    static bool IsDamage(Exception? error) => error is SqliteException { SqliteErrorCode: Corrupt or NotAStore };
}
