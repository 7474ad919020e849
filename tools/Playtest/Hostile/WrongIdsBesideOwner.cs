using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// A prankster behind a school's router sends wrong take-over ids for the whole attack, as take-overs and as logins to a
/// classmate's team, long past what the address may try. Beside him, behind the same address, a pupil's game logs in to its
/// own team now and then, and a new pupil signs up; each is timed.
/// </summary>
sealed class WrongIdsBesideOwner : IHostileAttack
{
    const int Block = 111;
    const int Loops = 4;

    /// <summary>How long a game may take to log in while somebody beside it guesses.</summary>
    const double MostSeconds = 5;

    /// <summary>What one address may have tested in the attack: its share, a classmate's team's, and a few refills.</summary>
    const int MostGuesses = 40;

    public string Name => "wrong-ids-beside-owner";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var seconds = isShort ? 3 : 20;
        var logins = isShort ? 3 : 10;
        using var school = Client(server, HostileServer.Source(Block, 0));
        using var elsewhere = Client(server, HostileServer.Source(Block + 1, 0));
        var owner = await SignUpAsync(school);
        var classmate = await SignUpAsync(elsewhere);

        using var ending = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var (sent, tested, refused) = (0, 0, 0);
        var guessing = Enumerable.Range(0, Loops).Select(async loop =>
        {
            for (var guess = loop; !ending.IsCancellationRequested; guess++)
            {
                var id = TeamKey.GenerateId(TeamKey.TakeoverIdLength);
                var (name, body) = guess % 2 == 0
                    ? (nameof(TakeOver), Body(new TakeOver(id, HostileServer.Now)))
                    : (nameof(LogIn), Body(new LogIn(classmate with { TakeoverId = id }, 0, 0, HostileServer.Now)));
                Interlocked.Increment(ref sent);
                try
                {
                    using (body)
                    using (var response = await school.PostAsync(name, body, ending.Token))
                        Interlocked.Increment(ref response.StatusCode is HttpStatusCode.OK or HttpStatusCode.Forbidden ? ref tested : ref refused);
                }
                catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
                {
                }
            }
        }).ToList();

        // Once the prankster has used the address's share, the pupil logs in now and then while he goes on.
        while (Volatile.Read(ref refused) == 0 && !ending.IsCancellationRequested)
            await Task.Delay(20);
        var shareUsedAfter = Volatile.Read(ref sent);
        var loginSeconds = new List<double?>();
        for (var login = 0; login < logins && !ending.IsCancellationRequested; login++)
        {
            loginSeconds.Add(await TimeAsync(school, nameof(LogIn), new LogIn(owner, 0, 0, HostileServer.Now)));
            await Task.Delay(TimeSpan.FromSeconds(seconds / (double)(logins + 1)));
        }
        var newPupilSeconds = await TimeAsync(school, nameof(SignUp), NewTeam(TeamKey.Generate()));
        var guessedThroughout = !ending.IsCancellationRequested;
        await Task.WhenAll(guessing);

        var holds = guessedThroughout && refused > 0 && loginSeconds.Count == logins
            && loginSeconds.All(time => time <= MostSeconds) && newPupilSeconds <= MostSeconds && tested <= MostGuesses;
        return new(
            $"{Loops} loops of wrong take-over ids from a school's address for {seconds} s, while a pupil there logs in " +
            $"{logins} times and another signs up",
            sent, tested, holds,
            new
            {
                guessesTested = tested,
                guessesRefused = refused,
                shareUsedAfter,
                ownerLoginSeconds = loginSeconds.Select(time => time is { } seconds ? Math.Round(seconds, 3) : (double?)null),
                newPupilSeconds = newPupilSeconds is { } pupil ? Math.Round(pupil, 3) : (double?)null,
            });
    }

    /// <summary>Seconds until the request was answered; null when it was refused.</summary>
    static async Task<double?> TimeAsync<T>(HttpClient client, string name, T request)
    {
        var start = Stopwatch.GetTimestamp();
        using var body = Body(request);
        using var response = await client.PostAsync(name, body);
        return response.IsSuccessStatusCode ? Stopwatch.GetElapsedTime(start).TotalSeconds : null;
    }

    static async Task<TeamKey> SignUpAsync(HttpClient client)
    {
        var key = TeamKey.Generate();
        using var body = Body(NewTeam(key));
        using var response = await client.PostAsync(nameof(SignUp), body);
        response.EnsureSuccessStatusCode();
        return key;
    }

    static SignUp NewTeam(TeamKey key) =>
        new(key, SeedTeams.Create().First().Profile, 2, new GeoPoint(35, 139), HostileServer.Now);

    static HttpClient Client(HostileServer server, IPAddress source) =>
        new(HostileServer.From(source)) { BaseAddress = new Uri(server.Address, StoreWire.Path), Timeout = TimeSpan.FromSeconds(30) };

    static JsonContent Body<T>(T request) => JsonContent.Create(request, options: StoreWire.Json);
}
