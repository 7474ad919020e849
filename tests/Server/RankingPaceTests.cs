/*
 * Checks that ranking requests are paced for each address, without slowing its other requests or
 * its neighbours. Two clients bound to different loopback addresses talk to one server; the first
 * uses up its allowance, must wait and is refused, and then both are served where the pace does
 * not apply. The order matters, since each step relies on what the earlier ones used up.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using Dolvane.Online.Store;
using Dolvane.Server;

namespace Dolvane.Tests.Server;

public sealed class RankingPaceTests() : LimitedServerTest(Paced)
{
    /// <summary>
    /// The refill of a minute far outlasts the half second of patience, so no new turn comes in
    /// time for the third request.
    /// </summary>
    static readonly ServerLimits Paced = new()
    {
        RankingsPerAddress = 2,
        RankingRefill = TimeSpan.FromMinutes(1),
        StoreQueuePatience = TimeSpan.FromMilliseconds(500),
    };

    static readonly ListRanking Ranking = new(new Ranking(LeagueCalendar.WeekOf(DateTime.UtcNow), RankingKind.Wins, 0));

    [Fact]
    public async Task AnAddressAsksForTheRankingsAtItsPaceWhileItsOtherRequestsAndOtherAddressesAreServed()
    {
        using var paced = Client("127.0.9.2");
        using var neighbour = Client("127.0.9.3");

        // Its few at once, and then one asked sooner waits its patience for the pace and is told the server is busy.
        Assert.Equal(HttpStatusCode.OK, await AskAsync(paced, Ranking));
        // A count of better teams draws on the same allowance as a list, so these two requests
        // exhaust it.
        Assert.Equal(HttpStatusCode.OK, await AskAsync(paced, new CountBetterTeams(Ranking.Ranking, 1)));
        var start = Stopwatch.GetTimestamp();
        Assert.Equal(HttpStatusCode.ServiceUnavailable, await AskAsync(paced, Ranking));
        // From 450 milliseconds to two seconds: the lower bound shows that the request waited
        // rather than being refused at once.
        Assert.InRange(Stopwatch.GetElapsedTime(start), Paced.StoreQueuePatience * 0.9, Paced.StoreQueuePatience * 4);

        // What is not a ranking is not paced, nor is another address.
        Assert.Equal(HttpStatusCode.OK, await AskAsync(paced, new SyncTime()));
        Assert.Equal(HttpStatusCode.OK, await AskAsync(neighbour, Ranking));
    }

    async Task<HttpStatusCode> AskAsync(HttpClient client, StoreRequest request)
    {
        // The runtime type is passed so that the concrete request's own properties are written,
        // not just those of StoreRequest.
        using var content = JsonContent.Create(request, request.GetType(), options: StoreWire.Json);
        using var response = await client.PostAsync(new Uri(Server.Address, StoreWire.Path + request.GetType().Name), content);
        return response.StatusCode;
    }

    static HttpClient Client(string source) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // Binding before connecting fixes the address by which the server tells the clients
            // apart.
            socket.Bind(new IPEndPoint(IPAddress.Parse(source), 0));
            await socket.ConnectAsync(IPAddress.Loopback, context.DnsEndPoint.Port, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });
}
