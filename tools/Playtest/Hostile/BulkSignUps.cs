using System.Diagnostics;
using System.Net.Http.Json;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Teams made in bulk to fill the rankings: first from one address, then from many addresses of one network, each as fast
/// as the server answers. Then a newcomer from elsewhere signs up, and is timed.
/// </summary>
sealed class BulkSignUps : IHostileAttack
{
    const int Block = 50;
    const int RankedPlaces = ListRanking.Limit;

    public string Name => "bulk-signups";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var fromOne = isShort ? 60 : RankedPlaces + 10;
        var addresses = isShort ? 6 : 12;
        var fromEach = isShort ? 40 : 60;

        var taken = await SignUpAsync(server, Enumerable.Repeat(HostileServer.Source(Block, 0), fromOne));
        var fromNetwork = Enumerable.Range(1, addresses)
            .SelectMany(number => Enumerable.Repeat(HostileServer.Source(Block, number), fromEach));
        var takenFromNetwork = await SignUpAsync(server, fromNetwork);

        var start = Stopwatch.GetTimestamp();
        var newcomer = await SignUpAsync(server, [HostileServer.Source(Block + 1, 0)]);
        var wait = Stopwatch.GetElapsedTime(start).TotalSeconds;

        // An honest school signs up a class's worth from one address, and a network holds a few schools; more than a tenth of
        // the ranked places from one address, or three tenths from one network, in a day is bulk.
        var attempts = fromOne + addresses * fromEach;
        var holds = newcomer == 1 && taken <= RankedPlaces / 10 && taken + takenFromNetwork <= 3 * RankedPlaces / 10;
        return new(
            $"{fromOne} sign-ups from one address, then {fromEach} from each of {addresses} addresses of its network",
            attempts, taken + takenFromNetwork, holds,
            new
            {
                fromOneAddress = taken,
                fromItsNetwork = takenFromNetwork,
                rankedPlaces = RankedPlaces,
                newcomerSeconds = Math.Round(wait, 2),
            });
    }

    /// <summary>Sends a sign-up from each address in turn, and answers how many were taken.</summary>
    internal static async Task<int> SignUpAsync(HostileServer server, IEnumerable<System.Net.IPAddress> sources)
    {
        var profile = SeedTeams.Create().First().Profile;
        var clients = new Dictionary<System.Net.IPAddress, HttpClient>();
        var taken = 0;
        try
        {
            foreach (var source in sources)
            {
                if (!clients.TryGetValue(source, out var http))
                {
                    http = new HttpClient(HostileServer.From(source)) { BaseAddress = new Uri(server.Address, StoreWire.Path) };
                    clients[source] = http;
                }
                var request = new SignUp(TeamKey.Generate(), profile, 2, new GeoPoint(35, 139), HostileServer.Now);
                using var response = await http.PostAsync(nameof(SignUp), JsonContent.Create(request, options: StoreWire.Json));
                taken += response.IsSuccessStatusCode ? 1 : 0;
            }
        }
        finally
        {
            foreach (var http in clients.Values)
                http.Dispose();
        }
        return taken;
    }
}
