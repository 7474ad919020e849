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

    public async Task InitializeAsync() =>
        server = await GameServer.StartAsync(new ServerOptions(folder.FullName) { Clock = clock, SignUpsPerAddress = 3, IsBehindProxy = true });

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task AnAddressAndItsNetworkSignUpSoManyTeamsADayAndNoMore()
    {
        // Three from each address, nine from the network; then one of its addresses, and another address, is refused.
        string[] sources = ["198.51.100.1", "198.51.100.1", "198.51.100.1", "198.51.100.2", "198.51.100.2", "198.51.100.2", "198.51.100.3", "198.51.100.3"];
        foreach (var source in sources)
            Assert.Equal((source, HttpStatusCode.OK), (source, (await SignUpAsync(source)).Status));
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SignUpAsync("198.51.100.1")).Status);
        Assert.Equal(HttpStatusCode.OK, (await SignUpAsync("198.51.100.3")).Status);
        var refused = await SignUpAsync("198.51.100.4");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.Status);
        Assert.Null(server.Store.Execute(new FindOwnTeam(refused.Team)));

        // A refused or a malformed sign-up takes no place, and another network has places of its own.
        Assert.Equal(HttpStatusCode.OK, (await SignUpAsync("203.0.113.1")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await SignUpAsync("203.0.113.1", name: "")).Status);
        Assert.Equal(HttpStatusCode.OK, (await SignUpAsync("203.0.113.1")).Status);

        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(HttpStatusCode.OK, (await SignUpAsync("198.51.100.1")).Status);
    }

    async Task<(HttpStatusCode Status, TeamKey Team)> SignUpAsync(string source, string name = "桜川高校")
    {
        // Behind a proxy, which names the player's address.
        using var http = new HttpClient { BaseAddress = new Uri(server.Address, StoreWire.Path) };
        http.DefaultRequestHeaders.Add("X-Forwarded-For", source);
        var key = TeamKey.Generate();
        var profile = SeedTeams.Create().First().Profile with { SchoolName = name };
        var request = new SignUp(key, profile, 2, new GeoPoint(0, 0), LeagueCalendar.FromUtc(clock.GetUtcNow()));
        using var response = await http.PostAsync(nameof(SignUp), JsonContent.Create(request, options: StoreWire.Json));
        return (response.StatusCode, key);
    }
}
