using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Dolvane.Online.Store;
using Dolvane.Playtest;
using Dolvane.Server;
using Microsoft.Extensions.Time.Testing;

namespace Dolvane.Tests.Server;

public sealed class SignUpQuotaTests : IAsyncLifetime
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dolvane-signups");
    readonly FakeTimeProvider clock = new(new DateTimeOffset(2025, 2, 10, 12, 0, 0, TimeSpan.Zero));
    GameServer server = null!;

    public async Task InitializeAsync() => server = await GameServer.StartAsync(
        new ServerOptions(folder.FullName) { Clock = clock, Limits = new() { SignUpsPerAddress = 3 }, IsBehindProxy = true });

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task AnAddressAndItsNetworkSignUpSoManyTeamsADayAndAWeekAndNoMore()
    {
        // Three a day from an address, nine from its network: two addresses that use their day leave a neighbour its own,
        // and it takes a third to fill the network's.
        await SignUpAsync("198.51.100.1", times: 3);
        await SignUpAsync("198.51.100.1", HttpStatusCode.TooManyRequests);
        await SignUpAsync("198.51.100.2", times: 3);
        await SignUpAsync("198.51.100.3", times: 3);
        await SignUpAsync("198.51.100.4", HttpStatusCode.TooManyRequests);

        // A refused or a malformed sign-up takes no place, and another network has places of its own.
        Assert.Null(server.Store.Execute(new FindOwnTeam(await SignUpAsync("198.51.100.4", HttpStatusCode.TooManyRequests))));
        await SignUpAsync("203.0.113.1", HttpStatusCode.BadRequest, name: "");
        await SignUpAsync("203.0.113.1", times: 3);

        // The next day the network may sign up nine more, but that is the eighteen of its week.
        clock.Advance(TimeSpan.FromDays(1));
        await SignUpAsync("198.51.100.1", times: 3);
        await SignUpAsync("198.51.100.1", HttpStatusCode.TooManyRequests);
        await SignUpAsync("198.51.100.4", times: 3);
        await SignUpAsync("198.51.100.5", times: 3);
        clock.Advance(TimeSpan.FromDays(1));
        await SignUpAsync("198.51.100.6", HttpStatusCode.TooManyRequests);
        clock.Advance(TimeSpan.FromDays(5));
        await SignUpAsync("198.51.100.6", times: 3);
    }

    [Fact]
    public async Task CopiesOfOneSignUpSentAtOnceMakeOneTeamAndTakeOnePlace()
    {
        // As a game whose answers were slow might send it, eight times side by side.
        var copy = new SignUp(
            TeamKey.Generate(), SeedTeams.Create().First().Profile, 2, new GeoPoint(0, 0), LeagueCalendar.FromUtc(clock.GetUtcNow()));
        var clients = Enumerable.Range(0, 8).Select(_ => Client("192.0.2.3")).ToList();
        await Task.WhenAll(clients.Select(async client =>
        {
            using var warm = await client.PostAsync(nameof(SyncTime), JsonContent.Create(new SyncTime()));
        }));
        var answers = await Task.WhenAll(clients.Select(async client =>
        {
            using var response = await client.PostAsync(nameof(SignUp), JsonContent.Create(copy, options: StoreWire.Json));
            return response.StatusCode;
        }));
        clients.ForEach(client => client.Dispose());

        Assert.All(answers, status => Assert.Equal(HttpStatusCode.OK, status));
        await SignUpAsync("192.0.2.3", times: 2);
        await SignUpAsync("192.0.2.3", HttpStatusCode.TooManyRequests);
    }

    [Theory]
    [InlineData("/store/SignUp/")]
    [InlineData("/store/SignUp/.")]
    [InlineData("/store/./SignUp/./")]
    [InlineData("/store/x/../SignUp")]
    [InlineData("/store/%53ign%55p")]
    public async Task EverySpellingOfThePathThatReachesTheSignUpCountsInItsQuota(string path)
    {
        // Each of these makes a team, as the plain path does, and so uses a place; the quota is then full for both.
        for (var pupil = 0; pupil < 3; pupil++)
            Assert.Equal(200, await SendRawAsync("192.0.2.1", path));
        Assert.Equal(429, await SendRawAsync("192.0.2.1", path));
        await SignUpAsync("192.0.2.1", HttpStatusCode.TooManyRequests);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ASignUpThatTestsAWrongIdCountsItWhetherOrNotItsAddressHasPlacesLeft(bool placesUsed)
    {
        var owner = await SignUpAsync("198.51.100.9");
        if (placesUsed)
            await SignUpAsync("198.51.100.9", times: 2);

        // A team's five tries at the address, each told that the team is someone else's; then no more, right id or wrong.
        using var http = Client("198.51.100.9");
        async Task<(HttpStatusCode, string)> TryAsync(TeamKey key)
        {
            var profile = SeedTeams.Create().First().Profile;
            var request = new SignUp(key, profile, 2, new GeoPoint(0, 0), LeagueCalendar.FromUtc(clock.GetUtcNow()));
            using var response = await http.PostAsync(nameof(SignUp), JsonContent.Create(request, options: StoreWire.Json));
            return (response.StatusCode, await response.Content.ReadAsStringAsync());
        }
        for (var guess = 0; guess < new ServerLimits().WrongIdsPerTeam; guess++)
            Assert.Equal((HttpStatusCode.Forbidden, StoreReasons.OwnedElsewhere), await TryAsync(owner with { TakeoverId = $"{guess:D10}" }));
        Assert.Equal((HttpStatusCode.TooManyRequests, StoreReasons.WrongIdsHere), await TryAsync(owner with { TakeoverId = "9999999999" }));
        Assert.Equal((HttpStatusCode.TooManyRequests, StoreReasons.WrongIdsHere), await TryAsync(owner));
    }

    [Fact]
    public async Task ASignUpCutOffBeforeTheStoreMadeItUsesNoPlace()
    {
        // Cut after the head, within the body, and a byte short of its end.
        foreach (var share in (double[])[0, 0.5, 0.99])
            await ResetAsync("192.0.2.2", share);
        await SignUpAsync("192.0.2.2", times: 3);
        await SignUpAsync("192.0.2.2", HttpStatusCode.TooManyRequests);
    }

    [Fact]
    public async Task ASchoolOnOneAddressSignsUpAClassAndTheNextPupilIsToldWhy()
    {
        // As a server is started: thirty a day from one address.
        using var schoolFolder = new TempFolder();
        await using var school = await GameServer.StartAsync(new ServerOptions(schoolFolder.Path) { Clock = clock });
        using var store = new HttpStore(school.Address, AccessKeys.None);
        var profile = SeedTeams.Create().First().Profile;
        SignUp Pupil() => new(TeamKey.Generate(), profile, 2, new GeoPoint(35, 139), LeagueCalendar.FromUtc(clock.GetUtcNow()));

        // The first pupil's answers were lost twice, and the game asked again: a team is made once, and counted once.
        var first = Pupil();
        for (var answerLost = 0; answerLost < 3; answerLost++)
            await store.SendAsync(first);
        for (var pupil = 1; pupil < 30; pupil++)
            await store.SendAsync(Pupil());

        var refused = await Assert.ThrowsAsync<StoreException>(() => store.SendAsync(Pupil()));
        Assert.Equal(StoreRefusal.SignUpsUsedHere, refused.Refusal);
        await store.SendAsync(first);
    }

    [Fact]
    public void AnAttemptThatIsRefusedOrGivenBackLeavesNothingAndTheMemoryIsBounded()
    {
        var quota = new SignUpQuota(clock, new ServerLimits { SignUpsPerAddress = 1, SignUpAddressesRemembered = 100 });
        Assert.NotNull(quota.TryTake("198.51.100.1"));
        Assert.Null(quota.TryTake("198.51.100.1"));
        Assert.NotNull(quota.TryTake("198.51.100.2"));
        Assert.NotNull(quota.TryTake("198.51.100.3"));
        for (var host = 4; host < 250; host++)
            Assert.Null(quota.TryTake($"198.51.100.{host}"));
        quota.TryTake("203.0.113.1")!.Dispose();
        Assert.Equal(4, quota.Remembered);

        // Sign-ups that the store made, each from a network of its own.
        for (var network = 0; network < 1000; network++)
            quota.TryTake($"10.{network / 250}.{network % 250}.1")!.Keep();
        Assert.InRange(quota.Remembered, 1, 200);
        Assert.Null(quota.TryTake("10.3.249.1"));
    }

    /// <summary>A sign-up as it goes on the line behind the proxy, and where its body starts.</summary>
    (byte[] Bytes, int BodyStart) SignUpBytes(string source, string path)
    {
        var request = new SignUp(
            TeamKey.Generate(), SeedTeams.Create().First().Profile, 2, new GeoPoint(0, 0), LeagueCalendar.FromUtc(clock.GetUtcNow()));
        var body = JsonSerializer.SerializeToUtf8Bytes(request, StoreWire.Json);
        var head = $"POST {path} HTTP/1.1\r\nHost: a\r\nX-Forwarded-For: {source}\r\nContent-Type: application/json\r\n" +
            $"Content-Length: {body.Length}\r\n\r\n";
        return ([.. Encoding.ASCII.GetBytes(head), .. body], head.Length);
    }

    /// <summary>Sends a request as it is written and answers the status of the reply.</summary>
    async Task<int> SendRawAsync(string source, string path)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, server.Address.Port);
        await client.GetStream().WriteAsync(SignUpBytes(source, path).Bytes);
        var answer = new byte[64];
        await client.GetStream().ReadAtLeastAsync(answer, 12);
        return int.Parse(Encoding.ASCII.GetString(answer, 9, 3), CultureInfo.InvariantCulture);
    }

    /// <summary>Sends the first bytes of a sign-up and resets the line, as one that drops does.</summary>
    async Task ResetAsync(string source, double bodyShare)
    {
        var (bytes, bodyStart) = SignUpBytes(source, StoreWire.Path + nameof(SignUp));
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, server.Address.Port);
        await client.GetStream().WriteAsync(bytes.AsMemory(0, bodyStart + (int)((bytes.Length - bodyStart) * bodyShare)));
        await Task.Delay(100);
        client.Client.LingerState = new LingerOption(true, 0);
        client.Client.Close();
    }

    async Task<TeamKey> SignUpAsync(
        string source, HttpStatusCode expected = HttpStatusCode.OK, int times = 1, string name = "桜川高校")
    {
        using var http = Client(source);
        var key = TeamKey.Generate();
        for (var i = 0; i < times; i++)
        {
            key = TeamKey.Generate();
            var profile = SeedTeams.Create().First().Profile with { SchoolName = name };
            var request = new SignUp(key, profile, 2, new GeoPoint(0, 0), LeagueCalendar.FromUtc(clock.GetUtcNow()));
            using var response = await http.PostAsync(nameof(SignUp), JsonContent.Create(request, options: StoreWire.Json));
            Assert.Equal((source, i, expected), (source, i, response.StatusCode));
        }
        return key;
    }

    /// <summary>A client behind the proxy, which names the player's address.</summary>
    HttpClient Client(string source)
    {
        var http = new HttpClient { BaseAddress = new Uri(server.Address, StoreWire.Path) };
        http.DefaultRequestHeaders.Add("X-Forwarded-For", source);
        return http;
    }
}
