namespace Dolvane.Online.Store;

/// <summary>The most recently active teams that accept a challenge.</summary>
public sealed record FindLeagueRivals(IReadOnlyList<int> ExcludedUniforms, IReadOnlyList<string> ExcludedIds)
    : StoreRequest<IReadOnlyList<TeamRow>>
{
    public const int ChallengedMax = 20;
    public const int Limit = 50;

    internal override IReadOnlyList<TeamRow> Run(StoreTransaction store)
    {
        Check.List(ExcludedUniforms);
        Check.List(ExcludedIds);
        return TeamTable.WeeklyData.Select(
            store,
            """
            oldData = 0 AND noBattle = 0 AND ban = 0 AND battleChallenged < $1
            AND uniformNo NOT IN (SELECT value FROM json_each($2)) AND schoolId NOT IN (SELECT value FROM json_each($3))
            ORDER BY loginTime DESC, objectId DESC LIMIT $4
            """,
            ChallengedMax, ExcludedUniforms, ExcludedIds, Limit);
    }
}
