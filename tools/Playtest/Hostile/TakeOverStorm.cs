using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using Dolvane.Online.Store;
using Microsoft.Data.Sqlite;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Wrong take-over ids that all fall in one group of teams, as many as a league of a million puts behind one tag, while an
/// owner elsewhere logs in and is timed. The teams were sealed as stores did before the key: with a salted, stretched hash
/// behind three characters of the id's plain hash. It has a server of its own, since its store is seeded so.
/// </summary>
sealed class TakeOverStorm : IHostileAttack
{
    const int Block = 92;
    const int Group = 250;
    const int Loops = 8;
    const int Logins = 20;

    public string Name => "takeover-storm";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var ids = SharingATag(Group + 50);
        double takeOverMs;
        var owner = TeamKey.Generate();
        await using var own = await HostileServer.StartAsync(folder => Seed(folder, ids[..Group], owner));
        using var honest = Client(own, HostileServer.Source(Block + 1, 0));
        using var attacker = Client(own, HostileServer.Source(Block, 0));

        await TimeLoginsAsync(honest, owner, 5);
        var alone = Median(await TimeLoginsAsync(honest, owner, Logins));
        using (var guesser = Client(own, HostileServer.Source(Block + 2, 0)))
        {
            var start = Stopwatch.GetTimestamp();
            using var content = JsonContent.Create(new TakeOver(ids[Group], HostileServer.Now), options: StoreWire.Json);
            using var response = await guesser.PostAsync(nameof(TakeOver), content);
            takeOverMs = Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 1);
        }

        using var ending = new CancellationTokenSource(TimeSpan.FromSeconds(isShort ? 3 : 15));
        var (attempts, tested) = (0, 0);
        var guessing = Enumerable.Range(0, Loops).Select(async loop =>
        {
            for (var guess = loop; !ending.IsCancellationRequested; guess++)
            {
                Interlocked.Increment(ref attempts);
                try
                {
                    using var content = JsonContent.Create(
                        new TakeOver(ids[Group + guess % 50], HostileServer.Now), options: StoreWire.Json);
                    using var response = await attacker.PostAsync(nameof(TakeOver), content, ending.Token);
                    if (response.StatusCode == HttpStatusCode.OK)
                        Interlocked.Increment(ref tested);
                }
                catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
                {
                }
            }
        }).ToList();
        await Task.Delay(300);
        var underStorm = Median(await TimeLoginsAsync(honest, owner, Logins));
        await Task.WhenAll(guessing);

        // The owner's login may wait for the store as any request does while others flood it, but never for the checks of the
        // guesses: it stays well under what one of them takes.
        var holds = underStorm < takeOverMs / 4;
        return new(
            $"{Loops} loops of wrong take-over ids from one address into a group of {Group} teams sealed the old way, while " +
            "an owner logs in",
            attempts, tested, holds,
            new { loginAloneMs = alone, loginUnderStormMs = underStorm, guessesTested = tested, takeOverAloneMs = takeOverMs });
    }

    /// <summary>Ids whose plain hashes begin alike, as one in 4,096 of a league's do.</summary>
    static string[] SharingATag(int count)
    {
        var tag = Tag(TeamKey.GenerateId(TeamKey.TakeoverIdLength));
        return [.. Enumerable.Range(0, int.MaxValue).Select(_ => TeamKey.GenerateId(TeamKey.TakeoverIdLength))
            .Where(id => Tag(id) == tag).Distinct().Take(count)];
    }

    static void Seed(string folder, string[] ids, TeamKey owner)
    {
        var group = ids.Select(id => new TeamKey(TeamKey.GenerateId(TeamKey.SchoolIdLength), id)).ToList();
        using (var store = new ObjectStore(folder, TimeProvider.System))
        {
            var profile = SeedTeams.Create().First().Profile;
            foreach (var key in group.Append(owner))
                store.Execute(new SignUp(key, profile, 2, new GeoPoint(35, 139), HostileServer.Now));
        }

        using var sql = new SqliteConnection($"Data Source={Path.Combine(folder, ObjectStore.FileName)};Pooling=False");
        sql.Open();
        using var reseal = sql.CreateCommand();
        reseal.CommandText = """
            UPDATE UserData SET takeoverId = $seal WHERE schoolId = $team;
            UPDATE WeeklyData SET takeoverId = $seal WHERE schoolId = $team
            """;
        reseal.Parameters.Add("$seal", SqliteType.Text);
        reseal.Parameters.Add("$team", SqliteType.Text);
        foreach (var key in group)
        {
            reseal.Parameters["$seal"].Value = OldSeal(key.TakeoverId);
            reseal.Parameters["$team"].Value = key.SchoolId;
            reseal.ExecuteNonQuery();
        }
    }

    /// <summary>The seal of the stores before the key: tag, salt and 1,000 rounds of PBKDF2 over the id.</summary>
    static string OldSeal(string id)
    {
        var salt = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var stretched = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(id), Encoding.ASCII.GetBytes(salt), 1000, HashAlgorithmName.SHA256, 32);
        return $"{Tag(id)}.{salt}.{Convert.ToHexString(stretched)}";
    }

    static string Tag(string id) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..3];

    static async Task<List<double>> TimeLoginsAsync(HttpClient client, TeamKey owner, int count)
    {
        var timings = new List<double>();
        for (var login = 0; login < count; login++)
        {
            var start = Stopwatch.GetTimestamp();
            using var content = JsonContent.Create(new LogIn(owner, 0, 0, HostileServer.Now), options: StoreWire.Json);
            using var response = await client.PostAsync(nameof(LogIn), content);
            timings.Add(response.IsSuccessStatusCode ? Stopwatch.GetElapsedTime(start).TotalMilliseconds : double.PositiveInfinity);
        }
        return timings;
    }

    static double Median(List<double> timings) => Math.Round(timings.Order().ElementAt(timings.Count / 2), 1);

    static HttpClient Client(HostileServer server, IPAddress source) =>
        new(HostileServer.From(source)) { BaseAddress = new Uri(server.Address, StoreWire.Path), Timeout = TimeSpan.FromSeconds(30) };
}
