/*
 * Plays league battles at a real match's pace through a store, with the same tests run by two
 * subclasses: on an EmbeddedStore in the process and on a GameServer reached through HttpStore. A
 * battle goes through sign-up, a search that names the rival, a wait on the fake clock and the
 * sending of two halves, one for each team; only then do the teams' rows show it. IsShared tells
 * the two apart where the served store refuses what the embedded one accepts.
 */
using System.Net;
using Dolvane.Online.Store;
using Dolvane.Server;
using Microsoft.Extensions.Time.Testing;

namespace Dolvane.Tests.Online.Store;

public sealed class EmbeddedMatchPaceTests : MatchPaceTests
{
    protected override bool IsShared => false;

    protected override Task<IStore> OpenAsync() => Task.FromResult<IStore>(new EmbeddedStore(Folder.Path, Clock));
}

public sealed class ServedMatchPaceTests : MatchPaceTests
{
    private GameServer server = null!;

    protected override bool IsShared => true;

    protected override async Task<IStore> OpenAsync()
    {
        // The server runs on the test's clock, so advancing it moves the pace that the server
        // checks. The limit on sign-ups is raised because all the teams of a test sign up from one
        // address.
        server = await GameServer.StartAsync(new ServerOptions(Folder.Path) { Clock = Clock, Limits = new() { SignUpsPerAddress = 1000 } });
        return new HttpStore(server.Address, AccessKeys.None);
    }

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        await server.DisposeAsync();
    }
}

/// <summary>
/// Honest players at the pace of real league matches, on the game's own store and on a served one: whatever a served store
/// refuses to keep battles at a match's pace, none of these may lose a battle that a served store lets them play.
/// </summary>
public abstract class MatchPaceTests : IAsyncLifetime
{
    /// <summary>
    /// All teams share this profile; they differ only by their keys.
    /// </summary>
    private static readonly TeamProfile Profile = SeedTeams.Create().First().Profile;

    protected TempFolder Folder { get; } = new();

    // A Wednesday afternoon, far from the end of a week.
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2025, 2, 12, 5, 0, 0, TimeSpan.Zero));

    protected IStore Store { get; private set; } = null!;

    protected abstract bool IsShared { get; }

    /// <summary>
    /// The clock's time as the league counts it, which is what sign-ups and battles are stamped
    /// with.
    /// </summary>
    private DateTime Now => LeagueCalendar.FromUtc(Clock.GetUtcNow());

    public async Task InitializeAsync() => Store = await OpenAsync();

    public virtual Task DisposeAsync()
    {
        Store.Dispose();
        Folder.Dispose();
        return Task.CompletedTask;
    }

    protected abstract Task<IStore> OpenAsync();

    [Fact]
    public async Task AMatchPausedOvernightCountsWhenItIsReportedAndRetried()
    {
        // The rival signs up first, so that it exists when the other team searches.
        var (rival, me) = (await SignUpAsync(), await SignUpAsync());
        Assert.Equal(rival.SchoolId, (await SearchAsync(me))[0].SchoolId);
        Clock.Advance(TimeSpan.FromHours(10));

        // Theirs keeps the reporter's key and the battle's id and turns the result round: a win
        // with 2 goals becomes the rival's loss with 1.
        var mine = Battle(me, BattleOutcome.Win, 2);
        // Each half goes twice, as a game that retries would send it. The id is the same, so the
        // battle still counts once for each team.
        foreach (var half in new[] { mine, Theirs(mine, rival.SchoolId), mine, Theirs(mine, rival.SchoolId) })
            await Store.SendAsync(half);
        Assert.Equal((1, 1), ((await RowAsync(me)).Total.Win, (await RowAsync(rival)).Total.Lose));
    }

    [Fact]
    public async Task AHundredBattlesInADayAtAMatchsPaceAllCount()
    {
        var me = await SignUpAsync();
        for (var battle = 0; battle < 100; battle++)
        {
            var rival = (await SearchAsync(me))[0].SchoolId;
            Clock.Advance(FindLeagueRivals.ShortestBattle);
            // The remainders 0, 1 and 2 come 34, 33 and 33 times among 0 to 99, which gives the
            // tally below. A winner needs at least one goal, because Theirs takes one off for the
            // loser.
            var mine = Battle(me, (BattleOutcome)(battle % 3), battle % 3 == 1 ? 0 : 1);
            await Store.SendAsync(mine);
            await Store.SendAsync(Theirs(mine, rival));
        }
        Assert.Equal(new Tally(100, 34, 33, 33, 0), (await RowAsync(me)).Total);
    }

    [Fact]
    public async Task ABattleReportedSoonerThanAMatchCountsForNobodyOnAServedStoreAndTheGameIsToldWhy()
    {
        var me = await SignUpAsync();
        var rival = (await SearchAsync(me))[0].SchoolId;
        // One second short of the shortest battle, counted from the search.
        Clock.Advance(FindLeagueRivals.ShortestBattle - TimeSpan.FromSeconds(1));
        var mine = Battle(me, BattleOutcome.Win, RecordBattle.MaxGoals);
        if (IsShared)
        {
            // Both halves are refused, so no half is left waiting that a later one could complete.
            await AssertRefusedAsync(mine, HttpStatusCode.TooManyRequests, StoreRefusal.SoonerThanAMatch);
            await AssertRefusedAsync(Theirs(mine, rival), HttpStatusCode.TooManyRequests, StoreRefusal.SoonerThanAMatch);
        }
        else
        {
            // The game's own league keeps to the player's clock, which may jump; nobody else reports there.
            await Store.SendAsync(mine);
            await Store.SendAsync(Theirs(mine, rival));
        }
        Assert.Equal(IsShared ? 0 : 1, (await RowAsync(me)).Total.Win);

        // The search still stands for the battle played after it.
        Clock.Advance(TimeSpan.FromSeconds(1));
        // On the served store nothing was counted, so the same search is now exactly old enough.
        // The embedded store has counted the battle with that rival, so the next one needs a new
        // search and its own wait.
        var next = IsShared ? rival : await SearchAgainAsync(me);
        var played = Battle(me, BattleOutcome.Draw, 1);
        await Store.SendAsync(played);
        await Store.SendAsync(Theirs(played, next));
        Assert.Equal(1, (await RowAsync(me)).Total.Draw);
    }

    [Fact]
    public async Task SearchesMadeTogetherBringNoTwoBattlesWithinAMatchOnAServedStore()
    {
        var me = await SignUpAsync();
        var first = (await SearchAsync(me))[0].SchoolId;
        // Made at the same moment as the first search. The first rival is left out, so this one
        // brings another team.
        var second = (await Store.SendAsync(new FindLeagueRivals([], [me.SchoolId, first]) { Owner = me }))[0].SchoolId;
        Clock.Advance(FindLeagueRivals.ShortestBattle);

        var (one, other) = (Battle(me, BattleOutcome.Win, 1), Battle(me, BattleOutcome.Win, 1));
        await Store.SendAsync(one);
        await Store.SendAsync(Theirs(one, first));
        // One half alone is accepted. It is the rival's half that would complete a second battle
        // at the same moment as the first, and that is the one refused.
        await Store.SendAsync(other);
        if (IsShared)
            await AssertRefusedAsync(Theirs(other, second), HttpStatusCode.TooManyRequests, StoreRefusal.SoonerThanAMatch);
        else
            await Store.SendAsync(Theirs(other, second));
        Assert.Equal(IsShared ? 1 : 2, (await RowAsync(me)).Total.Win);

        // Sent again a match later, as a battle played then would be, it counts.
        Clock.Advance(FindLeagueRivals.ShortestBattle);
        // Only the refused half has to be sent again: the player's own half is still held and is
        // completed by it.
        await Store.SendAsync(Theirs(other, second));
        Assert.Equal(2, (await RowAsync(me)).Total.Win);
    }

    [Fact]
    public async Task APopularTeamMetByManyPlayersInAnHourIsOfferedToNoMoreOnceItHasHadItsShare()
    {
        var players = new List<TeamKey>();
        // One player more than the share, so that the last one's battle is the first beyond it.
        for (var player = 0; player <= FindLeagueRivals.RivalShare; player++)
            players.Add(await SignUpAsync());
        var newcomer = await SignUpAsync();
        var popular = await SignUpAsync();
        // All of them search before a battle is reported, so the popular team is still offered to
        // each.
        foreach (var player in players)
            Assert.Contains(popular.SchoolId, (await SearchAsync(player)).Select(team => team.SchoolId));
        Clock.Advance(FindLeagueRivals.ShortestBattle);

        // All but the last beat it within the hour; the last, whose match was under way, is told that it came too late.
        foreach (var player in players.SkipLast(1))
        {
            var win = Battle(player, BattleOutcome.Win, 2);
            await Store.SendAsync(win);
            await Store.SendAsync(Theirs(win, popular.SchoolId));
        }
        var last = Battle(players[^1], BattleOutcome.Win, 2);
        await Store.SendAsync(last);
        if (IsShared)
            await AssertRefusedAsync(Theirs(last, popular.SchoolId), HttpStatusCode.TooManyRequests, StoreRefusal.RivalsShareUsed);
        else
            await Store.SendAsync(Theirs(last, popular.SchoolId));
        // The served store counts just the share; the embedded one has no such limit and counts
        // the last battle as well.
        var losses = FindLeagueRivals.RivalShare + (IsShared ? 0 : 1);
        Assert.Equal((losses, IsShared ? 0 : 1), ((await RowAsync(popular)).Total.Lose, (await RowAsync(players[^1])).Total.Win));

        // Those who search meanwhile meet others, until the hour of its first battles is over.
        var offered = await SearchAsync(newcomer);
        Assert.Equal(!IsShared, offered.Any(team => team.SchoolId == popular.SchoolId));
        Assert.NotEmpty(offered);
        // The battles were all reported at one moment, so a single step past the ban takes them
        // out of the count together.
        Clock.Advance(FindLeagueRivals.RematchBan + TimeSpan.FromSeconds(1));
        Assert.Contains(popular.SchoolId, (await SearchAsync(newcomer)).Select(team => team.SchoolId));
    }

    [Fact]
    public async Task SearchesInATeamsNameWithoutItsKeyCostItsOwnerNoBattle()
    {
        var (rival, me) = (await SignUpAsync(), await SignUpAsync());
        Assert.Equal(rival.SchoolId, (await SearchAsync(me))[0].SchoolId);

        // While the match runs, somebody else searches in the team's name, leaving out its rival or not.
        for (var search = 0; search < 8; search++)
        {
            // Neither search names an Owner, so neither may replace the search that the running
            // match rests on.
            await Store.SendAsync(new FindLeagueRivals([], [me.SchoolId, rival.SchoolId]));
            await Store.SendAsync(new FindLeagueRivals([], [me.SchoolId]));
        }
        // With an Owner given, its key must be the team's: a different TakeoverId is refused as
        // somebody else's.
        await AssertRefusedAsync(
            new FindLeagueRivals([], [me.SchoolId]) { Owner = me with { TakeoverId = TeamKey.GenerateId(TeamKey.TakeoverIdLength) } },
            HttpStatusCode.Forbidden, StoreRefusal.OwnedElsewhere);
        // An owner's search has to leave out its own team. This one leaves out only the rival and
        // is refused without a reason of its own.
        await AssertRefusedAsync(new FindLeagueRivals([], [rival.SchoolId]) { Owner = me }, HttpStatusCode.BadRequest);

        Clock.Advance(FindLeagueRivals.ShortestBattle);
        var mine = Battle(me, BattleOutcome.Win, 3);
        await Store.SendAsync(mine);
        await Store.SendAsync(Theirs(mine, rival.SchoolId));
        Assert.Equal((1, 1), ((await RowAsync(me)).Total.Win, (await RowAsync(rival)).Total.Lose));
    }

    /// <summary>
    /// The second added here gives each team its own moment of sign-up. It also moves the clock, so
    /// the tests measure a battle's length from the search and not from the sign-up.
    /// </summary>
    private async Task<TeamKey> SignUpAsync()
    {
        var key = TeamKey.Generate();
        await Store.SendAsync(new SignUp(key, Profile, 2, new GeoPoint(35, 139), Now));
        Clock.Advance(TimeSpan.FromSeconds(1));
        return key;
    }

    /// <summary>A search as the game makes it, proving whose it is.</summary>
    private Task<IReadOnlyList<TeamRow>> SearchAsync(TeamKey me) =>
        Store.SendAsync(new FindLeagueRivals([], [me.SchoolId]) { Owner = me });

    /// <summary>A rival of a search made a match ago, as the game's next battle would have.</summary>
    private async Task<string> SearchAgainAsync(TeamKey me)
    {
        // Searches and then lets a match go by, so the caller may report a battle with the
        // returned rival at once.
        var rival = (await SearchAsync(me))[0].SchoolId;
        Clock.Advance(FindLeagueRivals.ShortestBattle);
        return rival;
    }

    /// <summary>
    /// Each call makes a new id and so a new battle; to send the same battle again, a test reuses
    /// the record. The goals are those of the reporting team.
    /// </summary>
    private RecordBattle Battle(TeamKey me, BattleOutcome outcome, int goals) =>
        new(me, TeamKey.GenerateId(RecordBattle.BattleIdLength), me.SchoolId, outcome, goals, Now);

    /// <summary>The rival's half of the battle.</summary>
    private static RecordBattle Theirs(RecordBattle mine, string rival) => mine with
    {
        SchoolId = rival,
        Outcome = mine.Outcome switch { BattleOutcome.Win => BattleOutcome.Lose, BattleOutcome.Lose => BattleOutcome.Win, _ => mine.Outcome },
        Goals = mine.Outcome switch { BattleOutcome.Win => mine.Goals - 1, BattleOutcome.Lose => mine.Goals + 1, _ => mine.Goals },
    };

    /// <summary>
    /// Without a reason given, the refusal must carry none; it is not left unchecked.
    /// </summary>
    private async Task AssertRefusedAsync<T>(StoreRequest<T> request, HttpStatusCode status, StoreRefusal? reason = null)
    {
        var refusal = await Assert.ThrowsAsync<StoreException>(() => Store.SendAsync(request));
        Assert.Equal((status, reason), (refusal.Status, refusal.Refusal));
    }

    /// <summary>
    /// Read anew from the store each time, so the totals are those after the last accepted half.
    /// The team must have signed up.
    /// </summary>
    private async Task<TeamRow> RowAsync(TeamKey key) => (await Store.SendAsync(new FindOwnTeam(key)))!;
}
