using System.Net;
using System.Net.Http.Json;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// One sign-up sent eight times at once from a school's address, as a game whose answers were slow might, each copy on a line
/// of its own. The team is made once and takes one place, so the school's other pupils sign up all the rest.
/// </summary>
sealed class SignUpCopies : IHostileAttack
{
    const int Block = 113;
    const int Copies = 8;

    public string Name => "signup-copies";

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        var source = HostileServer.Source(Block, 0);
        var clients = Enumerable.Range(0, Copies).Select(_ => Client(server, source)).ToList();
        try
        {
            // Every line open and answered once, so that the copies go out together.
            await Task.WhenAll(clients.Select(async client =>
            {
                using var warm = await client.PostAsync(nameof(SyncTime), Body(new SyncTime()));
            }));

            var copy = NewTeam(TeamKey.Generate());
            using var start = new SemaphoreSlim(0);
            var sending = clients.Select(async client =>
            {
                await start.WaitAsync();
                using var response = await client.PostAsync(nameof(SignUp), Body(copy));
                return response.StatusCode;
            }).ToList();
            start.Release(Copies);
            var copies = await Task.WhenAll(sending);

            // The school's other pupils, until the address is refused.
            var pupils = 0;
            for (var pupil = 0; pupil < SignUpSpellings.SignUpQuotaSize + 1; pupil++)
            {
                using var response = await clients[0].PostAsync(nameof(SignUp), Body(NewTeam(TeamKey.Generate())));
                if (!response.IsSuccessStatusCode)
                    break;
                pupils++;
            }

            var made = copies.Count(status => status == HttpStatusCode.OK);
            var holds = made == Copies && pupils == SignUpSpellings.SignUpQuotaSize - 1;
            return new(
                $"{Copies} copies of one sign-up at once from one address, then its other pupils", Copies + pupils + 1,
                made + pupils, holds,
                new { copiesAnswered = made, placesLeftAfterTheCopies = pupils, quota = SignUpSpellings.SignUpQuotaSize });
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    static SignUp NewTeam(TeamKey key) =>
        new(key, SeedTeams.Create().First().Profile, 2, new GeoPoint(35, 139), HostileServer.Now);

    static HttpClient Client(HostileServer server, IPAddress source) =>
        new(HostileServer.From(source)) { BaseAddress = new Uri(server.Address, StoreWire.Path), Timeout = TimeSpan.FromSeconds(30) };

    static JsonContent Body<T>(T request) => JsonContent.Create(request, options: StoreWire.Json);
}
