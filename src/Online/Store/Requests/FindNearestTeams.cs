namespace Dolvane.Online.Store;

/// <summary>The teams of some prefectures that lie nearest to a point, nearest first.</summary>
public sealed record FindNearestTeams(IReadOnlyList<int> Addresses, IReadOnlyList<string> ExcludedIds, GeoPoint Point, int Limit)
    : StoreRequest<IReadOnlyList<TeamRow>>
{
    const int MaxLimit = 8;

    // Distance is taken on the flat map, where the points are spread evenly, so every team has a like chance.
    // A crowded store is answered from a narrow band of the index; the last radius takes in the whole map.
    static readonly double[] Radii = [4, 20, 500];

    internal override IReadOnlyList<TeamRow> Run(StoreTransaction store)
    {
        Check.List(Addresses);
        Check.List(ExcludedIds);
        Check.Range(Limit, 1, MaxLimit);
        Point.Validate();

        IReadOnlyList<TeamRow> teams = [];
        foreach (var radius in Radii)
        {
            teams = Within(store, radius);
            if (teams.Count == Limit)
                break;
        }
        return teams;
    }

    List<TeamRow> Within(StoreTransaction store, double radius)
    {
        const string Distance = "(geoLatitude - $3) * (geoLatitude - $3) + (geoLongitude - $4) * (geoLongitude - $4)";
        return TeamTable.WeeklyData.Select(
            store,
            $"""
            oldData = 0 AND address IN (SELECT value FROM json_each($1)) AND geoLatitude BETWEEN $3 - $5 AND $3 + $5
            AND {Distance} <= $5 * $5 AND noBattle = 0 AND ban = 0 AND schoolId NOT IN (SELECT value FROM json_each($2))
            ORDER BY {Distance} LIMIT $6
            """,
            Addresses, ExcludedIds, Point.Latitude, Point.Longitude, radius, Limit);
    }
}
