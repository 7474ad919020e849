namespace Dolvane.Online.Store;

/// <summary>The tables, their indexes and the rows that a new store starts with.</summary>
static class Schema
{
    const int Version = 6;

    /// <summary>Answers whether the store was new.</summary>
    public static bool CreateIfMissing(StoreTransaction store)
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
            KeepFingerprint(store);
            return false;
        }

        store.Sql.Execute($"""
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
            """);
        KeepFingerprint(store);
        ServerTable.Save(store, ServerRow.Initial);
        foreach (var team in SeedTeams.Create())
            TeamTable.WeeklyData.Save(store, team);
        return true;
    }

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
