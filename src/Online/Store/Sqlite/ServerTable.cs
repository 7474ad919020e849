/*
 * Keeps the notices for both platforms, with a few numbers and texts, in a single database row.
 * Save writes that row whole, and Stamp marks it with the store's time and hands it back through
 * Read. Save and Read go by position, so both depend on the column order in Definition.
 */
namespace Dolvane.Online.Store;

/// <summary>The table ServerData and its one row.</summary>
static class ServerTable
{
    public const string Definition = """
        CREATE TABLE ServerData (
            android_version INTEGER NOT NULL, android_message TEXT NOT NULL, android_status INTEGER NOT NULL,
            iOS_version INTEGER NOT NULL, iOS_message TEXT NOT NULL, iOS_status INTEGER NOT NULL,
            appNum INTEGER NOT NULL, appTextNum INTEGER NOT NULL, nativeNum INTEGER NOT NULL,
            showAppData TEXT NOT NULL, showNativeData TEXT NOT NULL, difficultyData TEXT NOT NULL,
            field INTEGER NOT NULL, updateTime INTEGER NOT NULL, objectId INTEGER PRIMARY KEY CHECK (objectId = 1)
        ) STRICT
        """;

    /// <summary>
    /// RETURNING * gives the row as updated; no row at all means damage, not an empty answer.
    /// </summary>
    public static ServerRow Stamp(StoreTransaction store) =>
        store.Sql.Query("UPDATE ServerData SET field = 0, updateTime = $1 RETURNING *", Read, store.Now.UtcDateTime)
            .FirstOrDefault()
        ?? throw StoreException.Damaged("The row of ServerData is missing.");

    /// <summary>
    /// The literals fill field and objectId, so $13 lands in updateTime. With objectId at 1,
    /// REPLACE drops the old row first.
    /// </summary>
    public static void Save(StoreTransaction store, ServerRow row) => store.Sql.Execute(
        "REPLACE INTO ServerData VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11, $12, 0, $13, 1)",
        row.Android.Version, row.Android.Message, (int)row.Android.Status, row.Ios.Version, row.Ios.Message, (int)row.Ios.Status,
        row.AppNum, row.AppTextNum, row.NativeNum, row.ShowAppData, row.ShowNativeData, row.DifficultyData,
        store.Now.UtcDateTime);

    /// <summary>
    /// Arguments are evaluated left to right: Android's three columns, then iOS's.
    /// </summary>
    static ServerRow Read(RowReader row) =>
        new(ReadNotice(row), ReadNotice(row), row.Int(), row.Int(), row.Int(), row.Text(), row.Text(), row.Text());

    static ServiceNotice ReadNotice(RowReader row) => new(row.Int(), row.Text(), (ServiceStatus)row.Int());
}
