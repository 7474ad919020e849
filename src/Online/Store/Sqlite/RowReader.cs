using SQLitePCL;

namespace Dolvane.Online.Store;

/// <summary>Reads the columns of one result row from left to right.</summary>
/// <remarks>The tables are strict and hold no nulls, so it skips the checks that slow a long ranking down.</remarks>
sealed class RowReader(sqlite3_stmt statement)
{
    int column;

    public int Int() => raw.sqlite3_column_int(statement, column++);

    public long Long() => raw.sqlite3_column_int64(statement, column++);

    public double Real() => raw.sqlite3_column_double(statement, column++);

    public string Text() => raw.sqlite3_column_text(statement, column++).utf8_to_string();

    public DateTime Time() => new(Long());
}
