/*
 * Runs the league client over HTTP against a LoopbackStore whose answers are altered one request
 * at a time. Twists names each alteration and pairs it with the request it applies to. The theory
 * brings a team into play, takes a copy of the saved preferences, sets the twist and expects the
 * matching call to fail with the preferences unchanged. A separate test covers a server that
 * denies knowing the team. Twists act only after the store has carried out the request, so the
 * checks concern what the game saves and not what the store holds.
 */
using Dolvane.Online.Store;
using static Dolvane.Game.Backend.BraskNetwork;
using static Dolvane.Tests.Game.Backend.LoopbackStore;

namespace Dolvane.Tests.Game.Backend;

/// <summary>The game's league client against a server on loopback that answers with what no store gives.</summary>
public sealed class HostileServerTests : ClientTest
{
    /// <summary>
    /// Keyed by the case's name. Most answers start from the store's honest one and spoil a single
    /// value, so that a failure points to that value. The time of the wrong type is made in the
    /// text: "updateTime":"T" becomes "updateTime":5,"x":"T", which is still well-formed JSON.
    /// </summary>
    static readonly Dictionary<string, (string Request, Func<object?, Reply> Answer)> Twists = new()
    {
        ["no time"] = ("SyncTime", _ => new Reply("null")),
        ["no settings"] = Synced(time => time with { Row = null! }),
        ["a bogus charset"] = ("SyncTime", answer => new Reply(Json(answer), "application/json; charset=bogus")),
        ["the year 9999"] = Synced(time => time with { UpdateTime = DateTimeOffset.MaxValue }),
        ["the year 1"] = Synced(time => time with { UpdateTime = DateTimeOffset.MinValue }),
        ["a time of the wrong type"] = ("SyncTime", answer =>
            new Reply(Json(answer).Replace("\"updateTime\":\"", "\"updateTime\":5,\"x\":\""))),
        ["a page for an answer"] = ("SyncTime", _ => new Reply("<html>", "text/html")),
        ["an unknown status"] = Synced(time => time with
        {
            Row = time.Row with { Android = new(ServerRow.CurrentVersion, "", (ServiceStatus)7) },
        }),
        ["another team for the own"] = LoggedIn(team => team with { SchoolId = "seed0000000000000000" }),
        ["a team without an id"] = ("FindOwnTeam", answer => new Reply(Json((TeamRow)answer! with { SchoolId = null! }))),
        ["the most wins"] = LoggedIn(team => team with { Total = new(int.MaxValue, int.MaxValue, 0, 0, 0) }),
        ["wins below zero"] = LoggedIn(team => team with { Total = new(0, -40, 20, 20, 0) }),
        ["more results than battles"] = LoggedIn(team => team with { Total = new(1, 1, 1, 1, 0) }),
        ["a prefecture too many"] = LoggedIn(team => team with { Profile = team.Profile with { Address = 47 } }),
        ["a week before the first"] = LoggedIn(team => team with { WeeklyNum = -1 }),
        ["a login before the league"] = LoggedIn(team => team with { LoginTime = DateTime.MinValue }),
        ["more goals than a match has"] = LoggedIn(team => team with { WeeklyScoreRate = 100 }),
        ["a missing rival"] = ("FindLeagueRivals", _ => new Reply("[null]")),
        ["too many rivals"] = ("FindLeagueRivals", answer => new Reply(Json(Enumerable.Repeat(((List<TeamRow>)answer!)[0], 51)))),
        ["a report of the wrong kind"] = ("RecordBattle", _ => new Reply("[]")),
    };

    readonly LoopbackStore server;

    /// <summary>
    /// The base constructor has already made a client on the faulty line; Restart destroys it and
    /// puts one in its place that speaks to the loopback server.
    /// </summary>
    public HostileServerTests() : base(isShared: true)
    {
        server = new LoopbackStore(Store);
        Restart(new HttpStore(server.Address, AccessKeys.None));
    }

    /// <summary>
    /// Only the names are handed to the theory, and the test looks the functions up again, so each
    /// case is listed under a readable name.
    /// </summary>
    public static TheoryData<string> Cases => [.. Twists.Keys];

    public override void Dispose()
    {
        // The client goes first, while the server it talks to still runs; the base then disposes
        // of the store that the server answers from.
        Client.Owner.Destroy();
        Step();
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnAnswerThatNoStoreGivesFailsTheOperationAndChangesNothingSaved(string twist)
    {
        // Gives the preferences a team, a reported win and a further rival before they are copied,
        // so that a failed operation has something to spoil.
        SignUp();
        Run(Client.CallFindRival);
        Clock.Advance(FindLeagueRivals.ShortestBattle);
        Run(done => Client.CallBattleResult(BATTLE_RESULT.WIN, 3, 1, done));
        Run(Client.CallFindRival);
        Clock.Advance(FindLeagueRivals.ShortestBattle);
        var (request, answer) = Twists[twist];
        var saved = SavedState();

        // Null leaves the honest answer, so the other requests that a call makes on its way
        // succeed and only the named one is spoilt.
        server.Twist = (name, honest) => name == request ? answer(honest) : null;
        // The last arm serves both FindOwnTeam and LogIn, which the twists expect a login to send.
        Run(request switch
        {
            "SyncTime" => Client.CallTime,
            "FindLeagueRivals" => Client.CallFindRival,
            "RecordBattle" => done => Client.CallBattleResult(BATTLE_RESULT.LOSE, 0, 2, done),
            _ => Client.CallLogin,
        }, RESULT.FALSE);

        Assert.Equal(saved, SavedState());
        Assert.Contains(Lines, line => line.StartsWith("e:", StringComparison.Ordinal));
    }

    [Fact]
    public void AServerThatDoesNotKnowTheTeamIsGivenItAgainAndCannotMakeTheGameForgetIt()
    {
        SignUp();
        Prefs.SetInt(DEFINE_BEFORE_WIN, 3);
        // The login is told that the team is unknown, and the sign-up that should follow gets an
        // object without content, so neither answer may count.
        server.Twist = (name, _) => name switch
        {
            "FindOwnTeam" => new Reply("null"),
            "SignUp" => new Reply("{}"),
            _ => null,
        };
        Run(Client.CallLogin, RESULT.FALSE);
        // The 3 set above must survive: the saved totals may start afresh only once a sign-up has
        // truly succeeded.
        Assert.Equal((true, 3), (IsSignedUp, Prefs.GetInt(DEFINE_BEFORE_WIN)));

        // A server that has truly lost the team takes it back with the same ids; its record there starts afresh.
        server.Twist = (name, _) => name == "FindOwnTeam" ? new Reply("null") : null;
        Run(Client.CallLogin);
        Assert.Equal((true, 0), (IsSignedUp, Prefs.GetInt(DEFINE_BEFORE_WIN)));
        Assert.Equal(Client.schoolId, Client.myData.schoolId);
    }

    /// <summary>
    /// Builds a case that alters the store's answer to SyncTime. The cast holds because the twist
    /// receives the answer as an object, before it is written as JSON.
    /// </summary>
    static (string, Func<object?, Reply>) Synced(Func<Saved<ServerRow>, Saved<ServerRow>> twist) =>
        ("SyncTime", answer => new Reply(Json(twist((Saved<ServerRow>)answer!))));

    /// <summary>
    /// Like Synced, but for LogIn, and the change is made to the team row inside the saved answer.
    /// </summary>
    static (string, Func<object?, Reply>) LoggedIn(Func<TeamRow, TeamRow> twist) => ("LogIn", answer =>
    {
        var saved = (Saved<TeamRow>)answer!;
        return new Reply(Json(saved with { Row = twist(saved.Row) }));
    }
    );

    /// <summary>
    /// Copies each preference under its key. HoldsText decides how it is read, so that numbers and
    /// texts are both compared by value.
    /// </summary>
    static Dictionary<string, object> SavedState()
    {
        var prefs = Runtime.Current.Prefs;
        return prefs.Keys.ToDictionary(
            key => key, key => prefs.HoldsText(key) ? prefs.GetString(key) : (object)prefs.GetInt(key));
    }
}
