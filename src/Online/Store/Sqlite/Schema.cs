namespace Dolvane.Online.Store;

/// <summary>The tables, their indexes and the rows that a new store starts with.</summary>
static class Schema
{
    const int Version = 6;

    /// <summary>Answers whether the store was new.</summary>
    /// <param name="path">The file, to name in a refusal.</param>
    public static bool CreateIfMissing(StoreTransaction store, string path)
    {
        var version = store.Sql.Query("PRAGMA user_version", row => row.Int())[0];
        if (version == 1)
            AddCountingTimes(store);
        if (version is 1 or 2)
            AddPairings(store);
        if (version is 1 or 2 or 3)
            KeepLateReports(store);
        if (version is >= 1 and <= 4)
            AddProvenSearches(store);
        if (version is >= 1 and <= 5)
            KeySeals(store);
        if (version != 0)
        {
            RefuseIncomplete(store.Sql, path);
            KeepFingerprint(store);
            return false;
        }

        store.Sql.Execute(Creation);
        KeepFingerprint(store);
        ServerTable.Save(store, ServerRow.Initial);
        foreach (var team in SeedTeams.Create())
            TeamTable.WeeklyData.Save(store, team);
        return true;
    }

    static string Creation => $"""
        {ServerTable.Definition};
        {TeamTable.UserData.Definition};
        CREATE UNIQUE INDEX UserData_team ON UserData (schoolId);
        CREATE INDEX UserData_takeover ON UserData (takeoverId);
        {TeamTable.WeeklyData.Definition};
        CREATE UNIQUE INDEX WeeklyData_current ON WeeklyData (schoolId) WHERE oldData = 0;
        CREATE INDEX WeeklyData_active ON WeeklyData (loginTime) WHERE oldData = 0;
        CREATE INDEX WeeklyData_place ON WeeklyData (address, geoLatitude, geoLongitude) WHERE oldData = 0;
        {RankingIndexes};
        {CountedBattles};
        CREATE INDEX CountedBattles_age ON CountedBattles (countedAt);
        {PairingTable.Definition};
        {PairingTable.PlayedIndex};
        {PairingTable.Proven};
        {SealKey};
        PRAGMA user_version = {Version};
        """;

    /// <summary>The tables of a store of today and their columns, as a new store is made.</summary>
    static readonly Lazy<IReadOnlyDictionary<string, string[]>> Tables = new(() =>
    {
        using var fresh = new Connection(":memory:", TimeSpan.FromSeconds(1));
        fresh.Execute(Creation);
        return TablesOf(fresh);
    });

    static Dictionary<string, string[]> TablesOf(Connection connection) => connection
        .Query("SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\'", row => row.Text())
        .ToDictionary(name => name, name => connection.Query("SELECT name FROM pragma_table_info($1)", row => row.Text(), name)
            .ToArray());

    /// <summary>
    /// Refuses a file that is damaged or another program's, before anything of the league is written into it. A file that
    /// holds tables of another program is not the league's, even where it holds the league's tables too: the league's would
    /// be written among someone else's data, or that data taken for the league's.
    /// </summary>
    /// <param name="connection">Opened as the file is, so that a refused file is left as it was found.</param>
    public static void RefuseUnsound(Connection connection, string path)
    {
        RefuseDamaged(connection, path);

        // A store that a later server has brought up to date may hold tables of its own, which this one leaves alone.
        var isLater = connection.Query("PRAGMA user_version", row => row.Int())[0] > Version;
        var foreign = TablesOf(connection).Keys.Where(name => !Tables.Value.ContainsKey(name)).Order().ToList();
        if (foreign.Count > 0 && !isLater)
        {
            throw StoreException.Damaged(
                $"{path} holds tables that are not the league's ({Listed(foreign)}): it is another program's file.");
        }
    }

    /// <summary>A store that lost a table or a column would fail only at the requests that use it, one by one.</summary>
    static void RefuseIncomplete(Connection connection, string path)
    {
        var found = TablesOf(connection);
        var missing = Tables.Value.Where(table => !found.ContainsKey(table.Key)).Select(table => $"the table {table.Key}")
            .Concat(Tables.Value.Where(table => found.ContainsKey(table.Key)).SelectMany(table =>
                table.Value.Except(found[table.Key]).Select(column => $"the column {column} of {table.Key}")))
            .ToList();
        if (missing.Count > 0)
            throw StoreException.Damaged($"{path} is damaged: it lacks {Listed(missing)}.");
    }

    /// <summary>
    /// Damage that SQLite's own look through the file finds: pages that belong nowhere or twice, or whose bytes are no page.
    /// It reads every page, which a large store does in well under a second, and names the first few faults.
    /// </summary>
    static void RefuseDamaged(Connection connection, string path)
    {
        var faults = connection.Query("PRAGMA quick_check(3)", row => row.Text());
        if (faults is ["ok"])
            return;

        // Told in one line: SQLite heads its first fault with the name of the database, on a line of its own.
        var told = faults.SelectMany(fault => fault.ReplaceLineEndings("\n").Split('\n'))
            .Where(line => line.Length > 0 && !line.StartsWith("***", StringComparison.Ordinal));
        throw StoreException.Damaged($"{path} is damaged: {string.Join("; ", told)}.");
    }

    static string Listed(IReadOnlyList<string> names) =>
        names.Count <= 4 ? string.Join(", ", names) : $"{string.Join(", ", names.Take(4))} and {names.Count - 4} more";

    const string CountedBattles = """
        CREATE TABLE CountedBattles (
            battleId TEXT, schoolId TEXT, countedAt INTEGER NOT NULL, PRIMARY KEY (battleId, schoolId)) STRICT, WITHOUT ROWID
        """;

    // Banned teams are left out of the rankings. The indexes hold the ban too, so that they alone answer a count.
    const string RankingIndexes = """
        CREATE INDEX WeeklyData_wins ON WeeklyData (weeklyNum, weeklyWin DESC, weeklyWinTime, weeklyBattle, ban) WHERE ban = 0;
        CREATE INDEX WeeklyData_rate ON WeeklyData (weeklyNum, weeklyScoreRate DESC, weeklyScoreRateTime, weeklyBattle, ban)
            WHERE ban = 0
        """;

    /// <summary>Battles counted before their times were kept count from now, so none of them is forgotten too soon.</summary>
    static void AddCountingTimes(StoreTransaction store) => store.Sql.Execute($"""
        ALTER TABLE CountedBattles RENAME TO CountedBattlesUntimed;
        {CountedBattles};
        INSERT INTO CountedBattles SELECT battleId, schoolId, $1 FROM CountedBattlesUntimed;
        DROP TABLE CountedBattlesUntimed;
        CREATE INDEX CountedBattles_age ON CountedBattles (countedAt);
        PRAGMA user_version = 2;
        """, store.Now.ToUnixTimeSeconds());

    /// <summary>
    /// A store from before searches were noted takes reports only of the searches from now on: a battle under way while it is
    /// changed is not counted.
    /// </summary>
    static void AddPairings(StoreTransaction store) => store.Sql.Execute($"""
        DROP INDEX WeeklyData_wins;
        DROP INDEX WeeklyData_rate;
        {RankingIndexes};
        {PairingTable.Definition};
        PRAGMA user_version = 3;
        """);

    /// <summary>
    /// Searches and halves of battles are kept until their reports come, and a battle's day counts from its first half, which
    /// a store of before then did not note. Such a store counted an own half as soon as it came, so one that waits for its
    /// rival's is forgotten, so as not to count it again.
    /// </summary>
    static void KeepLateReports(StoreTransaction store) => store.Sql.Execute($"""
        UPDATE Pairings SET playedAt = offeredAt, ownOutcome = -1, ownGoals = -1 WHERE battleId != '' AND rivalId = '';
        {PairingTable.PlayedIndex};
        PRAGMA user_version = 4;
        """);

    /// <summary>Searches noted before owners could prove them were all made without proof.</summary>
    static void AddProvenSearches(StoreTransaction store)
    {
        var has = store.Sql.Query("SELECT count(*) FROM pragma_table_info('Pairings') WHERE name = 'proven'", row => row.Int());
        store.Sql.Execute(has[0] == 0 ? $"{PairingTable.Proven}; PRAGMA user_version = 5" : $"PRAGMA user_version = 5");
    }

    /// <summary>The fingerprint of the key that the seals were made under, so that a store is never opened with another.</summary>
    const string SealKey = "CREATE TABLE IF NOT EXISTS SealKey (fingerprint TEXT NOT NULL) STRICT";

    /// <summary>The fingerprint of the store's key; null for a store that has none yet, new or from before keys.</summary>
    public static string? KeyFingerprint(Connection connection)
    {
        var version = connection.Query("PRAGMA user_version", row => row.Int())[0];
        return version < 6 ? null : connection.Query("SELECT fingerprint FROM SealKey", row => row.Text()).FirstOrDefault();
    }

    static void KeepFingerprint(StoreTransaction store)
    {
        if (KeyFingerprint(store.Sql) != store.Seals.Fingerprint)
            store.Sql.Execute("DELETE FROM SealKey; INSERT INTO SealKey VALUES ($1)", store.Seals.Fingerprint);
    }

    /// <summary>
    /// Seals the ids that a store kept as plain hashes under the key, and forgets the secrets of closed weeks, which nothing
    /// asks for again. Stretched seals can only be sealed anew by their owners' ids, at their next proof.
    /// </summary>
    static void KeySeals(StoreTransaction store)
    {
        store.Sql.Execute(SealKey);
        foreach (var table in new[] { "UserData", "WeeklyData" })
        {
            var plain = store.Sql.Query(
                $"SELECT objectId, takeoverId FROM {table} WHERE length(takeoverId) = 64 AND instr(takeoverId, '.') = 0",
                row => (Id: row.Long(), Hash: row.Text()));
            foreach (var (id, hash) in plain)
                store.Sql.Execute($"UPDATE {table} SET takeoverId = $1 WHERE objectId = $2", store.Seals.SealPlain(hash), id);
        }
        store.Sql.Execute($"UPDATE WeeklyData SET takeoverId = '' WHERE oldData = 1; PRAGMA user_version = {Version}");
    }
}
