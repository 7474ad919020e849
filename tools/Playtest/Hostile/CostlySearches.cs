using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Searches that leave out every uniform in use and hundreds of ids, so that no team is left to find, sent by many clients
/// at once to a store of many teams: such a search must cost about what an honest one does. It has a server of its own,
/// since its teams would crowd the others' rankings.
/// </summary>
sealed class CostlySearches : IHostileAttack
{
    const int Block = 61;
    const int Attackers = 64;
    const int Addresses = 16;
    const int HonestSearches = 40;

    /// <summary>A colour group, as a game leaves out when its own team wears one of them.</summary>
    static readonly string HonestBody = """{"excludedUniforms":[0,8,16,24,32,40],"excludedIds":[]}""";

    static readonly string CostlyBody = JsonSerializer.Serialize(new
    {
        excludedUniforms = Enumerable.Range(0, 500),
        excludedIds = Enumerable.Range(0, 500).Select(number => $"{number:D20}"),
    });

    public string Name => "costly-searches";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var teams = isShort ? 20_000 : 100_000;
        await using var own = await HostileServer.StartAsync(folder =>
        {
            using var store = new ObjectStore(folder, TimeProvider.System);
            StoreLoad.Fill(store, teams);
        });
        using var honest = new HttpClient(HostileServer.From(HostileServer.Source(Block, 200)))
        {
            BaseAddress = new Uri(own.Address, StoreWire.Path),
        };
        var clients = Enumerable.Range(0, Addresses)
            .Select(number => new HttpClient(HostileServer.From(HostileServer.Source(Block, number)))
            {
                BaseAddress = new Uri(own.Address, StoreWire.Path),
                Timeout = TimeSpan.FromSeconds(30),
            })
            .ToList();
        try
        {
            await TimeAsync(honest, HonestBody, 5);
            var honestAlone = Median(await TimeAsync(honest, HonestBody, HonestSearches));
            var costlyAlone = Median(await TimeAsync(honest, CostlyBody, 10));

            using var ending = new CancellationTokenSource(TimeSpan.FromSeconds(isShort ? 4 : 30));
            var answered = 0;
            var attempts = 0;
            var attacking = Enumerable.Range(0, Attackers).Select(async number =>
            {
                while (!ending.IsCancellationRequested)
                {
                    Interlocked.Increment(ref attempts);
                    if (await SearchAsync(clients[number % Addresses], CostlyBody) is not null)
                        Interlocked.Increment(ref answered);
                }
            }).ToList();
            await Task.Delay(500);
            var honestUnderLoad = Median(await TimeAsync(honest, HonestBody, HonestSearches));
            await Task.WhenAll(attacking);

            // Such a search may take a little longer than an honest one, but not many times as long. What many of them at
            // once do to the others is what as many honest ones would, and is shown, not judged: it depends on the machine.
            var holds = costlyAlone <= 4 * honestAlone + 10;
            return new(
                $"{Attackers} clients from {Addresses} addresses that search leaving out 500 uniforms and 500 ids, against " +
                $"{teams} teams, while an honest player searches",
                attempts, answered, holds,
                new
                {
                    honestAloneMs = honestAlone,
                    costlyAloneMs = costlyAlone,
                    newcomerMsUnderLoad = honestUnderLoad,
                });
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    static async Task<List<double>> TimeAsync(HttpClient client, string body, int count)
    {
        var timings = new List<double>();
        for (var search = 0; search < count; search++)
            timings.Add(await SearchAsync(client, body) ?? double.PositiveInfinity);
        return timings;
    }

    /// <summary>The milliseconds that the answer took, or null when there was none.</summary>
    static async Task<double?> SearchAsync(HttpClient client, string body)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var response = await client.PostAsync(nameof(FindLeagueRivals), content);
            await response.Content.ReadAsByteArrayAsync();
            return response.IsSuccessStatusCode ? Stopwatch.GetElapsedTime(start).TotalMilliseconds : null;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }

    static double Median(List<double> timings) => Math.Round(timings.Order().ElementAt(timings.Count / 2), 1);
}
