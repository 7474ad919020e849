using System.Net;

namespace Dolvane.Online.Store;

/// <summary>
/// The rivals that each team's league searches were given, and the battle that each search led to. A result counts only for a
/// battle that the store paired in this way: one battle for each search, against a team that the search offered. Both halves
/// of a battle obey that, or neither counts: the reporter's own half, which names no rival, waits until the rival's half has
/// shown whom the battle was against, and the two then count together.
/// </summary>
/// <remarks>
/// An older game's search names its team without proving it, so such a search can only ever open a way for its team's
/// owner, who must prove who it is to report; the game now proves it with the team's key. A search and a battle that is half
/// reported are kept until the battle is reported, however late that is, but only the latest few of each team, proven and
/// unproven apart, so that searches made in a team's name by somebody else never push out those of its owner.
/// <para>
/// On a served store a battle is reported no sooner after its search, nor after the team's last battle, than a league match
/// lasts, and a team is the rival of no more battles in an hour than one team could report in it. A game's own store keeps neither rule: nobody else
/// reports there, and its clock is the player's, which may jump.
/// </para>
/// </remarks>
static class PairingTable
{
    /// <summary>A game waits for each search before the next, so this leaves room for some whose answers were lost.</summary>
    const int MostOpenSearches = 4;

    public const string Definition = """
        CREATE TABLE IF NOT EXISTS Pairings (
            pairingId INTEGER PRIMARY KEY, schoolId TEXT NOT NULL, offeredAt INTEGER NOT NULL, rivals TEXT NOT NULL,
            battleId TEXT NOT NULL, rivalId TEXT NOT NULL, playedAt INTEGER NOT NULL,
            ownOutcome INTEGER NOT NULL, ownGoals INTEGER NOT NULL, rivalOutcome INTEGER NOT NULL, rivalGoals INTEGER NOT NULL
        ) STRICT;
        CREATE INDEX IF NOT EXISTS Pairings_team ON Pairings (schoolId, battleId);
        CREATE INDEX IF NOT EXISTS Pairings_age ON Pairings (offeredAt)
        """;

    /// <summary>Finds the battles whose rival is known, which alone are forgotten by age.</summary>
    public const string PlayedIndex = "CREATE INDEX IF NOT EXISTS Pairings_played ON Pairings (playedAt) WHERE rivalId != ''";

    /// <summary>Marks the searches that the team's owner proved its own, and finds the battles that each team was the rival of.</summary>
    public const string Proven = """
        ALTER TABLE Pairings ADD COLUMN proven INTEGER NOT NULL DEFAULT 0;
        CREATE INDEX IF NOT EXISTS Pairings_rival ON Pairings (rivalId, playedAt) WHERE rivalId != ''
        """;

    /// <summary>The rivals that a team has reported within the hour, for a search to leave out; takes $5 and $6.</summary>
    public const string RecentRivals = "SELECT rivalId FROM Pairings WHERE schoolId = $5 AND rivalId != '' AND playedAt >= $6";

    /// <summary>
    /// Whether the team in <paramref name="schoolId"/> has had its share of battles as a rival since <paramref name="since"/>,
    /// the share being in <paramref name="share"/>. Each team looked at costs one short walk of an index.
    /// </summary>
    public static string HadShare(string schoolId, string since, string share) => $"""
        (SELECT count(*) FROM (
            SELECT 1 FROM Pairings WHERE rivalId != '' AND rivalId = {schoolId} AND playedAt >= {since} LIMIT {share}))
            >= {share}
        """;

    const string Columns = "pairingId, rivalId, playedAt, ownOutcome, ownGoals, rivalOutcome, rivalGoals";
    const string None = "-1";

    public static long RematchCutoff(StoreTransaction store) => (store.Now - FindLeagueRivals.RematchBan).ToUnixTimeSeconds();

    /// <summary>Refuses a search or a report of a team that is banned or has had its battles for the day.</summary>
    public static void CheckMayBattle(StoreTransaction store, TeamRow team)
    {
        if (team.Ban != 0)
            throw Banned();
        var battles = store.Sql.Query(
            "SELECT count(*) FROM Pairings WHERE schoolId = $1 AND battleId != '' AND playedAt >= $2",
            row => row.Int(), team.SchoolId, DayCutoff(store))[0];
        if (battles >= FindLeagueRivals.MostBattlesADay)
            throw new StoreException(HttpStatusCode.TooManyRequests, StoreReasons.BattlesUsedToday);
    }

    public static StoreException Banned() => new(HttpStatusCode.Forbidden, StoreReasons.Banned);

    /// <summary>
    /// Notes what the search of a team that somebody owns was given; the team's oldest searches that led nowhere, of those
    /// proven as this one is or not, make room.
    /// </summary>
    public static void Offer(StoreTransaction store, string schoolId, IEnumerable<string> rivals, bool isProven)
    {
        store.Sql.Execute("DELETE FROM Pairings WHERE rivalId != '' AND playedAt < $1", DayCutoff(store));
        store.Sql.Execute(
            """
            DELETE FROM Pairings WHERE pairingId IN (
                SELECT pairingId FROM Pairings WHERE schoolId = $1 AND battleId = '' AND proven = $3
                ORDER BY pairingId DESC LIMIT -1 OFFSET $2)
            """,
            schoolId, MostOpenSearches - 1, isProven ? 1 : 0);
        store.Sql.Execute(
            $"""
            INSERT INTO Pairings (
                schoolId, offeredAt, rivals, battleId, rivalId, playedAt, ownOutcome, ownGoals, rivalOutcome, rivalGoals, proven)
            SELECT $1, $2, $3, '', '', 0, {None}, {None}, {None}, {None}, $4
            WHERE EXISTS (SELECT 1 FROM UserData WHERE schoolId = $1 AND takeoverId != '')
            """,
            schoolId, store.Now.ToUnixTimeSeconds(), rivals.ToList(), isProven ? 1 : 0);
    }

    /// <summary>
    /// Checks one half of a battle that has not been counted yet against the search that paired it, and notes it there. The
    /// team's own half has no rival, and the first half of a battle to come takes the team's latest search that can have led
    /// to it. Answers false for a half that the battle has had already, and otherwise, in <paramref name="own"/>, the
    /// reporter's own half once it is to count: with the rival's half, or after it.
    /// </summary>
    public static bool TryCount(
        StoreTransaction store, TeamRow team, string battleId, string? rivalId, BattleOutcome outcome, int goals,
        out BattleHalf? own)
    {
        var rival = rivalId ?? "";
        own = null;
        var pairing = Find(store, team, "battleId = $2", battleId, rival);
        if (pairing != null && (rivalId is null ? pairing.Own != null : pairing.RivalId != ""))
            return false;

        pairing ??= Bind(store, team, battleId, rival);
        var half = new BattleHalf(outcome, goals);
        if (rivalId is null)
        {
            CheckAgree(half, pairing.Rival);
            store.Sql.Execute(
                "UPDATE Pairings SET ownOutcome = $2, ownGoals = $3 WHERE pairingId = $1", pairing.Id, (int)outcome, goals);
            own = pairing.RivalId == "" ? null : half;
            return true;
        }

        if (!pairing.OffersRival && pairing.RivalId == "")
            pairing = Rebind(store, team, pairing, battleId, rivalId);
        Require(pairing.OffersRival, "The battle's search did not offer that rival.");
        Require(pairing.RivalId == "" || pairing.RivalId == rivalId, "The battle was against another team.");
        var rematches = store.Sql.Query(
            "SELECT count(*) FROM Pairings WHERE schoolId = $1 AND rivalId = $2 AND playedAt >= $3 AND pairingId != $4",
            row => row.Int(), team.SchoolId, rivalId, RematchCutoff(store), pairing.Id)[0];
        Require(rematches == 0, "The team met that rival less than an hour ago.");
        CheckAgree(pairing.Own, half);
        if (!store.TrustsItsGame)
        {
            // A game searches for its next battle only once the last is over, so even searches made beforehand, and a match
            // ago, bring a team no two battles within a match of each other.
            var lately = store.Sql.Query(
                "SELECT count(*) FROM Pairings WHERE schoolId = $1 AND rivalId != '' AND playedAt > $2 AND pairingId != $3",
                row => row.Int(), team.SchoolId, Played(store), pairing.Id)[0];
            if (lately > 0)
                throw TooSoon();
            if (HasHadShare(store, rivalId))
                throw new StoreException(HttpStatusCode.TooManyRequests, StoreReasons.RivalsShareUsed);
        }

        // Once the rival is known, the others that the search offered are of no more use.
        store.Sql.Execute(
            """
            UPDATE Pairings SET rivals = '[]', rivalId = $2, playedAt = $3, rivalOutcome = $4, rivalGoals = $5
            WHERE pairingId = $1
            """,
            pairing.Id, rivalId, store.Now.ToUnixTimeSeconds(), (int)outcome, goals);
        own = pairing.Own;
        return true;
    }

    /// <summary>The reporter's own half of a battle, as far as it waits for the rival's half to count.</summary>
    public static BattleHalf? Awaiting(StoreTransaction store, TeamRow team, string battleId) =>
        Find(store, team, "battleId = $2 AND rivalId = ''", battleId, "")?.Own;

    static Pairing Bind(StoreTransaction store, TeamRow team, string battleId, string rivalId)
    {
        CheckMayBattle(store, team);
        var open = FindOpen(store, team, rivalId) ?? throw NoSearch(store, team, rivalId);

        // Own halves that still wait for their rival's have counted nothing yet, so the oldest of them make room.
        store.Sql.Execute(
            """
            DELETE FROM Pairings WHERE pairingId IN (
                SELECT pairingId FROM Pairings WHERE schoolId = $1 AND battleId != '' AND rivalId = ''
                ORDER BY pairingId DESC LIMIT -1 OFFSET $2)
            """,
            team.SchoolId, MostOpenSearches - 1);
        var now = store.Now.ToUnixTimeSeconds();
        store.Sql.Execute("UPDATE Pairings SET battleId = $2, playedAt = $3 WHERE pairingId = $1", open.Id, battleId, now);
        return open with { PlayedAt = now };
    }

    /// <summary>
    /// Moves a battle whose own half took the team's latest search, which did not offer its rival, to a search that did. So a
    /// search made in the team's name elsewhere, by another of its devices or by a stranger, does not lose the battle.
    /// </summary>
    static Pairing Rebind(StoreTransaction store, TeamRow team, Pairing taken, string battleId, string rivalId)
    {
        if (FindOpen(store, team, rivalId) is not { } offered)
            return IsTooSoon(store, team, rivalId) ? throw TooSoon() : taken;

        store.Sql.Execute(
            "UPDATE Pairings SET battleId = '', playedAt = 0, ownOutcome = -1, ownGoals = -1 WHERE pairingId = $1", taken.Id);
        store.Sql.Execute(
            "UPDATE Pairings SET battleId = $2, playedAt = $3, ownOutcome = $4, ownGoals = $5 WHERE pairingId = $1",
            offered.Id, battleId, taken.PlayedAt, (int?)taken.Own?.Outcome ?? -1, taken.Own?.Goals ?? -1);
        return offered with { PlayedAt = taken.PlayedAt, Own = taken.Own };
    }

    /// <summary>
    /// The search that a battle played now can have come from: the team's latest that led nowhere yet, made at least a match
    /// ago, and that offered the rival, if one is named. The owner's proven searches come before any made in its name.
    /// </summary>
    static Pairing? FindOpen(StoreTransaction store, TeamRow team, string rivalId) =>
        Find(store, team, Open(rivalId, "offeredAt <= $4"), "", rivalId, Played(store));

    /// <summary>Why no search of the team can have led to the battle: none was made a whole match before it, or none at all.</summary>
    static StoreException NoSearch(StoreTransaction store, TeamRow team, string rivalId) => IsTooSoon(store, team, rivalId)
        ? TooSoon()
        : new(HttpStatusCode.Forbidden, "No search of the team was given this battle's rival.");

    static bool IsTooSoon(StoreTransaction store, TeamRow team, string rivalId) =>
        Find(store, team, Open(rivalId, "offeredAt > $4"), "", rivalId, Played(store)) is not null;

    static StoreException TooSoon() => new(HttpStatusCode.TooManyRequests, StoreReasons.SoonerThanAMatch);

    /// <summary>The latest time that a search of a battle reported now can have been made at; takes the place of $4.</summary>
    static long Played(StoreTransaction store) =>
        (store.TrustsItsGame ? store.Now : store.Now - FindLeagueRivals.ShortestBattle).ToUnixTimeSeconds();

    static bool HasHadShare(StoreTransaction store, string rivalId) => store.Sql.Query(
        $"SELECT {HadShare("$1", "$2", "$3")}", row => row.Int(), rivalId, RematchCutoff(store), FindLeagueRivals.RivalShare)[0] == 1;

    static string Open(string rivalId, string age) => rivalId == ""
        ? $"battleId = '' AND {age} ORDER BY proven DESC, pairingId DESC LIMIT 1"
        : $"""
            battleId = '' AND {age} AND EXISTS (SELECT 1 FROM json_each(rivals) WHERE value = $3)
            ORDER BY proven DESC, pairingId DESC LIMIT 1
            """;

    static Pairing? Find(
        StoreTransaction store, TeamRow team, string clause, string battleId, string rivalId, long playedBy = 0) =>
        store.Sql.Query(
            $"""
            SELECT {Columns}, EXISTS (SELECT 1 FROM json_each(rivals) WHERE value = $3)
            FROM Pairings WHERE schoolId = $1 AND {clause}
            """,
            Read, team.SchoolId, battleId, rivalId, playedBy).FirstOrDefault();

    /// <summary>The two halves of one battle must tell of one match: the winner scored more, a draw is level.</summary>
    static void CheckAgree(BattleHalf? own, BattleHalf? rival)
    {
        if (own is not { } mine || rival is not { } theirs)
            return;
        var agree = mine.Outcome switch
        {
            BattleOutcome.Win => theirs.Outcome == BattleOutcome.Lose && mine.Goals > theirs.Goals,
            BattleOutcome.Lose => theirs.Outcome == BattleOutcome.Win && mine.Goals < theirs.Goals,
            _ => theirs.Outcome == BattleOutcome.Draw && mine.Goals == theirs.Goals,
        };
        if (!agree)
            throw new StoreException(HttpStatusCode.BadRequest, "The two halves of the battle tell of different matches.");
    }

    static void Require(bool holds, string reason)
    {
        if (!holds)
            throw new StoreException(HttpStatusCode.Forbidden, reason);
    }

    /// <summary>Battles of the last day count towards the day's most.</summary>
    static long DayCutoff(StoreTransaction store) => (store.Now - TimeSpan.FromDays(1)).ToUnixTimeSeconds();

    static Pairing Read(RowReader row) =>
        new(row.Long(), row.Text(), row.Long(), ReadHalf(row), ReadHalf(row), row.Int() == 1);

    static BattleHalf? ReadHalf(RowReader row) => (row.Int(), row.Int()) is var (outcome, goals) && outcome >= 0
        ? new BattleHalf((BattleOutcome)outcome, goals)
        : null;

    sealed record Pairing(long Id, string RivalId, long PlayedAt, BattleHalf? Own, BattleHalf? Rival, bool OffersRival);
}

/// <summary>What one team made of a battle.</summary>
readonly record struct BattleHalf(BattleOutcome Outcome, int Goals);
