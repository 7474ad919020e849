using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Dolvane.Online.Store;

/// <summary>One request's view of the database. Values reach SQL only as the bound parameters $1, $2 and so on.</summary>
internal sealed partial class StoreTransaction(SqliteConnection connection, DateTimeOffset now, bool trustsClientClocks)
{
    private static readonly TimeSpan ClockTolerance = TimeSpan.FromHours(1);

    public DateTimeOffset Now => now;

    /// <summary>A time from the future would end the week early for the rival it is reported against.</summary>
    public void CheckTime(DateTime time)
    {
        var isPlausible = trustsClientClocks || time <= LeagueCalendar.FromUtc(now) + ClockTolerance;
        Check.That(isPlausible && time.Kind == DateTimeKind.Unspecified, "Time must be league time, not ahead of the server's.");
    }

    public int Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql);
        Bind(command, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>Prepares the statement once and runs it for each set of values.</summary>
    public int ExecuteEach(string sql, IEnumerable<object[]> rows)
    {
        using var command = Command(sql);
        var changed = 0;
        foreach (var values in rows)
        {
            Bind(command, values);
            changed += command.ExecuteNonQuery();
        }
        return changed;
    }

    public List<T> Query<T>(string sql, Func<RowReader, T> read, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql);
        Bind(command, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(new RowReader(reader)));
        return rows;
    }

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private static void Bind(SqliteCommand command, ReadOnlySpan<object> values)
    {
        command.Parameters.Clear();
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", values[i] switch
            {
                DateTime time => time.Ticks,
                IReadOnlyList<int> numbers => JsonSerializer.Serialize(numbers),
                IReadOnlyList<string> texts => JsonSerializer.Serialize(texts),
                var value => value,
            });
        }
    }
}
