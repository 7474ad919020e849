using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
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
        server = await GameServer.StartAsync(new ServerOptions(folder.FullName) { Clock = clock, SignUpsPerAddress = 3 });

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task AnAddressAndItsNetworkSignUpSoManyTeamsADayAndNoMore()
    {
        // Three from each address, nine from the network; then one of its addresses, and another address, is refused.
        string[] sources = ["127.0.5.1", "127.0.5.1", "127.0.5.1", "127.0.5.2", "127.0.5.2", "127.0.5.2", "127.0.5.3", "127.0.5.3"];
        foreach (var source in sources)
            Assert.Equal((source, HttpStatusCode.OK), (source, (await SignUpAsync(source)).Status));
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SignUpAsync("127.0.5.1")).Status);
        Assert.Equal(HttpStatusCode.OK, (await SignUpAsync("127.0.5.3")).Status);
        var refused = await SignUpAsync("127.0.5.4");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.Status);
        Assert.Null(server.Store.Execute(new FindOwnTeam(refused.Team)));

        // A refused or a malformed sign-up takes no place, and another network has places of its own.
        Assert.Equal(HttpStatusCode.OK, (await SignUpAsync("127.0.6.1")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await SignUpAsync("127.0.6.1", name: "")).Status);
        Assert.Equal(HttpStatusCode.OK, (await SignUpAsync("127.0.6.1")).Status);

        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(HttpStatusCode.OK, (await SignUpAsync("127.0.5.1")).Status);
    }

    async Task<(HttpStatusCode Status, TeamKey Team)> SignUpAsync(string source, string name = "桜川高校")
    {
        using var http = new HttpClient(From(IPAddress.Parse(source))) { BaseAddress = new Uri(server.Address, StoreWire.Path) };
        var key = TeamKey.Generate();
        var profile = SeedTeams.Create().First().Profile with { SchoolName = name };
        var request = new SignUp(key, profile, 2, new GeoPoint(0, 0), LeagueCalendar.FromUtc(clock.GetUtcNow()));
        using var response = await http.PostAsync(nameof(SignUp), JsonContent.Create(request, options: StoreWire.Json));
        return (response.StatusCode, key);
    }

    static SocketsHttpHandler From(IPAddress source) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(source, 0));
                await socket.ConnectAsync(IPAddress.Loopback, context.DnsEndPoint.Port, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };
}
