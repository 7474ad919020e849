using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Dolvane.Online.Store;

/// <summary>
/// The league's SQLite file, created and seeded on first use. Any number of threads may use it at once; past
/// <see cref="Readers"/> of them, readers wait for one another, so the file is never open more than that many times over.
/// </summary>
public sealed class ObjectStore(string folder, TimeProvider clock) : IDisposable
{
    public const string FileName = "league.db";

    /// <summary>More readers than cores only queue inside SQLite, and each holds three files open.</summary>
    public static readonly int Readers = Math.Clamp(Environment.ProcessorCount, 2, 16);

    readonly string path = Path.Combine(folder, FileName);
    readonly ConcurrentStack<Connection> idleReaders = new();
    readonly SemaphoreSlim readerPlaces = new(Readers, Readers);

    // SQLite takes one writer at a time, and its own way of waiting is to sleep and try again.
    readonly Lock writing = new();
    volatile Connection? writer;

    /// <summary>
    /// Lets the game set the league's times by its own clock and draw its own wins at login, which is harmless only where
    /// nobody else plays.
    /// </summary>
    public bool TrustsItsGame { get; init; }

    /// <summary>How long a request waits for another program that holds the file locked, before it fails.</summary>
    public TimeSpan LongestLockWait { get; init; } = TimeSpan.FromSeconds(30);

    public TAnswer Execute<TAnswer>(StoreRequest<TAnswer> request) => (TAnswer)Execute((StoreRequest)request)!;

    public object? Execute(StoreRequest request)
    {
        var answer = Transact(request.Writes, request.RunUntyped);
        if (request.NotesAnswer)
            Transact(writes: true, store => NoteAnswer(store, request, answer));
        return answer;
    }

    /// <summary>For the operator: edits the row of settings, which no request can.</summary>
    public ServerRow ChangeServerRow(Func<ServerRow, ServerRow> change) => Transact(writes: true, store =>
    {
        var row = change(ServerTable.Stamp(store));
        ServerTable.Save(store, row);
        return row;
    });

    /// <summary>For the operator: adds teams that nobody owns, as the seed teams are.</summary>
    public int AddTeams(IEnumerable<TeamRow> teams) =>
        Transact(writes: true, store => teams.Sum(team => TeamTable.WeeklyData.Save(store, team)));

    public void Dispose()
    {
        lock (writing)
        {
            while (idleReaders.TryPop(out var reader))
                reader.Dispose();
            writer?.Dispose();
            writer = null;
        }
    }

    static bool NoteAnswer(StoreTransaction store, StoreRequest request, object? answer)
    {
        request.NoteUntyped(store, answer);
        return true;
    }

    T Transact<T>(bool writes, Func<StoreTransaction, T> work)
    {
        try
        {
            // Opening may have to create the tables, so the very first request takes the writer's way whatever it does.
            return writes || writer is null ? Write(work) : Read(work);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw StoreException.Unavailable(error);
        }
    }

    T Write<T>(Func<StoreTransaction, T> work)
    {
        lock (writing)
            return Run(writer ??= Open(), writes: true, work);
    }

    T Read<T>(Func<StoreTransaction, T> work)
    {
        readerPlaces.Wait();
        try
        {
            var reader = idleReaders.TryPop(out var idle) ? idle : new Connection(path, LongestLockWait);
            try
            {
                return Run(reader, writes: false, work);
            }
            finally
            {
                idleReaders.Push(reader);
            }
        }
        finally
        {
            readerPlaces.Release();
        }
    }

    T Run<T>(Connection connection, bool writes, Func<StoreTransaction, T> work) =>
        connection.Transact(writes, () => work(new StoreTransaction(connection, clock.GetUtcNow(), TrustsItsGame)));

    Connection Open()
    {
        CreateForOwnerOnly();
        var connection = new Connection(path, LongestLockWait);
        try
        {
            Run(connection, writes: true, Schema.CreateIfMissing);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The file holds every team's secrets, so a new one, and a new folder for it, are for the owner alone. SQLite gives its
    /// journals the file's own permissions.
    /// </summary>
    void CreateForOwnerOnly()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (!Directory.Exists(folder))
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
        if (File.Exists(path))
            return;
        try
        {
            using var created = new FileStream(
                path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly });
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another process made it first.
        }
    }
}
