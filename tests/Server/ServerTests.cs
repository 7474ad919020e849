/*
 * Tests the server as its clients and its operator meet it, partly inside the test process and
 * partly as a separate program that can be killed or made to fail at its start. The tests cover
 * refused requests, battles that must outlast a kill, a notice changed while the server runs, and
 * starts that must fail with a short reason. One temporary folder joins the pieces: the server,
 * the program and direct SQLite edits work on the same store in it, and Dispose deletes it after
 * each test.
 */
using System.Diagnostics;
using System.Net;
using Dolvane.Online.Store;
using Dolvane.Server;
using Microsoft.Data.Sqlite;

namespace Dolvane.Tests.Server;

public sealed class ServerTests : IDisposable
{
    private const string Owner = """{"schoolId":"11111111111111111111","takeoverId":"1111111111"}""";

    private readonly string folder = Directory.CreateTempSubdirectory("dolvane-server").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task BadRequestsAreRefusedWithAReason()
    {
        // The two keys differ so that swapping or altering either one shows. A change of case in
        // one letter, "clienT", must already be refused.
        var keys = new AccessKeys("application", "client");
        await using var server = await GameServer.StartAsync(new ServerOptions(folder) { Keys = keys });
        using var http = new HttpClient { BaseAddress = new Uri(server.Address, StoreWire.Path) };

        (AccessKeys Keys, string Name, string Body, int Status)[] cases =
        [
            (keys, "FindOwnTeam", $$"""{"owner":{{Owner}}}""", 200),
            (AccessKeys.None, "SyncTime", "{}", 401),
            (keys with { Client = "clienT" }, "SyncTime", "{}", 401),
            (keys with { Application = "client" }, "SyncTime", "{}", 401),
            (keys, "sqlite_master", "{}", 404),
            (keys, "SyncTime", """{"android_status":2}""", 400),
            (keys, "SyncTime", "null", 400),
            (keys, "FindOwnTeam", "{}", 400),
            (keys, "FindOwnTeam", """{"owner":null}""", 400),
            (keys, "FindOwnTeam", """{"owner":""", 400),
            (keys, "FindLeagueRivals", """{"excludedUniforms":[],"excludedIds":[null]}""", 400),
            (keys, "FindLeagueRivals", """{"excludedUniforms":[],"excludedIds":["\ud800"]}""", 400),
            (keys, "CountBetterTeams", """{"ranking":{"week":1,"kind":0,"minBattles":0},"score":1e999}""", 400),
            (keys, "SyncTime", "{" + new string(' ', StoreWire.MaxRequestBytes) + "}", 413),
        ];
        foreach (var (presented, name, body, status) in cases)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, name) { Content = new StringContent(body) };
            foreach (var (header, value) in presented.ToHeaders())
                request.Headers.Add(header, value);
            using var response = await http.SendAsync(request);
            // The body stands on both sides so that a failure shows which case it was.
            Assert.Equal((body, status), (body, (int)response.StatusCode));
            Assert.NotEmpty(await response.Content.ReadAsStringAsync());
        }
    }

    [Fact]
    public async Task EveryAcknowledgedBattleSurvivesAKillAndTheSecretIsStoredNowhere()
    {
        var me = TeamKey.Generate();
        var time = LeagueCalendar.FromUtc(TimeProvider.System.GetUtcNow());
        var sent = new List<(RecordBattle Mine, RecordBattle Theirs)>();
        using (var process = StartServerProgram("--url", "http://127.0.0.1:0"))
        {
            try
            {
                // Port 0 lets the system choose, so the real address is read from the last word of
                // the first line that the program prints.
                var address = new Uri((await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1]);
                using var served = new HttpStore(address, AccessKeys.None);
                await served.SendAsync(new SignUp(me, SeedTeams.Create().First().Profile, 2, new GeoPoint(0, 0), time));

                // The loop has no end of its own: it runs until a request fails because the killed
                // server no longer answers, and HttpStore reports that as ServiceUnavailable.
                var failure = await Assert.ThrowsAsync<StoreException>(async () =>
                {
                    while (true)
                    {
                        var rival = (await served.SendAsync(new FindLeagueRivals([], [me.SchoolId])))[0].SchoolId;
                        PlayTheMatch();
                        var mine = new RecordBattle(me, TeamKey.GenerateId(20), me.SchoolId, BattleOutcome.Win, 1, time);
                        // The pair is noted before either half is sent, so the list also holds the
                        // battle that the kill interrupts.
                        sent.Add((mine, mine with { SchoolId = rival, Outcome = BattleOutcome.Lose, Goals = 0 }));
                        await served.SendAsync(mine);
                        // The twentieth pair's second report is on its way but not awaited when
                        // the process is killed, so it may or may not have been stored.
                        var answer = served.SendAsync(sent[^1].Theirs);
                        if (sent.Count == 20)
                            process.Kill();
                        await answer;
                    }
                });
                Assert.Equal(HttpStatusCode.ServiceUnavailable, failure.Status);
            }
            finally
            {
                // Kill does nothing to a process that has already exited, and this one also covers
                // a failure before the twentieth pair. Waiting for the exit releases the store's
                // files before they are opened below.
                process.Kill();
                await process.WaitForExitAsync();
            }
        }

        // Every file directly in the folder is searched, so whatever the kill left beside the
        // database is covered too.
        Assert.All(Directory.GetFiles(folder), file => Assert.DoesNotContain(me.TakeoverId, File.ReadAllText(file)));
        using var store = new ObjectStore(folder, TimeProvider.System);
        // The report whose answer may have been lost is given again, as a client would. Whether or
        // not it had been stored, the wins must then equal the pairs sent, so a repeat neither
        // fails nor counts twice.
        store.Execute(sent[^1].Theirs);
        Assert.Equal(sent.Count, store.Execute(new FindOwnTeam(me))!.Total.Win);
    }

    private static readonly double Match = FindLeagueRivals.ShortestBattle.TotalSeconds;

    /// <summary>Puts the searches and battles a match back in time, as the match played after them would have.</summary>
    private void PlayTheMatch()
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(folder, ObjectStore.FileName)};Pooling=False");
        file.Open();
        // The running server uses the same file, so the edit waits up to ten seconds for its lock.
        // Every pairing moves back on each call, and max keeps a playedAt of 0 from turning
        // negative.
        using var edit = new SqliteCommand(
            $"""
            PRAGMA busy_timeout = 10000;
            UPDATE Pairings SET offeredAt = offeredAt - {Match}, playedAt = max(0, playedAt - {Match})
            """,
            file);
        edit.ExecuteNonQuery();
    }

    [Theory]
    [InlineData("--data-folder")]
    [InlineData("--data")]
    public async Task TheOperatorChangesTheNoticeOfARunningServer(string dataFlag)
    {
        await using var server = await GameServer.StartAsync(new ServerOptions(folder));
        using var command = StartServerProgramIn(dataFlag, "notice", "--status", "stop", "--message", "点検中です");
        // The command is a process of its own that shares only the folder with the server, so its
        // change is in the store once it has exited.
        await command.WaitForExitAsync();

        Assert.Equal(new ServiceNotice(25, "点検中です", ServiceStatus.Stop), server.Store.Execute(new SyncTime()).Row.Android);
    }

    [Fact]
    public async Task AStartThatCannotGoOnSaysWhyInOneLine()
    {
        // This server keeps its store in a subfolder, so the cases below collide with its port and
        // not with its data.
        await using var running = await GameServer.StartAsync(new ServerOptions(Directory.CreateDirectory(Path.Combine(folder, "running")).FullName));
        (string Why, string[] Arguments, int ExitCode)[] cases =
        [
            ("not loopback", ["--url", "http://some.host:5280"], 2),
            ("every interface", ["--url", "http://0.0.0.0:5280"], 2),
            ("one of a list not loopback", ["--url", "http://127.0.0.1:0/;http://0.0.0.0:5389"], 2),
            ("port in use", ["--url", running.Address.ToString()], 1),
            ("damaged store", ["--url", "http://127.0.0.1:0"], 1),
        ];
        foreach (var (why, arguments, exitCode) in cases)
        {
            // The ruined file stays in the folder that all the cases share, so this case has to
            // come last.
            if (why == "damaged store")
                await File.WriteAllTextAsync(Path.Combine(folder, "league.db"), new string('x', 5000));
            using var process = StartServerProgram(arguments);
            // Reading starts before the wait, since a program that fills the error pipe would
            // otherwise block and never exit.
            var said = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
                process.Kill();
            // After a kill the exit may take a moment, and ExitCode can be read only once the
            // process has ended.
            await process.WaitForExitAsync();
            Assert.Equal((why, exitCode, 1), (why, process.ExitCode, (await said).TrimEnd().Split('\n').Length));
        }
    }

    private Process StartServerProgram(params string[] arguments) => StartServerProgramIn("--data-folder", arguments);

    /// <param name="dataFlag">Either name of the store's folder flag.</param>
    private Process StartServerProgramIn(string dataFlag, params string[] arguments)
    {
        // The server's assembly is run through dotnet, with the folder flag after the other
        // arguments: notice --status stop --message … --data folder.
        var program = typeof(GameServer).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, .. arguments, dataFlag, folder]) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The child inherits the environment, and keys set on the machine would make it refuse the
        // tests' requests, which carry none.
        start.Environment.Remove("DOLVANE_APPLICATION_KEY");
        start.Environment.Remove("DOLVANE_CLIENT_KEY");
        return Process.Start(start)!;
    }
}
