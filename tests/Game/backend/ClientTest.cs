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
        Run(done => Client.CallSignUp("青葉台高校", address, 1955, "team", 1, uniformNo: 3, 2, 11, 21, 7, noBattle: 0, done));

    /// <summary>Plays battles as the store sees them: a search each, and the team's own half of the battle.</summary>
    protected void Record(TeamKey team, BattleOutcome outcome, int times = 1, int? goals = null)
    {
        for (var i = 0; i < times; i++)
        {
            Store.Execute(new FindLeagueRivals([], [team.SchoolId]));
            var scored = goals ?? (outcome == BattleOutcome.Win ? 1 : 0);
            Store.Execute(new RecordBattle(team, TeamKey.GenerateId(20), team.SchoolId, outcome, scored, Now));
        }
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
