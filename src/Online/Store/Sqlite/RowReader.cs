using Microsoft.Data.Sqlite;

namespace Dolvane.Online.Store;

/// <summary>Reads the columns of one result row from left to right.</summary>
internal sealed class RowReader(SqliteDataReader reader)
{
    private int column;

    public int Int() => reader.GetInt32(column++);

    public double Real() => reader.GetDouble(column++);

    public string Text() => reader.GetString(column++);

    public DateTime Time() => new(reader.GetInt64(column++));
}
