namespace Dolvane.Online.Store;

/// <summary>The tables, their indexes and the rows that a new store starts with.</summary>
static class Schema
{
    const int Version = 2;

    /// <summary>Answers whether the store was new.</summary>
    public static bool CreateIfMissing(StoreTransaction store)
    {
        var version = store.Sql.Query("PRAGMA user_version", row => row.Int())[0];
        if (version == 1)
            AddCountingTimes(store);
        if (version != 0)
            return false;

        store.Sql.Execute($"""
            {ServerTable.Definition};
            {TeamTable.UserData.Definition};
            CREATE UNIQUE INDEX UserData_team ON UserData (schoolId);
            CREATE INDEX UserData_takeover ON UserData (takeoverId);
            {TeamTable.WeeklyData.Definition};
            CREATE UNIQUE INDEX WeeklyData_current ON WeeklyData (schoolId) WHERE oldData = 0;
            CREATE INDEX WeeklyData_active ON WeeklyData (loginTime) WHERE oldData = 0;
            CREATE INDEX WeeklyData_place ON WeeklyData (address, geoLatitude, geoLongitude) WHERE oldData = 0;
            CREATE INDEX WeeklyData_wins ON WeeklyData (weeklyNum, weeklyWin DESC, weeklyWinTime, weeklyBattle);
            CREATE INDEX WeeklyData_rate ON WeeklyData (weeklyNum, weeklyScoreRate DESC, weeklyScoreRateTime, weeklyBattle);
            {CountedBattles};
            CREATE INDEX CountedBattles_age ON CountedBattles (countedAt);
            PRAGMA user_version = {Version};
            """);
        ServerTable.Save(store, ServerRow.Initial);
        foreach (var team in SeedTeams.Create())
            TeamTable.WeeklyData.Save(store, team);
        return true;
    }

    const string CountedBattles = """
        CREATE TABLE CountedBattles (
            battleId TEXT, schoolId TEXT, countedAt INTEGER NOT NULL, PRIMARY KEY (battleId, schoolId)) STRICT, WITHOUT ROWID
        """;

    /// <summary>Battles counted before their times were kept count from now, so none of them is forgotten too soon.</summary>
    static void AddCountingTimes(StoreTransaction store) => store.Sql.Execute($"""
        ALTER TABLE CountedBattles RENAME TO CountedBattlesUntimed;
        {CountedBattles};
        INSERT INTO CountedBattles SELECT battleId, schoolId, $1 FROM CountedBattlesUntimed;
        DROP TABLE CountedBattlesUntimed;
        CREATE INDEX CountedBattles_age ON CountedBattles (countedAt);
        PRAGMA user_version = {Version};
        """, store.Now.ToUnixTimeSeconds());
}
