namespace Dolvane.Online.Store;

/// <summary>The tables, their indexes and the rows that a new store starts with.</summary>
internal static class Schema
{
    private const int Version = 1;

    /// <summary>Answers whether the store was new.</summary>
    public static bool CreateIfMissing(StoreTransaction store)
    {
        if (store.Sql.Query("PRAGMA user_version", row => row.Int())[0] != 0)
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
            CREATE TABLE CountedBattles (battleId TEXT, schoolId TEXT, PRIMARY KEY (battleId, schoolId)) STRICT, WITHOUT ROWID;
            PRAGMA user_version = {Version};
            """);
        ServerTable.Save(store, ServerRow.Initial);
        foreach (var team in SeedTeams.Create())
            TeamTable.WeeklyData.Save(store, team);
        return true;
    }
}
