using System.Collections.Concurrent;
using System.Net;
using Microsoft.Data.Sqlite;

namespace Dolvane.Online.Store;

/// <summary>
/// The league's SQLite file, created and seeded on first use. Any number of threads may use it at once; past
/// <see cref="Readers"/> of them, readers wait for one another, so the file is never open more than that many times over.
/// </summary>
/// <param name="readers">The most readers at once, where fewer than <see cref="Readers"/> are to hold the file open.</param>
public sealed class ObjectStore(string folder, TimeProvider clock, int? readers = null) : IDisposable
{
    public const string FileName = "league.db";

    /// <summary>The key of the take-over ids, which lives beside the file and not in it.</summary>
    public const string KeyFileName = "league.key";

    /// <summary>More readers than cores only queue inside SQLite, and each holds three files open.</summary>
    public static readonly int Readers = Math.Clamp(Environment.ProcessorCount, 2, 16);

    readonly string path = Path.Combine(folder, FileName);
    readonly ConcurrentStack<Connection> idleReaders = new();
    readonly SemaphoreSlim readerPlaces = new(readers ?? Readers, readers ?? Readers);

    // SQLite takes one writer at a time, and its own way of waiting is to sleep and try again.
    readonly Lock writing = new();
    volatile Connection? writer;

    // Known once the writer has opened the file, before any reader may.
    TakeoverSeals? seals;

    /// <summary>
    /// Lets the game set the league's times by its own clock and draw its own wins at login, which is harmless only where
    /// nobody else plays.
    /// </summary>
    public bool TrustsItsGame { get; init; }

    /// <summary>Told, in words that name the file, of each of the store's files that a game's own store set aside.</summary>
    public Action<string>? SetsAside { get; init; }

    /// <summary>How long a request waits for another program that holds the file locked, before it fails.</summary>
    public TimeSpan LongestLockWait { get; init; } = TimeSpan.FromSeconds(30);

    public TAnswer Execute<TAnswer>(StoreRequest<TAnswer> request) => (TAnswer)Execute((StoreRequest)request)!;

    public object? Execute(StoreRequest request)
    {
        var stretched = new StretchedProofs();
        var writes = request.Writes;
        object? answer;
        for (var round = 1; ; round++)
        {
            try
            {
                answer = Transact(writes, request.RunUntyped, stretched);
                break;
            }
            catch (WriterNeeded) when (!writes)
            {
                writes = true;
            }
            catch (SealsToStretch needed)
            {
                if (round == MostStretchingRounds)
                    throw new StoreException(HttpStatusCode.ServiceUnavailable, "The team's seal kept changing. Try again.");

                // Outside the store, so that the slow work holds up no other request.
                stretched.Stretch(needed);
            }
        }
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

    /// <summary>A seal may be sealed anew between the rounds, when its owner writes; that happens once to each.</summary>
    const int MostStretchingRounds = 4;

    static bool NoteAnswer(StoreTransaction store, StoreRequest request, object? answer)
    {
        request.NoteUntyped(store, answer);
        return true;
    }

    T Transact<T>(bool writes, Func<StoreTransaction, T> work, StretchedProofs? stretched = null)
    {
        try
        {
            // Opening may have to create the tables, so the very first request takes the writer's way whatever it does.
            stretched ??= new();
            return writes || writer is null ? Write(work, stretched) : Read(work, stretched);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw StoreException.Unavailable(error);
        }
    }

    T Write<T>(Func<StoreTransaction, T> work, StretchedProofs stretched)
    {
        lock (writing)
            return Run(writer ??= Open(), writes: true, work, stretched);
    }

    T Read<T>(Func<StoreTransaction, T> work, StretchedProofs stretched)
    {
        readerPlaces.Wait();
        try
        {
            var reader = idleReaders.TryPop(out var idle) ? idle : new Connection(path, LongestLockWait);
            try
            {
                return Run(reader, writes: false, work, stretched);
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

    T Run<T>(Connection connection, bool writes, Func<StoreTransaction, T> work, StretchedProofs stretched) =>
        connection.Transact(writes, () => work(Transaction(connection, writes, seals!, stretched)));

    StoreTransaction Transaction(Connection connection, bool writes, TakeoverSeals key, StretchedProofs stretched) =>
        new(connection, clock.GetUtcNow(), TrustsItsGame, writes, key, stretched);

    Connection Open()
    {
        CreateForOwnerOnly();
        ClearJournals();
        var found = ReadKey();

        // Damage and another program's file are found before the first player, not by one request after another; so is a
        // lost table, once the tables of an older store have been brought up to date.
        using (var look = new Connection(path, LongestLockWait, asItIs: true))
            Schema.RefuseUnsound(look, path);
        var connection = new Connection(path, LongestLockWait);
        try
        {
            // A game's own league may lose its journal to a player who tidies the folder, and what the journal alone held
            // would go at the next crash, untold: so each commit is copied into the file itself at once. A shared store
            // writes far more often, and its host keeps its files.
            if (TrustsItsGame)
                connection.Execute("PRAGMA wal_autocheckpoint = 1");
            seals = connection.Transact(writes: true, () =>
            {
                var key = KeyOf(connection, found);
                Schema.CreateIfMissing(Transaction(connection, writes: true, key, new()), path);
                return key;
            });
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// SQLite keeps its journals beside the file, and fails with no word of them where one is no file: a folder, or anything
    /// but a file, there holds nothing of the league. A game's own store sets it aside; a shared one stops, naming it.
    /// </summary>
    void ClearJournals() => ClearJournals(path, TrustsItsGame ? SetsAside ?? (_ => { }) : null);

    /// <param name="setsAside">Told of each journal set aside; null for a store that refuses to open instead.</param>
    internal static void ClearJournals(string path, Action<string>? setsAside)
    {
        foreach (var journal in new[] { "-wal", "-shm", "-journal" }.Select(end => path + end))
        {
            var (type, isLink) = DataFile.TypeOf(journal);
            if (type == EntryType.File || (type, isLink) == (EntryType.Missing, false))
                continue;
            var what = DataFile.What(type, isLink);
            if (setsAside is null)
                throw TakeoverSeals.Unusable($"{journal} is {what}, where SQLite keeps a journal of {path}: move it away.");
            var aside = DataFile.MoveAside(journal, "unreadable");
            setsAside($"{journal} was {what}, where the league keeps its journal; it is now {Path.GetFileName(aside)}");
        }
    }

    /// <summary>A game's own store puts a damaged key file aside, as it does its league; a shared one stops.</summary>
    TakeoverSeals ReadKey()
    {
        try
        {
            return TakeoverSeals.Read(folder);
        }
        catch (StoreException unusable) when (TrustsItsGame)
        {
            Told(TakeoverSeals.SetAside(folder), unusable.Message.TrimEnd('.'));
            return TakeoverSeals.Read(folder);
        }
    }

    /// <summary>
    /// The key that the store's seals were made under. A shared store does not start with another key, which would lock every
    /// owner out of their team; a game's own store takes a new one, and lets its owner in by the ids of the game's save.
    /// </summary>
    TakeoverSeals KeyOf(Connection connection, TakeoverSeals found)
    {
        var kept = Schema.KeyFingerprint(connection);
        if (kept is null || kept == found.Fingerprint)
            return found.Keep(folder);

        var keyFile = Path.Combine(folder, KeyFileName);
        if (!TrustsItsGame)
        {
            throw TakeoverSeals.Unusable(found.IsNew
                ? $"{keyFile} is {(found.WasEmpty ? "empty" : "missing")}, and without it no owner can prove a team of {path}: "
                    + "put it back from the backup."
                : $"{keyFile} is not the key of {path}: put the one that was backed up with it in its place.");
        }
        Told(TakeoverSeals.SetAside(folder), found.WasEmpty ? $"{keyFile} is empty" : $"{keyFile} is not the key of {path}");
        return TakeoverSeals.Read(folder).Keep(folder);
    }

    /// <summary>Tells the game of a file of the store's that was set aside, by the name that it has now.</summary>
    void Told(string? aside, string why)
    {
        if (aside is not null)
            SetsAside?.Invoke($"{why}; it is now {Path.GetFileName(aside)}, and a new key is made");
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

/// <summary>Stops a request that found, while reading, that it has something to write; it is run again as a writer.</summary>
sealed class WriterNeeded() : Exception("The request has something to write.");
