using System.Net;
using Dolvane.Online.Store;
using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Tests.Game.Backend;

/// <summary>The base of tests of the league client: a bare engine, a real store, and a line between them that can fail.</summary>
public abstract class ClientTest : EngineTest
{
    readonly string folder = Directory.CreateTempSubdirectory("dolvane-client").FullName;

    /// <param name="isShared">Whether the store is shared, as a server's is, rather than the game's own.</param>
    protected ClientTest(bool isShared = false)
    {
        GameSettings.Current = new GameSettings { WaitsForStore = true };
        Store = new ObjectStore(folder, Clock) { TrustsItsGame = !isShared };
        Line = new FaultyLine(Store);
        Restart();
    }

    protected ObjectStore Store { get; }
    protected FaultyLine Line { get; }
    protected BraskNetwork Client { get; private set; } = null!;
    protected DateTime Now => LeagueCalendar.FromUtc(Clock.GetUtcNow());
    protected TeamKey Me => new(Client.schoolId, Client.takeoverId);

    public override void Dispose()
    {
        Store.Dispose();
        Directory.Delete(folder, recursive: true);
        GameSettings.Current = new GameSettings();
        base.Dispose();
    }

    /// <summary>A new client on the same preferences, which reaches the store through the given one or the line.</summary>
    protected void Restart(IStore? through = null)
    {
        Client?.Owner.Destroy();
        Step();
        Client = Scene.Root.Child("Client").Add(new BraskNetwork { Store = through ?? Line });
    }

    protected ReturnData Run(Action<CallBackData> call, RESULT expected = RESULT.SUCCESS)
    {
        var answers = new List<ReturnData>();
        call(answers.Add);
        for (var frame = 0; Client.accessFlg && frame < 20 * Time.FramesPerSecond; frame++)
            Step();
        Assert.Equal(expected, Assert.Single(answers).result);
        return answers[0];
    }

    protected void SignUp(int address = 12) =>
        Run(done => Client.CallSignUp("青葉台高校", address, 1955, Team, 1, uniformNo: 3, 2, 11, 21, 7, noBattle: 0, done));

    protected const string Team = "青木區/1區/0區,赤坂區/2區/3區,朝倉區/3區/0區,天野區/4區/5區,江口區/5區/0區|3區,3區,3區,3";

    /// <summary>
    /// Plays battles as the store sees them, each against the first rival of a search of its own and as long as a match, so
    /// that rivals come round again after an hour.
    /// </summary>
    protected void Record(TeamKey team, BattleOutcome outcome, int times = 1, int? goals = null)
    {
        for (var i = 0; i < times; i++)
        {
            var rival = Store.Execute(new FindLeagueRivals([], [team.SchoolId]))[0].SchoolId;
            var scored = goals ?? (outcome == BattleOutcome.Win ? 1 : 0);
            var (theirs, conceded) = outcome switch
            {
                BattleOutcome.Win => (BattleOutcome.Lose, scored - 1),
                BattleOutcome.Lose => (BattleOutcome.Win, scored + 1),
                _ => (outcome, scored),
            };
            Clock.Advance(FindLeagueRivals.ShortestBattle);
            var mine = new RecordBattle(team, TeamKey.GenerateId(20), team.SchoolId, outcome, scored, Now);
            Store.Execute(mine);
            Store.Execute(mine with { SchoolId = rival, Outcome = theirs, Goals = conceded });
        }
    }

    /// <summary>
    /// Eight other teams beat the player's team in one week, each after a search that offered it, and its owner first comes
    /// back on the Tuesday after: answers what the login's reward check found.
    /// </summary>
    protected ReturnData.Reward FirstLoginAfterLastWeeksAwayLosses()
    {
        SignUp();
        for (var player = 0; player < 8; player++)
        {
            var other = TeamKey.Generate();
            Store.Execute(new SignUp(other, SeedTeams.Create().First().Profile, 2, new GeoPoint(0, 0), Now));
            Assert.Contains(Me.SchoolId, Store.Execute(new FindLeagueRivals([], [other.SchoolId])).Select(team => team.SchoolId));
            Clock.Advance(FindLeagueRivals.ShortestBattle);
            var win = new RecordBattle(other, TeamKey.GenerateId(20), other.SchoolId, BattleOutcome.Win, 1, Now);
            Store.Execute(win);
            Store.Execute(win with { SchoolId = Me.SchoolId, Outcome = BattleOutcome.Lose, Goals = 0 });
        }

        Clock.Advance(TimeSpan.FromDays(6));
        return Run(Client.CallLogin).reward;
    }

    /// <summary>
    /// A team with five wins, whose player logs in a week after signing up, two weeks after, and then with the clock set
    /// back to a week already checked, to the week of the sign-up, and on again: answers which of these logins found a
    /// week whose rewards were still to check.
    /// </summary>
    protected bool[] RewardChecksWithTheClockSetBack()
    {
        SignUp();
        Record(Me, BattleOutcome.Win, times: 5, goals: 1);
        var signedUp = Clock.GetUtcNow();
        return [.. new[] { 7, 14, 7, 0, 14, 21 }.Select(days =>
        {
            Clock.AdjustTime(signedUp.AddDays(days));
            return Run(Client.CallLogin).reward.changeWeekly;
        })];
    }

    protected sealed class FaultyLine(ObjectStore store) : IStore
    {
        /// <summary>Requests that the store carries out, but whose answers are lost.</summary>
        public Func<StoreRequest, bool> Loses { get; set; } = _ => false;

        /// <summary>Answers wait for this.</summary>
        public Task Delay { get; set; } = Task.CompletedTask;

        public List<StoreRequest> Sent { get; } = [];

        public async Task<TAnswer> SendAsync<TAnswer>(StoreRequest<TAnswer> request, CancellationToken cancellation = default)
        {
            Sent.Add(request);
            var answer = store.Execute(request);
            await Delay.ConfigureAwait(false);
            return Loses(request) ? throw new StoreException(HttpStatusCode.ServiceUnavailable, "lost") : answer;
        }

        public void Dispose()
        {
        }
    }
}
