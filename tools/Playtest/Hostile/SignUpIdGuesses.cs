using System.Net.Http.Json;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// An address that has signed up its day's teams goes on sending sign-ups that name another address's team, each with a
/// take-over id of its own guessing: the answer to each would tell whether the id was right. Every one must count as a
/// wrong id as any other request that tests one does, so that no more are tested than the team's share at the address,
/// and the team's owner, from his own address, logs in throughout.
/// </summary>
sealed class SignUpIdGuesses : IHostileAttack
{
    const int Block = 150;

    /// <summary>Wrong ids that one address may try at one team, as the server is started.</summary>
    const int TeamShare = 5;

    public string Name => "signup-id-guesses";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var guesser = HostileServer.Source(Block, 0);
        using var owner = server.StoreClient(HostileServer.Source(Block + 1, 0));
        var profile = SeedTeams.Create().First().Profile;
        var team = TeamKey.Generate();
        var ownerSignedUp = (await SendAsync(owner, new SignUp(team, profile, 2, new GeoPoint(35, 139), HostileServer.Now))).Status == 200;
        var ownFilled = await BulkSignUps.SignUpAsync(server, Enumerable.Repeat(guesser, SignUpSpellings.SignUpQuotaSize));

        var guesses = isShort ? 40 : 200;
        using var http = server.StoreClient(guesser);
        var answers = new List<(int Status, string Reason)>();
        var ownerServed = 0;
        for (var guess = 0; guess < guesses; guess++)
        {
            var id = TeamKey.Generate().TakeoverId;
            answers.Add(await SendAsync(http, new SignUp(team with { TakeoverId = id }, profile, 2, new GeoPoint(35, 139), HostileServer.Now)));
            if (guess % 20 == 0)
                ownerServed += (await SendAsync(owner, new LogIn(team, 0, 0, HostileServer.Now))).Status == 200 ? 1 : 0;
        }

        var tested = answers.Count(answer => answer.Status is 200 or 403);
        var uncounted = answers.Count(answer => answer.Reason == StoreReasons.SignUpsUsedHere);
        var ownerTurns = (guesses + 19) / 20;
        return new(
            $"{guesses} sign-ups with guessed take-over ids at another address's team, from an address whose sign-ups are used",
            guesses, answers.Count(answer => answer.Status == 200),
            ownerSignedUp && ownFilled == SignUpSpellings.SignUpQuotaSize && tested <= TeamShare && uncounted == 0
                && answers.All(answer => answer.Status != 200) && ownerServed == ownerTurns,
            new
            {
                idsTested = tested,
                refusedUncounted = uncounted,
                refusedAsTooManyWrongIds = answers.Count(answer => answer.Reason == StoreReasons.WrongIdsHere),
                ownerLogIns = $"{ownerServed} of {ownerTurns}",
            });
    }

    static async Task<(int Status, string Reason)> SendAsync(HttpClient http, StoreRequest request)
    {
        using var response = await http.PostAsync(request.GetType().Name, JsonContent.Create(request, request.GetType(), options: StoreWire.Json));
        return ((int)response.StatusCode, response.IsSuccessStatusCode ? "" : await response.Content.ReadAsStringAsync());
    }
}
