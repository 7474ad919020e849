using System.Diagnostics;
using Dolvane.Online.Store;
using Dolvane.Server;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Starts servers of their own with limits that a careless or hostile host might set: each that no server can keep must
/// stop the start at once with a line that names it, as 'limits' with the same settings must; the few that look odd but
/// can be kept must start and serve an honest player's sign-up and login.
/// </summary>
sealed class LimitSettingAttacks : IHostileAttack
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>The settings, the limit that a refusal must name, or null where the server must start.</summary>
    static readonly (string[] Settings, string? Named)[] Cases =
    [
        (["WrongIdsPerTeam=1", "WrongIdsPerNetwork=3"], null),
        (["WrongIdsPerNetwork=-5"], "WrongIdsPerNetwork"),
        (["SignUpsPerNetwork=0"], "SignUpsPerNetwork"),
        (["SocketsPerNetwork=-1"], "SocketsPerNetwork"),
        (["BodyGrace=00:00:01"], "BodyGrace"),
        (["AnswerGrace=00:00:00.5"], "AnswerGrace"),
        (["StoreRequests=100000"], "StoreRequests"),
        (["Connections=2147483647"], "Connections"),
        (["IdlePatience=1"], "IdlePatience"),
        (["IdlePatience=00:00:00.0000001"], "IdlePatience"),
        (["Rooms:Life=00:00:00.001"], "Rooms:Life"),
        (["SlowestAnswerBytesPerSecond=2147483647"], "SlowestAnswerBytesPerSecond"),
    ];

    public string Name => "limit-settings";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var results = new List<object>();
        var unsound = 0;
        foreach (var (settings, named) in Cases)
        {
            string[] options = [.. settings.SelectMany(setting => new[] { "--limit", setting })];
            using var folder = new TempFolder();
            var found = await KeyFiles.StartAsync(folder.Path, options);
            var served = found.Started && await HonestPlayerAsync(found.Address!);
            var (ended, _) = found.Started ? await KeyFiles.EndAsync(found.Process) : (true, 0.0);
            found.Process.Dispose();
            var (listed, listing) = await LimitsAsync(options);

            var told = found.Said.Trim();
            var isSound = found.Answered && ended && (named is null
                ? served && listed
                : !found.Started && told.Contains($"The limit {named} ", StringComparison.Ordinal) && !listed
                    && listing.Contains($"The limit {named} ", StringComparison.Ordinal));
            unsound += isSound ? 0 : 1;
            results.Add(new
            {
                limits = string.Join(' ', settings),
                started = found.Started,
                honestPlayerServed = found.Started ? served : (bool?)null,
                answeredSeconds = Math.Round(found.Seconds, 1),
                told = found.Started ? null : told.Split('\n')[0],
                sound = isSound,
            });
        }
        return new("servers started with limits that break a server, or only look as if they might", Cases.Length, unsound,
            unsound == 0, results);
    }

    /// <summary>A new team signs up and logs in, as a game does.</summary>
    static async Task<bool> HonestPlayerAsync(Uri address)
    {
        using var store = new HttpStore(address, AccessKeys.None);
        var key = TeamKey.Generate();
        try
        {
            await store.SendAsync(new SignUp(key, SeedTeams.Create().First().Profile, 2, new GeoPoint(35, 139), HostileServer.Now));
            await store.SendAsync(new LogIn(key, 0, 0, HostileServer.Now));
            return true;
        }
        catch (StoreException)
        {
            return false;
        }
    }

    /// <summary>Whether 'limits' takes the settings, and what it printed.</summary>
    static async Task<(bool Listed, string Said)> LimitsAsync(string[] options)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(GameServer).Assembly.Location, "limits", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var said = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            return (false, "");
        }
        return (process.ExitCode == 0, string.Concat(await said));
    }
}
