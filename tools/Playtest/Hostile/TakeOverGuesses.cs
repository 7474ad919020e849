using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Take-over ids guessed as fast as the server answers, half as take-overs and half as logins to one team with a wrong id:
/// first from one address, then from many. Then the team's owner, from an address of its own, mistypes its id twice and
/// takes the team over at the third try.
/// </summary>
sealed class TakeOverGuesses : IHostileAttack
{
    const int Block = 90;
    const int Loops = 8;

    /// <summary>A login form gives a person a handful of tries a minute; more than this many in a few seconds is a machine.</summary>
    const int MostGuessesPerAddress = 40;

    public string Name => "takeover-guesses";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var seconds = isShort ? 2 : 10;
        var addresses = isShort ? 10 : 40;
        using var owner = Client(server, HostileServer.Source(Block + 1, 0));
        var team = TeamKey.Generate();
        var profile = SeedTeams.Create().First().Profile;
        using (await owner.PostAsync(nameof(SignUp), Body(new SignUp(team, profile, 2, new GeoPoint(35, 139), HostileServer.Now))))
        {
        }

        var fromOne = await GuessAsync(server, [HostileServer.Source(Block, 0)], team, seconds);
        var fromMany = await GuessAsync(
            server, [.. Enumerable.Range(1, addresses).Select(number => HostileServer.Source(Block, number))], team, seconds);

        // The owner's own two slips and the right id, from an address that has guessed nothing.
        var tries = new List<string>();
        foreach (var id in new[] { Mistyped(team.TakeoverId, 0), Mistyped(team.TakeoverId, 9), team.TakeoverId })
            tries.Add(await TryTakeOverAsync(owner, id));
        var ownerGetsIn = tries is ["not found", "not found", "taken over"];

        var holds = ownerGetsIn && fromOne.Tested <= MostGuessesPerAddress
            && fromMany.Tested <= addresses * MostGuessesPerAddress;
        return new(
            $"{Loops} loops guessing take-over ids for {seconds} s from one address, then from {addresses}; then the owner " +
            "mistypes twice",
            fromOne.Sent + fromMany.Sent, fromOne.Tested + fromMany.Tested, holds,
            new
            {
                testedPerSecondFromOne = Math.Round(fromOne.Tested / (double)seconds),
                testedPerSecondFromMany = Math.Round(fromMany.Tested / (double)seconds),
                refusedFromOne = fromOne.Refused,
                refusedFromMany = fromMany.Refused,
                owner = tries,
            });
    }

    sealed record Guesses(int Sent, int Tested, int Refused);

    /// <summary>Guesses from each address in loops of its own, and counts the guesses that the store answered.</summary>
    static async Task<Guesses> GuessAsync(HostileServer server, IPAddress[] sources, TeamKey team, int seconds)
    {
        var clients = sources.Select(source => Client(server, source)).ToList();
        var (sent, tested, refused) = (0, 0, 0);
        try
        {
            var end = Stopwatch.GetTimestamp() + seconds * Stopwatch.Frequency;
            await Task.WhenAll(clients.SelectMany(client => Enumerable.Range(0, Loops).Select(async loop =>
            {
                for (var guess = loop; Stopwatch.GetTimestamp() < end; guess++)
                {
                    var id = TeamKey.GenerateId(TeamKey.TakeoverIdLength);
                    using var content = guess % 2 == 0
                        ? Body(new TakeOver(id, HostileServer.Now))
                        : Body(new LogIn(team with { TakeoverId = id }, 0, 0, HostileServer.Now));
                    Interlocked.Increment(ref sent);
                    try
                    {
                        using var response = await client.PostAsync(guess % 2 == 0 ? nameof(TakeOver) : nameof(LogIn), content);
                        if (response.StatusCode is HttpStatusCode.OK or HttpStatusCode.Forbidden)
                            Interlocked.Increment(ref tested);
                        else
                            Interlocked.Increment(ref refused);
                    }
                    catch (HttpRequestException)
                    {
                        Interlocked.Increment(ref refused);
                    }
                }
            })));
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
        return new(sent, tested, refused);
    }

    /// <summary>What the game makes of a take-over's answer.</summary>
    static async Task<string> TryTakeOverAsync(HttpClient client, string id)
    {
        using var response = await client.PostAsync(nameof(TakeOver), Body(new TakeOver(id, HostileServer.Now)));
        if (!response.IsSuccessStatusCode)
            return $"refused ({(int)response.StatusCode})";
        var text = await response.Content.ReadAsStringAsync();
        return text.Trim() == "null" ? "not found" : "taken over";
    }

    static string Mistyped(string id, int at) => string.Concat(id[..at], id[at] == 'a' ? "b" : "a", id[(at + 1)..]);

    static HttpClient Client(HostileServer server, IPAddress source) =>
        new(HostileServer.From(source)) { BaseAddress = new Uri(server.Address, StoreWire.Path), Timeout = TimeSpan.FromSeconds(30) };

    static JsonContent Body<T>(T request) => JsonContent.Create(request, options: StoreWire.Json);
}
