using System.Net;
using System.Net.Http.Json;
using Dolvane.Online.Store;
using Dolvane.Server;
using Microsoft.Extensions.Time.Testing;

namespace Dolvane.Tests.Server;

public sealed class SignUpQuotaTests : IAsyncLifetime
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dolvane-signups");
    readonly FakeTimeProvider clock = new(new DateTimeOffset(2025, 2, 10, 12, 0, 0, TimeSpan.Zero));
    GameServer server = null!;

    public async Task InitializeAsync() => server = await GameServer.StartAsync(
        new ServerOptions(folder.FullName) { Clock = clock, SignUpsPerAddress = 3, IsBehindProxy = true });

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task AnAddressAndItsNetworkSignUpSoManyTeamsADayAndAWeekAndNoMore()
    {
        // Three a day from an address, six from its network: the fourth from one address, and the seventh, are refused.
        await SignUpAsync("198.51.100.1", times: 3);
        await SignUpAsync("198.51.100.1", HttpStatusCode.TooManyRequests);
        await SignUpAsync("198.51.100.2", times: 3);
        await SignUpAsync("198.51.100.3", HttpStatusCode.TooManyRequests);

        // A refused or a malformed sign-up takes no place, and another network has places of its own.
        Assert.Null(server.Store.Execute(new FindOwnTeam(await SignUpAsync("198.51.100.3", HttpStatusCode.TooManyRequests))));
        await SignUpAsync("203.0.113.1", HttpStatusCode.BadRequest, name: "");
        await SignUpAsync("203.0.113.1", times: 3);

        // The next day the network may sign up six more, but that is the twelve of its week.
        clock.Advance(TimeSpan.FromDays(1));
        await SignUpAsync("198.51.100.1", times: 3);
        await SignUpAsync("198.51.100.1", HttpStatusCode.TooManyRequests);
        await SignUpAsync("198.51.100.4", times: 3);
        clock.Advance(TimeSpan.FromDays(1));
        await SignUpAsync("198.51.100.5", HttpStatusCode.TooManyRequests);
        clock.Advance(TimeSpan.FromDays(5));
        await SignUpAsync("198.51.100.5", times: 3);
    }

    async Task<TeamKey> SignUpAsync(
        string source, HttpStatusCode expected = HttpStatusCode.OK, int times = 1, string name = "桜川高校")
    {
        // Behind a proxy, which names the player's address.
        using var http = new HttpClient { BaseAddress = new Uri(server.Address, StoreWire.Path) };
        http.DefaultRequestHeaders.Add("X-Forwarded-For", source);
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
}
