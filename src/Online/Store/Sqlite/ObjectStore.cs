using Microsoft.Data.Sqlite;

namespace Dolvane.Online.Store;

/// <summary>The league's SQLite file, created and seeded on first use. Any number of threads may use it at once.</summary>
public sealed class ObjectStore(string folder, TimeProvider clock) : IDisposable
{
    public const string FileName = "league.db";

    private readonly string connectionString =
        new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName) }.ToString();

    // SQLite takes one writer at a time, and its own way of waiting is to sleep and try again.
    private readonly Lock writing = new();
    private volatile bool isOpen;

    /// <summary>Lets a game's clock run ahead of the store's, which is harmless only where nobody else plays.</summary>
    public bool TrustsClientClocks { get; init; }

    public TAnswer Execute<TAnswer>(StoreRequest<TAnswer> request) => Transact(request.Writes, request.Run);

    public object? Execute(StoreRequest request) => Transact(request.Writes, request.RunUntyped);

    /// <summary>For the operator: edits the row of settings, which no request can.</summary>
    public ServerRow ChangeServerRow(Func<ServerRow, ServerRow> change) => Transact(writes: true, store =>
    {
        var row = change(ServerTable.Stamp(store));
        ServerTable.Save(store, row);
        return row;
    });

    /// <summary>For the operator: adds teams that nobody owns, as the seed teams are.</summary>
    public int AddTeams(IEnumerable<TeamRow> teams) =>
        Transact(writes: true, store => TeamTable.WeeklyData.SaveAll(store, teams));

    public void Dispose()
    {
        if (!isOpen)
            return;
        using var connection = new SqliteConnection(connectionString);
        lock (writing)
            SqliteConnection.ClearPool(connection);
    }

    private T Transact<T>(bool writes, Func<StoreTransaction, T> work)
    {
        try
        {
            if (!isOpen)
                Open();
            if (!writes)
                return Run(writes, work);
            lock (writing)
                return Run(writes, work);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw StoreException.Unavailable(error);
        }
    }

    private void Open()
    {
        lock (writing)
        {
            Directory.CreateDirectory(folder);
            Connect("PRAGMA journal_mode = WAL").Dispose();
            Run(writes: true, Schema.CreateIfMissing);
            isOpen = true;
        }
    }

    private T Run<T>(bool writes, Func<StoreTransaction, T> work)
    {
        // A commit is then in the operating system's hands, where it outlives this process, without waiting for the disk.
        using var connection = Connect("PRAGMA synchronous = NORMAL");
        using var transaction = connection.BeginTransaction(deferred: !writes);
        var answer = work(new StoreTransaction(connection, clock.GetUtcNow(), TrustsClientClocks));
        transaction.Commit();
        return answer;
    }

    private SqliteConnection Connect(string pragma)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            using var command = new SqliteCommand(pragma, connection);
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
