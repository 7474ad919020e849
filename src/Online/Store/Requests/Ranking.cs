namespace Dolvane.Online.Store;

public enum RankingKind
{
    Wins,
    ScoreRate,
}

/// <summary>
/// One week's ranking of the teams with at least so many battles. Closed rows are the past weeks. A banned team is neither
/// listed nor counted.
/// </summary>
public sealed record Ranking(int Week, RankingKind Kind, int MinBattles)
{
    /// <summary>Takes the week as $1, the battle minimum as $2 and the score to beat as $3.</summary>
    internal string Condition => $"weeklyNum = $1 AND weeklyBattle >= $2 AND {Columns.Score} > $3 AND ban = 0";

    /// <summary>Of equal scores, the one reached first leads.</summary>
    internal string Order => $"{Columns.Score} DESC, {Columns.Time}";

    (string Score, string Time) Columns =>
        Kind == RankingKind.Wins ? ("weeklyWin", "weeklyWinTime") : ("weeklyScoreRate", "weeklyScoreRateTime");
}

/// <summary>The top of a ranking, best first; teams without a score are left out.</summary>
public sealed record ListRanking(Ranking Ranking) : StoreRequest<IReadOnlyList<TeamRow>>
{
    public const int Limit = 300;

    internal override bool ReadsTheWeek => true;

    internal override IReadOnlyList<TeamRow> Run(StoreTransaction store)
    {
        Check.Defined(Ranking.Kind);
        var clause = $"{Ranking.Condition} ORDER BY {Ranking.Order} LIMIT $4";
        return TeamTable.WeeklyData.Select(store, clause, Ranking.Week, Ranking.MinBattles, 0, Limit);
    }
}

/// <summary>How many teams of a ranking beat the given score.</summary>
public sealed record CountBetterTeams(Ranking Ranking, double Score) : StoreRequest<int>
{
    internal override bool ReadsTheWeek => true;

    internal override int Run(StoreTransaction store)
    {
        Check.Defined(Ranking.Kind);
        Check.Range(Score, 0, int.MaxValue);
        var sql = $"SELECT count(*) FROM WeeklyData WHERE {Ranking.Condition}";
        return store.Sql.Query(sql, row => row.Int(), Ranking.Week, Ranking.MinBattles, Score)[0];
    }
}
