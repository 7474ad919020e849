namespace Dolvane.Online.Store;

/// <summary>
/// The most recently active teams that accept a challenge. A game lists its own team first among the excluded ids; the store
/// then leaves out whom that team met within the hour too, and notes what the search was given, as the one battle that the
/// team may report for it. On a served store it also leaves out the teams that have had their share of battles as rivals
/// within the hour, whom a battle could not be counted against.
/// </summary>
public sealed record FindLeagueRivals(IReadOnlyList<int> ExcludedUniforms, IReadOnlyList<string> ExcludedIds)
    : StoreRequest<IReadOnlyList<TeamRow>>
{
    /// <summary>
    /// The key of the team that searches, the first of the excluded ids, from a game that proves whose search it is. What
    /// such a search was given is kept apart from the searches that are made in the team's name without it, as older
    /// games make them, so that none of those ever pushes it out.
    /// </summary>
    public TeamKey? Owner { get; init; }

    public const int ChallengedMax = 20;
    public const int Limit = 50;

    /// <summary>
    /// A league match is two minutes of play, and its clock stands still between plays and at half time, so no team plays a
    /// battle in less.
    /// </summary>
    public static readonly TimeSpan ShortestBattle = TimeSpan.FromMinutes(2);

    /// <summary>The battles that a team may report over a day: more than a team that played without a break could.</summary>
    public static readonly int MostBattlesADay = (int)(TimeSpan.FromDays(1) / ShortestBattle);

    /// <summary>The game leaves out a rival met within the hour, and so does the store.</summary>
    public static readonly TimeSpan RematchBan = TimeSpan.FromHours(1);

    /// <summary>
    /// The battles that a team may be the rival of within an hour on a served store: as many as one team could report in it.
    /// </summary>
    public static readonly int RivalShare = (int)(RematchBan / ShortestBattle);

    /// <summary>
    /// How many of the most recently active teams a search looks through. Only a league in which nearly all of them refuse
    /// battles or wear the searcher's colours would have a rival further back, so whatever a search leaves out, it costs
    /// no more than this many rows.
    /// </summary>
    public const int MostLookedAt = 1000;

    internal override bool NotesAnswer => true;

    internal override IReadOnlyList<TeamRow> Run(StoreTransaction store)
    {
        Check.List(ExcludedUniforms);
        Check.List(ExcludedIds);
        var searcher = Searcher(store);
        if (searcher != null)
            PairingTable.CheckMayBattle(store, searcher);
        var share = store.TrustsItsGame ? int.MaxValue : RivalShare;

        return TeamTable.WeeklyData.Select(
            store,
            $"""
            oldData = 0 AND noBattle = 0 AND ban = 0 AND battleChallenged < $1
            AND uniformNo NOT IN (SELECT value FROM json_each($2)) AND schoolId NOT IN (SELECT value FROM json_each($3))
            AND schoolId NOT IN ({PairingTable.RecentRivals})
            AND NOT {PairingTable.HadShare("WeeklyData.schoolId", "$6", "$8")}
            AND loginTime >= coalesce(
                (SELECT loginTime FROM WeeklyData WHERE oldData = 0 ORDER BY loginTime DESC LIMIT 1 OFFSET $7 - 1), -1)
            ORDER BY loginTime DESC, objectId DESC LIMIT $4
            """,
            ChallengedMax, ExcludedUniforms, ExcludedIds, Limit, searcher?.SchoolId ?? "", PairingTable.RematchCutoff(store),
            MostLookedAt, share);
    }

    internal override void Note(StoreTransaction store, IReadOnlyList<TeamRow> answer)
    {
        if (answer.Count > 0 && ExcludedIds is [var first, ..])
            PairingTable.Offer(store, first, answer.Select(rival => rival.SchoolId), isProven: Owner != null);
    }

    /// <summary>
    /// The team that the search is for, whose owner's key is checked where it is given. Teams that nobody owns, such as the
    /// seeds, never battle themselves.
    /// </summary>
    TeamRow? Searcher(StoreTransaction store)
    {
        if (Owner is { } owner)
        {
            Check.That(ExcludedIds is [var first, ..] && first == owner.SchoolId, "The key must be of the team that searches.");
            return store.Owned(owner);
        }
        return ExcludedIds is [var id, ..] && store.Find(id) is { TakeoverHash.Length: > 0 } team ? team : null;
    }
}
