using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Dolvane.Online.Store;

/// <summary>
/// A connection to the file, for one thread at a time. It keeps its statements prepared, and values reach them only as the
/// bound parameters $1, $2 and so on.
/// </summary>
sealed class Connection : IDisposable
{
    // With NORMAL a commit is in the operating system's hands, where it outlives this process, without waiting for the disk.
    const string Settings = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL";

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> statements = [];

    // SQLite counts its memory under one lock for the whole process, which readers on several threads would queue for.
    static Connection()
    {
        const int MemoryStatistics = 9;
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(MemoryStatistics, 0);
    }

    /// <param name="asItIs">Opened to look at the file before anything of it is changed, its journal's mode too.</param>
    public Connection(string path, TimeSpan lockWait, bool asItIs = false)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)lockWait.TotalSeconds),
        }.ToString());
        try
        {
            connection.Open();
            if (!asItIs)
                Execute(Settings);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public int Execute(string sql, params ReadOnlySpan<object> values) => Prepare(sql, values).ExecuteNonQuery();

    public List<T> Query<T>(string sql, Func<RowReader, T> read, params ReadOnlySpan<object> values)
    {
        using var reader = Prepare(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(new RowReader(reader.Handle!)));
        return rows;
    }

    /// <summary>Does the work as a whole or not at all.</summary>
    public T Transact<T>(bool writes, Func<T> work)
    {
        Execute(writes ? "BEGIN IMMEDIATE" : "BEGIN");
        try
        {
            var answer = work();
            Execute("COMMIT");
            return answer;
        }
        finally
        {
            // After some errors, such as a full disk, SQLite has rolled back by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
        }
    }

    public void Dispose() => connection.Dispose();

    SqliteCommand Prepare(string sql, ReadOnlySpan<object> values)
    {
        if (!statements.TryGetValue(sql, out var command))
        {
            command = statements[sql] = new SqliteCommand(sql, connection);
            for (var number = 1; number <= values.Length; number++)
                command.Parameters.AddWithValue($"${number}", null);
        }

        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters[i].Value = values[i] switch
            {
                DateTime time => time.Ticks,
                IReadOnlyList<int> numbers => JsonSerializer.Serialize(numbers),
                IReadOnlyList<string> texts => JsonSerializer.Serialize(texts),
                var value => value,
            };
        }
        return command;
    }
}
