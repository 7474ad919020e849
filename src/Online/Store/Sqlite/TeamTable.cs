/*
 * Maps a TeamRow to and from the two team tables, whose SQL is built once per table from the
 * shared list Columns. Save binds a value for each entry of that list, and Select hands each row
 * found to Read, which takes the columns back by position. A column added, moved or removed in
 * Columns therefore needs the same change in Read.
 */
namespace Dolvane.Online.Store;

/// <summary>The two tables of teams, which have the same columns: a row per team and week, and a copy per team.</summary>
sealed class TeamTable
{
    const string Integer = "INTEGER";
    const string Real = "REAL";
    const string Text = "TEXT";

    // In the order in which Read takes them.
    static readonly (string Name, string Type, Func<TeamRow, object> Value)[] Columns =
    [
        ("schoolId", Text, row => row.SchoolId),
        ("schoolName", Text, row => row.Profile.SchoolName),
        ("address", Integer, row => row.Profile.Address),
        ("foundationDay", Integer, row => row.Profile.FoundationDay),
        ("teamData", Text, row => row.Profile.TeamData),
        ("tactics", Integer, row => row.Profile.Tactics),
        ("uniformNo", Integer, row => row.Profile.UniformNo),
        ("formationNo", Integer, row => row.Profile.FormationNo),
        ("achieve1", Integer, row => row.Profile.Achieve1),
        ("achieve2", Integer, row => row.Profile.Achieve2),
        ("achieveLink", Integer, row => row.Profile.AchieveLink),
        ("noBattle", Integer, row => row.Profile.NoBattle),
        ("geoLatitude", Real, row => row.GeoPoint.Latitude),
        ("geoLongitude", Real, row => row.GeoPoint.Longitude),
        ("platform", Integer, row => row.Platform),
        ("ban", Integer, row => row.Ban),
        ("battleChallenged", Integer, row => row.BattleChallenged),
        ("editableTime", Integer, row => row.EditableTime),
        ("loginTime", Integer, row => row.LoginTime),
        ("totalBattle", Integer, row => row.Total.Battle),
        ("totalWin", Integer, row => row.Total.Win),
        ("totalLose", Integer, row => row.Total.Lose),
        ("totalDraw", Integer, row => row.Total.Draw),
        ("totalScore", Integer, row => row.Total.Score),
        ("settledLose", Integer, row => row.SettledLose),
        ("weeklyNum", Integer, row => row.WeeklyNum),
        ("weeklyBattle", Integer, row => row.Weekly.Battle),
        ("weeklyWin", Integer, row => row.Weekly.Win),
        ("weeklyLose", Integer, row => row.Weekly.Lose),
        ("weeklyDraw", Integer, row => row.Weekly.Draw),
        ("weeklyScore", Integer, row => row.Weekly.Score),
        ("weeklyScoreRate", Real, row => row.WeeklyScoreRate),
        ("weeklyWinTime", Integer, row => row.WeeklyWinTime),
        ("weeklyScoreTime", Integer, row => row.WeeklyScoreTime),
        ("weeklyScoreRateTime", Integer, row => row.WeeklyScoreRateTime),
        ("oldData", Integer, row => row.OldData),
        ("takeoverId", Text, row => row.TakeoverHash),
    ];

    readonly string select;
    readonly string upsert;

    /// <summary>
    /// Reads Columns, so that field has to stay above WeeklyData and UserData: static initialisers
    /// run in textual order.
    /// </summary>
    TeamTable(string name, string uniqueKey)
    {
        var names = string.Join(", ", Columns.Select(column => column.Name));
        // One number more than there are columns, the last being updateTime: 37 columns give $1 to
        // $38.
        var values = string.Join(", ", Enumerable.Range(1, Columns.Length + 1).Select(number => $"${number}"));
        var declarations = string.Join(", ", Columns.Select(column => $"{column.Name} {column.Type} NOT NULL"));

        Definition = $"CREATE TABLE {name} (objectId INTEGER PRIMARY KEY, {declarations}, updateTime INTEGER NOT NULL) STRICT";
        // Leaves out objectId and updateTime, so Read never meets them.
        select = $"SELECT {names} FROM {name} WHERE ";
        // The numbered parameters let the insert and the update share one set of bound values. An
        // update keeps the row's objectId.
        upsert = $"""
            INSERT INTO {name} ({names}, updateTime) VALUES ({values})
            ON CONFLICT {uniqueKey} DO UPDATE SET ({names}, updateTime) = ({values})
            """;
    }

    /// <summary>
    /// Only rows with oldData = 0 can conflict, so a team has one current row beside its closed
    /// weeks. EnterWeek must close the old row before a new week is saved: then the save inserts,
    /// while otherwise it would overwrite the past week's record.
    /// </summary>
    public static TeamTable WeeklyData { get; } = new("WeeklyData", "(schoolId) WHERE oldData = 0");

    /// <summary>
    /// Conflicts on schoolId alone, whatever oldData holds, so a save replaces the team's one copy.
    /// </summary>
    public static TeamTable UserData { get; } = new("UserData", "(schoolId)");

    /// <summary>
    /// Declares no unique key on schoolId; SQLite accepts the upsert only where a unique index
    /// matches its conflict target.
    /// </summary>
    public string Definition { get; }

    /// <summary>
    /// The clause becomes part of the SQL text after WHERE, so anything that varies belongs in
    /// values, as $1 onwards.
    /// </summary>
    public List<TeamRow> Select(StoreTransaction store, string clause, params ReadOnlySpan<object> values) =>
        store.Sql.Query(select + clause, Read, values);

    /// <summary>Writes the whole row, so it must have been read in this same transaction.</summary>
    public int Save(StoreTransaction store, TeamRow team) =>
        store.Sql.Execute(upsert, [.. Columns.Select(column => column.Value(team)), store.Now.UtcDateTime]);

    /// <summary>
    /// Each call takes the next column, and initialisers run as written. Two neighbouring Int calls
    /// swapped would still compile and run, but put each value in the other's property.
    /// </summary>
    static TeamRow Read(RowReader row) => new()
    {
        SchoolId = row.Text(),
        Profile = new TeamProfile(
            SchoolName: row.Text(), Address: row.Int(), FoundationDay: row.Int(), TeamData: row.Text(), Tactics: row.Int(),
            UniformNo: row.Int(), FormationNo: row.Int(), Achieve1: row.Int(), Achieve2: row.Int(), AchieveLink: row.Int(),
            NoBattle: row.Int()),
        GeoPoint = new GeoPoint(row.Real(), row.Real()),
        Platform = row.Int(),
        Ban = row.Int(),
        BattleChallenged = row.Int(),
        EditableTime = row.Time(),
        LoginTime = row.Time(),
        Total = ReadTally(row),
        SettledLose = row.Int(),
        WeeklyNum = row.Int(),
        Weekly = ReadTally(row),
        WeeklyScoreRate = row.Real(),
        WeeklyWinTime = row.Time(),
        WeeklyScoreTime = row.Time(),
        WeeklyScoreRateTime = row.Time(),
        OldData = row.Int(),
        TakeoverHash = row.Text(),
    };

    /// <summary>
    /// Takes battle, win, lose, draw and score, the order that the total and the weekly columns
    /// share.
    /// </summary>
    static Tally ReadTally(RowReader row) => new(row.Int(), row.Int(), row.Int(), row.Int(), row.Int());
}
